/*
 * Each public starter builds a CallHandle through Add, fills in the fields its kind needs, and
 * leaves it in one of two lists: physics-step calls in stepCalls, the rest in frameCalls.
 * GameHost.RunFrame drives both lists through RunPhysicsStep and RunFrame, which pass each live
 * handle to Advance. Callbacks run inside try blocks, so one that throws is logged and stops only
 * its own call. Stopped and finished handles are just flagged during a walk and leave the lists in
 * Compact, which keeps indices steady while callbacks start or stop other calls.
 */
namespace Pudo.Engine;

/// <summary>
/// Runs the delayed calls of one host. Frame and time calls advance once per frame after
/// Update; physics-step calls after each fixed step. A call never advances in the frame
/// that started it, so "wait one frame" means the next frame.
/// </summary>
public sealed class CallScheduler
{
    private readonly GameHost host;
    private readonly List<CallHandle> frameCalls = new();
    private readonly List<CallHandle> stepCalls = new();
    /// <summary>
    /// Above zero while a list is being walked; StopAll then only sets flags and leaves removal to
    /// the walk's own Compact.
    /// </summary>
    private int walking;

    internal CallScheduler(GameHost host) { this.host = host; }

    /// <summary>
    /// Stopped or finished calls still count until the next Compact removes them.
    /// </summary>
    public int Count => frameCalls.Count + stepCalls.Count;

    private CallHandle Add(Component? owner, CallClock clock)
    {
        // Made during a frame: first advances next frame. Made between frames: the next frame counts.
        long start = host.InFrame ? host.Time.FrameCount : host.Time.FrameCount - 1;
        // RunFrame skips a handle while StartFrame >= the current frame. Started during frame 10
        // it holds 10 and first advances in frame 11; started between frames, with the counter
        // already at 11, it also holds 10 and advances in frame 11.
        var h = new CallHandle { Owner = owner, Clock = clock, StartFrame = start };
        (clock == CallClock.PhysicsSteps ? stepCalls : frameCalls).Add(h);
        return h;
    }

    public CallHandle AfterFrames(Component? owner, int frames, Action action)
    {
        var h = Add(owner, CallClock.Frames);
        // Zero or negative counts become 1, so the action never runs inside this call.
        h.FramesLeft = Math.Max(1, frames);
        h.OnEnd = action;
        return h;
    }

    public CallHandle AfterPhysicsSteps(Component? owner, int steps, Action action)
    {
        var h = Add(owner, CallClock.PhysicsSteps);
        h.FramesLeft = Math.Max(1, steps);
        h.OnEnd = action;
        return h;
    }

    public CallHandle AfterSeconds(Component? owner, float seconds, bool realTime, Action? end, Action<float>? progress = null)
    {
        var h = Add(owner, realTime ? CallClock.Real : CallClock.Scaled);
        // With zero or negative seconds the end action runs on the first advance, not here.
        h.Duration = seconds;
        h.OnEnd = end;
        h.Step = progress;
        return h;
    }

    public CallHandle Lerp(Component? owner, float duration, CallClock clock, Action<float> step, Action? end)
    {
        var h = Add(owner, clock);
        h.IsLerp = true;
        h.Duration = duration;
        h.Step = step;
        h.OnEnd = end;
        // The step runs with 0 before the caller has the handle. If it throws, the call is over at
        // once and the end action never runs.
        if (!SafeStep(h, 0f)) h.Done = true;
        return h;
    }

    public CallHandle Timer(Component? owner, float duration, float interval, bool realTime, Action<int> tick, Action? end)
    {
        var h = Add(owner, realTime ? CallClock.Real : CallClock.Scaled);
        h.IsTimer = true;
        h.Duration = duration;
        // With no positive interval the next tick lies beyond reach, so only tick 1 and the end
        // action run.
        h.Interval = interval <= 0 ? double.MaxValue : interval;
        h.Tick = tick;
        h.OnEnd = end;
        h.Ticks = 1;
        if (!SafeTick(h, 1)) h.Done = true;
        return h;
    }

    internal void StopAll(Component owner)
    {
        foreach (var h in frameCalls) if (h.Owner == owner) h.Stopped = true;
        foreach (var h in stepCalls) if (h.Owner == owner) h.Stopped = true;
        // Removing entries during a walk would shift the indices that the walk is using.
        if (walking == 0) Compact();
    }

    internal void RunFrame()
    {
        if (frameCalls.Count == 0) return;
        walking++;
        // Calls added by callbacks land past n and are left for a later walk.
        int n = frameCalls.Count;
        long frame = host.Time.FrameCount;
        for (int i = 0; i < n; i++)
        {
            var h = frameCalls[i];
            if (h.Stopped || h.Done || h.StartFrame >= frame) continue;
            // An owner can die between the start of the call and this frame. Calls without an
            // owner skip the test and run until done or stopped.
            if (h.Owner != null && !Component.IsAlive(h.Owner)) { h.Stopped = true; continue; }
            Advance(h);
        }
        walking--;
        Compact();
    }

