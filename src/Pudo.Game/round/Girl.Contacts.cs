using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.Round;

public sealed partial class Girl
{
    /// <summary>A block spawned higher than this above her is not one she can have landed on from a jump.</summary>
    public const float LandingHeightLimit = 2.8f;

    /// <summary>
    /// Every new contact decides an outcome, in this order: the landing after a continue, a
    /// hurting part (thorns), the ground, a hazard, a landing from above, a touch from the side,
    /// and the leftovers (touching the block she already stands on is nothing).
    /// </summary>
    protected internal override void OnCollisionEnter2D(Collision2D collision)
    {
        if (isContinue)
        {
            isContinue = false;
            Landing(LandingType.Center, 0, true);
            isJumping = false;
            lastCollisionHashCode = IdOf(collision);
            return;
        }

        if (TouchesNamed(collision, RoundPhysics.FailColliderName))
        {
            if (isThornFailed || Time.frameCount == succeededThornFrameCount + 1) return;
            isThornFailed = true;
            HitAt(FirstNamed(collision, RoundPhysics.FailColliderName));
            return;
        }

        var p = collision.GetContact(0);
        if (p.Collider.Name.Contains(RoundPhysics.GroundName, StringComparison.Ordinal))
        {
            if (isBegin)
            {
                isJumping = false;
                animator?.SetInteger("LandingType", (int)LandingType.Center);
                animator?.SetTrigger("Landing");
                groundLandingCallback();
            }
            return;
        }

        var hazard = p.Collider.GetComponentInParent<FailObject>();
        if (hazard != null)
        {
            hazard.ImmediateStop();
            HitAt(p);
            return;
        }

        float nx = MathF.Abs(p.Normal.X);
        float vy = approachVelocityY;
        float y = Transform.Position.Y;
        if (isJumping && vy <= 0 && nx < 0.5f)
        {
            if (PudoManager.heightPositionY <= y + LandingHeightLimit) AcceptLanding(collision);
            else HitAt(p);
            return;
        }
        if (nx > 0.5f)
        {
            HitAt(p);
            return;
        }
        // A touch of the block she stands on at exactly 0.5 is neither from above nor from the side:
        // it is nothing, like any other touch of her own block that is not from the side.
        if (IdOf(collision) == lastCollisionHashCode && nx <= 0.5f)
        {
            if (PudoManager.heightPositionY <= y + LandingHeightLimit) return;
            Host.Log.Error("Landing height check failed: block " + PudoManager.heightPositionY + ", girl " + y + ".");
            HitAt(p);
            return;
        }
        HitAt(p);
    }

    /// <summary>
    /// Her vertical speed going into this step, gravity included: the solver has already
    /// stopped her by the time the contact is heard, so the speed after it would call every
    /// touch from below a landing.
    /// </summary>
    private float approachVelocityY;

    protected internal override void FixedUpdate()
    {
        var rb = rigidbody;
        if (rb == null) return;
        approachVelocityY = rb.velocity.Y + Host.Physics.Gravity.Y * rb.gravityScale * Host.Time.FixedDeltaTime;
    }

    private void AcceptLanding(Collision2D collision)
    {
        if (!TouchesNamed(collision, RoundPhysics.ThornName))
        {
            Accept(collision);
            return;
        }
        // A thorn block's surface: a hurting part touched in the same frame still wins.
        succeededThornFrameCount = Time.frameCount;
        this.CallWaitForOneFrame(() =>
        {
            if (!isThornFailed) Accept(collision);
        });
    }

    private void Accept(Collision2D collision)
    {
        succeededCallback();
        lastCollisionHashCode = IdOf(collision);
        isJumping = false;
    }

    private static int IdOf(Collision2D c) => c.GameObject.GetHashCode();

    private static bool TouchesNamed(Collision2D c, string name)
    {
        for (int i = 0; i < c.ContactCount; i++)
            if (c.GetContact(i).Collider.Name.Contains(name, StringComparison.Ordinal)) return true;
        return false;
    }

    private static ContactPoint2D FirstNamed(Collision2D c, string name)
    {
        for (int i = 0; i < c.ContactCount; i++)
        {
            var p = c.GetContact(i);
            if (p.Collider.Name.Contains(name, StringComparison.Ordinal)) return p;
        }
        return c.GetContact(0);
    }
}
