using System.Text.Encodings.Web;
using System.Text.Json;
using Pudo.Engine;

namespace Pudo.Game.Data;

/// <summary>
/// The small tagged value store under the save record and the settings: one UTF-8 JSON file per
/// <see cref="MirelStorageFilename"/>, {"target":[{"tag":…,"data":…}, …]}, each entry's data the
/// JSON of {"target":[value]}; plus a backup copy of a value in the plain preference store. A
/// file's entries are read once and then kept in memory until <see cref="Reset"/>.
/// </summary>
public static class MirelStorageManager
{
    public const string Extension = ".mirel";

    // Base64 and quotes stay readable in the file; this JSON never goes near HTML.
    private static readonly JsonSerializerOptions json = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>This host's cached entry lists and its folder.</summary>
    public sealed class StoreState
    {
        public readonly SaveFolder Folder = new();
        public readonly Dictionary<MirelStorageFilename, List<DataSet>> Lists = new();
    }

    private static StoreState S => GameHost.Current.State<StoreState>();

    public static SaveFolder Folder => S.Folder;

    public static string ToPath(MirelStorageFilename file) => S.Folder.PathOf(file + Extension);

    public static bool Exists(MirelStorageFilename file) => S.Folder.Exists(ToPath(file));

    public static bool Exists(MirelStorageFilename file, string tag) => Find(Entries(file), tag) != null;

    /// <summary>The value of the tag: string, bool, int or float as asked. A missing tag or a value of another kind raises.</summary>
    public static T Load<T>(MirelStorageFilename file, string tag)
    {
        var entry = Find(Entries(file), tag) ?? throw new KeyNotFoundException("No entry \"" + tag + "\" in " + file + ".");
        return Unwrap<T>(entry.data);
    }

    /// <summary>
    /// The value when the tag is there, else the default. A value that cannot be read as asked
    /// (a hand-edited file) is logged and also gives the default, so settings never block start-up.
    /// </summary>
    public static T LoadOrDefault<T>(MirelStorageFilename file, string tag, T defaultValue)
    {
        if (!Exists(file, tag)) return defaultValue;
        try { return Load<T>(file, tag); }
        catch (Exception ex) when (ex is FormatException or JsonException or InvalidOperationException)
        {
            GameHost.Current.Log.Warning("Stored value \"" + tag + "\" in " + file + " is unreadable (" + ex.Message + "); using the default.");
            return defaultValue;
        }
    }

    /// <summary>Sets or appends the entry, then rewrites the whole file (atomically).</summary>
    public static void Save<T>(MirelStorageFilename file, string tag, T value)
    {
        var list = Entries(file);
        var data = Wrap(value);
        var entry = Find(list, tag);
        if (entry != null) entry.data = data;
        else list.Add(new DataSet { tag = tag, data = data });
        S.Folder.WriteAllText(ToPath(file), Serialize(list));
    }

    public static string BackupKey(MirelStorageFilename file, string tag) => string.Format("{0}?tag={1}", file, tag);

    public static void SaveBackup(MirelStorageFilename file, string tag, string text)
    {
        var prefs = Preferences;
        prefs.SetString(BackupKey(file, tag), text);
        prefs.Save();
    }

    public static bool ExistsBackup(MirelStorageFilename file, string tag) => Preferences.HasKey(BackupKey(file, tag));

    public static string LoadBackup(MirelStorageFilename file, string tag) => Preferences.GetString(BackupKey(file, tag), "");

    public static string LoadRawString(MirelStorageFilename file) => S.Folder.ReadAllText(ToPath(file));

    /// <summary>Forgets every cached entry list; the next access reads the file again.</summary>
    public static void Reset() => S.Lists.Clear();

    /// <summary>The host's plain preference store (a test's own when it set one).</summary>
    private static IPlainPreferences Preferences
    {
        get
        {
            var host = GameHost.Current;
            return host.GetService<IPlainPreferences>() ?? PlainPrefs.For(host);
        }
    }

    private static DataSet? Find(List<DataSet> list, string tag) => list.Find(e => string.Equals(e.tag, tag, StringComparison.Ordinal));

    /// <summary>
    /// The file's entries, read on first use. A file that cannot be read caches an empty list
    /// and raises to the caller, except the settings, which then just start empty.
    /// </summary>
    private static List<DataSet> Entries(MirelStorageFilename file)
    {
        var s = S;
        if (s.Lists.TryGetValue(file, out var list)) return list;
        list = new List<DataSet>();
        s.Lists[file] = list;
        var path = ToPath(file);
        if (!s.Folder.Exists(path)) return list;
        try
        {
            list.AddRange(Parse(s.Folder.ReadAllText(path)));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException or FormatException)
        {
            if (file != MirelStorageFilename.Settings_Data) throw;
            GameHost.Current.Log.Warning("The settings file could not be read (" + ex.Message + "); settings start from their defaults.");
        }
        return list;
    }

    private static List<DataSet> Parse(string text)
    {
        using var doc = JsonDocument.Parse(text);
        if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("target", out var target) || target.ValueKind != JsonValueKind.Array)
            throw new FormatException("The file does not hold a \"target\" list.");
        var list = new List<DataSet>();
        foreach (var e in target.EnumerateArray())
        {
            if (e.ValueKind != JsonValueKind.Object) throw new FormatException("An entry is not an object.");
            var tag = e.TryGetProperty("tag", out var t) && t.ValueKind == JsonValueKind.String ? t.GetString()! : throw new FormatException("An entry has no tag.");
            var data = e.TryGetProperty("data", out var d) && d.ValueKind == JsonValueKind.String ? d.GetString()! : "";
            list.Add(new DataSet { tag = tag, data = data });
        }
        return list;
    }

    private static string Serialize(List<DataSet> list) => JsonSerializer.Serialize(new { target = list }, json);

    private static string Wrap<T>(T value)
    {
        if (value is not (string or bool or int or float))
            throw new ArgumentException("Stored values are text, bool, int or float, not " + typeof(T).Name + ".");
        return JsonSerializer.Serialize(new { target = new object?[] { value } }, json);
    }

    private static T Unwrap<T>(string data)
    {
        using var doc = JsonDocument.Parse(data);
        if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("target", out var target)
            || target.ValueKind != JsonValueKind.Array || target.GetArrayLength() != 1)
            throw new FormatException("The entry does not hold one value.");
        var v = target[0];
        object result;
        if (typeof(T) == typeof(string)) result = v.ValueKind == JsonValueKind.String ? v.GetString()! : throw new FormatException("The value is not text.");
        else if (typeof(T) == typeof(bool)) result = v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : throw new FormatException("The value is not a boolean.");
        else if (typeof(T) == typeof(int)) result = v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : throw new FormatException("The value is not a whole number.");
        else if (typeof(T) == typeof(float)) result = v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) ? f : throw new FormatException("The value is not a number.");
        else throw new ArgumentException("Stored values are text, bool, int or float, not " + typeof(T).Name + ".");
        return (T)result;
    }
}
