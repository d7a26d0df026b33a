using System.Globalization;
using System.Text;
using Pudo.Engine;
using Pudo.Engine.Raylib;
using Pudo.Game.Lang;
using Pudo.Tests.Desktop;

namespace Pudo.Tests.Lang;

/// <summary>
/// Every character a language can show renders in the faces the window finds: no blank or boxed
/// glyphs in any language. CPU only (the glyphs are rasterised into memory, no window).
/// </summary>
public class FontCoverageTests
{
    [FontsFact]
    public void Every_character_of_each_languages_words_and_terms_renders_in_both_styles()
    {
        using var t = LangFixture.Host();
        using var fonts = new FontService(new Log(), FontLocator.Locate());
        var missing = new List<string>();
        foreach (var l in LanguageTable.All)
        {
            var text = new StringBuilder(LanguageManager.NumberCharacters);
            foreach (var row in LangFixture.Sheet(l.GameWordSheet)) text.Append(row.word);
            foreach (var row in LangFixture.Sheet(l.UiWordSheet)) text.Append(row.word);
            foreach (var term in LocalizePackage.AllTerms) text.Append(term.In(l.PackageName));
            // The language picker shows every language by its own name.
            foreach (var other in LanguageTable.All) text.Append(other.SelfName);
            var all = text.ToString();

            foreach (int style in new[] { FontService.StyleBody, FontService.StyleTitle })
            {
                fonts.Queue(all, style);
                fonts.Flush();
                foreach (var rune in all.EnumerateRunes().Distinct())
                {
                    int cp = rune.Value;
                    if (cp == '\n' || cp == '\r' || TextLayout.IsSpace(cp)) continue;
                    if (!fonts.TryGet(style, cp, out var g) || !g.HasImage)
                        missing.Add(l.Type + " (" + (style == FontService.StyleBody ? "body" : "title") + "): U+" + cp.ToString("X4", CultureInfo.InvariantCulture) + " " + rune);
                }
            }
        }
        Assert.True(missing.Count == 0, "No face renders:" + Environment.NewLine + string.Join(Environment.NewLine, missing));
    }
}
