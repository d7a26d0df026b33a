namespace Pudo.Game.Sound;

/// <summary>The three sound channels, each with its own switch and volume.</summary>
public enum SoundType
{
    BGM = 0,
    SE = 1,
    Voice = 2,
}
