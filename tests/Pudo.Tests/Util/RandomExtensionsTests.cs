/*
 * Checks the random helpers for lists: weighted choice, drawing several items, shuffling, plain
 * choice and random signs. Where the exact outcome matters, ScriptedRandom replaces the generator
 * and replays given doubles, so a draw can be worked out by hand. Helpers called without a
 * generator draw from the current run, so those tests open a TestHost with a fixed seed first.
 */
using Pudo.Game.Util;
using Pudo.Tests.Support;

namespace Pudo.Tests.Util;

public class RandomExtensionsTests
{
    private sealed class Row : ChooseData
    {
        public Row(string name, float weight) { Name = name; ratio = weight; }
        public string Name { get; }
    }

    /// <summary>
    /// Names follow the position in the list, so an expected "r2" means the third weight.
    /// </summary>
    private static List<Row> Rows(params float[] weights) => weights.Select((w, i) => new Row("r" + i, w)).ToList();

    [Theory]
    [InlineData(0.2, "r0")]      // 0.8 of 4 is below the first running sum 1
    [InlineData(0.3, "r2")]      // 1.2 passes neither 1 nor 1 + 0: the third
    [InlineData(0.0, "r0")]
    [InlineData(0.9999999999, "r2")] // rounds to 1 as a float: still the last weighted item
    public void Weighted_draw_walks_the_running_sum(double r, string expected)
    {
        var rows = Rows(1, 0, 3);
        Assert.Equal(expected, rows.RandomChooseRatio(new ScriptedRandom(r))!.Name);
    }

    [Fact]
    public void No_weight_means_no_choice()
    {
        // Both a list whose weights sum to zero and an empty list give null, so callers must
        // handle a missing result.
        Assert.Null(Rows(0, 0).RandomChooseRatio(new ScriptedRandom(0.5)));
        Assert.Null(new List<Row>().RandomChooseRatio(new ScriptedRandom(0.5)));
    }

    [Fact]
    public void Choosing_several_returns_the_same_list_when_short_and_never_repeats()
    {
        var two = Rows(1, 1);
        // Asking for three out of two hands back the caller's own list, not a copy, so changing
        // the result changes the source.
        Assert.Same(two, two.RandomChooseRatio(3, new ScriptedRandom(0.5)));

        var rows = Rows(1, 2, 3, 4);
        var picked = rows.RandomChooseRatio(4, new ScriptedRandom(0.1, 0.9, 0.5, 0.0));
        Assert.Equal(4, picked.Select(p => p.Name).Distinct().Count());
        Assert.NotSame(rows, picked);
        // Avoiding repeats must not remove items from the caller's list.
        Assert.Equal(4, rows.Count);

        // Items without weight are never drawn: the result stops short instead of holding nothing.
        var withZeros = Rows(1, 0, 0);
        Assert.Equal(new[] { "r0" }, withZeros.RandomChooseRatio(2, new ScriptedRandom(0.5)).Select(p => p.Name));
    }

    [Fact]
    public void Shuffle_keeps_every_element_and_walks_from_the_end()
    {
        var list = Enumerable.Range(0, 50).ToList();
        Assert.Same(list, list.Shuffle(new System.Random(7)));
        Assert.Equal(Enumerable.Range(0, 50), list.OrderBy(x => x));

        // Draws of 0: k = 3 swaps a with c, then k = 2 swaps c with b.
        var abc = new List<string> { "a", "b", "c" };
        // The single scripted 0.0 wraps round and serves every draw.
        abc.Shuffle(new ScriptedRandom(0.0));
        Assert.Equal(new[] { "b", "c", "a" }, abc);
    }

    [Fact]
    public void Default_draws_come_from_the_run_generator()
    {
        var items = Enumerable.Range(0, 1000).ToList();
        List<int> Draws(int seed)
        {
            using var t = new TestHost(seed);
            // ToList makes all the draws while the host is alive; a lazy sequence would run only
            // after the host had been disposed.
            return Enumerable.Range(0, 20).Select(_ => items.RandomChoose()).ToList();
        }

        var first = Draws(5);
        Assert.Equal(first, Draws(5));      // a seeded run repeats
        Assert.True(first.Distinct().Count() > 10); // and draws in one tick differ
        Assert.NotEqual(first, Draws(6));
    }

    [Fact]
    public void Plus_minus_gives_both_signs_and_nothing_else()
    {
        using var t = new TestHost(3);
        // With 200 draws a sign is practically certain to show up if it can occur, and the fixed
        // seed makes the outcome repeatable.
        var seen = Enumerable.Range(0, 200).Select(_ => RandomExtensions.RandomPlusMinus()).ToHashSet();
        Assert.Equal(new HashSet<int> { -1, 1 }, seen);
    }

    [Fact]
    public void Choosing_from_an_empty_list_says_so()
    {
        Assert.Throws<InvalidOperationException>(() => new List<int>().RandomChoose(new System.Random(1)));
    }
}
