using System.Globalization;
using Pudo.Engine;

namespace Pudo.Game.Data;

/// <summary>
/// A key → int32, float or text store kept in one file of the data folder. A set value is seen
/// by the next get at once; changes reach the disk on <see cref="Save"/> and, so that nothing is
/// lost when the app is closed or suspended, at the end of any frame that made them, or at once
/// when made between frames (start-up, pause, quit and shutdown run there). Every write is atomic. A file that cannot be read as a store is moved aside as
/// "&lt;name&gt;.bad-&lt;UTC stamp&gt;", logged, and the store starts empty. A host with no data
/// folder keeps its store in memory.
/// </summary>
public abstract class PreferenceStore : IPlainPreferences, IFrameSystem
{
    private const int RetryFrames = 60;
    private readonly SortedDictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> changed = new(StringComparer.Ordinal);
    private readonly GameHost host;
    private bool dirty;
    private bool writable = true;
    private long retryFrame = -1;

    protected PreferenceStore(GameHost host, string fileName)
    {
        this.host = host;
        FileName = fileName;
        var folder = host.Options.DataDirectory;
        FilePath = string.IsNullOrEmpty(folder) ? null : Path.Combine(folder, fileName);
    }

    public string FileName { get; }

    /// <summary>Null when the store lives in memory only.</summary>
    public string? FilePath { get; }

    protected Log Log => host.Log;

    /// <summary>Fills the store from its file; called once by the maker.</summary>
    protected void Load()
    {
        if (FilePath == null || !File.Exists(FilePath)) return;
        string text;
        try { text = File.ReadAllText(FilePath); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The file is there but cannot be read: never write over it in this run.
            writable = false;
            Log.Error("The preference file " + FileName + " cannot be read (" + ex.Message + "); its changes are kept in memory for this run.");
            return;
        }
        try
        {
            foreach (var (key, value) in Parse(text)) values[key] = value;
        }
        catch (Exception ex) when (ex is FormatException or System.Text.Json.JsonException or AesFormException)
        {
            values.Clear();
            KeepAside(ex.Message);
        }
    }

    /// <summary>The stored pairs of a file's text; raises <see cref="FormatException"/> (or a JSON or cipher error) for a broken one.</summary>
    protected abstract IEnumerable<KeyValuePair<string, PreferenceValue>> Parse(string text);

    /// <summary>The file's text for these pairs.</summary>
    protected abstract string Format(IReadOnlyCollection<KeyValuePair<string, PreferenceValue>> pairs, IReadOnlySet<string> changed);

    private void KeepAside(string why)
    {
        var stamp = host.WallClock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = FilePath + ".bad-" + stamp;
        for (int n = 2; File.Exists(aside); n++) aside = FilePath + ".bad-" + stamp + "-" + n;
        try
        {
            File.Move(FilePath!, aside);
            Log.Warning("The preference file " + FileName + " is damaged (" + why + "); it was kept as " + Path.GetFileName(aside) + " and the store starts empty.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            writable = false;
            Log.Error("The preference file " + FileName + " is damaged (" + why + ") and could not be moved aside (" + ex.Message + "); it is left as it is and changes stay in memory for this run.");
        }
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0)
        => values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f)
        => values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "")
        => values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));
    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));
    public void SetString(string key, string value) => Set(key, PreferenceValue.Of(value ?? ""));

    public void DeleteKey(string key)
    {
        if (!values.Remove(key)) return;
        changed.Remove(key);
        Changed();
    }

    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        changed.Clear();
        Changed();
    }

    /// <summary>Every stored key, in ordinal order.</summary>
    public IEnumerable<string> Keys => values.Keys;

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        changed.Add(key);
        Changed();
    }

    private void Changed()
    {
        dirty = true;
        // No frame end is coming to write this change (it may be the run's last).
        if (!host.InFrame) Save();
    }

    /// <summary>Writes the store now when it has changes (atomically). Never throws; a failure is logged and retried.</summary>
    public void Save()
    {
        if (!dirty || FilePath == null || !writable) return;
        try
        {
            AtomicFile.WriteAllText(FilePath, Format(values, changed));
            dirty = false;
            changed.Clear();
            retryFrame = -1;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            retryFrame = host.Time.FrameCount + RetryFrames;
            Log.Warning("The preference file " + FileName + " could not be written (" + ex.Message + "); trying again shortly.");
        }
    }

    void IFrameSystem.LateTick()
    {
        if (dirty && host.Time.FrameCount >= retryFrame) Save();
    }
}
