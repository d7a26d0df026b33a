using System.Globalization;

namespace Pudo.Game.Services;

/// <summary>
/// The words of the game's analytics events, so callers never spell them by hand. Design
/// events are (first, second, third) with a log type; operations are (name, from, action,
/// data, extras).
/// </summary>
public static class AnalyticsVocabulary
{
    /// <summary>First parts of design events.</summary>
    public static class First
    {
        public const string Basic = "Basic";
        public const string Stage = "Stage";
        public const string Behavior = "Behavior";
        public const string Main = "main";
        /// <summary>Rewarded-video offers: never sent.</summary>
        public const string Ad = "Ad";
    }

    /// <summary>Second parts of design events.</summary>
    public static class Second
    {
        public const string PreStart = "pre_start";
        public const string Game = "game";
        public const string Skin = "skin";
        public const string PudoShop = "pudoshop";
        public const string PudoShopPurchase = "pudoshopPurchase";
        public const string Girl = "girl";
        public const string Pudo = "pudo";
        public const string Pet = "Pet";
        public const string ActivitySkin1 = "activity_skin1";
        public const string ActivitySkin2 = "activity_skin2";
        public const string ActivitySkin3 = "activity_skin3";
        public const string PetActivityPop = "Pet_activityPop";
        public const string Gravity = "Gravity";
        public const string Prop = "Prop";
        public const string PropMain = "Prop_main";
        public const string Slowdown = "Slowdown";
        public const string Challenge = "challenge";
        public const string Click = "click";
        public const string MoreGamesRed = "moregames_red";
        public const string MoreGamesInitiative = "moregames_initiative";
        public const string CrossPromotion = "crosspromotion";

        public static string Pet_(string prefabName) => "Pet_" + prefabName;
        public static string Activity(string type) => "activity" + type;
        public static string ActivityGame(string type) => "activity" + type + "_game";
        public static string ActivityVideo(string type) => "activity" + type + "_video";
        public static string ChallengeStage(int mission, int stage)
            => "challenge_" + mission.ToString(CultureInfo.InvariantCulture) + "_" + stage.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Third parts of design events.</summary>
    public static class Third
    {
        public const string PreStart = "pre_start";
        public const string Count = "count";
        public const string Finish = "finish";
        public const string Impression = "impression";
        public const string Click = "click";
        public const string Success = "success";
        public const string Fail = "fail";
        public const string Trigger = "trigger";
        public const string End = "end";
        public const string Enter = "enter";
        public const string PushReward = "PushReward";
        public const string Push = "Push";

        /// <summary>"level_" + (landed blocks + 1), sent at a main-mode round end.</summary>
        public static string Level(int landedCount) => "level_" + (landedCount + 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Names of the function-shown and main-page-click events.</summary>
    public static class Function
    {
        public const string MainPage = "MainPage";
        public const string RocketButton = "RocketButton";
        public const string ShieldButton = "ShieldButton";
        public const string SignIn7RewardButton = "SignIn7RewardButton";
        public const string Push1 = "Push1";
        public const string Push2 = "Push2";
        public const string Dress = "Dress";
        public const string Store = "Store";
        public const string Challenge = "Challenge";
        public const string SignIn = "SignIn";
        public const string Event = "Event";
        /// <summary>The kind every function-shown call passes (not sent).</summary>
        public const string Reward = "Reward";

        /// <summary>A rewarded-video placement's button: the placement followed by "Button".</summary>
        public static string VideoButton(string placement) => placement + "Button";
    }

    /// <summary>The parts of operation events.</summary>
    public static class Operation
    {
        public const string PlayClassic = "PlayClassic";
        public const string PlayGravity = "PlayGravity";
        public const string PlayChallenge = "PlayChallenge";
        public const string MainPage = "MainPage";
        public const string Challenge = "Challenge";
        public const string Gravity = "Gravity";
        public const string SignInReward = "SignInReward";

        public const string FromMainPage = "MainPage";
        public const string FromChallenge = "Challenge";
        public const string FromPush1 = "Push1";
        public const string FromPush2 = "Push2";

        public const string Enter = "enter";
        public const string Fail = "Fail";
        public const string Revive = "Revive";
        public const string Unlock = "Unlock";
        /// <summary>The gravity mode's unlock is spelt this way.</summary>
        public const string GravityUnLock = "UnLock";
        public const string Get = "Get";

        public const string ClassicPlayTime = "ClassicPlayTime";
        public const string GravityPlayTime = "GravityPlayTime";
        public const string PushClassicPlayTime = "PushClassicPlayTime";
        public const string PushGravityPlayTime = "PushGravityPlayTime";
        /// <summary>Encrypted-store count of main-mode round starts (tenth-round attribution).</summary>
        public const string StageGameCount = "Stagegamecount";
    }

    /// <summary>The engine's custom events and their parameters.</summary>
    public static class Custom
    {
        public const string Initialize = "Initialize";
        public const string UpdateHighScorePer10 = "UpdateHighScorePer10";
        public const string ShowAd = "ShowAd";
        public const string DataLoadWarning = "DataLoadWarning";
        public const string DataSaveWarning = "DataSaveWarning";
    }

    /// <summary>The data events and the key-event names they are paired with.</summary>
    public static class Data
    {
        public const string AppFunShow = "App_Fun_Show";
        public const string AppFunClick = "App_Fun_Click";
        public const string AppOperation = "App_Operation";
        public const string ShowKeyEvent = "event_13";
        public const string ClickKeyEvent = "event_14";
        public const string OperationKeyEvent = "event_15";
    }
}
