/*
 * Checks the delayed calls a component can start: lerps, timers and waits counted in seconds, real
 * time, frames or physics steps. A TestHost is made first and an Owner under it, since a call
 * belongs to its owner and is dropped when the owner is destroyed. After the immediate first step
 * of a lerp or timer, calls advance only as the test runs frames, so steps and counters can be
 * predicted.
 */
using Pudo.Engine;
using Pudo.Tests.Support;

namespace Pudo.Tests.Engine.Core;

public class DelayedCallTests
{
    private sealed class Owner : Component { }

    private static Owner MakeOwner() => new SceneObject("owner").AddComponent<Owner>();

    [Fact]
    public void Lerp_steps_zero_at_once_and_one_at_the_end()
    {
        using var t = new TestHost();
        var o = MakeOwner();
        var steps = new List<float>();
        int ended = 0;
        // Frames of 0.02 over 0.05 s give 0, 0.4 and 0.8; the next would be 1.2 and is capped at
        // 1. The two frames after that add nothing, hence four steps.
        o.CallLerp(0.05f, s => steps.Add(s), () => ended++);
        Assert.Equal(new[] { 0f }, steps);
        t.Frames(5, 0.02f);
        Assert.Equal(1, ended);
        Assert.Equal(1f, steps[^1]);
        Assert.Equal(0.4f, steps[1], 3);
        Assert.Equal(0.8f, steps[2], 3);
        Assert.Equal(4, steps.Count);
    }

    [Fact]
    public void Timer_ticks_at_once_then_every_interval_then_ends()
    {
        using var t = new TestHost();
        var o = MakeOwner();
        var ticks = new List<int>();
        bool ended = false;
        // 1 s at 0.25 s intervals allows four ticks, at 0, 0.25, 0.5 and 0.75. At 1 s the end
        // callback runs in place of a fifth tick.
        o.CallTimer(1f, 0.25f, n => ticks.Add(n), () => ended = true);
        Assert.Equal(new[] { 1 }, ticks);
        t.Frames(10, 0.1f);
        Assert.Equal(new[] { 1, 2, 3, 4 }, ticks);
        Assert.True(ended);
    }

    [Fact]
    public void Scaled_calls_freeze_at_time_scale_zero_while_real_time_and_frame_waits_go_on()
    {
        using var t = new TestHost();
        var o = MakeOwner();
        bool scaled = false, real = false, frames = false;
        float lastLerp = -1;
        o.CallWaitForSeconds(0.1f, () => scaled = true);
        o.CallWaitForRealTimeSeconds(0.1f, () => real = true);
        o.CallWaitForFrame(3, () => frames = true);
        o.CallLerp(0.1f, s => lastLerp = s);
        t.Host.Time.TimeScale = 0;
        t.Frames(10);
        Assert.False(scaled);
        Assert.Equal(0f, lastLerp);
        Assert.True(real);
        Assert.True(frames);
        t.Host.Time.TimeScale = 1;
        t.Frames(10);
        Assert.True(scaled);
        Assert.Equal(1f, lastLerp);
    }

    [Fact]
    public void Frame_waits_run_on_the_frame_asked_for()
    {
        using var t = new TestHost();
        var o = MakeOwner();
        long ranAt = -1, oneAt = -1;
        // Read between frames, FrameCount is already the number the next frame will carry, so the
        // one-frame wait ends at start and the three-frame wait at start + 2.
        long start = t.Host.Time.FrameCount;
        o.CallWaitForFrame(3, () => ranAt = t.Host.Time.FrameCount);
        o.CallWaitForOneFrame(() => oneAt = t.Host.Time.FrameCount);
        t.Frames(5);
        Assert.Equal(start, oneAt);       // the first frame run after the call
        Assert.Equal(start + 2, ranAt);   // the third frame run after the call
    }

    [Fact]
    public void A_destroyed_owner_stops_its_calls_and_SafeStop_ignores_empty_handles()
    {
        using var t = new TestHost();
        var o = MakeOwner();
        int runs = 0;
        o.CallWaitForSeconds(0.05f, () => runs++);
        var h = o.CallLerp(1f, _ => runs++);
        o.SafeStop(null);
        o.SafeStop(h);
        // Destroy takes effect at the end of the first frame, before the 0.05 s wait is due, so
        // the wait is dropped with its owner.
        SceneObject.Destroy(o.SceneObject);
        t.Frames(10);
        Assert.Equal(1, runs); // only the lerp's step(0) at the call
        Assert.Equal(0, t.Host.Calls.Count);
    }

    [Fact]
    public void Physics_step_waits_count_fixed_steps()
    {
        using var t = new TestHost();
        var o = MakeOwner();
        long at = -1;
        o.CallWaitForPhysicsSteps(3, () => at = t.Host.Time.FixedStepCount);
        t.Frames(2, 2f / 60f); // two steps per frame
        // Four steps run in total and the callback comes in the third. The counter already
        // includes the running step, unlike FrameCount.
        Assert.Equal(3, at);
    }

    [Fact]
    public void Fixed_steps_follow_the_time_scale()
    {
        using var t = new TestHost();
        t.Host.Time.TimeScale = 0.5f;
        t.Frames(60);
        Assert.InRange(t.Host.Time.FixedStepCount, 29, 31);
        t.Host.Time.TimeScale = 0;
        long before = t.Host.Time.FixedStepCount;
        t.Frames(60);
        Assert.Equal(before, t.Host.Time.FixedStepCount);
    }
}
