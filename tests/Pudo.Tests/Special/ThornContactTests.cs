using System.Numerics;
using Pudo.Engine;
using Pudo.Game.Round;

namespace Pudo.Tests.Special;

/// <summary>
/// The girl coming down on a real thorn block, its contacts handed to her one by one: the thorn
/// surface ("T"), the hurting part ("F"), and frames passing between them ("|").
/// </summary>
public class ThornContactTests
{
    public static TheoryData<string, int, int> Sequences => new()
    {
        // contacts, landings accepted, hits
        { "T", 1, 0 },
        { "T F", 0, 1 },        // both in one frame: the thorns win
        { "F T", 0, 1 },
        { "T | F", 1, 0 },      // the frame right after an accepted thorn landing is forgiven
        { "T | | F", 1, 1 },    // ... the one after that is not
        { "F", 0, 1 },
        { "F | F", 0, 1 },      // one hurt per round of thorns
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void A_thorn_landing_is_accepted_a_frame_late_unless_the_thorns_were_touched(string contacts, int landings, int hits)
    {
        using var f = new SpecialRoundFixture(new Step(PudoType.Default));
        var girl = f.Game!.girl!;
        int landed = 0, hit = 0;
        girl.Begin(EmptyAction.Instance, () => landed++, () => hit++, EmptyAction.Instance, EmptyAction.Instance);
        // Far from her, so only the contacts handed over here reach her.
        var block = (global::Pudo.Game.Round.Pudo)SpecialKinds.BuildThorn(PudoType.ThornLeft, null, f.Pudos.pudoGroup!, new Vector3(20, 80, 0))!;
        var surface = block.collider!.GetComponent<Collider2D>()!;
        var thorns = block.failColliders.Single().GetComponent<Collider2D>()!;
        f.T.Frames(2);
        girl.isJumping = true;
        PudoManager.heightPositionY = girl.Transform.Position.Y;

        foreach (var c in contacts.Split(' '))
        {
            if (c == "|") f.Frame();
            else girl.OnCollisionEnter2D(Touch(girl, c == "T" ? surface : thorns));
        }
        if (contacts == "T") Assert.Equal(0, landed); // not in the frame of the touch
        f.T.Frames(3);

        Assert.Equal((landings, hits), (landed, hit));
    }

    [Fact]
    public void After_the_shield_took_the_thorns_the_next_jump_can_land_on_a_thorn_block_again()
    {
        using var f = new SpecialRoundFixture(new Step(PudoType.Default));
        var girl = f.Game!.girl!;
        int landed = 0, hit = 0, shielded = 0;
        girl.Begin(EmptyAction.Instance, () => landed++, () => hit++, EmptyAction.Instance, () => shielded++);
        var first = (global::Pudo.Game.Round.Pudo)SpecialKinds.BuildThorn(PudoType.ThornLeft, null, f.Pudos.pudoGroup!, new Vector3(20, 80, 0))!;
        var second = (global::Pudo.Game.Round.Pudo)SpecialKinds.BuildThorn(PudoType.ThornRight, null, f.Pudos.pudoGroup!, new Vector3(-20, 80, 0))!;
        girl.ShieldGo();
        f.T.Frames(2);
        PudoManager.heightPositionY = girl.Transform.Position.Y;
        girl.isJumping = true;

        girl.OnCollisionEnter2D(Touch(girl, first.failColliders.Single().GetComponent<Collider2D>()!));
        Assert.Equal((0, 1), (hit, shielded));
        // She comes down on her stack, jumps again and lands on the next thorn block's safe part.
        girl.isJumping = false;
        f.T.Frames(3);
        girl.Jump();
        girl.OnCollisionEnter2D(Touch(girl, second.collider!.GetComponent<Collider2D>()!));
        f.T.Frames(3);

        Assert.Equal((1, 0), (landed, hit));
    }

    /// <summary>A touch from above on <paramref name="other"/>, as her body would hear it.</summary>
    private static Collision2D Touch(Girl girl, Collider2D other)
    {
        var own = girl.SceneObject.GetComponentInChildren<Collider2D>()!;
        var p = girl.Transform.Position;
        var point = new ContactPoint2D(new Vector2(p.X, p.Y), Vector2.UnitY, other, own, other.AttachedRigidbody, girl.rigidbody, Vector2.Zero);
        return new Collision2D(other, own, other.AttachedRigidbody, girl.rigidbody, 1, point, default, Vector2.Zero);
    }
}
