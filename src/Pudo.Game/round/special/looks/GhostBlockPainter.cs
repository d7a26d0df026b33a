using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.Round;

/// <summary>
/// The ghost blocks: a pale, misty jelly with a scalloped hem, and two faces drawn apart from
/// the body: the cheeky "boo" face it flies with and the surprised smile it shows once landed on.
/// </summary>
public static class GhostBlockPainter
{
    public const int W = ItemBlockPainter.BodyW, H = ItemBlockPainter.BodyH;
    public const int FaceW = SpecialLooks.FacePixelsW, FaceH = SpecialLooks.FacePixelsH;

    public static readonly Color Disappear = Color.FromBytes(214, 204, 255);
    public static readonly Color Appear = Color.FromBytes(196, 236, 255);

    public static PixelImage Body(Color body)
    {
        var p = new Painter(new PixelImage(W, H));
        var line = SpecialPaint.Shade(body, 0.6f);
        var hem = Hem(8, 14, W - 16, H - 18, 5);
        p.Ellipse(W / 2f, H - 5, 100, 8, new Color(0, 0, 0, 0.1f));
        p.FillPolygon(HazardPainter.Grow(hem, new Vector2(W / 2f, H / 2f), 5), line);
        p.FillPolygon(hem, body);
        // Mist: lighter towards the top, a faint swirl inside.
        p.VerticalGradientIn(hem, new Color(1, 1, 1, 0.45f), new Color(1, 1, 1, 0f));
        p.Ellipse(64, 44, 30, 16, new Color(1, 1, 1, 0.6f));
        p.Circle(104, 36, 6, new Color(1, 1, 1, 0.65f));
        p.CircleOutline(186, 120, 14, 3, new Color(1, 1, 1, 0.35f));
        p.CircleOutline(54, 140, 10, 3, new Color(1, 1, 1, 0.3f));
        return p.Image;
    }

    /// <summary>The face it flies with: round eyes, an "o" mouth and a poked-out tongue.</summary>
    public static PixelImage BooFace()
    {
        var p = new Painter(new PixelImage(FaceW, FaceH));
        float cx = FaceW / 2f;
        p.Ellipse(cx - 36, 30, 11, 16, SpecialPaint.Ink);
        p.Ellipse(cx + 36, 30, 11, 16, SpecialPaint.Ink);
        p.Circle(cx - 39, 24, 4, Color.white);
        p.Circle(cx + 33, 24, 4, Color.white);
        p.Ellipse(cx, 62, 14, 16, SpecialPaint.Ink);
        p.Ellipse(cx + 4, 72, 9, 8, Color.FromBytes(255, 130, 150));
        SpecialPaint.Cheeks(p, cx, 52, 110, 13, 7);
        return p.Image;
    }

    /// <summary>The face once landed on: happy closed eyes, a wide smile, rosy cheeks.</summary>
    public static PixelImage StopFace()
    {
        var p = new Painter(new PixelImage(FaceW, FaceH));
        float cx = FaceW / 2f;
        SpecialPaint.HappyEyes(p, cx, 28, 72, 13, 5);
        // An open "D" smile: the lower half of an oval, with a tongue.
        var mouth = new List<Vector2> { new(cx - 19, 50) };
        for (int i = 0; i <= 12; i++)
        {
            float a = i * MathF.PI / 12;
            mouth.Add(new Vector2(cx + MathF.Cos(a) * 19 * -1, 50 + MathF.Sin(a) * 20));
        }
        p.FillPolygon(mouth, SpecialPaint.Ink);
        p.Ellipse(cx, 63, 10, 6, Color.FromBytes(255, 130, 150));
        SpecialPaint.Cheeks(p, cx, 50, 116, 16, 9);
        SpecialPaint.Sparkle(p, cx + 70, 16, 10, Color.FromBytes(255, 226, 120));
        return p.Image;
    }

    /// <summary>A rounded top over a scalloped hem, as a polygon in pixels.</summary>
    private static Vector2[] Hem(float x, float y, float w, float h, int waves)
    {
        var pts = new List<Vector2>();
        float r = 58;
        // Top-left corner round to top-right corner.
        for (int i = 0; i <= 8; i++)
        {
            float a = MathF.PI + i * MathF.PI / 16;
            pts.Add(new Vector2(x + r + MathF.Cos(a) * r, y + r + MathF.Sin(a) * r));
        }
        for (int i = 8; i <= 16; i++)
        {
            float a = MathF.PI + i * MathF.PI / 16;
            pts.Add(new Vector2(x + w - r + MathF.Cos(a) * r, y + r + MathF.Sin(a) * r));
        }
        float bottom = y + h - 10;
        pts.Add(new Vector2(x + w, bottom));
        int n = waves * 8;
        for (int i = 1; i <= n; i++)
        {
            float t = i / (float)n;
            pts.Add(new Vector2(x + w - w * t, bottom + MathF.Abs(MathF.Sin(t * waves * MathF.PI)) * 14));
        }
        pts.Add(new Vector2(x, y + r));
        return pts.ToArray();
    }
}

internal static class PainterGhostExtensions
{
    /// <summary>A top-to-bottom wash over the inside of a polygon only (even-odd, pixel centres), row by row.</summary>
    public static void VerticalGradientIn(this Painter p, Vector2[] polygon, Color top, Color bottom)
    {
        float y0 = float.MaxValue, y1 = float.MinValue;
        foreach (var v in polygon)
        {
            y0 = MathF.Min(y0, v.Y);
            y1 = MathF.Max(y1, v.Y);
        }
        var img = p.Image;
        var crossings = new List<float>();
        for (int y = Math.Max(0, (int)y0); y < Math.Min(img.Height, (int)y1 + 1); y++)
        {
            float py = y + 0.5f;
            crossings.Clear();
            for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
            {
                var a = polygon[j]; var b = polygon[i];
                if ((a.Y > py) != (b.Y > py)) crossings.Add((b.X - a.X) * (py - a.Y) / (b.Y - a.Y) + a.X);
            }
            if (crossings.Count < 2) continue;
            crossings.Sort();
            var c = Color.Lerp(top, bottom, (y - y0) / MathF.Max(1, y1 - y0));
            for (int k = 0; k + 1 < crossings.Count; k += 2)
            {
                // Pixels whose centre lies inside the span.
                int from = Math.Max(0, (int)MathF.Ceiling(crossings[k] - 0.5f));
                int to = Math.Min(img.Width - 1, (int)MathF.Ceiling(crossings[k + 1] - 0.5f) - 1);
                for (int x = from; x <= to; x++) img.BlendPixel(x, y, c);
            }
        }
    }
}
