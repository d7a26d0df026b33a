/*
 * Paints shapes by measuring, for each pixel centre, the signed distance to the shape's edge and
 * turning it into coverage. Each shape method hands Shape a distance function and a bounding box,
 * and Shape blends the colour into the image; Star and Heart are built from the simpler shapes.
 * Calls return the painter for chaining, and later calls paint over earlier ones. Nothing here
 * raises the image's Version, so repainting an image already uploaded also needs MarkChanged.
 */
using System.Numerics;

namespace Pudo.Engine;

/// <summary>
/// Anti-aliased painting into a <see cref="PixelImage"/>: filled and outlined rounded
/// rectangles, circles, ellipses, capsules, polygons, lines and gradients. Coordinates are
/// pixels with the origin at the top left. Everything is painted once at load.
/// </summary>
public sealed class Painter
{
    public Painter(PixelImage image) { Image = image; }

    public PixelImage Image { get; }

    public static PixelImage NewImage(int w, int h, Color? fill = null)
    {
        var img = new PixelImage(w, h);
        // Without a fill the pixels stay zeroed, which is fully transparent.
        if (fill is Color c) new Painter(img).Fill(c);
        return img;
    }

    public Painter Fill(Color c)
    {
        for (int y = 0; y < Image.Height; y++)
            for (int x = 0; x < Image.Width; x++) Image.SetPixel(x, y, c);
        return this;
    }

    /// <summary>Top-to-bottom gradient over the whole image (or a band of rows).</summary>
    public Painter VerticalGradient(Color top, Color bottom, int y0 = 0, int y1 = -1)
    {
        // The end row is exclusive, and a negative one means the bottom of the image.
        if (y1 < 0) y1 = Image.Height;
        for (int y = Math.Max(0, y0); y < Math.Min(Image.Height, y1); y++)
        {
            // Divides by the last row's offset so that row gets exactly the bottom colour: rows 0
            // to 4 take 0, 0.25, 0.5, 0.75 and 1. A one-row band would divide by zero, so it takes
            // the top colour.
            float t = y1 - 1 <= y0 ? 0 : (float)(y - y0) / (y1 - 1 - y0);
            var c = Color.Lerp(top, bottom, t);
            for (int x = 0; x < Image.Width; x++) Image.BlendPixel(x, y, c);
        }
        return this;
    }

    /// <summary>Paints by a signed distance (negative inside) with a one-pixel soft edge.</summary>
    public Painter Shape(Func<float, float, float> distance, Color c, float x0, float y0, float x1, float y1)
    {
        // The box is widened to leave room for the soft edge and clipped to the image. Pixels
        // outside it are not sampled, so callers must pass bounds that enclose the whole shape.
        int ix0 = Math.Max(0, (int)MathF.Floor(x0) - 1), iy0 = Math.Max(0, (int)MathF.Floor(y0) - 1);
        int ix1 = Math.Min(Image.Width - 1, (int)MathF.Ceiling(x1) + 1), iy1 = Math.Min(Image.Height - 1, (int)MathF.Ceiling(y1) + 1);
        for (int y = iy0; y <= iy1; y++)
            for (int x = ix0; x <= ix1; x++)
            {
                float d = distance(x + 0.5f, y + 0.5f);
                // An edge through the pixel's centre (d = 0) covers half of it; half a pixel
                // inside gives 1, half a pixel outside gives 0.
                float cover = Math.Clamp(0.5f - d, 0, 1);
                if (cover > 0) Image.BlendPixel(x, y, c.WithAlpha(c.a * cover));
            }
        return this;
    }

    public static float RoundedRectDistance(float px, float py, float x, float y, float w, float h, float r)
    {
        // Limited to half the shorter side, so an oversized radius yields a capsule.
        r = Math.Min(r, Math.Min(w, h) / 2f);
        float cx = x + w / 2f, cy = y + h / 2f;
        // Measures against the box shrunk by r, then subtracts r to round the corners. For a 10 by
        // 10 box with r = 2, the centre has q = (-3, -3) and a distance of -5, while the corner
        // has q = (2, 2) and about 0.83, so it lies outside.
        float qx = MathF.Abs(px - cx) - (w / 2f - r);
        float qy = MathF.Abs(py - cy) - (h / 2f - r);
        float ox = MathF.Max(qx, 0), oy = MathF.Max(qy, 0);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - r;
    }

    public Painter RoundedRect(float x, float y, float w, float h, float radius, Color c)
        => Shape((px, py) => RoundedRectDistance(px, py, x, y, w, h, radius), c, x, y, x + w, y + h);

    /// <summary>An outline of the given width drawn inside the rounded rectangle's edge.</summary>
    public Painter RoundedRectOutline(float x, float y, float w, float h, float radius, float width, Color c)
        => Shape((px, py) => MathF.Abs(RoundedRectDistance(px, py, x, y, w, h, radius) + width / 2f) - width / 2f, c, x, y, x + w, y + h);

