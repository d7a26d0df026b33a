namespace Pudo.Game.Services;

/// <summary>The services an event would reach on a phone; on the desktop they all end in the sink.</summary>
public enum AnalyticsService
{
    /// <summary>Design events of the general game-analytics service.</summary>
    GameAnalytics,
    /// <summary>Event tokens of the attribution service.</summary>
    Attribution,
    /// <summary>The publisher's event log (sort, position, type, extra).</summary>
    PublisherLog,
    /// <summary>The publisher's global event service (the values as a one-object JSON array).</summary>
    PublisherGlobalEvent,
    /// <summary>The publisher's key-event service (the values and "ryattrs" as a JSON object).</summary>
    PublisherKeyEvent,
    /// <summary>The engine's own custom-event analytics.</summary>
    Custom,
}
