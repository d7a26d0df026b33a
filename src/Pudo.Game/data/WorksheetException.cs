namespace Pudo.Game.Data;

/// <summary>
/// A worksheet asset is missing, does not decrypt or does not parse: the build is broken.
/// The message names the asset and the reason, never the key.
/// </summary>
public sealed class WorksheetException : Exception
{
    public WorksheetException(string worksheetName, string reason, Exception? inner = null)
        : base("Worksheet \"" + worksheetName + "\": " + reason, inner)
    {
        WorksheetName = worksheetName;
    }

    public string WorksheetName { get; }
}
