/*
 * Tests the persistent hub and the sink that writes analytics events as JSON lines. The hub tests
 * install it on a host and follow events from the static calls to the file in the data folder, or
 * to a NullAnalyticsSink when there is no such folder. The sink tests build events with Event and
 * write them directly, to check rotation, value formats and a folder that cannot be used.
 */
using System.Text.Json;
using Pudo.Engine;
using Pudo.Game.Data;
using Pudo.Game.Services;
using Pudo.Tests.Support;

namespace Pudo.Tests.Services.Analytics;

public sealed class HubAndSinkTests : IDisposable
{
    /// <summary>
    /// Each test instance has a folder of its own. xUnit calls Dispose after the test method has
    /// ended, so the hosts declared with using are already closed when the folder is deleted.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("pudo-analytics-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>
    /// The fixed time keeps lines comparable: two events that differ only in a one-digit number
    /// have the same length, which the rotation test relies on.
    /// </summary>
    private static AnalyticsEvent Event(string name, params (string, object?)[] ps)
        => new(AnalyticsService.Custom, name, ps.Select(p => new KeyValuePair<string, object?>(p.Item1, p.Item2)).ToList(), new DateTime(2026, 12, 1, 12, 0, 0, DateTimeKind.Utc));

    [Fact]
    public void Install_makes_one_persistent_hub_that_writes_json_lines_into_the_data_folder()
    {
        using var t = new TestHost(dataDir: dir);
        t.Host.Scenes.Register("A", _ => new SceneObject("a"));
        var hub = VantorAnalyticsManager.Install(t.Host);
        // A second Install must return the existing hub, so calling it again does not create
        // another.
        Assert.Same(hub, VantorAnalyticsManager.Install(t.Host));
        Assert.Equal("VantorAnalyticsManager", hub.Name);
        Assert.Same(hub, t.Host.GetService<IDataWarningReporter>());
        // Loading a scene replaces the objects of the one before; the hub must still be alive a
        // frame later.
        t.Host.Scenes.LoadScene("A");
        t.Frame();
        Assert.True(Component.IsAlive(hub));

        VantorAnalyticsManager.DesignEvent(VantorLogType.GameAndPublisher, "Stage", "game", "finish");
        AnalyticsManager.UpdateHighScore(0, 10, 1, 2);

        var lines = File.ReadAllLines(Path.Combine(dir, JsonLinesAnalyticsSink.FileName));
        // The design event goes to two services and makes two lines. Going from 0 to 10 passes a
        // single step of ten and adds the third, whose score is 1.
        Assert.Equal(3, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("GameAnalytics", first.RootElement.GetProperty("service").GetString());
        Assert.Equal("Stage:game:finish", first.RootElement.GetProperty("name").GetString());
        Assert.Equal(t.Clock.UtcNow, first.RootElement.GetProperty("utc").GetDateTime().ToUniversalTime());
        using var third = JsonDocument.Parse(lines[2]);
        Assert.Equal(1, third.RootElement.GetProperty("parameters").GetProperty("score").GetInt32());
    }

    [Fact]
    public void A_second_hub_found_in_a_scene_is_reported()
    {
        using var t = new TestHost();
        var hub = VantorAnalyticsManager.Install(t.Host);
        // Adding the component is enough to cause the warning, and the first hub stays the
        // Instance.
        new SceneObject("another").AddComponent<VantorAnalyticsManager>();
        Assert.Contains(t.Host.Log.Recent, l => l.Level == LogLevel.Warning && l.Text.Contains("second VantorAnalyticsManager"));
        Assert.Same(hub, VantorAnalyticsManager.Instance);
    }

    [Fact]
    public void The_file_is_rotated_before_it_passes_its_limit_and_every_line_stays_whole()
    {
        // ToLine returns the UTF-8 bytes with the newline, so its length is the exact size one
        // event takes in the file.
        var line = JsonLinesAnalyticsSink.ToLine(Event("x", ("n", 0)));
        // Three lines fill the limit exactly and still fit. The fourth would pass it, so the file
        // is rotated first: 0, 1 and 2 end up in the rotated file, 3 and 4 in the current one.
        var sink = new JsonLinesAnalyticsSink(dir, rotateBytes: line.Length * 3);
        for (int i = 0; i < 5; i++) sink.Write(Event("x", ("n", i)));

        var current = File.ReadAllLines(sink.Path);
        var rotated = File.ReadAllLines(sink.RotatedPath);
        Assert.Equal(new[] { 0, 1, 2 }, rotated.Select(N));
        Assert.Equal(new[] { 3, 4 }, current.Select(N));
        Assert.True(new FileInfo(sink.Path).Length <= line.Length * 3);

        static int N(string l)
        {
            using var d = JsonDocument.Parse(l);
            return d.RootElement.GetProperty("parameters").GetProperty("n").GetInt32();
        }
    }

    [Fact]
    public void Values_are_written_as_json_of_their_own_kind_and_text_is_escaped()
    {
        // NaN has no number form in JSON, so it is expected as the text "NaN", while null stays a
        // real null.
        var text = System.Text.Encoding.UTF8.GetString(JsonLinesAnalyticsSink.ToLine(
            Event("a\"b", ("s", "line\nbreak"), ("i", 3), ("b", true), ("f", float.NaN), ("none", null))));
        using var d = JsonDocument.Parse(text);
        var p = d.RootElement.GetProperty("parameters");
        Assert.Equal("a\"b", d.RootElement.GetProperty("name").GetString());
        Assert.Equal("line\nbreak", p.GetProperty("s").GetString());
        Assert.Equal(JsonValueKind.Number, p.GetProperty("i").ValueKind);
        Assert.Equal(JsonValueKind.True, p.GetProperty("b").ValueKind);
        Assert.Equal("NaN", p.GetProperty("f").GetString());
        Assert.Equal(JsonValueKind.Null, p.GetProperty("none").ValueKind);
        Assert.EndsWith("\n", text);
        // The line break inside the value must be escaped, or one event would spread over two
        // lines and break reading line by line.
        Assert.Single(text.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_reported_once_and_the_game_goes_on()
    {
        // A file with the folder's name makes creating the folder fail without depending on access
        // rights.
        var blocked = Path.Combine(dir, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        var log = new Log();
        var sink = new JsonLinesAnalyticsSink(blocked, log);
        sink.Write(Event("x"));
        sink.Write(Event("y"));
        // Two failed writes give one warning, so a lasting fault does not fill the log, and
        // neither write throws.
        Assert.Equal(1, log.Warnings);
    }

    [Fact]
    public void Without_a_data_folder_events_go_nowhere()
    {
        using var t = new TestHost();
        // The event is sent before the sink is looked up and without Install, so sending has to
        // work with no hub and no folder.
        VantorAnalyticsManager.DesignEvent(49, "Stage", "game", "finish");
        Assert.IsType<NullAnalyticsSink>(t.Host.GetService<IAnalyticsSink>());
    }
}
