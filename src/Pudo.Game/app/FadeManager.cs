using Pudo.Engine;

namespace Pudo.Game.App;

/// <summary>
/// A full-screen colour curtain: fades in when a full scene starts and can fade out before a
/// scene change. Fades run on real time, so they also run while the round is frozen.
/// </summary>
public sealed class FadeManager : SingletonComponent<FadeManager>
{
    public const float AutoFadeInSeconds = 0.5f;

    public Color fadeColor = Color.black;
    public bool isAutoFadeIn = true;
    public float fadeAlpha;
    public event Action? onFadeInEnd;
    public event Action? onFadeOutEnd;

    private bool isFading;
    private float timer;
    private float interval;
    // How the fade's alpha follows its timer; kept as a kind, not a lambda over the length, so
    // starting a fade allocates nothing.
    private enum Curve { Clear, Covered, In, Out }
    private Curve fadeCurve = Curve.Clear;
    private Action? callback;
    private bool fadingOut;
    // Scene changes that a replacing fade must not lose; they run when the current fade ends.
    private readonly List<Action> carriedTransitions = new();
    private bool fadeStartedSinceCreation;

    public bool IsFading => isFading;

    protected internal override void Awake()
    {
        if (CheckInstance()) return;
        if (isAutoFadeIn) BeginAutoFadeIn();
        else { fadeAlpha = 0; Apply(); }
    }

    /// <summary>Scene builders that turn the automatic fade-in off call this before the first frame.</summary>
    public void DisableAutoFadeIn()
    {
        isAutoFadeIn = false;
        if (!fadeStartedSinceCreation) { isFading = false; fadeAlpha = 0; Apply(); }
    }

    private void BeginAutoFadeIn()
    {
        fadeAlpha = 1;
        isFading = true;
        fadeCurve = Curve.Covered;
        interval = float.MaxValue;
        Apply();
        this.CallWaitForFrame(2, () =>
        {
            // A fade asked for in the first frames wins over the automatic one.
            if (isAutoFadeIn && !fadeStartedSinceCreation) FadeIn(AutoFadeInSeconds);
        });
    }

    public void FadeIn(float seconds, Action? then = null)
    {
        fadeStartedSinceCreation = true;
        Begin(seconds, then, fadeOut: false, Curve.In);
    }

    public void FadeOut(float seconds, Action? then, Color? colour = null) => FadeOut(seconds, then, colour, changesScene: false);

    private void FadeOut(float seconds, Action? then, Color? colour, bool changesScene)
    {
        fadeStartedSinceCreation = true;
        if (colour is Color c) fadeColor = c;
        Begin(seconds, then, fadeOut: true, Curve.Out);
        transitionPending = changesScene;
        // A newer scene change supersedes the one it replaced.
        if (changesScene) carriedTransitions.Clear();
    }

    private bool transitionPending;

    /// <summary>Fades out, then switches the full scene.</summary>
    public void FadeOutToTransition(float seconds, GameScenes scene)
        => FadeOut(seconds, () => TransitionManager.Instance?.LoadScene(scene), null, changesScene: true);

    public void Show() { StopFade(); fadeAlpha = 1; Apply(); }
    public void Hide() { StopFade(); fadeAlpha = 0; Apply(); }

    private void StopFade()
    {
        CarryTransition();
        isFading = false;
        callback = null;
    }

    private float Alpha(float t) => fadeCurve switch
    {
        Curve.Covered => 1f,
        Curve.In => 1f - Math.Clamp(t / Math.Max(interval, 1e-6f), 0f, 1f),
        Curve.Out => interval <= 0 ? 1f : Math.Clamp(t / interval, 0f, 1f),
        _ => 0f,
    };

    private void Begin(float seconds, Action? then, bool fadeOut, Curve curve)
    {
        CarryTransition();
        interval = seconds;
        timer = 0;
        fadeCurve = curve;
        callback = then;
        fadingOut = fadeOut;
        isFading = true;
        transitionPending = false;
    }

    /// <summary>A replaced fade that was to change the scene keeps that change for later.</summary>
    private void CarryTransition()
    {
        if (isFading && transitionPending && callback != null) carriedTransitions.Add(callback);
        transitionPending = false;
    }

    protected internal override void LateUpdate()
    {
        if (!isFading) return;
        timer += Host.Time.UnscaledDeltaTime;
        fadeAlpha = Alpha(timer);
        Apply();
        if (timer < interval) return;
        isFading = false;
        var cb = callback;
        callback = null;
        bool wasOut = fadingOut;
        try
        {
            if (wasOut) onFadeOutEnd?.Invoke(); else onFadeInEnd?.Invoke();
            cb?.Invoke();
        }
        catch (Exception ex) { Host.Log.Exception(ex, "fade callback"); }
        if (carriedTransitions.Count > 0 && !isFading)
        {
            var carried = carriedTransitions.ToArray();
            carriedTransitions.Clear();
            foreach (var a in carried)
            {
                try { a(); }
                catch (Exception ex) { Host.Log.Exception(ex, "carried fade transition"); }
            }
        }
    }

    private void Apply()
    {
        Host.Drawing.FadeAlpha = fadeAlpha;
        Host.Drawing.FadeColor = fadeColor;
    }

    /// <summary>Puts a fade manager in the scene being built (every full scene carries one).</summary>
    public static FadeManager AddTo(string name = "FadeManager", bool autoFadeIn = true)
    {
        var go = new SceneObject(name);
        go.SetActive(false);
        var f = go.AddComponent<FadeManager>();
        f.isAutoFadeIn = autoFadeIn;
        go.SetActive(true);
        return f;
    }
}
