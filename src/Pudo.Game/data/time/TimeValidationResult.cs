namespace Pudo.Game.Data;

/// <summary>What the network time check found out about the device clock.</summary>
public enum TimeValidationResult
{
    /// <summary>The device clock is within the tolerance of network time.</summary>
    Success = 0,
    /// <summary>No network (on the desktop: no time server is set, or a headless run).</summary>
    OffLine = 1,
    /// <summary>No server answered.</summary>
    TimeOut = 2,
    /// <summary>The device clock is more than the tolerance behind network time.</summary>
    HardwareTimeShiftFaster = 3,
    /// <summary>The device clock is more than the tolerance ahead of network time.</summary>
    HardwareTimeShiftLater = 4,
}
