using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Rectangle = Raylib_cs.Rectangle;

namespace Pudo.Engine.Raylib;

/// <summary>
/// The text renderer's fonts: a body and a title style, each a chain of faces (M PLUS first, the
/// fallback for the glyphs it lacks, the built-in font last). Glyphs are rasterised once into our
/// own atlas, only for the characters actually drawn or announced through <see cref="EnsureGlyphs"/>,
/// in batches before a frame is drawn, never every frame.
/// </summary>
public sealed unsafe class FontService : IFontService, IAdvanceSource, IDisposable
{
    /// <summary>Pixel size glyphs are rasterised at; drawing scales them (mipmapped).</summary>
    public const int BaseSize = 64;
    public const int StyleBody = 0;
    public const int StyleTitle = 1;

    private readonly Log log;
    private readonly Face[][] chains;
    private readonly Dictionary<int, Glyph> glyphs = new();
    private readonly Dictionary<long, Glyph> outlines = new();
    private readonly HashSet<int> pending = new();
    private readonly Dictionary<string, int> styleByFont = new(StringComparer.Ordinal);
    private readonly GlyphAtlas atlas = new();
    private int currentFace;

    public FontService(Log log, FontFiles files)
    {
        this.log = log;
        Files = files;
        var builtin = new BuiltinFace();
        Face? body = files.Body != null ? new FileFace(files.Body) : null;
        Face? title = files.Title != null && files.Title != files.Body ? new FileFace(files.Title) : body;
        Face? fallback = files.Fallback != null ? new FileFace(files.Fallback) : null;
        chains =
        [
            new[] { body, fallback, builtin }.OfType<Face>().ToArray(),
            new[] { title ?? body, fallback, builtin }.OfType<Face>().ToArray(),
        ];
        if (!files.Any)
            log.Once("fonts:none", LogLevel.Notice, "No font files found (" + FontLocator.BodyFamily + ", " + FontLocator.FallbackFamily + "): text uses the built-in font.");
    }

    public FontFiles Files { get; }

    /// <summary>The file each face of a style's chain reads ("built-in" for the library's font).</summary>
    public IReadOnlyList<string> ChainOf(int style) => chains[style].Select(f => f.Describe).ToList();
    public int GlyphCount => glyphs.Count;
    internal GlyphAtlas Atlas => atlas;

    /// <summary>A glyph placed in the atlas: source rectangle, offsets and advance in the face's pixels, Scale = 1 / face size.</summary>
    public struct Glyph
    {
        public int Page;
        public Rectangle Source;
        public float OffsetX, OffsetY, Advance, Scale;
        public bool HasImage;
        /// <summary>Which face of the style's chain drew it (0 the first), -1 for none.</summary>
        public int Face;
    }

    /// <summary>Which style a font name asks for: titles, scores and bold names get the heavy face.</summary>
    public int StyleOf(string? font)
    {
        if (font == null) return StyleBody;
        if (styleByFont.TryGetValue(font, out int s)) return s;
        s = font.Contains("Title", StringComparison.OrdinalIgnoreCase) || font.Contains("Bold", StringComparison.OrdinalIgnoreCase)
            || font.Contains("Black", StringComparison.OrdinalIgnoreCase) || font.Contains("Heavy", StringComparison.OrdinalIgnoreCase)
            || font.Contains("Round", StringComparison.OrdinalIgnoreCase) || font.Contains("Score", StringComparison.OrdinalIgnoreCase)
            ? StyleTitle : StyleBody;
        styleByFont[font] = s;
        return s;
    }

    public void EnsureGlyphs(string text) => Queue(text, StyleBody);

    /// <summary>Queues the glyphs of a text in the style its font name asks for.</summary>
    public void EnsureGlyphs(string text, string? font) => Queue(text, StyleOf(font));

    /// <summary>Queues the missing glyphs of a text (cheap when they are all there).</summary>
    public void Queue(string? text, int style)
    {
        if (string.IsNullOrEmpty(text)) return;
        var span = text.AsSpan();
        int i = 0;
        while (i < span.Length)
        {
            Rune.DecodeFromUtf16(span[i..], out var r, out int n);
            i += n;
            int cp = r.Value;
            if (cp == '\n' || cp == '\r') continue;
            int key = Key(style, cp);
            if (!glyphs.ContainsKey(key)) pending.Add(key);
        }
    }

    public bool TryGet(int style, int cp, out Glyph g) => glyphs.TryGetValue(Key(style, cp), out g);

    public float Advance(int style, int codePoint)
        => glyphs.TryGetValue(Key(style, codePoint), out var g) ? g.Advance * g.Scale : 0.5f;

