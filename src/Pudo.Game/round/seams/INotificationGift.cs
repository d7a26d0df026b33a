namespace Pudo.Game.Round;

/// <summary>The gift of a round played after opening the app from its notification; <c>then</c> runs when it is done.</summary>
public interface INotificationGift
{
    void Offer(Action then);
}

/// <summary>Until the gift dialogs exist there is no gift: the round's books go on at once.</summary>
public sealed class NoNotificationGift : INotificationGift
{
    public static readonly NoNotificationGift Instance = new();
    public void Offer(Action then) => then();
}
