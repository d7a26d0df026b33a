namespace Pudo.Game.Round;

/// <summary>
/// Offers of collectibles whose unlock condition was met (avatar, background and pet dialogs).
/// <see cref="CheckGetAvatar"/> answers true when the offer leaves the main scene.
/// </summary>
public interface IEarnedItemOffers
{
    bool CheckGetAvatar(bool isStageOnly);
}

/// <summary>Until the dialogs exist nothing is offered.</summary>
public sealed class NoEarnedItemOffers : IEarnedItemOffers
{
    public static readonly NoEarnedItemOffers Instance = new();
    public bool CheckGetAvatar(bool isStageOnly) => false;
}
