using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RImage = Raylib_cs.Image;

namespace Pudo.Engine.Raylib;

/// <summary>
/// Textures of the painted images, uploaded the first time an image is drawn and again when
/// its version changes. Premultiplied, so soft edges blend without dark fringes. Textures not
/// drawn for a while are let go (the image is uploaded again if it comes back).
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private const long EvictAfterFrames = 1800;
    private readonly Dictionary<PixelImage, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<PixelImage> evict = new();
    private long frame;

    public int Count => entries.Count;

    public void BeginFrame()
    {
        frame++;
        if (frame % 600 != 0 || entries.Count == 0) return;
        evict.Clear();
        foreach (var (img, e) in entries)
            if (frame - e.LastUsed > EvictAfterFrames) evict.Add(img);
        foreach (var img in evict)
        {
            UnloadTexture(entries[img].Texture);
            entries.Remove(img);
        }
        evict.Clear();
    }

    /// <summary>
    /// The texture of a picture. <paramref name="minified"/> when it is about to be drawn well
    /// under its own size: from then on it samples from mipmaps.
    /// </summary>
    public Texture2D Get(PixelImage image, bool minified = false)
    {
        ref var e = ref CollectionsMarshal.GetValueRefOrNullRef(entries, image);
        if (!Unsafe.IsNullRef(ref e))
        {
            if (e.Version != image.Version)
            {
                UpdateTexture(e.Texture, Premultiplied(image));
                if (e.Mipped) GenTextureMipmaps(ref e.Texture);
                e.Version = image.Version;
            }
            if (minified && !e.Mipped) Mip(ref e);
            e.LastUsed = frame;
            return e.Texture;
        }
        var pixels = Premultiplied(image);
        Texture2D tex;
        fixed (byte* p = pixels)
        {
            var img = new RImage { Data = p, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = LoadTextureFromImage(img);
        }
        // Plain bilinear until the picture is first drawn small. Most are drawn at their own size
        // or larger (a sky, hills, the ground), where mipmaps add nothing to the picture but a
        // software renderer still works out a level for every pixel.
        SetTextureFilter(tex, TextureFilter.Bilinear);
        SetTextureWrap(tex, TextureWrap.Clamp);
        entries[image] = new Entry { Texture = tex, Version = image.Version, LastUsed = frame };
        ref var added = ref CollectionsMarshal.GetValueRefOrNullRef(entries, image);
        if (minified) Mip(ref added);
        return added.Texture;
    }

    /// <summary>
    /// Gives a texture its mipmaps, sampled bilinearly within the nearest level: half the work of
    /// trilinear, and the same picture for one drawn under its size but not far under it.
    /// </summary>
    private static void Mip(ref Entry e)
    {
        // What is queued with the texture so far is drawn first, under the filter it was queued with.
        Rlgl.DrawRenderBatchActive();
        GenTextureMipmaps(ref e.Texture);
        SetTextureFilter(e.Texture, TextureFilter.Bilinear);
        e.Mipped = true;
    }

    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<Sprite, TrimBox> trims = new();

    /// <summary>
    /// The part of a sprite's rectangle that has any coverage, with one pixel to spare so the
    /// filtering at its edge samples the same texels: drawing only that part skips the fill of
    /// fully transparent borders (a hill painted at the bottom of a tall picture, a glow's corners).
    /// Worked out once per sprite and picture version.
    /// </summary>
    public (int X, int Y, int W, int H) Trim(Sprite s)
    {
        var box = Box(s);
        return (box.X, box.Y, box.W, box.H);
    }

    /// <summary>
    /// The longest run of the sprite's picture rows (inclusive) that are fully opaque across the
    /// sprite's whole width, or (0, -1) when no row is: what a sprite drawn over something hides.
    /// </summary>
    public (int Top, int Bottom) OpaqueRows(Sprite s)
    {
        var box = Box(s);
        return (box.OpaqueTop, box.OpaqueBottom);
    }

    private TrimBox Box(Sprite s)
    {
        var img = s.Image;
        if (trims.TryGetValue(s, out var box) && box.Version == img.Version) return box;
        box ??= new TrimBox();
        box.Version = img.Version;
        (box.X, box.Y, box.W, box.H) = Opaque(img, s.X, s.Y, s.Width, s.Height);
        (box.OpaqueTop, box.OpaqueBottom) = FullRows(img, s.X, s.Y, s.Width, s.Height);
        trims.AddOrUpdate(s, box);
        return box;
    }

    private static (int, int, int, int) Opaque(PixelImage img, int sx, int sy, int sw, int sh)
    {
        var px = img.Pixels;
        int x0 = Math.Max(0, sx), y0 = Math.Max(0, sy);
        int x1 = Math.Min(img.Width, sx + sw), y1 = Math.Min(img.Height, sy + sh);
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        for (int y = y0; y < y1; y++)
        {
            int row = y * img.Width;
            for (int x = x0; x < x1; x++)
            {
                if (px[(row + x) * 4 + 3] == 0) continue;
                if (x < minX) minX = x;
                if (x > maxX) maxX = x;
                if (y < minY) minY = y;
                maxY = y;
            }
        }
        if (maxX < 0) return (sx, sy, 0, 0);
        minX = Math.Max(sx, minX - 1); minY = Math.Max(sy, minY - 1);
        maxX = Math.Min(sx + sw - 1, maxX + 1); maxY = Math.Min(sy + sh - 1, maxY + 1);
        return (minX, minY, maxX - minX + 1, maxY - minY + 1);
    }

    private static (int, int) FullRows(PixelImage img, int sx, int sy, int sw, int sh)
    {
        if (sx < 0 || sy < 0 || sx + sw > img.Width || sy + sh > img.Height || sw <= 0) return (0, -1);
        int bestTop = 0, bestLength = 0, run = 0;
        var px = img.Pixels;
        for (int y = sy; y < sy + sh; y++)
        {
            int at = (y * img.Width + sx) * 4 + 3, end = at + sw * 4;
            while (at < end && px[at] == 255) at += 4;
            run = at == end ? run + 1 : 0;
            if (run > bestLength) { bestLength = run; bestTop = y - run + 1; }
        }
        return (bestTop, bestTop + bestLength - 1);
    }

    private sealed class TrimBox
    {
        public int Version, X, Y, W, H, OpaqueTop, OpaqueBottom;
    }

    private static byte[] Premultiplied(PixelImage image)
    {
        var src = image.Pixels;
        var dst = new byte[src.Length];
        for (int i = 0; i < src.Length; i += 4)
        {
            int a = src[i + 3];
            dst[i] = (byte)((src[i] * a + 127) / 255);
            dst[i + 1] = (byte)((src[i + 1] * a + 127) / 255);
            dst[i + 2] = (byte)((src[i + 2] * a + 127) / 255);
            dst[i + 3] = (byte)a;
        }
        return dst;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) UnloadTexture(e.Texture);
        entries.Clear();
    }

    private struct Entry
    {
        public Texture2D Texture;
        public int Version;
        public long LastUsed;
        public bool Mipped;
    }
}
