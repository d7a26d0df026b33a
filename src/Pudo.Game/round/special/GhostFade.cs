using Pudo.Engine;

namespace Pudo.Game.Round;

/// <summary>
/// The fade of a ghost kind (blocks and hazards alike). At set-up every sprite under the
/// object is recorded with its colour; an appearing ghost starts as <see cref="InvisibleColor"/>.
/// After the delay the parts blend over the duration towards their recorded colour (appearing)
/// or towards <see cref="InvisibleColor"/> (disappearing). <see cref="Stop"/> cancels whatever is
/// pending and shows every part as recorded: a stopped ghost is fully visible.
/// Runs on the round's scaled time, so it holds while a dialog freezes the round.
/// </summary>
public sealed class GhostFade
{
    /// <summary>White, all but transparent: still there to the renderer, gone to the eye.</summary>
    public static readonly Color InvisibleColor = new(1f, 1f, 1f, 0.01f);

    private readonly List<(SpriteRenderer Renderer, Color Color)> parts = new();
    private CallHandle? handle;
    private bool appearing;

    /// <summary>A ghost at least this visible counts as seen (a player spots it).</summary>
    public const float SeenVisibility = 0.35f;

    public Color invisibleColor = InvisibleColor;

    /// <summary>How visible it is now: 1 fully as recorded, 0 at <see cref="InvisibleColor"/>.</summary>
    public float Visibility { get; private set; } = 1f;

    /// <summary>The recorded parts, in the order found.</summary>
    public IReadOnlyList<(SpriteRenderer Renderer, Color Color)> Parts => parts;

    /// <summary>True while the delay or the fade is still to run.</summary>
    public bool IsPending => handle is { IsRunning: true };

    /// <summary>
    /// Records the parts under <paramref name="owner"/>'s object and schedules the fade on it:
    /// after <paramref name="delay"/> seconds (0: at once) over <paramref name="duration"/>
    /// seconds (0: in one step).
    /// </summary>
    public void Begin(Component owner, bool isInvisible, float delay, float duration)
    {
        Cancel(owner);
        invisibleColor = InvisibleColor;
        appearing = isInvisible;
        Visibility = 1f;
        parts.Clear();
        foreach (var r in owner.SceneObject.GetComponentsInChildren<SpriteRenderer>(true)) parts.Add((r, r.Color));
        if (isInvisible) Apply(0f);
        if (!float.IsFinite(delay) || delay <= 0f) StartFade(owner, duration);
        else handle = owner.CallWaitForSeconds(delay, () => StartFade(owner, duration));
    }

    /// <summary>Cancels the pending delay or fade and shows every part in its recorded colour.</summary>
    public void Stop(Component owner)
    {
        Cancel(owner);
        Visibility = 1f;
        foreach (var (r, c) in parts)
            if (Component.IsAlive(r)) r.Color = c;
    }

    private void StartFade(Component owner, float duration)
    {
        if (!float.IsFinite(duration) || duration <= 0f)
        {
            handle = null;
            Apply(1f);
            return;
        }
        handle = owner.CallLerp(duration, Apply);
    }

    /// <summary>Every part at progress <paramref name="t"/> of the fade (clamped to [0, 1]).</summary>
    private void Apply(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        Visibility = appearing ? t : 1f - t;
        foreach (var (r, c) in parts)
        {
            if (!Component.IsAlive(r)) continue;
            r.Color = appearing ? Color.Lerp(invisibleColor, c, t) : Color.Lerp(c, invisibleColor, t);
        }
    }

    private void Cancel(Component owner)
    {
        if (handle != null) owner.SafeStop(handle);
        handle = null;
    }
}
