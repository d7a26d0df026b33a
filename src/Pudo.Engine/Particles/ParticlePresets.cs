/*
 * Configures particle emitters by overwriting their settings; nothing here spawns or plays. The
 * one-shot presets first go through Burst, which resets the timing and queues a single burst at
 * time 0, then set look, motion and curves, while Trail sets up an endless stream itself. Settings
 * a preset does not assign keep their values, so results are predictable only on a fresh emitter.
 * Apply a burst preset before the emitter's first emission step, or call Play afterwards, because
 * time 0 counts only in that step.
 */
using System.Numerics;

namespace Pudo.Engine;

/// <summary>
/// Starting points for the game's particle effects. Each sets up an emitter in place and
/// returns it, so a caller can adjust any value after.
/// </summary>
public static class ParticlePresets
{
    // Fresh curves per emitter: curves can be changed, and one emitter's change must not reach another.
    private static ColorCurve FadeOutCurve => new ColorCurve(0, Color.white).To(0.6f, Color.white).To(1, Color.white.WithAlpha(0), Ease.InQuad);
    /// <summary>
    /// Multiplies the start size, so a 0.45 particle ends at 0.09; it never reaches zero, and the
    /// fade-out hides what is left.
    /// </summary>
    private static Curve Shrink => new Curve(0, 1).To(1, 0.2f, Ease.InQuad);
    /// <summary>
    /// A 0.3 particle is born at 0.12, peaks at 0.33 after 15% of its life, then shrinks to
    /// nothing.
    /// </summary>
    private static Curve PopThenShrink => new Curve(0, 0.4f).To(0.15f, 1.1f, Ease.OutQuad).To(1, 0, Ease.InQuad);

    /// <summary>A soft ring of dust where something lands.</summary>
    public static ParticleEmitter LandingPuff(this ParticleEmitter e, Color color, int count = 10)
    {
        Burst(e, count, 0.5f);
        e.Look = ParticleLook.SoftDot;
        // Ring sends each particle outwards along its own rim angle, so Direction and Spread have
        // no effect here.
        e.Shape = EmitShape.Ring;
        e.ShapeRadius = 0.15f;
        e.Speed = new FloatRange(1.2f, 2.4f);
        // Speed is multiplied by 1 - 4 * dt each step, about 0.93 at 60 steps a second, so the
        // dust stops spreading quickly.
        e.Drag = 4f;
        e.Lifetime = new FloatRange(0.35f, 0.5f);
        e.StartSize = new FloatRange(0.25f, 0.45f);
        e.StartColor = color;
        e.ColorOverLife = FadeOutCurve;
        e.SizeOverLife = Shrink;
        return e;
    }

    /// <summary>Stars and twinkles thrown up for a perfect landing.</summary>
    public static ParticleEmitter PerfectSparkles(this ParticleEmitter e, int count = 14)
    {
        Burst(e, count, 0.8f);
        e.Look = ParticleLook.Star;
        e.Direction = 90;
        // Half the spread lies on each side of Direction: 90 ± 75 gives 15 to 165 degrees, so
        // every star starts upwards.
        e.Spread = 150;
        e.Speed = new FloatRange(2.5f, 5f);
        e.Gravity = new Vector2(0, -9f);
        e.Drag = 1f;
        e.Lifetime = new FloatRange(0.5f, 0.8f);
        e.StartSize = new FloatRange(0.18f, 0.32f);
        e.StartRotation = new FloatRange(0, 360);
        e.AngularVelocity = new FloatRange(-240, 240);
        // Takes precedence over StartColor; a caller wanting one colour must replace or null this
        // array.
        e.StartColors = new[] { new Color(1f, 0.92f, 0.35f), new Color(1f, 0.75f, 0.85f), Color.white, new Color(0.6f, 0.9f, 1f) };
        e.ColorOverLife = FadeOutCurve;
        e.SizeOverLife = PopThenShrink;
        return e;
    }

    /// <summary>Stars bursting every way from a hit.</summary>
    public static ParticleEmitter HitStars(this ParticleEmitter e, int count = 8)
    {
        Burst(e, count, 0.6f);
        e.Look = ParticleLook.Star;
        e.Shape = EmitShape.Ring;
        e.ShapeRadius = 0.1f;
        e.Speed = new FloatRange(3f, 4.5f);
        e.Drag = 3f;
        e.Lifetime = new FloatRange(0.4f, 0.55f);
        e.StartSize = new FloatRange(0.25f, 0.35f);
        e.AngularVelocity = new FloatRange(-360, 360);
        e.StartColor = new Color(1f, 0.9f, 0.3f);
        e.ColorOverLife = FadeOutCurve;
        return e;
    }

