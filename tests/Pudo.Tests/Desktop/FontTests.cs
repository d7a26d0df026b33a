using Pudo.Engine;
using Pudo.Engine.Raylib;

namespace Pudo.Tests.Desktop;

/// <summary>A test that needs the game's fonts installed (fonts-mplus, fonts-droid-fallback); skipped without them.</summary>
public sealed class FontsFactAttribute : FactAttribute
{
    public FontsFactAttribute()
    {
        var f = FontLocator.Locate();
        // xUnit runs a fact whose Skip is null and skips it otherwise. The title file is not
        // checked: the test marked with this attribute uses only the body style.
        if (f.Body == null || f.Fallback == null) Skip = "needs the M PLUS and Droid Sans Fallback fonts (Debian: fonts-mplus fonts-droid-fallback)";
    }
}

public class FontTests
{
    [Theory]
    [InlineData(".ttf", true)]
    [InlineData(".OTF", true)]
    [InlineData(".ttc", false)]
    [InlineData(".otc", false)]
    public void Only_single_face_files_are_used(string ext, bool usable)
        => Assert.Equal(usable, FontLocator.IsSingleFace("/f/Font" + ext));

    [Fact]
    public void Fonts_are_chosen_by_family_and_weight_never_a_collection()
    {
        // Each line holds family names, a tab, a weight, a tab and a path. For the body, Medium at
        // 100 beats Regular at 80; for the title, ExtraBold at 205 beats Bold at 200. "M PLUS 1
        // Code" also has weight 100 but is another family.
        var list = FontLocator.ParseList(
            "Noto Sans CJK JP,Noto Sans CJK JP Regular\t80\t/n/NotoSansCJK-Regular.ttc\n" +
            "M PLUS 1\t80\t/m/Mplus1-Regular.otf\n" +
            "M PLUS 1,M PLUS 1 Medium\t100\t/m/Mplus1-Medium.otf\n" +
            "M PLUS 1\t200\t/m/Mplus1-Bold.otf\n" +
            "M PLUS 1,M PLUS 1 ExtraBold\t205\t/m/Mplus1-ExtraBold.otf\n" +
            "M PLUS 1 Code\t100\t/m/Mplus1Code-Medium.otf\n" +
            "Droid Sans Fallback\t80\t/d/DroidSansFallback.ttf\n" +
            "Droid Sans Fallback\t80\t/d/DroidSansFallbackFull.ttf\n" +
            "Droid Sans Fallback\t80\t/d/DroidSansFallbackFull.ttc\n");
        var files = FontLocator.Choose(list, _ => true);
        Assert.Equal(new FontFiles("/m/Mplus1-Medium.otf", "/m/Mplus1-ExtraBold.otf", "/d/DroidSansFallbackFull.ttf"), files);

        // A rounded family, when installed, gets the titles.
        var withRounded = FontLocator.ParseList("M PLUS Rounded 1c\t200\t/r/MPLUSRounded1c-Bold.ttf\n");
        // The rounded face has weight 200 against ExtraBold's 205, so for titles the family counts
        // before the weight.
        Assert.Equal("/r/MPLUSRounded1c-Bold.ttf", FontLocator.Choose(list.Concat(withRounded).ToList(), _ => true).Title);

        // Nothing installed and nothing at the known paths: no files at all.
        Assert.False(FontLocator.Choose([], _ => false).Any);
    }

    [FontsFact]
    public void Each_glyph_comes_from_the_first_face_that_has_it()
    {
        var log = new Log();
        using var fonts = new FontService(log, FontLocator.Locate());
        // 说 is Chinese only: M PLUS lacks it, the fallback has it. The ideographic space is blank but sized.
        fonts.EnsureGlyphs("Pudo あ漢说\u3000");
        fonts.Flush();
        Assert.True(fonts.TryGet(FontService.StyleBody, 'P', out var p));
        Assert.True(p.HasImage);
        // Face is the place in the search order: 0 for the body font, 1 for the fallback.
        Assert.Equal(0, p.Face);
        Assert.True(fonts.TryGet(FontService.StyleBody, 'あ', out var kana));
        Assert.Equal(0, kana.Face);
        Assert.True(fonts.TryGet(FontService.StyleBody, '说', out var shuo));
        Assert.True(shuo.HasImage);
        Assert.Equal(1, shuo.Face);
        // Advances are in ems, so the ideographic space is one full em wide at any text size.
        Assert.Equal(1f, fonts.Advance(FontService.StyleBody, 0x3000), 3);
        Assert.InRange(fonts.Advance(FontService.StyleBody, ' '), 0.1f, 0.5f);

        // Asking again adds nothing: glyphs are made once.
        int count = fonts.GlyphCount;
        fonts.EnsureGlyphs("Pudo");
        fonts.Flush();
        Assert.Equal(count, fonts.GlyphCount);
    }

    [Fact]
    public void Font_names_pick_the_title_face_for_titles_and_scores()
    {
        // Without font files the names must still map to styles; a null name gets the body style.
        using var fonts = new FontService(new Log(), new FontFiles(null, null, null));
        Assert.Equal(FontService.StyleTitle, fonts.StyleOf("Fonts/Title"));
        Assert.Equal(FontService.StyleTitle, fonts.StyleOf("Fonts/ScoreBold"));
        Assert.Equal(FontService.StyleBody, fonts.StyleOf("Fonts/Default"));
        Assert.Equal(FontService.StyleBody, fonts.StyleOf(null));
    }
}
