/*
 * Checks InfiniteFloat, a number held as a float value times ten to the power of a long index.
 * Most checks are table-driven: a theory table builds each result with a constructor,
 * CreateInstance or an operator, and AssertIs compares its two fields with the expected normal
 * form. The remaining tests cover conversions, ordering, number texts and the warnings logged for
 * infinite or NaN input. Text tests run inside InCulture, because separators depend on the current
 * culture, and warning tests need a live TestHost, whose log they read back.
 */
using System.Globalization;
using Pudo.Engine;
using Pudo.Game.Util;
using Pudo.Tests.Support;

namespace Pudo.Tests.Util;

public class InfiniteFloatTests
{
    private static InfiniteFloat F(float value, long index) => InfiniteFloat.CreateInstance(value, index);

    /// <summary>
    /// The index must match exactly, so a right quantity in the wrong form still fails: (1, 4) is
    /// not accepted for (10, 3). The value gets a relative tolerance of 1e-5 with a floor of 1e-4,
    /// which for 150 allows 0.0015.
    /// </summary>
    private static void AssertIs(float value, long index, InfiniteFloat actual)
    {
        Assert.Equal(index, actual.index);
        Assert.Equal(value, actual.value, Math.Max(1e-4f, Math.Abs(value) * 1e-5f));
    }

    /// <summary>
    /// Normal form has two regimes. From 1 upwards the index is a multiple of 3 and the value's
    /// magnitude lies from 1 to below 1000, so (1500, 2) = 150,000 becomes (150, 3). Below 1 the
    /// index may be any negative number and the magnitude lies from 1 to below 10, so 0.05 becomes
    /// (5, -2). Zero is (0, 0) whatever index it came with.
    /// </summary>
    public static TheoryData<string, InfiniteFloat, float, long> NormalForms => new()
    {
        { "(1500, 2)", new InfiniteFloat(1500f, 2), 150f, 3 },
        { "(0.05, 0)", new InfiniteFloat(0.05f, 0), 5f, -2 },
        { "(-1500, 2)", new InfiniteFloat(-1500f, 2), -150f, 3 },
        { "(5, -4): remainder keeps the sign", new InfiniteFloat(5f, -4), 5f, -4 },
        { "(1, 4)", new InfiniteFloat(1f, 4), 10f, 3 },
        { "(1, 1)", new InfiniteFloat(1f, 1), 10f, 0 },
        { "zero at any index", new InfiniteFloat(0f, 7), 0f, 0 },
        { "create (50, -3)", F(50f, -3), 5f, -2 },
        { "create (0.5, 3)", F(0.5f, 3), 500f, 0 },
        { "create (1000, -1)", F(1000f, -1), 100f, 0 },
        { "create (0.002, 0)", F(0.002f, 0), 2f, -3 },
        { "(float max, 2) passes the float range on its way to normal form", new InfiniteFloat(float.MaxValue, 2), 34.028235f, 39 },
        { "ulong 12,345", new InfiniteFloat(12_345UL), 12.345f, 3 },
        { "ulong 1,000,000,000", new InfiniteFloat(1_000_000_000UL), 1f, 9 },
        { "ulong 999,999,999 rounds up in the float", new InfiniteFloat(999_999_999UL), 1f, 9 },
        { "ulong max", new InfiniteFloat(ulong.MaxValue), 18.446744f, 18 },
        { "ulong 0", new InfiniteFloat(0UL), 0f, 0 },
    };

    /// <summary>
    /// The first argument is unused in the body; it only labels the case in the test output.
    /// </summary>
    [Theory]
    [MemberData(nameof(NormalForms))]
    public void Constructors_leave_the_normal_form(string _, InfiniteFloat actual, float value, long index)
        => AssertIs(value, index, actual);

