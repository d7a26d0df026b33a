namespace Pudo.Game.Services;

/// <summary>
/// The moments the attribution service hears about, each with its own event token (a setting).
/// Which moment fires when, and the one-shot flags of the "once" ones, belong to the callers.
/// </summary>
public enum AttributionRole
{
    /// <summary>The main page shown for the first time ever (once).</summary>
    FirstMainPage,
    /// <summary>Every round start, any mode: the first of its two events.</summary>
    RoundStart,
    /// <summary>Every round start, any mode: the second of its two events.</summary>
    RoundStartSecond,
    /// <summary>The tenth main-mode round start (once).</summary>
    TenthRound,
    /// <summary>Every end of a main-mode or gravity-mode round.</summary>
    RoundEnd,
    /// <summary>The first end of a main-mode round (once).</summary>
    FirstRoundEnd,
    /// <summary>The first main-mode round end with "ClassicPlayTime" at the level-x round (once).</summary>
    LevelRound,
    /// <summary>The first start on the second day of play (once).</summary>
    SecondDay,
}
