namespace Pudo.Game.Services;

/// <summary>Which services a design event goes to (a bit set; the game uses 32, 48 and 49).</summary>
[Flags]
public enum VantorLogType
{
    None = 0,
    /// <summary>The general game-analytics service: the name joined with ":".</summary>
    GameAnalytics = 1,
    /// <summary>A second analytics service; no event of the game selects it.</summary>
    SecondAnalytics = 2,
    /// <summary>The attribution service: the name joined with "_" as a token.</summary>
    Attribution = 4,
    /// <summary>A data service; not handled.</summary>
    DataService = 8,
    /// <summary>A further analytics service; not handled.</summary>
    FurtherAnalytics = 16,
    /// <summary>The publisher's event log: sort, position, type.</summary>
    PublisherLog = 32,

    /// <summary>48: reaches the publisher's log only.</summary>
    PublisherOnly = FurtherAnalytics | PublisherLog,
    /// <summary>49: the game-analytics service and the publisher's log.</summary>
    GameAndPublisher = GameAnalytics | FurtherAnalytics | PublisherLog,
}
