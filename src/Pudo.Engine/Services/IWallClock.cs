namespace Pudo.Engine;

/// <summary>The wall clock for cool-downs, hatching and activities (never the frame clock).</summary>
public interface IWallClock
{
    DateTime UtcNow { get; }
    DateTime LocalNow { get; }
    TimeZoneInfo LocalZone { get; }
}

/// <summary>The machine's real clock.</summary>
public sealed class SystemWallClock : IWallClock
{
#pragma warning disable RS0030 // the one place that reads the machine's clock
    public DateTime UtcNow => DateTime.UtcNow;
    public DateTime LocalNow => DateTime.Now;
#pragma warning restore RS0030
    public TimeZoneInfo LocalZone => TimeZoneInfo.Local;
}

/// <summary>
/// A clock that only moves when told: tests set it, headless runs advance it
/// exactly one frame time per frame, and --clock starts it at a given moment.
/// </summary>
public sealed class ManualWallClock : IWallClock
{
    private DateTime utc;

    public ManualWallClock(DateTime startUtc, TimeZoneInfo? zone = null)
    {
        utc = DateTime.SpecifyKind(startUtc.ToUniversalTime(), DateTimeKind.Utc);
        LocalZone = zone ?? TimeZoneInfo.Local;
    }

    public DateTime UtcNow => utc;
    public DateTime LocalNow => DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(utc, LocalZone), DateTimeKind.Local);
    public TimeZoneInfo LocalZone { get; set; }

    public void Set(DateTime value) => utc = DateTime.SpecifyKind(value.ToUniversalTime(), DateTimeKind.Utc);
    public void Advance(TimeSpan by) => utc = utc.Add(by);
}

/// <summary>
/// A clock that starts at a given moment and then runs with the machine's clock
/// (window mode with --clock).
/// </summary>
public sealed class OffsetWallClock : IWallClock
{
    private readonly TimeSpan offset;
    private readonly SystemWallClock system = new();

    public OffsetWallClock(DateTime startUtc)
    {
        offset = startUtc.ToUniversalTime() - system.UtcNow;
    }

    public DateTime UtcNow => system.UtcNow + offset;
    public DateTime LocalNow => DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(UtcNow, LocalZone), DateTimeKind.Local);
    public TimeZoneInfo LocalZone => TimeZoneInfo.Local;
}
