/*
 * Animates the colours of IColorTarget components from either a colour curve or an alpha curve.
 * The two track classes hold only the settings, and each CreateBinding call makes a new
 * ColorBinding with its own running state. That binding gathers targets and their starting colours
 * in OnEnter, writes a computed colour to each in OnApply, and for a relative blend puts the
 * starting values back in OnExit. OnEnter has to come first, as the other two walk the lists it
 * fills.
 */
namespace Pudo.Engine;

/// <summary>
/// Drives the colour of every <see cref="IColorTarget"/> on the target (renderers,
/// interface graphics) and, with <see cref="IncludeChildren"/>, of every one below it.
/// Relative multiplies the colour each had when the state began.
/// </summary>
public sealed class ColorTrack : AnimationTrack
{
    public ColorTrack(ColorCurve curve, TrackBlend blend = TrackBlend.Absolute, string? path = null, bool includeChildren = false) : base(path)
    {
        Curve = curve ?? throw new ArgumentNullException(nameof(curve));
        Blend = blend;
        IncludeChildren = includeChildren;
    }

    public ColorCurve Curve { get; }
    public TrackBlend Blend { get; }
    public bool IncludeChildren { get; }
    public override float Duration => Curve.Duration;

    internal override TrackBinding CreateBinding() => new ColorBinding(this, IncludeChildren, Blend, null, Curve);
}

/// <summary>Drives only the alpha of the target's colour (fades), keeping its hue.</summary>
public sealed class AlphaTrack : AnimationTrack
{
    public AlphaTrack(Curve curve, TrackBlend blend = TrackBlend.Absolute, string? path = null, bool includeChildren = false) : base(path)
    {
        // Must not be null: the binding tells an alpha track from a colour track by which curve is
        // set.
        Curve = curve ?? throw new ArgumentNullException(nameof(curve));
        Blend = blend;
        IncludeChildren = includeChildren;
    }

    public Curve Curve { get; }
    public TrackBlend Blend { get; }
    public bool IncludeChildren { get; }
    public override float Duration => Curve.Duration;

    internal override TrackBinding CreateBinding() => new ColorBinding(this, IncludeChildren, Blend, Curve, null);
}

internal sealed class ColorBinding : TrackBinding
{
    private readonly AnimationTrack track;
    private readonly bool children;
    private readonly TrackBlend blend;
    /// <summary>
    /// Exactly one of alpha and color is set by the tracks; Compute relies on it.
    /// </summary>
    private readonly Curve? alpha;
    private readonly ColorCurve? color;
    private readonly List<IColorTarget> targets = new();
    /// <summary>
    /// Parallel to targets: bases[i] is the colour targets[i] had at the start, so both lists must
    /// change together.
    /// </summary>
    private readonly List<Color> bases = new();
    private bool applied;

    public ColorBinding(AnimationTrack track, bool children, TrackBlend blend, Curve? alpha, ColorCurve? color)
    {
        this.track = track;
        this.children = children;
        this.blend = blend;
        this.alpha = alpha;
        this.color = color;
    }

    protected override AnimationTrack Track => track;

    protected override void OnEnter()
    {
        // Collected at each start: children may have been swapped (a new avatar body).
        targets.Clear();
        Collect(Target!, children);
        bases.Clear();
        for (int i = 0; i < targets.Count; i++) bases.Add(Get(targets[i]));
        applied = false;
    }

    private void Collect(SceneObject o, bool deep)
    {
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is IColorTarget target) targets.Add(target);
        if (!deep) return;
        var kids = o.Transform.Children;
        // Depth first, taking the whole subtree but leaving out destroyed children and what lies
        // below them.
        for (int i = 0; i < kids.Count; i++)
            if (!kids[i].SceneObject.IsDestroyed) Collect(kids[i].SceneObject, true);
    }

    protected override void OnApply(float time)
    {
        for (int i = 0; i < targets.Count; i++)
        {
            var target = targets[i];
            // A target may be destroyed while the state plays; it is skipped, not removed, so the
            // indices still match bases.
            if (target is Component c && c.IsDestroyed) continue;
            Set(target, Compute(Get(target), bases[i], time));
        }
        applied = true;
    }

    private Color Compute(Color current, Color baseColor, float time)
    {
        if (alpha != null)
        {
            float a = alpha.Evaluate(time);
            // Relative scales the starting alpha, not the current one, so repeated calls don't
            // compound: a base of 0.8 with a curve value of 0.5 gives 0.4 each time.
            return current.WithAlpha(blend == TrackBlend.Relative ? baseColor.a * a : a);
        }
        var c = color!.Evaluate(time);
        return blend == TrackBlend.Relative ? baseColor * c : c;
    }

    protected override void OnExit()
    {
        // An absolute blend leaves its last colour in place; a relative one that was never applied
        // has nothing to undo.
        if (blend != TrackBlend.Relative || !applied) return;
        for (int i = 0; i < targets.Count; i++)
        {
            if (targets[i] is Component c && c.IsDestroyed) continue;
            var cur = Get(targets[i]);
            // An alpha track hands back only the alpha; the hue may have been set meanwhile.
            Set(targets[i], alpha != null ? cur.WithAlpha(bases[i].a) : bases[i]);
        }
        applied = false;
    }

    private static Color Get(IColorTarget o) => o.Color;
    private static void Set(IColorTarget o, Color c) => o.Color = c;
}
