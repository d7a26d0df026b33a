namespace Pudo.Game.Round;

/// <summary>A ghost block that starts invisible and fades in.</summary>
public sealed class AppearGhost : Ghost
{
    protected override bool StartsInvisible => true;
}
