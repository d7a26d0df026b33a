/*
 * Runs the desktop game headless, inside the test process, and checks that the same seed, clock,
 * frame count and input script give the same frames. Run sets up the options, plays the frames and
 * returns one hash per frame, the parsed report and the exit code, which the tests compare between
 * runs or read member by member. Each such run has its own temporary folder, so runs can overlap
 * in time. The last two tests build a host or run themselves, because they need to reach it
 * directly.
 */
using System.Text.Json.Nodes;
using Pudo.Desktop;
using Pudo.Engine;

namespace Pudo.Tests.Desktop;

public class HeadlessRunTests
{
    /// <summary>One in-process headless run of the real game set-up; the per-frame hashes of its draw list and its report.</summary>
    private static (List<int> Hashes, JsonObject Report, int Exit) Run(int seed, int frames, string? input = null)
    {
        var dir = Directory.CreateTempSubdirectory("pudo-run");
        // The run is declared inside the try, so it is disposed before the finally block deletes
        // the folder holding its data and report.
        try
        {
            InputScript? script = null;
            if (input != null) Assert.True(InputScript.TryParse(input, out script, out _));
            // The "out" folder is not created here, so reading the report back also shows that the
            // run makes missing folders.
            var report = Path.Combine(dir.FullName, "out", "report.json");
            // The clock is fixed because its time goes into each frame's hash; the real time would
            // make every run differ.
            var options = new RunOptions
            {
                Headless = true, Frames = frames, Seed = seed, Clock = new DateTime(2026, 12, 1, 0, 0, 0, DateTimeKind.Utc),
                DataDir = Path.Combine(dir.FullName, "data"), Report = report,
            };
            var hashes = new List<int>();
            using var run = DesktopRun.Create(options, script, TextWriter.Null)!;
            // A threshold above Error keeps even errors off the console, while the report still
            // counts them.
            run.Host.Log.ConsoleLevel = LogLevel.Error + 1;
            run.Runner.AfterFrame += h => hashes.Add(Hash(h.Drawing.List, h.WallClock.UtcNow));
            int exit = run.Execute();
            return (hashes, (JsonObject)JsonNode.Parse(File.ReadAllText(report))!, exit);
        }
        finally { dir.Delete(true); }
    }

    /// <summary>
    /// HashCode is seeded at random for each process, so these values can be compared only within
    /// one test run and must not be stored as expected numbers. Items are added in list order, so a
    /// changed drawing order changes the hash too. Sprites count by name, not by their pixels.
    /// </summary>
    private static int Hash(DrawList list, DateTime clock)
    {
        var h = new HashCode();
        h.Add(clock);
        h.Add(list.CameraPosition);
        h.Add(list.FadeAlpha);
        foreach (var it in list.Items)
        {
            h.Add(it.Kind); h.Add(it.Space); h.Add(it.Layer); h.Add(it.Order);
            h.Add(it.Sprite?.Name); h.Add(it.Position); h.Add(it.Size); h.Add(it.Rotation); h.Add(it.Tint); h.Add(it.Text);
        }
        return h.ToHashCode();
    }

    /// <summary>
    /// Takes only the members that do not depend on the machine's speed: for scene loads the count
    /// is kept and the milliseconds are left out.
    /// </summary>
    private static string Counters(JsonObject r)
        => string.Join(" ", new[] { "frames", "seed", "errors", "warnings" }.Select(k => k + "=" + r[k]))
           + " scenes=" + r["scenes"]!.ToJsonString() + " loads=" + string.Join(",", r["sceneLoadMs"]!.AsObject().Select(p => p.Key + ":" + p.Value!["count"]));

    [Fact]
    public void A_seeded_headless_run_repeats_exactly()
    {
        const string taps = "30 tap\n31 tap\n90 key SPACE\n";
        var a = Run(seed: 42, frames: 150, taps);
        var b = Run(seed: 42, frames: 150, taps);
        Assert.Equal(0, a.Exit);
        Assert.Equal(150, a.Hashes.Count);
        Assert.Equal(a.Hashes, b.Hashes);
        Assert.Equal(Counters(a.Report), Counters(b.Report));

        // The seed reaches the scene: another seed paints another sky.
        var c = Run(seed: 43, frames: 150, taps);
        // One differing frame among the 150 is enough for this to pass.
        Assert.NotEqual(a.Hashes, c.Hashes);
    }

