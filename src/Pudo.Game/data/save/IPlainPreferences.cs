namespace Pudo.Game.Data;

/// <summary>
/// What the save store needs of the plain preference store (the backup copy of the record).
/// The game's plain store serves it; a test may set its own on the host as this service.
/// </summary>
public interface IPlainPreferences
{
    bool HasKey(string key);
    string GetString(string key, string defaultValue);
    void SetString(string key, string value);
    /// <summary>Writes the store to disk now.</summary>
    void Save();
}
