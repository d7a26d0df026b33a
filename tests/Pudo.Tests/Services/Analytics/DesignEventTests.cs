/*
 * Tests how a design event of up to three name parts is sent to several services, chosen by the
 * bits of its type. Start gives each test a host with a recording sink, and the caller disposes
 * that host. The table covers routing, name limits and missing parts; the other tests cover the
 * publisher log's parameters, attribution tokens, and the scene components StateEvent and
 * Impression, which send through the same sink on activation, on a call or on a button press.
 */
using Pudo.Engine;
using Pudo.Game.Services;
using Pudo.Tests.Support;

namespace Pudo.Tests.Services.Analytics;

public class DesignEventTests
{
    /// <summary>
    /// The sink is registered before the host is handed out, so it sees each event the test causes.
    /// </summary>
    private static (RecordingAnalyticsSink sink, TestHost host) Start()
    {
        var t = new TestHost();
        var sink = new RecordingAnalyticsSink();
        t.Host.SetService<IAnalyticsSink>(sink);
        return (sink, t);
    }

    /// <summary>
    /// The lengths are 9 + 24 + 6 = 39 and 9 + 25 + 6 = 40. The table shows that a 39-character
    /// attribution name is sent and a 40-character one is dropped without an error.
    /// </summary>
    private static readonly string Name39 = "Behavior_" + new string('a', 24) + "_click";
    private static readonly string Name40 = "Behavior_" + new string('a', 25) + "_click";

    // Expected: what each service receives ("Service name", joined with "|"), and whether the
    // publisher step reports a missing part.
    [Theory]
    [InlineData(49, "Stage", "game", "finish", "GameAnalytics Stage:game:finish|PublisherLog Stage:game:finish", false)]
    [InlineData(48, "Stage", "game", "count", "PublisherLog Stage:game:count", false)]
    [InlineData(32, "Behavior", "Pet", "click", "PublisherLog Behavior:Pet:click", false)]
    [InlineData(49, "Ad", "getcoins", "impression", "", false)]
    [InlineData(32, "Ad", "revive", "impression", "", false)]
    [InlineData(4, "Stage", "game", "count", "Attribution Stage_game_count", false)]
    [InlineData(5, "Stage", "game", "", "Attribution Stage_game|GameAnalytics Stage:game", false)]
    [InlineData(4, "Behavior", "aaaaaaaaaaaaaaaaaaaaaaaa", "click", "Attribution NAME39", false)]
    [InlineData(4, "Behavior", "aaaaaaaaaaaaaaaaaaaaaaaaa", "click", "", false)]
    [InlineData(49, "Stage", "", "finish", "GameAnalytics Stage", true)]
    [InlineData(49, "", "game", "finish", "", true)]
    [InlineData(33, "Stage", "game", "", "GameAnalytics Stage:game", true)]
    [InlineData(1, "Stage", "", "", "GameAnalytics Stage", false)]
    [InlineData(2, "Stage", "game", "count", "", false)]
    [InlineData(8, "Stage", "game", "count", "", false)]
    [InlineData(16, "Stage", "game", "count", "", false)]
    [InlineData(0, "Stage", "game", "count", "", false)]
    public void Design_events_reach_the_services_their_bits_choose(int type, string first, string second, string third, string expected, bool error)
    {
        var (sink, t) = Start();
        using var _ = t;
        // In the table, bit 1 sends to GameAnalytics, 4 to Attribution and 32 to the publisher
        // log, while 2, 8 or 16 alone send nothing. Type 5 is 4 + 1, so it gives Attribution and
        // then GameAnalytics. The exceptions are by name: "count" with type 49's publisher bits
        // still reaches the publisher log, but an "Ad" impression reaches neither service.
        VantorAnalyticsManager.DesignEvent(type, first, second, third);
        // An empty expectation needs its own branch because Split on an empty string returns one
        // empty entry, not none. NAME39 stands in the attribute because the built string is not a
        // compile-time constant.
        var want = expected.Length == 0 ? Array.Empty<string>() : expected.Replace("NAME39", Name39).Split('|');
        Assert.Equal(want, sink.Lines);
        var errors = t.Host.Log.Recent.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
        // A missing part stops only the publisher step: type 33 with an empty third part still
        // sends Stage:game to GameAnalytics. The error repeats all three parts as they were
        // passed.
        Assert.Equal(error ? new[] { "Error first=" + first + " second=" + second + " third=" + third } : Array.Empty<string>(), errors);
    }

