namespace Pudo.Game.Round;

/// <summary>A ghost hazard two levels up that starts invisible and fades in.</summary>
public sealed class OverAppearFailGhost : FailGhost
{
    protected override bool StartsInvisible => true;
}
