using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.Round.Visuals;

/// <summary>What sits on top of a block of the default set.</summary>
public enum PudoTopping { None, Cream, Cherry, Sprout, Star, Drip }

/// <summary>One block of the default set: its jelly colour and its topping.</summary>
public readonly record struct PudoFlavour(Color Body, PudoTopping Topping);

/// <summary>
/// Paints the round's default blocks: a plump rounded jelly with a darker rim underneath, a soft
/// outline, a glossy highlight and a topping, and three faces (calm, delighted, startled) that
/// the block's animator swaps. Pixel sizes are for 100 pixels per world unit.
/// </summary>
public static class PudoPainter
{
    public const float PixelsPerUnit = 100f;
    private const int BodyW = 250, BodyH = 222;
    private const int FaceW = 150, FaceH = 96;

    /// <summary>Strawberry, mint, lemon, lavender and soda.</summary>
    public static readonly IReadOnlyList<PudoFlavour> DefaultFlavours = new[]
    {
        new PudoFlavour(Color.FromBytes(255, 150, 176), PudoTopping.Cherry),
        new PudoFlavour(Color.FromBytes(132, 218, 184), PudoTopping.Sprout),
        new PudoFlavour(Color.FromBytes(255, 210, 110), PudoTopping.Drip),
        new PudoFlavour(Color.FromBytes(190, 170, 255), PudoTopping.Star),
        new PudoFlavour(Color.FromBytes(140, 200, 255), PudoTopping.Cream),
    };

    public static readonly Color Ink = Color.FromBytes(74, 48, 64);

    public static PudoLook Paint(string name, PudoFlavour flavour)
    {
        var body = PaintBody(flavour).ToSprite(name + "/Body", PixelsPerUnit);
        var face = PaintFace(FaceMood.Calm).ToSprite(name + "/Face", PixelsPerUnit);
        var happy = PaintFace(FaceMood.Happy).ToSprite(name + "/Happy", PixelsPerUnit);
        var hit = PaintFace(FaceMood.Startled).ToSprite(name + "/Hit", PixelsPerUnit);
        return new PudoLook(name, body, face, happy, hit, Color.Lerp(flavour.Body, Color.white, 0.45f));
    }

    public static Painter PaintBody(PudoFlavour flavour)
    {
        var p = new Painter(new PixelImage(BodyW, BodyH));
        var c = flavour.Body;
        var rim = Shade(c, 0.8f);
        var outline = Color.Lerp(Shade(c, 0.5f), Ink, 0.25f);
        // Body: a soft square a little wider at the bottom, like a jelly that settled.
        const float x = 6, y = 14, w = BodyW - 12, h = BodyH - 20;
        p.RoundedRect(x, y + 6, w, h - 6, 70, rim);
        p.RoundedRect(x + 3, y, w - 6, h - 20, 66, c);
        // A lighter belly and a glossy band along the top.
        p.Ellipse(BodyW / 2f, y + h * 0.55f, w * 0.36f, h * 0.28f, Color.Lerp(c, Color.white, 0.18f).WithAlpha(0.7f));
        p.RoundedRectOutline(x, y, w, h, 70, 7, outline);
        p.Ellipse(x + 62, y + 34, 34, 15, new Color(1, 1, 1, 0.62f));
        p.Circle(x + 108, y + 26, 7, new Color(1, 1, 1, 0.7f));
        p.Ellipse(x + w - 38, y + h - 40, 14, 22, new Color(1, 1, 1, 0.18f));
        PaintTopping(p, flavour, outline);
        return p;
    }

