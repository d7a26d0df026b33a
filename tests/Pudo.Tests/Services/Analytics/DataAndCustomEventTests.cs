/*
 * Checks the names, parameters and order of the analytics events sent for operations, shown and
 * clicked functions, high scores, start-up, ads and save problems. Record puts a
 * RecordingAnalyticsSink in place of the host's sink, the static managers are called, and the
 * recorded events are compared. The last test goes the longer way: a damaged save and a failing
 * write make the save store report through the installed hub to the same kind of sink.
 */
using Pudo.Game.Data;
using Pudo.Game.Services;
using Pudo.Tests.Data.Save;
using Pudo.Tests.Support;

namespace Pudo.Tests.Services.Analytics;

public class DataAndCustomEventTests
{
    /// <summary>
    /// Call this before the code that sends, since the sink only holds what is written after it is
    /// registered. Its Lines read "service name", in the order of arrival.
    /// </summary>
    private static RecordingAnalyticsSink Record(TestHost t)
    {
        var sink = new RecordingAnalyticsSink();
        t.Host.SetService<IAnalyticsSink>(sink);
        return sink;
    }

    [Fact]
    public void An_operation_goes_to_both_data_services_with_its_keys_in_order()
    {
        using var t = new TestHost();
        var sink = Record(t);
        VantorAnalyticsManager.App_Operation("PlayClassic", "MainPage", "enter", "", 3);

        // One operation gives two events, the global one first. The key event has a name of its
        // own, event_15, in place of App_Operation.
        Assert.Equal(new[] { "PublisherGlobalEvent App_Operation", "PublisherKeyEvent event_15" }, sink.Lines);
        var global = sink.Events[0];
        var key = sink.Events[1];
        // The number 3 becomes the text "3" here. The global event wraps this object in an array,
        // while the key event sends the fields flat and repeats the whole object as text under
        // "ryattrs".
        const string values = "{\"name\":\"PlayClassic\",\"from\":\"MainPage\",\"action\":\"enter\",\"data\":\"\",\"extras\":\"3\"}";
        Assert.Equal(new[] { "name", "from", "action", "data", "extras" }, global.Parameters.Select(p => p.Key));
        Assert.Equal("[" + values + "]", global.Body);
        Assert.Equal(new[] { "name", "from", "action", "data", "extras", "ryattrs" }, key.Parameters.Select(p => p.Key));
        Assert.Equal(values, key["ryattrs"]);
        Assert.StartsWith("{\"name\":\"PlayClassic\",", key.Body);
        // The "ryattrs" value is JSON inside a JSON string, so its quotes must be escaped once
        // more. Serializing the text gives the same escaping as the sender is expected to use.
        Assert.EndsWith(",\"ryattrs\":" + System.Text.Json.JsonSerializer.Serialize(values) + "}", key.Body);
    }

    [Fact]
    public void Empty_data_and_extras_are_still_sent_and_function_events_have_their_shapes()
    {
        using var t = new TestHost();
        var sink = Record(t);
        // The null data argument must arrive as an empty string, so the key stays present in the
        // body.
        VantorAnalyticsManager.App_Operation("Challenge", "Push2", "", null!, "");
        VantorAnalyticsManager.App_Fun_Show("RocketButton", "Reward");
        VantorAnalyticsManager.App_Fun_Show_Main();
        VantorAnalyticsManager.App_Fun_Click("Setting");
        VantorAnalyticsManager.App_Fun_Click_MainPage("Dress");

        // The calls write to both services in turn, so the events are separated by service before
        // their order is compared.
        var globals = sink.Of(AnalyticsService.PublisherGlobalEvent).Select(e => e.Name + " " + e.Body).ToList();
        Assert.Equal(new[]
        {
            "App_Operation [{\"name\":\"Challenge\",\"from\":\"Push2\",\"action\":\"\",\"data\":\"\",\"extras\":\"\"}]",
            "App_Fun_Show [{\"name\":\"RocketButton\"}]",
            "App_Fun_Show [{\"name\":\"MainPage\"}]",
            "App_Fun_Click [{\"name\":\"Setting\"}]",
            "App_Fun_Click [{\"name\":\"Dress\",\"from\":\"MainPage\"}]",
        }, globals);
        Assert.Equal(new[] { "event_15", "event_13", "event_13", "event_14", "event_14" }, sink.Of(AnalyticsService.PublisherKeyEvent).Select(e => e.Name));
        // No device information rides along: only the values and "ryattrs".
        Assert.All(sink.Of(AnalyticsService.PublisherKeyEvent), e => Assert.Equal("ryattrs", e.Parameters[^1].Key));
    }

