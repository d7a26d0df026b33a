namespace Pudo.Game.Util;

/// <summary>Small list, dictionary and queue helpers.</summary>
public static class ListExtensions
{
    /// <summary>The last element.</summary>
    public static T Back<T>(this IList<T> list) => list[list.Count - 1];

    /// <summary>The first element.</summary>
    public static T Front<T>(this IList<T> list) => list[0];

    public static bool Empty<T>(this ICollection<T> list) => list.Count == 0;

    public static TValue GetOrDefault<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key, TValue defaultValue)
        => dictionary.TryGetValue(key, out var v) ? v : defaultValue;

    /// <summary>Puts x at the front of the queue: it goes in, then every earlier element goes behind it.</summary>
    public static void EnqueueEnd<T>(this Queue<T> queue, T x)
    {
        int before = queue.Count;
        queue.Enqueue(x);
        for (int i = 0; i < before; i++) queue.Enqueue(queue.Dequeue());
    }
}