    /// <summary>Rasterises what was queued into the atlas pages in memory.</summary>
    public void Flush()
    {
        if (pending.Count == 0) return;
        var work = pending.ToList();
        pending.Clear();
        for (int style = 0; style < chains.Length; style++)
        {
            var want = new List<int>();
            foreach (int key in work) if (key >> 21 == style) want.Add(key & 0x1FFFFF);
            if (want.Count == 0) continue;
            // The space first: other blanks are measured by it.
            if (!glyphs.ContainsKey(Key(style, ' ')) && !want.Contains(' ')) want.Insert(0, ' ');
            var chain = chains[style];
            for (int f = 0; f < chain.Length && want.Count > 0; f++)
            {
                currentFace = f;
                chain[f].Rasterise(this, style, want, log);
            }
            foreach (int cp in want) AddBlankOrMissing(style, cp);
        }
    }

    /// <summary>Sends new glyphs to the GPU (needs the window).</summary>
    public void UploadAtlas() => atlas.Upload();

    // Outline pens kept in the atlas, in atlas pixels. A width between two is drawn from the
    // nearer one, its quad scaled about the glyph's centre: a text whose size pops every frame
    // then needs a handful of outlines per glyph, not a new one (and an atlas upload) per frame.
    private static readonly float[] OutlinePens = [0.75f, 1f, 1.25f, 1.5f, 2f, 2.5f, 3f, 3.5f, 4f, 5f, 6f, 7f, 8f, 10f, 12f, 14f, 16f, 20f, 24f];

    /// <summary>
    /// The outline of a glyph for a text whose outline is <paramref name="widthPerSize"/> of its
    /// font size, painted the first time it is asked for; <paramref name="pen"/> is the radius
    /// (atlas pixels) it was painted with. False for glyphs without an image.
    /// </summary>
    public bool TryGetOutline(int style, int cp, float widthPerSize, out Glyph outline, out float pen)
    {
        outline = default;
        pen = 0;
        if (!glyphs.TryGetValue(Key(style, cp), out var g) || !g.HasImage || widthPerSize <= 0) return false;
        // Outline width in atlas pixels: width / (size × scale), since the atlas is drawn at size × scale.
        int index = NearestPen(widthPerSize / g.Scale);
        pen = OutlinePens[index];
        long key = ((long)index << 32) | (uint)Key(style, cp);
        if (outlines.TryGetValue(key, out outline)) return true;
        int margin = (int)MathF.Ceiling(pen + 0.5f);
        var (page, x, y, w, h) = atlas.Dilate(g.Page, (int)g.Source.X, (int)g.Source.Y, (int)g.Source.Width, (int)g.Source.Height, pen, margin);
        outline = g;
        outline.Page = page;
        outline.Source = new Rectangle(x, y, w, h);
        outline.OffsetX = g.OffsetX - margin;
        outline.OffsetY = g.OffsetY - margin;
        outlines[key] = outline;
        return true;
    }

    private static int NearestPen(float radius)
    {
        int best = 0;
        float bestGap = float.MaxValue;
        for (int i = 0; i < OutlinePens.Length; i++)
        {
            float gap = MathF.Abs(MathF.Log(OutlinePens[i] / MathF.Max(radius, 0.01f)));
            if (gap < bestGap) { bestGap = gap; best = i; }
        }
        return best;
    }

    /// <summary>Paints the outlines a text will need, so they reach the GPU with the frame's other new glyphs.</summary>
    public void QueueOutline(string? text, int style, float widthPerSize)
    {
        if (string.IsNullOrEmpty(text) || widthPerSize <= 0) return;
        var span = text.AsSpan();
        int i = 0;
        while (i < span.Length)
        {
            Rune.DecodeFromUtf16(span[i..], out var r, out int n);
            i += n;
            TryGetOutline(style, r.Value, widthPerSize, out _, out _);
        }
    }

    /// <summary>Whether glyphs or outlines were painted since the atlas last went to the GPU.</summary>
    internal bool AtlasDirty => atlas.Dirty;

    private void AddBlankOrMissing(int style, int cp)
    {
        float space = glyphs.TryGetValue(Key(style, ' '), out var sp) ? sp.Advance * sp.Scale : 0.3f;
        float em = cp switch { 0x3000 => 1f, '\t' => space * 4, _ when TextLayout.IsSpace(cp) || cp == 0x200B => cp == 0x200B ? 0 : space, _ => 0.5f };
        if (!TextLayout.IsSpace(cp) && cp != 0x200B && cp != '\t')
            log.Once("fonts:missing:" + cp, LogLevel.Notice, "No font has a glyph for U+" + cp.ToString("X4") + "; it is left blank.");
        glyphs[Key(style, cp)] = new Glyph { Advance = em, Scale = 1f, Face = -1 };
    }

