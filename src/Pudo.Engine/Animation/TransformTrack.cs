/*
 * Writes a curve's value into one local position, rotation or scale value of a target. The track
 * holds only the fixed settings, while each binding it creates keeps the state for its own target.
 * A binding takes its starting state in OnEnter, writes in OnApply and takes a relative change
 * back in OnExit. Absolute tracks overwrite the value and leave the last one in place on exit.
 */
using System.Numerics;

namespace Pudo.Engine;

/// <summary>The transform values a track can drive (local space).</summary>
public enum TransformProperty
{
    PositionX, PositionY,
    /// <summary>Degrees about the view axis.</summary>
    Rotation,
    ScaleX, ScaleY,
    /// <summary>X and Y scale together.</summary>
    Scale,
}

/// <summary>
/// Drives one local transform value by a curve. Relative: position and rotation get the
/// curve's value added (0 = no change), scale is multiplied by it (1 = no change).
/// </summary>
public sealed class TransformTrack : AnimationTrack
{
    public TransformTrack(TransformProperty property, Curve curve, TrackBlend blend = TrackBlend.Absolute, string? path = null) : base(path)
    {
        Property = property;
        Curve = curve ?? throw new ArgumentNullException(nameof(curve));
        Blend = blend;
    }

    public TransformProperty Property { get; }
    public Curve Curve { get; }
    public TrackBlend Blend { get; }
    public override float Duration => Curve.Duration;

    internal override TrackBinding CreateBinding() => new Binding(this);

    private sealed class Binding : TrackBinding
    {
        private readonly TransformTrack track;
        /// <summary>
        /// Scale at entry, the fixed base for relative scaling and the value put back on exit.
        /// </summary>
        private Vector3 baseScale;
        /// <summary>
        /// The part of the current position or rotation that this binding has added so far; OnExit
        /// subtracts exactly this much.
        /// </summary>
        private float lastOffset;
        /// <summary>
        /// Set only by a relative write, so leaving a state before its first apply changes nothing.
        /// </summary>
        private bool applied;

        public Binding(TransformTrack track) { this.track = track; }
        protected override AnimationTrack Track => track;

        private bool IsScale => track.Property is TransformProperty.ScaleX or TransformProperty.ScaleY or TransformProperty.Scale;

        protected override void OnEnter()
        {
            // Must be read before the first apply, or the base would already include this track's
            // own factor.
            baseScale = Target!.Transform.LocalScale;
            lastOffset = 0;
            applied = false;
        }

        protected override void OnApply(float time)
        {
            float v = track.Curve.Evaluate(time);
            var t = Target!.Transform;
            if (track.Blend == TrackBlend.Absolute)
            {
                Set(t, v);
                return;
            }
            if (IsScale)
            {
                // Multiplies the entry scale, not the current one, so factors don't compound: base
                // 2 with factor 1.25 gives 2.5 however many frames repeat it.
                SetScale(t, v);
            }
            else
            {
                // Moves by the change since last frame, so whatever else moves the object is kept.
                Add(t, v - lastOffset);
                // Curve values 0.1 then 0.3 add 0.1 then 0.2, leaving 0.3 here to subtract on
                // exit.
                lastOffset = v;
            }
            applied = true;
        }

        protected override void OnExit()
        {
            if (track.Blend != TrackBlend.Relative || !applied) return;
            var t = Target!.Transform;
            // Scale returns to the captured vector on every axis, while position and rotation lose
            // only this track's share and keep movement from elsewhere.
            if (IsScale) t.LocalScale = baseScale;
            else Add(t, -lastOffset);
            lastOffset = 0;
            applied = false;
        }

        private void SetScale(Transform t, float factor)
        {
            // Starts from the current scale so that an axis this track doesn't drive keeps its
            // value, as when separate ScaleX and ScaleY tracks run together.
            var s = t.LocalScale;
            switch (track.Property)
            {
                case TransformProperty.ScaleX: s.X = baseScale.X * factor; break;
                case TransformProperty.ScaleY: s.Y = baseScale.Y * factor; break;
                default: s.X = baseScale.X * factor; s.Y = baseScale.Y * factor; break;
            }
            t.LocalScale = s;
        }

        private void Set(Transform t, float v)
        {
            switch (track.Property)
            {
                case TransformProperty.PositionX: { var p = t.LocalPosition; p.X = v; t.LocalPosition = p; break; }
                case TransformProperty.PositionY: { var p = t.LocalPosition; p.Y = v; t.LocalPosition = p; break; }
                case TransformProperty.Rotation: t.LocalRotation = v; break;
                case TransformProperty.ScaleX: { var s = t.LocalScale; s.X = v; t.LocalScale = s; break; }
                case TransformProperty.ScaleY: { var s = t.LocalScale; s.Y = v; t.LocalScale = s; break; }
                case TransformProperty.Scale: { var s = t.LocalScale; s.X = v; s.Y = v; t.LocalScale = s; break; }
            }
        }

        private void Add(Transform t, float d)
        {
            // An unchanged curve value skips the transform write. Scale has no case below because
            // relative scale goes through SetScale.
            if (d == 0) return;
            switch (track.Property)
            {
                case TransformProperty.PositionX: { var p = t.LocalPosition; p.X += d; t.LocalPosition = p; break; }
                case TransformProperty.PositionY: { var p = t.LocalPosition; p.Y += d; t.LocalPosition = p; break; }
                case TransformProperty.Rotation: t.LocalRotation += d; break;
            }
        }
    }
}
