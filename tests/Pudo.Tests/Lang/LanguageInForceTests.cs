/*
 * Checks how the language in force is settled, from the locale name up to the loaded word lists.
 * The first two theories call DeviceLocale directly, with no host. The other tests start a host
 * through LangFixture, which installs the made-up locale and may save a stored choice before
 * LanguageManager.Instance is read here. Precedence runs from the run language over the stored
 * choice to the desktop's locale, until the player picks a language.
 */
using Pudo.Engine;
using Pudo.Game.Data;
using Pudo.Game.Lang;
using static Pudo.Game.Lang.LanguageDataType;

namespace Pudo.Tests.Lang;

public class LanguageInForceTests
{
    /// <summary>
    /// Both "_" and "-" separate the parts, and what follows "." or "@" does not matter:
    /// zh_MO.UTF-8@stroke is still Macau, hence ChinaTw. A name that fits none of the other three
    /// languages ends at English.
    /// </summary>
    [Theory]
    [InlineData("ja_JP.UTF-8", Japan)]
    [InlineData("ja", Japan)]
    [InlineData("zh_CN.UTF-8", ChinaCn)]
    [InlineData("zh_SG", ChinaCn)]
    [InlineData("zh-Hans", ChinaCn)]
    [InlineData("zh_TW.UTF-8", ChinaTw)]
    [InlineData("zh_HK", ChinaTw)]
    [InlineData("zh_MO.UTF-8@stroke", ChinaTw)]
    [InlineData("zh-Hant", ChinaTw)]
    // The script says more than the region.
    [InlineData("zh-Hant-CN", ChinaTw)]
    [InlineData("zh-Hans-HK", ChinaCn)]
    // Plain Chinese names no script: no guess.
    [InlineData("zh", English)]
    [InlineData("zh.UTF-8", English)]
    [InlineData("en_GB.UTF-8", English)]
    [InlineData("fr_FR", English)]
    [InlineData("C", English)]
    [InlineData("POSIX", English)]
    [InlineData("", English)]
    public void A_locale_name_picks_one_of_the_four_languages(string locale, LanguageDataType expected)
        => Assert.Equal(expected, DeviceLocale.FromLocaleName(locale));

    /// <summary>
    /// The first variable with real text wins even when later ones disagree: with LC_ALL empty,
    /// zh_TW in LC_MESSAGES beats ja_JP in LANG. A lone space counts as unset too.
    /// </summary>
    [Theory]
    [InlineData("ja_JP.UTF-8", "zh_TW", "en_US.UTF-8", "", Japan)]
    // An empty variable counts as unset.
    [InlineData("", "zh_TW.UTF-8", "ja_JP.UTF-8", "", ChinaTw)]
    [InlineData(null, null, "zh_CN.UTF-8", "ja-JP", ChinaCn)]
    // Without any variable the .NET interface culture decides.
    [InlineData(null, null, null, "ja-JP", Japan)]
    [InlineData(null, null, " ", "zh-Hant-TW", ChinaTw)]
    [InlineData(null, null, null, "", English)]
    public void The_message_locale_follows_LC_ALL_then_LC_MESSAGES_then_LANG_then_the_culture(
        string? lcAll, string? lcMessages, string? lang, string culture, LanguageDataType expected)
    {
        var env = new FakeLocale { UICultureName = culture };
        // Null leaves the variable out altogether while "" stores an empty one, so the rows can
        // tell the two kinds of unset apart.
        if (lcAll != null) env.Vars["LC_ALL"] = lcAll;
        if (lcMessages != null) env.Vars["LC_MESSAGES"] = lcMessages;
        if (lang != null) env.Vars["LANG"] = lang;
        Assert.Equal(expected, DeviceLocale.Detect(env));
    }