    internal void AddGlyph(int style, int cp, byte* bitmap, int w, int h, int bytesPerPixel, int alphaOffset, float offX, float offY, float advance, float faceSize)
    {
        var g = new Glyph { OffsetX = offX, OffsetY = offY, Advance = advance, Scale = 1f / faceSize, Face = currentFace };
        if (bitmap != null && w > 0 && h > 0)
        {
            var (page, x, y) = atlas.Place(w, h);
            w = Math.Min(w, GlyphAtlas.PageSize - 2 * GlyphAtlas.Padding);
            h = Math.Min(h, GlyphAtlas.PageSize - 2 * GlyphAtlas.Padding);
            atlas.Blit(page, x, y, w, h, bitmap, w, bytesPerPixel, alphaOffset);
            g.Page = page;
            g.Source = new Rectangle(x, y, w, h);
            g.HasImage = true;
        }
        glyphs[Key(style, cp)] = g;
    }

    private static int Key(int style, int cp) => (style << 21) | (cp & 0x1FFFFF);

    public void Dispose() => atlas.Dispose();

    private abstract class Face
    {
        public abstract string Describe { get; }

        /// <summary>Adds the glyphs of <paramref name="want"/> this face has and removes them from the list.</summary>
        public abstract void Rasterise(FontService fonts, int style, List<int> want, Log log);
    }

    /// <summary>A .ttf or .otf file, read once.</summary>
    private sealed class FileFace : Face
    {
        private readonly string path;
        private byte[]? data;
        private bool failed;

        public FileFace(string path) { this.path = path; }

        public override string Describe => path;

        public override void Rasterise(FontService fonts, int style, List<int> want, Log log)
        {
            if (failed) return;
            if (data == null)
            {
                try { data = File.ReadAllBytes(path); }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    failed = true;
                    log.Once("fonts:read:" + path, LogLevel.Notice, "Cannot read font " + path + ": " + ex.Message);
                    return;
                }
            }
            var cps = want.ToArray();
            GlyphInfo* info;
            fixed (byte* d = data)
            fixed (int* c = cps)
                info = LoadFontData(d, data.Length, BaseSize, c, cps.Length, FontType.Default);
            if (info == null)
            {
                failed = true;
                log.Once("fonts:open:" + path, LogLevel.Notice, "Cannot open font " + path + "; the next font is used.");
                return;
            }
            var found = new HashSet<int>();
            for (int i = 0; i < cps.Length; i++)
            {
                var g = info[i];
                int cp = cps[i];
                bool has = g.Image.Data != null && g.Image.Width > 0 && g.Image.Height > 0;
                if (cp == ' ') { fonts.AddGlyph(style, cp, null, 0, 0, 1, 0, 0, 0, g.AdvanceX, BaseSize); found.Add(cp); continue; }
                if (!has) continue;
                fonts.AddGlyph(style, cp, (byte*)g.Image.Data, g.Image.Width, g.Image.Height, 1, 0, g.OffsetX, g.OffsetY, g.AdvanceX, BaseSize);
                found.Add(cp);
            }
            UnloadFontData(info, cps.Length);
            want.RemoveAll(found.Contains);
        }
    }

    /// <summary>The library's own small bitmap font (Latin only): the last resort.</summary>
    private sealed class BuiltinFace : Face
    {
        public override string Describe => "built-in";

        public override void Rasterise(FontService fonts, int style, List<int> want, Log log)
        {
            var font = GetFontDefault();
            if (font.GlyphCount <= 0 || font.Glyphs == null) return;
            var found = new HashSet<int>();
            foreach (int cp in want)
            {
                int idx = -1;
                for (int i = 0; i < font.GlyphCount; i++) if (font.Glyphs[i].Value == cp) { idx = i; break; }
                if (idx < 0) continue;
                var g = font.Glyphs[idx];
                var rec = font.Recs[idx];
                float adv = (g.AdvanceX > 0 ? g.AdvanceX : rec.Width) + 1;
                var img = g.Image;
                int bpp = img.Format == PixelFormat.UncompressedGrayAlpha ? 2 : 1;
                byte* bits = cp == ' ' ? null : (byte*)img.Data;
                fonts.AddGlyph(style, cp, bits, img.Width, img.Height, bpp, bpp - 1, g.OffsetX, g.OffsetY, adv, font.BaseSize);
                found.Add(cp);
            }
            want.RemoveAll(found.Contains);
        }
    }
}
