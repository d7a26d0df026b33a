namespace Pudo.Game.Round;

/// <summary>The round's offer after a miss: the video reward of the avatar or pet-egg block landed this round, over the round's frozen time.</summary>
public sealed class SpecialBlockOffer : ISpecialBlockOffer
{
    public void Offer(PudoType succeeded)
        => SpecialPudoOffer.CheckSpecialPudo(succeeded, static () => TimeManager.Instance.Stop(), static () => TimeManager.Instance.Reset());
}
