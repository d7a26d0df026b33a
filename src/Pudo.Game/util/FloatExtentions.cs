using System.Globalization;
using System.Text;

namespace Pudo.Game.Util;

/// <summary>Time texts from seconds, and rounding down to a number of decimals.</summary>
public static class FloatExtentions
{
    private const string JSeconds = "秒", JMinutes = "分", JHours = "時間", JDays = "日";

    /// <summary>
    /// "1h02m05s" style: the first unit written has no padding, later ones two digits. Units
    /// with an empty text fold into the next smaller unit; an empty seconds text drops seconds.
    /// </summary>
    public static string ToTimeString(this float f, string secondsStr, string minutesStr, string hoursStr, string daysStr, bool isFull = false)
    {
        var units = Units(f, secondsStr, minutesStr, hoursStr, daysStr, isFull);
        return Join(units, units.Count);
    }

    /// <summary>
    /// The countdown form: the last unit written counts up by one, since the time is still
    /// running into it. Without <paramref name="isFull"/> only the largest unit is written.
    /// </summary>
    public static string ToTimerString(this float f, string secondsStr, string minutesStr, string hoursStr, string daysStr, bool isFull = false)
    {
        var units = Units(f, secondsStr, minutesStr, hoursStr, daysStr, true);
        if (units.Count == 0) return "";
        int n = isFull ? units.Count : 1;
        units[n - 1] = units[n - 1] with { Value = units[n - 1].Value + 1 };
        return Join(units, n);
    }

    public static string ToTimeStringJ(this float f, bool isFull = false) => ToTimeString(f, JSeconds, JMinutes, JHours, JDays, isFull);

    public static string ToTimerStringJ(this float f) => ToTimeStringJ(f + 1, true);

    /// <summary>mm'ss"fff, with "hh:" in front when there are hours (a stopwatch: days are not shown).</summary>
    public static string ToTimeString(this float f)
    {
        var s = Split(f);
        var text = string.Format(CultureInfo.InvariantCulture, "{0:D2}'{1:D2}\"{2:D3}", s.Minutes, s.Seconds, s.Milliseconds);
        return s.Hours > 0 ? string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1}", s.Hours, text) : text;
    }

    /// <summary>ss, mm:ss or hh:mm:ss (days are not shown).</summary>
    public static string ToTimerString(this float f)
    {
        var s = Split(f);
        var text = string.Format(CultureInfo.InvariantCulture, "{0:D2}", s.Seconds);
        if (s.Minutes > 0 || s.Hours > 0) text = string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1}", s.Minutes, text);
        if (s.Hours > 0) text = string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1}", s.Hours, text);
        return text;
    }

    /// <summary>f rounded down to <paramref name="i"/> decimals.</summary>
    public static float Floor(this float f, int i)
    {
        if (i == 0) return MathF.Floor(f);
        return MathF.Floor(f * MathF.Pow(10f, i)) * MathF.Pow(10f, -i);
    }

    private readonly record struct Unit(long Value, string Text);

    private readonly record struct Span(long Days, long Hours, long Minutes, long Seconds, long Milliseconds);

    /// <summary>Whole days, hours, minutes, seconds and milliseconds, each cut towards zero.</summary>
    private static Span Split(float f)
    {
        long ms = (long)Math.Truncate((double)f * 1000.0);
        long whole = ms / 1000;
        return new Span(whole / 86400, whole / 3600 % 24, whole / 60 % 60, whole % 60, ms % 1000);
    }

    private static List<Unit> Units(float f, string secondsStr, string minutesStr, string hoursStr, string daysStr, bool isFull)
    {
        secondsStr ??= ""; minutesStr ??= ""; hoursStr ??= ""; daysStr ??= "";
        var s = Split(f);
        long d = s.Days, h = s.Hours, m = s.Minutes, sec = s.Seconds;
        if (daysStr.Length == 0) { h += d * 24; d = 0; }
        if (hoursStr.Length == 0) { m += h * 60; h = 0; }
        if (minutesStr.Length == 0) { sec += m * 60; m = 0; }

        var units = new List<Unit>(4);
        if (daysStr.Length > 0 && d > 0) units.Add(new Unit(d, daysStr));
        if (hoursStr.Length > 0 && (h > 0 || (isFull && units.Count > 0))) units.Add(new Unit(h, hoursStr));
        if (minutesStr.Length > 0 && (m > 0 || (isFull && units.Count > 0))) units.Add(new Unit(m, minutesStr));
        if (secondsStr.Length > 0 && (sec > 0 || units.Count == 0 || isFull)) units.Add(new Unit(sec, secondsStr));
        return units;
    }

    private static string Join(List<Unit> units, int count)
    {
        var sb = new StringBuilder();
        for (int i = 0; i < count; i++)
        {
            var u = units[i];
            if (i == 0) sb.Append(u.Value.ToString(CultureInfo.InvariantCulture));
            else sb.Append(u.Value.ToString("D2", CultureInfo.InvariantCulture));
            sb.Append(u.Text);
        }
        return sb.ToString();
    }
}
