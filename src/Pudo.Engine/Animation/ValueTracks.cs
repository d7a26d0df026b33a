namespace Pudo.Engine;

/// <summary>
/// Drives any float through a setter: either one given outright (a track for one object)
/// or one found on the target by a binder (a track shareable by many animators), e.g.
/// <c>o =&gt; o.GetComponent&lt;DialogSizeScaler&gt;() is { } s ? v =&gt; s.width = v : null</c>.
/// </summary>
public sealed class FloatTrack : AnimationTrack
{
    private readonly Action<float>? setter;
    private readonly Func<SceneObject, Action<float>?>? binder;

    public FloatTrack(Action<float> setter, Curve curve) : base(null)
    {
        this.setter = setter ?? throw new ArgumentNullException(nameof(setter));
        Curve = curve ?? throw new ArgumentNullException(nameof(curve));
    }

    public FloatTrack(Func<SceneObject, Action<float>?> binder, Curve curve, string? path = null) : base(path)
    {
        this.binder = binder ?? throw new ArgumentNullException(nameof(binder));
        Curve = curve ?? throw new ArgumentNullException(nameof(curve));
    }

    public Curve Curve { get; }
    public override float Duration => Curve.Duration;

    internal override TrackBinding CreateBinding() => new Binding(this);

    private sealed class Binding : TrackBinding
    {
        private readonly FloatTrack track;
        private Action<float>? set;
        public Binding(FloatTrack track) { this.track = track; }
        protected override AnimationTrack Track => track;
        protected override void OnResolved() => set = track.setter ?? (Target != null ? track.binder!(Target) : null);
        protected override void OnApply(float time) => set?.Invoke(track.Curve.Evaluate(time));
    }
}

/// <summary>
/// Switches something on and off at key times: a child object's active flag, a component's
/// enabled flag (colliders made solid again), or any setter. The value at a time is the
/// last key at or before it. It is written when the state begins and then only when it
/// changes, so code may still switch the thing between keys.
/// </summary>
public sealed class BoolTrack : AnimationTrack
{
    private readonly (float Time, bool Value)[] keys;
    private readonly Func<SceneObject, Action<bool>?> binder;

    public BoolTrack(Func<SceneObject, Action<bool>?> binder, string? path, params (float Time, bool Value)[] keys) : base(path)
    {
        this.binder = binder ?? throw new ArgumentNullException(nameof(binder));
        if (keys == null || keys.Length == 0) throw new ArgumentException("A switch track needs at least one key.", nameof(keys));
        this.keys = (((float Time, bool Value)[])keys.Clone());
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>The active flag of the object at <paramref name="path"/>.</summary>
    public static BoolTrack Active(string? path, params (float Time, bool Value)[] keys)
        => new(static o => o.SetActive, path, keys);

    /// <summary>The enabled flag of the first component of type T on the object at <paramref name="path"/>.</summary>
    public static BoolTrack ComponentEnabled<T>(string? path, params (float Time, bool Value)[] keys) where T : Component
        => new(static o => o.GetComponent<T>() is { } c ? v => c.Enabled = v : null, path, keys);

    public override float Duration => keys[^1].Time;

    internal bool ValueAt(float time)
    {
        bool v = keys[0].Value;
        for (int i = 0; i < keys.Length && keys[i].Time <= time; i++) v = keys[i].Value;
        return v;
    }

    internal override TrackBinding CreateBinding() => new Binding(this);

    private sealed class Binding : TrackBinding
    {
        private readonly BoolTrack track;
        private Action<bool>? set;
        private bool hasLast, last;
        public Binding(BoolTrack track) { this.track = track; }
        protected override AnimationTrack Track => track;
        protected override void OnResolved() => set = Target != null ? track.binder(Target) : null;
        protected override void OnEnter() => hasLast = false;

        protected override void OnApply(float time)
        {
            bool v = track.ValueAt(time);
            if (hasLast && v == last) return;
            hasLast = true;
            last = v;
            set?.Invoke(v);
        }
    }
}

/// <summary>Swaps the sprite of the target's <see cref="SpriteRenderer"/> at key times (poses, blinks).</summary>
public sealed class SpriteTrack : AnimationTrack
{
    private readonly (float Time, Sprite? Sprite)[] keys;

    public SpriteTrack(string? path, params (float Time, Sprite? Sprite)[] keys) : base(path)
    {
        if (keys == null || keys.Length == 0) throw new ArgumentException("A sprite track needs at least one key.", nameof(keys));
        this.keys = (((float Time, Sprite? Sprite)[])keys.Clone());
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public override float Duration => keys[^1].Time;

    internal override TrackBinding CreateBinding() => new Binding(this);

    private sealed class Binding : TrackBinding
    {
        private readonly SpriteTrack track;
        private SpriteRenderer? renderer;
        public Binding(SpriteTrack track) { this.track = track; }
        protected override AnimationTrack Track => track;
        protected override void OnResolved() => renderer = Target?.GetComponent<SpriteRenderer>();

        protected override void OnApply(float time)
        {
            if (renderer == null || renderer.IsDestroyed) return;
            var k = track.keys;
            var s = k[0].Sprite;
            for (int i = 0; i < k.Length && k[i].Time <= time; i++) s = k[i].Sprite;
            if (!ReferenceEquals(renderer.Sprite, s)) renderer.Sprite = s;
        }
    }
}
