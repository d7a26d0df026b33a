/*
 * Holds two read-only values that are compared by content. The operators and the untyped Equals
 * all end in the typed Equals, which compares item by item, and the hash is built from the same
 * two items.
 */
namespace Pudo.Game.Util;

/// <summary>Two items. Two tuples are equal when both are missing or every pair of items is equal.</summary>
public sealed class Tuple<T1, T2> : IEquatable<Tuple<T1, T2>>
{
    public Tuple(T1 item1, T2 item2) { Item1 = item1; Item2 = item2; }

    public T1 Item1 { get; }
    public T2 Item2 { get; }

    public bool Equals(Tuple<T1, T2>? other)
        => other is not null && Tuple.Same(Item1, other.Item1) && Tuple.Same(Item2, other.Item2);

    public override bool Equals(object? obj) => Equals(obj as Tuple<T1, T2>);
    public override int GetHashCode() => Tuple.Hash(Item1, Item2);
    public override string ToString() => string.Format(System.Globalization.CultureInfo.InvariantCulture, "Tuple({0}, {1})", Item1, Item2);

    /// <summary>
    /// BothEqual settles nulls first, so the lambda runs only with two non-null tuples.
    /// </summary>
    public static bool operator ==(Tuple<T1, T2>? a, Tuple<T1, T2>? b) => Tuple.BothEqual(a, b, (x, y) => x.Equals(y));
    public static bool operator !=(Tuple<T1, T2>? a, Tuple<T1, T2>? b) => !(a == b);
}
