namespace Pudo.Game.Util;

/// <summary>
/// Makes and takes apart the game's small tuples. Unlike the platform's tuples they treat a
/// missing tuple as equal to another missing one (see <see cref="Tuple{T1,T2}"/>).
/// </summary>
public static class Tuple
{
    public static Tuple<T1, T2> Create<T1, T2>(T1 item1, T2 item2) => new(item1, item2);
    public static Tuple<T1, T2, T3> Create<T1, T2, T3>(T1 item1, T2 item2, T3 item3) => new(item1, item2, item3);
    public static Tuple<T1, T2, T3, T4> Create<T1, T2, T3, T4>(T1 item1, T2 item2, T3 item3, T4 item4) => new(item1, item2, item3, item4);

    public static void Unpack<T1, T2>(this Tuple<T1, T2> t, out T1 item1, out T2 item2)
    {
        item1 = t.Item1; item2 = t.Item2;
    }

    public static void Unpack<T1, T2, T3>(this Tuple<T1, T2, T3> t, out T1 item1, out T2 item2, out T3 item3)
    {
        item1 = t.Item1; item2 = t.Item2; item3 = t.Item3;
    }

    public static void Unpack<T1, T2, T3, T4>(this Tuple<T1, T2, T3, T4> t, out T1 item1, out T2 item2, out T3 item3, out T4 item4)
    {
        item1 = t.Item1; item2 = t.Item2; item3 = t.Item3; item4 = t.Item4;
    }

    /// <summary>The hash of the items: seed 17, multiplier 23, a missing item counting 0.</summary>
    internal static int Hash(params object?[] items)
    {
        unchecked
        {
            int h = 17;
            foreach (var i in items) h = h * 23 + (i?.GetHashCode() ?? 0);
            return h;
        }
    }

    internal static bool Same<T>(T a, T b) => EqualityComparer<T>.Default.Equals(a, b);

    /// <summary>Both missing, or both there and equal.</summary>
    internal static bool BothEqual<T>(T? a, T? b, Func<T, T, bool> equal) where T : class
        => a is null ? b is null : b is not null && equal(a, b);
}
