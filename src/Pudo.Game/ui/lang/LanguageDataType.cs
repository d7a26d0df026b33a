namespace Pudo.Game.Lang;

/// <summary>The four languages of the game; the value is what the settings file stores.</summary>
public enum LanguageDataType
{
    Japan = 0,
    English = 1,
    /// <summary>Simplified Chinese.</summary>
    ChinaCn = 2,
    /// <summary>Traditional Chinese.</summary>
    ChinaTw = 3,
    Count = 4,
}
