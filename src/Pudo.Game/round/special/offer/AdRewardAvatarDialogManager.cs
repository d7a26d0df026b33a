using Pudo.Engine;
using Pudo.Game.App;
using Pudo.Game.Data;

namespace Pudo.Game.Round;

/// <summary>
/// The avatar block's offer: the avatar it carried, for a video. A refusal pushes the next
/// avatar block further away: 10 rounds after the first no of this run, 20 after the second,
/// and so on (the spawner waits until the play count passes the cached count).
/// </summary>
public sealed class AdRewardAvatarDialogManager : AdRewardDialogBase
{
    public const string AvatarDataTag = "AdRewardAvatarDialogAvatarData";
    public const string YesCallbackTag = "AdRewardAvatarDialogYesCallback";
    public const string ClosedCallbackTag = "AdRewardAvatarDialogCallback";

    protected override GameScenes DialogScene => GameScenes.AdRewardAvatarDialog;
    protected override string ItemTag => AvatarDataTag;
    protected override string YesTag => YesCallbackTag;
    protected override string CallbackTag => ClosedCallbackTag;

    /// <summary>Queues the dialog: <paramref name="yes"/> gets a result action to call with whether the video granted the avatar.</summary>
    public static void ShowDialog(AvatarData avatarData, Action<Action<bool>> yes, Action closed)
        => QueueOpening(GameScenes.AdRewardAvatarDialog, AvatarDataTag, YesCallbackTag, ClosedCallbackTag, avatarData, yes, closed);

    protected override void OnDeclined()
    {
        int skips = LocalCacheManager.Load(Const.AdRewardAvatarSkipCacheTag, 1);
        LocalCacheManager.Save(Const.AdRewardAvatarPlayCountCacheTag, GameDataManager.GameData.playCount + 10 * skips);
        LocalCacheManager.Save(Const.AdRewardAvatarSkipCacheTag, skips + 1);
    }

    public static void Build(Scene _)
        => BuildDialog<AdRewardAvatarDialogManager>("AdRewardAvatarDialog",
            GameText.UI(OfferWords.AvatarTitle, "A present for you!"),
            GameText.UI(OfferWords.AvatarPrompt, "Watch a video to make this outfit yours!"),
            GameText.UI(OfferWords.AvatarGot, "It's yours!"),
            OfferItems.Picture, OfferItems.Name);
}
