namespace Pudo.Game.Data;

/// <summary>
/// Which record type each shipped worksheet holds. A worksheet file in data/ that is not listed
/// here fails the data check, so every new table names its record when it is added.
/// </summary>
public static class WorksheetCatalog
{
    public static IReadOnlyDictionary<string, Type> RecordTypes { get; } = new Dictionary<string, Type>(StringComparer.Ordinal)
    {
        [Const.AvatarDataSheet] = typeof(AvatarData),
        [Const.SpawnSetDataSheet] = typeof(SpawnSetData),
        [Const.SpawnDataSheet] = typeof(SpawnData),
        [Const.LangJapanDataSheet] = typeof(Lang.LanguageData),
        [Const.LangEnglishDataSheet] = typeof(Lang.LanguageData),
        [Const.LangChineseSimplifiedDataSheet] = typeof(Lang.LanguageData),
        [Const.LangChineseTraditionaldDataSheet] = typeof(Lang.LanguageData),
        [Const.UILangJapanDataSheet] = typeof(Lang.LanguageData),
        [Const.UILangEnglishDataSheet] = typeof(Lang.LanguageData),
        [Const.UILangChineseSimplifiedDataSheet] = typeof(Lang.LanguageData),
        [Const.UILangChineseTraditionaldDataSheet] = typeof(Lang.LanguageData),
        [Lang.LocalizePackage.TermSheet] = typeof(Lang.LocalizeTerm),
    };
}
