using System.Globalization;
using System.Text;

namespace Pudo.Game.Util;

/// <summary>Number texts: minutes and seconds, separators, metric prefixes, kanji numerals.</summary>
public static class IntExtensions
{
    private static readonly string[] MetricUnits = { "", "k", "M", "G", "T", "P", "E", "Z", "Y" };
    private static readonly string[] KanjiDigits = { "", "一", "二", "三", "四", "五", "六", "七", "八", "九" };
    private static readonly string[] KanjiPlaces = { "", "十", "百", "千" };
    private static readonly string[] KanjiGroups = { "", "万", "億", "兆", "京" };

    /// <summary>"mm:ss" (minutes are not limited to 59).</summary>
    public static string ToTimeString(this int seconds)
        => string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", seconds / 60, seconds % 60);

    /// <summary>The number with thousands separators ("1,234,567").</summary>
    public static string ToStringWithDigitCommas(this int n) => ((long)n).ToStringWithDigitCommas();
    public static string ToStringWithDigitCommas(this long n) => n.ToString("#,0", CultureInfo.InvariantCulture);

    /// <summary>The i-th decimal digit from the right (1 = units); 0 for i ≤ 0.</summary>
    public static int PickUp(this int value, int i)
    {
        if (i <= 0) return 0;
        long v = value;
        for (int k = 1; k < i; k++)
        {
            v /= 10;
            if (v == 0) return 0;
        }
        return (int)(v % 10);
    }

    /// <summary>1,234,567 → "1.2M": the first group, one more digit and the prefix of the size.</summary>
    public static string ToMetricPrefix(this int n) => ((long)n).ToMetricPrefix();

    public static string ToMetricPrefix(this long n)
    {
        var text = n.ToStringWithDigitCommas();
        if (text.Length < 4) return text;
        int first = text.IndexOf(',');
        // "-999" has four characters but no separator: it is short enough as it is.
        if (first < 0) return text;
        int groups = 0;
        foreach (var c in text) if (c == ',') groups++;
        return text.Substring(0, first) + "." + text[first + 1] + MetricUnits[groups];
    }

    /// <summary>
    /// Kanji numerals: 12 → 十二, 105 → 百五, 10000 → 一万. Zero is 〇; a negative number is
    /// written in plain digits.
    /// </summary>
    public static string ToChineseNumerals(this int n) => ((long)n).ToChineseNumerals();

    public static string ToChineseNumerals(this long n)
    {
        if (n == 0) return "〇";
        if (n < 0) return n.ToString(CultureInfo.InvariantCulture);
        var groups = new List<int>();
        for (long v = n; v > 0; v /= 10000) groups.Add((int)(v % 10000));
        var sb = new StringBuilder();
        for (int g = groups.Count - 1; g >= 0; g--)
        {
            int group = groups[g];
            if (group == 0) continue;
            for (int place = 3; place >= 0; place--)
            {
                int digit = group / Pow10(place) % 10;
                if (digit == 0) continue;
                if (!(digit == 1 && place > 0)) sb.Append(KanjiDigits[digit]);
                sb.Append(KanjiPlaces[place]);
            }
            sb.Append(KanjiGroups[g]);
        }
        return sb.ToString();
    }

    /// <summary>1 or 0.</summary>
    public static int ToInt(this bool b) => b ? 1 : 0;

    private static int Pow10(int p) => p switch { 0 => 1, 1 => 10, 2 => 100, _ => 1000 };
}
