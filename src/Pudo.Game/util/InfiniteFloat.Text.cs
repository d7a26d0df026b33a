using System.Globalization;

namespace Pudo.Game.Util;

public partial struct InfiniteFloat
{
    /// <summary>Western units: entry k is the unit of 10^(3k).</summary>
    public static readonly IReadOnlyList<string> unit = new[] { "", "K", "M", "B", "T", "Q" };

    /// <summary>Myriad units: entry k is the unit of 10^(4k); the last one also marks overflow.</summary>
    public static readonly IReadOnlyList<string> unitC = new[] { "", "万", "億", "兆", "京", "垓", "秭", "穣", "溝", "澗", "正", "載", "極" };

    // Decimal floors are taken on decimals, which hold every power of ten up to here exactly.
    private const int MaxDecimalExponent = 24;

    public override readonly string ToString() => ToString(unit, false, 1, 3);

    public readonly string ToStringInt(int decimalCount, int minIndex) => ToString(unit, true, decimalCount, minIndex);

    /// <summary>
    /// Western text: below 10^minIndex the plain number (or "m.mme-n" for small fractions),
    /// then the mantissa with its unit letter (12.3K), past the units "m.me21".
    /// Separators and the decimal mark follow the current culture.
    /// </summary>
    public readonly string ToString(IReadOnlyList<string> units, bool isInt, int decimalCount, int minIndex)
    {
        var culture = CultureInfo.CurrentCulture;
        int d = Math.Clamp(decimalCount, 0, 15);
        var n = Normalized();
        decimal v = Written(n.value);
        long e = DecimalExponent(n.index, v);

        if (e < minIndex)
        {
            if (n.index < 0)
                return isInt ? "0" : string.Format(culture, "{0:F2}e{1}", FloorTo(v, 2), n.index);
            if (n.index <= MaxDecimalExponent)
            {
                decimal x = v * Pow10Decimal(n.index);
                return isInt ? FloorTo(x, 1).ToString("#,0", culture) : FloorTo(x, d).ToString("N" + d, culture);
            }
            double big = Math.Floor((double)v * Pow10(n.index));
            return big.ToString(isInt ? "#,0" : "N" + d, culture);
        }

        long u = n.index / 3;
        if (u >= 0 && u < units.Count)
            return FloorTo(v, d).ToString("N" + d, culture) + units[(int)u];

        return FloorTo(ScaledMantissa(v, n.index, e), d).ToString("F" + d, culture) + "e" + e.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Myriad text with one decimal (1.2万, 15.0万, 999.0).</summary>
    public readonly string ToChineseNumerals() => ToChineseNumerals("{0:F1}", unitC, unitC[^1], false);

    /// <summary>Myriad text, whole numbers below the first unit (1500, 999).</summary>
    public readonly string ToChineseNumeralsInt() => ToChineseNumerals("{0:F0}", unitC, unitC[^1], true);

    public readonly string ToChineseNumerals(string zeroIndexFormat, IReadOnlyList<string> units, string lastUnit, bool isInt)
    {
        var culture = CultureInfo.CurrentCulture;
        var n = Normalized();
        decimal v = Written(n.value);
        if (n.index == 0) return string.Format(culture, zeroIndexFormat, FloorTo(v, 1));
        if (n.index < 0) return isInt ? "0" : string.Format(culture, "{0:F1}{1}+{2}", FloorTo(v, 1), lastUnit, n.index);

        long e = DecimalExponent(n.index, v);
        long g = e / 4, r = e % 4;
        decimal m = ScaledMantissa(v, n.index, e);
        // Past the last unit: the mantissa, the last unit and how far beyond its top digit we
        // are (for the myriad units, 10^51 is the last number the units spell out).
        long lastExponent = (units.Count - 1) * 4L + 3;
        if (g >= units.Count) return string.Format(culture, "{0:F2}{1}+{2}", FloorTo(m, 2), lastUnit, e - lastExponent);
        decimal shown = FloorTo(m * Pow10Decimal(r), 1);
        if (g == 0) return string.Format(culture, zeroIndexFormat, shown);
        return shown.ToString("F1", culture) + units[(int)g];
    }

    /// <summary>index plus the number of divisions by 10 that bring |value| below 10.</summary>
    private static long DecimalExponent(long index, decimal v)
    {
        decimal a = Math.Abs(v);
        long e = index;
        while (a >= 10m)
        {
            a /= 10m;
            e++;
        }
        return e;
    }

    /// <summary>The mantissa moved into [1, 10) (sign kept).</summary>
    private static decimal ScaledMantissa(decimal v, long index, long e) => v / Pow10Decimal(e - index);

    /// <summary>floor(x × 10^d) × 10^−d, kept with exactly d decimals for printing.</summary>
    private static decimal FloorTo(decimal x, int d)
    {
        decimal p = Pow10Decimal(d);
        return Math.Floor(x * p) / p;
    }
}
