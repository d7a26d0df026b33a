namespace Pudo.Game.Data;

/// <summary>Where the network time check stands.</summary>
public enum TimeValidateState
{
    Requesting = 0,
    Succeeded = 1,
    Failed = 2,
}