    [Fact]
    public async Task Two_runs_on_two_threads_do_not_share_state()
    {
        // The runs made alone are the reference: state shared between threads would make the
        // later, simultaneous runs differ from them.
        var alone1 = Run(1, 120);
        var alone2 = Run(2, 120, "10 tap\n");
        // Start together, so their frames interleave.
        using var go = new ManualResetEventSlim();
        var t1 = Task.Run(() => { go.Wait(); return Run(1, 120); });
        var t2 = Task.Run(() => { go.Wait(); return Run(2, 120, "10 tap\n"); });
        // The event stays set, so a task that starts late passes straight through instead of
        // waiting forever.
        go.Set();
        var (together1, together2) = (await t1, await t2);
        Assert.Equal(alone1.Hashes, together1.Hashes);
        Assert.Equal(alone2.Hashes, together2.Hashes);
        Assert.Equal(Counters(alone1.Report), Counters(together1.Report));
        Assert.Equal(Counters(alone2.Report), Counters(together2.Report));
    }

    [Fact]
    public void The_report_has_the_designed_members()
    {
        var (_, r, exit) = Run(seed: 5, frames: 60);
        Assert.Equal(0, exit);
        Assert.Equal(60, (long)r["frames"]!);
        Assert.Equal(5, (int)r["seed"]!);
        Assert.True((double)r["wallSeconds"]! > 0);
        Assert.Equal(0, (int)r["errors"]!);
        Assert.Equal(0, (int)r["warnings"]!);
        // Timings vary by machine, so only their presence and sign are checked; a missing member
        // fails at the cast.
        foreach (var k in new[] { "updateMs", "drawMs" })
            foreach (var s in new[] { "mean", "p50", "p99", "max" })
                Assert.True((double)r[k]![s]! >= 0, k + "." + s);
        Assert.True((double)r["allocatedBytesPerFrame"]!["all"]! >= 0);
        var main = r["sceneLoadMs"]!["Main"]!;
        Assert.Equal(1, (int)main["count"]!);
        Assert.True((double)main["max"]! >= (double)main["mean"]!);
        Assert.Equal(1, (int)r["gcMs"]!["count"]!);
        Assert.True((double)r["gcMs"]!["max"]! >= 0);
        // Boot, then Main on a later frame, then everything unloaded at exit, before the report.
        var scenes = r["scenes"]!.AsArray().Select(e => e!["frame"] + " " + e["event"] + " " + e["scene"]).ToList();
        // Frames count from 0, so a 60-frame run ends with the counter at 60, the number on both
        // unloads. Scenes unload in the reverse of their loading order.
        Assert.Equal(["0 load TransitionManager", "1 load Main", "60 unload Main", "60 unload TransitionManager"], scenes);
    }

    [Fact]
    public void Report_contributors_add_members_and_a_failing_one_is_logged_not_fatal()
    {
        using var host = new GameHost(new HostOptions { Seed = 1, WallClock = new ManualWallClock(new DateTime(2026, 1, 1)), ConsoleLogLevel = LogLevel.Error + 1 });
        host.Backend = new HeadlessBackend();
        var report = RunReport.For(host);
        report.AddContributor((_, o) => o["highScore"] = 12);
        report.AddContributor((_, _) => throw new InvalidOperationException("broken member"));
        host.RunFrame(1f / 60);
        var r = report.Build(host);
        Assert.Equal(12, (int)r["highScore"]!);
        // The one error comes from the throwing contributor, so the count must include failures
        // that happen while the report is being built.
        Assert.Equal(1, (int)r["errors"]!);
        Assert.Equal(1, (long)r["frames"]!);
    }

    [Fact]
    public void The_headless_wall_clock_advances_one_frame_per_frame_from_the_given_start()
    {
        // Sixty frames of 1/60 s make exactly one second. A frame is not a whole number of 100 ns
        // ticks (about 166,666.67), so rounding each step by itself would miss the exact time
        // expected below.
        var options = new RunOptions { Headless = true, Frames = 60, Clock = new DateTime(2026, 12, 24, 10, 0, 0, DateTimeKind.Utc), DataDir = Path.GetTempPath() };
        using var run = DesktopRun.Create(options, null, TextWriter.Null)!;
        run.Host.Log.ConsoleLevel = LogLevel.Error + 1;
        Assert.Equal(0, run.Execute());
        Assert.Equal(new DateTime(2026, 12, 24, 10, 0, 1, DateTimeKind.Utc), run.Host.WallClock.UtcNow);
    }
}
