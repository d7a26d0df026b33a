using System.Text;

namespace Pudo.Engine.Raylib;

/// <summary>Widths of characters at size 1 (fractions of the font size).</summary>
public interface IAdvanceSource
{
    float Advance(int style, int codePoint);
}

/// <summary>One laid-out line: the characters [Start, End) of the text and their width.</summary>
public readonly record struct TextLine(int Start, int End, float Width);

/// <summary>
/// Breaks a text into lines for a box: at line feeds, and when wrapping, at spaces or between
/// East Asian characters (never before closing punctuation nor after opening brackets); a word
/// longer than the box is cut. Reuses its line list, so laying out a frame's texts allocates nothing.
/// </summary>
public sealed class TextLayout
{
    public const float LineSpacing = 1.2f;

    private readonly List<TextLine> lines = new(8);

    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>Height of the laid-out block for a font size.</summary>
    public float Height(float size) => lines.Count == 0 ? 0 : size + (lines.Count - 1) * size * LineSpacing;

    public void Layout(string text, int style, float size, float maxWidth, bool wrap, IAdvanceSource glyphs)
    {
        lines.Clear();
        if (!(maxWidth > 0)) wrap = false;
        int lineStart = 0;
        float width = 0;
        // The best break so far: where the line's content ends, where the next line starts, and the widths there.
        int breakEnd = -1, breakNext = -1;
        float breakWidth = 0, breakConsumed = 0;
        int prev = 0;
        int i = 0;
        var span = text.AsSpan();
        while (i < span.Length)
        {
            Rune.DecodeFromUtf16(span[i..], out var rune, out int n);
            int cp = rune.Value;
            if (cp == '\n')
            {
                int end = i > lineStart && span[i - 1] == '\r' ? i - 1 : i;
                lines.Add(new TextLine(lineStart, end, width));
                i += n;
                lineStart = i; width = 0; breakNext = -1; prev = 0;
                continue;
            }
            if (cp == '\r') { i += n; continue; }

            float adv = glyphs.Advance(style, cp) * size;
            // A no-break space is as wide as a space but holds its neighbours together.
            bool space = IsSpace(cp) && cp != NoBreakSpace;
            if (wrap && !space && i > lineStart && width + adv > maxWidth)
            {
                if (CanBreakBetween(prev, cp)) { breakEnd = breakNext = i; breakWidth = breakConsumed = width; }
                if (breakNext > lineStart)
                {
                    lines.Add(new TextLine(lineStart, breakEnd, breakWidth));
                    lineStart = breakNext;
                    width -= breakConsumed;
                }
                if (breakNext <= lineStart && width + adv > maxWidth && i > lineStart)
                {
                    // Nothing to break at (or still too wide): cut before this character.
                    lines.Add(new TextLine(lineStart, i, width));
                    lineStart = i;
                    width = 0;
                }
                breakNext = -1;
            }
            else if (wrap && !space && i > lineStart && CanBreakBetween(prev, cp))
            {
                breakEnd = breakNext = i; breakWidth = breakConsumed = width;
            }

            width += adv;
            if (space && wrap)
            {
                // A run of spaces ends the content where it begins; the next line starts after it.
                if (breakNext != i || !IsSpace(prev) || prev == NoBreakSpace) { breakEnd = i; breakWidth = width - adv; }
                breakNext = i + n;
                breakConsumed = width;
            }
            prev = cp;
            i += n;
        }
        lines.Add(new TextLine(lineStart, span.Length, width));
    }

    private const int NoBreakSpace = 0xA0;

    public static bool IsSpace(int cp) => cp == ' ' || cp == 0x3000 || cp == '\t' || cp == 0xA0;

    /// <summary>East Asian text may break between any two characters, with the usual exceptions.</summary>
    public static bool CanBreakBetween(int before, int after)
    {
        if (before == 0 || before == NoBreakSpace || after == NoBreakSpace) return false;
        if (!IsEastAsian(before) && !IsEastAsian(after)) return false;
        return !NoBreakBefore(after) && !NoBreakAfter(before);
    }

    public static bool IsEastAsian(int cp)
        => (cp >= 0x2E80 && cp <= 0x9FFF) || (cp >= 0xAC00 && cp <= 0xD7AF) || (cp >= 0xF900 && cp <= 0xFAFF)
           || (cp >= 0xFF00 && cp <= 0xFFEF) || (cp >= 0x20000 && cp <= 0x3FFFF);

    private static bool NoBreakBefore(int cp) => cp switch
    {
        '、' or '。' or '，' or '．' or '！' or '？' or '」' or '』' or '）' or '】' or '〉' or '》' or '〕' or 'ー' or '…' or '‥'
            or 'ぁ' or 'ぃ' or 'ぅ' or 'ぇ' or 'ぉ' or 'っ' or 'ゃ' or 'ゅ' or 'ょ' or 'ゎ'
            or 'ァ' or 'ィ' or 'ゥ' or 'ェ' or 'ォ' or 'ッ' or 'ャ' or 'ュ' or 'ョ' or 'ヮ' or 'ヵ' or 'ヶ'
            or '〜' or '～' or '・' or '：' or '；' or '!' or '?' or '.' or ',' or ')' or ']' or '}' or ':' or ';' or '%' => true,
        _ => false,
    };

    private static bool NoBreakAfter(int cp) => cp switch
    {
        '「' or '『' or '（' or '【' or '〈' or '《' or '〔' or '(' or '[' or '{' or '$' or '#' => true,
        _ => false,
    };
}
