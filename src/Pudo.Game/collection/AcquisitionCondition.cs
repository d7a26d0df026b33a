namespace Pudo.Game;

/// <summary>How a catalogue item is earned (stored as its number).</summary>
public enum AcquisitionCondition
{
    Default = 1,
    Gacha = 2,
    PlayDays = 3,
    HighScore = 4,
    TotalScore = 5,
    PlayCount = 6,
    GachaCount = 7,
    AdCount = 8,
    AdRewardPudo = 9,
    OwnedAtStart = 10,
    Mission = 11,
    LimitActivityTotalScore = 12,
    LimitActivityVideoCount = 13,
    GravityPlayCount = 14,
    PetEgg = 15,
    EnglishDefault = 16,
    NotAvailable = 17,
    LimitActivityPlayCount = 18,
}