    /// <summary>Confetti drifting down from a band <paramref name="width"/> wide.</summary>
    public static ParticleEmitter Confetti(this ParticleEmitter e, float width = 5f, int count = 40)
    {
        Burst(e, count, 2.5f);
        e.Look = ParticleLook.Confetti;
        e.Shape = EmitShape.Box;
        e.ShapeSize = new Vector2(width, 0.5f);
        e.Direction = 90;
        e.Spread = 60;
        e.Speed = new FloatRange(1f, 3f);
        // Pieces rise briefly, then gravity and drag balance at a fall of about 3 / 1.2 = 2.5
        // units per second.
        e.Gravity = new Vector2(0, -3f);
        e.Drag = 1.2f;
        e.Lifetime = new FloatRange(1.6f, 2.4f);
        e.StartSize = new FloatRange(0.14f, 0.22f);
        e.StartRotation = new FloatRange(0, 360);
        e.AngularVelocity = new FloatRange(-400, 400);
        e.StartColors = new[] { new Color(1f, 0.55f, 0.65f), new Color(1f, 0.85f, 0.35f), new Color(0.5f, 0.85f, 0.6f), new Color(0.5f, 0.7f, 1f), new Color(0.8f, 0.6f, 1f) };
        e.ColorOverLife = FadeOutCurve;
        e.MaxParticles = Math.Max(e.MaxParticles, count);
        return e;
    }

    /// <summary>Hearts floating up (pets, gifts).</summary>
    public static ParticleEmitter Hearts(this ParticleEmitter e, int count = 6)
    {
        Burst(e, count, 1.2f);
        e.Look = ParticleLook.Heart;
        e.Shape = EmitShape.Circle;
        e.ShapeRadius = 0.3f;
        e.Direction = 90;
        e.Spread = 40;
        e.Speed = new FloatRange(0.8f, 1.6f);
        e.Lifetime = new FloatRange(0.9f, 1.2f);
        e.StartSize = new FloatRange(0.2f, 0.3f);
        e.StartColor = new Color(1f, 0.45f, 0.6f);
        e.ColorOverLife = FadeOutCurve;
        e.SizeOverLife = PopThenShrink;
        return e;
    }

    /// <summary>A steady glittering trail behind a moving object (fever, rocket).</summary>
    public static ParticleEmitter Trail(this ParticleEmitter e, Color color, float rate = 30f)
    {
        // A looping emitter never finishes by itself: something must stop it, or an EffectObject
        // needs a Duration above 0.
        e.Looping = true;
        e.Duration = 1f;
        e.RateOverTime = rate;
        e.Bursts.Clear();
        e.Look = ParticleLook.Sparkle;
        e.Shape = EmitShape.Circle;
        e.ShapeRadius = 0.25f;
        e.Direction = -90;
        e.Spread = 50;
        e.Speed = new FloatRange(0.2f, 0.8f);
        e.Lifetime = new FloatRange(0.4f, 0.7f);
        e.StartSize = new FloatRange(0.12f, 0.22f);
        e.StartColor = color;
        e.ColorOverLife = FadeOutCurve;
        e.SizeOverLife = Shrink;
        // Room for 0.8 seconds of emission plus 4, above the longest life of 0.7: rate 30 needs
        // 28, so a larger existing limit stays.
        e.MaxParticles = Math.Max(e.MaxParticles, (int)(rate * 0.8f) + 4);
        return e;
    }

    /// <summary>
    /// Duration also sets how long the emitter counts as playing after the burst, so callers pass
    /// at least their longest lifetime.
    /// </summary>
    private static void Burst(ParticleEmitter e, int count, float duration)
    {
        e.Looping = false;
        e.Duration = duration;
        e.RateOverTime = 0;
        e.Bursts.Clear();
        e.AddBurst(0, Math.Max(0, count));
        // Raised but never lowered, since particles beyond the limit are skipped.
        e.MaxParticles = Math.Max(e.MaxParticles, count);
    }
}
