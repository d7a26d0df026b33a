using System.Globalization;
using System.Runtime.Serialization;
using Pudo.Engine;

namespace Pudo.Game.Util;

/// <summary>
/// A number far beyond float or long range: a float mantissa <see cref="value"/> times
/// 10^<see cref="index"/>. Every operation leaves it in its normal form: zero is (0, 0); a
/// positive index is a multiple of 3 with 1 ≤ |value| &lt; 1000; index 0 has 1 ≤ |value| &lt; 1000;
/// a negative index has 1 ≤ |value| &lt; 10.
/// </summary>
[DataContract]
public partial struct InfiniteFloat : IEquatable<InfiniteFloat>, IComparable<InfiniteFloat>
{
    [DataMember] public float value;
    [DataMember] public long index;

    /// <summary>
    /// value × 10^index. The index is cut toward zero to a multiple of 3 and the remainder
    /// (with the sign of index) moves into the mantissa before normalising.
    /// </summary>
    public InfiniteFloat(float value, long index)
    {
        long rem = index % 3;
        this = Shorten(value * Pow10(rem), index - rem, FloatSource.Float);
    }

    /// <summary>An exact unsigned integer: thousands are cut off until nine digits remain.</summary>
    public InfiniteFloat(ulong n)
    {
        long idx = 0;
        while (n > 999_999_999UL)
        {
            n /= 1000;
            idx += 3;
        }
        this = Shorten(n, idx, FloatSource.Float);
    }

    public static InfiniteFloat CreateInstance(float value, long index) => Shorten(value, index, FloatSource.Float);

    public static InfiniteFloat Zero => default;
    public static InfiniteFloat One => Raw(1f, 0);

    /// <summary>Becomes zero as it stands (no normalising needed: zero is normal).</summary>
    public void Reset()
    {
        value = 0f;
        index = 0;
    }

    /// <summary>This number in normal form (fields written from outside may have left it).</summary>
    public readonly InfiniteFloat Normalized() => Shorten(value, index, FloatSource.Float);

    public static InfiniteFloat Lerp(InfiniteFloat a, InfiniteFloat b, float t) => a + (b - a) * t;

    /// <summary>This number to the p-th power; p = 0 gives One, a negative p the reciprocal.</summary>
    public readonly InfiniteFloat Pow(int p)
    {
        if (p == 0) return One;
        long e = Math.Abs((long)p);
        // Squaring rather than p multiplications: the same product in log p steps.
        var result = One;
        var b = this;
        while (e > 0)
        {
            if ((e & 1) != 0) result *= b;
            e >>= 1;
            if (e > 0) b *= b;
        }
        return p > 0 ? result : One / result;
    }

    /// <summary>
    /// The whole part: numbers with an index above 5 are whole already (the float mantissa
    /// holds no fraction there); below that, floor(value × 10^index) at index 0.
    /// </summary>
    public readonly InfiniteFloat Floor()
    {
        var n = Normalized();
        if (n.index > 5) return n;
        // Far below 1 the whole part is 0, or -1 for a negative number.
        if (n.index < -28) return n.value < 0 ? Raw(-1f, 0) : Zero;
        return Shorten((double)Math.Floor(Written(n.value) * Pow10Decimal(n.index)), 0, FloatSource.Float);
    }

    /// <summary><see cref="Floor"/> as an int, truncated (saturating at the int range).</summary>
    public readonly int FloorToInt() => (int)Floor().ToFloat();

    public readonly float ToFloat() => (float)(value * Pow10(index));

    /// <summary>
    /// The whole number as an unsigned long: below index 7 exactly; above it the mantissa's
    /// first seven digits followed by zeros. Negative numbers give 0, and a number past the
    /// ulong range gives ulong.MaxValue rather than wrapping round.
    /// </summary>
    public readonly ulong ToULong()
    {
        var n = Normalized();
        if (n.value <= 0f) return 0;
        decimal v = Written(n.value);
        if (n.index < 7) return (ulong)Math.Floor(v * Pow10Decimal(n.index));
        ulong head = (ulong)Math.Floor(v * 1_000_000m);
        try
        {
            checked
            {
                for (long i = 6; i < n.index; i++) head *= 10;
            }
            return head;
        }
        catch (OverflowException)
        {
            return ulong.MaxValue;
        }
    }

