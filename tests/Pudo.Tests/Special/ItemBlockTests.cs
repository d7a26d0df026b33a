/*
 * Plays scripted rounds to check two item blocks: a shield that absorbs a hit and a rocket that
 * carries the girl up the stack. SpecialRoundFixture feeds the listed steps, and the tests advance
 * frames until a state is reached or a frame limit runs out. Her final height is compared with
 * block size times landed blocks.
 */
using System.Numerics;
using Pudo.Engine;
using Pudo.Game.Round;

namespace Pudo.Tests.Special;

public class ItemBlockTests
{
    public static TheoryData<float> HitMoments => new()
    {
        // seconds before the block reaches her that she jumps (none: she stands; then it meets
        // her side low, high, and she lands on it and a later block breaks the shield)
        -1f, 0.2f, 0.35f, 0.45f,
    };

    [Theory]
    [MemberData(nameof(HitMoments))]
    public void A_hit_the_shield_takes_leaves_her_on_her_stack(float jumpBefore)
    {
        using var f = new SpecialRoundFixture(new Step(PudoType.Shield), new Step(PudoType.Default), new Step(PudoType.Default));
        f.StartRound();
        // The shield block has to be landed on first, since that is what switches the shield on.
        f.LandNext();
        Assert.True(f.Game!.girl!.ShieldOn);
        var girl = f.Game.girl;

        f.RunUntil(() => f.Pudos.pudoQueue.Count > 0, 600, "the next block");
        var block = f.Pudos.pudoQueue[0];
        if (jumpBefore >= 0)
        {
            // Distance over speed gives the seconds left until the block reaches the centre, where
            // she stands. For a jump value of 0.2 the press comes once 0.45 s or less remain.
            f.RunUntil(() => MathF.Abs(block.Transform.Position.X) / MathF.Abs(block.velocity.X) <= jumpBefore + 0.25f, 600, "the block to come near");
            f.Host.Input.InjectPress(new Vector2(270, 600));
        }
        f.RunUntil(() => !girl.ShieldOn, 600, "the shield to break");
        // Extra frames after the shield breaks give a wrong fall or a late game over time to show.
        f.T.Frames(120);

        Assert.NotEqual(GameState.Result, f.Game.state);
        Assert.InRange(girl.Transform.Position.X, -0.3f, 0.3f);
        // Standing on the top of the stack, not falling past it.
        float top = f.Pudos.pudoSize * f.Pudos.LandedPudoCount;
        Assert.InRange(girl.Transform.Position.Y, top - 0.3f, top + 0.5f);
    }

    [Fact]
    public void Landing_on_a_rocket_block_flies_her_up_the_stack_and_she_comes_down_on_the_block_left_for_her()
    {
        using var f = new SpecialRoundFixture(new Step(PudoType.Rocket), new Step(PudoType.Default));
        f.StartRound();
        var rocket = f.LandNext();
        Assert.Equal(PudoType.Rocket, rocket.pudoType);
        f.RunUntil(() => f.Game!.state == GameState.Rocket, 60, "the rocket flight");
        // Both conditions matter: the state has left Rocket, and she is actually standing, so her
        // height can be measured.
        f.RunUntil(() => f.Game!.state == GameState.Jumping && f.View.GirlStanding, 1200, "her landing after the flight");

        Assert.True(f.Pudos.LandedPudoCount >= 1 + 10, "the flight stacks at least ten blocks");
        float top = f.Pudos.pudoSize * f.Pudos.LandedPudoCount;
        Assert.InRange(f.Game!.girl!.Transform.Position.Y, top - 0.3f, top + 0.5f);
        Assert.Equal(0, f.Host.Log.Errors);
    }
}
