using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.Round;

/// <summary>
/// Painting pieces the special kinds share: the jelly body, soft glows, spikes, sparkles and
/// the little faces. Pixel coordinates, origin top left, painted once at load.
/// </summary>
public static class SpecialPaint
{
    public static readonly Color Ink = Color.FromBytes(70, 48, 62);
    public static readonly Color Blush = Color.FromBytes(255, 110, 140, 110);

    public static Color Shade(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);

    public static Color Tint(Color c, float t) => new(c.r + (1 - c.r) * t, c.g + (1 - c.g) * t, c.b + (1 - c.b) * t, c.a);

    /// <summary>
    /// A plump jelly block filling (x, y, w, h): soft shadow, darker belly, body, outline and a
    /// glossy highlight, the same build as the plain blocks so specials sit in the stack.
    /// </summary>
    public static void Jelly(Painter p, float x, float y, float w, float h, Color body, float radius = 60, Color? outline = null)
    {
        var dark = Shade(body, 0.8f);
        var line = outline ?? Shade(body, 0.55f);
        p.Ellipse(x + w / 2f, y + h - 4, w * 0.42f, 9, new Color(0, 0, 0, 0.12f));
        p.RoundedRect(x, y + 2, w, h - 6, radius + 2, dark);
        p.RoundedRect(x + 2, y, w - 4, h - 20, radius, body);
        p.RoundedRectOutline(x, y, w, h - 4, radius + 2, 6, line);
        p.Ellipse(x + w * 0.25f, y + h * 0.2f, w * 0.14f, h * 0.09f, new Color(1, 1, 1, 0.55f));
        p.Circle(x + w * 0.44f, y + h * 0.15f, w * 0.03f, new Color(1, 1, 1, 0.6f));
    }

