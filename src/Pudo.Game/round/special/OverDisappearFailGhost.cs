namespace Pudo.Game.Round;

/// <summary>A ghost hazard two levels up that starts visible and fades out.</summary>
public sealed class OverDisappearFailGhost : FailGhost
{
    protected override bool StartsInvisible => false;
}
