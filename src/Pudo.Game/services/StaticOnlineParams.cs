namespace Pudo.Game.Services;

/// <summary>
/// Every online parameter the game reads, with its built-in default. What each value does is
/// up to the code that reads it; this table only binds keys and defaults. Switches are on when
/// the value is exactly "on"; booleans when the integer is 1.
/// </summary>
public static class StaticOnlineParams
{
    /// <summary>
    /// The key of the round count at which the attribution "level" event fires. The attribution
    /// set-up names it; the desktop build has no attribution service, so this name serves.
    /// </summary>
    public const string LevelRoundKey = "level_round";

    // Switches.
    public static readonly VantorOnlineParam Pet = new("Pet", "on");
    public static readonly VantorOnlineParam PlayCountVideoGet = new("PlayCountVideoGet", "on");
    public static readonly VantorOnlineParam ActivityABTestSwitch = new("ActivityABTestSwitch", "on");
    public static readonly VantorOnlineParam MainAdUISwitch = new("MainAdUISwitch", "off");
    public static readonly VantorOnlineParam Leaderboard = new("Leaderboard", "on");
    public static readonly VantorOnlineParam ChallengeSwitch = new("ChallengeSwitch", "on");
    public static readonly VantorOnlineParam cross_switch_clear = new("cross_switch_clear", "off");
    public static readonly VantorOnlineParam PropSwitch = new("PropSwitch", "on");
    public static readonly VantorOnlineParam M_Switch = new("M_Switch", "on");
    public static readonly VantorOnlineParam PropsOutside = new("PropsOutside", "off");
    public static readonly VantorOnlineParam double_gold_switch = new("double_gold_switch", "off");

    // Booleans (the integer 1).
    public static readonly VantorOnlineParam piza_default = new("piza_default", "0");
    public static readonly VantorOnlineParam BoolOppo = new("BoolOppo", "0");

    // Integers.
    public static readonly VantorOnlineParam ActivityDays = new("ActivityDays", "3");
    public static readonly VantorOnlineParam ActivityForenoticeHours = new("ActivityForenoticeHours", "12");
    public static readonly VantorOnlineParam LevelRound = new(LevelRoundKey, "1");
    /// <summary>An empty value counts as 1.</summary>
    public static readonly VantorOnlineParam getmoregames = new("getmoregames", "0", intWhenEmpty: 1);
    public static readonly VantorOnlineParam ads_rv_limit_points = new("ads_rv_limit_points", "10");
    public static readonly VantorOnlineParam ads_rv_revive_times = new("ads_rv_revive_times", "1");
    public static readonly VantorOnlineParam ads_rv_revive_time_count = new("ads_rv_revive_time_count", "5");
    public static readonly VantorOnlineParam mission_revive_land = new("mission_revive_land", "5");
    public static readonly VantorOnlineParam SpeedABTest_PlayCount = new("SpeedABTest_PlayCount", "2");
    public static readonly VantorOnlineParam SpeedABTest_Score = new("SpeedABTest_Score", "10");
    public static readonly VantorOnlineParam SpeedABTest_SubSpeed = new("SpeedABTest_SubSpeed", "30");
    public static readonly VantorOnlineParam add_item_every_M = new("add_item_every_M", "15");
    public static readonly VantorOnlineParam roketRadomPercent = new("roketRadomPercent", "75");
    public static readonly VantorOnlineParam frontXDontShowItem = new("frontXDontShowItem", "0");
    public static readonly VantorOnlineParam doNotGetHightScoreN = new("doNotGetHightScoreN", "2");
    public static readonly VantorOnlineParam pet_rate = new("pet_rate", "80");
    public static readonly VantorOnlineParam GravityOpenScore = new("GravityOpenScore", "100");
    public static readonly VantorOnlineParam Gravity_ReviveScore = new("Gravity_ReviveScore", "5");
    public static readonly VantorOnlineParam Gravity_ReviveTimes = new("Gravity_ReviveTimes", "1");
    public static readonly VantorOnlineParam Gravity_PudoSpeed = new("Gravity_PudoSpeed", "0");
    public static readonly VantorOnlineParam GravityDragM = new("GravityDragM", "0");

    // Texts.
    /// <summary>Which slow-down variant the round offers.</summary>
    public static readonly VantorOnlineParam SpeedABTest_Type = new("SpeedABTest_Type", "pop_slow");

    /// <summary>Every parameter above, in table order.</summary>
    public static IReadOnlyList<VantorOnlineParam> All { get; } = new[]
    {
        Pet, PlayCountVideoGet, piza_default, ActivityABTestSwitch, ActivityDays, ActivityForenoticeHours,
        MainAdUISwitch, Leaderboard, ChallengeSwitch, BoolOppo, LevelRound, getmoregames, cross_switch_clear,
        ads_rv_limit_points, ads_rv_revive_times, ads_rv_revive_time_count, mission_revive_land,
        SpeedABTest_PlayCount, SpeedABTest_Score, SpeedABTest_SubSpeed, SpeedABTest_Type, PropSwitch, M_Switch,
        add_item_every_M, roketRadomPercent, frontXDontShowItem, doNotGetHightScoreN, pet_rate, PropsOutside,
        double_gold_switch, GravityOpenScore, Gravity_ReviveScore, Gravity_ReviveTimes, Gravity_PudoSpeed, GravityDragM,
    };
}
