using Pudo.Engine;
using Pudo.Game.Data;
using Pudo.Game.Lang;
using Pudo.Game.Services;
using Pudo.Game.Util;

namespace Pudo.Game.Round;

/// <summary>
/// What a round offers after a miss when the girl landed on an avatar or a pet-egg block: the
/// item for a video, in its dialog, with the round frozen while the dialog asks. Any other kind
/// (or nothing left to offer) just lets the round run on.
/// </summary>
public static class SpecialPudoOffer
{
    public const string AvatarPlace = AdManager.AdTypeAvatar;
    public const string EggPlace = AdManager.egg_get;

    /// <summary>
    /// The offer for the special block landed this round. <paramref name="freeze"/> holds the
    /// round's time while a dialog is up; <paramref name="restore"/> runs when it has closed
    /// (or at once when nothing is offered), so the result flow goes on.
    /// </summary>
    public static void CheckSpecialPudo(PudoType type, Action freeze, Action restore)
    {
        switch (type)
        {
            case PudoType.Avatar:
                OfferAvatar(freeze, restore);
                break;
            case PudoType.PetEgg:
                OfferPetEgg(freeze, restore);
                break;
            default:
                restore();
                break;
        }
    }

    /// <summary>
    /// One avatar a video can win: drawn by weight among the unowned ones of that condition. When
    /// none of them carries a weight the draw is even, so a block that promised an avatar keeps
    /// its promise.
    /// </summary>
    public static AvatarData? DrawAvatar()
    {
        var data = GameDataManager.GameData;
        var candidates = new List<AvatarData>();
        foreach (var a in SpreadsheetDataManager.Instance.GetBaseDataList<AvatarData>(Const.AvatarDataSheet))
            if (a.acquisitionCondition == (int)AcquisitionCondition.AdRewardPudo && !data.HasAvatar(a)) candidates.Add(a);
        if (candidates.Count == 0) return null;
        return candidates.RandomChooseRatio() ?? candidates.RandomChoose();
    }

    private static void OfferAvatar(Action freeze, Action restore)
    {
        var record = DrawAvatar();
        if (record == null)
        {
            // Won meanwhile (or never in the catalogue): nothing to offer, the round goes on.
            restore();
            return;
        }
        freeze();
        VantorAnalyticsManager.DesignEvent(VantorLogType.PublisherLog, AnalyticsVocabulary.First.Ad, AvatarPlace, AnalyticsVocabulary.Third.Impression);
        AdRewardAvatarDialogManager.ShowDialog(record, result => PlayVideo(AvatarPlace, result, () =>
        {
            var data = GameDataManager.GameData;
            data.AddAvatar(record);
            data.ShowedAdReward(AdRewardType.Avatar);
            data.adCount += 1;
        }), restore);
    }

    private static void OfferPetEgg(Action freeze, Action restore)
    {
        var pets = PetEggOffers.Service;
        var record = pets.Random();
        if (record == null)
        {
            restore();
            return;
        }
        freeze();
        VantorAnalyticsManager.DesignEvent(VantorLogType.PublisherLog, AnalyticsVocabulary.First.Ad, EggPlace, AnalyticsVocabulary.Third.Impression);
        VantorAnalyticsManager.App_Fun_Show(EggPlace + "Button", AnalyticsVocabulary.Function.Reward);
        AdRewardPetDialogManager.ShowDialog(record, result => PlayVideo(EggPlace, result, () =>
        {
            pets.SetEgging(record);
            var data = GameDataManager.GameData;
            data.AddEggsAvatar(record);
            data.ShowedAdReward(AdRewardType.Avatar);
            data.adCount += 1;
        }), restore);
    }

    /// <summary>
    /// A rewarded video at <paramref name="place"/>: success grants, saves and reports true; any
    /// failure shows its notice and reports false when the notice is closed.
    /// </summary>
    private static void PlayVideo(string place, Action<bool> result, Action grant)
    {
        AdManager.ShowRewardVideo(place, status =>
        {
            if (status == VantorVideoStatus.SUCCESS)
            {
                grant();
                // A reward the player watched a video for is written at once, not at the round's end.
                GameDataManager.SaveGameData();
                AnalyticsManager.ShowAd(place);
                result(true);
                return;
            }
            string term = AdManager.FailureTerm(status) ?? "AD/BREAK";
            VantorNotice.Show(LocalizePackage.Term(term), () => result(false));
        });
    }
}
