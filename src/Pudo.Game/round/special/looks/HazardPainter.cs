using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.Round;

/// <summary>
/// The hazards: a dark spiked urchin with red spikes and a glare (and bat wings on the one that
/// flies two levels up), a dark ghost with horns and fangs, and the red warning halo every
/// hazard carries. Nothing here is pastel: a player must never mistake one for a block.
/// </summary>
public static class HazardPainter
{
    public const int S = SpecialLooks.HazardPixels;

    public static readonly Color Core = Color.FromBytes(58, 30, 60);
    public static readonly Color CoreLit = Color.FromBytes(96, 52, 98);
    public static readonly Color Spike = Color.FromBytes(232, 56, 80);
    public static readonly Color SpikeLine = Color.FromBytes(40, 16, 32);
    public static readonly Color Glare = Color.FromBytes(255, 214, 64);
    public static readonly Color Warning = Color.FromBytes(255, 48, 64);

    /// <summary>The spiked urchin; <paramref name="winged"/> adds bat wings.</summary>
    public static PixelImage Urchin(bool winged)
    {
        int w = winged ? SpecialLooks.WingedPixelsW : S;
        var p = new Painter(new PixelImage(w, S));
        float cx = w / 2f, cy = S / 2f;
        if (winged)
        {
            Wing(p, cx, cy, -1);
            Wing(p, cx, cy, 1);
        }
        SpecialPaint.SpikeRing(p, cx, cy, 50, 96, 12, 0.2f, SpikeLine, 0.13f);
        SpecialPaint.SpikeRing(p, cx, cy, 50, 88, 12, 0.15f, Spike, 0.13f);
        SpecialPaint.SpikeRing(p, cx, cy, 46, 76, 12, 0.16f, SpikeLine, 0.13f + MathF.PI / 12);
        SpecialPaint.SpikeRing(p, cx, cy, 46, 70, 12, 0.11f, Color.FromBytes(255, 120, 96), 0.13f + MathF.PI / 12);
        p.Circle(cx, cy, 62, SpikeLine);
        p.Circle(cx, cy, 56, Core);
        p.Ellipse(cx - 16, cy - 24, 26, 14, CoreLit);
        p.Circle(cx - 28, cy - 30, 5, new Color(1, 1, 1, 0.45f));
        SpecialPaint.AngryFace(p, cx, cy + 2, 50, 15, Glare);
        SpecialPaint.Fangs(p, cx, cy + 32, 40, Color.white);
        return p.Image;
    }

    /// <summary>A dark ghost with a horned crown, glaring eyes and fangs, its tail in flames of red.</summary>
    public static PixelImage Ghost()
    {
        int w = SpecialLooks.FailGhostPixelsW, h = SpecialLooks.FailGhostPixelsH;
        var p = new Painter(new PixelImage(w, h));
        float cx = w / 2f;
        var body = Color.FromBytes(74, 44, 92);
        var line = Color.FromBytes(30, 14, 36);
        // Horns first, so the head overlaps their roots.
        foreach (int side in new[] { -1, 1 })
        {
            p.FillPolygon(new[] { new Vector2(cx + side * 26, 62), new Vector2(cx + side * 62, 8), new Vector2(cx + side * 52, 66) }, line);
            p.FillPolygon(new[] { new Vector2(cx + side * 30, 60), new Vector2(cx + side * 58, 16), new Vector2(cx + side * 48, 62) }, Spike);
        }
        var outline = GhostOutline(cx, 70, 70, h - 14, 8);
        p.FillPolygon(Grow(outline, new Vector2(cx, 110), 6), line);
        p.FillPolygon(outline, body);
        p.Ellipse(cx - 24, 58, 22, 12, new Color(1, 1, 1, 0.18f));
        // A row of small spikes down each flank.
        for (int i = 0; i < 3; i++)
        {
            float y = 92 + i * 26;
            foreach (int side in new[] { -1, 1 })
            {
                float x = cx + side * 70;
                p.FillPolygon(new[] { new Vector2(x, y - 9), new Vector2(x + side * 22, y), new Vector2(x, y + 9) }, line);
                p.FillPolygon(new[] { new Vector2(x, y - 6), new Vector2(x + side * 17, y), new Vector2(x, y + 6) }, Spike);
            }
        }
        SpecialPaint.AngryFace(p, cx, 100, 52, 15, Warning);
        SpecialPaint.Fangs(p, cx, 134, 42, Color.white);
        return p.Image;
    }

