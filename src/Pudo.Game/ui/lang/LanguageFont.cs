using Pudo.Engine;

namespace Pudo.Game.Lang;

/// <summary>
/// A language's font, loaded as "Fonts/" + its name. Texts name fonts by resource, so showing
/// a text in this font means setting its font to <see cref="Resource"/>. The desktop has no
/// fonts of these names: each one stands for freely licensed faces found by family name, in
/// the order the text renderer tries them for a glyph (single-face .otf/.ttf files only).
/// </summary>
public sealed class LanguageFont
{
    public const string ResourcePrefix = "Fonts/";

    /// <summary>Latin, kana and most kanji, rounded and friendly.</summary>
    public const string MPlus = "M PLUS 1";
    /// <summary>No Latin letters; fills the Chinese glyphs the first face lacks.</summary>
    public const string DroidFallback = "Droid Sans Fallback";

    public LanguageFont(string name, IReadOnlyList<string> families)
    {
        Name = name;
        Families = families;
    }

    public string Name { get; }
    public string Resource => ResourcePrefix + Name;
    public IReadOnlyList<string> Families { get; }

    public override string ToString() => Resource + " (" + string.Join(", ", Families) + ")";

    /// <summary>The faces behind each language font name.</summary>
    public static IReadOnlyDictionary<string, IReadOnlyList<string>> FamiliesByName { get; } = new Dictionary<string, IReadOnlyList<string>>(StringComparer.Ordinal)
    {
        // The handwritten-style face of Japanese and English texts: M PLUS is the closest free face.
        ["natumemozi"] = new[] { MPlus, DroidFallback },
        // A round simplified Chinese face and a bold traditional one: the same faces cover both scripts.
        ["DFPYuanW7-GB"] = new[] { MPlus, DroidFallback },
        ["DFPGHaoTaiWangBeiW4"] = new[] { MPlus, DroidFallback },
    };

    /// <summary>Registers the font resource of every language.</summary>
    public static void Register(ResourceRegistry resources)
    {
        foreach (var l in LanguageTable.All)
        {
            var families = FamiliesByName.TryGetValue(l.FontName, out var f) ? f : new[] { MPlus, DroidFallback };
            resources.Register(l.FontResource, new LanguageFont(l.FontName, families));
        }
    }
}
