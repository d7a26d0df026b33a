namespace Pudo.Engine;

/// <summary>
/// No window, no audio, no network: the draw list is still built (so its cost is measured)
/// and the wall clock, when manual, advances exactly one frame time per frame.
/// </summary>
public sealed class HeadlessBackend : IHostBackend
{
    public const float FrameSeconds = 1f / 60f;

    public void PollInput(InputState input) { }

    public void Draw(GameHost host)
    {
        host.Drawing.Build();
        if (host.WallClock is ManualWallClock clock) clock.Advance(TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60));
    }
}
