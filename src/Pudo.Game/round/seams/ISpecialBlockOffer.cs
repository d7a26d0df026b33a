namespace Pudo.Game.Round;

/// <summary>
/// The video-reward dialogs offered after a miss when an avatar block or a pet-egg block was
/// landed on. Each runs <c>closed</c> when it has gone.
/// </summary>
public interface ISpecialBlockOffer
{
    void OfferAvatar(Action closed);
    void OfferPetEgg(Action closed);
}

/// <summary>Until the dialogs exist no offer is made and the round goes on at once.</summary>
public sealed class NoSpecialBlockOffer : ISpecialBlockOffer
{
    public static readonly NoSpecialBlockOffer Instance = new();
    public void OfferAvatar(Action closed) => closed();
    public void OfferPetEgg(Action closed) => closed();
}
