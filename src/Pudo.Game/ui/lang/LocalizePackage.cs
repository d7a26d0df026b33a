using Pudo.Engine;
using Pudo.Game.Data;

namespace Pudo.Game.Lang;

/// <summary>
/// The interface terms ("AD/NONET", "Prop/Des", ...) in the package's current language. The
/// language is a name ("Japanese", "English", "Chinese", "Chinese_TW"); the main scene and the
/// settings dialog set it from the language in force, and until one does it starts as that
/// language. A name with no column gives the English texts. The term table is the worksheet
/// <see cref="TermSheet"/>, read on the first look-up.
/// </summary>
public static class LocalizePackage
{
    public const string Japanese = "Japanese";
    public const string English = "English";
    public const string Chinese = "Chinese";
    public const string ChineseTw = "Chinese_TW";

    public const string TermSheet = "LocalizeTerms";

    /// <summary>This run's package language and its term table.</summary>
    public sealed class PackageState
    {
        public string? CurrentLanguage;
        public Dictionary<string, LocalizeTerm>? Terms;
    }

    private static PackageState S => GameHost.Current.State<PackageState>();

    public static string CurrentLanguage
    {
        get => S.CurrentLanguage ??= NameOf(LanguageManager.GetDeviceLanguageDataType());
        set
        {
            if (value is not (Japanese or English or Chinese or ChineseTw))
                GameHost.Current.Log.Once("lang:package:" + value, LogLevel.Warning, "\"" + value + "\" is not a language of the term table; terms are shown in English.");
            S.CurrentLanguage = value;
        }
    }

    /// <summary>The package's name for a language.</summary>
    public static string NameOf(LanguageDataType type) => LanguageTable.Of(type).PackageName;

    public static void SetLanguage(LanguageDataType type) => CurrentLanguage = NameOf(type);

    /// <summary>The term's text in the current language; a term the table lacks is logged and shows as a single space.</summary>
    public static string Term(string term)
    {
        var terms = Terms();
        string? text = null;
        if (terms.TryGetValue(term, out var row))
            text = row.In(CurrentLanguage) ?? row.English;
        if (string.IsNullOrEmpty(text))
        {
            GameHost.Current.Log.Error("Term:" + term + " (" + CurrentLanguage + ")");
            return " ";
        }
        return text;
    }

    /// <summary>The term used as a format ({0}, {1}, ...) with the arguments.</summary>
    public static string Format(string term, params object?[] args) => Words.Format(Term(term), args);

    /// <summary>Every term of the table, in table order (for checks and tools).</summary>
    public static IReadOnlyCollection<LocalizeTerm> AllTerms => Terms().Values;

    private static Dictionary<string, LocalizeTerm> Terms()
    {
        var s = S;
        if (s.Terms != null) return s.Terms;
        var map = new Dictionary<string, LocalizeTerm>(StringComparer.Ordinal);
        try
        {
            foreach (var row in SpreadsheetDataManager.Instance.GetBaseDataList<LocalizeTerm>(TermSheet))
                map.TryAdd(row.term, row);
        }
        catch (WorksheetException ex)
        {
            // A broken build: every term then shows as a space and is logged where it is asked.
            GameHost.Current.Log.Error(ex.Message);
        }
        s.Terms = map;
        return map;
    }
}
