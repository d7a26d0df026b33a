using System.Globalization;
using System.Runtime.InteropServices;
using Pudo.Engine;
using Pudo.Game.App;

namespace Pudo.Game.Data;

/// <summary>
/// The support mail: a "mailto:" link to the support address with the interface subject and a
/// body of device information, opened through the host's links. The save-failed dialog and the
/// settings dialog send the same mail.
/// </summary>
public static class SupportMail
{
    public const string LinkFormat = "mailto:{0}?subject={1}&body={2}";
    public const string BodyFormat = "\r\n\r\n\r\n---------Device Info---------\r\nDevice       : {0}\r\nOS           : {1}\r\nVer          : {2}\r\nLanguage     : {3}\r\nData         : {4}/{5}/{6}\r\nInquiry ID   : {7}\r\n--------------------------\r\n";

    private static readonly string[] languageNames = ["Japan", "English", "ChinaCn", "ChinaTw"];

    /// <summary>
    /// The language layer may set how the language in force is named; until it does, the stored
    /// choice of the settings, else the desktop's language, names it.
    /// </summary>
    public sealed class Texts
    {
        public Func<string>? LanguageName;
    }

    public static string DeviceModel => "Desktop " + RuntimeInformation.OSArchitecture;
    public static string OperatingSystem => RuntimeInformation.OSDescription;

    public static string Body(GameData data, string languageName, string inquiryId)
        => string.Format(CultureInfo.InvariantCulture, BodyFormat, DeviceModel, OperatingSystem, GameDataManager.AppVersion,
            languageName, data.beginPlayTime.ToString(CultureInfo.InvariantCulture), data.lastPlayedVersion, data.playCount, inquiryId);

    public static string Link(string address, string subject, string body)
        => string.Format(CultureInfo.InvariantCulture, LinkFormat, address, Uri.EscapeDataString(subject), Uri.EscapeDataString(body));

    /// <summary>Opens the mail for the cached record and marks it as played now (not saved).</summary>
    public static void Open()
    {
        var host = GameHost.Current;
        var texts = host.State<Texts>();
        var data = GameDataManager.GameData;
        var inquiry = Guid.NewGuid().ToString("D");
        var subject = GameText.UI(Const.MailSubjectId, "Pudo support");
        var language = texts.LanguageName?.Invoke() ?? LanguageInForce();
        var address = BuildSettings.Current.SupportMail;
        if (!host.Links.Open(Link(address, subject, Body(data, language, inquiry))))
            host.Log.Warning("The support mail could not be opened.");
        data.lastPlayTime = GameData.NowStamp();
    }

    private static string LanguageInForce()
    {
        int stored = MirelStorageManager.LoadOrDefault(MirelStorageFilename.Settings_Data, Const.LanguageDataTypeTag, -1);
        return stored >= 0 && stored < languageNames.Length ? languageNames[stored] : DesktopLanguageName();
    }

    /// <summary>The language the game would pick from the desktop's own (Japan, ChinaCn, ChinaTw, else English).</summary>
    public static string DesktopLanguageName()
    {
        var c = CultureInfo.CurrentUICulture;
        if (c.TwoLetterISOLanguageName == "ja") return "Japan";
        if (c.TwoLetterISOLanguageName != "zh") return "English";
        var name = c.Name;
        if (name.Contains("Hant", StringComparison.Ordinal) || name.EndsWith("TW", StringComparison.Ordinal) || name.EndsWith("HK", StringComparison.Ordinal) || name.EndsWith("MO", StringComparison.Ordinal)) return "ChinaTw";
        if (name.Contains("Hans", StringComparison.Ordinal) || name.EndsWith("CN", StringComparison.Ordinal) || name.EndsWith("SG", StringComparison.Ordinal)) return "ChinaCn";
        return "English";
    }
}
