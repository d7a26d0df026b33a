namespace Pudo.Game.Round;

/// <summary>A ghost block that starts visible and fades out.</summary>
public sealed class DisappearGhost : Ghost
{
    protected override bool StartsInvisible => false;
}
