using Pudo.Engine;
using Pudo.Game.Data;
using Pudo.Game.Lang;
using Pudo.Tests.Support;

namespace Pudo.Tests.Lang;

/// <summary>A desktop locale made up by the test.</summary>
public sealed class FakeLocale : ILocaleEnvironment
{
    public Dictionary<string, string> Vars { get; } = new(StringComparer.Ordinal);
    public string UICultureName { get; set; } = "";
    public string? Variable(string name) => Vars.TryGetValue(name, out var v) ? v : null;

    public static FakeLocale Lang(string lang) => new() { Vars = { ["LANG"] = lang } };
}

/// <summary>A fresh host with the language layer, a made-up locale and, when given, a stored "LanguageDataType" (an int, or any other value a hand-edited file might hold).</summary>
public static class LangFixture
{
    public static TestHost Host(string lang = "ja_JP.UTF-8", object? stored = null)
    {
        var t = new TestHost();
        t.Host.SetService<ILocaleEnvironment>(FakeLocale.Lang(lang));
        // The start-up path: fonts, word source; the locale set above is kept.
        LanguageSetup.Install(t.Host);
        switch (stored)
        {
            case null: break;
            case int i: MirelStorageManager.Save(MirelStorageFilename.Settings_Data, Const.LanguageDataTypeTag, i); break;
            case string s: MirelStorageManager.Save(MirelStorageFilename.Settings_Data, Const.LanguageDataTypeTag, s); break;
            default: throw new ArgumentException("stored must be an int or a string", nameof(stored));
        }
        return t;
    }

    /// <summary>A host whose run language is <paramref name="language"/>.</summary>
    public static TestHost HostIn(LanguageDataType language)
    {
        var t = Host();
        LanguageManager.SetRunLanguage(t.Host, language);
        return t;
    }

    /// <summary>The rows of a word worksheet as the game reads them.</summary>
    public static List<LanguageData> Sheet(string name) => SpreadsheetDataManager.Instance.GetBaseDataList<LanguageData>(name);

    public static List<LogLine> Lines(GameHost host, LogLevel level) => host.Log.Recent.Where(l => l.Level == level).ToList();
}
