/*
 * Checks the launch and login-day counters, the new-user window and the flags reset on shutdown.
 * Most tests open several runs over one StoreFolder, so a later run reads what an earlier one
 * stored, and Launch is the shared way in. The last test stands apart: it needs no store, only a
 * plain TestHost and an online switch.
 */
using Pudo.Engine;
using Pudo.Game.Data;
using Pudo.Game.Services;
using Pudo.Tests.Data.Store;

namespace Pudo.Tests.Services;

public class LaunchCounterTests
{
    /// <summary>
    /// The clock is set before the manager is added, so the manager sees the wanted time from its
    /// first moment. The time need not be noon: callers pass 09:00 UTC or an offset from it.
    /// </summary>
    private static Pudo.Tests.Support.TestHost Launch(StoreFolder f, DateTime localNoon)
    {
        var run = f.NewRun();
        run.Clock.Set(localNoon);
        new SceneObject("Vantor").AddComponent<VantorManager>();
        run.Frame();
        return run;
    }

    [Fact]
    public void Launches_and_days_of_play_are_counted_across_runs()
    {
        using var f = new StoreFolder();
        var day1 = new DateTime(2026, 12, 1, 9, 0, 0, DateTimeKind.Utc);
        Launch(f, day1);
        Assert.Equal((1, 1), (VantorLaunch.LaunchCount, VantorLaunch.LoginCount));
        Assert.True(VantorLaunch.IsFirstLaunch);
        Assert.True(VantorLaunch.IsNewUser);
        Assert.Equal(1, EncryptedPrefs.GetInt(VantorLaunch.LeaderboardRedKey));
        EncryptedPrefs.SetInt(VantorLaunch.LeaderboardRedKey, 0);   // the player looked

        // 14:00 on the same date raises launches to 2 but leaves login days at 1. The red flag the
        // player cleared stays 0, as it comes back only with a new day.
        var run = Launch(f, day1.AddHours(5));                       // same day
        Assert.Equal((2, 1), (VantorLaunch.LaunchCount, VantorLaunch.LoginCount));
        Assert.False(VantorLaunch.IsFirstLaunch);
        Assert.Equal(0, EncryptedPrefs.GetInt(VantorLaunch.LeaderboardRedKey));
        new SceneObject("Another").AddComponent<VantorManager>();    // a duplicate counts nothing
        run.Frame();
        Assert.Equal(2, VantorLaunch.LaunchCount);

        Launch(f, day1.AddDays(1));
        Assert.Equal((3, 2), (VantorLaunch.LaunchCount, VantorLaunch.LoginCount));
        Assert.False(VantorLaunch.IsNewUser);                         // 24 hours on: no longer new
        Assert.Equal(1, EncryptedPrefs.GetInt(VantorLaunch.LeaderboardRedKey));

        // The clock now reads 28 November while 2 December was already counted, so only the launch
        // count moves.
        Launch(f, day1.AddDays(-3));                                  // clock set back: no extra day
        Assert.Equal((4, 2), (VantorLaunch.LaunchCount, VantorLaunch.LoginCount));

        // 6 December adds one login day, not four: days played are counted, not days elapsed.
        Launch(f, day1.AddDays(5));
        Assert.Equal((5, 3), (VantorLaunch.LaunchCount, VantorLaunch.LoginCount));
        Assert.False(VantorLaunch.IsNewUser);
    }

    [Fact]
    public void The_manager_reports_the_start()
    {
        using var f = new StoreFolder();
        var run = f.NewRun();
        var sink = new RecordingAnalyticsSink();
        run.Host.SetService<IAnalyticsSink>(sink);
        new SceneObject("Vantor").AddComponent<VantorManager>();
        // No frame runs before this check, so the report must go out while the component is being
        // added; the sink therefore has to be installed first.
        Assert.Contains(sink.Lines, l => l.Contains("Basic") && l.Contains("pre_start"));
        Assert.True(VantorManager.HasInstance);
    }

    /// <summary>
    /// The window is 24 hours from the first launch with its end excluded: 1439 minutes is still
    /// new, 1440 is not. A clock an hour before the first launch also counts as new.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1439, true)]
    [InlineData(1440, false)]
    [InlineData(-60, true)]
    public void New_user_for_a_day_after_the_first_launch(int minutesLater, bool isNew)
    {
        using var f = new StoreFolder();
        var first = new DateTime(2026, 12, 1, 9, 0, 0, DateTimeKind.Utc);
        var run = Launch(f, first);
        // Only the clock moves here, with no second launch or frame, so IsNewUser must be worked
        // out when it is read.
        run.Clock.Set(first.AddMinutes(minutesLater));
        Assert.Equal(isNew, VantorLaunch.IsNewUser);
    }

    [Fact]
    public void Quitting_clears_the_run_only_flags()
    {
        using var f = new StoreFolder();
        var run = Launch(f, new DateTime(2026, 12, 1, 9, 0, 0, DateTimeKind.Utc));
        PlainPrefs.SetInt("RandomGiftPushActive", 1);
        PlainPrefs.SetInt("classicPush", 1);
        PlainPrefs.SetInt("ClassicPlayTime", 4);
        run.Host.Shutdown();
        f.NewRun();
        // The fallback of 9 tells a stored 0 from a missing key, which would read as 9.
        Assert.Equal(0, PlainPrefs.GetInt("RandomGiftPushActive", 9));
        Assert.Equal(0, PlainPrefs.GetInt("classicPush", 9));
        Assert.Equal(4, PlainPrefs.GetInt("ClassicPlayTime"));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("on", true)]
    [InlineData("off", false)]
    public void The_main_page_ad_element_follows_its_switch(string? value, bool shown)
    {
        using var t = new Pudo.Tests.Support.TestHost();
        var online = new LocalOnlineParameters();
        // With null nothing is set, so the switch's built-in default decides, and that is off.
        if (value != null) online.Set("MainAdUISwitch", value);
        t.Host.SetService<IOnlineParameters>(online);
        var o = new SceneObject("MainAdUI");
        o.AddComponent<MainAdUI>();
        Assert.Equal(shown, o.ActiveSelf);
        o.SetActive(true);                  // decided once: later activations keep it
        Assert.True(o.ActiveSelf);
    }
}