    public readonly bool Equals(InfiniteFloat other) => Compare(this, other) == 0;
    public override readonly bool Equals(object? obj) => obj is InfiniteFloat f && Equals(f);

    public override readonly int GetHashCode()
    {
        var n = Normalized();
        return HashCode.Combine(n.value, n.index);
    }

    public readonly int CompareTo(InfiniteFloat other) => Compare(this, other);

    private static InfiniteFloat Raw(float v, long n)
    {
        var f = default(InfiniteFloat);
        f.value = v;
        f.index = n;
        return f;
    }

    private enum FloatSource { Float, Double }

    /// <summary>
    /// Normal form of v × 10^n. The work is done in double so a mantissa that only passes the
    /// float range on its way to normal form is not lost; the result's mantissa is a float.
    /// </summary>
    private static InfiniteFloat Shorten(double v, long n, FloatSource source)
    {
        if (double.IsNaN(v))
        {
            Debug.LogWarning(source == FloatSource.Float ? "float value is NaN." : "double value is NaN.");
            v = 1;
        }
        else if (double.IsInfinity(v))
        {
            Debug.LogWarning(source == FloatSource.Float ? "float value is Infinity." : "double value is Infinity.");
            v = 1;
        }
        if (v == 0) return default;
        bool negative = v < 0;
        double a = Math.Abs(v);
        ShortenMagnitude(ref a, ref n);
        float f = (float)a;
        // Rounding to float can land on the upper bound (999.99997 → 1000): shorten once more.
        if (f >= 1000f || (n < 0 && f >= 10f))
        {
            a = f;
            ShortenMagnitude(ref a, ref n);
            f = (float)a;
        }
        return Raw(negative ? -f : f, n);
    }

    private static void ShortenMagnitude(ref double a, ref long n)
    {
        AlignIndex(ref a, ref n);
        while (a >= 1000) { a /= 1000; n += 3; }
        while (a >= 10 && n < 0) { a /= 10; n += 1; }
        while (a < 1 && n > 0) { a *= 1000; n -= 3; }
        while (a < 1 && n <= 0) { a *= 10; n -= 1; }
        AlignIndex(ref a, ref n);
    }

    private static void AlignIndex(ref double a, ref long n)
    {
        if (n > 0 && n % 3 != 0)
        {
            long r = n % 3;
            a *= Pow10(r);
            n -= r;
        }
    }

    /// <summary>A double split into mantissa and decimal exponent, as a big number.</summary>
    private static InfiniteFloat Split(double d)
    {
        if (double.IsNaN(d) || double.IsInfinity(d)) return Shorten(d, 0, FloatSource.Double);
        long e = 0;
        double m = Math.Abs(d);
        if (m > 0)
        {
            while (m >= 1000) { m /= 1000; e += 3; }
            while (m < 1) { m *= 10; e -= 1; }
        }
        return Shorten((float)(d < 0 ? -m : m), e, FloatSource.Float);
    }

    private static double Pow10(long k) => Math.Pow(10, k);

    /// <summary>
    /// The mantissa as it is written (its shortest round-trip text), so 2.3 floors as 2.3 and
    /// not as the 2.2999999 the float holds.
    /// </summary>
    private static decimal Written(float v)
        => decimal.Parse(v.ToString("R", CultureInfo.InvariantCulture), NumberStyles.Float, CultureInfo.InvariantCulture);

    private static decimal Pow10Decimal(long k)
    {
        decimal p = 1m;
        if (k >= 0) for (long i = 0; i < k; i++) p *= 10m;
        else for (long i = 0; i < -k; i++) p /= 10m;
        return p;
    }
}
