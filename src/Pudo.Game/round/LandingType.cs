namespace Pudo.Game.Round;

/// <summary>Where a block stopped relative to the stack's centre line when the girl landed on it.</summary>
public enum LandingType
{
    /// <summary>Within the perfect band.</summary>
    Just = 1,
    Center = 2,
    Left = 3,
    Right = 4,
}
