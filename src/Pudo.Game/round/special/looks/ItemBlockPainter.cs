using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.Round;

/// <summary>
/// What makes a reward block out of a plain jelly body (250 × 222 pixels, the jelly's top edge
/// at row 14, its face in the middle): the gold rim and emblem badge of the rocket and shield
/// items, the ribbon of the avatar block's present, the egg riding on the pet-egg block. Each
/// block also sits in a glow of its own colour (<see cref="PaintGlow"/>).
/// </summary>
public static class ItemBlockPainter
{
    public const int BodyW = 250, BodyH = 222;
    /// <summary>Centre of the emblem badge on the block's top.</summary>
    public const float BadgeX = 125, BadgeY = 40, BadgeR = 33;

    public static readonly Color Gold = Color.FromBytes(255, 205, 70);
    public static readonly Color GoldLine = Color.FromBytes(196, 128, 30);
    public static readonly Color Red = Color.FromBytes(232, 70, 80);
    public static readonly Color Plum = Color.FromBytes(120, 70, 90);

    /// <summary>A gold line just inside the jelly's outline, with two twinkles: an item block.</summary>
    public static void GoldRim(Painter p)
    {
        p.RoundedRectOutline(16, 22, BodyW - 32, BodyH - 40, 60, 5, Gold.WithAlpha(0.95f));
        SpecialPaint.Sparkle(p, 30, 60, 11, Color.white);
        SpecialPaint.Sparkle(p, 222, 170, 9, Color.white);
    }

    public static void RocketEmblem(Painter p)
    {
        Badge(p, Color.FromBytes(255, 246, 228));
        float cx = BadgeX, cy = BadgeY, k = 0.62f;
        p.Ellipse(cx - 9 * k, cy + 27 * k, 7, 12, Color.FromBytes(255, 170, 40));
        p.Ellipse(cx - 9 * k, cy + 25 * k, 4, 7, Color.FromBytes(255, 238, 120));
        p.FillPolygon(Scaled(k, cx, cy, (-38, 32), (-24, 4), (-12, 30)), Red);
        p.FillPolygon(Scaled(k, cx, cy, (-4, 36), (6, 8), (16, 34)), Red);
        var hull = Scaled(k, cx, cy, (-30, 22), (-6, -30), (20, -40), (12, -12), (-6, 34));
        p.FillPolygon(hull, Plum);
        p.FillPolygon(Shrink(hull, new Vector2(cx - 3, cy), 0.82f), Color.white);
        p.FillPolygon(Scaled(k, cx, cy, (4, -34), (20, -40), (14, -22)), Red);
        p.Circle(cx - 1, cy - 3, 6.5f, Plum);
        p.Circle(cx - 1, cy - 3, 4.5f, Color.FromBytes(130, 210, 255));
    }

    public static void ShieldEmblem(Painter p)
    {
        Badge(p, Color.FromBytes(236, 248, 255));
        float cx = BadgeX, cy = BadgeY - 1;
        p.FillPolygon(ShieldShape(cx, cy, 23, 27), Color.FromBytes(60, 110, 170));
        p.FillPolygon(ShieldShape(cx, cy + 1, 18.5f, 22.5f), Color.FromBytes(90, 170, 240));
        p.FillPolygon(ShieldShape(cx - 5, cy - 4, 7, 11), new Color(1, 1, 1, 0.35f));
        p.Star(cx, cy + 2, 10, 4.2f, Gold);
    }

    /// <summary>The avatar block is a present: a gold ribbon round it and a bow on its lid.</summary>
    public static void PresentWrap(Painter p)
    {
        p.RoundedRect(108, 16, 34, BodyH - 36, 6, Gold);
        p.RoundedRect(114, 18, 7, BodyH - 40, 4, new Color(1, 1, 1, 0.45f));
        p.Ellipse(98, 18, 28, 17, GoldLine);
        p.Ellipse(152, 18, 28, 17, GoldLine);
        p.Ellipse(99, 18, 22, 11, Gold);
        p.Ellipse(151, 18, 22, 11, Gold);
        p.Circle(125, 20, 13, GoldLine);
        p.Circle(125, 20, 10, Gold);
        p.Circle(121, 16, 3, new Color(1, 1, 1, 0.7f));
        SpecialPaint.Sparkle(p, 34, 56, 12, Color.white);
        SpecialPaint.Sparkle(p, 220, 168, 9, Color.white);
    }

    /// <summary>A spotted egg riding on the block's top, held by two little paws.</summary>
    public static void EggOnTop(Painter p)
    {
        float cx = BadgeX, cy = BadgeY - 2;
        p.Ellipse(cx, cy, 26, 33, Color.FromBytes(150, 110, 90));
        p.Ellipse(cx, cy, 22.5f, 29.5f, Color.FromBytes(255, 246, 224));
        p.Circle(cx - 9, cy - 9, 5.5f, Color.FromBytes(255, 170, 190));
        p.Circle(cx + 8, cy + 4, 6.5f, Color.FromBytes(150, 200, 255));
        p.Circle(cx - 4, cy + 17, 4.5f, Color.FromBytes(255, 214, 110));
        p.Circle(cx + 11, cy - 15, 3.5f, Color.FromBytes(190, 160, 255));
        p.Ellipse(cx - 11, cy - 15, 5, 8, new Color(1, 1, 1, 0.8f));
        p.Ellipse(cx - 24, cy + 24, 10, 7, Color.FromBytes(110, 190, 150));
        p.Ellipse(cx + 24, cy + 24, 10, 7, Color.FromBytes(110, 190, 150));
        SpecialPaint.Sparkle(p, 34, 56, 11, Color.white);
        SpecialPaint.Sparkle(p, 176, 20, 9, Color.white);
    }

