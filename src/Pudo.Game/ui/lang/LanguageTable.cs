/*
 * Holds one row of sheets, font, package name and codes for each language, so other classes look a
 * language up rather than switch on it. A raw number, such as a stored setting, goes through
 * IsLanguage before it is cast; Of then turns the value into its row, and TryParseCode leads from
 * a code back to the value.
 */
using Pudo.Game.Data;

namespace Pudo.Game.Lang;

/// <summary>Everything that goes with one language: its word worksheets, font, package name and codes.</summary>
public sealed record LanguageInfo(
    LanguageDataType Type,
    string GameWordSheet,
    string UiWordSheet,
    string FontName,
    string PackageName,
    string Code,
    string SelfName)
{
    /// <summary>The font resource: "Fonts/" + the font name.</summary>
    public string FontResource => LanguageFont.ResourcePrefix + FontName;
}

/// <summary>The four languages, indexed by <see cref="LanguageDataType"/>.</summary>
public static class LanguageTable
{
    /// <summary>
    /// Of finds a row by position, so the order must match the enum's numbers: ChinaCn is 2 and
    /// must stay third. A row out of place would load another language's words.
    /// </summary>
    public static IReadOnlyList<LanguageInfo> All { get; } = new[]
    {
        new LanguageInfo(LanguageDataType.Japan, Const.LangJapanDataSheet, Const.UILangJapanDataSheet,
            Const.LanguageFontArray[0], LocalizePackage.Japanese, "ja", "日本語"),
        new LanguageInfo(LanguageDataType.English, Const.LangEnglishDataSheet, Const.UILangEnglishDataSheet,
            Const.LanguageFontArray[1], LocalizePackage.English, "en", "English"),
        new LanguageInfo(LanguageDataType.ChinaCn, Const.LangChineseSimplifiedDataSheet, Const.UILangChineseSimplifiedDataSheet,
            Const.LanguageFontArray[2], LocalizePackage.Chinese, "zh-Hans", "简体中文"),
        new LanguageInfo(LanguageDataType.ChinaTw, Const.LangChineseTraditionaldDataSheet, Const.UILangChineseTraditionaldDataSheet,
            Const.LanguageFontArray[3], LocalizePackage.ChineseTw, "zh-Hant", "繁體中文"),
    };

    /// <summary>The codes <c>--language</c> takes, in table order.</summary>
    public static string Codes => string.Join("|", All.Select(l => l.Code));

    /// <summary>
    /// Count is 4, so 0 to 3 pass, while Count itself and negative numbers are refused.
    /// </summary>
    public static bool IsLanguage(int value) => value >= 0 && value < (int)LanguageDataType.Count;

    public static LanguageInfo Of(LanguageDataType type)
        => IsLanguage((int)type) ? All[(int)type] : throw new ArgumentOutOfRangeException(nameof(type), type, "Not a language.");

    /// <summary>"ja", "en", "zh-Hans" or "zh-Hant" (any letter case).</summary>
    public static bool TryParseCode(string? code, out LanguageDataType type)
    {
        foreach (var l in All)
        {
            if (string.Equals(l.Code, code, StringComparison.OrdinalIgnoreCase))
            {
                type = l.Type;
                return true;
            }
        }
        // A null or unknown code also leaves English here, so only the returned false tells it
        // from "en".
        type = LanguageDataType.English;
        return false;
    }
}
