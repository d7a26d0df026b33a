using System.Diagnostics;

namespace Pudo.Engine;

/// <summary>
/// What the run report measures: frame costs, allocations, scene loads and collections,
/// the scene events. Collected by the host; written by the desktop program.
/// </summary>
public sealed class RunMetrics
{
    private readonly GameHost host;
    private readonly Stopwatch frameWatch = new();
    private long frameStartAlloc;
    private double updateMs;
    private int sceneOpsThisFrame;

    internal RunMetrics(GameHost host) { this.host = host; }

    public bool Enabled { get; set; } = true;
    public FrameTimeStats UpdateMs { get; } = new();
    public FrameTimeStats DrawMs { get; } = new();
    /// <summary>Set by a backend that measures draw time itself (window mode, excluding present).</summary>
    public double? BackendDrawMs { get; set; }

    public Dictionary<string, AllocBucket> Alloc { get; } = new(StringComparer.Ordinal) { ["all"] = new AllocBucket() };
    public Dictionary<string, SceneLoadStat> SceneLoads { get; } = new(StringComparer.Ordinal);
    public List<SceneEventRecord> SceneEvents { get; } = new();
    public int GcCount { get; private set; }

    /// <summary>Stopwatch timestamps of the first frame's start and the last frame's end (0 before any).</summary>
    public long FirstFrameStart { get; private set; }
    public long LastFrameEnd { get; private set; }

    /// <summary>Real seconds from the start of the first frame to the end of the last.</summary>
    public double WallSeconds => FirstFrameStart == 0 || LastFrameEnd < FirstFrameStart ? 0 : Stopwatch.GetElapsedTime(FirstFrameStart, LastFrameEnd).TotalSeconds;
    public double GcMaxMs { get; private set; }

    /// <summary>The game names the frame's allocation set ("title", "round"), or null for none.</summary>
    public Func<string?>? FrameCategory { get; set; }

    internal void BeginFrame()
    {
        if (!Enabled) return;
        sceneOpsThisFrame = 0;
        frameStartAlloc = GC.GetAllocatedBytesForCurrentThread();
        long now = Stopwatch.GetTimestamp();
        if (FirstFrameStart == 0) FirstFrameStart = now;
        frameWatch.Restart();
    }

    internal void EndUpdate()
    {
        if (!Enabled) return;
        updateMs = frameWatch.Elapsed.TotalMilliseconds;
        frameWatch.Restart();
    }

    internal void EndDraw()
    {
        if (!Enabled) return;
        double draw = BackendDrawMs ?? frameWatch.Elapsed.TotalMilliseconds;
        BackendDrawMs = null;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - frameStartAlloc;
        LastFrameEnd = Stopwatch.GetTimestamp();
        // Bookkeeping below may allocate (a new category); it is outside the measured span.
        UpdateMs.Add(updateMs);
        DrawMs.Add(draw);
        Alloc["all"].Add(bytes);
        if (sceneOpsThisFrame == 0 && FrameCategory != null)
        {
            string? cat = null;
            try { cat = FrameCategory(); } catch { }
            if (cat != null)
            {
                if (!Alloc.TryGetValue(cat, out var b)) Alloc[cat] = b = new AllocBucket();
                b.Add(bytes);
            }
        }
    }

    private readonly Dictionary<string, double> pendingSceneCost = new(StringComparer.Ordinal);

    /// <summary>Time spent destroying what a coming load replaces; added to that load when it completes.</summary>
    public void AddPendingSceneCost(string name, double ms)
    {
        pendingSceneCost.TryGetValue(name, out var prev);
        pendingSceneCost[name] = prev + ms;
    }

    public void SceneLoaded(string name, double ms)
    {
        if (pendingSceneCost.Remove(name, out var extra)) ms += extra;
        if (!SceneLoads.TryGetValue(name, out var s)) SceneLoads[name] = s = new SceneLoadStat();
        s.Count++;
        s.TotalMs += ms;
        if (ms > s.MaxMs) s.MaxMs = ms;
    }

    public void SceneEvent(string kind, string scene)
    {
        sceneOpsThisFrame++;
        SceneEvents.Add(new SceneEventRecord(host.Time.FrameCount, kind, scene));
    }

    /// <summary>Runs the release-and-collect step of a scene change and times it on its own.</summary>
    public void TimeCollect(Action collect)
    {
        var sw = Stopwatch.StartNew();
        collect();
        sw.Stop();
        GcCount++;
        GcMaxMs = Math.Max(GcMaxMs, sw.Elapsed.TotalMilliseconds);
        sceneOpsThisFrame++;
    }

    public sealed class AllocBucket
    {
        public long Frames;
        public long Bytes;
        public void Add(long b) { Frames++; Bytes += b; }
        public double Mean => Frames == 0 ? 0 : (double)Bytes / Frames;
    }

    public sealed class SceneLoadStat
    {
        public int Count;
        public double TotalMs;
        public double MaxMs;
        public double Mean => Count == 0 ? 0 : TotalMs / Count;
    }

    public readonly record struct SceneEventRecord(long Frame, string Event, string Scene);
}
