namespace Pudo.Game.Data;

/// <summary>
/// The assets the build put in "Data/" beside the game. Asset names are letters, digits and
/// underscores only, so a name can never reach outside that folder.
/// </summary>
public sealed class FolderWorksheetAssets : IWorksheetAssets
{
    public const string FolderName = "Data";

    public FolderWorksheetAssets(string? folder = null)
    {
        Folder = folder ?? Path.Combine(AppContext.BaseDirectory, FolderName);
    }

    public string Folder { get; }

    public string? Read(string name)
    {
        if (!IsAssetName(name)) throw new ArgumentException("\"" + name + "\" is not a data asset name.", nameof(name));
        var path = Path.Combine(Folder, name);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    public static bool IsAssetName(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > 100) return false;
        foreach (var c in name) if (!char.IsAsciiLetterOrDigit(c) && c != '_') return false;
        return true;
    }
}
