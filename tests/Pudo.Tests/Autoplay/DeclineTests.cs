/*
 * Checks how the built-in player gets out of a dialog by itself. Dialog builds a real two-button
 * dialog whose no can be recognised in one of four ways, and its buttons write to a shared click
 * list. Run then drives player and host frame by frame, and the test reads that list to see what
 * was pressed and when. The phase comes from a FakeRound set by hand, since opening a dialog does
 * not change it.
 */
using System.Numerics;
using Pudo.Engine;
using Pudo.Game.Autoplay;
using Pudo.Game.Services;
using Pudo.Tests.Support;

namespace Pudo.Tests.Autoplay;

public class DeclineTests
{
    /// <summary>A dialog with a yes and a no: the no marked, left to the corner ×, named "NoButton" or a cancel.</summary>
    private static (Button Yes, Button No) Dialog(List<string> clicks, bool marked, int sortOrder = 100, string name = "Offer", string? plainNo = null)
    {
        var frame = UiFactory.Dialog(name, sortOrder, new Vector2(440, 400));
        var yes = UiFactory.Button(frame.Panel.Transform, "Watch", () => clicks.Add(name + ":yes"), UiAnchor.Bottom, new Vector2(-100, 50), new Vector2(170, 80));
        Button NoButton(string objectName) => UiFactory.Button(frame.Panel.Transform, "No thanks", () => clicks.Add(name + ":no"),
            UiAnchor.Bottom, new Vector2(100, 50), new Vector2(170, 80), name: objectName);
        // plainNo wins over marked: when it is "named" or "cancel", the marked argument has no
        // effect.
        Button no = plainNo switch
        {
            "named" => NoButton("NoButton"),
            "cancel" => NoButton("Later"),
            _ => marked ? DeclineChoice.Mark(NoButton("No")) : UiFactory.CloseButton(frame.Panel.Transform, () => clicks.Add(name + ":no")),
        };
        // This button is called "Later" and carries no mark, so the Cancel feedback is what tells
        // it from the yes.
        if (plainNo == "cancel") no.Feedback = ClickFeedback.Cancel;
        return (yes, no);
    }

    private static void Run(TestHost t, AutoPlayer player, int frames)
    {
        // The player ticks first so that its pointer action is there when the frame handles input.
        for (int i = 0; i < frames; i++) { player.Tick(); t.Frame(); }
    }

    [Theory]
    [InlineData("marked no", "Offer:no")]
    [InlineData("corner close", "Offer:no")]
    [InlineData("two dialogs", "Top:no")]
    [InlineData("notice", "notice")]
    [InlineData("named no", "Offer:no")]
    [InlineData("cancel", "Offer:no")]
    public void It_declines_through_the_pointer_after_reading_the_dialog(string kind, string expected)
    {
        using var t = new TestHost();
        t.Host.SetService<IPlayView>(new FakeRound { Phase = PlayPhase.Dialog });
        var player = new AutoPlayer(t.Host, AutoPlayerSettings.Exact());
        var clicks = new List<string>();
        switch (kind)
        {
            case "marked no": Dialog(clicks, marked: true); break;
            case "corner close": Dialog(clicks, marked: false); break;
            case "two dialogs":
                // The one below is covered: only the top one can be answered.
                Dialog(clicks, marked: true);
                Dialog(clicks, marked: false, sortOrder: 200, name: "Top");
                break;
            case "named no": Dialog(clicks, marked: false, plainNo: "named"); break;
            case "cancel": Dialog(clicks, marked: false, plainNo: "cancel"); break;
            case "notice":
                // A notice has a single callback and no yes or no, so closing it is the expected
                // answer.
                new PanelPopupNotice().Show("No network", () => clicks.Add("notice"));
                break;
        }

        Run(t, player, 30);
        Assert.Empty(clicks);  // still reading

        Run(t, player, 30);
        // The press must fall in frames 31 to 60, and comparing the whole list also rules out a
        // second click or a yes.
        Assert.Equal([expected], clicks);
    }

    [Fact]
    public void Outside_a_dialog_a_plain_cancel_on_the_page_is_left_alone()
    {
        using var t = new TestHost();
        t.Host.SetService<IPlayView>(new FakeRound { Phase = PlayPhase.Other });
        var player = new AutoPlayer(t.Host, AutoPlayerSettings.Exact());
        var clicks = new List<string>();
        // The same dialog is declined in the Dialog phase, so the phase alone makes the difference
        // here.
        Dialog(clicks, marked: false, plainNo: "cancel");
        Run(t, player, 120);
        Assert.Empty(clicks);
    }
}
