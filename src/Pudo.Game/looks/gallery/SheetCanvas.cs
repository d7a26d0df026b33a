using Pudo.Engine;

namespace Pudo.Game.Looks.Gallery;

/// <summary>The sheet being laid out: a pixel canvas with helpers to place sprites and labels in pixels.</summary>
public sealed class SheetCanvas
{
    public static readonly Color Paper = Tone.Hex("FFF8F2");
    public static readonly Color CardFill = Tone.Hex("FFFFFF");
    public static readonly Color Ink = Tone.Hex("5A3A4A");
    public static readonly Color Faint = Tone.Hex("A08890");

    public SheetCanvas(int width, int height)
    {
        Canvas = new PaintCanvas(width, height, 1f);
        Canvas.Fill(Shape.RoundRect(-1, -1, width + 2, height + 2, 0), Paper);
    }

    public PaintCanvas Canvas { get; }
    public PixelImage Image => Canvas.Image;

    public void Card(int x, int y, int w, int h, Color? fill = null)
    {
        Canvas.Fill(Shape.RoundRect(x + 2, y + 3, w, h, 14), Tone.Hex("E8D8DC").WithAlpha(0.8f));
        Canvas.Fill(Shape.RoundRect(x, y, w, h, 14), fill ?? CardFill);
    }

    public void Label(string text, int x, int y, int maxWidth, int scale = 2, Color? color = null)
        => PixelFont.Draw(Image, PixelFont.Fit(text, scale, maxWidth), x, y, scale, color ?? Ink);

    /// <summary>Centred on <paramref name="cx"/>.</summary>
    public void LabelCentred(string text, int cx, int y, int maxWidth, int scale = 2, Color? color = null)
    {
        var fit = PixelFont.Fit(text, scale, maxWidth);
        PixelFont.Draw(Image, fit, cx - PixelFont.Width(fit, scale) / 2, y, scale, color ?? Ink);
    }

    /// <summary>
    /// A sprite at world point (<paramref name="wx"/>, <paramref name="wy"/>) of a view whose world
    /// origin is at pixel (<paramref name="ox"/>, <paramref name="oy"/>) and which shows
    /// <paramref name="pixelsPerUnit"/> pixels per world unit (world y up).
    /// </summary>
    public void Sprite(Sprite sprite, float ox, float oy, float pixelsPerUnit, float wx, float wy, float scale = 1, Color? tint = null)
        => Sprite(sprite, ox, oy, pixelsPerUnit, wx, wy, scale, scale, tint);

    public void Sprite(Sprite sprite, float ox, float oy, float pixelsPerUnit, float wx, float wy, float scaleX, float scaleY, Color? tint = null)
    {
        float w = sprite.Width / sprite.PixelsPerUnit * scaleX, h = sprite.Height / sprite.PixelsPerUnit * scaleY;
        float left = wx - sprite.Pivot.X * w;
        float top = wy + (1 - sprite.Pivot.Y) * h;
        Canvas.DrawImage(sprite.Image, ox + left * pixelsPerUnit, oy - top * pixelsPerUnit, w * pixelsPerUnit, h * pixelsPerUnit, tint);
    }

    /// <summary>A sprite scaled to fit a pixel box, its bottom on the box's bottom, centred across.</summary>
    public void Fit(Sprite sprite, int x, int y, int w, int h)
    {
        float sw = sprite.Width, sh = sprite.Height;
        float k = MathF.Min(w / sw, h / sh);
        float dw = sw * k, dh = sh * k;
        Canvas.DrawImage(sprite.Image, x + (w - dw) / 2, y + h - dh, dw, dh);
    }
}