    /// <summary>A round glow: full <paramref name="c"/> inside <paramref name="inner"/>, fading out to nothing at <paramref name="outer"/>.</summary>
    public static void Glow(Painter p, float cx, float cy, float inner, float outer, Color c)
    {
        var img = p.Image;
        int x0 = Math.Max(0, (int)(cx - outer)), x1 = Math.Min(img.Width - 1, (int)(cx + outer) + 1);
        int y0 = Math.Max(0, (int)(cy - outer)), y1 = Math.Min(img.Height - 1, (int)(cy + outer) + 1);
        float span = MathF.Max(1, outer - inner);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(cx, cy));
                if (d >= outer) continue;
                float k = d <= inner ? 1 : 1 - (d - inner) / span;
                img.BlendPixel(x, y, c.WithAlpha(c.a * k * k));
            }
    }

    /// <summary>A glow following a rounded rectangle: strongest at its edge, fading over <paramref name="spread"/> pixels.</summary>
    public static void RectGlow(Painter p, float x, float y, float w, float h, float radius, float spread, Color c)
    {
        var img = p.Image;
        int ix0 = Math.Max(0, (int)(x - spread)), ix1 = Math.Min(img.Width - 1, (int)(x + w + spread) + 1);
        int iy0 = Math.Max(0, (int)(y - spread)), iy1 = Math.Min(img.Height - 1, (int)(y + h + spread) + 1);
        for (int py = iy0; py <= iy1; py++)
            for (int px = ix0; px <= ix1; px++)
            {
                float d = Painter.RoundedRectDistance(px + 0.5f, py + 0.5f, x, y, w, h, radius);
                if (d >= spread) continue;
                float k = d <= 0 ? 1 : 1 - d / spread;
                img.BlendPixel(px, py, c.WithAlpha(c.a * k * k));
            }
    }

    /// <summary>A four-pointed twinkle.</summary>
    public static void Sparkle(Painter p, float cx, float cy, float r, Color c)
    {
        float k = r * 0.22f;
        p.FillPolygon(new[]
        {
            new Vector2(cx, cy - r), new Vector2(cx + k, cy - k), new Vector2(cx + r, cy), new Vector2(cx + k, cy + k),
            new Vector2(cx, cy + r), new Vector2(cx - k, cy + k), new Vector2(cx - r, cy), new Vector2(cx - k, cy - k),
        }, c);
    }

    /// <summary>Spikes all round a circle: <paramref name="count"/> triangles from radius <paramref name="baseR"/> out to <paramref name="tipR"/>.</summary>
    public static void SpikeRing(Painter p, float cx, float cy, float baseR, float tipR, int count, float halfAngle, Color c, float turn = 0)
    {
        for (int i = 0; i < count; i++)
        {
            float a = turn + i * MathF.Tau / count;
            p.FillPolygon(new[]
            {
                new Vector2(cx + MathF.Cos(a - halfAngle) * baseR, cy + MathF.Sin(a - halfAngle) * baseR),
                new Vector2(cx + MathF.Cos(a) * tipR, cy + MathF.Sin(a) * tipR),
                new Vector2(cx + MathF.Cos(a + halfAngle) * baseR, cy + MathF.Sin(a + halfAngle) * baseR),
            }, c);
        }
    }

    /// <summary>One upright spike standing on (cx, baseY): a dark outline, a steel body, a lit left face and a red tip.</summary>
    public static void Thorn(Painter p, float cx, float baseY, float halfWidth, float height)
    {
        var outline = Color.FromBytes(60, 40, 56);
        var steel = Color.FromBytes(196, 200, 214);
        var lit = Color.FromBytes(240, 242, 250);
        var tip = Color.FromBytes(236, 64, 82);
        float o = 4;
        p.FillPolygon(new[] { new Vector2(cx - halfWidth - o, baseY + 2), new Vector2(cx, baseY - height - o * 1.4f), new Vector2(cx + halfWidth + o, baseY + 2) }, outline);
        p.FillPolygon(new[] { new Vector2(cx - halfWidth, baseY), new Vector2(cx, baseY - height), new Vector2(cx + halfWidth, baseY) }, steel);
        p.FillPolygon(new[] { new Vector2(cx - halfWidth * 0.7f, baseY - 1), new Vector2(cx - 1, baseY - height * 0.92f), new Vector2(cx - halfWidth * 0.1f, baseY - 1) }, lit);
        float t = height * 0.3f;
        p.FillPolygon(new[] { new Vector2(cx - halfWidth * 0.3f, baseY - height + t), new Vector2(cx, baseY - height), new Vector2(cx + halfWidth * 0.3f, baseY - height + t) }, tip);
    }

    /// <summary>A smile as round-capped segments of an arc (mouth centre at cx, cy).</summary>
    public static void Smile(Painter p, float cx, float cy, float rx, float ry, float width, Color c, bool frown = false)
    {
        Vector2 prev = default;
        for (int i = 0; i <= 8; i++)
        {
            float a = MathF.PI * (0.15f + 0.7f * i / 8f);
            float sy = MathF.Sin(a) * ry;
            var pt = new Vector2(cx + MathF.Cos(a) * rx, frown ? cy + ry - sy : cy + sy);
            if (i > 0) p.Line(prev.X, prev.Y, pt.X, pt.Y, width, c);
            prev = pt;
        }
    }

    /// <summary>Two shiny eyes with catch lights, <paramref name="gap"/> apart.</summary>
    public static void Eyes(Painter p, float cx, float cy, float gap, float size, Color? ink = null)
    {
        var e = ink ?? Ink;
        foreach (float x in new[] { cx - gap / 2, cx + gap / 2 })
        {
            p.Ellipse(x, cy, size * 0.75f, size, e);
            p.Circle(x - size * 0.3f, cy - size * 0.4f, size * 0.32f, Color.white);
            p.Circle(x + size * 0.25f, cy + size * 0.45f, size * 0.15f, new Color(1, 1, 1, 0.8f));
        }
    }

    /// <summary>Happy closed eyes (upturned arcs).</summary>
    public static void HappyEyes(Painter p, float cx, float cy, float gap, float size, float width)
    {
        foreach (float x in new[] { cx - gap / 2, cx + gap / 2 }) Smile(p, x, cy + size * 0.3f, size, size * 0.8f, width, Ink, frown: true);
    }

    public static void Cheeks(Painter p, float cx, float cy, float gap, float rx, float ry)
    {
        p.Ellipse(cx - gap / 2, cy, rx, ry, Blush);
        p.Ellipse(cx + gap / 2, cy, rx, ry, Blush);
    }

    /// <summary>Angry slanted brows over two glaring eyes with a glowing iris: a hazard's face.</summary>
    public static void AngryFace(Painter p, float cx, float cy, float gap, float size, Color iris)
    {
        var dark = Color.FromBytes(30, 14, 26);
        foreach (int side in new[] { -1, 1 })
        {
            float x = cx + side * gap / 2;
            p.Ellipse(x, cy, size, size * 0.8f, Color.white);
            p.Ellipse(x - side * size * 0.1f, cy + size * 0.08f, size * 0.55f, size * 0.6f, iris);
            p.Circle(x - side * size * 0.1f, cy + size * 0.08f, size * 0.25f, dark);
            p.Circle(x - side * size * 0.25f, cy - size * 0.15f, size * 0.14f, Color.white);
            // The brow slopes down towards the middle.
            p.Line(x - side * size * 1.05f, cy - size * 1.15f, x + side * size * 0.6f, cy - size * 0.55f, size * 0.42f, dark);
        }
    }

    /// <summary>A jagged grimace with two fangs.</summary>
    public static void Fangs(Painter p, float cx, float cy, float w, Color c)
    {
        var dark = Color.FromBytes(30, 14, 26);
        p.RoundedRect(cx - w / 2, cy - w * 0.16f, w, w * 0.34f, w * 0.16f, dark);
        p.FillPolygon(new[] { new Vector2(cx - w * 0.36f, cy - w * 0.12f), new Vector2(cx - w * 0.24f, cy + w * 0.12f), new Vector2(cx - w * 0.12f, cy - w * 0.12f) }, c);
        p.FillPolygon(new[] { new Vector2(cx + w * 0.12f, cy - w * 0.12f), new Vector2(cx + w * 0.24f, cy + w * 0.12f), new Vector2(cx + w * 0.36f, cy - w * 0.12f) }, c);
    }
}
