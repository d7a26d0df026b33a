namespace Pudo.Game.Services;

/// <summary>The outcome of an ad request, as the ad service reports it.</summary>
public enum VantorVideoStatus
{
    /// <summary>No network.</summary>
    NONET = 0,
    /// <summary>No video ready.</summary>
    NOREADY = 1,
    /// <summary>The reward is earned.</summary>
    SUCCESS = 2,
    /// <summary>The video failed.</summary>
    FAIL = 3,
    /// <summary>The player left the video.</summary>
    CANCEL = 4,
    /// <summary>The video started (ignored by the game).</summary>
    SHOW = 5,
    /// <summary>The video closed (ignored by the game).</summary>
    CLOSE = 6,
}
