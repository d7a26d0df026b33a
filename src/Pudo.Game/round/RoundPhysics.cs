using Pudo.Engine;

namespace Pudo.Game.Round;

/// <summary>
/// The round's physics layers and the collider names the girl's contact handler tests.
/// Blocks do not touch each other (they fly at different levels and the stacked ones are
/// frozen); hazards pass through blocks; the girl touches everything.
/// </summary>
public static class RoundPhysics
{
    public const int PudoLayer = 9;
    public const int PlayerLayer = 10;
    public const int FailObjectLayer = 11;
    public const string GravityPudoLayerName = "GravityPudo";

    public const string FailColliderName = "FailCollider";
    public const string GroundName = "Ground";
    public const string ThornName = "Thorn";
    public const string ColliderName = "Collider";

    /// <summary>A block drifting this far from the centre line has left the play field.</summary>
    public const float OutOfFieldX = 30f;

    /// <summary>Names the layers and sets who touches whom; cheap, so every round scene calls it.</summary>
    public static void Configure(PhysicsWorld world)
    {
        world.SetLayerName(PudoLayer, "Pudo");
        world.SetLayerName(PlayerLayer, "Player");
        world.SetLayerName(FailObjectLayer, "FailObject");
        world.IgnoreLayerCollision(PudoLayer, PudoLayer, true);
        world.IgnoreLayerCollision(PudoLayer, FailObjectLayer, true);
        world.IgnoreLayerCollision(FailObjectLayer, FailObjectLayer, true);
        int gravityLayer = world.NameToLayer(GravityPudoLayerName);
        if (gravityLayer >= 0)
        {
            world.IgnoreLayerCollision(gravityLayer, FailObjectLayer, true);
            world.IgnoreLayerCollision(gravityLayer, PudoLayer, false);
        }
    }
}
