namespace Pudo.Game.Round;

/// <summary>The continue dialog: asks whether to watch a video to go on; runs yes or no when it closes.</summary>
public interface IContinueOffer
{
    void ShowDialog(Action yes, Action no);
}

/// <summary>Until the dialog exists the offer is declined at once, so the round ends normally.</summary>
public sealed class DeclinedContinueOffer : IContinueOffer
{
    public static readonly DeclinedContinueOffer Instance = new();
    public void ShowDialog(Action yes, Action no) => no();
}
