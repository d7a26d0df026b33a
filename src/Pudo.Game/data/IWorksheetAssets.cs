namespace Pudo.Game.Data;

/// <summary>Where the encrypted "Data/&lt;name&gt;" assets come from.</summary>
public interface IWorksheetAssets
{
    /// <summary>The asset's encrypted text, or null when there is no such asset.</summary>
    string? Read(string name);
}
