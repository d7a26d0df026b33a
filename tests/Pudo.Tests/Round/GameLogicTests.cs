/*
 * Pins down the round's formulas with tables of inputs and results, without a host or a scene. The
 * rows sit on both sides of each step or cap, so a change of rounding or of a limit shows up as a
 * failed row.
 */
using Pudo.Game.Round;

namespace Pudo.Tests.Round;

/// <summary>The round's arithmetic: game speed, score lines and their gold, the gacha prices, the item threshold.</summary>
public class GameLogicTests
{
    /// <summary>
    /// Only full fives count: 999 holds 199 of them, and 1 + 199 × 0.004 is 1.796. At 1000 the
    /// 200th step reaches the cap of 1.8.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(4, 1f)]
    [InlineData(5, 1.004f)]
    [InlineData(999, 1.796f)]
    [InlineData(1000, 1.8f)]
    [InlineData(100000, 1.8f)]
    public void The_game_speeds_up_by_0_4_percent_every_5_points_up_to_1_8(int score, float expected)
        => Assert.Equal(expected, GameLogic.TimeScaleFor(score), 4);

    /// <summary>
    /// A score that stands on a line asks for the following one, so 50 gives 100. In gravity 29
    /// still leads to 30, and from 30 on the lines are the usual fifties.
    /// </summary>
    [Theory]
    // score, gravity → next line
    [InlineData(0, false, 50)]
    [InlineData(49, false, 50)]
    [InlineData(50, false, 100)]
    [InlineData(52, false, 100)]
    [InlineData(0, true, 10)]
    [InlineData(10, true, 20)]
    [InlineData(29, true, 30)]
    [InlineData(30, true, 50)]
    [InlineData(50, true, 100)]
    public void Score_lines_come_every_50_and_in_gravity_every_10_below_30(int score, bool gravity, int expected)
        => Assert.Equal(expected, GameLogic.NextScoreLineScore(score, 0, gravity));

    /// <summary>
    /// Gravity's early lines pay more than a tenth: 10 and 20 give 5 gold, and 30 gives 10.
    /// </summary>
    [Theory]
    [InlineData(50, false, 5)]
    [InlineData(100, false, 10)]
    [InlineData(300, false, 30)]
    [InlineData(900, false, 30)]
    [InlineData(10, true, 5)]
    [InlineData(20, true, 5)]
    [InlineData(30, true, 10)]
    [InlineData(50, true, 10)]
    [InlineData(100, true, 10)]
    [InlineData(300, true, 30)]
    public void A_score_line_pays_a_tenth_of_its_score_up_to_30_gold(int line, bool gravity, int gold)
        => Assert.Equal(gold, GameLogic.ScoreLineBonus(line, gravity));

    [Theory]
    [InlineData(0, 20)]
    [InlineData(1, 100)]
    [InlineData(2, 300)]
    [InlineData(3, 600)]
    [InlineData(21, 6000)]
    [InlineData(22, 6500)]
    [InlineData(23, 7000)]
    public void Gacha_draws_cost_more_and_more(int drawsSoFar, int cost) => Assert.Equal(cost, GameLogic.GachaCost(drawsSoFar));

    /// <summary>
    /// The rows fit 30 plus 100 per draw plus 20 per video: 2 videos and 3 draws give 30 + 300 + 40
    /// = 370. With 5 and 14 the sum would be 1530 and is cut to 1500.
    /// </summary>
    [Theory]
    // videos watched, draws so far → gold
    [InlineData(0, 0, 30)]
    [InlineData(2, 3, 370)]
    [InlineData(0, 14, 1430)]
    [InlineData(5, 14, 1500)]
    [InlineData(100, 100, 1500)]
    public void A_gacha_video_pays_by_draws_and_videos_up_to_1500(int adCount, int draws, int gold)
        => Assert.Equal(gold, GameLogic.GachaAdReward(adCount, draws));

    /// <summary>
    /// The last n entries count: for 7, 3, 9 and n = 2 these are 3 and 9, so 3. An n beyond the
    /// length takes the whole list, and an empty list gives 0.
    /// </summary>
    public static TheoryData<int[], int, int> LandLists => new()
    {
        { new[] { 7, 3, 9 }, 2, 3 },
        { new[] { 7, 3, 9 }, 1, 9 },
        { new[] { 2, 8, 9 }, 2, 8 },
        { new[] { 7, 3, 9 }, 10, 3 },
        { Array.Empty<int>(), 2, 0 },
    };

    [Theory]
    [MemberData(nameof(LandLists))]
    public void The_item_threshold_is_the_fewest_blocks_of_the_last_n_rounds(int[] landed, int n, int expected)
        => Assert.Equal(expected, PudoManager.GetMinLandedPudoCount(landed, n));
}
