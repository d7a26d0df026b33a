using Pudo.Engine;
using Pudo.Game.Data;
using Pudo.Game.Services;

namespace Pudo.Game.Round;

/// <summary>
/// When a round offers an item block (rocket or shield), and the counters kept across runs that
/// decide it: players who keep missing their best get an item at about the height they usually
/// reach.
/// </summary>
public sealed partial class PudoManager
{
    public const string ItemFrontXKey = "itemFrontX";
    public const string DoNotGetHighScoreNumberKey = "doNotGetHightScoreNumber";
    public const string RocketVideoShowFinishKey = "RocketVideoShow_Finish";

    public bool last_item_over = true;
    public int next_item_PudoCount;
    public bool isShowShieldFlg;
    public bool boolShowItemFlg;
    public bool boolEveryMShowItemFlg;
    public bool min_Land_show;
    public int min_Land_show_flg;
    public bool firstItemFlg;

    public static List<int> landList => Run.landList;

    /// <summary>Rocket three times in four; a round offers at most one shield.</summary>
    public PudoType GetTypeByRadom()
    {
        if (isShowShieldFlg) return PudoType.Rocket;
        int r = global::Pudo.Engine.Random.Range(0, 100);
        if (r < StaticOnlineParams.roketRadomPercent.GetInt()) return PudoType.Rocket;
        isShowShieldFlg = true;
        return PudoType.Shield;
    }

    public void SetShowItemAttribute()
    {
        boolShowItemFlg = false;
        boolEveryMShowItemFlg = false;
        firstItemFlg = false;
        if (StaticOnlineParams.PropsOutside.IsOn() || !StaticOnlineParams.PropSwitch.IsOn()) return;
        if (CheckItemFrontX() && EncryptedPrefs.GetInt(DoNotGetHighScoreNumberKey, 0) >= StaticOnlineParams.doNotGetHightScoreN.GetInt())
        {
            next_item_PudoCount = GetMinLandedPudoCount();
            VantorAnalyticsManager.DesignEvent(VantorLogType.PublisherLog, AnalyticsVocabulary.First.Behavior, AnalyticsVocabulary.Second.Prop, AnalyticsVocabulary.Third.Trigger);
            boolShowItemFlg = true;
            firstItemFlg = true;
        }
        if (StaticOnlineParams.M_Switch.IsOn()) boolEveryMShowItemFlg = true;
    }

    public void ResetItem() => SetShowItemAttribute();

    /// <summary>Not for a fresh install's first round (0), nor for rounds before the set threshold.</summary>
    public static bool CheckItemFrontX()
    {
        int x = EncryptedPrefs.GetInt(ItemFrontXKey, -1);
        return (x > 0 && x >= StaticOnlineParams.frontXDontShowItem.GetInt()) || x < 0;
    }

    /// <summary>The smallest of the last n landed counts (n = "doNotGetHightScoreN"), 0 for none.</summary>
    public static int GetMinLandedPudoCount() => GetMinLandedPudoCount(landList, StaticOnlineParams.doNotGetHightScoreN.GetInt());

    public static int GetMinLandedPudoCount(IReadOnlyList<int> list, int n)
    {
        if (list.Count == 0) return 0;
        int from = n > 0 ? Math.Max(0, list.Count - n) : 0;
        int min = int.MaxValue;
        for (int i = from; i < list.Count; i++) min = Math.Min(min, list[i]);
        return min;
    }

    public void SetNextItem()
    {
        int every = StaticOnlineParams.add_item_every_M.GetInt();
        if (PlainPrefs.GetInt(RocketVideoShowFinishKey, 0) == 1)
        {
            PlainPrefs.SetInt(RocketVideoShowFinishKey, 0);
            next_item_PudoCount = LandedPudoCount + every;
        }
        else if (boolEveryMShowItemFlg && boolShowItemFlg)
        {
            last_item_over = true;
            next_item_PudoCount = LandedPudoCount + every;
        }
        else
        {
            last_item_over = false;
            next_item_PudoCount = 0;
        }
    }

