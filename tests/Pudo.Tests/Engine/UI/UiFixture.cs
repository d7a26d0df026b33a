using System.Numerics;
using Pudo.Engine;

namespace Pudo.Tests.Engine.UI;

/// <summary>A fresh headless host with a 540×960 window (one window pixel per reference pixel) and pointer helpers.</summary>
internal sealed class UiFixture : IDisposable
{
    private readonly GameHost.Scope scope;

    public UiFixture()
    {
        Host = new GameHost(new HostOptions
        {
            Seed = 1,
            WallClock = new ManualWallClock(new DateTime(2026, 12, 1, 12, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Utc),
            ConsoleLogLevel = LogLevel.Error + 1,
        });
        Host.Backend = new HeadlessBackend();
        scope = Host.MakeCurrent();
    }

    public GameHost Host { get; }
    public InputState Input => Host.Input;
    public UIHitTest Ui => UIHitTest.Of(Host);

    public void Frame() => Host.RunFrame(1f / 60f);

    public void Frames(int n) { for (int i = 0; i < n; i++) Frame(); }

    /// <summary>The pointer held down (or up) at a reference point for one frame.</summary>
    public void Pointer(Vector2 referencePoint, bool down)
    {
        Input.SetPointer(Host.Screen.ReferenceToWindow(referencePoint), down);
        Frame();
    }

    /// <summary>Press at one point, move through the others, release at the last.</summary>
    public void Gesture(params Vector2[] points)
    {
        for (int i = 0; i < points.Length; i++) Pointer(points[i], true);
        Pointer(points[^1], false);
    }

    public void Dispose()
    {
        scope.Dispose();
        Host.Dispose();
    }
}
