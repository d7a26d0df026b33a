namespace Pudo.Game.Sound;

/// <summary>
/// Resource paths of sounds: "Sounds/BGM/", "Sounds/SE/" and "Sounds/Voice/" + name.
/// The channel folder is matched without regard to case, so "Sounds/VOICE/x" and
/// "Sounds/Voice/x" name the same clip (the scenes once spelled it in capitals, which a
/// case-sensitive lookup would have left silent).
/// </summary>
public static class SoundPaths
{
    public const string Root = "Sounds/";
    public const string BGMFolder = "Sounds/BGM/";
    public const string SEFolder = "Sounds/SE/";
    public const string VoiceFolder = "Sounds/Voice/";

    /// <summary>The form the scene components use for effects.</summary>
    public const string SEFormat = "Sounds/SE/{0}";
    /// <summary>The form the scene components use for voice lines.</summary>
    public const string VoiceFormat = "Sounds/Voice/{0}";

    private static readonly string[] Folders = { BGMFolder, SEFolder, VoiceFolder };

    public static string Folder(SoundType type) => type switch
    {
        SoundType.BGM => BGMFolder,
        SoundType.SE => SEFolder,
        _ => VoiceFolder,
    };

    /// <summary>A name without "/" gets its channel's folder; a full path gets the folder's one spelling.</summary>
    public static string Complete(string path, SoundType type)
    {
        if (string.IsNullOrEmpty(path)) return path ?? "";
        if (!path.Contains('/')) return Folder(type) + path;
        return Canonical(path);
    }

    /// <summary>"sounds/voice/voice_jump" → "Sounds/Voice/voice_jump"; paths outside the sound folders are kept.</summary>
    public static string Canonical(string path)
    {
        foreach (var folder in Folders)
        {
            if (path.Length > folder.Length && path.StartsWith(folder, StringComparison.OrdinalIgnoreCase)
                && !path.StartsWith(folder, StringComparison.Ordinal))
                return folder + path.Substring(folder.Length);
        }
        return path;
    }

    /// <summary>The clip's name: the last part of its path.</summary>
    public static string NameOf(string path)
    {
        int slash = path.LastIndexOf('/');
        return slash < 0 ? path : path.Substring(slash + 1);
    }
}
