using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.Round.Visuals;

/// <summary>
/// The round's one-shot effects: dust where she lands, sparkles and a ring on a perfect, stars
/// on a hit, confetti when the rocket lets her go or a record falls, glass bits when the shield
/// breaks. Each destroys itself when its particles are gone.
/// </summary>
public static class RoundEffects
{
    private static readonly Color Dust = new(1f, 0.97f, 0.93f, 0.9f);

    public static readonly EffectTemplate Landing = new("LandingEffect", o =>
        o.AddComponent<ParticleEmitter>().LandingPuff(Dust, 10).SortingLayerName = "Effect");

    public static readonly EffectTemplate Perfect = new("LandingCenterEffect", o =>
    {
        o.AddComponent<ParticleEmitter>().LandingPuff(Dust, 12).SortingLayerName = "Effect";
        var sparkles = new SceneObject("Sparkles", o.Transform).AddComponent<ParticleEmitter>().PerfectSparkles(16);
        sparkles.SortingLayerName = "Effect";
        sparkles.Transform.LocalPosition = new Vector3(0, 0.2f, 0);
    });

    public static readonly EffectTemplate Hit = new("HitEffect", o =>
    {
        var stars = o.AddComponent<ParticleEmitter>().HitStars(10);
        stars.SortingLayerName = "Effect";
    });

    public static readonly EffectTemplate RocketEnd = new("RocketEndEffect", o =>
    {
        o.AddComponent<ParticleEmitter>().Confetti(3f, 36).SortingLayerName = "Effect";
        var puff = new SceneObject("Puff", o.Transform).AddComponent<ParticleEmitter>().LandingPuff(Dust, 14);
        puff.SortingLayerName = "Effect";
    });

    public static readonly EffectTemplate ShieldBreak = new("ShieldBreakEffect", o =>
    {
        var bits = o.AddComponent<ParticleEmitter>().HitStars(14);
        bits.StartColors = new[] { new Color(0.65f, 0.88f, 1f), Color.white, new Color(0.55f, 0.75f, 1f) };
        bits.Look = ParticleLook.Sparkle;
        bits.SortingLayerName = "Effect";
        bits.Transform.LocalPosition = new Vector3(0, 1.9f, 0);
    });

    public static readonly EffectTemplate Record = new("HighScoreLineEffect", o =>
    {
        var confetti = o.AddComponent<ParticleEmitter>().Confetti(6f, 60);
        confetti.SortingLayerName = "Effect";
        confetti.Transform.LocalPosition = new Vector3(0, 1.5f, 0);
    });

    /// <summary>A steady glitter around the girl during fever.</summary>
    public static ParticleEmitter FeverTrail(SceneObject o)
    {
        var e = o.AddComponent<ParticleEmitter>().Trail(new Color(1f, 0.7f, 0.85f), 36f);
        e.Look = ParticleLook.Star;
        e.StartColors = new[] { new Color(1f, 0.65f, 0.8f), new Color(1f, 0.92f, 0.45f), new Color(0.7f, 0.85f, 1f) };
        e.ShapeRadius = 0.7f;
        e.SortingLayerName = "Effect";
        return e;
    }

    /// <summary>Sparks under her feet while the rocket carries her.</summary>
    public static ParticleEmitter RocketFlame(SceneObject o)
    {
        var e = o.AddComponent<ParticleEmitter>().Trail(new Color(1f, 0.7f, 0.3f), 60f);
        e.StartColors = new[] { new Color(1f, 0.85f, 0.3f), new Color(1f, 0.5f, 0.25f), Color.white };
        e.Speed = new FloatRange(2f, 4f);
        e.Spread = 30;
        e.ShapeRadius = 0.2f;
        e.SortingLayerName = "Effect";
        return e;
    }
}
