/*
 * Checks the pieces a desktop run is built from: the choice of data folder, the frame time
 * statistics and the loop that plays frames until something ends it. The loop tests use a real
 * GameHost with a headless backend and a manual clock, and compare the reason Run returns with the
 * number of frames played. The frame driver is either CountingDriver, which holds up the exit, or
 * the headless backend itself.
 */
using Pudo.Desktop;
using Pudo.Engine;

namespace Pudo.Tests.Desktop;

public class RunPiecesTests
{
    [Theory]
    [InlineData("/given", "/xdg", "/home/me", "/given")]
    [InlineData(null, "/xdg", "/home/me", "/xdg/pudo")]
    [InlineData(null, "relative/xdg", "/home/me", "/home/me/.local/share/pudo")]
    [InlineData(null, null, "/home/me", "/home/me/.local/share/pudo")]
    public void The_data_folder_follows_the_flag_then_xdg_then_home(string? flag, string? xdg, string home, string expected)
    {
        // Stands in for the process environment, so the cases need not change real variables. A
        // relative XDG path is passed over for the home folder, and "pudo" is added to the XDG
        // path but not to the flag's.
        string? Env(string name) => name switch { "XDG_DATA_HOME" => xdg, "HOME" => home, _ => null };
        Assert.Equal(expected, DataFolder.Resolve(flag, Env));
    }

    [Fact]
    public void Frame_statistics_give_percentiles_within_a_percent()
    {
        var s = new FrameTimeStats();
        for (int i = 1; i <= 1000; i++) s.Add(i / 100.0); // 0.01 .. 10 ms
        Assert.Equal(1000, s.Count);
        // The mean of 0.01 to 10 in equal steps is (0.01 + 10) / 2 = 5.005. Mean and maximum are
        // held to tighter checks than the percentiles, which may be one percent off.
        Assert.Equal(5.005, s.Mean, 6);
        Assert.Equal(10, s.Max);
        Assert.InRange(s.Percentile(0.5), 5.0 * 0.99, 5.0 * 1.01);
        Assert.InRange(s.Percentile(0.99), 9.9 * 0.99, 9.9 * 1.01);
        Assert.Equal(0, new FrameTimeStats().Percentile(0.5));
    }

    /// <summary>
    /// A driver that asks for ExtraWanted more frames after the limit and notes when it was told of
    /// the final one. Host must be set before the run, since PrepareFinalFrame reads its frame
    /// count.
    /// </summary>
    private sealed class CountingDriver : IFrameDriver
    {
        public int ExtraWanted;
        public bool Prepared;
        public long PreparedAt = -1;
        public GameHost? Host;
        public bool CloseRequested => false;
        public float NextFrameDelta(GameHost host) => 1f / 60;
        public void PrepareFinalFrame() { Prepared = true; PreparedAt = Host!.Time.FrameCount; }
        /// <summary>
        /// With ExtraWanted at 3 this answers no at 3, 2 and 1, then yes at 0, which gives three
        /// extra frames. When mustFinish is true the count is not touched.
        /// </summary>
        public bool ReadyToExit(GameHost host, bool mustFinish) => mustFinish || ExtraWanted-- <= 0;
    }

    [Fact]
    public void The_runner_stops_at_the_frame_limit_and_lets_the_driver_finish_then_destroys_every_scene()
    {
        using var host = new GameHost(new HostOptions { Seed = 1, WallClock = new ManualWallClock(new DateTime(2026, 1, 1)), ConsoleLogLevel = LogLevel.Error + 1 });
        host.Backend = new HeadlessBackend();
        host.Scenes.Register("S", _ => new SceneObject("thing"));
        host.Scenes.LoadScene("S");
        var driver = new CountingDriver { ExtraWanted = 3, Host = host };
        var runner = new HostRunner(host, driver) { MaxFrames = 10 };
        Assert.Equal(RunEnd.FrameLimit, runner.Run());
        // The driver is told before the tenth frame runs, when nine are done; its three extra
        // frames then bring the total to 13.
        Assert.Equal(9, driver.PreparedAt);
        Assert.Equal(13, host.Time.FrameCount);
        Assert.True(host.IsPaused);
        Assert.Equal(0, host.Scenes.SceneCount);
    }

    [Fact]
    public void Stop_conditions_and_the_games_own_quit_end_the_run()
    {
        using var host = new GameHost(new HostOptions { Seed = 1, WallClock = new ManualWallClock(new DateTime(2026, 1, 1)), ConsoleLogLevel = LogLevel.Error + 1 });
        var headless = new HeadlessBackend();
        host.Backend = headless;
        var runner = new HostRunner(host, headless) { MaxFrames = 100 };
        runner.StopConditions.Add(h => h.Time.FrameCount >= 7);
        Assert.Equal(RunEnd.StopCondition, runner.Run());
        Assert.Equal(7, host.Time.FrameCount);

        using var host2 = new GameHost(new HostOptions { Seed = 1, WallClock = new ManualWallClock(new DateTime(2026, 1, 1)), ConsoleLogLevel = LogLevel.Error + 1 });
        host2.Backend = headless;
        var runner2 = new HostRunner(host2, headless);
        // Quit is called after the fourth frame, and no further frame may run. This runner has no
        // frame limit set.
        runner2.AfterFrame += h => { if (h.Time.FrameCount == 4) h.Quit(); };
        Assert.Equal(RunEnd.QuitRequested, runner2.Run());
        Assert.Equal(4, host2.Time.FrameCount);
    }
}
