using Pudo.Engine;

namespace Pudo.Game.Looks;

/// <summary>
/// Paints <see cref="Shape"/>s into a picture. Shapes are written in design units with y
/// pointing down; the canvas maps them to pixels by its scale and origin, so a look is drawn
/// once in its own units and painted at whatever resolution it is shown.
/// </summary>
public sealed class PaintCanvas
{
    public PaintCanvas(int width, int height, float scale, float originX = 0, float originY = 0)
    {
        Image = new PixelImage(Math.Max(1, width), Math.Max(1, height));
        Scale = scale;
        OriginX = originX;
        OriginY = originY;
    }

    public PixelImage Image { get; }
    /// <summary>Pixels per design unit.</summary>
    public float Scale { get; }
    /// <summary>Where design (0, 0) falls, in pixels.</summary>
    public float OriginX { get; }
    public float OriginY { get; }

    /// <summary>A canvas big enough for the design box [x0, x1] × [y0, y1] at a scale.</summary>
    public static PaintCanvas For(float x0, float y0, float x1, float y1, float scale)
        => new((int)MathF.Ceiling((x1 - x0) * scale), (int)MathF.Ceiling((y1 - y0) * scale), scale, -x0 * scale, -y0 * scale);

    public PaintCanvas Fill(Shape s, Color c, float feather = 0) => Paint(s, c, null, feather);

    public PaintCanvas Fill(Shape s, Func<float, float, Color> shade, float feather = 0) => Paint(s, default, shade, feather);

    /// <summary>Top-to-bottom blend over the shape's own height.</summary>
    public PaintCanvas Gradient(Shape s, Color top, Color bottom)
    {
        float y0 = s.Y0, h = MathF.Max(1e-4f, s.Y1 - s.Y0);
        return Paint(s, default, (_, y) => Color.Lerp(top, bottom, (y - y0) / h), 0);
    }

    /// <summary>The shape with an ink line of the given width around its outside.</summary>
    public PaintCanvas Outlined(Shape s, Color fill, Color line, float width)
    {
        Fill(s.Grow(width), line);
        return Fill(s, fill);
    }

    /// <summary>The same with a top-to-bottom fill.</summary>
    public PaintCanvas OutlinedGradient(Shape s, Color top, Color bottom, Color line, float width)
    {
        Fill(s.Grow(width), line);
        return Gradient(s, top, bottom);
    }

    /// <summary>
    /// Another picture painted into the design box (x, y, w, h), smoothly resampled, over what is
    /// there; <paramref name="tint"/> multiplies it (a black tint makes a silhouette).
    /// </summary>
    public PaintCanvas DrawImage(PixelImage src, float x, float y, float w, float h, Color? tint = null)
    {
        var k = tint ?? Color.white;
        int px0 = Math.Max(0, (int)MathF.Floor(OriginX + x * Scale)), py0 = Math.Max(0, (int)MathF.Floor(OriginY + y * Scale));
        int px1 = Math.Min(Image.Width, (int)MathF.Ceiling(OriginX + (x + w) * Scale)), py1 = Math.Min(Image.Height, (int)MathF.Ceiling(OriginY + (y + h) * Scale));
        float sx = src.Width / (w * Scale), sy = src.Height / (h * Scale);
        for (int py = py0; py < py1; py++)
        {
            float v = (py + 0.5f - (OriginY + y * Scale)) * sy - 0.5f;
            for (int px = px0; px < px1; px++)
            {
                float u = (px + 0.5f - (OriginX + x * Scale)) * sx - 0.5f;
                var c = Sample(src, u, v);
                if (c.a > 0) Image.BlendPixel(px, py, new Color(c.r * k.r, c.g * k.g, c.b * k.b, c.a * k.a));
            }
        }
        return this;
    }

    private static Color Sample(PixelImage src, float u, float v)
    {
        if (u < -0.5f || v < -0.5f || u > src.Width - 0.5f || v > src.Height - 0.5f) return Color.clear;
        int x0 = (int)MathF.Floor(u), y0 = (int)MathF.Floor(v);
        float fx = u - x0, fy = v - y0;
        Color Px(int x, int y) => src.GetPixel(Math.Clamp(x, 0, src.Width - 1), Math.Clamp(y, 0, src.Height - 1));
        // Blend with weights by alpha, so transparent neighbours do not darken the edge.
        Color a = Px(x0, y0), b = Px(x0 + 1, y0), c = Px(x0, y0 + 1), d = Px(x0 + 1, y0 + 1);
        float wa = (1 - fx) * (1 - fy) * a.a, wb = fx * (1 - fy) * b.a, wc = (1 - fx) * fy * c.a, wd = fx * fy * d.a;
        float alpha = wa + wb + wc + wd;
        if (alpha <= 0) return Color.clear;
        return new Color((a.r * wa + b.r * wb + c.r * wc + d.r * wd) / alpha, (a.g * wa + b.g * wb + c.g * wc + d.g * wd) / alpha,
            (a.b * wa + b.b * wb + c.b * wc + d.b * wd) / alpha, alpha);
    }

    /// <summary>Every pixel of the picture washed with a colour (tints a silhouette, for instance).</summary>
    public void Recolor(Func<Color, Color> map)
    {
        for (int y = 0; y < Image.Height; y++)
            for (int x = 0; x < Image.Width; x++)
            {
                var c = Image.GetPixel(x, y);
                if (c.a > 0) Image.SetPixel(x, y, map(c));
            }
    }

    /// <summary>A sprite of the whole picture; the pivot is given in design units.</summary>
    public Sprite ToSprite(string name, float unitsPerDesignUnit, float pivotX, float pivotY)
    {
        Image.MarkChanged();
        float ppu = Scale / unitsPerDesignUnit;
        var pivot = new System.Numerics.Vector2((OriginX + pivotX * Scale) / Image.Width, 1f - (OriginY + pivotY * Scale) / Image.Height);
        return new Sprite(name, Image, ppu, pivot);
    }

    private PaintCanvas Paint(Shape s, Color c, Func<float, float, Color>? shade, float feather)
    {
        float soft = MathF.Max(1f, feather * Scale);
        int ix0 = Math.Max(0, (int)MathF.Floor(OriginX + (s.X0 - feather) * Scale) - 1);
        int iy0 = Math.Max(0, (int)MathF.Floor(OriginY + (s.Y0 - feather) * Scale) - 1);
        int ix1 = Math.Min(Image.Width - 1, (int)MathF.Ceiling(OriginX + (s.X1 + feather) * Scale) + 1);
        int iy1 = Math.Min(Image.Height - 1, (int)MathF.Ceiling(OriginY + (s.Y1 + feather) * Scale) + 1);
        float inv = 1f / Scale;
        for (int py = iy0; py <= iy1; py++)
        {
            float y = (py + 0.5f - OriginY) * inv;
            for (int px = ix0; px <= ix1; px++)
            {
                float x = (px + 0.5f - OriginX) * inv;
                float d = s.Distance(x, y) * Scale;
                float cover = Math.Clamp(0.5f - d / soft, 0, 1);
                if (cover <= 0) continue;
                var col = shade != null ? shade(x, y) : c;
                Image.BlendPixel(px, py, col.WithAlpha(col.a * cover));
            }
        }
        return this;
    }
}
