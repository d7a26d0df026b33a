namespace Pudo.Engine;

/// <summary>
/// The host's two clocks: scaled time (follows <see cref="TimeScale"/>, stands still at 0)
/// and real time. Frame counts advance whatever the time scale.
/// </summary>
public sealed class TimeState
{
    /// <summary>Physics and FixedUpdate run at 60 steps a second of scaled time.</summary>
    public const float DefaultFixedDeltaTime = 1f / 60f;

    /// <summary>At most this many physics steps per frame, so a slow frame cannot snowball.</summary>
    public const int MaxFixedStepsPerFrame = 5;

    private float timeScale = 1f;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    public float DeltaTime { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }
    public float SmoothDeltaTime { get; internal set; }
    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;
    public double TimeSinceStart { get; internal set; }
    public double UnscaledTime { get; internal set; }
    public double RealtimeSinceStartup { get; internal set; }
    public double FixedTime { get; internal set; }
    public long FrameCount { get; internal set; }
    public long FixedStepCount { get; internal set; }
    public bool InFixedStep { get; internal set; }
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Largest real frame time taken into account (a stall is not a time jump).</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    internal double Accumulator;

    internal void BeginFrame(float realDelta)
    {
        if (realDelta < 0) realDelta = 0;
        RealtimeSinceStartup += realDelta;
        float clamped = Math.Min(realDelta, MaximumDeltaTime);
        UnscaledDeltaTime = clamped;
        UnscaledTime += clamped;
        DeltaTime = clamped * timeScale;
        TimeSinceStart += DeltaTime;
        SmoothDeltaTime = SmoothDeltaTime <= 0 ? DeltaTime : SmoothDeltaTime + (DeltaTime - SmoothDeltaTime) * 0.2f;
        Accumulator += DeltaTime;
    }
}

/// <summary>Static access to the current host's clocks.</summary>
public static class Time
{
    private static TimeState S => GameHost.Current.Time;
    public static float deltaTime => S.InFixedStep ? S.FixedDeltaTime : S.DeltaTime;
    public static float unscaledDeltaTime => S.UnscaledDeltaTime;
    public static float smoothDeltaTime => S.SmoothDeltaTime;
    public static float fixedDeltaTime { get => S.FixedDeltaTime; set => S.FixedDeltaTime = value; }
    public static float time => (float)S.TimeSinceStart;
    public static float unscaledTime => (float)S.UnscaledTime;
    public static float realtimeSinceStartup => (float)S.RealtimeSinceStartup;
    public static float timeScale { get => S.TimeScale; set => S.TimeScale = value; }
    public static int frameCount => (int)S.FrameCount;
}
