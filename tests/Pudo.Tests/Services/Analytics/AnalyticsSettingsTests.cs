/*
 * Tests how AnalyticsSettings.Load turns a JSON file into keys and tokens, and what it logs about
 * values it refuses. Each test writes its text with Write, loads it with a fresh Log and then
 * checks both the settings and the log lines. The sample values carry recognisable text, so a
 * value that leaks into ToString or the log is caught.
 */
using Pudo.Engine;
using Pudo.Game.Services;

namespace Pudo.Tests.Services.Analytics;

public sealed class AnalyticsSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each has its own folder and Dispose
    /// removes it afterwards.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("pudo-analytics-settings-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    private string Write(string text)
    {
        var path = Path.Combine(dir, AnalyticsSettings.FileName);
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void Good_settings_are_read_and_never_shown()
    {
        // The mixed case is deliberate input: capital hex digits are accepted in the game key,
        // while the app token in the next test is refused in capitals.
        const string key = "0123456789abcdef0123456789ABCDEF";
        const string secret = "0123456789abcdef0123456789abcdef01234567";
        var path = Write("{\"gameKey\":\"" + key + "\",\"gameSecret\":\"" + secret + "\",\"appToken\":\"abcdef123456\","
            + "\"appSecret\":\"1, 4294967295, 2, 3, 4\",\"levelRoundKey\":\"LevelRound\",\"tokens\":{\"RoundStart\":\"ab12cd\",\"SecondDay\":\"zz99yy\"}}");
        var log = new Log();
        var s = AnalyticsSettings.Load(path, log);
        Assert.Equal(0, log.Warnings);
        Assert.True(s.HasGameAnalyticsKeys);
        Assert.True(s.HasAttributionKeys);
        Assert.Equal("LevelRound", s.LevelRoundKey);
        Assert.Equal("ab12cd", s.TokenOf(AttributionRole.RoundStart));
        Assert.Equal("zz99yy", s.TokenOf(AttributionRole.SecondDay));
        // A role without a token yields an empty string, not null, which callers can pass on as
        // "nothing to send".
        Assert.Equal("", s.TokenOf(AttributionRole.RoundEnd));
        Assert.DoesNotContain(key, s.ToString());
        Assert.DoesNotContain(secret, s.ToString());
    }

    [Fact]
    public void Malformed_values_are_left_out_and_reported_by_name_only()
    {
        // Each value fails in its own way: not hex, a number where text is expected, capitals,
        // three numbers where the good file has five, an unusable token and an unknown role name.
        var path = Write("{\"gameKey\":\"SECRETVALUE-not-hex\",\"gameSecret\":42,\"appToken\":\"ABCDEF123456\","
            + "\"appSecret\":\"1,2,3\",\"tokens\":{\"RoundStart\":\"SECRET\",\"Nope\":\"ab12cd\"}}");
        var log = new Log();
        var s = AnalyticsSettings.Load(path, log);
        Assert.False(s.HasGameAnalyticsKeys);
        Assert.False(s.HasAttributionKeys);
        Assert.Equal("", s.TokenOf(AttributionRole.RoundStart));
        var lines = log.Recent.Select(l => l.Text).ToList();
        // Exactly one line per bad value, so one bad entry neither hides the others nor is
        // reported twice.
        Assert.Equal(6, lines.Count);
        foreach (var name in new[] { "gameKey", "gameSecret", "appToken", "appSecret", "tokens.RoundStart", "tokens.Nope" })
            Assert.Contains(lines, l => l.Contains("setting " + name + " "));
        Assert.DoesNotContain(lines, l => l.Contains("SECRET") || l.Contains("ABCDEF"));
    }

    [Theory]
    [InlineData("{\"gameKey\": \"SECRETVALUE")]
    [InlineData("[\"SECRETVALUE\"]")]
    public void A_broken_file_leaves_every_key_unset_without_quoting_it(string text)
    {
        // One case is JSON cut off in the middle, the other is valid JSON with an array at its
        // root. Both must give a single line that names the file and leave the keys unset.
        var log = new Log();
        var s = AnalyticsSettings.Load(Write(text), log);
        Assert.False(s.HasGameAnalyticsKeys);
        var line = Assert.Single(log.Recent);
        Assert.Contains(AnalyticsSettings.FileName, line.Text);
        Assert.DoesNotContain("SECRETVALUE", line.Text);
    }
}
