/*
 * Checks the text format of input scripts and their replay into the game's input. The parsing
 * tests cover accepted lines and rejected ones; the replay test applies a script to a test host
 * and records what the input reports after each frame. Apply is called before the frame runs, with
 * the current frame count, so an event shows in the very frame it names.
 */
using System.Numerics;
using Pudo.Engine;
using Pudo.Tests.Support;

namespace Pudo.Tests.Desktop;

public class InputScriptTests
{
    [Fact]
    public void A_script_reads_every_event_form_with_comments_and_blank_lines()
    {
        // Events come out sorted by frame: "2 back" is written last but read first, and the two
        // keys on frame 12 keep their written order. Key names are upper-cased and lose a KEY_
        // prefix.
        const string text = "# warm-up\n\n 3 tap\n10 tap 270 800   # the start area\r\n12 key escape\n12 key KEY_F11\n2 back\n";
        Assert.True(InputScript.TryParse(text, out var s, out var error), error);
        Assert.Equal(
            [
                new ScriptedInput(2, ScriptedInputKind.Back),
                new ScriptedInput(3, ScriptedInputKind.Tap),
                new ScriptedInput(10, ScriptedInputKind.Tap, new Vector2(270, 800)),
                new ScriptedInput(12, ScriptedInputKind.Key, Key: "ESCAPE"),
                new ScriptedInput(12, ScriptedInputKind.Key, Key: "F11"),
            ],
            s!.Events);
    }

    [Theory]
    [InlineData("tap", "whole number")]
    [InlineData("-1 tap", "whole number")]
    [InlineData("1.5 tap", "whole number")]
    [InlineData("7", "must follow the frame")]
    [InlineData("7 jump", "unknown event")]
    [InlineData("7 tap 100", "both x and y")]
    [InlineData("7 tap 100 2000", "reference space")]
    [InlineData("7 tap x y", "reference space")]
    [InlineData("7 key", "one key name")]
    [InlineData("7 key NOPE", "unknown key name")]
    [InlineData("7 back now", "nothing after")]
    public void A_bad_line_is_named_with_its_number(string line, string reason)
    {
        Assert.False(InputScript.TryParse("0 tap\n# fine so far\n" + line + "\n", out var s, out var error));
        Assert.Null(s);
        Assert.Contains("line 3", error);
        Assert.Contains(reason, error);
    }

    [Fact]
    public void Replayed_events_reach_the_input_on_their_frames()
    {
        using var t = new TestHost();
        Assert.True(InputScript.TryParse("1 tap 100 200\n3 key SPACE\n4 back\n5 key ESCAPE", out var script, out _));
        var seen = new List<string>();
        for (long f = 0; f < 7; f++)
        {
            script!.Apply(t.Host.Input, t.Host.Time.FrameCount);
            t.Frame();
            var i = t.Host.Input;
            if (i.PointerPressed) seen.Add(f + " press " + i.PointerReference.X.ToString("0") + "," + i.PointerReference.Y.ToString("0"));
            if (i.PointerReleased) seen.Add(f + " release");
            if (i.TapKeyPressed) seen.Add(f + " tap key");
            if (i.BackPressed) seen.Add(f + " back");
        }
        // The release on frame 2 has no script line: a tap lets go by itself one frame later.
        // SPACE gives a tap key without a pointer press, and ESCAPE reads as back.
        Assert.Equal(["1 press 100,200", "2 release", "3 tap key", "4 back", "5 back"], seen);
    }
}
