/*
 * Checks the extension methods that turn numbers into text, along with version comparison, digit
 * picking, colour arithmetic, text compression and pictograph detection. The methods under test
 * are called directly on plain values and no host is set up. Expected texts are exact, so padding,
 * cutting and left-out units all count.
 */
using Pudo.Engine;
using Pudo.Game.Util;

namespace Pudo.Tests.Util;

public class TextAndNumberTests
{
    /// <summary>
    /// Fractions of a second are dropped. Units that are zero are left out unless full is set, and
    /// units after the first are padded to two digits: 86,460 s is one day and one minute, hence
    /// 1d01m.
    /// </summary>
    [Theory]
    [InlineData(3725f, false, "1h02m05s")]
    [InlineData(3720f, false, "1h02m")]
    [InlineData(3720f, true, "1h02m00s")]
    [InlineData(0f, false, "0s")]
    [InlineData(0f, true, "0s")]
    [InlineData(59.9f, false, "59s")]
    [InlineData(90061f, false, "1d01h01m01s")]
    [InlineData(86400f, false, "1d")]
    [InlineData(86400f, true, "1d00h00m00s")]
    [InlineData(86460f, false, "1d01m")]
    public void Time_texts(float seconds, bool full, string expected)
        => Assert.Equal(expected, seconds.ToTimeString("s", "m", "h", "d", full));

    /// <summary>
    /// A countdown runs ahead of the time left. The short form writes only the largest unit plus
    /// one, so 3,725 s gives 2h and 59 s gives 60s, not 1m. The full form adds one second to the
    /// whole, turning 05s into 06s, and so never reaches 0s.
    /// </summary>
    [Theory]
    [InlineData(3725f, false, "2h")]
    [InlineData(59f, false, "60s")]
    [InlineData(0f, false, "1s")]
    [InlineData(3725f, true, "1h02m06s")]
    [InlineData(90000f, false, "2d")]
    [InlineData(0f, true, "1s")]
    public void Countdown_texts(float seconds, bool full, string expected)
        => Assert.Equal(expected, seconds.ToTimerString("s", "m", "h", "d", full));

    [Theory]
    [InlineData(90061f, "d", "25h01m01s")]     // no day text: days fold into hours
    [InlineData(3725f, "d h", "62m05s")]       // no hour text either: into minutes
    [InlineData(3725f, "d h m", "3725s")]
    [InlineData(3725f, "s", "1h02m")]          // no seconds text: seconds are never written
    public void Empty_unit_texts_fold_into_the_next_smaller_unit(float seconds, string emptied, string expected)
    {
        // The second argument lists, separated by spaces, the units whose text is to be empty.
        var empty = emptied.Split(' ');
        string Unit(string u) => empty.Contains(u) ? "" : u;
        Assert.Equal(expected, seconds.ToTimeString(Unit("s"), Unit("m"), Unit("h"), Unit("d")));
    }

    [Fact]
    public void Japanese_and_clock_forms()
    {
        Assert.Equal("1時間02分05秒", 3725f.ToTimeStringJ());
        // This form adds the countdown's extra second; the clock form of ToTimerString below does
        // not, so the same 3,725 s reads 01:02:05 there.
        Assert.Equal("1時間02分06秒", 3725f.ToTimerStringJ());
        Assert.Equal("01'05\"500", 65.5f.ToTimeString());
        Assert.Equal("01:01'05\"250", 3665.25f.ToTimeString());
        Assert.Equal("05", 5f.ToTimerString());
        Assert.Equal("01:05", 65f.ToTimerString());
        Assert.Equal("01:02:05", 3725f.ToTimerString());
        // The int overload writes only minutes and seconds, and its minutes do not fold into
        // hours: 7,507 = 125 × 60 + 7.
        Assert.Equal("125:07", 7507.ToTimeString());
    }

    /// <summary>
    /// Parts are compared as numbers where possible, so 1.10 ranks above 1.9. The result is not
    /// limited to -1, 0 and 1: 1.0.3 against 1.0.1 gives the difference 2. If one text runs out
    /// after equal parts, the shorter ranks higher, as 1.2 does over 1.2.0.
    /// </summary>
    [Theory]
    [InlineData("1.2", "1.2.0", 1)]
    [InlineData("1.2.0", "1.2", -1)]
    [InlineData("1.10", "1.9", 1)]
    [InlineData("1.9", "1.10", -1)]
    [InlineData("2.0", "2.0", 0)]
    [InlineData("1.0.3", "1.0.1", 2)]
    [InlineData("1.x", "1.x", 0)]      // the same text, parts and all
    [InlineData("1.2", "1.beta", 1)]   // a number ranks above a word
    [InlineData("1.alpha", "1.beta", -1)]
    [InlineData("", "1.0", -1)]
    public void Version_comparison(string a, string b, int expected)
        => Assert.Equal(expected, a.CompareVersion(b));

