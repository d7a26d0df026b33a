/*
 * Plays landings and block movement on a real round and checks score, combo, fever, gold and final
 * positions. Scoring tests use QuietRound and LandAt, which place block and girl by hand and call
 * JumpSucceeded directly, so no physics contact decides the outcome. The later tests let the
 * spawner and the physics run and wait for a condition within a limited number of frames.
 * PointManager's gold is static, so it is compared as a difference.
 */
using System.Numerics;
using Pudo.Engine;
using Pudo.Game.Round;
using Pudo.Tests.Special;
using Block = Pudo.Game.Round.Pudo;

namespace Pudo.Tests.Round;

/// <summary>Landings through the round controller and the spawner: judgement, combo and fever, score lines, the same block twice.</summary>
public class LandingTests
{
    /// <summary>A round whose spawner is quiet: the test puts each block where it wants it.</summary>
    private static SpecialRoundFixture QuietRound()
    {
        var f = new SpecialRoundFixture(new Step(PudoType.Default));
        f.StartRound();
        f.Pudos.ResetPudoQueue(true);
        return f;
    }

    /// <summary>The next level's block, stopped at <paramref name="x"/>, with the girl come down on it.</summary>
    private static void LandAt(SpecialRoundFixture f, float x)
    {
        // The block is stopped before it is placed, so it does not move on from x. The girl comes
        // down at x = 0 on the same level, which makes x the whole offset between them.
        var block = (Block)f.Pudos.SpawnPudo(EmptyAction.Instance)!;
        block.ImmediateStop();
        block.Transform.Position = new Vector3(x, block.m_rightPosition.Y, 0);
        f.Game!.girl!.Transform.Position = new Vector3(0, block.m_rightPosition.Y, 0);
        f.Game.JumpSucceeded();
    }

    [Fact]
    public void Twelve_perfect_landings_in_a_row_build_the_combo_and_start_fever_on_the_twelfth()
    {
        using var f = QuietRound();
        var game = f.Game!;
        var bonuses = new List<int>();
        int feverFrom = -1;
        for (int i = 0; i < 13; i++)
        {
            int before = game.scoreManager!.score;
            LandAt(f, 0f);
            // A landing earns one point of its own; what is left after subtracting it is the combo
            // bonus.
            bonuses.Add(game.scoreManager.score - before - 1);
            // Keeps only the first landing with fever, counted from 1.
            if (game.isFever && feverFrom < 0) feverFrom = i + 1;
        }
        // The first perfect landing only arms the combo, so it brings no bonus. The bonus then
        // grows in ever longer steps to 5 at the twelfth, where fever starts.
        Assert.Equal(new[] { 0, 1, 2, 2, 3, 3, 3, 4, 4, 4, 4, 5, 5 }, bonuses);
        Assert.Equal(12, feverFrom);
        Assert.True(game.girl!.isFever);

        // A landing off the centre ends combo and fever; the next perfect one only arms it again.
        int score = game.scoreManager!.score;
        // 0.5 is still a valid landing on the middle of the block, but outside the 0.08 that
        // counts as perfect.
        LandAt(f, 0.5f);
        LandAt(f, 0f);
        // One point for each of the two landings and no bonus for either.
        Assert.Equal(score + 2, game.scoreManager.score);
        Assert.False(game.isFever);
        Assert.False(game.girl.isFever);
        Assert.Equal(0, game.comboCounter);
    }

    [Fact]
    public void Landing_again_on_the_block_she_stands_on_scores_nothing_and_keeps_the_combo()
    {
        using var f = QuietRound();
        var game = f.Game!;
        LandAt(f, 0f);
        LandAt(f, 0f);
        int score = game.scoreManager!.score, combo = game.comboCounter, landed = f.Pudos.LandedPudoCount;

        var girl = game.girl!;
        girl.Transform.Position += new Vector3(0, 0.9f, 0); // within half a level
        game.JumpSucceeded();

        // Nothing may move: score, combo and landed count keep their values, and the previous
        // landing still counts as perfect, so the chain can go on.
        Assert.Equal((score, combo, landed, true), (game.scoreManager.score, game.comboCounter, f.Pudos.LandedPudoCount, game.isPrevPerfect));
    }

    /// <summary>
    /// Both limits are inclusive: 0.08 is still Just and 1 is still Center. Beyond 1 the sides are
    /// named opposite to the sign of x: a block stopped at a positive x gives Left.
    /// </summary>
    [Theory]
    [InlineData(0f, LandingType.Just)]
    [InlineData(0.08f, LandingType.Just)]
    [InlineData(-0.08f, LandingType.Just)]
    [InlineData(0.0801f, LandingType.Center)]
    [InlineData(-0.0801f, LandingType.Center)]
    [InlineData(1f, LandingType.Center)]
    [InlineData(-1f, LandingType.Center)]
    [InlineData(1.0001f, LandingType.Left)]
    [InlineData(-1.0001f, LandingType.Right)]
    public void A_landing_is_judged_by_where_the_block_stopped(float x, LandingType expected)
    {
        using var f = QuietRound();
        var block = (Block)f.Pudos.SpawnPudo(EmptyAction.Instance)!;
        block.ImmediateStop();
        block.Transform.Position = new Vector3(x, block.m_rightPosition.Y, 0);

        Assert.Equal(expected == LandingType.Just, f.Pudos.CheckJust());
        Assert.Equal((expected, x), f.Pudos.LandingPudo());
    }