    public Painter Circle(float cx, float cy, float r, Color c)
        => Shape((px, py) => Vector2.Distance(new(px, py), new(cx, cy)) - r, c, cx - r, cy - r, cx + r, cy + r);

    /// <summary>
    /// Folding the distance around the middle of the band leaves a ring inside the radius: with r =
    /// 10 and width 4 it is negative between 6 and 10 from the centre.
    /// </summary>
    public Painter CircleOutline(float cx, float cy, float r, float width, Color c)
        => Shape((px, py) => MathF.Abs(Vector2.Distance(new(px, py), new(cx, cy)) - r + width / 2f) - width / 2f, c, cx - r, cy - r, cx + r, cy + r);

    public Painter Ellipse(float cx, float cy, float rx, float ry, Color c)
        => Shape((px, py) =>
        {
            // Scales the ellipse to a unit circle, so both radii must be above 0. Multiplying back
            // by the smaller radius only approximates the distance, which makes the edge softer
            // towards the ends of the long axis.
            float dx = (px - cx) / rx, dy = (py - cy) / ry;
            float k = MathF.Sqrt(dx * dx + dy * dy);
            return (k - 1) * MathF.Min(rx, ry);
        }, c, cx - rx, cy - ry, cx + rx, cy + ry);

    /// <summary>A thick line with round caps.</summary>
    public Painter Line(float ax, float ay, float bx, float by, float width, Color c)
    {
        var a = new Vector2(ax, ay); var b = new Vector2(bx, by);
        float r = width / 2f;
        return Shape((px, py) =>
        {
            var p = new Vector2(px, py);
            var ab = b - a;
            // Clamping to the segment measures from an end point beyond either end, which forms
            // the round caps. Equal end points would divide by zero, so t = 0 paints a dot.
            float t = ab.LengthSquared() == 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
            return Vector2.Distance(p, a + ab * t) - r;
        }, c, MathF.Min(ax, bx) - r, MathF.Min(ay, by) - r, MathF.Max(ax, bx) + r, MathF.Max(ay, by) + r);
    }

    /// <summary>A filled convex or concave polygon (even-odd), edges softened.</summary>
    public Painter Polygon(IReadOnlyList<Vector2> pts, Color c)
    {
        if (pts.Count < 3) return this;
        float x0 = pts.Min(p => p.X), y0 = pts.Min(p => p.Y), x1 = pts.Max(p => p.X), y1 = pts.Max(p => p.Y);
        return Shape((px, py) =>
        {
            var p = new Vector2(px, py);
            float d = float.MaxValue; bool inside = false;
            // j trails i and starts at the last point, so the closing edge is included.
            for (int i = 0, j = pts.Count - 1; i < pts.Count; j = i++)
            {
                var a = pts[j]; var b = pts[i];
                var ab = b - a;
                float t = ab.LengthSquared() == 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
                d = MathF.Min(d, Vector2.Distance(p, a + ab * t));
                // Flips for each edge crossed to the right of the point. Comparing one end
                // strictly counts a shared vertex once, and horizontal edges fail the first test,
                // so the division never sees zero.
                if ((a.Y > py) != (b.Y > py) && px < (b.X - a.X) * (py - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
            }
            return inside ? -d : d;
        }, c, x0, y0, x1, y1);
    }

    /// <summary>A five-pointed star.</summary>
    public Painter Star(float cx, float cy, float outer, float inner, Color c, float rotationDeg = -90)
    {
        var pts = new List<Vector2>(10);
        for (int i = 0; i < 10; i++)
        {
            // Ten points 36 degrees apart alternate between the radii; with y down, the default
            // -90 puts the first tip at the top.
            float a = (rotationDeg + i * 36) * MathF.PI / 180f;
            float r = i % 2 == 0 ? outer : inner;
            pts.Add(new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r));
        }
        return Polygon(pts, c);
    }

    /// <summary>A heart centred at (cx, cy) of the given width.</summary>
    public Painter Heart(float cx, float cy, float size, Color c)
    {
        // Two circles of a quarter of the size sit side by side and span the full width, and a
        // triangle forms the tip: for size 40, r is 10 and the tip lies 22 below cy.
        float r = size / 4f;
        Circle(cx - r, cy - r * 0.4f, r, c);
        Circle(cx + r, cy - r * 0.4f, r, c);
        return Polygon(new[] { new Vector2(cx - 2 * r * 0.98f, cy - r * 0.1f), new Vector2(cx + 2 * r * 0.98f, cy - r * 0.1f), new Vector2(cx, cy + 2 * r * 1.1f) }, c);
    }

    /// <summary>Makes a sprite of the whole image.</summary>
    public Sprite ToSprite(string name, float pixelsPerUnit = 100f, Vector2? pivot = null) => new(name, Image, pixelsPerUnit, pivot);
}
