using System.Numerics;
using Pudo.Engine;
using Pudo.Game.Round.Visuals;

namespace Pudo.Game.Round;

/// <summary>
/// The spawner's templates: one builder per <see cref="PudoType"/>. The round registers a builder
/// for every kind at start-up; the special kinds register their own over them. A kind without a
/// builder spawns as a plain block when it can be stood on, as a hazard otherwise, so a sheet
/// naming a kind never stalls the round.
/// </summary>
public sealed class FlyingObjectFactory : IFlyingObjectFactory
{
    /// <summary>Makes the object of a kind at a spawn point; <c>look</c> is the background's block look for plain blocks.</summary>
    /// <summary>The width and height of the round's hazard.</summary>
    public static readonly Vector2 HazardSize = new(1.24f, 1.24f);

    public delegate FlyingObject? Builder(PudoType type, PudoLook? look, Transform parent, Vector3 position);

    private sealed class Entries
    {
        public readonly Dictionary<PudoType, Builder> ByType = new();
    }

    /// <summary>Sets the builder of a kind for this run (the last registration wins).</summary>
    public static void Register(GameHost host, PudoType type, Builder builder) => host.State<Entries>().ByType[type] = builder;

    public static bool HasBuilder(GameHost host, PudoType type) => host.State<Entries>().ByType.ContainsKey(type);

    /// <summary>The round's own kinds: plain blocks, the emblem blocks of rewards and items, and the spiked hazard.</summary>
    public static void RegisterDefaults(GameHost host)
    {
        Register(host, PudoType.Default, BuildPlain);
        foreach (var type in new[] { PudoType.Avatar, PudoType.Rocket, PudoType.Shield, PudoType.PetEgg })
            Register(host, type, BuildSpecial);
        Register(host, PudoType.FailObject, BuildHazard);
        Register(host, PudoType.OverFailObject, BuildHazard);
    }

    public FlyingObject? Create(PudoType type, PudoLook? look, Transform parent, Vector3 position)
    {
        var host = parent.SceneObject.Host;
        if (host.State<Entries>().ByType.TryGetValue(type, out var build)) return build(type, look, parent, position);
        return type.IsStackable() ? BuildPlain(type, look, parent, position) : BuildHazard(type, look, parent, position);
    }

    public static FlyingObject? BuildPlain(PudoType type, PudoLook? look, Transform parent, Vector3 position)
    {
        look ??= FirstDefaultLook();
        return look == null ? null : PudoBuilder.Build<Pudo>("Pudo", look, parent, position);
    }

    private static FlyingObject? BuildSpecial(PudoType type, PudoLook? look, Transform parent, Vector3 position)
    {
        var special = SpecialPudoLooks.For(type) ?? look ?? FirstDefaultLook();
        return special == null ? null : PudoBuilder.Build<Pudo>("Pudo " + type, special, parent, position);
    }

    private static FlyingObject? BuildHazard(PudoType type, PudoLook? look, Transform parent, Vector3 position)
    {
        var sprite = parent.SceneObject.Host.Resources.Load<Sprite>(SpecialPudoLooks.HazardPath);
        var root = PudoBuilder.NewRoot("FailObject " + type, parent, position, RoundPhysics.FailObjectLayer);
        var body = new SceneObject("Body", root.Transform);
        var sr = body.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.SortingLayerName = "Pudo";
        var animator = body.AddComponent<Animator>();
        animator.Play(JuiceClips.Spin(-200f));
        var collider = new SceneObject(RoundPhysics.ColliderName, root.Transform);
        collider.AddComponent<CircleCollider2D>().Radius = HazardSize.X / 2f;
        var hazard = root.AddComponent<FailObject>();
        PudoBuilder.Wire(hazard, root, animator, collider);
        return hazard;
    }

    private static PudoLook? FirstDefaultLook()
    {
        var set = PudoLooks.ForSet(PudoLooks.DefaultSet);
        return set.Count > 0 ? set[0] : null;
    }
}
