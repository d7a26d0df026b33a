/*
 * Holds three read-only values compared by content, with the operators and the untyped Equals all
 * ending in the typed Equals.
 */
namespace Pudo.Game.Util;

/// <summary>Three items; equality and hash as for <see cref="Tuple{T1,T2}"/>.</summary>
public sealed class Tuple<T1, T2, T3> : IEquatable<Tuple<T1, T2, T3>>
{
    public Tuple(T1 item1, T2 item2, T3 item3) { Item1 = item1; Item2 = item2; Item3 = item3; }

    public T1 Item1 { get; }
    public T2 Item2 { get; }
    public T3 Item3 { get; }

    public bool Equals(Tuple<T1, T2, T3>? other)
        => other is not null && Tuple.Same(Item1, other.Item1) && Tuple.Same(Item2, other.Item2) && Tuple.Same(Item3, other.Item3);

    public override bool Equals(object? obj) => Equals(obj as Tuple<T1, T2, T3>);
    /// <summary>
    /// Order counts, because each step multiplies the running hash by 23: for the ints (1, 2, 3) it
    /// goes 17, 392, 9018, 207417, while (3, 2, 1) ends elsewhere.
    /// </summary>
    public override int GetHashCode() => Tuple.Hash(Item1, Item2, Item3);
    public override string ToString() => string.Format(System.Globalization.CultureInfo.InvariantCulture, "Tuple({0}, {1}, {2})", Item1, Item2, Item3);

    public static bool operator ==(Tuple<T1, T2, T3>? a, Tuple<T1, T2, T3>? b) => Tuple.BothEqual(a, b, (x, y) => x.Equals(y));
    public static bool operator !=(Tuple<T1, T2, T3>? a, Tuple<T1, T2, T3>? b) => !(a == b);
}
