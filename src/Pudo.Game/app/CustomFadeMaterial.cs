/*
 * Change puts the new picture in the sub slot and runs a lerp that raises TexLerp to 1, and its
 * Finish then moves the picture to the main slot and sets the weight back to 0. The fade in
 * progress is tracked by running and runningFinish, which are set and cleared together. Another
 * Change or ChangeImmidiate drops that fade without its callback, while disabling the component
 * completes it, callback included.
 */
using Pudo.Engine;

namespace Pudo.Game.App;

/// <summary>
/// Cross-fades a picture from its sprite to another: the renderer draws "_MainTex" and, over
/// it, "_SubTex" weighted by "_TexLerp".
/// </summary>
public sealed class CustomFadeMaterial : Component
{
    private ICrossFadeTarget? target;
    private CallHandle? running;
    private Action? runningFinish;

    public float TexLerp => Target?.TexLerp ?? 0;

    private ICrossFadeTarget? Target => target ??= SceneObject.GetComponentInChildren<ICrossFadeTarget>(true);

    public void Change(Sprite sprite, float duration, Action? callback = null)
    {
        StopRunning(runFinish: false);
        var t = Target;
        if (t == null) { Host.Log.Warning("CustomFadeMaterial on " + Name + " has no picture to fade."); callback?.Invoke(); return; }
        if (!SceneObject.ActiveInHierarchy)
        {
            t.MainSprite = sprite;
            t.SubSprite = sprite;
            t.TexLerp = 0;
            callback?.Invoke();
            return;
        }
        t.SubSprite = sprite;
        // A dropped fade leaves its weight behind and the new one climbs from there: from 0.4, x =
        // 0.5 gives 0.4 + 0.5 * 0.6 = 0.7.
        float from = t.TexLerp;
        void Finish()
        {
            // Cleared before the callback, which may call Change; clearing afterwards would lose
            // the handle of the fade it starts.
            running = null;
            runningFinish = null;
            t.MainSprite = sprite;
            t.TexLerp = 0;
            t.SubSprite = null;
            callback?.Invoke();
        }
        runningFinish = Finish;
        running = this.CallLerpSmooth(duration, x => t.TexLerp = from + Math.Clamp(x, 0f, 1f) * (1 - from), Finish);
    }

    public void ChangeImmidiate(Sprite sprite)
    {
        StopRunning(runFinish: false);
        var t = Target;
        if (t == null) return;
        t.MainSprite = sprite;
        t.SubSprite = null;
        t.TexLerp = 0;
    }

    protected internal override void OnDisable() => StopRunning(runFinish: true);

    private void StopRunning(bool runFinish)
    {
        if (running == null) return;
        running.Stop();
        running = null;
        var f = runningFinish;
        runningFinish = null;
        if (runFinish) f?.Invoke();
    }
}
