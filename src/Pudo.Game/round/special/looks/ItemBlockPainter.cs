using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.Round;

/// <summary>
/// The reward blocks: rocket and shield items with a gold rim and an emblem badge, the
/// avatar block wrapped as a present, the pet-egg block holding its egg. Each sits behind a
/// glow of its own colour (<see cref="PaintGlow"/>).
/// </summary>
public static class ItemBlockPainter
{
    public const int W = SpecialLooks.BodyPixelsW, H = SpecialLooks.BodyPixelsH;

    public static readonly Color Gold = Color.FromBytes(255, 205, 70);
    public static readonly Color GoldLine = Color.FromBytes(196, 128, 30);

    public static readonly Color RocketBody = Color.FromBytes(255, 136, 102);
    public static readonly Color ShieldBody = Color.FromBytes(120, 200, 255);
    public static readonly Color AvatarBody = Color.FromBytes(255, 160, 200);
    public static readonly Color EggBody = Color.FromBytes(150, 226, 190);

    public static PixelImage Rocket()
    {
        var p = new Painter(new PixelImage(W, H));
        SpecialPaint.Jelly(p, 12, 10, W - 24, H - 12, RocketBody, outline: GoldLine);
        Rim(p);
        Badge(p, 120, 92, 56, Color.FromBytes(255, 246, 228));
        // The rocket leans right, nose up: flame, fins, hull, window.
        float cx = 120, cy = 92;
        p.Ellipse(cx - 14, cy + 44, 11, 20, Color.FromBytes(255, 170, 40));
        p.Ellipse(cx - 14, cy + 40, 6, 12, Color.FromBytes(255, 238, 120));
        p.Polygon(new[] { new Vector2(cx - 38, cy + 32), new Vector2(cx - 24, cy + 4), new Vector2(cx - 12, cy + 30) }, Color.FromBytes(232, 70, 80));
        p.Polygon(new[] { new Vector2(cx - 4, cy + 36), new Vector2(cx + 6, cy + 8), new Vector2(cx + 16, cy + 34) }, Color.FromBytes(232, 70, 80));
        var hull = new[] { new Vector2(cx - 30, cy + 22), new Vector2(cx - 6, cy - 30), new Vector2(cx + 20, cy - 40), new Vector2(cx + 12, cy - 12), new Vector2(cx - 6, cy + 34) };
        p.Polygon(hull, Color.FromBytes(120, 70, 90));
        p.Polygon(Shrink(hull, new Vector2(cx - 4, cy), 0.86f), Color.white);
        p.Polygon(new[] { new Vector2(cx + 4, cy - 34), new Vector2(cx + 20, cy - 40), new Vector2(cx + 14, cy - 22) }, Color.FromBytes(232, 70, 80));
        p.Circle(cx - 2, cy - 4, 10, Color.FromBytes(120, 70, 90));
        p.Circle(cx - 2, cy - 4, 7, Color.FromBytes(130, 210, 255));
        p.Circle(cx - 5, cy - 7, 2.5f, Color.white);
        Face(p);
        return p.Image;
    }

    public static PixelImage Shield()
    {
        var p = new Painter(new PixelImage(W, H));
        SpecialPaint.Jelly(p, 12, 10, W - 24, H - 12, ShieldBody, outline: GoldLine);
        Rim(p);
        Badge(p, 120, 92, 56, Color.FromBytes(236, 248, 255));
        float cx = 120, cy = 90;
        var outer = ShieldShape(cx, cy, 40, 48);
        p.Polygon(outer, Color.FromBytes(60, 110, 170));
        p.Polygon(ShieldShape(cx, cy + 1, 33, 41), Color.FromBytes(90, 170, 240));
        p.Polygon(ShieldShape(cx - 8, cy - 6, 14, 22), new Color(1, 1, 1, 0.35f));
        p.Star(cx, cy + 2, 17, 7, Gold);
        Face(p);
        return p.Image;
    }

    public static PixelImage Avatar()
    {
        var p = new Painter(new PixelImage(W, H));
        SpecialPaint.Jelly(p, 12, 10, W - 24, H - 12, AvatarBody);
        // Ribbon crossing the present, with a bow on the lid.
        p.RoundedRect(102, 12, 36, H - 30, 6, Gold);
        p.RoundedRect(16, 80, W - 32, 30, 6, Gold);
        p.RoundedRect(108, 14, 8, H - 34, 4, new Color(1, 1, 1, 0.45f));
        p.Ellipse(96, 18, 26, 16, GoldLine);
        p.Ellipse(144, 18, 26, 16, GoldLine);
        p.Ellipse(97, 18, 21, 11, Gold);
        p.Ellipse(143, 18, 21, 11, Gold);
        p.Circle(120, 20, 12, GoldLine);
        p.Circle(120, 20, 9, Gold);
        // A tiny dress on the ribbon knot says what is inside.
        Dress(p, 120, 96);
        SpecialPaint.Eyes(p, 120, 138, 96, 11);
        SpecialPaint.Cheeks(p, 120, 158, 140, 14, 8);
        SpecialPaint.Smile(p, 120, 150, 12, 9, 4, SpecialPaint.Ink);
        SpecialPaint.Sparkle(p, 40, 40, 12, Color.white);
        SpecialPaint.Sparkle(p, 204, 150, 9, Color.white);
        return p.Image;
    }

