using Pudo.Engine;

namespace Pudo.Game.Sound;

/// <summary>What the scene sound triggers share: the full paths they play and the random pick.</summary>
internal static class SoundTriggers
{
    public static void PlaySE(string? fileName, int maxCount = 0, float volume = 1f)
    {
        if (string.IsNullOrEmpty(fileName)) return;
        SoundManager.Instance?.PlaySE(string.Format(SoundPaths.SEFormat, fileName), maxCount, volume);
    }

    public static void PlayVoice(string? fileName, int maxCount = 0, float volume = 1f)
    {
        if (string.IsNullOrEmpty(fileName)) return;
        SoundManager.Instance?.PlayVoice(string.Format(SoundPaths.VoiceFormat, fileName), maxCount, volume);
    }

    /// <summary>A random entry of the list, or null for an empty one.</summary>
    public static string? Pick(IReadOnlyList<string>? names)
    {
        if (names == null || names.Count == 0) return null;
        return names[GameHost.Current.Random.Next(0, names.Count)];
    }
}
