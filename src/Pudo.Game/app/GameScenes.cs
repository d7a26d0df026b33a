namespace Pudo.Game.App;

/// <summary>Every scene, by the name it is loaded under.</summary>
public enum GameScenes
{
    TransitionManager,
    Main,
    ContinueDialog,
    AvatarDialog,
    GetAvatarDialog,
    GetBackgroundDialog,
    GetPetDialog,
    Gacha,
    SettingsDialog,
    AdRewardAvatarDialog,
    AdRewardPetDialog,
    UseRocketShieldDialog,
    SaveFailedDialog,
    ApplicationExitConfirmDialog,
    SkinActivity,
    Mission,
    MissionSelectDialog,
    MissionSkipDialog,
    MissionLockDialog,
    DebugOption,
    Gravity,
    PetActivity,
    SpringActivity,
    RandomGiftDialog,
    RandomGiftSkinDialog,
    SurpriseGiftDialog,
    ChallengeUnlockedDialog,
    GetPudoDialog,
    GetGoldDialog,
    LoginBonusListDialog,
    LoginBonusDetailDialog,
    GetPetLoginDialog,
    GetAvatarLoginDialog,
}

/// <summary>How a loaded scene leaves: with the next full-scene change, or only when unloaded by name.</summary>
public enum SceneType
{
    Default,
    ManualUnloadOnly,
}
