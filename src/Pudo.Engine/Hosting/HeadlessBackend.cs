namespace Pudo.Engine;

/// <summary>
/// No window, no audio, no network: fixed 1/60 s frames as fast as the machine goes. The draw
/// list is still built (so its cost is measured) and the wall clock, when manual, advances
/// exactly one frame time per frame.
/// </summary>
public sealed class HeadlessBackend : IHostBackend, IFrameDriver
{
    public const float FrameSeconds = 1f / 60f;
    private long framesDrawn;

    public void PollInput(InputState input) { }

    public void Draw(GameHost host)
    {
        host.Drawing.Build();
        if (host.WallClock is ManualWallClock clock)
        {
            // 1/60 s is not a whole number of ticks: step so that n frames are exactly n/60 s.
            long before = framesDrawn * TimeSpan.TicksPerSecond / 60;
            framesDrawn++;
            clock.Advance(TimeSpan.FromTicks(framesDrawn * TimeSpan.TicksPerSecond / 60 - before));
        }
    }

    public bool CloseRequested => false;
    public float NextFrameDelta(GameHost host) => FrameSeconds;
    public void PrepareFinalFrame() { }
    public bool ReadyToExit(GameHost host, bool mustFinish) => true;
}
