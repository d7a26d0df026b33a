namespace Pudo.Engine;

/// <summary>
/// What paces the host loop: the headless driver hands out fixed 1/60 s frames at once, the
/// window waits for the display and reports when it is closed.
/// </summary>
public interface IFrameDriver
{
    /// <summary>The player closed the window (never, headless).</summary>
    bool CloseRequested { get; }

    /// <summary>Real seconds the coming frame stands for; may wait (frame pacing, minimised window).</summary>
    float NextFrameDelta(GameHost host);

    /// <summary>The coming frame is planned to be the run's last.</summary>
    void PrepareFinalFrame();

    /// <summary>
    /// Asked after each frame once the run wants to end: true when whatever the driver does at exit
    /// (a screenshot after the fade has finished) is done. With <paramref name="mustFinish"/> the next
    /// frame is the last one it gets.
    /// </summary>
    bool ReadyToExit(GameHost host, bool mustFinish);
}