    [Theory]
    [InlineData(15, 42, new[] { 2, 3, 4 })]
    [InlineData(42, 45, new int[0])]
    [InlineData(9, 10, new[] { 1 })]
    [InlineData(0, 9, new int[0])]
    [InlineData(0, 25, new[] { 1, 2 })]
    [InlineData(50, 40, new int[0])]
    public void A_new_high_score_sends_one_event_per_tens_step_passed(int old, int score, int[] steps)
    {
        // Steps are whole tens above the old score's tens. From 15 to 42 the tens go from 1 to 4,
        // so 2, 3 and 4 are sent; from 42 to 45 they stay at 4 and nothing is sent. Reaching 10
        // exactly counts as step 1, and a lower score sends nothing.
        using var t = new TestHost();
        var sink = Record(t);
        AnalyticsManager.UpdateHighScore(old, score, 7, 11);
        // Assert.All also passes on an empty list, so the comparison of steps at the end is what
        // proves the number of events.
        Assert.All(sink.Events, e =>
        {
            Assert.Equal("UpdateHighScorePer10", e.Name);
            Assert.Equal(new[] { "score", "daily_login_count", "ad_count" }, e.Parameters.Select(p => p.Key));
            Assert.Equal(7, e["daily_login_count"]);
            Assert.Equal(11, e["ad_count"]);
        });
        // The "score" parameter carries the step, such as 4 for 42, and not the score itself.
        Assert.Equal(steps, sink.Events.Select(e => (int)e["score"]!));
    }

    [Fact]
    public void Start_up_ad_and_load_events_carry_their_parameters()
    {
        using var t = new TestHost();
        var sink = Record(t);
        // The version has to be overridden before Initialize, which puts it into its event as it
        // runs.
        t.Host.State<GameDataManager.RecordState>().AppVersionOverride = "1.4.2";
        AnalyticsManager.Initialize();
        AnalyticsManager.ShowAd("revive");
        AnalyticsManager.DataLoadWarning(LoadState.DeserializeFailed, LoadState.Succeeded);

        Assert.Equal(new[] { "Custom Initialize", "Custom ShowAd", "Custom DataLoadWarning" }, sink.Lines);
        Assert.Equal("Ver 1.4.2", sink.Events[0]["version"]);
        Assert.Equal("revive", sink.Events[1]["ad_type"]);
        Assert.Equal("DeserializeFailed_Succeeded", sink.Events[2]["state"]);
        Assert.Contains(t.Host.Log.Recent, l => l.Text == "Load Warning : DeserializeFailed_Succeeded");
    }

    [Fact]
    public void The_save_store_reports_load_and_save_warnings_through_the_hub()
    {
        using var f = new SaveFixture();
        f.WriteMain("bm90IGEgcmVjb3Jk"); // a main copy that does not decrypt
        // The backup is readable and holds a play count of 12 and a high score of 222, so a high
        // score of 222 below proves that the load fell back to it.
        f.Prefs.Values[SaveFixture.BackupKey] = SaveFixture.WithPlayCount(12, 222);
        var host = f.NewHost().Host;
        var sink = new RecordingAnalyticsSink();
        // The sink and the hub must both be in place before the save is loaded, or the load
        // warnings would not be recorded.
        host.SetService<IAnalyticsSink>(sink);
        VantorAnalyticsManager.Install(host);

        Assert.Equal(222, GameDataManager.GameData.highScore);
        // The hook throws while the main copy is being replaced, which makes the save fail as a
        // full disk would and yields the "GameData MainFailed" state.
        MirelStorageManager.Folder.BeforeReplace = _ => throw new IOException("disk full");
        GameDataManager.SaveGameData();

        // The damaged main copy is reported first by itself, then together with the backup's
        // success, and the failed save comes last.
        Assert.Equal(new[] { "DeserializeFailed", "DeserializeFailed_Succeeded", "GameData MainFailed" },
            sink.Of(AnalyticsService.Custom).Select(e => (string)e["state"]!));
        Assert.Equal(new[] { "DataLoadWarning", "DataLoadWarning", "DataSaveWarning" }, sink.Of(AnalyticsService.Custom).Select(e => e.Name));
        // The store has logged each warning itself; the hub does not log them a second time.
        Assert.Equal(2, host.Log.Recent.Count(l => l.Text.StartsWith("Load Warning")));
    }
}
