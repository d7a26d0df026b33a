using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.Round;

/// <summary>
/// How one kind of block looks: its painted body (outline and highlight included), the faces it
/// pulls (calm in flight, delighted on a perfect landing, startled when it hits the girl) and
/// the colour its landing dust takes. Every block of a background's set is one of these; the
/// block's animator squashes, wobbles and shakes the body, so a look is only pictures.
/// </summary>
public sealed class PudoLook
{
    /// <summary>Width and height of a block's landing surface in world units (one stack level is 2 high).</summary>
    public static readonly Vector2 ColliderSize = new(2.3f, 2f);

    public PudoLook(string name, Sprite body, Sprite face, Sprite? happyFace = null, Sprite? hitFace = null, Color? dust = null)
    {
        Name = name;
        Body = body;
        Face = face;
        HappyFace = happyFace ?? face;
        HitFace = hitFace ?? face;
        Dust = dust ?? Color.white;
    }

    /// <summary>The resource name it is registered under ("Pudos/&lt;set&gt;/Pudo_&lt;n&gt;").</summary>
    public string Name { get; }
    /// <summary>The jelly body, pivot at its centre, about one level high.</summary>
    public Sprite Body { get; }
    public Sprite Face { get; }
    public Sprite HappyFace { get; }
    public Sprite HitFace { get; }
    /// <summary>Tint of the puff when something lands on it.</summary>
    public Color Dust { get; }

    public override string ToString() => Name;
}
