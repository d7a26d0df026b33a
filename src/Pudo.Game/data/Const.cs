using Pudo.Engine;

namespace Pudo.Game.Data;

/// <summary>Fixed values and key names read across the game.</summary>
public static class Const
{
    /// <summary>The version written into a record before the app's version is known.</summary>
    public const string DefaultAppVersion = "0.1.0";
    public const int DayHour = 24;

    public const int DefaultAvatarId = 1;
    public const int DefaultBackgroundId = 1001;
    /// <summary>Stands for "no pet".</summary>
    public const int DefaultPetId = 2001;

    public const int ShowableHighScoreLineMinScore = 10;

    /// <summary>Seconds between gacha-gold rewarded videos.</summary>
    public const float AdRewardIntervalGachaCoin = 1800.0f;
    /// <summary>Seconds between avatar rewarded videos.</summary>
    public const float AdRewardIntervalAvatar = 1200.0f;

    /// <summary>Seconds for an egg to hatch.</summary>
    public const int PetBirthTime = 86400;
    /// <summary>Seconds a rewarded video takes off an egg's hatching.</summary>
    public const int PetBirthSubTime = 28800;

    /// <summary>Bounds (inclusive, exclusive) of the blocks before the next waiting special block.</summary>
    public const int SpawnableItemPudoCountMin = 8;
    public const int SpawnableItemPudoCountMax = 20;

    /// <summary>Run-wide values that start as constants and are then overwritten.</summary>
    public sealed class RunValues
    {
        public int RocketContinuePudoCount = 20;
    }

    /// <summary>Blocks climbed by a rocket continue: 20 at start, then set by every rocket flight.</summary>
    public static int RocketContinuePudoCount
    {
        get => GameHost.Current.State<RunValues>().RocketContinuePudoCount;
        set => GameHost.Current.State<RunValues>().RocketContinuePudoCount = value;
    }

    /// <summary>Key prefix of the landed-item list in the encrypted preference store.</summary>
    public const string item_landList = "item_landList[";

    /// <summary>A mission stage's skip offer comes at every third failure of it.</summary>
    public const int MissionSkipFailedCountMagnification = 3;
    /// <summary>The main-mode high score that unlocks the mission mode.</summary>
    public const int MissionUnlockScore = 30;

    public const string GameDataTag = "GameData";
    public const string VibrationTag = "Vibration";
    public const string LanguageDataTypeTag = "LanguageDataType";
    public const string LocalNotificationTag = "LocalNotification";

    // Local cache tags.
    public const string TransitionFromMainTag = "TransitionFromMain";
    public const string AdRewardAvatarSkipCacheTag = "AdRewardAvatarSkipCache";
    public const string AdRewardAvatarPlayCountCacheTag = "AdRewardAvatarPlayCountCache";

    // Worksheet names.
    public const string AvatarDataSheet = "AvatarData";
    public const string SpawnSetDataSheet = "SpawnSetData";
    public const string SpawnDataSheet = "SpawnData";
    public const string MissionDataSheet = "MissionData";
    public const string MissionSpawnDataSheet = "MissionSpawnData";
    public const string PetDataSheet = "PetData";
    public const string LangJapanDataSheet = "LangJapanData";
    public const string LangEnglishDataSheet = "LangEnglishData";
    public const string LangChineseTraditionaldDataSheet = "LangChineseTraditionaldData";
    public const string LangChineseSimplifiedDataSheet = "LangChineseSimplifiedData";
    public const string UILangJapanDataSheet = "UILangJapanData";
    public const string UILangEnglishDataSheet = "UILangEnglishData";
    public const string UILangChineseTraditionaldDataSheet = "UILangChineseTraditionaldData";
    public const string UILangChineseSimplifiedDataSheet = "UILangChineseSimplifiedData";

    /// <summary>Interface-word id of the support mail's subject.</summary>
    public const int MailSubjectId = 100001;

    /// <summary>Font names ("Fonts/" + name) by language: Japanese, English, simplified and traditional Chinese.</summary>
    public static readonly IReadOnlyList<string> LanguageFontArray = new[] { "natumemozi", "natumemozi", "DFPYuanW7-GB", "DFPGHaoTaiWangBeiW4" };
}
