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
/// filling a fair patch of the window). A picture drawn well under its size is drawn from a
/// copy halved as often as its scale asks (what a mipmap's nearest level would give), made
/// here and kept on a page like any other picture. Pictures not drawn for a while are let go
/// (the image is uploaded again if it comes back).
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

    private readonly Dictionary<Key, Entry> entries = new(new KeyComparer());
    private readonly List<Key> evict = new();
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
        foreach (var (key, e) in entries)
            if (frame - e.LastUsed > EvictAfterFrames) evict.Add(key);
        foreach (var key in evict)
        {
            Release(entries[key]);
            entries.Remove(key);
        }
        evict.Clear();
        // Only here, before anything of the frame is queued, may a page's space be used again.
        foreach (var page in pages)
            if (page.Live == 0) page.Packer.Reset();
    }

    /// <summary>
    /// The level a picture is drawn from at <paramref name="k"/> window pixels per texel (the
    /// smaller of its two axes): 0 at its own size or above and down to 1/√2 of it, then one
    /// more halving for each further halving of its size, as a mipmap's nearest level is chosen.
    /// </summary>
    public static int LevelFor(float k, int width, int height)
    {
        if (!(k > 0) || k >= 0.70710678f) return 0;
        float lambda = -MathF.Log2(k);
        int level = (int)MathF.Ceiling(lambda + 0.5f) - 1;
        // The last level is a single texel along the longer side.
        int most = System.Numerics.BitOperations.Log2((uint)Math.Max(1, Math.Max(width, height)));
        return Math.Clamp(level, 0, most);
    }

    /// <summary>The size of a picture's level: halved per level, rounding down, never under a texel.</summary>
    public static (int W, int H) LevelSize(int width, int height, int level)
        => (Math.Max(1, width >> level), Math.Max(1, height >> level));

    /// <summary>
    /// The texture a picture's level is drawn from and where that level's top-left texel lies
    /// in it; source rectangles in the picture's texels scale by the level's size over the
    /// picture's.
    /// </summary>
    public Texture2D Get(PixelImage image, int level, out int offsetX, out int offsetY)
    {
        var key = new Key(image, level);
        ref var e = ref CollectionsMarshal.GetValueRefOrNullRef(entries, key);
        if (Unsafe.IsNullRef(ref e))
        {
            entries[key] = Placed(image, level);
            e = ref CollectionsMarshal.GetValueRefOrNullRef(entries, key);
        }
        else if (e.Version != image.Version)
        {
            if (e.Page >= 0) Write(pages[e.Page].Texture, image, level, e.X - Ring, e.Y - Ring);
            else UpdateTexture(e.Texture, Pixels(image, level, 0));
        }
        e.Version = image.Version;
        e.LastUsed = frame;
        offsetX = e.X;
        offsetY = e.Y;
        return e.Texture;
    }

    /// <summary>On a page when one has room, else on a texture of its own.</summary>
    private Entry Placed(PixelImage image, int level)
    {
        var (lw, lh) = LevelSize(image.Width, image.Height, level);
        int w = lw + 2 * Ring, h = lh + 2 * Ring;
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
                Write(page.Texture, image, level, x, y);
                return new Entry { Texture = page.Texture, Page = i, X = x + Ring, Y = y + Ring };
            }
        }
        var pixels = Pixels(image, level, 0);
        Texture2D tex;
        fixed (byte* p = pixels)
        {
            var img = new RImage { Data = p, Width = lw, Height = lh, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = LoadTextureFromImage(img);
        }
        SetTextureFilter(tex, TextureFilter.Bilinear);
        SetTextureWrap(tex, TextureWrap.Clamp);
        return new Entry { Texture = tex, Page = -1 };
    }

    private void Release(in Entry e)
    {
        if (e.Page >= 0) pages[e.Page].Live--;
        else UnloadTexture(e.Texture);
    }

    private void AddPage()
    {
        // Plain bilinear, no mipmaps: every picture on a page is drawn from the level that suits
        // its size, and a software renderer spares itself working out a level for every pixel.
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

    /// <summary>Writes a picture's level, ringed by its edge texels, with its ring's corner at (x, y).</summary>
    private void Write(Texture2D page, PixelImage image, int level, int x, int y)
    {
        var pixels = Pixels(image, level, Ring);
        var (lw, lh) = LevelSize(image.Width, image.Height, level);
        fixed (byte* p = pixels) UpdateTextureRec(page, new Rectangle(x, y, lw + 2 * Ring, lh + 2 * Ring), p);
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

    private static int Texel(byte[] px, int w, int x, int y, int c, bool premultiplied)
    {
        int i = (y * w + x) * 4;
        return premultiplied || c == 3 ? px[i + c] : (px[i + c] * px[i + 3] + 127) / 255;
    }

    /// <summary>
    /// A level of the picture, premultiplied (each halving samples the level above at its
    /// texels' centres, as a filtered blit would: 2×2 averages where the size halves exactly); with a ring,
    /// inside a border of that many copies of its edge texels, in a buffer kept for the next write.
    /// </summary>
    internal byte[] Pixels(PixelImage image, int level, int ring)
    {
        var src = image.Pixels;
        int w = image.Width, h = image.Height;
        byte[] from = src;
        bool premultiplied = false;
        for (int l = 0; l < level; l++)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            var next = new byte[nw * nh * 4];
            for (int y = 0; y < nh; y++)
            {
                // The level's texel centre, mapped onto the level above, sampled bilinearly (the
                // picture's edge repeating): a 2×2 average where the size halves exactly.
                float fy = (y + 0.5f) * h / nh - 0.5f;
                int y0 = (int)MathF.Floor(fy);
                float ty = fy - y0;
                int ya = Math.Clamp(y0, 0, h - 1), yb = Math.Clamp(y0 + 1, 0, h - 1);
                for (int x = 0; x < nw; x++)
                {
                    float fx = (x + 0.5f) * w / nw - 0.5f;
                    int x0 = (int)MathF.Floor(fx);
                    float tx = fx - x0;
                    int xa = Math.Clamp(x0, 0, w - 1), xb = Math.Clamp(x0 + 1, 0, w - 1);
                    int o = (y * nw + x) * 4;
                    for (int c = 0; c < 4; c++)
                    {
                        float top = Texel(from, w, xa, ya, c, premultiplied) * (1 - tx) + Texel(from, w, xb, ya, c, premultiplied) * tx;
                        float bottom = Texel(from, w, xa, yb, c, premultiplied) * (1 - tx) + Texel(from, w, xb, yb, c, premultiplied) * tx;
                        next[o + c] = (byte)Math.Clamp((int)MathF.Round(top * (1 - ty) + bottom * ty), 0, 255);
                    }
                }
            }
            from = next;
            premultiplied = true;
            w = nw;
            h = nh;
        }
        int rw = w + 2 * ring, rh = h + 2 * ring;
        byte[] dst;
        if (ring == 0) dst = new byte[rw * rh * 4];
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
                if (premultiplied)
                {
                    dst[o] = from[i]; dst[o + 1] = from[i + 1]; dst[o + 2] = from[i + 2]; dst[o + 3] = from[i + 3];
                    continue;
                }
                int a = from[i + 3];
                dst[o] = (byte)((from[i] * a + 127) / 255);
                dst[o + 1] = (byte)((from[i + 1] * a + 127) / 255);
                dst[o + 2] = (byte)((from[i + 2] * a + 127) / 255);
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
    }

    private readonly record struct Key(PixelImage Image, int Level);

    private sealed class KeyComparer : IEqualityComparer<Key>
    {
        public bool Equals(Key a, Key b) => ReferenceEquals(a.Image, b.Image) && a.Level == b.Level;
        public int GetHashCode(Key k) => RuntimeHelpers.GetHashCode(k.Image) * 31 + k.Level;
    }
}