    [Fact]
    public void The_publisher_log_gets_sort_position_type_and_an_empty_extra()
    {
        var (sink, t) = Start();
        using var _ = t;
        VantorAnalyticsManager.DesignEvent(VantorLogType.PublisherOnly, "Behavior", "skin", "click");
        var e = Assert.Single(sink.Events);
        // The three name parts travel as sort, position and type; extra is present even though it
        // is empty.
        Assert.Equal(new[] { "sort", "position", "type", "extra" }, e.Parameters.Select(p => p.Key));
        Assert.Equal(new object?[] { "Behavior", "skin", "click", "" }, e.Parameters.Select(p => p.Value));
        // The time stamp comes from the host's clock, so a test can compare it exactly.
        Assert.Equal(t.Clock.UtcNow, e.Utc);
        Assert.Equal(40, Name40.Length);
    }

    [Fact]
    public void Attribution_tokens_come_from_the_settings_by_role()
    {
        var (sink, t) = Start();
        using var _ = t;
        // Tokens are looked up in the settings registered on the host. RoundEnd has none here, and
        // empty or null tokens are ignored, so only one event remains.
        t.Host.SetService(new AnalyticsSettings().WithToken(AttributionRole.RoundStart, "ab12cd"));
        VantorAnalyticsManager.LogAttribution(AttributionRole.RoundStart);
        VantorAnalyticsManager.LogAttribution(AttributionRole.RoundEnd); // no token set: nothing
        VantorAnalyticsManager.LogEventToken("");
        VantorAnalyticsManager.LogEventToken(null);
        Assert.Equal(new[] { "Attribution ab12cd" }, sink.Lines);
    }

    [Fact]
    public void Scene_components_send_their_events_when_they_become_active()
    {
        var (sink, t) = Start();
        using var _ = t;
        var obj = new SceneObject("panel");
        // The object is switched off before the components are added, so they do not send anything
        // before their fields are filled in.
        obj.SetActive(false);
        var state = obj.AddComponent<StateEvent>();
        state.first = "Behavior";
        state.second = "Gravity";
        state.stateEventImpression = true;
        // This one leaves stateEventImpression unset and must stay silent when the object becomes
        // active.
        var quiet = obj.AddComponent<StateEvent>();
        quiet.first = "Behavior";
        quiet.second = "quiet";
        var imp = obj.AddComponent<Impression>();
        imp.First = "Behavior";
        imp.Second = "Prop";

        // Each activation sends one impression per willing component, in the order they were
        // added. The success event falls between the two activations, and switching off sends
        // nothing, which gives five lines in all.
        obj.SetActive(true);
        state.OnSuccess();
        obj.SetActive(false);
        obj.SetActive(true);

        Assert.Equal(new[]
        {
            "PublisherLog Behavior:Gravity:impression",
            "PublisherLog Behavior:Prop:impression",
            "PublisherLog Behavior:Gravity:success",
            "PublisherLog Behavior:Gravity:impression",
            "PublisherLog Behavior:Prop:impression",
        }, sink.Lines);
    }

    [Fact]
    public void A_state_event_on_a_button_logs_each_press_while_it_is_enabled()
    {
        var (sink, t) = Start();
        using var _ = t;
        var obj = new SceneObject("button", null, true);
        var button = obj.AddComponent<Button>();
        var state = obj.AddComponent<StateEvent>();
        state.first = "main";
        state.second = "crosspromotion";
        state.stateEventLogClick = true;
        obj.SetActive(false); // fields are set before the object comes alive, as in a scene
        obj.SetActive(true);

        // Two presses count while enabled, the third is ignored while disabled, and the fourth
        // counts again. The fifth comes after the component is destroyed, so three events are
        // expected.
        button.Click();
        button.Click();
        state.Enabled = false;
        button.Click();
        state.Enabled = true;
        button.Click();
        SceneObject.Destroy(state);
        // A frame passes before the last press, so the listener only has to be gone by then and
        // not at the moment of the Destroy call.
        t.Frame();
        button.Click();

        Assert.Equal(3, sink.Events.Count);
        Assert.All(sink.Lines, l => Assert.Equal("PublisherLog main:crosspromotion:click", l));
        // The listener must be taken off the button, not just do nothing, or the button would keep
        // a reference to the destroyed component.
        Assert.Equal(0, button.OnClick.ListenerCount);
    }
}
