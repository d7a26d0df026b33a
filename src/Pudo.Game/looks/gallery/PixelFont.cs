/*
 * Draws text straight into an image from glyphs held as rows of characters, and measures and
 * shortens text by the same fixed pitch. Draw looks up each character, falls back to its capital
 * and then to a box, and paints a square for each inked cell. Has answers whether a character has
 * a glyph of its own, so a caller can choose other text first, as GallerySheet.Title does. Fit
 * relies on Width, which must agree with the spacing in Draw.
 */
using Pudo.Engine;

namespace Pudo.Game.Looks.Gallery;

/// <summary>
/// A small 5×7 capital-letter font for labelling the look sheet without a font file: letters,
/// digits and the usual punctuation; lower case is shown as capitals, anything else as a box.
/// </summary>
public static class PixelFont
{
    /// <summary>
    /// Advance is the glyph width plus one blank column, so letters don't touch. Width takes that
    /// column off after the last letter: three letters at scale 2 measure (3 * 6 - 1) * 2 = 34
    /// pixels.
    /// </summary>
    public const int GlyphW = 5, GlyphH = 7, Advance = 6;

    /// <summary>
    /// Each glyph is GlyphH strings of GlyphW characters, top row first, with '#' for ink. Draw
    /// indexes them without checking, so a short row in a new glyph would throw. Letters are keyed
    /// by their capital, which is where the fallback for lower case looks.
    /// </summary>
    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['A'] = [" ### ", "#   #", "#   #", "#####", "#   #", "#   #", "#   #"],
        ['B'] = ["#### ", "#   #", "#   #", "#### ", "#   #", "#   #", "#### "],
        ['C'] = [" ####", "#    ", "#    ", "#    ", "#    ", "#    ", " ####"],
        ['D'] = ["#### ", "#   #", "#   #", "#   #", "#   #", "#   #", "#### "],
        ['E'] = ["#####", "#    ", "#    ", "#### ", "#    ", "#    ", "#####"],
        ['F'] = ["#####", "#    ", "#    ", "#### ", "#    ", "#    ", "#    "],
        ['G'] = [" ####", "#    ", "#    ", "#  ##", "#   #", "#   #", " ####"],
        ['H'] = ["#   #", "#   #", "#   #", "#####", "#   #", "#   #", "#   #"],
        ['I'] = ["#####", "  #  ", "  #  ", "  #  ", "  #  ", "  #  ", "#####"],
        ['J'] = ["  ###", "   # ", "   # ", "   # ", "   # ", "#  # ", " ##  "],
        ['K'] = ["#   #", "#  # ", "# #  ", "##   ", "# #  ", "#  # ", "#   #"],
        ['L'] = ["#    ", "#    ", "#    ", "#    ", "#    ", "#    ", "#####"],
        ['M'] = ["#   #", "## ##", "# # #", "# # #", "#   #", "#   #", "#   #"],
        ['N'] = ["#   #", "##  #", "# # #", "#  ##", "#   #", "#   #", "#   #"],
        ['O'] = [" ### ", "#   #", "#   #", "#   #", "#   #", "#   #", " ### "],
        ['P'] = ["#### ", "#   #", "#   #", "#### ", "#    ", "#    ", "#    "],
        ['Q'] = [" ### ", "#   #", "#   #", "#   #", "# # #", "#  # ", " ## #"],
        ['R'] = ["#### ", "#   #", "#   #", "#### ", "# #  ", "#  # ", "#   #"],
        ['S'] = [" ####", "#    ", "#    ", " ### ", "    #", "    #", "#### "],
        ['T'] = ["#####", "  #  ", "  #  ", "  #  ", "  #  ", "  #  ", "  #  "],
        ['U'] = ["#   #", "#   #", "#   #", "#   #", "#   #", "#   #", " ### "],
        ['V'] = ["#   #", "#   #", "#   #", "#   #", "#   #", " # # ", "  #  "],
        ['W'] = ["#   #", "#   #", "#   #", "# # #", "# # #", "## ##", "#   #"],
        ['X'] = ["#   #", "#   #", " # # ", "  #  ", " # # ", "#   #", "#   #"],
        ['Y'] = ["#   #", "#   #", " # # ", "  #  ", "  #  ", "  #  ", "  #  "],
        ['Z'] = ["#####", "    #", "   # ", "  #  ", " #   ", "#    ", "#####"],
        ['0'] = [" ### ", "#   #", "#  ##", "# # #", "##  #", "#   #", " ### "],
        ['1'] = ["  #  ", " ##  ", "  #  ", "  #  ", "  #  ", "  #  ", " ### "],
        ['2'] = [" ### ", "#   #", "    #", "   # ", "  #  ", " #   ", "#####"],
        ['3'] = ["#### ", "    #", "    #", " ### ", "    #", "    #", "#### "],
        ['4'] = ["   # ", "  ## ", " # # ", "#  # ", "#####", "   # ", "   # "],
        ['5'] = ["#####", "#    ", "#### ", "    #", "    #", "#   #", " ### "],
        ['6'] = [" ### ", "#    ", "#    ", "#### ", "#   #", "#   #", " ### "],
        ['7'] = ["#####", "    #", "   # ", "  #  ", "  #  ", "  #  ", "  #  "],
        ['8'] = [" ### ", "#   #", "#   #", " ### ", "#   #", "#   #", " ### "],
        ['9'] = [" ### ", "#   #", "#   #", " ####", "    #", "    #", " ### "],
        [' '] = ["     ", "     ", "     ", "     ", "     ", "     ", "     "],
        ['.'] = ["     ", "     ", "     ", "     ", "     ", " ##  ", " ##  "],
        [','] = ["     ", "     ", "     ", "     ", " ##  ", "  #  ", " #   "],
        ['\''] = ["  #  ", "  #  ", " #   ", "     ", "     ", "     ", "     "],
        ['-'] = ["     ", "     ", "     ", "#####", "     ", "     ", "     "],
        ['_'] = ["     ", "     ", "     ", "     ", "     ", "     ", "#####"],
        ['!'] = ["  #  ", "  #  ", "  #  ", "  #  ", "  #  ", "     ", "  #  "],
        ['?'] = [" ### ", "#   #", "    #", "   # ", "  #  ", "     ", "  #  "],
        ['&'] = [" ##  ", "#  # ", "# #  ", " #   ", "# # #", "#  # ", " ## #"],
        ['('] = ["   # ", "  #  ", " #   ", " #   ", " #   ", "  #  ", "   # "],
        [')'] = [" #   ", "  #  ", "   # ", "   # ", "   # ", "  #  ", " #   "],
        ['/'] = ["    #", "    #", "   # ", "  #  ", " #   ", "#    ", "#    "],
        [':'] = ["     ", " ##  ", " ##  ", "     ", " ##  ", " ##  ", "     "],
        ['#'] = [" # # ", " # # ", "#####", " # # ", "#####", " # # ", " # # "],
        ['+'] = ["     ", "  #  ", "  #  ", "#####", "  #  ", "  #  ", "     "],
        ['*'] = ["     ", "# # #", " ### ", "#####", " ### ", "# # #", "     "],
    };

    /// <summary>
    /// Same size as the other glyphs, so a character outside the table still takes one Advance and
    /// Width stays right.
    /// </summary>
    private static readonly string[] Unknown = ["#####", "#   #", "#   #", "#   #", "#   #", "#   #", "#####"];

    /// <summary>
    /// Accepts exactly the characters Draw can show without the box: both try the character itself
    /// and its invariant capital, only in a different order. A change to one lookup needs the same
    /// change in the other.
    /// </summary>
    public static bool Has(char c) => Glyphs.ContainsKey(char.ToUpperInvariant(c)) || Glyphs.ContainsKey(c);

    /// <summary>Pixel width of a text at a scale.</summary>
    public static int Width(string text, int scale) => text.Length == 0 ? 0 : (text.Length * Advance - 1) * scale;

    /// <summary>Draws a text with its top-left corner at (x, y), each font pixel a square of <paramref name="scale"/> pixels.</summary>
    public static void Draw(PixelImage image, string text, int x, int y, int scale, Color color)
    {
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            // The exact character wins, then its capital, then the box. Accents are not removed
            // here: 'é' becomes 'É', which has no glyph, so it is drawn as a box.
            var rows = Glyphs.TryGetValue(c, out var g) ? g : Glyphs.TryGetValue(char.ToUpperInvariant(c), out g) ? g : Unknown;
            // The pitch scales with the glyph: at scale 2 the third character starts 2 * 6 * 2 =
            // 24 pixels right of x.
            int gx = x + i * Advance * scale;
            for (int row = 0; row < GlyphH; row++)
                for (int col = 0; col < GlyphW; col++)
                {
                    // Blank cells are skipped, so the picture underneath shows through between the
                    // strokes.
                    if (rows[row][col] != '#') continue;
                    // The squares of neighbouring cells meet without overlapping, so a translucent
                    // colour is blended once per pixel and the strokes stay even.
                    for (int dy = 0; dy < scale; dy++)
                        for (int dx = 0; dx < scale; dx++)
                            image.BlendPixel(gx + col * scale + dx, y + row * scale + dy, color);
                }
        }
    }

    /// <summary>The text cut to fit <paramref name="maxWidth"/> pixels, ending in "." when cut.</summary>
    public static string Fit(string text, int scale, int maxWidth)
    {
        if (Width(text, scale) <= maxWidth) return text;
        // Counts the characters that fit, again allowing for the missing last gap, and keeps one
        // place for the ".". With 100 pixels at scale 2, (50 + 1) / 6 = 8, so 7 characters and the
        // "." remain, 94 pixels wide. When not even one fits, n is held at 0 and the result is
        // just ".".
        int n = Math.Max(0, (maxWidth / scale + 1) / Advance - 1);
        return text[..Math.Min(n, text.Length)] + ".";
    }
}
