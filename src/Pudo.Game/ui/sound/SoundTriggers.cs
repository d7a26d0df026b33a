using Pudo.Engine;

namespace Pudo.Game.Sound;

/// <summary>What the scene sound triggers share: the full paths they play and the random pick.</summary>
internal static class SoundTriggers
{
    // The full path of each name, made once: a trigger that fires every landing builds no text.
    private static readonly Dictionary<string, string> sePaths = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, string> voicePaths = new(StringComparer.Ordinal);

    public static void PlaySE(string? fileName, int maxCount = 0, float volume = 1f)
    {
        if (string.IsNullOrEmpty(fileName)) return;
        SoundManager.Instance?.PlaySE(PathOf(sePaths, SoundPaths.SEFormat, fileName), maxCount, volume);
    }

    public static void PlayVoice(string? fileName, int maxCount = 0, float volume = 1f)
    {
        if (string.IsNullOrEmpty(fileName)) return;
        SoundManager.Instance?.PlayVoice(PathOf(voicePaths, SoundPaths.VoiceFormat, fileName), maxCount, volume);
    }

    private static string PathOf(Dictionary<string, string> cache, string format, string name)
    {
        lock (cache)
        {
            if (!cache.TryGetValue(name, out var path)) cache[name] = path = string.Format(format, name);
            return path;
        }
    }

    /// <summary>A random entry of the list, or null for an empty one.</summary>
    public static string? Pick(IReadOnlyList<string>? names)
    {
        if (names == null || names.Count == 0) return null;
        return names[GameHost.Current.Random.Next(0, names.Count)];
    }
}
