/*
 * Checks how command line flags for the player, rounds, frames, seed and input file become
 * RunOptions. Good lines go straight to CommandLine.TryParse; bad ones go through
 * Program.TryPrepare, which must refuse them with an exit code and a message.
 */
using Pudo.Desktop;

namespace Pudo.Tests.Autoplay;

public class AutoplayCommandLineTests
{
    /// <summary>
    /// A check can also pin a flag that was left out: --autoplay alone leaves Rounds null, and
    /// --rounds=1 leaves Autoplay off.
    /// </summary>
    public static TheoryData<string[], Func<RunOptions, bool>> GoodLines => new()
    {
        { ["--autoplay"], o => o.Autoplay && o.Rounds == null },
        { ["--headless", "--autoplay", "--rounds", "20", "--seed", "4"], o => o.Headless && o.Autoplay && o.Rounds == 20 && o.Seed == 4 },
        { ["--rounds=1", "--frames", "900"], o => !o.Autoplay && o.Rounds == 1 && o.Frames == 900 },
        { ["--autoplay", "--input", "taps.txt"], o => o.Autoplay && o.InputFile == "taps.txt" },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void The_player_and_round_flags_set_their_options(string[] args, Func<RunOptions, bool> check)
    {
        Assert.True(CommandLine.TryParse(args, out var o, out var error), error);
        Assert.True(check(o));
    }

    /// <summary>
    /// In the row "--rounds", "--autoplay" the second flag must not be swallowed as the first one's
    /// value.
    /// </summary>
    [Theory]
    [InlineData("--rounds needs", "--rounds", "0")]
    [InlineData("--rounds needs", "--rounds", "-2")]
    [InlineData("--rounds needs", "--rounds", "many")]
    [InlineData("needs a value", "--rounds")]
    [InlineData("needs a value", "--rounds", "--autoplay")]
    [InlineData("takes no value", "--autoplay=on")]
    [InlineData("given twice", "--autoplay", "--autoplay")]
    public void Bad_player_and_round_flags_are_a_bad_command_line(string reason, params string[] args)
    {
        var err = new StringWriter();
        Assert.False(Program.TryPrepare(args, err, out _, out _, out int code));
        Assert.Equal(2, code);
        Assert.Contains(reason, err.ToString());
        Assert.Contains("usage:", err.ToString());
    }

}
