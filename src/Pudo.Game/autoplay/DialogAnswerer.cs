using System.Numerics;
using Pudo.Engine;
using Pudo.Game.Services;

namespace Pudo.Game.Autoplay;

/// <summary>
/// How the built-in player says no: it finds the declining button of whatever is on top — the
/// publisher's notice, a button marked <see cref="DeclineChoice"/>, a dialog's corner
/// "CloseButton", and inside a dialog also its "NoButton" or any button that backs out (cancel) —
/// and only one that a press at its centre would really reach (nothing covers it).
/// It reads a dialog for a moment before answering, as a person does.
/// </summary>
internal sealed class DialogAnswerer
{
    public const string CloseButtonName = "CloseButton";
    public const string NoButtonName = "NoButton";

    private readonly GameHost host;
    private Button? seen;
    private double seenSince;
    private double wait;

    public DialogAnswerer(GameHost host) { this.host = host; }

    /// <summary>True with the point to press when a declining button has been on screen for long enough.</summary>
    public bool TryAnswer(double now, double readTime, bool inDialog, out Vector2 point)
    {
        point = default;
        var button = FindDecline(inDialog);
        if (button == null) { seen = null; return false; }
        if (!ReferenceEquals(button, seen))
        {
            seen = button;
            seenSince = now;
            wait = readTime;
            return false;
        }
        if (now - seenSince < wait) return false;
        point = button.RectTransform!.GetWorldRect().Center;
        // If the press does not close it, read it again before the next try.
        seenSince = now;
        return true;
    }

    /// <summary>
    /// The button a press would decline with, or null when nothing asks. Only with
    /// <paramref name="inDialog"/> does a plain no or cancel count: outside a dialog such a
    /// button belongs to the page itself (a panel's back button) and is not a question.
    /// </summary>
    public Button? FindDecline(bool inDialog = true)
    {
        var components = host.Components;
        var hit = UIHitTest.Of(host);

        var notice = components.FindFirst<PopupNoticePanel>(false);
        if (notice?.OkButton is Button ok && Usable(ok, hit)) return ok;

        foreach (var mark in components.FindAll<DeclineChoice>(false))
            if (mark.SceneObject.GetComponent<Button>() is Button b && Usable(b, hit)) return b;

        foreach (var b in components.FindAll<Button>(false))
            if (b.SceneObject.Name == CloseButtonName && Usable(b, hit)) return b;
        if (!inDialog) return null;
        foreach (var b in components.FindAll<Button>(false))
            if ((b.SceneObject.Name == NoButtonName || b.Feedback == ClickFeedback.Cancel) && Usable(b, hit)) return b;
        return null;
    }

    private static bool Usable(Button b, UIHitTest hit)
        => b.IsEnabledAndActive && b.IsInteractable() && b.RectTransform != null && hit.Reaches(b);
}
