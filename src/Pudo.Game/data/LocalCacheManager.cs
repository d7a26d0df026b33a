using Pudo.Engine;

namespace Pudo.Game.Data;

/// <summary>
/// Values handed between scenes and dialogs for the length of a run (tag → any value). Never
/// written to disk; each host has its own.
/// </summary>
public static class LocalCacheManager
{
    /// <summary>The run's map.</summary>
    public sealed class Cache
    {
        internal readonly Dictionary<string, object?> Values = new(StringComparer.Ordinal);
    }

    private static Dictionary<string, object?> Values => GameHost.Current.State<Cache>().Values;

    public static void Save(string tag, object? value) => Values[tag] = value;

    public static bool Exists(string tag) => Values.ContainsKey(tag);

    /// <summary>The tag's value; a tag never saved (or a value of another type) is an error.</summary>
    public static T Load<T>(string tag)
    {
        if (!Values.TryGetValue(tag, out var v)) throw new KeyNotFoundException("Nothing is cached under \"" + tag + "\".");
        if (v is T t) return t;
        if (v is null && default(T) is null) return default!;
        throw new InvalidCastException("The value cached under \"" + tag + "\" is a " + v?.GetType().Name + ", not a " + typeof(T).Name + ".");
    }

    /// <summary>The tag's value when it has one, else the default (also, with a warning, for a value of another type).</summary>
    public static T Load<T>(string tag, T defaultValue)
    {
        if (!Values.TryGetValue(tag, out var v)) return defaultValue;
        if (v is T t) return t;
        if (v is null && default(T) is null) return default!;
        GameHost.Current.Log.Warning("The value cached under \"" + tag + "\" is a " + v?.GetType().Name + ", not a " + typeof(T).Name + "; using the default.");
        return defaultValue;
    }

    public static bool Remove(string tag) => Values.Remove(tag);

    public static void Clear() => Values.Clear();
}
