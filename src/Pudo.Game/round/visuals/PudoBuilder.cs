using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.Round.Visuals;

/// <summary>
/// Builds a flying block: a physics root (the <see cref="Pudo"/> with its body and draw order),
/// a "Body" child carrying the look and its animator (so squash and wobble never move the
/// physics), a "Face" on the body, and the landing surface "Collider" on the blocks' layer.
/// </summary>
public static class PudoBuilder
{
    /// <summary>Heavy next to the girl: her landing barely nudges a block before it stops.</summary>
    public const float Mass = 25f;

    public static T Build<T>(string name, PudoLook look, Transform parent, Vector3 position) where T : Pudo, new()
    {
        var root = NewRoot(name, parent, position, RoundPhysics.PudoLayer);
        var body = new SceneObject("Body", root.Transform);
        var sr = body.AddComponent<SpriteRenderer>();
        sr.Sprite = look.Body;
        sr.SortingLayerName = "Pudo";
        sr.SortingOrder = 0;
        var face = new SceneObject(PudoAnimations.FacePath, body.Transform);
        face.Transform.LocalPosition = new Vector3(0, 0.06f, 0);
        var fr = face.AddComponent<SpriteRenderer>();
        fr.Sprite = look.Face;
        fr.SortingLayerName = "Pudo";
        fr.SortingOrder = 2;
        var animator = body.AddComponent<Animator>();
        animator.Controller = PudoAnimations.For(look);

        var collider = new SceneObject(RoundPhysics.ColliderName, root.Transform);
        collider.AddComponent<BoxCollider2D>().Size = PudoLook.ColliderSize;

        var pudo = root.AddComponent<T>();
        Wire(pudo, root, animator, collider);
        pudo.look = look;
        animator.AddEventHandler(PudoAnimations.ColliderTrueEvent, pudo.OnColliderTrueEvent);
        return pudo;
    }

    /// <summary>A root on a layer with a weightless, upright body that the flight moves.</summary>
    public static SceneObject NewRoot(string name, Transform parent, Vector3 position, int layer)
    {
        var root = new SceneObject(name, parent) { Layer = layer };
        root.Transform.Position = position;
        var rb = root.AddComponent<Rigidbody2D>();
        rb.GravityScale = 0;
        rb.Mass = Mass;
        rb.Constraints = RigidbodyConstraints2D.FreezeRotation;
        return root;
    }

    /// <summary>Hands a built object its body, animator and draw order.</summary>
    public static void Wire(FlyingObject flying, SceneObject root, Animator? animator, SceneObject? collider)
    {
        flying.rigidbody = root.GetComponent<Rigidbody2D>();
        flying.animator = animator;
        var group = root.AddComponent<SortingGroup>();
        group.Collect();
        flying.sortingGroup = group;
        if (flying is Pudo p) p.collider = collider;
    }
}