    /// <summary>
    /// Three numeric parts are required, while a leading letter or a trailing suffix is tolerated.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", true)]
    [InlineData("v10.0.1-beta", true)]
    [InlineData("1.2", false)]
    [InlineData("a.b.c", false)]
    public void Version_texts(string s, bool expected) => Assert.Equal(expected, s.IsVersion());

    /// <summary>
    /// Digits are read in groups of four and empty groups are skipped, so 100,000,001 has no 万. A
    /// one is written before 万 and 億 but not before 十, 百 or 千, which makes 11,000 一万千. Negative
    /// numbers stay in plain digits.
    /// </summary>
    [Theory]
    [InlineData(0L, "〇")]
    [InlineData(12L, "十二")]
    [InlineData(105L, "百五")]
    [InlineData(10000L, "一万")]
    [InlineData(1000L, "千")]
    [InlineData(11000L, "一万千")]
    [InlineData(100000001L, "一億一")]
    [InlineData(12345678L, "千二百三十四万五千六百七十八")]
    [InlineData(9223372036854775807L, "九百二十二京三千三百七十二兆三百六十八億五千四百七十七万五千八百七")]
    [InlineData(-15L, "-15")]
    public void Kanji_numerals(long n, string expected) => Assert.Equal(expected, n.ToChineseNumerals());

    /// <summary>
    /// The decimal is cut, not rounded: 987,654,321 gives 987.6M although 987.65 would round up.
    /// Below 1,000 in magnitude no decimal is written.
    /// </summary>
    [Theory]
    [InlineData(999L, "999")]
    [InlineData(1000L, "1.0k")]
    [InlineData(1234567L, "1.2M")]
    [InlineData(987654321L, "987.6M")]
    [InlineData(9223372036854775807L, "9.2E")]
    [InlineData(-999L, "-999")]
    [InlineData(-1500L, "-1.5k")]
    public void Metric_prefixes(long n, string expected) => Assert.Equal(expected, n.ToMetricPrefix());

    [Fact]
    public void Digits_and_separators()
    {
        Assert.Equal("1,234,567", 1234567.ToStringWithDigitCommas());
        // Positions count from 1 at the rightmost digit; position 0 and positions beyond the
        // number give 0.
        Assert.Equal(7, 1234567.PickUp(1));
        Assert.Equal(5, 1234567.PickUp(3));
        Assert.Equal(0, 1234567.PickUp(0));
        Assert.Equal(0, 12.PickUp(5));
        Assert.Equal(1.23f, 1.239f.Floor(2), 5);
        // Floor goes towards negative infinity, so -1.5 becomes -2, not -1.
        Assert.Equal(-2f, (-1.5f).Floor(0));
        Assert.Equal(1, true.ToInt());
    }

    [Theory]
    [InlineData(1f, 0.5f, 0f, 1f, "#FF8000")]
    [InlineData(0f, 0f, 0f, 0f, "#000000")]
    [InlineData(2f, -1f, 0f, 0.3f, "#FF0000")]   // clamped, and alpha is not written
    [InlineData(0.5f, 0.5f, 0.5f, 1f, "#808080")] // 127.5 rounds to the even 128
    public void Colour_codes(float r, float g, float b, float a, string expected)
        => Assert.Equal(expected, new Color(r, g, b, a).ToColorCode());

    [Fact]
    public void Colour_channel_arithmetic_clamps()
    {
        var c = new Color(0.8f, 0.5f, 0.2f, 1f);
        // Red would reach 1.3 and is held at 1, while green and blue stay within range and are
        // simply added.
        Assert.Equal(new Color(1f, 0.7f, 0.2f, 1f), c.Add(new Color(0.5f, 0.2f, 0f, 0.5f)));
        Assert.Equal(0f, c.AddB(-1f).b);
        Assert.Equal(1f, c.SetG(3f).g);
    }

    [Fact]
    public void Compression_round_trips_with_line_breaks()
    {
        // Multiplying by 7919 modulo 1000 gives 400 different numbers in scattered order, which
        // keeps the packed text long enough to need a line break. The kana check that characters
        // outside ASCII survive the round trip.
        var text = string.Concat(Enumerable.Range(0, 400).Select(i => "ぷど" + (i * 7919 % 1000)));
        var packed = text.Compression();
        Assert.Contains("\r\n", packed);
        Assert.Equal(text, packed.DeCompression());
        Assert.Equal("", "".Compression().DeCompression());
    }

    [Fact]
    public void Pictographs_are_the_characters_outside_shift_jis()
    {
        Assert.False("ぷど 123 漢字".CheckPictograph());
        // A single character outside the set is enough, even among ordinary kana.
        Assert.True("ぷど😀".CheckPictograph());
    }
}
