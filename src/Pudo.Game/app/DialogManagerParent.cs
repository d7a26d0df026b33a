using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.App;

/// <summary>
/// Base of every dialog scene's controller. On creation it puts its Hide on the back-key
/// stack and plays its entry; Hide plays the hide animation, whose start (OnHide) takes the
/// dialog's own back entry off the stack and whose end (OnHided) frees the queue, unloads
/// the dialog scene and runs the closing callback. Animations run on real time, so they
/// play while the round below is frozen.
/// </summary>
public abstract class DialogManagerParent : Component
{
    public const float EntrySeconds = 0.28f;
    public const float HideSeconds = 0.18f;

    /// <summary>An animator whose "Hide" trigger plays the hide animation; without one the built-in one plays.</summary>
    public IDialogAnimator? dialogAnimator;
    public bool isHiding;

    /// <summary>The panel that pops in and out (scaled), and the group that fades.</summary>
    public Transform? animatedPanel;
    public CanvasGroup? fadeGroup;

    private Action? backEntry;
    private bool hidedRan;

    private static readonly string OpenSound = string.Format(Sound.SoundPaths.SEFormat, Sound.SoundNames.SE.DialogOpen);
    private static readonly string CloseSound = string.Format(Sound.SoundPaths.SEFormat, Sound.SoundNames.SE.DialogClose);

    /// <summary>The scene this dialog lives in (unloaded when it has gone).</summary>
    protected abstract GameScenes DialogScene { get; }

    /// <summary>The queue that showed this dialog.</summary>
    protected virtual DialogQueue Queue => DialogManager.Queue;

    /// <summary>Runs after the dialog has left the screen.</summary>
    protected Action? closedCallback;

    protected internal override void Awake()
    {
        backEntry = Hide;
        BackButtonManager.Instance?.SetAction(backEntry);
    }

    protected internal override void Start()
    {
        Sound.SoundManager.Instance?.PlaySE(OpenSound, 2);
        PlayEntry();
    }

    public virtual void Hide()
    {
        if (isHiding) return;
        isHiding = true;
        Sound.SoundManager.Instance?.PlaySE(CloseSound, 2);
        if (dialogAnimator != null) dialogAnimator.TriggerHide(OnHide, OnHided);
        else PlayBuiltInHide();
    }

    /// <summary>Start of the hide animation: this dialog's own back entry leaves the stack, if still there.</summary>
    public void OnHide()
    {
        if (backEntry != null) BackButtonManager.Instance?.RemoveAction(backEntry);
    }

    /// <summary>End of the hide animation.</summary>
    public void OnHided()
    {
        if (hidedRan) return;
        hidedRan = true;
        this.CallWaitForOneFrame(() =>
        {
            Queue.HideDialog();
            TransitionManager.Instance?.UnloadScene(DialogScene);
            var cb = closedCallback;
            closedCallback = null;
            try { cb?.Invoke(); }
            catch (Exception ex) { Host.Log.Exception(ex, GetType().Name + " closing callback"); }
        });
    }

    private void PlayEntry()
    {
        var panel = animatedPanel;
        var group = fadeGroup;
        if (panel == null && group == null) return;
        if (dialogAnimator != null) { dialogAnimator.PlayEntry(); return; }
        this.CallLerpRealtime(EntrySeconds, t =>
        {
            if (panel != null)
            {
                float s = 0.82f + 0.18f * EaseOutBack(t);
                panel.LocalScale = new Vector3(s, s, 1);
            }
            if (group != null) group.Alpha = Math.Clamp(t * 2.2f, 0, 1);
        });
    }

    private void PlayBuiltInHide()
    {
        OnHide();
        var panel = animatedPanel;
        var group = fadeGroup;
        if (group != null) group.Interactable = false;
        Vector3 from = panel?.LocalScale ?? Vector3.One;
        this.CallLerpRealtime(HideSeconds, t =>
        {
            if (panel != null)
            {
                float s = from.X * (1f - 0.12f * t);
                panel.LocalScale = new Vector3(s, s, 1);
            }
            if (group != null) group.Alpha = 1f - t;
        }, OnHided);
    }

    private static float EaseOutBack(float t)
    {
        const float c1 = 1.70158f, c3 = c1 + 1;
        float u = t - 1;
        return 1 + c3 * u * u * u + c1 * u * u;
    }
}

/// <summary>A dialog animation driven by an animator: entry on show, "Hide" with the two events.</summary>
public interface IDialogAnimator
{
    void PlayEntry();
    void TriggerHide(Action onHide, Action onHided);
}