    public void SuccessTriggerItem()
    {
        if (firstItemFlg)
        {
            firstItemFlg = false;
            VantorAnalyticsManager.DesignEvent(VantorLogType.PublisherLog, AnalyticsVocabulary.First.Behavior, AnalyticsVocabulary.Second.Prop, AnalyticsVocabulary.Third.Success);
        }
        EncryptedPrefs.SetInt(DoNotGetHighScoreNumberKey, 0);
        var list = landList;
        for (int i = 0; i < list.Count; i++) EncryptedPrefs.DeleteKey(Const.item_landList + i + "]");
        list.Clear();
    }

    /// <summary>Once per run: a first launch starts the round count at 0; the landed counts come back from the store.</summary>
    public void InitItem()
    {
        var run = Run;
        if (!run.firstInitFlg) return;
        run.firstInitFlg = false;
        if (EncryptedPrefs.GetInt(ItemFrontXKey, -1) < 0 && Services.VantorLaunch.IsFirstLaunch) EncryptedPrefs.SetInt(ItemFrontXKey, 0);
        run.landList.Clear();
        for (int i = 0; EncryptedPrefs.HasKey(Const.item_landList + i + "]"); i++)
            run.landList.Add(EncryptedPrefs.GetInt(Const.item_landList + i + "]", 0));
    }

    public void AddIemFrontX()
    {
        int x = EncryptedPrefs.GetInt(ItemFrontXKey, -1);
        if (x >= 0) EncryptedPrefs.SetInt(ItemFrontXKey, x + 1);
    }

    /// <summary>Round end, before the best score is updated: a round that missed its item or its best is remembered.</summary>
    public void GameOverCheckItem()
    {
        var data = GameDataManager.GameData;
        int score = scoreManager != null ? scoreManager.score : 0;
        bool missedItem = firstItemFlg;
        bool missedBest = StaticOnlineParams.PropSwitch.IsOn() && data.playCount >= 2 && score < data.highScore && !boolShowItemFlg;
        if (!missedItem && !missedBest) return;
        EncryptedPrefs.SetInt(DoNotGetHighScoreNumberKey, EncryptedPrefs.GetInt(DoNotGetHighScoreNumberKey, 0) + 1);
        AddlandList();
    }

    private void AddlandList()
    {
        var list = landList;
        list.Add(LandedPudoCount);
        EncryptedPrefs.SetInt(Const.item_landList + (list.Count - 1) + "]", LandedPudoCount);
    }

    // ---- pet skills' hooks ----

    public void ResetPetSkill()
    {
        getPetRandom = StaticOnlineParams.pet_rate.GetInt() / 100f;
        skillRocketLandNum = 0;
    }

    public void SetPetRandom(float add) => getPetRandom = StaticOnlineParams.pet_rate.GetInt() / 100f + add;

    public void SetRocketLandNum(int n) => skillRocketLandNum = n;

    /// <summary>The special block this round holds back for its spawn count: a pet egg or an avatar block.</summary>
    private void PrepareWaitingSpecialPudo()
    {
        var data = GameDataManager.GameData;
        if (!data.CheckAdReward(AdRewardType.Avatar)) return;
        if (LocalCacheManager.Load(Const.AdRewardAvatarPlayCountCacheTag, 0) >= data.playCount) return;
        if (StaticOnlineParams.Pet.IsOn() && global::Pudo.Engine.Random.value <= getPetRandom && PetOffers.RandomListCount > 0)
        {
            waitingPudoType = PudoType.PetEgg;
            return;
        }
        foreach (var a in Catalogue.All)
        {
            if (a.acquisitionCondition == (int)AcquisitionCondition.AdRewardPudo && !data.HasAvatar(a))
            {
                waitingPudoType = PudoType.Avatar;
                return;
            }
        }
    }
}
