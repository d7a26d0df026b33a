/*
 * Covers the message popups opened through VantorNotice.Show: the on-screen panel, the queue
 * behind it, the back key and the recording test double. Unless a test installs its own
 * IPopupNotice, the calls reach a PanelPopupNotice, which shows one notice at a time and runs its
 * action on closing.
 */
using System.Numerics;
using Pudo.Engine;
using Pudo.Game.App;
using Pudo.Game.Services;
using Pudo.Tests.Support;

namespace Pudo.Tests.Services;

public class PopupNoticeTests
{
    /// <summary>
    /// Press and release each get their own frame, so the button sees both changes. The button's
    /// centre is converted because the pointer is set in window coordinates.
    /// </summary>
    private static void Tap(TestHost t, Button b)
    {
        var rt = b.RectTransform!;
        var p = t.Host.Screen.ReferenceToWindow(rt.GetWorldRect().Center);
        t.Host.Input.SetPointer(p, true);
        t.Frame();
        t.Host.Input.SetPointer(p, false);
        t.Frame();
    }

    [Fact]
    public void A_notice_shows_its_text_and_its_button_closes_it_and_runs_the_action()
    {
        using var t = new TestHost();
        int closed = 0;
        VantorNotice.Show("No network", () => closed++);
        t.Frame();
        var notice = (PanelPopupNotice)VantorNotice.Service;
        var panel = notice.Current!;
        Assert.Equal("No network", panel.Message!.Value);
        Assert.Equal(PanelPopupNotice.ButtonLabel, panel.OkButton!.GetComponentInChildren<Text>()!.Value);

        Tap(t, panel.OkButton);
        Assert.Equal(1, closed);
        Assert.Null(notice.Current);
        // Current is already null after the tap, but the panel's object is only expected to be
        // gone after one more frame.
        t.Frame();
        Assert.False(SceneObject.IsAlive(panel.SceneObject));
    }

    [Fact]
    public void Notices_wait_their_turn_and_outlive_a_scene_load()
    {
        using var t = new TestHost();
        t.Host.Scenes.Register("A", _ => { });
        t.Host.Scenes.LoadScene("A");
        t.Frame();
        var order = new List<string>();
        VantorNotice.Show("first", () => order.Add("first"));
        VantorNotice.Show("second", () => order.Add("second"));
        var notice = (PanelPopupNotice)VantorNotice.Service;
        // The first notice is on show and not counted as waiting, so two calls leave 1.
        Assert.Equal(1, notice.Waiting);

        t.Host.Scenes.LoadScene("A");
        t.Frame();
        Assert.Equal("first", notice.Current!.Message!.Value);
        notice.Current.Close();
        // No frame runs between Close and this check: closing brings up the next notice at once.
        Assert.Equal("second", notice.Current!.Message!.Value);
        notice.Current.Close();
        Assert.Equal(new[] { "first", "second" }, order);
        Assert.Null(notice.Current);
    }

    [Fact]
    public void The_back_key_closes_the_notice_first()
    {
        using var t = new TestHost();
        var kept = new SceneObject("Kept");
        kept.AddComponent<BackButtonManager>();
        SceneObject.DontDestroyOnLoad(kept);
        int fallback = 0, closed = 0;
        BackButtonManager.Instance!.SetGenericAction(() => fallback++);
        t.Frame();
        VantorNotice.Show("Video broke", () => closed++);
        t.Host.Input.PressBack();
        t.Frame();
        // One back press goes to one receiver: the open notice takes the first, and the generic
        // action gets the second only because no notice is left.
        Assert.Equal((1, 0), (closed, fallback));
        t.Host.Input.PressBack();
        t.Frame();
        Assert.Equal((1, 1), (closed, fallback));
    }

    [Fact]
    public void The_recording_double_closes_on_demand()
    {
        using var t = new TestHost();
        var rec = new RecordingPopupNotice();
        t.Host.SetService<IPopupNotice>(rec);
        bool closed = false;
        VantorNotice.Show("AD/NOREADY", () => closed = true);
        Assert.Equal(new[] { "AD/NOREADY" }, rec.Shown);
        // CloseNext runs the recorded action and returns true, then returns false once nothing is
        // left to close.
        Assert.True(rec.CloseNext());
        Assert.True(closed);
        Assert.False(rec.CloseNext());
    }
}
