/*
 * Arithmetic and ordering for InfiniteFloat. Arithmetic combines mantissas in double, works out
 * the matching index and hands both to Shorten, which restores normal form and rounds the mantissa
 * back to float. Ordering and equality all go through Compare, with a float operand first turned
 * into a big number by CreateInstance and a double by Split. Operators with the plain number on
 * the left keep the operand order wherever it affects the result.
 */
namespace Pudo.Game.Util;

public partial struct InfiniteFloat
{
    // Sums line both mantissas up at the larger index; a float operand is read at this
    // number's own index.

    public static InfiniteFloat operator +(InfiniteFloat a, InfiniteFloat b)
        => a.index >= b.index
            ? Shorten(a.value + b.value * Pow10(b.index - a.index), a.index, FloatSource.Float)
            : Shorten(a.value * Pow10(a.index - b.index) + b.value, b.index, FloatSource.Float);

    /// <summary>
    /// The operand with the smaller index is scaled down, so the power of ten stays at or below 1
    /// and cannot overflow. 2K - 1.5K leaves 0.5 at index 3, which Shorten turns into 500 at index
    /// 0.
    /// </summary>
    public static InfiniteFloat operator -(InfiniteFloat a, InfiniteFloat b)
        => a.index >= b.index
            ? Shorten(a.value - b.value * Pow10(b.index - a.index), a.index, FloatSource.Float)
            : Shorten(a.value * Pow10(a.index - b.index) - b.value, b.index, FloatSource.Float);

    /// <summary>
    /// Exponents add, and Shorten absorbs a large product: 200K * 30K is 6000 at index 6, stored as
    /// 6 at index 9.
    /// </summary>
    public static InfiniteFloat operator *(InfiniteFloat a, InfiniteFloat b)
        => Shorten((double)a.value * b.value, a.index + b.index, FloatSource.Float);

    /// <summary>
    /// Dividing by zero gives infinity or NaN, which Shorten logs and replaces with a mantissa of
    /// 1.
    /// </summary>
    public static InfiniteFloat operator /(InfiniteFloat a, InfiniteFloat b)
        => Shorten((double)a.value / b.value, a.index - b.index, FloatSource.Float);

    /// <summary>
    /// 1.5K + 500 reads 500 as 0.5 at index 3 and gives 2K.
    /// </summary>
    public static InfiniteFloat operator +(InfiniteFloat a, float f) => Shorten(a.value + f * Pow10(-a.index), a.index, FloatSource.Float);
    public static InfiniteFloat operator +(float f, InfiniteFloat a) => a + f;
    public static InfiniteFloat operator -(InfiniteFloat a, float f) => Shorten(a.value - f * Pow10(-a.index), a.index, FloatSource.Float);
    public static InfiniteFloat operator -(float f, InfiniteFloat a) => Shorten(f * Pow10(-a.index) - a.value, a.index, FloatSource.Float);

    /// <summary>
    /// The cast matters because f may be near the float limit, where a float product with a
    /// mantissa of up to 1000 would overflow.
    /// </summary>
    public static InfiniteFloat operator *(InfiniteFloat a, float f) => Shorten((double)a.value * f, a.index, FloatSource.Float);
    public static InfiniteFloat operator *(float f, InfiniteFloat a) => a * f;
    public static InfiniteFloat operator /(InfiniteFloat a, float f) => Shorten((double)a.value / f, a.index, FloatSource.Float);
    /// <summary>
    /// Dividing by 10^index negates the index: 1 / 2K is 0.5 at index -3, stored as 5 at index -4.
    /// </summary>
    public static InfiniteFloat operator /(float f, InfiniteFloat a) => Shorten((double)f / a.value, -a.index, FloatSource.Float);

    // A double is split into mantissa and exponent first, then works as a big number.
    public static InfiniteFloat operator *(InfiniteFloat a, double d) => a * Split(d);
    /// <summary>
    /// Split keeps the size of a double beyond float range, such as 1e200, but rounds its mantissa
    /// to float precision.
    /// </summary>
    public static InfiniteFloat operator *(double d, InfiniteFloat a) => Split(d) * a;
    public static InfiniteFloat operator /(InfiniteFloat a, double d) => a / Split(d);
    public static InfiniteFloat operator /(double d, InfiniteFloat a) => Split(d) / a;