    /// <summary>Toppings stay on the body's upper part: a block above must never have a sticker poking out under it.</summary>
    private static void PaintTopping(Painter p, PudoFlavour flavour, Color outline)
    {
        _ = outline;
        switch (flavour.Topping)
        {
            case PudoTopping.Cherry:
                p.Line(188, 40, 200, 26, 4, Color.FromBytes(110, 150, 80));
                p.Circle(186, 46, 11, Color.FromBytes(220, 40, 70));
                p.Circle(182, 42, 3.5f, new Color(1, 1, 1, 0.8f));
                break;
            case PudoTopping.Sprout:
                p.Line(190, 48, 190, 34, 4, Color.FromBytes(80, 160, 90));
                p.Ellipse(180, 33, 10, 6, Color.FromBytes(110, 200, 110));
                p.Ellipse(200, 31, 10, 6, Color.FromBytes(110, 200, 110));
                break;
            case PudoTopping.Star:
                p.Star(188, 42, 14, 6.5f, Color.FromBytes(255, 236, 140));
                break;
            case PudoTopping.Cream:
                var cream = new Color(1, 1, 1, 0.95f);
                for (int i = 0; i < 7; i++) p.Circle(62 + i * 21, 30 + (i % 2) * 4, 12, cream);
                p.RoundedRect(54, 26, 142, 12, 6, cream);
                p.Circle(190, 24, 6, Color.FromBytes(255, 120, 150));
                break;
            case PudoTopping.Drip:
                var caramel = Color.FromBytes(196, 120, 60);
                p.RoundedRect(46, 20, BodyW - 92, 14, 7, caramel);
                p.RoundedRect(66, 24, 13, 26, 6.5f, caramel);
                p.RoundedRect(118, 24, 13, 18, 6.5f, caramel);
                p.RoundedRect(168, 24, 13, 30, 6.5f, caramel);
                p.Ellipse(94, 24, 14, 3.5f, new Color(1, 1, 1, 0.35f));
                break;
        }
    }

    private enum FaceMood { Calm, Happy, Startled }

    private static Painter PaintFace(FaceMood mood)
    {
        var p = new Painter(new PixelImage(FaceW, FaceH));
        float cx = FaceW / 2f, ey = 38;
        float lx = cx - 30, rx = cx + 30;
        var blush = Color.FromBytes(255, 110, 140, 120);
        p.Ellipse(lx - 22, ey + 26, 15, 8, blush);
        p.Ellipse(rx + 22, ey + 26, 15, 8, blush);
        switch (mood)
        {
            case FaceMood.Calm:
                p.Ellipse(lx, ey, 10, 14, Ink);
                p.Ellipse(rx, ey, 10, 14, Ink);
                p.Circle(lx - 3, ey - 5, 4, Color.white);
                p.Circle(rx - 3, ey - 5, 4, Color.white);
                Arc(p, cx, ey + 14, 11, 8, 0.15f, 0.85f, 4, Ink);
                break;
            case FaceMood.Happy:
                // ^ ^ eyes and an open laugh.
                Arc(p, lx, ey + 6, 11, 11, 1.1f, 1.9f, 5, Ink);
                Arc(p, rx, ey + 6, 11, 11, 1.1f, 1.9f, 5, Ink);
                p.Ellipse(cx, ey + 20, 12, 10, Ink);
                p.Ellipse(cx, ey + 25, 7, 4, Color.FromBytes(255, 120, 140));
                break;
            case FaceMood.Startled:
                // > < eyes and a little "o".
                p.Line(lx - 9, ey - 8, lx + 8, ey, 5, Ink);
                p.Line(lx + 8, ey, lx - 9, ey + 8, 5, Ink);
                p.Line(rx + 9, ey - 8, rx - 8, ey, 5, Ink);
                p.Line(rx - 8, ey, rx + 9, ey + 8, 5, Ink);
                p.CircleOutline(cx, ey + 20, 8, 4, Ink);
                break;
        }
        return p;
    }

    /// <summary>An arc of an ellipse from a0 to a1 (in half-turns, 0 = right, 0.5 = down) drawn as round-capped segments.</summary>
    public static void Arc(Painter p, float cx, float cy, float rx, float ry, float a0, float a1, float width, Color c)
    {
        const int steps = 8;
        Vector2 prev = default;
        for (int i = 0; i <= steps; i++)
        {
            float a = MathF.PI * (a0 + (a1 - a0) * i / steps);
            var pt = new Vector2(cx + MathF.Cos(a) * rx, cy + MathF.Sin(a) * ry);
            if (i > 0) p.Line(prev.X, prev.Y, pt.X, pt.Y, width, c);
            prev = pt;
        }
    }

    public static Color Shade(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);
}
