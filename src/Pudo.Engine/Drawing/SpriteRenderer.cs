using System.Numerics;

namespace Pudo.Engine;

/// <summary>Draws a sprite at its object's world transform.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    /// <summary>Overrides the sprite's own world size when set.</summary>
    public Vector2? Size { get; set; }

    public Color color { get => Color; set => Color = value; }
    public Sprite? sprite { get => Sprite; set => Sprite = value; }

    public override void Emit(DrawList list)
    {
        var s = Sprite;
        if (s == null || Color.a <= 0) return;
        var t = Transform;
        var scale = t.LossyScale;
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
            Tint = Color,
            FlipX = FlipX,
            FlipY = FlipY,
        });
    }
}
