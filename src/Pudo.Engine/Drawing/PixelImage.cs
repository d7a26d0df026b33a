namespace Pudo.Engine;

/// <summary>
/// An RGBA picture painted in code once at load. Backends upload it as a texture the first
/// time it is drawn; the engine never reads it back per frame.
/// </summary>
public sealed class PixelImage
{
    public PixelImage(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "An image needs a positive size.");
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>Row-major RGBA bytes, top row first, straight (not premultiplied) alpha.</summary>
    public byte[] Pixels { get; }
    /// <summary>Bumped when painted again, so a backend uploads again.</summary>
    public int Version { get; private set; }
    internal object? BackendData { get; set; }

    public void MarkChanged() => Version++;

    public Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        int i = (y * Width + x) * 4;
        Pixels[i] = c.R8; Pixels[i + 1] = c.G8; Pixels[i + 2] = c.B8; Pixels[i + 3] = c.A8;
    }

    /// <summary>Paints c over the pixel with its alpha (source-over).</summary>
    public void BlendPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height || c.a <= 0) return;
        int i = (y * Width + x) * 4;
        float da = Pixels[i + 3] / 255f;
        float sa = Math.Clamp(c.a, 0, 1);
        float oa = sa + da * (1 - sa);
        if (oa <= 0) return;
        for (int k = 0; k < 3; k++)
        {
            float sc = k == 0 ? c.r : k == 1 ? c.g : c.b;
            float dc = Pixels[i + k] / 255f;
            float oc = (sc * sa + dc * da * (1 - sa)) / oa;
            Pixels[i + k] = (byte)Math.Clamp(MathF.Round(oc * 255), 0, 255);
        }
        Pixels[i + 3] = (byte)Math.Clamp(MathF.Round(oa * 255), 0, 255);
    }
}
