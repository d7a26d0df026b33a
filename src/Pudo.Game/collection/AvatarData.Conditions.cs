using System.Globalization;
using Pudo.Game.Data;
using Pudo.Game.Lang;
using Pudo.Game.Services;

namespace Pudo.Game;

// How an item is earned: the rule, the sentence that tells the player, and how far along they are.
public partial class AvatarData
{
    /// <summary>The first interface word of the condition texts; the text of condition c is word ConditionWordBase + c.</summary>
    public const int ConditionWordBase = 3000;
    public const string MissionTerm = "Space/over";
    public const string GravityCountTerm = "Gravity/Count";

    /// <summary>The condition is met now (false for every condition that no counter can meet).</summary>
    public bool CheckGetAvatar(GameData data)
    {
        switch (AcquisitionCondition)
        {
            case AcquisitionCondition.PetEgg:
                return PetEggRules.Find(this) is { } rule && rule.GetWay == PetEggRule.Gravity && data.gravityHighScore >= rule.GetValue;
            case AcquisitionCondition.EnglishDefault:
                return OnlineParams.GetBool(StaticOnlineParams.piza_default) && data.playCount >= value;
        }
        return Counter(data) is int n && n >= value;
    }

    /// <summary>The counter a threshold condition compares with; none for the other conditions.</summary>
    private int? Counter(GameData data) => AcquisitionCondition switch
    {
        AcquisitionCondition.PlayDays => data.dailyLoginCount,
        AcquisitionCondition.HighScore => data.highScore,
        AcquisitionCondition.TotalScore => data.totalScore,
        AcquisitionCondition.PlayCount => data.playCount,
        AcquisitionCondition.GachaCount => data.gachaCount,
        AcquisitionCondition.AdCount => data.adCount,
        AcquisitionCondition.GravityPlayCount => data.gravityPlayCount,
        _ => null,
    };

    /// <summary>How to earn the item, in the language in force.</summary>
    public string AcquisitionConditionText
    {
        get
        {
            var condition = AcquisitionCondition;
            switch (condition)
            {
                case AcquisitionCondition.Mission:
                    return LocalizePackage.Term(MissionTerm);
                case AcquisitionCondition.GravityPlayCount:
                    return Words.Format(LocalizePackage.Term(GravityCountTerm), value);
            }
            // The activity's play-count prize reads like its total-score one.
            int word = ConditionWordBase + (condition == AcquisitionCondition.LimitActivityPlayCount ? (int)AcquisitionCondition.LimitActivityTotalScore : acquisitionCondition);
            var text = LanguageManager.Instance.GetWordUI(word);
            return condition is AcquisitionCondition.Default or AcquisitionCondition.Gacha or AcquisitionCondition.AdRewardPudo
                or AcquisitionCondition.OwnedAtStart or AcquisitionCondition.PetEgg
                ? text
                : Words.Format(text, value);
        }
    }

    /// <summary>"counter/target" for conditions with a gauge, else empty.</summary>
    public string GetAcquisitionConditionProgressText(GameData data)
        => Progress(data) is var (now, target) ? string.Format(CultureInfo.InvariantCulture, "{0}/{1}", now, target) : "";

    /// <summary>counter ÷ target (may pass 1); negative when the condition has no gauge.</summary>
    public float GetAcquisitionConditionProgress(GameData data)
    {
        if (Progress(data) is not var (now, target)) return -1f;
        // A target of 0 or less is met from the start: a full gauge, not a division by zero.
        return target <= 0 ? 1f : now / (float)target;
    }

    private (int Now, int Target)? Progress(GameData data)
    {
        if (AcquisitionCondition == AcquisitionCondition.PetEgg)
            return PetEggRules.Find(this) is { GetWay: PetEggRule.Gravity } rule ? (data.gravityHighScore, rule.GetValue) : null;
        return Counter(data) is int n ? (n, value) : null;
    }
}
