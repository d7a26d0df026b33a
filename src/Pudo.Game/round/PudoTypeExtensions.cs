namespace Pudo.Game.Round;

/// <summary>What a kind of flying object is.</summary>
public static class PudoTypeExtensions
{
    /// <summary>False for the hazards, which never join the stack.</summary>
    public static bool IsStackable(this PudoType type)
        => type is not (PudoType.FailObject or PudoType.OverFailObject or PudoType.OverDisappearFailGhost or PudoType.OverAppearFailGhost);

    /// <summary>True for the hazards that fly two levels above the stack.</summary>
    public static bool IsOverObject(this PudoType type)
        => type is PudoType.OverFailObject or PudoType.OverDisappearFailGhost or PudoType.OverAppearFailGhost;
}