    /// <summary>
    /// Compares by value: sign first, then zero, then magnitude (index, then mantissa). In
    /// normal form a larger index means a larger magnitude, but only once signs agree:
    /// -5,000 is below 3 and 0 is below 0.05.
    /// </summary>
    public static int Compare(InfiniteFloat a, InfiniteFloat b)
    {
        // The fields are public and may be out of normal form: 5000 at index 0 would otherwise
        // rank below 2 at index 3.
        a = a.Normalized();
        b = b.Normalized();
        int sa = Math.Sign(a.value), sb = Math.Sign(b.value);
        if (sa != sb) return sa.CompareTo(sb);
        if (sa == 0) return 0;
        int magnitude = a.index != b.index ? a.index.CompareTo(b.index) : Math.Abs(a.value).CompareTo(Math.Abs(b.value));
        // For two negatives the larger magnitude is the smaller number, so -5K sorts below -3.
        return sa > 0 ? magnitude : -magnitude;
    }

    /// <summary>
    /// Equality is by value, so 5000 at index 0 equals 5 at index 3; GetHashCode normalises too,
    /// which keeps hashes in step.
    /// </summary>
    public static bool operator ==(InfiniteFloat a, InfiniteFloat b) => Compare(a, b) == 0;
    public static bool operator !=(InfiniteFloat a, InfiniteFloat b) => Compare(a, b) != 0;
    public static bool operator <(InfiniteFloat a, InfiniteFloat b) => Compare(a, b) < 0;
    public static bool operator <=(InfiniteFloat a, InfiniteFloat b) => Compare(a, b) <= 0;
    public static bool operator >(InfiniteFloat a, InfiniteFloat b) => Compare(a, b) > 0;
    public static bool operator >=(InfiniteFloat a, InfiniteFloat b) => Compare(a, b) >= 0;

    // Against a float or a double: the same comparison by value, so a number far below or
    // above the float range compares right instead of overflowing on the way.
    public static bool operator <(InfiniteFloat a, float f) => Compare(a, CreateInstance(f, 0)) < 0;
    public static bool operator <=(InfiniteFloat a, float f) => Compare(a, CreateInstance(f, 0)) <= 0;
    public static bool operator >(InfiniteFloat a, float f) => Compare(a, CreateInstance(f, 0)) > 0;
    public static bool operator >=(InfiniteFloat a, float f) => Compare(a, CreateInstance(f, 0)) >= 0;
    public static bool operator <(float f, InfiniteFloat a) => Compare(CreateInstance(f, 0), a) < 0;
    public static bool operator <=(float f, InfiniteFloat a) => Compare(CreateInstance(f, 0), a) <= 0;
    public static bool operator >(float f, InfiniteFloat a) => Compare(CreateInstance(f, 0), a) > 0;
    public static bool operator >=(float f, InfiniteFloat a) => Compare(CreateInstance(f, 0), a) >= 0;

    /// <summary>
    /// Split rounds the double's mantissa to float, so differences beyond that precision vanish:
    /// One &lt; 1.00000001 is false.
    /// </summary>
    public static bool operator <(InfiniteFloat a, double d) => Compare(a, Split(d)) < 0;
    public static bool operator <=(InfiniteFloat a, double d) => Compare(a, Split(d)) <= 0;
    public static bool operator >(InfiniteFloat a, double d) => Compare(a, Split(d)) > 0;
    public static bool operator >=(InfiniteFloat a, double d) => Compare(a, Split(d)) >= 0;
    public static bool operator <(double d, InfiniteFloat a) => Compare(Split(d), a) < 0;
    public static bool operator <=(double d, InfiniteFloat a) => Compare(Split(d), a) <= 0;
    public static bool operator >(double d, InfiniteFloat a) => Compare(Split(d), a) > 0;
    public static bool operator >=(double d, InfiniteFloat a) => Compare(Split(d), a) >= 0;
}