    /// <summary>
    /// Results must come back in normal form even when the raw arithmetic leaves it: 999 + 1 gives
    /// 1000, which becomes (1, 3), and 1 ÷ 3 gives 0.333, which becomes (3.33, -1). Plain floats
    /// and doubles are tried on both sides of an operator because those are separate overloads.
    /// Floor goes towards negative infinity, so -0.05 gives -1 rather than 0.
    /// </summary>
    public static TheoryData<string, InfiniteFloat, float, long> Operations => new()
    {
        { "999 + 1", F(999, 0) + F(1, 0), 1f, 3 },
        { "1,000 - 500", F(1, 3) - F(500, 0), 500f, 0 },
        { "1,000 - 1,000", F(1, 3) - F(1, 3), 0f, 0 },
        { "0.05 + 1,000", F(5, -2) + F(1, 3), 1.00005f, 3 },
        { "2e3 × 3e6", F(2, 3) * F(3, 6), 6f, 9 },
        { "1,000 ÷ 4", F(1, 3) / F(4, 0), 250f, 0 },
        { "1 ÷ 3", F(1, 0) / F(3, 0), 3.3333333f, -1 },
        { "1,000 + 500f", F(1, 3) + 500f, 1.5f, 3 },
        { "500f + 1,000", 500f + F(1, 3), 1.5f, 3 },
        { "1,000 - 1500f", F(1, 3) - 1500f, -500f, 0 },
        { "1500f - 1,000", 1500f - F(1, 3), 500f, 0 },
        { "2,000 × 1.5f", F(2, 3) * 1.5f, 3f, 3 },
        { "1.5f × 2,000", 1.5f * F(2, 3), 3f, 3 },
        { "3,000 ÷ 2f", F(3, 3) / 2f, 1.5f, 3 },
        { "6f ÷ 3,000", 6f / F(3, 3), 2f, -3 },
        { "1,000 × 2500.0", F(1, 3) * 2500.0, 2.5f, 6 },
        { "1,000 × -2500.0", F(1, 3) * -2500.0, -2.5f, 6 },
        { "0.002 × 1,000", 0.002 * F(1, 3), 2f, 0 },
        { "1,000 ÷ 0.5", F(1, 3) / 0.5, 2f, 3 },
        { "1e9 ÷ 1,000", 1e9 / F(1, 3), 1f, 6 },
        { "lerp 0..100 at 0.25", InfiniteFloat.Lerp(InfiniteFloat.Zero, F(100, 0), 0.25f), 25f, 0 },
        { "2^10", F(2, 0).Pow(10), 1.024f, 3 },
        { "10^-2", F(10, 0).Pow(-2), 1f, -2 },
        { "x^0", F(123, 6).Pow(0), 1f, 0 },
        { "1,000^30", F(1, 3).Pow(30), 1f, 90 },
        { "floor 12,345", F(12.345f, 3).Floor(), 12.345f, 3 },
        { "floor 2,300 (2.3 is 2.2999999 as a float)", new InfiniteFloat(2_300UL).Floor(), 2.3f, 3 },
        { "floor 123.45", F(123.45f, 0).Floor(), 123f, 0 },
        { "floor 0.05", F(5, -2).Floor(), 0f, 0 },
        { "floor -0.05", F(-5, -2).Floor(), -1f, 0 },
        { "floor keeps big numbers", F(1.5f, 6).Floor(), 1.5f, 6 },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Operations_give_the_normal_form(string _, InfiniteFloat actual, float value, long index)
        => AssertIs(value, index, actual);

    [Fact]
    public void Conversions_to_plain_numbers()
    {
        // As a float 2.3 is about 2.29999995, so cutting the exact product 2299.99995 would give
        // 2299. The conversion has to absorb that error before it floors.
        Assert.Equal(2300, new InfiniteFloat(2_300UL).FloorToInt());
        Assert.Equal(0, F(1.5f, -1).FloorToInt());
        // 10^30 does not fit an int, so the result stops at int.MaxValue.
        Assert.Equal(int.MaxValue, F(1, 30).FloorToInt());
        Assert.Equal(1500f, F(1.5f, 3).ToFloat());
        Assert.Equal(2_300_000UL, new InfiniteFloat(2_300_000UL).ToULong());
        Assert.Equal(1_500_000_000UL, F(1.5f, 9).ToULong());
        // The float nearest 18.4 is about 18.3999996, yet the result must be equal to the last
        // digit, so float noise may not leak into the long tail. The number is still just under
        // the ulong maximum of about 18.447 × 10^18.
        Assert.Equal(18_400_000_000_000_000_000UL, F(18.4f, 18).ToULong());
        // Past the ulong range it saturates instead of wrapping round to a small number.
        Assert.Equal(ulong.MaxValue, F(1, 21).ToULong());
        // An unsigned result cannot hold -5,000, so negatives end at 0.
        Assert.Equal(0UL, F(-5, 3).ToULong());
    }

    [Theory]
    [InlineData(0f, 0, 5f, -2, -1)]     // 0 < 0.05
    [InlineData(-5f, 3, 3f, 0, -1)]     // -5,000 < 3
    [InlineData(-5f, 3, 5f, 0, -1)]     // -5,000 < 5: signs decide before indices
    [InlineData(-5f, 3, -5f, 0, -1)]    // -5,000 < -5
    [InlineData(5f, 3, 5f, 0, 1)]
    [InlineData(2f, 0, 3f, 0, -1)]
    [InlineData(-2f, 0, -3f, 0, 1)]
    [InlineData(-1f, 0, 0f, 0, -1)]
    [InlineData(0f, 0, 0f, 0, 0)]
    [InlineData(150f, 3, 150f, 3, 0)]
    [InlineData(5f, -40, 1f, -30, -1)]
    public void Comparisons_go_by_value(float av, long ai, float bv, long bi, int expected)
    {
        // The operands pass through CreateInstance first, so 150 at index 3 and the other rows are
        // compared in normal form.
        var a = F(av, ai);
        var b = F(bv, bi);
        // Only the sign of Compare is checked; its magnitude is free to change. The six operators
        // below must agree with that sign.
        Assert.Equal(expected, Math.Sign(InfiniteFloat.Compare(a, b)));
        Assert.Equal(expected < 0, a < b);
        Assert.Equal(expected <= 0, a <= b);
        Assert.Equal(expected > 0, a > b);
        Assert.Equal(expected >= 0, a >= b);
        Assert.Equal(expected == 0, a == b);
        // Swapping the operands must flip the sign, or sorting with CompareTo would give an
        // inconsistent order.
        Assert.Equal(-expected, Math.Sign(b.CompareTo(a)));
    }

    [Fact]
    public void Comparisons_with_floats_and_doubles_go_by_value()
    {
        Assert.True(F(1, 3) > 999f);
        Assert.True(InfiniteFloat.Zero < 0.05f);
        Assert.True(F(-5, 3) < 3f);
        Assert.True(3f > F(-5, 3));
        Assert.True(F(5, -40) > 0f);
        // 5 × 10^-40 lies below the smallest normal float, about 1.18 × 10^-38, but must still
        // rank between 0 and 1e-30.
        Assert.True(F(5, -40) < 1e-30f);
        // 10^400 is beyond the largest double, about 1.8 × 10^308, so the comparison cannot work
        // by converting the InfiniteFloat to a double.
        Assert.True(F(1, 400) > 1e300);
        Assert.True(F(-1, 400) < -1e300);
        // 0.5 and (5, -1) are the same number, which makes the inclusive comparison true and the
        // strict one false.
        Assert.True(0.5 <= F(5, -1));
        Assert.False(0.5 < F(5, -1));
    }

    /// <summary>
    /// Western units step by 10^3 and give way to exponents by 10^21; myriad units step by 10^4, so
    /// 150,000 reads 150.0K or 15.0万. Surplus digits are cut, not rounded: 123.4567万 is written
    /// 123.4万. The Int forms drop the decimals of numbers that carry no unit, which turns 0.05 into
    /// 0, but keep one decimal in front of a unit.
    /// </summary>
    [Theory]
    [InlineData(12.345f, 3, "12.3K", "12.3K", "1.2万", "1.2万")]
    [InlineData(999f, 0, "999.0", "999", "999.0", "999")]
    [InlineData(5f, -2, "5.00e-2", "0", "5.0極+-2", "0")]
    [InlineData(150f, 3, "150.0K", "150.0K", "15.0万", "15.0万")]
    [InlineData(1.5f, 3, "1.5K", "1.5K", "1500.0", "1500")]
    [InlineData(1.234567f, 6, "1.2M", "1.2M", "123.4万", "123.4万")]
    [InlineData(2.3f, 6, "2.3M", "2.3M", "230.0万", "230.0万")]
    [InlineData(123f, 6, "123.0M", "123.0M", "1.2億", "1.2億")]
    [InlineData(1f, 15, "1.0Q", "1.0Q", "1000.0兆", "1000.0兆")]
    [InlineData(1.5f, 21, "1.5e21", "1.5e21", "15.0垓", "15.0垓")]
    [InlineData(1f, 48, "1.0e48", "1.0e48", "1.0極", "1.0極")]
    [InlineData(5f, 51, "5.0e51", "5.0e51", "5000.0極", "5000.0極")]
    [InlineData(1f, 54, "1.0e54", "1.0e54", "1.00極+3", "1.00極+3")]
    [InlineData(0f, 0, "0.0", "0", "0.0", "0")]
    public void Unit_texts(float value, long index, string western, string westernInt, string myriad, string myriadInt)
    {
        var n = F(value, index);
        InCulture(CultureInfo.InvariantCulture, () =>
        {
            Assert.Equal(western, n.ToString());
            Assert.Equal(westernInt, n.ToStringInt(1, 3));
            Assert.Equal(myriad, n.ToChineseNumerals());
            Assert.Equal(myriadInt, n.ToChineseNumeralsInt());
        });
    }

    [Fact]
    public void Plain_numbers_below_the_minimum_unit_use_the_current_culture()
    {
        var n = new InfiniteFloat(1_234_567UL);
        // InvariantCulture is read-only, so its separators can be changed only on a clone.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = ".";
        InCulture(CultureInfo.InvariantCulture, () =>
        {
            // The last argument sets how large a number may grow before it takes a unit: with 7,
            // 1,234,567 stays plain and grouped, while with 3 it becomes 1.23M. The argument
            // before it sets the decimals.
            Assert.Equal("1,234,567", n.ToStringInt(1, 7));
            Assert.Equal("1,234,567.00", n.ToString(InfiniteFloat.unit, false, 2, 7));
            Assert.Equal("1.23M", n.ToStringInt(2, 3));
        });
        InCulture(comma, () =>
        {
            Assert.Equal("1.234.567", n.ToStringInt(1, 7));
            Assert.Equal("1,2M", n.ToString());
            Assert.Equal("5,00e-2", F(5, -2).ToString());
        });
    }

    [Theory]
    [InlineData(float.PositiveInfinity, "float value is Infinity.")]
    [InlineData(float.NaN, "float value is NaN.")]
    public void A_broken_float_mantissa_becomes_one_with_a_warning(float bad, string warning)
    {
        // The host has to exist before the bad value is built, since the warning is looked up in
        // its log.
        using var t = new TestHost();
        AssertIs(1f, 0, new InfiniteFloat(bad, 0));
        Assert.Contains(t.Host.Log.Recent, l => l.Level == LogLevel.Warning && l.Text == warning);
    }

    [Fact]
    public void Division_by_zero_and_broken_doubles_warn_and_carry_on()
    {
        using var t = new TestHost();
        // 1 ÷ 0 is infinite as a float, so the result falls back to (1, 0). In the next two lines
        // the bad double counts as 1, which leaves 1,000 unchanged.
        AssertIs(1f, 0, F(1, 0) / InfiniteFloat.Zero);
        AssertIs(1f, 3, F(1, 3) * double.NaN);
        AssertIs(1f, 3, F(1, 3) * double.PositiveInfinity);
        var lines = t.Host.Log.Recent.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text).ToList();
        // Each operation logs exactly one warning, in order of execution; an extra or reordered
        // line fails here.
        Assert.Equal(new[] { "float value is Infinity.", "double value is NaN.", "double value is Infinity." }, lines);
    }

    /// <summary>
    /// The finally block restores the culture even when an assertion throws, so a failing case
    /// cannot change the number format for tests that later run on the same thread.
    /// </summary>
    private static void InCulture(CultureInfo culture, Action action)
    {
        var old = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = culture;
        try { action(); }
        finally { CultureInfo.CurrentCulture = old; }
    }
}
