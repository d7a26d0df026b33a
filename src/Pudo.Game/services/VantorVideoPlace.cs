namespace Pudo.Game.Services;

/// <summary>Where an ad request comes from; the game passes the same name for all three.</summary>
public sealed record VantorVideoPlace(string ClickPlace, string ShowPlace, string RewardPlace)
{
    public VantorVideoPlace(string place) : this(place, place, place) { }
}