    /// <summary>A pet egg on its own, as the egg offer shows it.</summary>
    public static PixelImage Egg()
    {
        var p = new Painter(new PixelImage(200, 240));
        float cx = 100, cy = 124;
        p.Ellipse(cx, cy + 102, 62, 10, new Color(0, 0, 0, 0.12f));
        p.Ellipse(cx, cy, 80, 102, Color.FromBytes(150, 110, 90));
        p.Ellipse(cx, cy, 74, 96, Color.FromBytes(255, 246, 224));
        p.Circle(cx - 30, cy - 30, 16, Color.FromBytes(255, 170, 190));
        p.Circle(cx + 28, cy + 10, 20, Color.FromBytes(150, 200, 255));
        p.Circle(cx - 14, cy + 56, 14, Color.FromBytes(255, 214, 110));
        p.Circle(cx + 36, cy - 50, 11, Color.FromBytes(190, 160, 255));
        p.Circle(cx - 44, cy + 22, 9, Color.FromBytes(150, 226, 190));
        p.Ellipse(cx - 38, cy - 52, 15, 24, new Color(1, 1, 1, 0.8f));
        SpecialPaint.Sparkle(p, 176, 40, 14, Color.white);
        return p.Image;
    }

    /// <summary>The avatar block as a picture of its own (the offer shows it when the avatar has no icon).</summary>
    public static PixelImage Present()
    {
        var p = new Painter(new PixelImage(BodyW, BodyH));
        SpecialPaint.Jelly(p, 8, 14, BodyW - 16, BodyH - 16, Color.FromBytes(255, 168, 206), 66);
        PresentWrap(p);
        SpecialPaint.Eyes(p, 125, 118, 80, 11);
        SpecialPaint.Cheeks(p, 125, 140, 124, 14, 8);
        SpecialPaint.Smile(p, 125, 132, 12, 9, 4, SpecialPaint.Ink);
        return p.Image;
    }

    /// <summary>A soft halo for behind a reward block, brightest at the block's edge.</summary>
    public static PixelImage PaintGlow(Color c)
    {
        int gw = SpecialLooks.GlowPixelsW, gh = SpecialLooks.GlowPixelsH;
        var p = new Painter(new PixelImage(gw, gh));
        float m = (gw - BodyW) / 2f + 10, n = (gh - BodyH) / 2f + 16;
        SpecialPaint.RectGlow(p, m, n, gw - 2 * m, gh - 2 * n, 64, 44, c);
        return p.Image;
    }

    private static void Badge(Painter p, Color fill)
    {
        p.Circle(BadgeX, BadgeY + 3, BadgeR + 5, new Color(0, 0, 0, 0.14f));
        p.Circle(BadgeX, BadgeY, BadgeR + 5, GoldLine);
        p.Circle(BadgeX, BadgeY, BadgeR + 2, Gold);
        p.Circle(BadgeX, BadgeY, BadgeR - 2, fill);
        p.Ellipse(BadgeX - 12, BadgeY - 16, 11, 6, new Color(1, 1, 1, 0.7f));
    }

    private static Vector2[] ShieldShape(float cx, float cy, float hw, float hh)
    {
        var pts = new List<Vector2> { new(cx - hw, cy - hh * 0.7f) };
        // A gently arched top.
        for (int i = 0; i <= 8; i++)
        {
            float t = i / 8f;
            pts.Add(new Vector2(cx - hw + 2 * hw * t, cy - hh * 0.7f - MathF.Sin(t * MathF.PI) * hh * 0.28f));
        }
        pts.Add(new Vector2(cx + hw, cy + hh * 0.05f));
        pts.Add(new Vector2(cx + hw * 0.55f, cy + hh * 0.62f));
        pts.Add(new Vector2(cx, cy + hh));
        pts.Add(new Vector2(cx - hw * 0.55f, cy + hh * 0.62f));
        pts.Add(new Vector2(cx - hw, cy + hh * 0.05f));
        return pts.ToArray();
    }

    private static Vector2[] Scaled(float k, float cx, float cy, params (float X, float Y)[] pts)
    {
        var r = new Vector2[pts.Length];
        for (int i = 0; i < pts.Length; i++) r[i] = new Vector2(cx + pts[i].X * k, cy + pts[i].Y * k);
        return r;
    }

    private static Vector2[] Shrink(Vector2[] pts, Vector2 centre, float k)
    {
        var r = new Vector2[pts.Length];
        for (int i = 0; i < pts.Length; i++) r[i] = centre + (pts[i] - centre) * k;
        return r;
    }
}
