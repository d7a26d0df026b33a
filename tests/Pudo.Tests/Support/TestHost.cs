/*
 * Wraps a GameHost with a seed, a settable clock and a headless backend, so a test decides when
 * time passes by calling Frame or Frames.
 */
using Pudo.Engine;

namespace Pudo.Tests.Support;

/// <summary>A fresh headless host with a manual clock, current on this thread while the test runs.</summary>
public sealed class TestHost : IDisposable
{
    private readonly GameHost.Scope scope;

    public TestHost(int seed = 1, DateTime? clock = null, string? dataDir = null)
    {
        Clock = new ManualWallClock(clock ?? new DateTime(2026, 12, 1, 12, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Utc);
        // The threshold lies one above Error, which keeps errors off the console.
        Host = new GameHost(new HostOptions { Seed = seed, WallClock = Clock, DataDirectory = dataDir, ConsoleLogLevel = LogLevel.Error + 1 });
        Host.Backend = new HeadlessBackend();
        scope = Host.MakeCurrent();
    }

    public GameHost Host { get; }
    public ManualWallClock Clock { get; }

    public void Frame(float dt = 1f / 60f) => Host.RunFrame(dt);

    public void Frames(int n, float dt = 1f / 60f)
    {
        for (int i = 0; i < n; i++) Host.RunFrame(dt);
    }

    public void Dispose()
    {
        // Ends the host's time as the current one before the host itself is torn down.
        scope.Dispose();
        Host.Dispose();
    }
}