    /// <summary>The warning halo: a red glow with a bright ring, pulsing behind a hazard.</summary>
    public static PixelImage Halo()
    {
        int s = SpecialLooks.HaloPixels;
        var p = new Painter(new PixelImage(s, s));
        float c = s / 2f;
        SpecialPaint.Glow(p, c, c, s * 0.18f, s * 0.5f, Warning.WithAlpha(0.55f));
        p.CircleOutline(c, c, s * 0.41f, 5, Warning.WithAlpha(0.7f));
        return p.Image;
    }

    /// <summary>The early-warning sign: a red triangle with a white "!" and a dark rim.</summary>
    public static PixelImage WarningSign()
    {
        const int S = SpecialLooks.WarningPixels;
        var p = new Painter(new PixelImage(S, S));
        var rim = Color.FromBytes(70, 20, 36);
        var tri = new[] { new Vector2(S / 2f, 6), new Vector2(S - 6, S - 12), new Vector2(6, S - 12) };
        SpecialPaint.Glow(p, S / 2f, S * 0.6f, S * 0.2f, S * 0.5f, Warning.WithAlpha(0.5f));
        p.FillPolygon(Grow(tri, new Vector2(S / 2f, S * 0.62f), 5), rim);
        p.FillPolygon(tri, Warning);
        p.FillPolygon(new[] { new Vector2(S / 2f, 18), new Vector2(S * 0.62f, S * 0.42f), new Vector2(S * 0.38f, S * 0.42f) }, new Color(1, 1, 1, 0.25f));
        p.Line(S / 2f, S * 0.36f, S / 2f, S * 0.6f, S * 0.1f, Color.white);
        p.Circle(S / 2f, S * 0.74f, S * 0.06f, Color.white);
        return p.Image;
    }

    private static void Wing(Painter p, float cx, float cy, int side)
    {
        var line = Color.FromBytes(30, 14, 36);
        var membrane = Color.FromBytes(110, 50, 110);
        float root = cx + side * 54;
        var pts = new List<Vector2> { new(root, cy - 18) };
        pts.Add(new Vector2(root + side * 40, cy - 52));
        pts.Add(new Vector2(root + side * 84, cy - 40));
        // Scalloped trailing edge.
        for (int i = 0; i <= 3; i++)
        {
            float t = i / 3f;
            pts.Add(new Vector2(root + side * (84 - 70 * t), cy - 10 + 20 * t + (i % 2 == 1 ? 10 : 0)));
        }
        pts.Add(new Vector2(root, cy + 14));
        p.FillPolygon(Grow(pts.ToArray(), new Vector2(root + side * 40, cy - 14), 5), line);
        p.FillPolygon(pts.ToArray(), membrane);
        p.Line(root, cy - 16, root + side * 80, cy - 38, 4, line);
    }

    /// <summary>A ghost silhouette: a round head over a body that ends in <paramref name="waves"/> scallops.</summary>
    internal static Vector2[] GhostOutline(float cx, float headY, float halfWidth, float bottom, int waves)
    {
        var pts = new List<Vector2>();
        for (int i = 0; i <= 16; i++)
        {
            float a = MathF.PI + i * MathF.PI / 16;
            pts.Add(new Vector2(cx + MathF.Cos(a) * halfWidth, headY + MathF.Sin(a) * halfWidth * 0.9f));
        }
        pts.Add(new Vector2(cx + halfWidth, bottom - 14));
        for (int i = 1; i <= waves * 4; i++)
        {
            float t = i / (float)(waves * 4);
            float x = cx + halfWidth - 2 * halfWidth * t;
            float y = bottom - 14 + MathF.Sin(t * waves * MathF.Tau) * 12;
            pts.Add(new Vector2(x, y));
        }
        pts.Add(new Vector2(cx - halfWidth, headY));
        return pts.ToArray();
    }

    internal static Vector2[] Grow(Vector2[] pts, Vector2 centre, float by)
    {
        var r = new Vector2[pts.Length];
        for (int i = 0; i < pts.Length; i++)
        {
            var d = pts[i] - centre;
            float l = d.Length();
            r[i] = l < 1e-3f ? pts[i] : pts[i] + d / l * by;
        }
        return r;
    }
}
