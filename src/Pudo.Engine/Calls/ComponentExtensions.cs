namespace Pudo.Engine;

/// <summary>
/// Delayed calls started on a component. Each returns a handle; all of a component's calls
/// stop when it is destroyed. Scaled forms freeze at time scale 0; real-time forms do not;
/// frame counts advance regardless.
/// </summary>
public static class ComponentExtensions
{
    private static CallScheduler S(Component c) => c.Host.Calls;

    public static CallHandle CallWaitForOneFrame(this Component c, Action action)
        => S(c).AfterFrames(c, 1, action);

    public static CallHandle CallWaitForFrame(this Component c, int frames, Action action)
        => S(c).AfterFrames(c, frames, action);

    public static CallHandle CallWaitForOnePhysicsStep(this Component c, Action action)
        => S(c).AfterPhysicsSteps(c, 1, action);

    public static CallHandle CallWaitForPhysicsSteps(this Component c, int steps, Action action)
        => S(c).AfterPhysicsSteps(c, steps, action);

    /// <summary>Runs the action once <paramref name="seconds"/> of scaled time have passed.</summary>
    public static CallHandle CallWaitForSeconds(this Component c, float seconds, Action action)
        => S(c).AfterSeconds(c, seconds, false, action);

    /// <summary>Real time: progress(elapsed) every frame until the end.</summary>
    public static CallHandle CallWaitForSeconds(this Component c, float seconds, Action<float> progress, Action end)
        => S(c).AfterSeconds(c, seconds, true, end, progress);

    public static CallHandle CallWaitForRealTimeSeconds(this Component c, float seconds, Action action)
        => S(c).AfterSeconds(c, seconds, true, action);

    public static CallHandle CallWaitForRealTimeSeconds(this Component c, float seconds, Action<float> progress, Action end)
        => S(c).AfterSeconds(c, seconds, true, end, progress);

    /// <summary>step(0) at once, then step(t) every frame with t += deltaTime / duration, then step(1) and end.</summary>
    public static CallHandle CallLerp(this Component c, float duration, Action<float> step, Action? end = null)
        => S(c).Lerp(c, duration, CallClock.Scaled, step, end);

    public static CallHandle CallFixedLerp(this Component c, float duration, Action<float> step, Action? end = null)
        => S(c).Lerp(c, duration, CallClock.PhysicsSteps, step, end);

    public static CallHandle CallLerpSmooth(this Component c, float duration, Action<float> step, Action? end = null)
        => S(c).Lerp(c, duration, CallClock.Smooth, step, end);

    public static CallHandle CallLerpRealtime(this Component c, float duration, Action<float> step, Action? end = null)
        => S(c).Lerp(c, duration, CallClock.Real, step, end);

    /// <summary>tick(1) at once, the next tick every interval, end after <paramref name="seconds"/>.</summary>
    public static CallHandle CallTimer(this Component c, float seconds, float interval, Action<int> tick, Action? end = null)
        => S(c).Timer(c, seconds, interval, false, tick, end);

    public static CallHandle CallTimerRealtime(this Component c, float seconds, float interval, Action<int> tick, Action? end = null)
        => S(c).Timer(c, seconds, interval, true, tick, end);

    /// <summary>Stops a call; an empty handle is ignored.</summary>
    public static void SafeStop(this Component c, CallHandle? handle)
    {
        handle?.Stop();
    }
}
