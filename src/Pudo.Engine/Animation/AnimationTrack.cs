namespace Pudo.Engine;

/// <summary>
/// Whether a track sets its property outright or moves it from where it stood when the
/// state began. Relative tracks add to position and rotation (so they ride along with code
/// or physics moving the object), multiply scale and colour, and undo themselves when the
/// state is left; absolute tracks leave their last value.
/// </summary>
public enum TrackBlend { Absolute, Relative }

/// <summary>
/// One animated property of a clip. A track names its target by a path of child names
/// below the animator's object (null or "" is the object itself), so a clip can be shared
/// by many animators; each animator keeps its own binding state.
/// </summary>
public abstract class AnimationTrack
{
    protected AnimationTrack(string? path) { Path = string.IsNullOrEmpty(path) ? null : path; }

    public string? Path { get; }

    /// <summary>Time of the track's last key.</summary>
    public abstract float Duration { get; }

    internal abstract TrackBinding CreateBinding();

    internal static SceneObject? Resolve(SceneObject root, string? path)
    {
        if (path == null) return root;
        return root.Transform.Find(path)?.SceneObject;
    }
}

/// <summary>One animator's hold on one track.</summary>
internal abstract class TrackBinding
{
    protected SceneObject? Target;
    private bool warned;

    protected abstract AnimationTrack Track { get; }

    /// <summary>The state that owns the track begins.</summary>
    public void Enter(SceneObject root)
    {
        if (!SceneObject.IsAlive(Target) || !IsUnder(Target!, root))
        {
            Target = AnimationTrack.Resolve(root, Track.Path);
            if (Target == null && !warned)
            {
                warned = true;
                root.Host.Log.Warning("Animator on " + root.Name + ": no object at '" + Track.Path + "'.");
            }
            OnResolved();
        }
        if (Target != null) OnEnter();
    }

    /// <summary>
    /// Finds the track's object ahead of time when it is already there (quietly: one that is
    /// missing now may come later, and <see cref="Enter"/> looks again and warns then).
    /// </summary>
    public void Prebind(SceneObject root)
    {
        if (SceneObject.IsAlive(Target) && IsUnder(Target!, root)) return;
        var found = AnimationTrack.Resolve(root, Track.Path);
        if (found == null) return;
        Target = found;
        OnResolved();
    }

    private static bool IsUnder(SceneObject o, SceneObject root)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
            if (t.SceneObject == root) return true;
        return false;
    }

    public void Apply(float time)
    {
        if (Target != null && !Target.IsDestroyed) OnApply(time);
    }

    public void Exit()
    {
        if (Target != null && !Target.IsDestroyed) OnExit();
    }

    protected virtual void OnResolved() { }
    protected virtual void OnEnter() { }
    protected abstract void OnApply(float time);
    protected virtual void OnExit() { }
}
