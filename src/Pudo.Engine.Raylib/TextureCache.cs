using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RImage = Raylib_cs.Image;

namespace Pudo.Engine.Raylib;

/// <summary>
/// Textures of the painted images, uploaded the first time an image is drawn and again when
/// its version changes. Premultiplied, so soft edges blend without dark fringes. Pictures share
/// a few large pages, so that a frame's sprites go to the renderer in a handful of batches
/// rather than one per picture (under a software renderer each batch costs about as much as
/// filling a fair patch of the window). A picture first drawn well under its size moves to a
/// texture of its own with mipmaps. Pictures not drawn for a while are let go (the image is
/// uploaded again if it comes back).
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private const long EvictAfterFrames = 1800;
    internal const int PageSize = 2048;
    // Each picture on a page is ringed by copies of its edge texels, so that filtering at its
    // edge samples what a texture of its own would repeat there, never a neighbour.
    internal const int Ring = 2;
    private const int MaxPages = 4;
    // Rows at the top of the first page: a white block that plain rectangles are drawn with, so
    // they batch with the pictures beside them.
    private const int WhiteRows = 4;

    private readonly Dictionary<PixelImage, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<PixelImage> evict = new();
    private readonly List<Page> pages = new();
    private byte[] scratch = Array.Empty<byte>();
    private long frame;

    public int Count => entries.Count;

    public void BeginFrame()
    {
        frame++;
        if (pages.Count == 0) AddPage();
        if (frame % 600 != 0 || entries.Count == 0) return;
        evict.Clear();
        foreach (var (img, e) in entries)
            if (frame - e.LastUsed > EvictAfterFrames) evict.Add(img);
        foreach (var img in evict)
        {
            Release(entries[img]);
            entries.Remove(img);
        }
        evict.Clear();
        // Only here, before anything of the frame is queued, may a page's space be used again.
        foreach (var page in pages)
            if (page.Live == 0) page.Packer.Reset();
    }

    /// <summary>
    /// The texture a picture is drawn from and where the picture's top-left texel lies in it.
    /// <paramref name="minified"/> when it is about to be drawn well under its own size: from
    /// then on it samples from mipmaps of its own.
    /// </summary>
    public Texture2D Get(PixelImage image, bool minified, out int offsetX, out int offsetY)
    {
        ref var e = ref CollectionsMarshal.GetValueRefOrNullRef(entries, image);
        if (Unsafe.IsNullRef(ref e))
        {
            entries[image] = minified ? Alone(image, mip: true) : Placed(image);
            e = ref CollectionsMarshal.GetValueRefOrNullRef(entries, image);
        }
        else
        {
            if (minified && !e.Mipped)
            {
                if (e.Page >= 0)
                {
                    Release(e);
                    e = Alone(image, mip: true);
                }
                else Mip(ref e);
            }
            else if (e.Version != image.Version)
            {
                if (e.Page >= 0) Write(pages[e.Page].Texture, image, e.X - Ring, e.Y - Ring);
                else
                {
                    UpdateTexture(e.Texture, Premultiplied(image, 0));
                    if (e.Mipped) GenTextureMipmaps(ref e.Texture);
                }
            }
        }
        e.Version = image.Version;
        e.LastUsed = frame;
        offsetX = e.X;
        offsetY = e.Y;
        return e.Texture;
    }

    /// <summary>On a page when one has room, else on a texture of its own.</summary>
    private Entry Placed(PixelImage image)
    {
        int w = image.Width + 2 * Ring, h = image.Height + 2 * Ring;
        if (w <= PageSize / 2 && h <= PageSize / 2)
        {
            for (int i = 0; ; i++)
            {
                if (i == pages.Count)
                {
                    if (pages.Count == MaxPages) break;
                    AddPage();
                }
                var page = pages[i];
                if (!page.Packer.TryPlace(w, h, out int x, out int y)) continue;
                page.Live++;
                Write(page.Texture, image, x, y);
                return new Entry { Texture = page.Texture, Page = i, X = x + Ring, Y = y + Ring };
            }
        }
        return Alone(image, mip: false);
    }

    /// <summary>A texture of its own, with mipmaps when it is drawn small.</summary>
    private Entry Alone(PixelImage image, bool mip)
    {
        var pixels = Premultiplied(image, 0);
        Texture2D tex;
        fixed (byte* p = pixels)
        {
            var img = new RImage { Data = p, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = LoadTextureFromImage(img);
        }
        SetTextureFilter(tex, TextureFilter.Bilinear);
        SetTextureWrap(tex, TextureWrap.Clamp);
        var e = new Entry { Texture = tex, Page = -1 };
        if (mip) Mip(ref e);
        return e;
    }

    /// <summary>
    /// Gives a texture of its own its mipmaps, sampled bilinearly within the nearest level: half
    /// the work of trilinear, and the same picture for one drawn under its size but not far under.
    /// </summary>
    private static void Mip(ref Entry e)
    {
        // What is queued with the texture so far is drawn first, under the filter it was queued with.
        Rlgl.DrawRenderBatchActive();
        GenTextureMipmaps(ref e.Texture);
        SetTextureFilter(e.Texture, TextureFilter.Bilinear);
        e.Mipped = true;
    }

    private void Release(in Entry e)
    {
        if (e.Page >= 0) pages[e.Page].Live--;
        else UnloadTexture(e.Texture);
    }

    private void AddPage()
    {
        // Plain bilinear and no mipmaps: pictures on a page are drawn at their own size or larger
        // (a sky, hills, the ground), where the filter reads level 0 alone, and a software
        // renderer spares itself working out a level for every pixel.
        var blank = GenImageColor(PageSize, PageSize, new Raylib_cs.Color(0, 0, 0, 0));
        var tex = LoadTextureFromImage(blank);
        UnloadImage(blank);
        SetTextureFilter(tex, TextureFilter.Bilinear);
        SetTextureWrap(tex, TextureWrap.Clamp);
        bool first = pages.Count == 0;
        pages.Add(new Page { Texture = tex, Packer = new ShelfPacker(PageSize, first ? WhiteRows : 0) });
        if (!first) return;
        var white = new byte[WhiteRows * WhiteRows * 4];
        Array.Fill(white, (byte)255);
        fixed (byte* p = white) UpdateTextureRec(tex, new Rectangle(0, 0, WhiteRows, WhiteRows), p);
        SetShapesTexture(tex, new Rectangle(1, 1, WhiteRows - 2, WhiteRows - 2));
    }

    /// <summary>Writes a picture, premultiplied and ringed by its edge texels, with its ring's corner at (x, y).</summary>
    private void Write(Texture2D page, PixelImage image, int x, int y)
    {
        var pixels = Premultiplied(image, Ring);
        int w = image.Width + 2 * Ring, h = image.Height + 2 * Ring;
        fixed (byte* p = pixels) UpdateTextureRec(page, new Rectangle(x, y, w, h), p);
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

    /// <summary>
    /// The picture premultiplied; with a ring, inside a border of that many copies of its edge
    /// texels (into a buffer kept for the next write).
    /// </summary>
    internal byte[] Premultiplied(PixelImage image, int ring)
    {
        var src = image.Pixels;
        int w = image.Width, h = image.Height, rw = w + 2 * ring, rh = h + 2 * ring;
        byte[] dst;
        if (ring == 0) dst = new byte[src.Length];
        else
        {
            if (scratch.Length < rw * rh * 4) scratch = new byte[rw * rh * 4];
            dst = scratch;
        }
        for (int y = 0; y < rh; y++)
        {
            int sy = Math.Clamp(y - ring, 0, h - 1);
            for (int x = 0; x < rw; x++)
            {
                int sx = Math.Clamp(x - ring, 0, w - 1);
                int i = (sy * w + sx) * 4, o = (y * rw + x) * 4;
                int a = src[i + 3];
                dst[o] = (byte)((src[i] * a + 127) / 255);
                dst[o + 1] = (byte)((src[i + 1] * a + 127) / 255);
                dst[o + 2] = (byte)((src[i + 2] * a + 127) / 255);
                dst[o + 3] = (byte)a;
            }
        }
        return dst;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values)
            if (e.Page < 0) UnloadTexture(e.Texture);
        entries.Clear();
        if (pages.Count == 0) return;
        SetShapesTexture(new Texture2D(), new Rectangle(0, 0, 0, 0));
        foreach (var page in pages) UnloadTexture(page.Texture);
        pages.Clear();
    }

    private sealed class Page
    {
        public Texture2D Texture;
        public required ShelfPacker Packer;
        public int Live;
    }

    private struct Entry
    {
        public Texture2D Texture;
        // The page it is on, or -1 for a texture of its own; where its top-left texel lies.
        public int Page, X, Y;
        public int Version;
        public long LastUsed;
        public bool Mipped;
    }
}
