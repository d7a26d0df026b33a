namespace Pudo.Game.Round;

/// <summary>
/// What a miss offers when an avatar block or a pet-egg block was landed on this round: the
/// video-reward dialogs. <see cref="Offer"/> gets the kind landed on (<see cref="PudoType.Default"/>
/// when none); a dialog holds the round's time at 0 while it asks and gives it back when it closes.
/// </summary>
public interface ISpecialBlockOffer
{
    void Offer(PudoType succeeded);
}

/// <summary>Until the dialogs exist nothing is offered: the round's time runs on and the result flow goes on.</summary>
public sealed class NoSpecialBlockOffer : ISpecialBlockOffer
{
    public static readonly NoSpecialBlockOffer Instance = new();
    public void Offer(PudoType succeeded) => TimeManager.Instance.Reset();
}