    /// <summary>
    /// Stored 0 is Japan and 3 is ChinaTw. 4, -1 and 99 lie outside the languages, and "2" is a
    /// string where an int belongs, so these four fall back on the locale and set noted.
    /// </summary>
    [Theory]
    [InlineData(null, "ja_JP.UTF-8", Japan, false)]
    [InlineData(null, "zh", English, false)]
    // The stored choice wins over the desktop.
    [InlineData(3, "ja_JP.UTF-8", ChinaTw, false)]
    [InlineData(0, "en_US.UTF-8", Japan, false)]
    // A damaged or hand-edited settings file: the desktop's language, and a note.
    [InlineData(4, "ja_JP.UTF-8", Japan, true)]
    [InlineData(-1, "zh_TW.UTF-8", ChinaTw, true)]
    [InlineData(99, "en_US.UTF-8", English, true)]
    [InlineData("2", "ja_JP.UTF-8", Japan, true)]
    public void The_manager_loads_the_words_of_the_language_in_force(object? stored, string locale, LanguageDataType expected, bool noted)
    {
        using var t = LangFixture.Host(locale, stored);
        var manager = LanguageManager.Instance;

        Assert.Equal(expected, manager.Language);
        Assert.Equal(expected, LanguageManager.GetDeviceLanguageDataType());
        var info = LanguageTable.Of(expected);
        // Ids and words are compared in sheet order, so a list from another language, or one with
        // rows dropped or reordered, fails.
        Assert.Equal(LangFixture.Sheet(info.GameWordSheet).Select(r => (r.id, r.word)), manager.LangDatalist.Select(r => (r.id, r.word)));
        Assert.Equal(LangFixture.Sheet(info.UiWordSheet).Select(r => (r.id, r.word)), manager.UILangDatalist.Select(r => (r.id, r.word)));
        Assert.Equal(info.FontResource, manager.Font?.Resource);

        Assert.Empty(LangFixture.Lines(t.Host, LogLevel.Error));
        // A damaged setting counts as a warning that names the tag, not as an error; the line
        // above holds for the damaged rows as well.
        Assert.Equal(noted, LangFixture.Lines(t.Host, LogLevel.Warning).Any(l => l.Text.Contains(Const.LanguageDataTypeTag)));
        // The bad value is reported, never overwritten: the player's file loses nothing.
        if (stored != null) Assert.True(MirelStorageManager.Exists(MirelStorageFilename.Settings_Data, Const.LanguageDataTypeTag));
    }

    [Fact]
    public void A_run_language_beats_the_stored_choice_without_touching_it_until_the_player_picks_one()
    {
        using var t = LangFixture.Host("ja_JP.UTF-8", stored: 0);
        var manager = LanguageManager.Instance;
        // The manager has already settled on Japan here, so the same instance must swap its
        // language and words when the run language is set below.
        Assert.Equal(Japan, manager.Language);

        LanguageManager.SetRunLanguage(t.Host, ChinaCn);
        Assert.Equal(ChinaCn, manager.Language);
        Assert.Equal(LangFixture.Sheet(Const.UILangChineseSimplifiedDataSheet)[0].word, manager.UILangDatalist[0].word);
        // Still 0, the stored Japan: a run language must not reach the settings.
        Assert.Equal(0, MirelStorageManager.Load<int>(MirelStorageFilename.Settings_Data, Const.LanguageDataTypeTag));

        // The player's pick is stored and from then on in force.
        Assert.Equal(English, manager.ChooseLanguage(English));
        // English is stored as 1. The run language was ChinaCn until now, so the next line also
        // shows that the pick replaces it.
        Assert.Equal(1, MirelStorageManager.Load<int>(MirelStorageFilename.Settings_Data, Const.LanguageDataTypeTag));
        Assert.Equal(English, LanguageManager.GetDeviceLanguageDataType());
        // Count is a member of the enum but not a language, so picking it must throw.
        Assert.Throws<ArgumentOutOfRangeException>(() => manager.ChooseLanguage(Count));
    }
}
