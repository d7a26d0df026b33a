/*
 * Queues a sprite, and optionally a second one over it, as world-space draw items. Emit adds
 * Sprite first and SubSprite after it, both through EmitSprite, so they share position, rotation,
 * sorting values and flips. Each keeps its own pivot, and its own size unless Size is set.
 */
using System.Numerics;

namespace Pudo.Engine;

/// <summary>Draws a sprite at its object's world transform.</summary>
public sealed class SpriteRenderer : Renderer, ICrossFadeTarget
{
    public Sprite? Sprite { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    /// <summary>Overrides the sprite's own world size when set.</summary>
    public Vector2? Size { get; set; }

    /// <summary>Cross-fade: SubSprite drawn over Sprite with weight TexLerp.</summary>
    public Sprite? SubSprite { get; set; }
    public float TexLerp { get; set; }
    Sprite? ICrossFadeTarget.MainSprite { get => Sprite; set => Sprite = value; }

    public Color color { get => Color; set => Color = value; }
    public Sprite? sprite { get => Sprite; set => Sprite = value; }

    public override void Emit(DrawList list)
    {
        if (Sprite != null) EmitSprite(list, Sprite, Color);
        // Sprite keeps its full alpha while this one fades in: Color.a 0.8 with TexLerp 0.25 gives
        // alpha 0.2, and a TexLerp above 1 counts as 1.
        if (SubSprite != null && TexLerp > 0) EmitSprite(list, SubSprite, Color.WithAlpha(Color.a * Math.Clamp(TexLerp, 0f, 1f)));
    }

    private void EmitSprite(DrawList list, Sprite s, Color tint)
    {
        if (tint.a <= 0) return;
        var t = Transform;
        var scale = t.LossyScale;
        // Size replaces only the unscaled size; the transform's scale still multiplies it, so
        // width 3 at scale 2 gives 6.
        var size = Size ?? s.WorldSize;
        list.Add(new DrawItem
        {
            Kind = DrawKind.Sprite,
            Space = DrawSpace.World,
            Layer = SortingLayer,
            Order = SortingOrder,
            Sprite = s,
            Position = new Vector2(t.Position.X, t.Position.Y),
            Size = new Vector2(size.X * scale.X, size.Y * scale.Y),
            Pivot = s.Pivot,
            Rotation = t.Rotation,
            Tint = tint,
            FlipX = FlipX,
            FlipY = FlipY,
        });
    }
}
