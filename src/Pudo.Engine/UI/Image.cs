using System.Numerics;

namespace Pudo.Engine;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle (or fitted, with preserve aspect).</summary>
    Simple,
    /// <summary>Nine slices by the sprite's border: corners keep their size, edges and middle stretch.</summary>
    Sliced,
    /// <summary>Only a part of the sprite, by <see cref="Image.FillAmount"/>, for gauges.</summary>
    Filled,
}

public enum FillMethod { Horizontal, Vertical }

/// <summary>
/// A sprite (or, without one, a plain coloured rectangle) in its rectangle. At sprite scale 1
/// one sprite pixel covers one reference pixel when the sprite has 100 pixels per unit; looks
/// painted at twice the size use 200, so they stay sharp in a large window.
/// </summary>
public sealed class Image : Graphic
{
    private Sprite? slicedFrom;
    private readonly Sprite?[] slices = new Sprite?[9];
    private Sprite? fillSprite, fillFrom;
    private int fillPixels = -1, fillKey = -1;

    public Sprite? Sprite { get; set; }
    public Sprite? sprite { get => Sprite; set => Sprite = value; }
    public ImageType Type { get; set; } = ImageType.Simple;
    /// <summary>Simple images: fit the sprite's proportions inside the rectangle, centred.</summary>
    public bool PreserveAspect { get; set; }
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    /// <summary>0 fills from the left (or the bottom), 1 from the right (or the top).</summary>
    public int FillOrigin { get; set; }
    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); } = 1f;
    public float fillAmount { get => FillAmount; set => FillAmount = value; }
    /// <summary>Sliced images: scales the corners (1 = the sprite's own pixel size).</summary>
    public float SliceScale { get; set; } = 1f;

    /// <summary>Sizes the rectangle to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        var s = Sprite;
        var rt = RectTransform;
        if (s == null || rt == null) return;
        float k = 100f / s.PixelsPerUnit;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = new Vector2(s.Width * k, s.Height * k);
    }

    protected internal override void Emit(DrawList list, in UiDrawContext ctx)
    {
        var tint = FinalColor(ctx);
        if (tint.a <= 0) return;
        var r = ctx.LocalRect;
        var s = Sprite;
        switch (Type)
        {
            case ImageType.Sliced when s != null && s.Border != Vector4.Zero:
                EmitSliced(list, ctx, s, r, tint);
                return;
            case ImageType.Filled:
                EmitFilled(list, ctx, s, r, tint);
                return;
        }
        if (PreserveAspect && s != null && s.Width > 0 && s.Height > 0) r = Fit(r, (float)s.Width / s.Height);
        Add(list, ctx, r, s, tint);
    }

    private static Rect Fit(Rect r, float aspect)
    {
        float w = r.Width, h = r.Height;
        if (w / h > aspect) w = h * aspect; else h = w / aspect;
        var c = r.Center;
        return new Rect(c.X - w / 2f, c.Y - h / 2f, w, h);
    }

    private static void Add(DrawList list, in UiDrawContext ctx, Rect r, Sprite? s, Color tint)
    {
        if (!ctx.MakeItem(r, s == null ? DrawKind.Rect : DrawKind.Sprite, tint, out var item)) return;
        item.Sprite = s;
        list.Add(item);
    }

    private void EmitSliced(DrawList list, in UiDrawContext ctx, Sprite s, Rect r, Color tint)
    {
        if (slicedFrom != s) BuildSlices(s);
        var b = s.Border;
        float k = 100f / s.PixelsPerUnit * SliceScale;
        float l = b.X * k, bottom = b.Y * k, right = b.Z * k, top = b.W * k;
        // A rectangle smaller than its corners shrinks them, as a pill button does.
        if (l + right > r.Width && l + right > 0) { float f = r.Width / (l + right); l *= f; right *= f; }
        if (bottom + top > r.Height && bottom + top > 0) { float f = r.Height / (bottom + top); bottom *= f; top *= f; }
        Span<float> xs = stackalloc float[] { r.XMin, r.XMin + l, r.XMax - right, r.XMax };
        // Image rows run top first; local y runs up.
        Span<float> ys = stackalloc float[] { r.YMax, r.YMax - top, r.YMin + bottom, r.YMin };
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                var part = slices[row * 3 + col];
                if (part == null) continue;
                Add(list, ctx, Rect.MinMax(xs[col], ys[row + 1], xs[col + 1], ys[row]), part, tint);
            }
    }

    private void BuildSlices(Sprite s)
    {
        slicedFrom = s;
        var b = s.Border;
        int l = (int)b.X, bottom = (int)b.Y, right = (int)b.Z, top = (int)b.W;
        Span<int> cx = stackalloc int[] { 0, l, s.Width - right, s.Width };
        Span<int> cy = stackalloc int[] { 0, top, s.Height - bottom, s.Height };
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                int w = cx[col + 1] - cx[col], h = cy[row + 1] - cy[row];
                slices[row * 3 + col] = w <= 0 || h <= 0 ? null
                    : new Sprite(s.Name + "#" + (row * 3 + col), s.Image, s.X + cx[col], s.Y + cy[row], w, h, s.PixelsPerUnit);
            }
    }

    private void EmitFilled(DrawList list, in UiDrawContext ctx, Sprite? s, Rect r, Color tint)
    {
        bool horizontal = FillMethod == FillMethod.Horizontal;
        bool fromEnd = FillOrigin == 1;
        float f = FillAmount;
        if (s != null)
        {
            // Whole sprite pixels only, so the part and its picture agree; the cut sprite is
            // made again only when the fill crosses a pixel.
            int full = horizontal ? s.Width : s.Height;
            int n = (int)MathF.Round(full * f);
            if (n <= 0) return;
            f = (float)n / full;
            int key = (horizontal ? 0 : 2) + (fromEnd ? 1 : 0);
            if (n == full) fillSprite = s;
            else if (fillFrom != s || fillPixels != n || fillKey != key)
                fillSprite = horizontal
                    ? new Sprite(s.Name + "#fill", s.Image, fromEnd ? s.X + s.Width - n : s.X, s.Y, n, s.Height, s.PixelsPerUnit)
                    : new Sprite(s.Name + "#fill", s.Image, s.X, fromEnd ? s.Y : s.Y + s.Height - n, s.Width, n, s.PixelsPerUnit);
            fillFrom = s; fillPixels = n; fillKey = key;
        }
        if (f <= 0) return;
        Rect part;
        if (horizontal)
        {
            float w = r.Width * f;
            part = new Rect(fromEnd ? r.XMax - w : r.XMin, r.YMin, w, r.Height);
        }
        else
        {
            float h = r.Height * f;
            part = new Rect(r.XMin, fromEnd ? r.YMax - h : r.YMin, r.Width, h);
        }
        Add(list, ctx, part, s == null ? null : fillSprite, tint);
    }
}
