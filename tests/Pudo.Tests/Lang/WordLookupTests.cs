/*
 * Checks what a text lookup returns, both by numeric id through LanguageManager and by term name
 * through LocalizePackage. Each test starts a host in a set language, looks texts up and reads the
 * log through LangFixture.Lines. A failed lookup must never throw: it gives a single space, or the
 * caller's fallback through GameText, and leaves an error in the log. An unknown package language
 * only warns and gives English.
 */
using Pudo.Engine;
using Pudo.Game.App;
using Pudo.Game.Lang;
using static Pudo.Game.Lang.LanguageDataType;

namespace Pudo.Tests.Lang;

public class WordLookupTests
{
    [Theory]
    [InlineData(Japan)]
    [InlineData(ChinaTw)]
    public void Words_come_from_the_tables_of_the_language_in_force(LanguageDataType language)
    {
        using var t = LangFixture.HostIn(language);
        var info = LanguageTable.Of(language);
        var manager = LanguageManager.Instance;
        var game = LangFixture.Sheet(info.GameWordSheet);
        var ui = LangFixture.Sheet(info.UiWordSheet);
        // Looking up each row by its id also catches an id used twice with different words,
        // because one of the two rows would then get the other's word.
        Assert.All(game, row => Assert.Equal(row.word, manager.getWord(row.id)));
        Assert.All(ui, row => Assert.Equal(row.word, manager.GetWordUI(row.id)));
        // The app layer's texts go through the same words.
        Assert.Equal(ui[0].word, GameText.UI(ui[0].id, "fallback"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_missing_id_shows_a_single_space_and_logs_one_error(bool interfaceWord)
    {
        using var t = LangFixture.HostIn(English);
        var manager = LanguageManager.Instance;
        const int id = 424242;

        var word = interfaceWord ? manager.GetWordUI(id) : manager.getWord(id);

        Assert.Equal(" ", word);
        // The list is a copy taken before the GameText call below, which logs a miss of its own
        // and would otherwise break the count of one.
        var errors = LangFixture.Lines(t.Host, LogLevel.Error);
        Assert.Single(errors);
        Assert.StartsWith("ID:" + id, errors[0].Text);
        // The app layer falls back on its own English text, still logging the miss.
        Assert.Equal("Quit", GameText.UI(id, "Quit"));
    }

    [Theory]
    [InlineData(LocalizePackage.Japanese, "ネットワーク")]
    [InlineData(LocalizePackage.English, "No internet")]
    [InlineData(LocalizePackage.Chinese, "网络")]
    [InlineData(LocalizePackage.ChineseTw, "網路")]
    // A name the term table has no column for gets English, with a note.
    [InlineData("Korean", "No internet")]
    public void Terms_come_in_the_package_language(string packageLanguage, string expectedStart)
    {
        using var t = LangFixture.HostIn(Japan);
        // The name is set directly, so it may be one without a column; the host's own language,
        // Japan, must not decide the result.
        LocalizePackage.CurrentLanguage = packageLanguage;
        Assert.StartsWith(expectedStart, LocalizePackage.Term("AD/NONET"));
        // The warning has to appear for Korean and stay away for the four known names.
        Assert.Equal(packageLanguage == "Korean", LangFixture.Lines(t.Host, LogLevel.Warning).Any(l => l.Text.Contains("Korean")));
        Assert.Empty(LangFixture.Lines(t.Host, LogLevel.Error));
    }

    [Theory]
    [InlineData(Japan, LocalizePackage.Japanese)]
    [InlineData(English, LocalizePackage.English)]
    [InlineData(ChinaCn, LocalizePackage.Chinese)]
    [InlineData(ChinaTw, LocalizePackage.ChineseTw)]
    public void The_package_starts_in_the_language_in_force_and_follows_a_set(LanguageDataType language, string packageName)
    {
        using var t = LangFixture.HostIn(language);
        Assert.Equal(packageName, LocalizePackage.CurrentLanguage);
        // SetLanguage takes the enum value and moves the package to English from whichever
        // language the host started in; the 3 then fills the term's placeholder.
        LocalizePackage.SetLanguage(English);
        Assert.Equal("Watch 3 videos", LocalizePackage.Format("WatchVideoTimes", 3));
    }

    [Fact]
    public void A_missing_term_shows_a_single_space_and_a_broken_format_shows_unformatted()
    {
        using var t = LangFixture.HostIn(English);
        Assert.Equal(" ", LocalizePackage.Term("No/SuchTerm"));
        // The brace of {1 is never closed, so formatting fails and the text comes back as it was
        // given instead of throwing.
        Assert.Equal("{0} of {1", Words.Format("{0} of {1", 3, 4));
        var errors = LangFixture.Lines(t.Host, LogLevel.Error);
        // One error from each call, in call order: the unknown term first, the broken format
        // second.
        Assert.Equal(2, errors.Count);
        Assert.Contains("No/SuchTerm", errors[0].Text);
    }
}
