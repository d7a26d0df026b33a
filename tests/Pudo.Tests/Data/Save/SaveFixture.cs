using System.Text.Json;
using Pudo.Engine;
using Pudo.Game;
using Pudo.Game.Data;
using Pudo.Tests.Support;

namespace Pudo.Tests.Data.Save;

/// <summary>A preference store in memory that outlives hosts, like the real one outlives runs.</summary>
public sealed class MemoryPreferences : IPlainPreferences
{
    public readonly Dictionary<string, string> Values = new();
    /// <summary>
    /// While set, SetString throws before it touches Values, so a text stored earlier stays as it
    /// was.
    /// </summary>
    public bool FailWrites;
    public bool HasKey(string key) => Values.ContainsKey(key);
    public string GetString(string key, string defaultValue) => Values.TryGetValue(key, out var v) ? v : defaultValue;
    public void SetString(string key, string value)
    {
        if (FailWrites) throw new IOException("preference store is full");
        Values[key] = value;
    }
    public void Save() { }
}

public sealed class RecordingWarnings : IDataWarningReporter
{
    public readonly List<string> Lines = new();
    public void ReportDataWarning(string eventName, string state) => Lines.Add(eventName + ":" + state);
    /// <summary>
    /// The colon belongs to the prefix, so an event whose name only begins with eventName does not
    /// match. A line "E:GameData MainFailed" yields "GameData MainFailed" for the event "E".
    /// </summary>
    public IEnumerable<string> Of(string eventName) => Lines.Where(l => l.StartsWith(eventName + ":")).Select(l => l[(eventName.Length + 1)..]);
}

public sealed class ListSheet : IAvatarSheet
{
    public readonly List<AvatarData> List = new();
    public IReadOnlyList<AvatarData> Rows() => List;
    /// <summary>
    /// Without a category the id decides: below 1000 is Avatar, 1000 to 1999 Background, 2000 and
    /// up Pet.
    /// </summary>
    public static AvatarData Row(int id, AcquisitionCondition condition, AvatarCategory? category = null)
        => new() { id = id, acquisitionCondition = (int)condition, category = (int)(category ?? (id < 1000 ? AvatarCategory.Avatar : id < 2000 ? AvatarCategory.Background : AvatarCategory.Pet)) };
}

/// <summary>
/// One data folder and one preference store shared by successive hosts, so a test can play a
/// "run", end it, and start the next on the same files.
/// </summary>
public sealed class SaveFixture : IDisposable
{
    public const string Key = "Ab3dEf6hIj9lMn2p";
    public readonly string Dir = Directory.CreateTempSubdirectory("pudo-save-").FullName;
    public readonly MemoryPreferences Prefs = new();
    public readonly ListSheet Sheet = new();
    private TestHost? current;

    public SaveFixture()
    {
        Sheet.List.Add(ListSheet.Row(1, AcquisitionCondition.Default));
        Sheet.List.Add(ListSheet.Row(1001, AcquisitionCondition.Default));
        Sheet.List.Add(ListSheet.Row(2001, AcquisitionCondition.Default));
    }

    /// <summary>
    /// Starts the first run on demand, then returns that host until NewHost replaces it.
    /// </summary>
    public TestHost Host => current ?? NewHost();
    public RecordingWarnings Warnings { get; private set; } = new();

    /// <summary>Ends the current run (if any) and starts a fresh one on the same files.</summary>
    public TestHost NewHost(DateTime? clock = null)
    {
        current?.Dispose();
        current = new TestHost(clock: clock ?? new DateTime(2026, 12, 1, 12, 0, 0, DateTimeKind.Utc), dataDir: Dir);
        // The recorder is new for each run, so read the warnings of a run before starting the
        // next.
        Warnings = new RecordingWarnings();
        var h = current.Host;
        h.SetService<IPlainPreferences>(Prefs);
        h.SetService<IDataWarningReporter>(Warnings);
        h.SetService<IAvatarSheet>(Sheet);
        h.SetService(new BuildSettings(Key, "help@pudo.test"));
        h.State<GameDataManager.RecordState>().AppVersionOverride = "1.2.0";
        return current;
    }

    public string MainPath => Path.Combine(Dir, "Main_Data.mirel");
    public const string BackupKey = "Main_Data?tag=GameData";

    public static string Encrypt(string xml) => AesForm.Encrypt(xml, Key);

    /// <summary>Writes a main file holding one "GameData" entry with this stored text.</summary>
    public void WriteMain(string storedText)
    {
        // The entry's data is JSON held as a string inside the outer JSON, so it is serialized
        // twice: "abc" first becomes {"target":["abc"]}, and that text is then escaped as the
        // value of data.
        var inner = JsonSerializer.Serialize(new { target = new[] { storedText } });
        File.WriteAllText(MainPath, JsonSerializer.Serialize(new { target = new[] { new { tag = "GameData", data = inner } } }));
    }

    /// <summary>The stored text of the main file's "GameData" entry, read by hand.</summary>
    public string ReadMainStoredText()
    {
        using var outer = JsonDocument.Parse(File.ReadAllText(MainPath));
        // Single also fails the test when the tag is missing or appears twice.
        var entry = outer.RootElement.GetProperty("target").EnumerateArray().Single(e => e.GetProperty("tag").GetString() == "GameData");
        using var inner = JsonDocument.Parse(entry.GetProperty("data").GetString()!);
        return inner.RootElement.GetProperty("target")[0].GetString()!;
    }

    public static string RecordXml(string body) => "<GameData xmlns:i=\"http://www.w3.org/2001/XMLSchema-instance\">" + body + "</GameData>";

    /// <summary>
    /// The high score goes into Data4 and the play count into Data5, the reverse of the parameter
    /// order.
    /// </summary>
    public static string WithPlayCount(int playCount, int highScore)
        => Encrypt(RecordXml("<Data4>" + highScore + "</Data4><Data5>" + playCount + "</Data5>"));

    public void Dispose()
    {
        // The host ends before its folder is deleted, so nothing it does while closing meets a
        // missing folder.
        current?.Dispose();
        Directory.Delete(Dir, true);
    }
}
