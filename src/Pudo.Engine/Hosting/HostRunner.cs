namespace Pudo.Engine;

/// <summary>Why a run ended.</summary>
public enum RunEnd { FrameLimit, StopCondition, QuitRequested, WindowClosed, Interrupted }

/// <summary>
/// The host loop: frames until the frame limit, a stop condition, the game's own quit, the
/// window closing or an interrupt; scripted input handed in before each frame. At the end the
/// app is paused and every scene destroyed (so their saves run) before anyone reads the results.
/// </summary>
public sealed class HostRunner
{
    /// <summary>Frames a driver may still ask for after the run wanted to end (a fade finishing).</summary>
    public const int MaxExtraFrames = 600;

    private readonly GameHost host;
    private readonly IFrameDriver driver;
    private volatile bool interrupted;

    public HostRunner(GameHost host, IFrameDriver driver)
    {
        this.host = host;
        this.driver = driver;
    }

    /// <summary>Quit after this many frames (frame 0 is the loop's first).</summary>
    public long? MaxFrames { get; set; }

    public InputScript? Input { get; set; }

    /// <summary>Checked after every frame; any true ends the run (later: a count of rounds).</summary>
    public List<Func<GameHost, bool>> StopConditions { get; } = new();

    /// <summary>Called just before each frame runs, after the scripted input of that frame.</summary>
    public event Action<GameHost>? BeforeFrame;

    /// <summary>Called after each frame.</summary>
    public event Action<GameHost>? AfterFrame;

    /// <summary>Ends the run after the current frame (Ctrl+C, SIGTERM); safe from any thread.</summary>
    public void Interrupt() => interrupted = true;

    public RunEnd Run()
    {
        RunEnd? end = null;
        int extra = 0;
        try
        {
            while (true)
            {
                if (end == null) end = WantsToEnd();
                if (end != null)
                {
                    bool mustFinish = extra >= MaxExtraFrames || end == RunEnd.Interrupted;
                    if (host.Time.FrameCount == 0 || driver.ReadyToExit(host, mustFinish) || extra > MaxExtraFrames) break;
                    extra++;
                }
                else if (MaxFrames is long max && host.Time.FrameCount == max - 1)
                {
                    driver.PrepareFinalFrame();
                }
                RunOneFrame();
            }
        }
        finally
        {
            host.SetPaused(true);
            host.Shutdown();
        }
        return end ?? RunEnd.FrameLimit;
    }

    private RunEnd? WantsToEnd()
    {
        if (interrupted) return RunEnd.Interrupted;
        if (MaxFrames is long max && host.Time.FrameCount >= max) return RunEnd.FrameLimit;
        if (driver.CloseRequested) return RunEnd.WindowClosed;
        if (host.QuitRequested) return RunEnd.QuitRequested;
        if (host.Time.FrameCount > 0)
            for (int i = 0; i < StopConditions.Count; i++)
                if (StopConditions[i](host)) return RunEnd.StopCondition;
        return null;
    }

    private void RunOneFrame()
    {
        float delta = driver.NextFrameDelta(host);
        Input?.Apply(host.Input, host.Time.FrameCount);
        BeforeFrame?.Invoke(host);
        host.RunFrame(delta);
        AfterFrame?.Invoke(host);
    }
}
