using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pudo.Engine;

/// <summary>
/// The JSON run report written at exit. The engine writes its own members; the game adds
/// its members (scores, rounds, sounds) through contributors registered on the host's report.
/// Members may be added, never renamed: outside tools read them.
/// </summary>
public sealed class RunReport
{
    private readonly List<Action<GameHost, JsonObject>> contributors = new();

    /// <summary>The report of a run (one per host).</summary>
    public static RunReport For(GameHost host) => host.State<RunReport>();

    /// <summary>Adds a writer of members; contributors run in the order they were added, after the engine's members.</summary>
    public void AddContributor(Action<GameHost, JsonObject> contributor) => contributors.Add(contributor);

    public JsonObject Build(GameHost host)
    {
        var m = host.Metrics;
        var root = new JsonObject
        {
            ["frames"] = host.Time.FrameCount,
            ["wallSeconds"] = Round(m.WallSeconds),
            ["seed"] = host.Random.Seed,
            ["errors"] = host.Log.Errors,
            ["warnings"] = host.Log.Warnings,
            ["updateMs"] = Stats(m.UpdateMs),
            ["drawMs"] = Stats(m.DrawMs),
        };

        var alloc = new JsonObject();
        foreach (var (name, bucket) in m.Alloc.OrderBy(p => p.Key == "all" ? 1 : 0).ThenBy(p => p.Key, StringComparer.Ordinal))
            alloc[name] = Round(bucket.Mean);
        root["allocatedBytesPerFrame"] = alloc;

        var loads = new JsonObject();
        foreach (var (name, s) in m.SceneLoads.OrderBy(p => p.Key, StringComparer.Ordinal))
            loads[name] = new JsonObject { ["count"] = s.Count, ["mean"] = Round(s.Mean), ["max"] = Round(s.MaxMs) };
        root["sceneLoadMs"] = loads;

        root["gcMs"] = new JsonObject { ["count"] = m.GcCount, ["max"] = Round(m.GcMaxMs) };

        var scenes = new JsonArray();
        foreach (var e in m.SceneEvents)
            scenes.Add(new JsonObject { ["frame"] = e.Frame, ["event"] = e.Event, ["scene"] = e.Scene });
        root["scenes"] = scenes;

        foreach (var c in contributors)
        {
            try { c(host, root); }
            catch (Exception ex) { host.Log.Exception(ex, "run report member"); }
        }
        // Errors a contributor logged still count.
        root["errors"] = host.Log.Errors;
        root["warnings"] = host.Log.Warnings;
        return root;
    }

    public static string ToJson(JsonObject report) => report.ToJsonString(new JsonSerializerOptions { WriteIndented = true });

    /// <summary>Writes the report atomically (a temporary file in the same folder, then a rename).</summary>
    public static void Write(string path, JsonObject report)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var tmp = full + ".tmp-" + Environment.ProcessId;
        using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
        using (var w = new StreamWriter(fs))
        {
            w.Write(ToJson(report));
            w.Flush();
            fs.Flush(flushToDisk: true);
        }
        File.Move(tmp, full, overwrite: true);
    }

    private static JsonObject Stats(FrameTimeStats s) => new()
    {
        ["mean"] = Round(s.Mean),
        ["p50"] = Round(s.Percentile(0.5)),
        ["p99"] = Round(s.Percentile(0.99)),
        ["max"] = Round(s.Max),
    };

    private static double Round(double v) => double.IsFinite(v) ? Math.Round(v, 4) : 0;
}
