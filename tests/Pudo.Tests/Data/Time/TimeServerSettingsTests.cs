/*
 * Checks how time servers are parsed from text and gathered from a variable's value or a settings
 * file. TimeServer.TryParse is tried on single entries, and TimeServerSettings.Load on whole
 * sources, with a Log to count what it reports. Each test gets its own temporary directory,
 * deleted in Dispose.
 */
using Pudo.Engine;
using Pudo.Game.Data;

namespace Pudo.Tests.Data.Time;

public sealed class TimeServerSettingsTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("pudo-time-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    [Theory]
    [InlineData("time.example.org", "time.example.org", 123)]
    [InlineData(" 127.0.0.1:4123 ", "127.0.0.1", 4123)]
    [InlineData("pool-2.example.net:123", "pool-2.example.net", 123)]
    [InlineData("", null, 0)]
    [InlineData("host:0", null, 0)]
    [InlineData("host:70000", null, 0)]
    [InlineData("host:12a", null, 0)]
    [InlineData("a b", null, 0)]
    [InlineData("host;rm", null, 0)]
    [InlineData(":123", null, 0)]
    public void Server_entries_are_host_names_with_an_optional_port(string text, string? host, int port)
    {
        // A null host in the data marks an entry that must be refused, and its port is then not
        // looked at. Without a port 123 is used, and 0 or 70000 is out of range.
        bool ok = TimeServer.TryParse(text, out var server);
        Assert.Equal(host != null, ok);
        if (ok) Assert.Equal(new TimeServer(host!, port), server);
    }

    [Fact]
    public void Nothing_set_means_no_servers()
    {
        var log = new Log();
        Assert.Empty(TimeServerSettings.Load(null, dir, log).Servers);
        Assert.Empty(TimeServerSettings.Load("", null, log).Servers);
        // An unset or empty variable, a missing file and a null directory are normal, so none of
        // them may warn.
        Assert.Equal(0, log.Warnings);
    }

    [Fact]
    public void The_variable_wins_over_the_file_and_bad_entries_are_reported_and_left_out()
    {
        File.WriteAllText(Path.Combine(dir, TimeServerSettings.FileName), "{\"servers\": [\"file.example.org\", 5, \"bad host\"]}");
        var log = new Log();
        var fromFile = TimeServerSettings.Load(null, dir, log);
        Assert.Equal(new[] { new TimeServer("file.example.org", 123) }, fromFile.Servers);
        // One warning for the number 5 and one for the name with a space; the good entry beside
        // them is kept.
        Assert.Equal(2, log.Warnings);

        // The file is still there, so the missing file.example.org shows that the variable
        // replaces the file's list instead of adding to it.
        var fromVariable = TimeServerSettings.Load("a.example.org, b.example.org:1123", dir, new Log());
        Assert.Equal(new[] { new TimeServer("a.example.org", 123), new TimeServer("b.example.org", 1123) }, fromVariable.Servers);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[\"a.example.org\"]")]
    [InlineData("{\"servers\": \"a.example.org\"}")]
    public void A_broken_file_is_reported_and_leaves_the_check_off_line(string text)
    {
        // Only the first text is invalid JSON; the others parse but have the wrong shape.
        File.WriteAllText(Path.Combine(dir, TimeServerSettings.FileName), text);
        var log = new Log();
        Assert.Empty(TimeServerSettings.Load(null, dir, log).Servers);
        Assert.Contains(log.Recent, l => l.Level == LogLevel.Warning && l.Text.Contains(TimeServerSettings.FileName) && l.Text.Contains("off line"));
    }
}
