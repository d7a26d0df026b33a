using System.Numerics;

namespace Pudo.Engine;

/// <summary>What an effect does with its object once it has ended.</summary>
public enum EffectEndAction { None, Destroy, Deactivate }

/// <summary>
/// The root of a one-shot effect (landing puffs, hit stars, shield breaks): it watches the
/// particle emitters and animators below it and reports when all have ended — emitters
/// done emitting with no particle left, animators at the end of a clip that plays once
/// (a looping one never ends). <see cref="Duration"/>, when above 0, ends it after that
/// long instead. Showing the object again re-arms it.
/// </summary>
public sealed class EffectObject : Component
{
    private readonly List<ParticleEmitter> emitters = new();
    private readonly List<Animator> animators = new();
    private double elapsed;
    private bool collected;

    public EffectEndAction EndAction { get; set; } = EffectEndAction.None;
    /// <summary>Seconds after which the effect ends whatever its parts do (0: wait for them).</summary>
    public float Duration { get; set; }
    public bool UseUnscaledTime { get; set; }

    public bool IsFinished { get; private set; }
    /// <summary>Runs once each time the effect ends, before the end action.</summary>
    public event Action<EffectObject>? Ended;

    /// <summary>
    /// Makes an effect object at a world position: <paramref name="build"/> adds its emitters
    /// and animators. By default it destroys itself when it has ended.
    /// </summary>
    public static EffectObject Spawn(string name, Vector3 position, Action<SceneObject> build, Transform? parent = null, EffectEndAction endAction = EffectEndAction.Destroy)
    {
        ArgumentNullException.ThrowIfNull(build);
        var o = new SceneObject(name, parent);
        o.Transform.Position = position;
        build(o);
        var e = o.AddComponent<EffectObject>();
        e.EndAction = endAction;
        return e;
    }

    /// <summary>Plays every emitter and animator below it again from the start.</summary>
    public void Restart()
    {
        Collect();
        for (int i = 0; i < emitters.Count; i++) if (Component.IsAlive(emitters[i])) emitters[i].Play();
        for (int i = 0; i < animators.Count; i++)
        {
            var a = animators[i];
            if (Component.IsAlive(a) && a.HasController && a.Controller.DefaultState is { } s) a.Play(s);
        }
        Arm();
    }

    protected internal override void OnEnable()
    {
        AnimationSystem.For(Host).Add(this);
        collected = false;
        Arm();
    }

    protected internal override void OnDisable() => AnimationSystem.For(Host).Remove(this);

    private void Arm()
    {
        elapsed = 0;
        IsFinished = false;
    }

    private void Collect()
    {
        emitters.Clear();
        animators.Clear();
        Gather(SceneObject);
        collected = true;
    }

    private void Gather(SceneObject o)
    {
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is ParticleEmitter pe) emitters.Add(pe);
            else if (comps[i] is Animator an) animators.Add(an);
        }
        var kids = o.Transform.Children;
        for (int i = 0; i < kids.Count; i++) Gather(kids[i].SceneObject);
    }

    internal void Check(TimeState time)
    {
        if (IsFinished) return;
        // Gathered on the first frame, after the builder that made the effect has added its parts.
        if (!collected) Collect();
        elapsed += UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime;
        bool done = Duration > 0 ? elapsed >= Duration : PartsDone();
        if (!done) return;
        IsFinished = true;
        try { Ended?.Invoke(this); }
        catch (Exception ex) { Host.Log.Exception(ex, "EffectObject.Ended on " + Name); }
        if (IsDestroyed) return;
        switch (EndAction)
        {
            case EffectEndAction.Destroy: SceneObject.Destroy(SceneObject); break;
            case EffectEndAction.Deactivate: SceneObject.SetActive(false); break;
        }
    }

    private bool PartsDone()
    {
        for (int i = 0; i < emitters.Count; i++)
        {
            var e = emitters[i];
            if (Component.IsAlive(e) && e.IsActiveAndEnabled && !e.IsFinished) return false;
        }
        for (int i = 0; i < animators.Count; i++)
        {
            var a = animators[i];
            if (Component.IsAlive(a) && a.IsActiveAndEnabled && !a.HasEnded) return false;
        }
        return true;
    }
}
