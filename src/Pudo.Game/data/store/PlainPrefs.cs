using Pudo.Engine;

namespace Pudo.Game.Data;

/// <summary>
/// The current run's plain preference store, as the game calls it. Made on first use from the
/// host's data folder (and then also serving the save record's backup copy).
/// </summary>
public static class PlainPrefs
{
    public static PlainPreferenceStore Store => For(GameHost.Current);

    public static PlainPreferenceStore For(GameHost host)
    {
        var s = host.GetService<PlainPreferenceStore>();
        if (s != null) return s;
        s = new PlainPreferenceStore(host);
        Install(host, s);
        return s;
    }

    /// <summary>
    /// Makes <paramref name="store"/> the host's plain store, and the save record's backup store
    /// unless a test or tool has given the host one of its own.
    /// </summary>
    public static void Install(GameHost host, PlainPreferenceStore store)
    {
        host.SetService(store);
        if (host.GetService<IPlainPreferences>() is null or PlainPreferenceStore) host.SetService<IPlainPreferences>(store);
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

    /// <summary>Writes the store to disk now.</summary>
    public static void Save() => Store.Save();
}
