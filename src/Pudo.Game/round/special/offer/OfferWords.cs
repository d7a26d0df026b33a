namespace Pudo.Game.Round;

/// <summary>Interface word ids of the offers after a round (the English is the fallback shown until the word tables answer).</summary>
public static class OfferWords
{
    public const int WatchVideo = 6305;
    public const int NoThanks = 6203;

    public const int AvatarTitle = 6401;
    public const int AvatarPrompt = 6402;
    public const int AvatarGot = 6403;
    public const int EggTitle = 6404;
    public const int EggPrompt = 6405;
    public const int EggGot = 6406;
}
