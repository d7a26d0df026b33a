namespace Pudo.Game.Round;

/// <summary>The states of a round, shared by the main, mission and gravity controllers.</summary>
public enum GameState
{
    None = 0,
    /// <summary>Title page shown, no round yet.</summary>
    Waiting = 1,
    /// <summary>A round in progress: taps make the girl jump.</summary>
    Jumping = 2,
    /// <summary>Passed through on the way back into the round after a rewarded-video continue.</summary>
    Continue = 3,
    RocketContinue = 4,
    EndRocketContinue = 5,
    ShieldContinue = 6,
    /// <summary>A rocket flight; held until the girl lands again.</summary>
    Rocket = 7,
    /// <summary>Passed through when the rocket flight ends.</summary>
    EndRocket = 8,
    /// <summary>The round is over: result camera and end flow.</summary>
    Result = 9,
    /// <summary>A mission stage is cleared (mission controller only).</summary>
    Clear = 10,
}
