using System.Globalization;
using Pudo.Engine;

namespace Pudo.Game;

/// <summary>
/// HTML colour texts as the worksheets write them: "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or
/// one of the common colour names. Anything else is not a colour.
/// </summary>
public static class HtmlColor
{
    private static readonly Dictionary<string, string> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = "FF0000", ["cyan"] = "00FFFF", ["blue"] = "0000FF", ["darkblue"] = "0000A0",
        ["lightblue"] = "ADD8E6", ["purple"] = "800080", ["yellow"] = "FFFF00", ["lime"] = "00FF00",
        ["fuchsia"] = "FF00FF", ["white"] = "FFFFFF", ["silver"] = "C0C0C0", ["grey"] = "808080",
        ["gray"] = "808080", ["black"] = "000000", ["orange"] = "FFA500", ["brown"] = "A52A2A",
        ["maroon"] = "800000", ["green"] = "008000", ["olive"] = "808000", ["navy"] = "000080",
        ["teal"] = "008080", ["aqua"] = "00FFFF", ["magenta"] = "FF00FF", ["pink"] = "FFC0CB",
    };

    public static bool TryParse(string? text, out Color color)
    {
        color = Color.white;
        if (string.IsNullOrWhiteSpace(text)) return false;
        var s = text.Trim();
        if (!s.StartsWith('#')) return Names.TryGetValue(s, out var hex) && TryParse("#" + hex, out color);
        s = s[1..];
        // The short forms repeat each digit: "#F80" is "#FF8800".
        if (s.Length is 3 or 4) s = string.Concat(s.Select(ch => new string(ch, 2)));
        if (s.Length is not (6 or 8)) return false;
        if (!uint.TryParse(s, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v)) return false;
        if (s.Length == 6) v = (v << 8) | 0xFF;
        color = Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    /// <summary>The colour, or opaque white when the text is empty or not a colour.</summary>
    public static Color ParseOrWhite(string? text) => TryParse(text, out var c) ? c : Color.white;
}
