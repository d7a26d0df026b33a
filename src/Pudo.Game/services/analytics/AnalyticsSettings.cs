using System.Text.Json;
using Pudo.Engine;

namespace Pudo.Game.Services;

/// <summary>
/// The keys and tokens of the analytics services. They are not part of the repository and the
/// desktop build needs none of them: they come from the JSON file named by the environment
/// variable PUDO_ANALYTICS_SETTINGS, or else "analytics-settings.json" in the data folder:
/// <code>{"gameKey": 32 hex, "gameSecret": 40 hex, "appToken": 12 [a-z0-9], "appSecret": "id,n,n,n,n",
///  "levelRoundKey": online key, "tokens": {"RoundStart": 6 [a-z0-9], ...}}</code>
/// No value is ever logged or shown: messages name the setting only.
/// </summary>
public sealed class AnalyticsSettings
{
    public const string FileName = "analytics-settings.json";
    public const string FileVariable = "PUDO_ANALYTICS_SETTINGS";

    private readonly Dictionary<AttributionRole, string> tokens = new();

    public string GameKey { get; private set; } = "";
    public string GameSecret { get; private set; } = "";
    public string AppToken { get; private set; } = "";
    public string AppSecret { get; private set; } = "";

    /// <summary>The online-parameter key of the level-x round (empty: the caller's default).</summary>
    public string LevelRoundKey { get; private set; } = "";

    public bool HasGameAnalyticsKeys => GameKey.Length > 0 && GameSecret.Length > 0;
    public bool HasAttributionKeys => AppToken.Length > 0 && AppSecret.Length > 0;

    /// <summary>The token of a role, or "" when none is set (then nothing is sent).</summary>
    public string TokenOf(AttributionRole role) => tokens.TryGetValue(role, out var t) ? t : "";

    public AnalyticsSettings WithToken(AttributionRole role, string token)
    {
        if (IsToken(token)) tokens[role] = token;
        return this;
    }

    /// <summary>Never the values: only which settings are present.</summary>
    public override string ToString()
        => "analytics settings (game keys " + (HasGameAnalyticsKeys ? "set" : "not set") + ", attribution keys " + (HasAttributionKeys ? "set" : "not set") + ", " + tokens.Count + " tokens)";

    /// <summary>This host's settings: its own when set, else read once from the variable's file or the data folder.</summary>
    public static AnalyticsSettings For(GameHost host)
    {
        var s = host.GetService<AnalyticsSettings>();
        if (s != null) return s;
        var file = Environment.GetEnvironmentVariable(FileVariable);
        if (string.IsNullOrWhiteSpace(file))
            file = host.Options.DataDirectory != null ? Path.Combine(host.Options.DataDirectory, FileName) : null;
        s = file != null && File.Exists(file) ? Load(file, host.Log) : new AnalyticsSettings();
        host.SetService(s);
        return s;
    }

    /// <summary>Reads a settings file; a broken file or a malformed value is reported (by name) and left out.</summary>
    public static AnalyticsSettings Load(string path, Log log)
    {
        var s = new AnalyticsSettings();
        JsonDocument doc;
        try { doc = JsonDocument.Parse(File.ReadAllText(path)); }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            // The parser's message may quote the file's text: name the file only.
            log.Warning("The analytics settings file " + path + " cannot be read as JSON; analytics keys are not set.");
            return s;
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                log.Warning("The analytics settings file " + path + " does not hold a JSON object; analytics keys are not set.");
                return s;
            }
            s.GameKey = Read(root, "gameKey", v => IsHex(v, 32), "32 hexadecimal characters", log);
            s.GameSecret = Read(root, "gameSecret", v => IsHex(v, 40), "40 hexadecimal characters", log);
            s.AppToken = Read(root, "appToken", v => IsLowerAlnum(v, 12), "12 lower-case letters and digits", log);
            s.AppSecret = Read(root, "appSecret", IsAppSecret, "an id and four 32-bit numbers separated by commas", log);
            s.LevelRoundKey = Read(root, "levelRoundKey", v => v.Length is > 0 and <= 64, "a non-empty key", log);
            if (root.TryGetProperty("tokens", out var list) && list.ValueKind == JsonValueKind.Object)
            {
                foreach (var p in list.EnumerateObject())
                {
                    if (!Enum.TryParse<AttributionRole>(p.Name, false, out var role) || !Enum.IsDefined(role))
                        log.Warning("Analytics setting tokens." + p.Name + " is not a known role; it is left out.");
                    else if (p.Value.ValueKind != JsonValueKind.String || !IsToken(p.Value.GetString()!))
                        log.Warning("Analytics setting tokens." + p.Name + " must be 6 lower-case letters and digits; it is left out.");
                    else
                        s.tokens[role] = p.Value.GetString()!;
                }
            }
        }
        return s;
    }

    private static string Read(JsonElement root, string name, Func<string, bool> valid, string shape, Log log)
    {
        if (!root.TryGetProperty(name, out var e)) return "";
        if (e.ValueKind == JsonValueKind.String && valid(e.GetString()!)) return e.GetString()!;
        log.Warning("Analytics setting " + name + " must be " + shape + "; it is left out.");
        return "";
    }

    public static bool IsToken(string token) => IsLowerAlnum(token, 6);

    private static bool IsHex(string v, int length) => v.Length == length && v.All(char.IsAsciiHexDigit);

    private static bool IsLowerAlnum(string v, int length) => v.Length == length && v.All(c => char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c));

    private static bool IsAppSecret(string v)
    {
        var parts = v.Split(',');
        if (parts.Length != 5) return false;
        foreach (var p in parts)
            if (!uint.TryParse(p.Trim(), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out _)) return false;
        return true;
    }
}