    /// <summary>
    /// AddScore adds the landing's own point to the bonus: 48 + 1 + 3 = 52 passes the line at 50,
    /// pays 5 gold and sets the next line to 100. 47 + 1 + 1 = 49 stays below it and pays nothing.
    /// </summary>
    [Theory]
    // score before, combo bonus → score after, gold paid, next line
    [InlineData(49, 0, 50, 5, 100)]
    [InlineData(48, 3, 52, 5, 100)]
    [InlineData(47, 1, 49, 0, 50)]
    [InlineData(99, 0, 100, 10, 150)]
    public void A_score_line_is_cleared_when_the_score_reaches_it_even_by_a_bonus(int before, int bonus, int after, int gold, int nextLine)
    {
        using var f = QuietRound();
        var score = f.Game!.scoreManager!;
        score.score = before;
        // Writing the score directly leaves the next line at its starting value, so it is set to
        // match. For 99 the call with 98 gives 100.
        if (before >= 50) score.nextScoreLineScore = GameLogic.NextScoreLineScore(before - 1, 0, false);
        int ownBefore = PointManager.ownPoint;

        score.AddScore(bonus, f.Game.cameraPivot!.Transform.Position.Y);

        Assert.Equal((after, gold, nextLine), (score.score, PointManager.ownPoint - ownBefore, score.nextScoreLineScore));
    }

    [Fact]
    public void With_the_item_due_at_the_first_block_it_comes_second()
    {
        using var f = new SpecialRoundFixture(new Step(PudoType.Default));
        var pudos = f.Pudos;
        pudos.boolShowItemFlg = true;
        pudos.last_item_over = true;
        pudos.next_item_PudoCount = 1;
        pudos.min_Land_show = false;
        pudos.min_Land_show_flg = 0;
        pudos.waitingPudoSpawnCount = -1;

        // Each call hands out the next type and moves the spawner's state on, so the three calls
        // must stay in this order.
        var first = pudos.GetSpawnPudoType();
        var second = pudos.GetSpawnPudoType();
        var third = pudos.GetSpawnPudoType();

        Assert.Equal(PudoType.Default, first);
        // Either item will do; the test settles when it comes, not which one.
        Assert.Contains(second, new[] { PudoType.Rocket, PudoType.Shield });
        Assert.Equal(PudoType.Default, third); // one item at a time
    }

    /// <summary>
    /// Side 2 starts left of the centre at a negative x and moves right; side 3 comes from the
    /// other side.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void A_block_nobody_lands_on_stops_exactly_on_the_centre_line(int side, bool fromLeft)
    {
        using var f = new SpecialRoundFixture(new Step(PudoType.Default, Side: side));
        f.StartRound();
        f.Game!.girl!.rigidbody!.simulated = false; // out of its way
        var block = (Block)f.FirstSpawned();
        Assert.Equal(fromLeft, block.Transform.Position.X < 0);
        Assert.Equal(fromLeft, block.isMoveRight);

        f.RunUntil(() => !block.IsMoving, 600, "the block to stop");

        // Compared without tolerance: the block must be set on the line itself, since a step of
        // movement could end slightly before or past it.
        Assert.Equal(0f, block.Transform.Position.X);
        Assert.Equal(block.m_rightPosition.Y, block.Transform.Position.Y);
        Assert.Equal(Vector2.Zero, block.rigidbody!.velocity);
    }

    [Fact]
    public void Two_climbs_in_quick_succession_reach_the_sum()
    {
        using var f = new RoundFixture();
        var pivot = f.Game!.cameraPivot!;
        float start = pivot.Transform.Position.Y;

        pivot.Climb(2f, 0.3f);
        f.T.Frames(6); // 0.1 s: the first climb is still under way
        pivot.Climb(2f, 0.3f);
        f.T.Frames(30);

        // The second climb must add to the first one's target. Counting from the height reached
        // after 0.1 s would end below start + 4.
        Assert.Equal(start + 4f, pivot.Transform.Position.Y, 4);
    }

    [Fact]
    public void A_block_the_shield_takes_leaves_her_standing_on_the_centre_line()
    {
        using var f = new SpecialRoundFixture(new Step(PudoType.Default));
        f.StartRound();
        var girl = f.Game!.girl!;
        girl.ShieldGo();
        float y = girl.Transform.Position.Y;

        f.RunUntil(() => !girl.ShieldOn, 900, "the shield to take a block");
        // Two more seconds of frames let a push from the block show its effect before her position
        // is read.
        f.T.Frames(120);

        // The x is compared exactly, while the height is rounded to one decimal because she may
        // settle slightly on the block below.
        Assert.Equal(0f, girl.Transform.Position.X);
        Assert.Equal(y, girl.Transform.Position.Y, 1);
        Assert.False(girl.IsDown);
        // The round must still be running, so the touch the shield took did not end it.
        Assert.Equal(GameState.Jumping, f.Game.state);
    }
}
