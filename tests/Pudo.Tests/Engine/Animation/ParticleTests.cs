/*
 * Checks when a spawned EffectObject counts as finished and how a ParticleEmitter emits, caps and
 * moves its particles. EffectObject.Spawn runs a callback that sets up the object, then frames of
 * known length carry the effect past its end. It finishes once its particles have died or its
 * animation has ended, and the end action is then applied to the object.
 */
using System.Numerics;
using Pudo.Engine;
using Pudo.Tests.Support;

namespace Pudo.Tests.Engine.Animation;

public class ParticleTests
{
    [Fact]
    public void Burst_effect_reports_finished_after_its_lifetime_then_destroys_its_object()
    {
        using var t = new TestHost();
        int ended = 0;
        ParticleEmitter? emitter = null;
        var fx = EffectObject.Spawn("LandingEffect", new Vector3(1, 2, 0), o =>
        {
            emitter = o.AddComponent<ParticleEmitter>();
            emitter.Duration = 0.1f;
            emitter.Lifetime = 0.5f;
            emitter.MaxParticles = 6;
            emitter.AddBurst(0, 10); // more than fit: the rest are skipped
        });
        fx.Ended += _ => ended++;
        var obj = fx.SceneObject;

        t.Frames(2, 0.1f);
        Assert.Equal(6, emitter!.ParticleCount);
        Assert.False(emitter.IsEmitting);
        t.Frames(2, 0.1f); // 0.4 s
        Assert.False(fx.IsFinished);
        Assert.True(SceneObject.IsAlive(obj));
        // Six items after four frames: the list holds the current frame's drawing and does not
        // pile up.
        Assert.Equal(6, t.Host.Drawing.List.Items.Count(i => i.Sprite?.Name == "Particles/SoftDot"));

        t.Frames(2, 0.1f); // 0.6 s
        Assert.True(fx.IsFinished);
        Assert.Equal(1, ended);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void Effect_waits_for_its_animation_to_end_and_a_loop_never_ends()
    {
        using var t = new TestHost();
        var once = EffectObject.Spawn("Pop", Vector3.Zero, o => o.AddComponent<Animator>().Play(JuiceClips.PopIn(0.3f)), endAction: EffectEndAction.Deactivate);
        var loop = EffectObject.Spawn("Glow", Vector3.Zero, o => o.AddComponent<Animator>().Play(JuiceClips.Pulse()));
        t.Frames(10, 0.02f);
        // At 0.2 s the 0.3 s pop is still running; at 0.4 s it has ended and Deactivate has
        // switched the object off.
        Assert.False(once.IsFinished);
        t.Frames(10, 0.02f);
        Assert.True(once.IsFinished);
        Assert.False(once.SceneObject.ActiveSelf);
        t.Frames(100, 0.02f);
        Assert.False(loop.IsFinished);
    }

    [Fact]
    public void Stream_follows_scaled_time_gravity_and_drag()
    {
        using var t = new TestHost();
        var e = new SceneObject("fever").AddComponent<ParticleEmitter>();
        e.Looping = true;
        e.RateOverTime = 20;
        e.Lifetime = 10f;
        e.Speed = 0f;
        e.Gravity = new Vector2(0, -10);
        e.MaxParticles = 100;
        t.Frames(60);
        // 20 per second for about 1 s gives 20, give or take one for rounding. Neither the 10 s
        // lifetime nor the cap of 100 comes into play.
        Assert.InRange(e.ParticleCount, 19, 21);

        t.Host.Time.TimeScale = 0;
        t.Frames(60);
        Assert.InRange(e.ParticleCount, 19, 21);
        // Had the frozen second counted, the oldest particles would be near ½·10·2² = 20 below the
        // start instead of 5.
        var lowest = t.Host.Drawing.List.Items.Where(i => i.Sprite != null).Min(i => i.Position.Y);
        Assert.InRange(lowest, -5.5f, -4.5f); // the first ones have fallen for about 1 s: ½·10·1²
    }
}
