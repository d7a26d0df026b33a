namespace Pudo.Game.Data;

/// <summary>Kinds of rewarded video with a cool-down; the value is the index in the reward-time list.</summary>
public enum AdRewardType
{
    GachaCoin = 1,
    Avatar = 2,
    /// <summary>Size of the reward-time list (entry 0 belongs to no kind).</summary>
    Count = 3,
}
