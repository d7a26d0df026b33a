/*
 * Passes each read and write straight to MirelStorageManager under one storage name and keeps no
 * copy itself; SoundSettingsKeys.Of creates it when the host has no settings service.
 */
using Pudo.Game.Data;

namespace Pudo.Game.Sound;

/// <summary>The sound settings as the settings file keeps them ("Settings_Data").</summary>
public sealed class SettingsFileSoundSettings : ISoundSettings
{
    public bool GetBool(string key, bool defaultValue)
        => MirelStorageManager.LoadOrDefault(MirelStorageFilename.Settings_Data, key, defaultValue);

    public float GetFloat(string key, float defaultValue)
        => MirelStorageManager.LoadOrDefault(MirelStorageFilename.Settings_Data, key, defaultValue);

    /// <summary>
    /// Must name the same storage and key as GetBool, or saved switches would not be read back.
    /// </summary>
    public void SetBool(string key, bool value) => MirelStorageManager.Save(MirelStorageFilename.Settings_Data, key, value);

    public void SetFloat(string key, float value) => MirelStorageManager.Save(MirelStorageFilename.Settings_Data, key, value);
}
