using Pudo.Engine;
using Pudo.Game.Data;

namespace Pudo.Game.Lang;

/// <summary>
/// The language in force and its words. It decides the language (a language picked for this
/// run, else the player's stored choice, else the desktop's), loads that language's font and
/// its two word worksheets, and answers look-ups by id: game words (names of avatars,
/// backgrounds, pets, missions) and interface words. Made on first use and kept for the run,
/// so every scene and dialog reads the same lists.
/// </summary>
public sealed class LanguageManager : AutoSingletonComponent<LanguageManager>
{
    /// <summary>The run's language picked on the command line; never written to the settings.</summary>
    public sealed class RunChoice
    {
        public LanguageDataType? Language;
    }

    private readonly Dictionary<int, string> gameWords = new();
    private readonly Dictionary<int, string> uiWords = new();

    /// <summary>The game words in worksheet order.</summary>
    public List<LanguageData> LangDatalist { get; private set; } = new();
    /// <summary>The interface words in worksheet order.</summary>
    public List<LanguageData> UILangDatalist { get; private set; } = new();
    /// <summary>The language font (null only when its resource is missing).</summary>
    public LanguageFont? font { get; private set; }
    public LanguageFont? Font => font;

    /// <summary>The language whose words are loaded.</summary>
    public LanguageDataType Language { get; private set; }

    protected internal override void Awake()
    {
        base.Awake();
        UpdateLang();
    }

    /// <summary>
    /// The language in force: the run's pick, else the stored "LanguageDataType", else the
    /// desktop's language. A stored value that is not a language (a damaged or hand-edited
    /// settings file) is reported and passed over, so it can never stop the game starting.
    /// </summary>
    public static LanguageDataType GetDeviceLanguageDataType()
    {
        var host = GameHost.Current;
        if (host.State<RunChoice>().Language is LanguageDataType picked) return picked;

        if (MirelStorageManager.Exists(MirelStorageFilename.Settings_Data, Const.LanguageDataTypeTag))
        {
            int stored = MirelStorageManager.LoadOrDefault(MirelStorageFilename.Settings_Data, Const.LanguageDataTypeTag, int.MinValue);
            if (LanguageTable.IsLanguage(stored)) return (LanguageDataType)stored;
            if (stored != int.MinValue)
                host.Log.Once("lang:stored:" + stored, LogLevel.Warning,
                    "The stored \"" + Const.LanguageDataTypeTag + "\" " + stored + " is not a language; the desktop's language is used.");
        }
        return DeviceLocale.Detect(host.GetService<ILocaleEnvironment>() ?? new SystemLocaleEnvironment());
    }

    /// <summary>Picks the language for this run only (the command line); the settings file is not touched.</summary>
    public static void SetRunLanguage(GameHost host, LanguageDataType? language)
    {
        if (language is LanguageDataType l && !LanguageTable.IsLanguage((int)l))
            throw new ArgumentOutOfRangeException(nameof(language), language, "Not a language.");
        host.State<RunChoice>().Language = language;
        using var _ = host.MakeCurrent();
        if (HasInstance) Instance.UpdateLang();
    }

    /// <summary>
    /// The player's choice: stored as "LanguageDataType" (it then also outranks a language
    /// picked for the run) and loaded at once. Texts already shown keep their words.
    /// </summary>
    public LanguageDataType ChooseLanguage(LanguageDataType language)
    {
        if (!LanguageTable.IsLanguage((int)language)) throw new ArgumentOutOfRangeException(nameof(language), language, "Not a language.");
        MirelStorageManager.Save(MirelStorageFilename.Settings_Data, Const.LanguageDataTypeTag, (int)language);
        Host.State<RunChoice>().Language = null;
        return UpdateLang();
    }

    /// <summary>(Re)loads the font and both word lists of the language in force and returns it.</summary>
    public LanguageDataType UpdateLang()
    {
        var t = GetDeviceLanguageDataType();
        var info = LanguageTable.Of(t);
        font = Host.Resources.Load<LanguageFont>(info.FontResource);
        LangDatalist = LoadSheet(info.GameWordSheet);
        UILangDatalist = LoadSheet(info.UiWordSheet);
        Index(LangDatalist, gameWords);
        Index(UILangDatalist, uiWords);
        Language = t;
        Host.GetService<IFontService>()?.EnsureGlyphs(AllText(info));
        return t;
    }

    /// <summary>What number texts put into the words: digits, signs, separators and the big-number units of every language.</summary>
    public static string NumberCharacters { get; } = "0123456789+-.,:/%()"
        + string.Concat(Pudo.Game.Util.InfiniteFloat.unit) + string.Concat(Pudo.Game.Util.InfiniteFloat.unitC);

    /// <summary>
    /// Every word and term of the language in one text: the window's text renderer gets it once,
    /// so a panel that shows new words never waits for their glyphs.
    /// </summary>
    private string AllText(LanguageInfo info)
    {
        var sb = new System.Text.StringBuilder(NumberCharacters);
        foreach (var row in LangDatalist) sb.Append(row.word);
        foreach (var row in UILangDatalist) sb.Append(row.word);
        foreach (var term in LocalizePackage.AllTerms) sb.Append(term.In(info.PackageName));
        foreach (var l in LanguageTable.All) sb.Append(l.SelfName);
        return sb.ToString();
    }

    /// <summary>The game word with that id; a missing one is logged and gives a single space.</summary>
    public string getWord(int id) => gameWords.TryGetValue(id, out var w) ? w : Missing(id);

    /// <summary>The interface word with that id; a missing one is logged and gives a single space.</summary>
    public string GetWordUI(int id) => uiWords.TryGetValue(id, out var w) ? w : Missing(id);

    /// <summary>The interface word, or null (logged) when the table lacks it, for callers that have a text of their own to fall back on.</summary>
    public string? FindWordUI(int id)
    {
        if (uiWords.TryGetValue(id, out var w)) return w;
        Missing(id);
        return null;
    }

    /// <summary>The interface word used as a format with the values.</summary>
    public string FormatWordUI(int id, params object?[] args) => Words.Format(GetWordUI(id), args);

    private string Missing(int id)
    {
        Host.Log.Error("ID:" + id + " has no word in " + Language + ".");
        return " ";
    }

    private List<LanguageData> LoadSheet(string sheet)
    {
        try { return SpreadsheetDataManager.Instance.GetBaseDataList<LanguageData>(sheet); }
        catch (WorksheetException ex)
        {
            // A broken build: the words then show as spaces, each miss logged, and play goes on.
            Host.Log.Error(ex.Message);
            return new List<LanguageData>();
        }
    }

    // The first row of an id wins, as a scan in worksheet order would find it.
    private static void Index(List<LanguageData> rows, Dictionary<int, string> map)
    {
        map.Clear();
        foreach (var row in rows) map.TryAdd(row.id, row.word ?? "");
    }
}
