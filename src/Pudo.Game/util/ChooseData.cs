namespace Pudo.Game.Util;

/// <summary>
/// Base of every worksheet record that can be drawn by weight (avatars, spawn sets, pets).
/// </summary>
public class ChooseData
{
    /// <summary>The weight of this record in a weighted draw.</summary>
    public float ratio;
}
