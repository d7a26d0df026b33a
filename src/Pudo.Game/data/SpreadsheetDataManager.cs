using System.Text.Json;
using Pudo.Engine;

namespace Pudo.Game.Data;

/// <summary>
/// The game's static tables. Each worksheet is an encrypted asset "Data/&lt;name&gt;" holding a
/// JSON array of records; it is decrypted and parsed once, on first request, and its records
/// are shared: every caller gets a list of its own over the same (read-only) record objects.
/// A worksheet that fails to load raises and caches nothing, so the next request tries again.
/// Made on first use and kept for the whole run (a scene may also place it).
/// </summary>
public sealed class SpreadsheetDataManager : AutoSingletonComponent<SpreadsheetDataManager>
{
    public const string DownloadDateAsset = "DownloadDate";

    private readonly Dictionary<string, System.Collections.IList> cache = new(StringComparer.Ordinal);

    /// <summary>The date the worksheets were exported, as the build stamped it.</summary>
    public string DownloadDateString { get; private set; } = "";

    protected internal override void Awake()
    {
        base.Awake();
        try { DownloadDateString = LoadData(DownloadDateAsset).Trim(); }
        catch (WorksheetException ex) { Host.Log.Error(ex.Message); }
    }

    /// <summary>The worksheet's records, in sheet order, as a new list; loads the worksheet on first request.</summary>
    public List<T> GetBaseDataList<T>(string worksheetName)
    {
        if (!cache.TryGetValue(worksheetName, out var list))
        {
            list = Read<T>(worksheetName);
            cache[worksheetName] = list;
        }
        return new List<T>(Typed<T>(worksheetName, list));
    }

    /// <summary>The worksheet is cached.</summary>
    public bool ExistsDataList(string worksheetName) => cache.ContainsKey(worksheetName);

    /// <summary>
    /// Reads the worksheet again and puts its records in the cache; answers whether it is cached
    /// afterwards. A failure is logged and leaves what was cached before.
    /// </summary>
    public bool LoadAndCache<T>(string worksheetName)
    {
        try { cache[worksheetName] = Read<T>(worksheetName); }
        catch (WorksheetException ex) { Host.Log.Error(ex.Message); }
        return ExistsDataList(worksheetName);
    }

    /// <summary>Caches the records of the asset <paramref name="newWorksheetName"/> under <paramref name="worksheetName"/> and returns a new list of them.</summary>
    public List<T> ResetBaseDataList<T>(string worksheetName, string newWorksheetName)
    {
        var list = Read<T>(newWorksheetName);
        cache[worksheetName] = list;
        return new List<T>(list);
    }

    /// <summary>The decrypted text of the asset "Data/" + <paramref name="assetName"/>.</summary>
    public string LoadData(string assetName)
    {
        string? text;
        try { text = Assets.Read(assetName); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new WorksheetException(assetName, "the asset cannot be read (" + ex.Message + ").", ex);
        }
        if (text == null) throw new WorksheetException(assetName, "there is no asset Data/" + assetName + ".");
        try { return AesForm.Decrypt(text.Trim(), DataKey.Current); }
        catch (AesFormException ex) { throw new WorksheetException(assetName, "the asset does not decrypt (" + ex.Message + ").", ex); }
    }

    private List<T> Read<T>(string assetName)
    {
        var json = LoadData(assetName);
        try { return new List<T>(JsonHelper.GetJsonArray<T>(json)); }
        catch (JsonException ex) { throw new WorksheetException(assetName, "the records do not parse as " + typeof(T).Name + " (" + ex.Message + ").", ex); }
    }

    private static List<T> Typed<T>(string name, System.Collections.IList list)
        => list as List<T> ?? throw new InvalidOperationException("Worksheet \"" + name + "\" is cached as " + list.GetType().GenericTypeArguments[0].Name + ", not " + typeof(T).Name + ".");

    private IWorksheetAssets Assets => Host.GetService<IWorksheetAssets>() ?? DefaultAssets(Host);

    private static IWorksheetAssets DefaultAssets(GameHost host)
    {
        var a = new FolderWorksheetAssets();
        host.SetService<IWorksheetAssets>(a);
        return a;
    }
}
