using Pudo.Engine;

namespace Pudo.Game.Sound;

/// <summary>
/// Where the sound switches and volumes are kept between runs. The host's service wins;
/// without one, the settings file.
/// </summary>
public interface ISoundSettings
{
    bool GetBool(string key, bool defaultValue);
    float GetFloat(string key, float defaultValue);
    void SetBool(string key, bool value);
    void SetFloat(string key, float value);
}

/// <summary>Settings kept for this run only (tests, tools).</summary>
public sealed class MemorySoundSettings : ISoundSettings
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    public bool GetBool(string key, bool defaultValue) => values.TryGetValue(key, out var v) && v is bool b ? b : defaultValue;
    public float GetFloat(string key, float defaultValue) => values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public void SetBool(string key, bool value) => values[key] = value;
    public void SetFloat(string key, float value) => values[key] = value;
    public bool Contains(string key) => values.ContainsKey(key);
}

/// <summary>The settings keys the sound reads and writes.</summary>
public static class SoundSettingsKeys
{
    public const string EnabledBGM = "EnabledBGM";
    public const string EnabledSE = "EnabledSE";
    public const string EnabledVoice = "EnabledVoice";
    public const string VolumeBGM = "VolumeBGM";
    public const string VolumeSE = "VolumeSE";
    public const string VolumeVoice = "VolumeVoice";
    /// <summary>Owned by the settings dialog; the sound triggers only read it.</summary>
    public const string Vibration = "Vibration";

    /// <summary>The host's settings service, else the settings file.</summary>
    public static ISoundSettings Of(GameHost host)
    {
        var s = host.GetService<ISoundSettings>();
        if (s != null) return s;
        var file = new SettingsFileSoundSettings();
        host.SetService<ISoundSettings>(file);
        return file;
    }
}
