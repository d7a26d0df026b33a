namespace Pudo.Game.Round;

/// <summary>The physics model of the running scene.</summary>
public enum GameModel
{
    Default = 0,
    Gravity = 1,
    Mission = 2,
}
