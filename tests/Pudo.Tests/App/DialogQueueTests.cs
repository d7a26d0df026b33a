/*
 * Checks the order in which dialog requests are shown, without building any dialog: each show
 * action only writes a name to a list. A request runs at once when its queue is idle and otherwise
 * waits until HideDialog releases the next one.
 */
using Pudo.Engine;
using Pudo.Game.App;
using Pudo.Tests.Support;

namespace Pudo.Tests.App;

public class DialogQueueTests
{
    [Fact]
    public void Requests_show_one_at_a_time_and_fastest_jumps_the_line()
    {
        using var t = new TestHost();
        var shown = new List<string>();
        DialogManager.ShowDialog(() => shown.Add("a"));
        DialogManager.ShowDialog(() => shown.Add("b"));
        DialogManager.ShowDialog(() => shown.Add("c"));
        Assert.Equal(new[] { "a" }, shown);
        Assert.True(DialogManager.ExistsDialog);

        // "a" is still on screen, so this waits too, but ahead of "b" and "c", which keep their
        // own order behind it.
        DialogManager.ShowDialogFastest(() => shown.Add("fast"));
        DialogManager.HideDialog();
        Assert.Equal(new[] { "a", "fast" }, shown);
        DialogManager.HideDialog();
        DialogManager.HideDialog();
        Assert.Equal(new[] { "a", "fast", "b", "c" }, shown);
        Assert.True(DialogManager.isShowing);
        Assert.False(DialogManager.ExistsDialog); // one on screen, none waiting
        DialogManager.HideDialog();
        Assert.False(DialogManager.isShowing);
    }

    [Fact]
    public void The_two_queues_are_independent()
    {
        using var t = new TestHost();
        var shown = new List<string>();
        DialogManager.ShowDialog(() => shown.Add("main"));
        OverwrapDialogManager.ShowDialog(() => shown.Add("item"));
        Assert.Equal(new[] { "main", "item" }, shown);
        OverwrapDialogManager.HideDialog();
        Assert.True(DialogManager.isShowing);
        Assert.False(OverwrapDialogManager.isShowing);
        // "main" was never hidden, so this request has to wait. The second queue was emptied
        // above, so "item2" shows at once.
        DialogManager.ShowDialog(() => shown.Add("waits"));
        OverwrapDialogManager.ShowDialog(() => shown.Add("item2"));
        Assert.Equal(new[] { "main", "item", "item2" }, shown);
    }

    [Fact]
    public void Reset_empties_the_line_and_a_failing_show_action_is_logged()
    {
        using var t = new TestHost();
        DialogManager.ShowDialog(() => throw new InvalidOperationException("broken dialog"));
        DialogManager.ShowDialog(() => { });
        // The exception went to the log and did not reach the caller, or the test would have
        // stopped at the first ShowDialog.
        Assert.Equal(1, t.Host.Log.Errors);
        DialogManager.ResetAll();
        Assert.False(DialogManager.isShowing);
        Assert.False(DialogManager.ExistsDialog);
    }
}
