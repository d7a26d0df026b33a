using System.Text.Json;
using Pudo.Engine;

namespace Pudo.Game.Data;

/// <summary>
/// The settings chosen when the game is built: the data key of the encrypted files and the
/// support mail address. They live in "pudo.settings.json" beside the game (copied there from
/// config/ by the build); the environment variable PUDO_DATA_KEY overrides the key. The key is
/// never logged or shown: messages about it name only where it came from.
/// </summary>
public sealed class BuildSettings
{
    public const string FileName = "pudo.settings.json";
    public const string DataKeyVariable = "PUDO_DATA_KEY";

    private static readonly Lazy<BuildSettings> beside = new(() => Load(Path.Combine(AppContext.BaseDirectory, FileName), Environment.GetEnvironmentVariable(DataKeyVariable)));

    public BuildSettings(string dataKey, string supportMail)
    {
        DataKey = dataKey;
        SupportMail = supportMail;
    }

    public string DataKey { get; }
    public string SupportMail { get; }

    /// <summary>
    /// The settings of this run: a host's own (tests, tools) or else the file beside the game.
    /// The file is read once per process: it does not change while the game runs.
    /// </summary>
    public static BuildSettings Current => GameHost.CurrentOrNull?.GetService<BuildSettings>() ?? beside.Value;

    /// <summary>
    /// Reads a settings file; <paramref name="keyOverride"/> (the environment variable's value),
    /// when not empty, replaces the file's key, and then the file may be absent. Raises
    /// <see cref="BuildSettingsException"/> with a clear message for a missing or broken file or
    /// a key that is not 16 letters and digits.
    /// </summary>
    public static BuildSettings Load(string path, string? keyOverride = null)
    {
        string? key = null, mail = null;
        bool useOverride = !string.IsNullOrEmpty(keyOverride);
        if (File.Exists(path))
        {
            try
            {
                using var doc = JsonDocument.Parse(File.ReadAllText(path));
                if (doc.RootElement.ValueKind != JsonValueKind.Object)
                    throw new BuildSettingsException("The settings file " + path + " does not hold a JSON object.");
                if (doc.RootElement.TryGetProperty("dataKey", out var k) && k.ValueKind == JsonValueKind.String) key = k.GetString();
                if (doc.RootElement.TryGetProperty("supportMail", out var m) && m.ValueKind == JsonValueKind.String) mail = m.GetString();
            }
            catch (JsonException ex)
            {
                if (!useOverride) throw new BuildSettingsException("The settings file " + path + " is not valid JSON: " + ex.Message, ex);
            }
            catch (IOException ex)
            {
                if (!useOverride) throw new BuildSettingsException("The settings file " + path + " cannot be read: " + ex.Message, ex);
            }
        }
        else if (!useOverride)
        {
            throw new BuildSettingsException("The settings file " + path + " is missing, and " + DataKeyVariable + " is not set.");
        }

        if (useOverride)
        {
            if (!IsValidKey(keyOverride)) throw new BuildSettingsException(DataKeyVariable + " must be exactly 16 letters and digits.");
            key = keyOverride;
        }
        else if (!IsValidKey(key))
        {
            throw new BuildSettingsException("The settings file " + path + " must give \"dataKey\" as exactly 16 letters and digits.");
        }
        return new BuildSettings(key!, mail ?? "");
    }

    public static bool IsValidKey(string? key)
    {
        if (key == null || key.Length != AesForm.KeyLength) return false;
        foreach (var c in key) if (!char.IsAsciiLetterOrDigit(c)) return false;
        return true;
    }
}

/// <summary>The build settings are missing or broken (a broken install, not bad player data).</summary>
public sealed class BuildSettingsException : Exception
{
    public BuildSettingsException(string message, Exception? inner = null) : base(message, inner) { }
}
