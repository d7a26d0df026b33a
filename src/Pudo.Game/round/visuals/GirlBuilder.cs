using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.Round.Visuals;

/// <summary>
/// Builds the girl: a dynamic body that jumps and falls (rotation held upright), her collider
/// standing on the level below her origin's level top, the pivot her avatar body hangs from,
/// and the effects she carries (fever glitter and glow, the rocket's sparks, the shield bubble,
/// the angel jump hearts). The object is returned switched off; the scene switches it on.
/// </summary>
public static class GirlBuilder
{
    /// <summary>Her feet stand this far above her origin, on the top of the level her origin marks.</summary>
    public const float FeetHeight = 1f;
    public static readonly Vector2 BodySize = new(0.8f, 1.7f);
    /// <summary>
    /// Gravity on her: with the jump's 10 units per second she rises 3 units, a level and a half,
    /// so she clears the block coming in at her level with room to spare and comes down on it
    /// about 0.95 s after the tap.
    /// </summary>
    public const float GravityScale = 1.7f;

    public static Girl Build(Vector3 position)
    {
        var root = new SceneObject("Girl") { Layer = RoundPhysics.PlayerLayer };
        root.SetActive(false);
        root.Transform.Position = position;
        var rb = root.AddComponent<Rigidbody2D>();
        rb.Mass = 1f;
        rb.GravityScale = GravityScale;
        // She only ever jumps straight up: a block that touches her from the side (one the shield
        // took, say) must not shove her off the stack, where nothing would catch her.
        rb.Constraints = RigidbodyConstraints2D.FreezeRotation | RigidbodyConstraints2D.FreezePositionX;

        var collider = new SceneObject("Collider", root.Transform);
        collider.Transform.LocalPosition = new Vector3(0, FeetHeight + BodySize.Y / 2f, 0);
        var box = collider.AddComponent<BoxCollider2D>();
        box.Size = BodySize;
        box.Friction = 0;

        var avatarPivot = new SceneObject("AvatarPivot", root.Transform);
        avatarPivot.Transform.LocalPosition = new Vector3(0, FeetHeight, 0);
        var petPivot = new SceneObject("PetPivot", root.Transform);
        petPivot.Transform.LocalPosition = new Vector3(-1.15f, FeetHeight, 0);
        var sidePet = new SceneObject("GirlSidePetPivot", root.Transform);
        sidePet.Transform.LocalPosition = new Vector3(-1.15f, FeetHeight, 0);

        var girl = root.AddComponent<Girl>();
        girl.rigidbody = rb;
        girl.avatarPivot = avatarPivot.Transform;
        girl.petPivot = petPivot.Transform;
        girl.girlSidePetPivot = sidePet.Transform;
        girl.landingCenterEffect = RoundEffects.Perfect;
        girl.landingEffect = RoundEffects.Landing;
        girl.hitEffect = RoundEffects.Hit;
        girl.rocketEndEffect = RoundEffects.RocketEnd;
        girl.shieldBreakEffect = RoundEffects.ShieldBreak;

        var res = root.Host.Resources;
        var glow = new SceneObject("FeverGlow", root.Transform);
        glow.Transform.LocalPosition = new Vector3(0, FeetHeight + 0.95f, 0);
        var glowSprite = glow.AddComponent<SpriteRenderer>();
        glowSprite.Sprite = res.Load<Sprite>(RoundLooks.FeverGlow);
        glowSprite.SortingLayerName = "Player";
        glowSprite.SortingOrder = -5;
        glow.AddComponent<Animator>().Play(JuiceClips.Pulse(0.12f, 0.6f));
        glow.SetActive(false);
        var trail = new SceneObject("FeverTrail", root.Transform);
        trail.Transform.LocalPosition = new Vector3(0, FeetHeight + 0.9f, 0);
        RoundEffects.FeverTrail(trail);
        trail.SetActive(false);
        girl.feverEffectArray.Add(glow);
        girl.feverEffectArray.Add(trail);

        var rocket = new SceneObject("RocketEffect", root.Transform);
        rocket.Transform.LocalPosition = new Vector3(0, FeetHeight - 0.05f, 0);
        RoundEffects.RocketFlame(rocket);
        rocket.SetActive(false);
        girl.rocketEffect = rocket;

        var shield = new SceneObject("ShieldEffect", root.Transform);
        shield.Transform.LocalPosition = new Vector3(0, FeetHeight + 1.0f, 0);
        var bubble = shield.AddComponent<SpriteRenderer>();
        bubble.Sprite = res.Load<Sprite>(RoundLooks.Shield);
        bubble.SortingLayerName = "Effect";
        shield.AddComponent<Animator>().Play(JuiceClips.Pulse(0.04f, 1.2f));
        shield.SetActive(false);
        girl.shieldEffect = shield;

        var angel = new SceneObject("AngelJumpEffect", root.Transform);
        angel.Transform.LocalPosition = new Vector3(0, FeetHeight, 0);
        var hearts = angel.AddComponent<ParticleEmitter>().Hearts(6);
        hearts.PlayOnEnable = false;
        hearts.SortingLayerName = "Effect";
        angel.SetActive(false);
        girl.angelJumpEffect = hearts;
        return girl;
    }
}
