/*
 * Checks the special block and hazard kinds in scripted rounds: what object each one spawns, at
 * what height and in which queue, how a thorn block loses its hurting part, and what the queue
 * operations do to hazards in flight. Blocks travel in pudoQueue and hazards in failObjectsQueue.
 * The tests start a round through SpecialRoundFixture, advance it to the moment of interest and
 * inspect the live objects.
 */
using Pudo.Engine;
using Pudo.Game.Round;

namespace Pudo.Tests.Special;

public class SpecialKindsTests
{
    /// <summary>
    /// The block class is written with global:: because inside this namespace the bare name Pudo
    /// means the root namespace, not the class.
    /// </summary>
    public static TheoryData<PudoType, Type, int> Kinds => new()
    {
        // kind, class, levels above the next stack level (-1: a block that joins the flight queue)
        { PudoType.Avatar, typeof(global::Pudo.Game.Round.Pudo), -1 },
        { PudoType.Rocket, typeof(global::Pudo.Game.Round.Pudo), -1 },
        { PudoType.Shield, typeof(global::Pudo.Game.Round.Pudo), -1 },
        { PudoType.PetEgg, typeof(global::Pudo.Game.Round.Pudo), -1 },
        { PudoType.FailObject, typeof(FailObject), 0 },
        { PudoType.OverFailObject, typeof(FailObject), 2 },
        { PudoType.DisappearGhost, typeof(DisappearGhost), -1 },
        { PudoType.AppearGhost, typeof(AppearGhost), -1 },
        { PudoType.OverDisappearFailGhost, typeof(OverDisappearFailGhost), 2 },
        { PudoType.OverAppearFailGhost, typeof(OverAppearFailGhost), 2 },
        { PudoType.ThornLeft, typeof(global::Pudo.Game.Round.Pudo), -1 },
        { PudoType.ThornCenter, typeof(global::Pudo.Game.Round.Pudo), -1 },
        { PudoType.ThornRightEnd, typeof(global::Pudo.Game.Round.Pudo), -1 },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_flies_in_as_its_own_object_at_its_height(PudoType kind, Type cls, int levelsUp)
    {
        using var f = new SpecialRoundFixture(new Step(kind, FValue1: 5f, FValue2: 1f));
        f.StartRound();
        var obj = f.FirstSpawned();

        // This compares the exact runtime type, so a ghost spawned as a plain block, or the
        // reverse, fails.
        Assert.Equal(cls, obj.GetType());
        Assert.Equal(kind, obj.pudoType);
        // A negative level marks a block. The two checks that follow require the object to be in
        // its own queue and not in the other.
        bool block = levelsUp < 0;
        Assert.Equal(block, obj is global::Pudo.Game.Round.Pudo p && f.Pudos.pudoQueue.Contains(p));
        Assert.Equal(!block, obj is FailObject h && f.Pudos.failObjectsQueue.Contains(h));
        // The height of the next free stack level. A hazard with levelsUp 0 flies at that height,
        // and one with 2 flies two block sizes higher.
        float level = f.Pudos.pudoSize * f.Pudos.stackCounter;
        if (!block) Assert.Equal(level + levelsUp * f.Pudos.pudoSize, obj.Transform.Position.Y, 3);

        // A hazard is drawn above the blocks sent around it.
        if (!block) Assert.Equal(f.Pudos.spawnCounter - 1 + 100, obj.sortingGroup!.SortingOrder);

        // Passing true includes colliders on inactive objects, so a disabled fail collider on a
        // harmless kind is found as well.
        var colliders = obj.SceneObject.GetComponentsInChildren<Collider2D>(true).Select(c => c.SceneObject.Name).ToList();
        if (ThornLayout.IsThorn(kind))
        {
            Assert.Contains(RoundPhysics.FailColliderName, colliders);
            Assert.Contains(RoundPhysics.ThornName, colliders);
        }
        else
        {
            Assert.DoesNotContain(RoundPhysics.FailColliderName, colliders);
        }
        Assert.Equal(0, f.Host.Log.Errors);
    }

    [Fact]
    public void A_thorn_blocks_hurting_part_sits_on_its_thorny_span_and_goes_once_landed_on()
    {
        using var f = new SpecialRoundFixture(new Step(PudoType.ThornLeft), new Step(PudoType.Default));
        f.StartRound();
        var thorn = (global::Pudo.Game.Round.Pudo)f.FirstSpawned();
        // Assert.Single returns the one collider, which is kept so that its destruction can be
        // checked after the list is emptied.
        var hurt = Assert.Single(thorn.failColliders);
        // ThornLeft: the left half of its top.
        Assert.True(hurt.Transform.LocalPosition.X < 0);
        // Above half the collider's height means the hurting part is centred over the block's top
        // face, where a landing would touch it.
        Assert.True(hurt.Transform.LocalPosition.Y > PudoLook.ColliderSize.Y / 2f);

        // Coming from the left, it is landed on early: she comes down on its safe right half.
        f.LandNext(early: 0.2f);
        f.T.Frames(2);
        Assert.Empty(thorn.failColliders);
        Assert.True(hurt.IsDestroyed);
        // The landing must count as an ordinary one: the block joins the stack and the round goes
        // on.
        Assert.Equal(1, f.Pudos.LandedPudoCount);
        Assert.NotEqual(GameState.Result, f.Game!.state);
    }

    public static TheoryData<string> QueueOperations => new() { "hit", "shield", "reset" };

    [Theory]
    [MemberData(nameof(QueueOperations))]
    public void Hazards_fly_on_through_the_queue_operations_but_a_queue_reset_takes_them(string operation)
    {
        // The short interval sends the hazard while the block is still flying, so that both queues
        // are filled at the same time.
        using var f = new SpecialRoundFixture(new Step(PudoType.Default, Interval: 0.3f, Speed: 2f), new Step(PudoType.FailObject, Interval: 0.3f, Speed: 2f));
        f.StartRound();
        f.RunUntil(() => f.Pudos.failObjectsQueue.Count > 0 && f.Pudos.pudoQueue.Count > 0, 300, "a block and a hazard in flight");
        var hazard = f.Pudos.failObjectsQueue[0];
        var block = f.Pudos.pudoQueue[0];

        switch (operation)
        {
            case "hit": f.Pudos.HitPudo(); break;
            case "shield": f.Pudos.UseShield(); break;
            case "reset": f.Pudos.ResetPudoQueue(true); break;
        }
        // The position is taken after the operation, so the movement measured over the next ten
        // frames owes nothing to the flight before it.
        float x = hazard.Transform.Position.X;
        f.T.Frames(10);

        // A reset destroys the hazard and empties its queue, so this case ends here, before the
        // checks on continued flight.
        if (operation == "reset")
        {
            Assert.True(hazard.IsDestroyed);
            Assert.Empty(f.Pudos.failObjectsQueue);
            return;
        }
        Assert.False(hazard.IsDestroyed);
        Assert.True(hazard.isMoving);
        Assert.True(hazard.Transform.Position.X > x, "the hazard keeps flying");
        // This bites only for the hit, which must stop the block. In the shield case the condition
        // is false however the block moves.
        Assert.False(block.IsMoving && operation == "hit", "the block was stopped by the hit");
    }
}