    internal void RunPhysicsStep()
    {
        if (stepCalls.Count == 0) return;
        walking++;
        int n = stepCalls.Count;
        for (int i = 0; i < n; i++)
        {
            var h = stepCalls[i];
            // StartFrame plays no part here: a call added from FixedUpdate is counted by the step
            // in progress, while one added during this walk waits for the next step.
            if (h.Stopped || h.Done) continue;
            if (h.Owner != null && !Component.IsAlive(h.Owner)) { h.Stopped = true; continue; }
            Advance(h);
        }
        walking--;
        Compact();
    }

    private void Advance(CallHandle h)
    {
        var t = host.Time;
        double dt = h.Clock switch
        {
            CallClock.Scaled => t.DeltaTime,
            CallClock.Real => t.UnscaledDeltaTime,
            CallClock.Smooth => t.SmoothDeltaTime,
            CallClock.PhysicsSteps => t.FixedDeltaTime,
            _ => 0,
        };

        // Lerps must be handled before the counting branch, because a fixed lerp also uses the
        // PhysicsSteps clock and would otherwise be treated as a step count.
        if (h.IsLerp)
        {
            h.Elapsed += dt;
            // A zero or negative duration counts as complete, which avoids the division and goes
            // straight to step(1).
            double p = h.Duration <= 0 ? 1 : h.Elapsed / h.Duration;
            if (p < 1) { SafeStep(h, (float)p); return; }
            h.Done = true;
            if (SafeStep(h, 1f) && h.OnEnd != null) Safe(h, h.OnEnd);
            return;
        }

        if (h.IsTimer)
        {
            h.Elapsed += dt;
            // Tick k+1 is due at k * Interval, and one long frame can deliver several. With
            // duration 3 and interval 1, ticks 1, 2 and 3 come at 0, 1 and 2 seconds; at 3 the
            // strict < Duration test blocks a fourth and the end action runs. Stopped is tested
            // again because a tick may stop its own timer.
            while (!h.Stopped && h.Ticks * h.Interval <= h.Elapsed && h.Ticks * h.Interval < h.Duration)
            {
                h.Ticks++;
                if (!SafeTick(h, h.Ticks)) return;
            }
            if (h.Elapsed >= h.Duration && !h.Stopped)
            {
                h.Done = true;
                if (h.OnEnd != null) Safe(h, h.OnEnd);
            }
            return;
        }

        if (h.Clock is CallClock.Frames or CallClock.PhysicsSteps)
        {
            // A count of 3 goes 2, 1, 0 and ends on the third advance.
            if (--h.FramesLeft > 0) return;
            h.Done = true;
            if (h.OnEnd != null) Safe(h, h.OnEnd);
            return;
        }

        h.Elapsed += dt;
        // Progress receives elapsed seconds, not a fraction, and is left out on the advance that
        // reaches the duration.
        if (h.Step != null && h.Elapsed < h.Duration && !SafeStep(h, (float)h.Elapsed)) return;
        if (h.Elapsed >= h.Duration)
        {
            h.Done = true;
            if (h.OnEnd != null) Safe(h, h.OnEnd);
        }
    }

    // Steps and ticks are called directly, not through a lambda: a lambda capturing the handle
    // would make every advance of every running call allocate.
    private bool SafeStep(CallHandle h, float t)
    {
        try { h.Step!(t); return true; }
        catch (Exception ex) { return Fail(h, ex); }
    }

    private bool SafeTick(CallHandle h, int n)
    {
        try { h.Tick!(n); return true; }
        catch (Exception ex) { return Fail(h, ex); }
    }

    /// <summary>
    /// Returns false so that SafeStep and SafeTick can pass the failure straight to their callers.
    /// </summary>
    private bool Fail(CallHandle h, Exception ex)
    {
        h.Stopped = true;
        host.Log.Exception(ex, "delayed call" + (h.Owner != null ? " of " + h.Owner.GetType().Name : ""));
        return false;
    }

    private bool Safe(CallHandle h, Action a)
    {
        try { a(); return true; }
        catch (Exception ex)
        {
            h.Stopped = true;
            host.Log.Exception(ex, "delayed call" + (h.Owner != null ? " of " + h.Owner.GetType().Name : ""));
            return false;
        }
    }

    private void Compact()
    {
        frameCalls.RemoveAll(static h => h.Stopped || h.Done);
        stepCalls.RemoveAll(static h => h.Stopped || h.Done);
    }
}
