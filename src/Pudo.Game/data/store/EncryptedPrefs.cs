/*
 * Hands out one encrypted store per host. Each static call looks the store up again through For,
 * so it follows whichever host is current and no store is held here.
 */
using Pudo.Engine;

namespace Pudo.Game.Data;

/// <summary>
/// The current run's encrypted preference store, as the game calls it. Made on first use from
/// the host's data folder and the data key.
/// </summary>
public static class EncryptedPrefs
{
    public static EncryptedPreferenceStore Store => For(GameHost.Current);

    public static EncryptedPreferenceStore For(GameHost host)
    {
        var s = host.GetService<EncryptedPreferenceStore>();
        if (s != null) return s;
        string key;
        // DataKey.Current takes no host argument, so the passed host, which may not be the current
        // one, is made current while the key is read.
        using (host.MakeCurrent()) key = DataKey.Current;
        s = new EncryptedPreferenceStore(host, key);
        Install(host, s);
        return s;
    }

    /// <summary>
    /// Setting the service is what makes later For calls return this store instead of building
    /// another, so a caller with its own store installs it before first use.
    /// </summary>
    public static void Install(GameHost host, EncryptedPreferenceStore store)
    {
        host.SetService(store);
        host.AddLateSystem(store);
    }

    public static bool HasKey(string key) => Store.HasKey(key);
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    public static void Save() => Store.Save();
}
