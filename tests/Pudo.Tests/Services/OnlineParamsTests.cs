/*
 * Pins how an online parameter turns text into a string, an integer, a bool or a switch, and where
 * that text comes from. A value can come from the IOnlineParameters service a test installs
 * through Scripted, or from a file in the host's data folder, and a parameter with neither falls
 * back to its built-in default. The file tests install no service and rely on the one the host has
 * by itself.
 */
using Pudo.Engine;
using Pudo.Game.Services;
using Pudo.Tests.Support;

namespace Pudo.Tests.Services;

public class OnlineParamsTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it, which is why the tests bind it again
    /// with a using declaration.
    /// </summary>
    private static (TestHost, LocalOnlineParameters) Scripted()
    {
        var t = new TestHost();
        var s = new LocalOnlineParameters();
        t.Host.SetService<IOnlineParameters>(s);
        return (t, s);
    }

    /// <summary>
    /// Each row reads one text in four ways. GetString returns it unchanged even when GetInt cannot
    /// parse it, so "1.5" gives the text "1.5" but the integer 3. Integers may have spaces around
    /// them, while the switch accepts none. 99999999999 is beyond the int range and also ends at
    /// the default.
    /// </summary>
    [Theory]
    // value (null = the service has none), text, int, bool, switch — read through "ActivityDays" (default "3")
    [InlineData(null, "3", 3, false, false)]
    [InlineData("15", "15", 15, false, false)]
    [InlineData(" 7 ", " 7 ", 7, false, false)]
    [InlineData("-2", "-2", -2, false, false)]
    [InlineData("1", "1", 1, true, false)]
    [InlineData("2", "2", 2, false, false)]
    [InlineData("1.5", "1.5", 3, false, false)]        // not an integer: the default's
    [InlineData("1,000", "1,000", 3, false, false)]
    [InlineData("99999999999", "99999999999", 3, false, false)]
    [InlineData("", "", 3, false, false)]
    [InlineData("on", "on", 3, false, true)]
    [InlineData("On", "On", 3, false, false)]          // a switch is on exactly for "on"
    [InlineData("on ", "on ", 3, false, false)]
    [InlineData("true", "true", 3, false, false)]
    public void Reads(string? value, string text, int integer, bool boolean, bool on)
    {
        var (t, s) = Scripted();
        using var _ = t;
        var p = StaticOnlineParams.ActivityDays;
        // A missing value and an empty one differ: null leaves the key unset and reads "3", while
        // "" is a value of its own and reads back empty.
        if (value != null) s.Set(p.Key, value);
        Assert.Equal(text, p.GetString());
        Assert.Equal(integer, p.GetInt());
        Assert.Equal(boolean, p.GetBool());
        Assert.Equal(on, p.IsOn());
    }

    [Fact]
    public void Defaults_without_a_service_value()
    {
        using var t = new TestHost();
        Assert.True(StaticOnlineParams.Pet.IsOn());
        Assert.False(StaticOnlineParams.MainAdUISwitch.IsOn());
        Assert.False(StaticOnlineParams.BoolOppo.GetBool());
        Assert.Equal(80, StaticOnlineParams.pet_rate.GetInt());
        Assert.Equal("pop_slow", StaticOnlineParams.SpeedABTest_Type.GetString());
        Assert.Equal(0, StaticOnlineParams.getmoregames.GetInt());
        // Keys must be unique, or two parameters would answer to the same service value.
        Assert.Equal(StaticOnlineParams.All.Count, StaticOnlineParams.All.Select(p => p.Key).Distinct().Count());
    }

    /// <summary>
    /// This parameter departs from the usual rule: its default is 0, yet an empty value gives 1
    /// instead of falling back to that default.
    /// </summary>
    [Fact]
    public void An_empty_more_games_value_counts_as_one()
    {
        var (t, s) = Scripted();
        using var _ = t;
        s.Set("getmoregames", "");
        Assert.Equal(1, StaticOnlineParams.getmoregames.GetInt());
        s.Set("getmoregames", "4");
        Assert.Equal(4, StaticOnlineParams.getmoregames.GetInt());
    }

    /// <summary>
    /// The file replaces only the keys it names: roketRadomPercent keeps its 75. Unquoted numbers
    /// are accepted, and an unknown key causes no warning.
    /// </summary>
    [Fact]
    public void The_data_folder_file_overlays_the_defaults()
    {
        var dir = Directory.CreateTempSubdirectory("pudo-online-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(dir, LocalOnlineParameters.FileName), "{\"Pet\": \"off\", \"GravityOpenScore\": 50, \"Unknown\": \"x\"}");
            // The host is created after the file exists, and as a local of the try block it is
            // disposed before the finally clause deletes the folder.
            using var t = new TestHost(dataDir: dir);
            Assert.False(StaticOnlineParams.Pet.IsOn());
            Assert.Equal(50, StaticOnlineParams.GravityOpenScore.GetInt());
            Assert.Equal(75, StaticOnlineParams.roketRadomPercent.GetInt());
            Assert.Equal(0, t.Host.Log.Warnings);
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>
    /// The rows are a boolean value, an array at the root, cut-off JSON and a nested object. In the
    /// first, Pet's own entry is well formed, so Pet staying on shows that one bad entry discards
    /// the good ones too.
    /// </summary>
    [Theory]
    [InlineData("{\"Pet\": \"off\", \"GravityOpenScore\": true}")]
    [InlineData("[\"Pet\", \"off\"]")]
    [InlineData("{\"Pet\": \"off\"")]
    [InlineData("{\"Pet\": {\"value\": \"off\"}}")]
    public void A_malformed_file_is_reported_once_and_ignored_whole(string content)
    {
        var dir = Directory.CreateTempSubdirectory("pudo-online-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(dir, LocalOnlineParameters.FileName), content);
            using var t = new TestHost(dataDir: dir);
            Assert.True(StaticOnlineParams.Pet.IsOn());
            Assert.True(StaticOnlineParams.Leaderboard.IsOn());
            // Two parameters have been read by now, so a count of 1 also shows that reading again
            // does not repeat the warning.
            Assert.Equal(1, t.Host.Log.Warnings);
            Assert.Contains(t.Host.Log.Recent, l => l.Level == LogLevel.Warning && l.Text.Contains(LocalOnlineParameters.FileName));
        }
        finally { Directory.Delete(dir, true); }
    }
}
