/*
 * Offers a pet's egg for a video: ShowDialog queues the scene with the pet and both callbacks
 * stored under tags, and Build lays that scene out with the egg's words and picture. The overrides
 * name the same scene and tags for the base class.
 */
using Pudo.Engine;
using Pudo.Game.App;
using Pudo.Game.Data;

namespace Pudo.Game.Round;

/// <summary>The pet-egg block's offer: the egg of a pet, for a video. No simply closes it.</summary>
public sealed class AdRewardPetDialogManager : AdRewardDialogBase
{
    public const string AvatarDataTag = "AdRewardPetDialogAvatarData";
    public const string YesCallbackTag = "AdRewardPetDialogYesCallback";
    public const string ClosedCallbackTag = "AdRewardPetDialogCallback";

    protected override GameScenes DialogScene => GameScenes.AdRewardPetDialog;
    protected override string ItemTag => AvatarDataTag;
    protected override string YesTag => YesCallbackTag;
    protected override string CallbackTag => ClosedCallbackTag;

    /// <summary>
    /// The yes handler receives a result callback; SpecialPudoOffer calls it with true once the egg
    /// is granted and saved, or with false when the failure notice closes.
    /// </summary>
    public static void ShowDialog(AvatarData avatarData, Action<Action<bool>> yes, Action closed)
        => QueueOpening(GameScenes.AdRewardPetDialog, AvatarDataTag, YesCallbackTag, ClosedCallbackTag, avatarData, yes, closed);

    public static void Build(Scene _)
        => BuildDialog<AdRewardPetDialogManager>("AdRewardPetDialog",
            GameText.UI(OfferWords.EggTitle, "A pet egg for you!"),
            GameText.UI(OfferWords.EggPrompt, "Watch a video to take this egg home!"),
            GameText.UI(OfferWords.EggGot, "The egg is yours!"),
            OfferItems.EggPicture, OfferItems.Name);
}