    public static PixelImage PetEgg()
    {
        var p = new Painter(new PixelImage(W, H));
        SpecialPaint.Jelly(p, 12, 10, W - 24, H - 12, EggBody);
        float cx = 120, cy = 84;
        var shell = Color.FromBytes(255, 246, 224);
        p.Ellipse(cx, cy + 4, 44, 56, Color.FromBytes(150, 110, 90));
        p.Ellipse(cx, cy + 4, 39, 51, shell);
        p.Circle(cx - 16, cy - 14, 9, Color.FromBytes(255, 170, 190));
        p.Circle(cx + 14, cy + 6, 11, Color.FromBytes(150, 200, 255));
        p.Circle(cx - 8, cy + 30, 8, Color.FromBytes(255, 214, 110));
        p.Circle(cx + 20, cy - 26, 6, Color.FromBytes(190, 160, 255));
        p.Ellipse(cx - 20, cy - 26, 9, 14, new Color(1, 1, 1, 0.8f));
        // Little paws holding the egg.
        p.Ellipse(cx - 40, cy + 40, 14, 11, Color.FromBytes(120, 200, 160));
        p.Ellipse(cx + 40, cy + 40, 14, 11, Color.FromBytes(120, 200, 160));
        SpecialPaint.Eyes(p, 120, 150, 150, 10);
        SpecialPaint.Cheeks(p, 120, 168, 176, 12, 7);
        SpecialPaint.Sparkle(p, 44, 44, 11, Color.white);
        SpecialPaint.Sparkle(p, 198, 36, 8, Color.white);
        return p.Image;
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

    /// <summary>A soft halo for behind a reward block, bright at the block's edge.</summary>
    public static PixelImage PaintGlow(Color c)
    {
        int gw = SpecialLooks.GlowPixelsW, gh = SpecialLooks.GlowPixelsH;
        var p = new Painter(new PixelImage(gw, gh));
        float m = (gw - W) / 2f + 8, n = (gh - H) / 2f + 6;
        SpecialPaint.RectGlow(p, m, n, gw - 2 * m, gh - 2 * n, 60, 46, c);
        return p.Image;
    }

    /// <summary>The gold rim that marks an item block.</summary>
    private static void Rim(Painter p)
    {
        p.RoundedRectOutline(16, 14, W - 32, H - 30, 56, 5, Gold.WithAlpha(0.9f));
        SpecialPaint.Sparkle(p, 36, 36, 12, Color.white);
        SpecialPaint.Sparkle(p, 208, 146, 10, Color.white);
    }

    private static void Badge(Painter p, float cx, float cy, float r, Color fill)
    {
        p.Circle(cx, cy + 3, r + 5, new Color(0, 0, 0, 0.12f));
        p.Circle(cx, cy, r + 5, GoldLine);
        p.Circle(cx, cy, r, fill);
    }

    private static void Face(Painter p)
    {
        SpecialPaint.Eyes(p, 120, 156, 150, 8);
        SpecialPaint.Cheeks(p, 120, 170, 172, 12, 7);
    }

    private static void Dress(Painter p, float cx, float cy)
    {
        var line = Color.FromBytes(200, 80, 130);
        p.Polygon(new[] { new Vector2(cx - 9, cy - 14), new Vector2(cx + 9, cy - 14), new Vector2(cx + 20, cy + 14), new Vector2(cx - 20, cy + 14) }, line);
        p.Polygon(new[] { new Vector2(cx - 6, cy - 11), new Vector2(cx + 6, cy - 11), new Vector2(cx + 16, cy + 11), new Vector2(cx - 16, cy + 11) }, Color.FromBytes(255, 120, 170));
        p.Circle(cx, cy - 5, 3, Color.white);
    }

    private static Vector2[] ShieldShape(float cx, float cy, float hw, float hh)
    {
        var pts = new List<Vector2>();
        pts.Add(new Vector2(cx - hw, cy - hh * 0.7f));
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

    private static Vector2[] Shrink(Vector2[] pts, Vector2 centre, float k)
    {
        var r = new Vector2[pts.Length];
        for (int i = 0; i < pts.Length; i++) r[i] = centre + (pts[i] - centre) * k;
        return r;
    }
}
