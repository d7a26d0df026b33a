using Pudo.Engine;

namespace Pudo.Game.Util;

/// <summary>
/// Uniform and weighted random choices. Without a generator they draw from the run's one
/// generator (<see cref="GameHost.Random"/>), so two draws in the same frame differ and a seeded
/// run repeats; callers that keep their own stream pass a <see cref="System.Random"/>, for
/// example one made by <see cref="Seeded"/>.
/// </summary>
public static class RandomExtensions
{
    /// <summary>A generator of its own, seeded with <paramref name="seed"/>.</summary>
    public static System.Random Seeded(int seed)
    {
#pragma warning disable RS0030 // a caller-seeded stream is exactly what is asked for here
        return new System.Random(seed);
#pragma warning restore RS0030
    }

    /// <summary>The element at a uniform index in [0, count).</summary>
    public static T RandomChoose<T>(this IList<T> list) => RandomChoose(list, Draw.Run);
    public static T RandomChoose<T>(this IList<T> list, System.Random random) => RandomChoose(list, new Draw(random));

    private static T RandomChoose<T>(IList<T> list, Draw draw)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (list.Count == 0) throw new InvalidOperationException("Cannot choose from an empty list.");
        return list[draw.Next(0, list.Count)];
    }

    /// <summary>
    /// One item drawn by weight (<see cref="ChooseData.ratio"/>); null when no item has weight.
    /// </summary>
    public static T? RandomChooseRatio<T>(this IList<T> items) where T : ChooseData => RandomChooseRatio(items, Draw.Run);
    public static T? RandomChooseRatio<T>(this IList<T> items, System.Random random) where T : ChooseData => RandomChooseRatio(items, new Draw(random));

    private static T? RandomChooseRatio<T>(IList<T> items, Draw draw) where T : ChooseData
    {
        ArgumentNullException.ThrowIfNull(items);
        float total = 0f;
        for (int i = 0; i < items.Count; i++) total += items[i].ratio;
        float r = (float)draw.NextDouble();
        return PickByRatio(items, total, r);
    }

    /// <summary>
    /// The weighted walk: the first item whose running sum of weights passes total × r.
    /// </summary>
    internal static T? PickByRatio<T>(IList<T> items, float total, float r) where T : ChooseData
    {
        float threshold = total * r;
        float sum = 0f;
        T? lastWeighted = null;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            sum += item.ratio;
            if (sum > threshold) return item;
            if (item.ratio > 0f) lastWeighted = item;
        }
        // A draw just below 1 can round total × r up to the total itself, so no running sum
        // passes it; that draw belongs to the last item with weight, not to "no choice".
        return total > 0f ? lastWeighted : null;
    }

    /// <summary>
    /// <paramref name="count"/> different items drawn by weight. A list shorter than that is
    /// returned as it is (the same object). Stops early when the items left have no weight.
    /// </summary>
    public static List<T> RandomChooseRatio<T>(this List<T> list, int count) where T : ChooseData => RandomChooseRatio(list, count, Draw.Run);
    public static List<T> RandomChooseRatio<T>(this List<T> list, int count, System.Random random) where T : ChooseData => RandomChooseRatio(list, count, new Draw(random));

    private static List<T> RandomChooseRatio<T>(List<T> list, int count, Draw draw) where T : ChooseData
    {
        ArgumentNullException.ThrowIfNull(list);
        if (list.Count < count) return list;
        var rest = new List<T>(list);
        var result = new List<T>(Math.Max(0, count));
        for (int i = 0; i < count; i++)
        {
            var item = RandomChooseRatio(rest, draw);
            if (item == null) break;
            rest.Remove(item);
            result.Add(item);
        }
        return result;
    }

    /// <summary>Fisher–Yates from the end, in place; returns the same list.</summary>
    public static IList<T> Shuffle<T>(this IList<T> list) => Shuffle(list, Draw.Run);
    public static IList<T> Shuffle<T>(this IList<T> list, System.Random random) => Shuffle(list, new Draw(random));

    private static IList<T> Shuffle<T>(IList<T> list, Draw draw)
    {
        ArgumentNullException.ThrowIfNull(list);
        for (int k = list.Count; k >= 2; k--)
        {
            int j = draw.Next(0, k);
            (list[j], list[k - 1]) = (list[k - 1], list[j]);
        }
        return list;
    }

    /// <summary>−1 or +1 with equal chance.</summary>
    public static int RandomPlusMinus() => Draw.Run.Next(0, 2) == 0 ? -1 : 1;
    public static int RandomPlusMinus(System.Random random) => new Draw(random).Next(0, 2) == 0 ? -1 : 1;

    /// <summary>Either a caller's generator or the run's.</summary>
    private readonly struct Draw
    {
        private readonly System.Random? own;
        public Draw(System.Random random) { own = random ?? throw new ArgumentNullException(nameof(random)); }

        public static Draw Run => default;

        public double NextDouble() => own?.NextDouble() ?? GameHost.Current.Random.NextDouble();
        public int Next(int min, int max) => own?.Next(min, max) ?? GameHost.Current.Random.Next(min, max);
    }
}
