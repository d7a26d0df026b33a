namespace Pudo.Game.Lang;

/// <summary>Where the desktop's locale is read from; tests put their own on the host.</summary>
public interface ILocaleEnvironment
{
    /// <summary>An environment variable, or null when it is not set.</summary>
    string? Variable(string name);

    /// <summary>The .NET user-interface culture name ("ja-JP", "zh-Hant-TW", "" for the invariant culture).</summary>
    string UICultureName { get; }
}

/// <summary>The process's own environment and culture.</summary>
public sealed class SystemLocaleEnvironment : ILocaleEnvironment
{
    public string? Variable(string name) => Environment.GetEnvironmentVariable(name);
    public string UICultureName => System.Globalization.CultureInfo.CurrentUICulture.Name;
}

/// <summary>
/// The language the desktop asks for. The message locale follows the usual precedence
/// (LC_ALL, then LC_MESSAGES, then LANG; an empty variable counts as unset); without any of
/// them the .NET interface culture decides. Chinese needs a script or a region to pick a
/// table: plain "zh" says neither, so it gets English rather than a guess.
/// </summary>
public static class DeviceLocale
{
    public static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public static LanguageDataType Detect(ILocaleEnvironment env)
    {
        foreach (var name in Variables)
        {
            var value = env.Variable(name);
            if (!string.IsNullOrWhiteSpace(value)) return FromLocaleName(value);
        }
        return FromLocaleName(env.UICultureName);
    }

    /// <summary>
    /// A POSIX locale ("zh_TW.UTF-8", "ja_JP@euro") or a culture name ("zh-Hans-SG") to one of
    /// the four languages. "C", "POSIX" and everything unknown give English.
    /// </summary>
    public static LanguageDataType FromLocaleName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return LanguageDataType.English;
        var s = name.Trim();
        int cut = s.IndexOfAny(['.', '@']);
        if (cut >= 0) s = s[..cut];
        var parts = s.Split(['_', '-'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return LanguageDataType.English;

        var language = parts[0].ToLowerInvariant();
        if (language == "ja") return LanguageDataType.Japan;
        if (language != "zh") return LanguageDataType.English;

        // The script says more than the region (zh-Hant-CN is traditional), so it is asked first.
        for (int i = 1; i < parts.Length; i++)
        {
            switch (parts[i].ToUpperInvariant())
            {
                case "HANS": case "CHS": return LanguageDataType.ChinaCn;
                case "HANT": case "CHT": return LanguageDataType.ChinaTw;
            }
        }
        for (int i = 1; i < parts.Length; i++)
        {
            switch (parts[i].ToUpperInvariant())
            {
                case "CN": case "SG": return LanguageDataType.ChinaCn;
                case "TW": case "HK": case "MO": return LanguageDataType.ChinaTw;
            }
        }
        return LanguageDataType.English;
    }
}
