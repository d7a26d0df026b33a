namespace Pudo.Engine;

public enum CallClock { Frames, PhysicsSteps, Scaled, Real, Smooth }

/// <summary>A running delayed call; keep it to stop the call early.</summary>
public sealed class CallHandle
{
    internal Component? Owner;
    internal CallClock Clock;
    internal long StartFrame;
    internal bool Stopped;
    internal bool Done;

    // What the call does, by form.
    internal int FramesLeft;
    internal double Duration;
    internal double Elapsed;
    internal double Interval;
    internal int Ticks;
    internal bool IsLerp;
    internal bool IsTimer;
    internal Action? OnEnd;
    internal Action<float>? Step;
    internal Action<int>? Tick;

    public bool IsRunning => !Stopped && !Done;
    public void Stop() => Stopped = true;
}
