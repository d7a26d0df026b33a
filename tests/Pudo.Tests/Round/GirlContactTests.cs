using System.Numerics;
using Pudo.Engine;
using Pudo.Game.Round;
using Pudo.Tests.Special;
using Block = Pudo.Game.Round.Pudo;

namespace Pudo.Tests.Round;

/// <summary>
/// Touches handed to the girl one by one, as her body would hear them: from which side, while
/// rising or falling, on the block she stands on or a new one, with the shield on or after a hit.
/// </summary>
public sealed class GirlContactTests : IDisposable
{
    private readonly SpecialRoundFixture f = new(new Step(PudoType.Default));
    private readonly Girl girl;
    private readonly Block block;
    private int landed, hit, shield;

    public GirlContactTests()
    {
        f.StartRound();
        f.Pudos.ResetPudoQueue(true);
        girl = f.Game!.girl!;
        girl.Begin(EmptyAction.Instance, () => landed++, () => hit++, EmptyAction.Instance, () => shield++);
        // Far from her, so only the touches handed over here reach her.
        block = (Block)f.Pudos.SpawnPudo(EmptyAction.Instance)!;
        block.ImmediateStop();
        block.Transform.Position = new Vector3(20, 80, 0);
        f.T.Frames(2);
        PudoManager.heightPositionY = girl.Transform.Position.Y;
    }

    public void Dispose() => f.Dispose();

    public static TheoryData<string, bool, float, float, bool, bool, string> Cases => new()
    {
        // what, in the air, vertical speed, normal x, the block she stands on, block spawned too high → outcome
        { "falling onto a block", true, -1f, 0f, false, false, "land" },
        { "falling onto it at a slant", true, -1f, 0.49f, false, false, "land" },
        { "rising into a block", true, 2f, 0f, false, false, "hit" },
        { "rising past the block she stood on", true, 2f, 0f, true, false, "none" },
        { "normal of exactly 0.5", true, -1f, 0.5f, false, false, "hit" },
        { "normal of exactly -0.5 on her own block", true, -1f, -0.5f, true, false, "none" },
        { "from the side", true, -1f, 0.9f, false, false, "hit" },
        { "from the side while standing on it", false, 0f, -0.9f, true, false, "hit" },
        { "standing on her own block", false, 0f, 0f, true, false, "none" },
        { "falling onto a block sent too high", true, -1f, 0f, false, true, "hit" },
        { "her own block while the next one is too high", false, 0f, 0f, true, true, "hit" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_touch_is_a_landing_a_hit_or_nothing(string what, bool inAir, float vy, float normalX, bool ownBlock, bool tooHigh, string outcome)
    {
        girl.isJumping = inAir;
        girl.lastCollisionHashCode = ownBlock ? block.SceneObject.GetHashCode() : 0;
        if (tooHigh) PudoManager.heightPositionY = girl.Transform.Position.Y + Girl.LandingHeightLimit + 0.5f;
        girl.rigidbody!.velocity = new Vector2(0, vy);
        girl.FixedUpdate();

        girl.OnCollisionEnter2D(Touch(normalX));

        string got = landed > 0 ? "land" : hit > 0 ? "hit" : "none";
        Assert.True(outcome == got, what + ": expected " + outcome + ", got " + got);
        Assert.Equal(got == "hit", girl.IsDown);
    }

    [Fact]
    public void The_shield_takes_the_first_hit_and_the_second_one_counts()
    {
        girl.ShieldGo();
        girl.OnCollisionEnter2D(Touch(1f));
        Assert.Equal((1, 0), (shield, hit));
        Assert.False(girl.IsDown);
        Assert.False(girl.ShieldOn);

        girl.OnCollisionEnter2D(Touch(1f));
        Assert.Equal((1, 1), (shield, hit));
        Assert.True(girl.IsDown);
    }

    [Fact]
    public void After_a_hit_a_second_touch_does_nothing()
    {
        girl.OnCollisionEnter2D(Touch(1f));
        girl.OnCollisionEnter2D(Touch(-1f));

        Assert.Equal(1, hit);
        Assert.True(girl.IsDown);
    }

    /// <summary>A touch of the block with the normal pointing from it to her.</summary>
    private Collision2D Touch(float normalX)
    {
        var own = girl.SceneObject.GetComponentInChildren<Collider2D>()!;
        var other = block.collider!.GetComponent<Collider2D>()!;
        var normal = new Vector2(normalX, MathF.Sqrt(MathF.Max(0, 1 - normalX * normalX)));
        var p = girl.Transform.Position;
        var point = new ContactPoint2D(new Vector2(p.X, p.Y), normal, other, own, other.AttachedRigidbody, girl.rigidbody, Vector2.Zero);
        return new Collision2D(other, own, other.AttachedRigidbody, girl.rigidbody, 1, point, default, Vector2.Zero);
    }
}
