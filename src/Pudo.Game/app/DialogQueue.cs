/*
 * DialogManager and OverwrapDialogManager are static fronts that pass their calls to a DialogQueue
 * kept in the current GameHost's state. In the queue, isShowing stands for the one place on
 * screen: Show claims it or stores the request, and HideDialog hands it to the next request or
 * frees it. The queue does not watch the dialogs themselves, so a dialog that has gone must call
 * HideDialog on the queue that showed it, or later requests keep waiting.
 */
using Pudo.Engine;

namespace Pudo.Game.App;

public enum DialogCategory { Other }

public enum OverwrapDialogCategory { Other }

/// <summary>
/// One-at-a-time dialog queue: the first request shows at once, later ones wait in line until
/// the dialog on screen reports that it has gone.
/// </summary>
public sealed class DialogQueue
{
    /// <summary>
    /// Index 0 shows next. The dialog on screen is not in the list, so WaitingCount is 0 while a
    /// single dialog shows.
    /// </summary>
    private readonly List<(Action ShowAction, int Category)> callbackList = new();
    private readonly bool logShowing;

    public DialogQueue(bool logShowing = false) { this.logShowing = logShowing; }

    public bool isShowing { get; private set; }
    public int WaitingCount => callbackList.Count;
    /// <summary>True when requests are waiting (a dialog on screen alone gives false).</summary>
    public bool ExistsDialog => callbackList.Count > 0;

    public void ShowDialog(Action showAction, int category) => Show(showAction, category, fastest: false);
    public void ShowDialogFastest(Action showAction, int category) => Show(showAction, category, fastest: true);

    private void Show(Action showAction, int category, bool fastest)
    {
        if (!isShowing)
        {
            // Claimed before the action runs, so a ShowDialog made from inside that action waits
            // in line instead of opening on top.
            SetShowing(true);
            Run(showAction);
            return;
        }
        // Fastest means the front of the line, not a replacement of the dialog on screen. If A and
        // then B are added this way, B shows first.
        if (fastest) callbackList.Insert(0, (showAction, category));
        else callbackList.Add((showAction, category));
    }

    /// <summary>Called by a dialog that has left the screen: the next in line shows.</summary>
    public void HideDialog()
    {
        if (callbackList.Count > 0)
        {
            var next = callbackList[0];
            // Removed before it runs, so a HideDialog called inside the action moves on to the
            // following request rather than showing this one again. isShowing stays true through
            // the handover.
            callbackList.RemoveAt(0);
            Run(next.ShowAction);
            return;
        }
        SetShowing(false);
    }

    public void ResetAll()
    {
        callbackList.Clear();
        SetShowing(false);
    }

    /// <summary>
    /// Empties the line but leaves isShowing alone, so the dialog on screen still holds its place
    /// until HideDialog; ResetAll gives up that place too.
    /// </summary>
    public void RemoveAllCallback() => callbackList.Clear();

    private void SetShowing(bool value)
    {
        if (isShowing == value) return;
        isShowing = value;
        if (logShowing) GameHost.CurrentOrNull?.Log.Debug(value ? "showing=true" : "showing=false");
    }

    private static void Run(Action a)
    {
        try { a(); }
        catch (Exception ex) { GameHost.CurrentOrNull?.Log.Exception(ex, "dialog show action"); }
    }
}

/// <summary>The queue most dialogs use.</summary>
public static class DialogManager
{
    /// <summary>
    /// State is looked up by type, so this private Holder and the one in OverwrapDialogManager keep
    /// two separate queues.
    /// </summary>
    private sealed class Holder { public readonly DialogQueue Queue = new(); }
    public static DialogQueue Queue => GameHost.Current.State<Holder>().Queue;
    public static bool isShowing => Queue.isShowing;
    public static bool ExistsDialog => Queue.ExistsDialog;
    public static void ShowDialog(Action showAction, DialogCategory category = DialogCategory.Other) => Queue.ShowDialog(showAction, (int)category);
    public static void ShowDialogFastest(Action showAction, DialogCategory category = DialogCategory.Other) => Queue.ShowDialogFastest(showAction, (int)category);
    public static void HideDialog() => Queue.HideDialog();
    public static void ResetAll() => Queue.ResetAll();
    public static void RemoveAllCallback() => Queue.RemoveAllCallback();
}

/// <summary>The second queue, for dialogs that present a newly won item over another dialog.</summary>
public static class OverwrapDialogManager
{
    private sealed class Holder { public readonly DialogQueue Queue = new(logShowing: true); }
    public static DialogQueue Queue => GameHost.Current.State<Holder>().Queue;
    public static bool isShowing => Queue.isShowing;
    public static bool ExistsDialog => Queue.ExistsDialog;
    public static void ShowDialog(Action showAction, OverwrapDialogCategory category = OverwrapDialogCategory.Other) => Queue.ShowDialog(showAction, (int)category);
    public static void ShowDialogFastest(Action showAction, OverwrapDialogCategory category = OverwrapDialogCategory.Other) => Queue.ShowDialogFastest(showAction, (int)category);
    public static void HideDialog() => Queue.HideDialog();
    public static void ResetAll() => Queue.ResetAll();
    public static void RemoveAllCallback() => Queue.RemoveAllCallback();
}
