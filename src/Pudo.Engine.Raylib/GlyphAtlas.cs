using Raylib_cs;
using static Raylib_cs.Raylib;
using RImage = Raylib_cs.Image;

namespace Pudo.Engine.Raylib;

/// <summary>
/// Pages of packed glyph bitmaps (premultiplied white: grey and alpha both the coverage), packed
/// on shelves with room around each glyph so mipmaps do not bleed. Pages are uploaded when
/// glyphs were added, never per frame.
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    public const int PageSize = 2048;
    public const int Padding = 3;

    private readonly List<Page> pages = new();

    public int PageCount => pages.Count;

    /// <summary>Finds room for a w×h bitmap; a new page when the others are full.</summary>
    public (int Page, int X, int Y) Place(int w, int h)
    {
        w = Math.Min(w, PageSize - 2 * Padding);
        h = Math.Min(h, PageSize - 2 * Padding);
        for (int p = 0; p < pages.Count; p++)
            if (pages[p].TryPlace(w, h, out int x, out int y)) return (p, x, y);
        var page = new Page();
        pages.Add(page);
        page.TryPlace(w, h, out int nx, out int ny);
        return (pages.Count - 1, nx, ny);
    }

    /// <summary>Copies coverage from a glyph bitmap (1 or 2 bytes a pixel; coverage at alphaOffset).</summary>
    public void Blit(int page, int x, int y, int w, int h, byte* src, int srcWidth, int bytesPerPixel, int alphaOffset)
    {
        var pg = pages[page];
        for (int row = 0; row < h; row++)
        {
            byte* s = src + (row * srcWidth) * bytesPerPixel + alphaOffset;
            int d = ((y + row) * PageSize + x) * 2;
            for (int col = 0; col < w; col++)
            {
                byte a = s[col * bytesPerPixel];
                pg.Pixels[d++] = a;
                pg.Pixels[d++] = a;
            }
        }
        pg.MarkRows(y, h);
    }

    /// <summary>
    /// Paints the outline of a glyph already in the atlas: its coverage grown by a round pen of
    /// the given radius (atlas pixels), anti-aliased at the pen's rim, into a new spot of
    /// <paramref name="margin"/> pixels more on each side. One quad then draws the whole outline
    /// where stamping the glyph around a ring would draw it eight or sixteen times.
    /// </summary>
    public (int Page, int X, int Y, int W, int H) Dilate(int page, int sx, int sy, int w, int h, float radius, int margin)
    {
        int ow = w + 2 * margin, oh = h + 2 * margin;
        var (dp, dx, dy) = Place(ow, oh);
        ow = Math.Min(ow, PageSize - 2 * Padding);
        oh = Math.Min(oh, PageSize - 2 * Padding);
        var src = pages[page].Pixels;
        var dst = pages[dp].Pixels;
        // The pen: every offset it reaches, with how much of that pixel it covers.
        int reach = (int)MathF.Ceiling(radius + 0.5f);
        Span<int> offX = stackalloc int[(2 * reach + 1) * (2 * reach + 1)];
        Span<int> offY = stackalloc int[offX.Length];
        Span<float> weight = stackalloc float[offX.Length];
        int n = 0;
        for (int oy = -reach; oy <= reach; oy++)
            for (int ox = -reach; ox <= reach; ox++)
            {
                float wgt = Math.Clamp(radius + 0.5f - MathF.Sqrt(ox * ox + oy * oy), 0f, 1f);
                if (wgt <= 0) continue;
                offX[n] = ox; offY[n] = oy; weight[n] = wgt; n++;
            }
        for (int y = 0; y < oh; y++)
        {
            for (int x = 0; x < ow; x++)
            {
                // Output pixel (x, y) sits over glyph pixel (x - margin, y - margin).
                float best = 0;
                for (int k = 0; k < n && best < 255f; k++)
                {
                    int gx = x - margin + offX[k], gy = y - margin + offY[k];
                    if ((uint)gx >= (uint)w || (uint)gy >= (uint)h) continue;
                    float c = src[((sy + gy) * PageSize + sx + gx) * 2] * weight[k];
                    if (c > best) best = c;
                }
                byte a = (byte)MathF.Round(best);
                int d = ((dy + y) * PageSize + dx + x) * 2;
                dst[d] = a;
                dst[d + 1] = a;
            }
        }
        pages[dp].MarkRows(dy, oh);
        return (dp, dx, dy, ow, oh);
    }

    public bool Dirty => pages.Exists(p => p.Dirty);

    /// <summary>The coverage of one atlas pixel.</summary>
    public byte Coverage(int page, int x, int y) => pages[page].Pixels[(y * PageSize + x) * 2 + 1];

    /// <summary>Copies one byte of coverage a pixel.</summary>
    public void Blit(int page, int x, int y, int w, int h, ReadOnlySpan<byte> coverage)
    {
        fixed (byte* p = coverage) Blit(page, x, y, w, h, p, w, 1, 0);
    }

    /// <summary>Sends changed pages to the GPU.</summary>
    public void Upload()
    {
        foreach (var pg in pages)
        {
            if (!pg.Dirty) continue;
            pg.Dirty = false;
            if (pg.Texture.Id == 0)
            {
                fixed (byte* p = pg.Pixels)
                {
                    var img = new RImage { Data = p, Width = PageSize, Height = PageSize, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
                    pg.Texture = LoadTextureFromImage(img);
                }
            }
            else
            {
                // Only the rows that changed: a page is 8 MB, a new glyph a few kilobytes.
                int top = pg.DirtyTop, rows = pg.DirtyBottom - pg.DirtyTop;
                fixed (byte* p = pg.Pixels)
                    UpdateTextureRec(pg.Texture, new Rectangle(0, top, PageSize, rows), p + (long)top * PageSize * 2);
            }
            pg.DirtyTop = PageSize;
            pg.DirtyBottom = 0;
            GenTextureMipmaps(ref pg.Texture);
            SetTextureFilter(pg.Texture, TextureFilter.Trilinear);
        }
    }

    public Texture2D Texture(int page) => pages[page].Texture;

    public void Dispose()
    {
        foreach (var pg in pages)
            if (pg.Texture.Id != 0) UnloadTexture(pg.Texture);
        pages.Clear();
    }

    private sealed class Page
    {
        public readonly byte[] Pixels = new byte[PageSize * PageSize * 2];
        public Texture2D Texture;
        public bool Dirty;
        // The rows changed since the last upload.
        public int DirtyTop = PageSize, DirtyBottom;

        public void MarkRows(int y, int h)
        {
            Dirty = true;
            DirtyTop = Math.Min(DirtyTop, y);
            DirtyBottom = Math.Max(DirtyBottom, y + h);
        }
        private readonly List<Shelf> shelves = new();
        private int nextY = Padding;

        public bool TryPlace(int w, int h, out int x, out int y)
        {
            for (int i = 0; i < shelves.Count; i++)
            {
                var s = shelves[i];
                // A shelf takes glyphs of about its height, so short glyphs do not waste tall rows.
                if (h <= s.Height && h * 4 >= s.Height * 3 && s.X + w + Padding <= PageSize)
                {
                    x = s.X; y = s.Y;
                    s.X += w + 2 * Padding;
                    shelves[i] = s;
                    return true;
                }
            }
            int shelfHeight = Math.Min(PageSize - 2 * Padding, (h + 7) / 8 * 8);
            if (nextY + shelfHeight + Padding <= PageSize)
            {
                var s = new Shelf { Y = nextY, Height = shelfHeight, X = Padding + w + 2 * Padding };
                shelves.Add(s);
                x = Padding; y = nextY;
                nextY += shelfHeight + 2 * Padding;
                return true;
            }
            x = y = 0;
            return false;
        }
    }

    private struct Shelf
    {
        public int Y, Height, X;
    }
}
