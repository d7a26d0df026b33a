using Pudo.Engine;
using Pudo.Game.Round.Visuals;

namespace Pudo.Game.Round;

/// <summary>The part of a table look that holds the base block, the block the girl stands on before the first landing.</summary>
public sealed class Table : Component
{
    /// <summary>Where the base block sits (the centre of stack level 0).</summary>
    public Transform? defaultPudoPivot;

    /// <summary>Puts a block of <paramref name="look"/> on the table in place of the one there: drawn under the stack, no board.</summary>
    public Pudo? ReplaceDefaultPudo(PudoLook look)
    {
        var pivot = defaultPudoPivot ?? Transform;
        for (int i = pivot.ChildCount - 1; i >= 0; i--)
        {
            var old = pivot.GetChild(i).SceneObject;
            old.SetActive(false);
            SceneObject.Destroy(old);
        }
        var pudo = MakeBaseBlock(look, pivot);
        pudo.SetSortingOrder(-1);
        pudo.DestroyBoard();
        return pudo;
    }

    /// <summary>
    /// A standing block whose landing surface is the round's ground: touching it before the round
    /// means nothing, touching it in the round is a ground landing.
    /// </summary>
    public static Pudo MakeBaseBlock(PudoLook look, Transform pivot)
    {
        var pudo = PudoBuilder.Build<Pudo>("DefaultPudo", look, pivot, pivot.Position);
        pudo.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        if (pudo.collider != null) pudo.collider.Name = RoundPhysics.GroundName;
        pudo.isMoving = false;
        pudo.isAlreadyLanded = true;
        pudo.Stop();
        pudo.animator?.Play("Still");
        return pudo;
    }
}
