/*
 * Emits one world-space text item per call, built from the transform and the text settings, with
 * the box centred on the object's position.
 */
using System.Numerics;

namespace Pudo.Engine;

/// <summary>Text placed in the world (score-line numbers, pop-ups); sizes in world units.</summary>
public sealed class WorldText : Renderer
{
    public string Text { get; set; } = "";
    public string Font { get; set; } = "Fonts/Default";
    public float FontSize { get; set; } = 0.5f;
    public TextAlign Align { get; set; } = TextAlign.MiddleCenter;
    public Color Outline { get; set; } = Color.clear;
    public float OutlineWidth { get; set; }
    public Vector2 Box { get; set; } = new(4f, 1f);

    public override void Emit(DrawList list)
    {
        // Only the text colour's alpha is tested, so fully transparent text adds no item even when
        // Outline is opaque.
        if (string.IsNullOrEmpty(Text) || Color.a <= 0) return;
        var t = Transform;
        // The box scales on both axes but the font by Y alone: with the defaults, scale (2, 3)
        // gives an 8 by 3 box and font size 1.5. OutlineWidth is passed on unscaled.
        var scale = t.LossyScale;
        list.Add(new DrawItem
        {
            Kind = DrawKind.Text,
            Space = DrawSpace.World,
            Layer = SortingLayer,
            Order = SortingOrder,
            Position = new Vector2(t.Position.X, t.Position.Y),
            Size = new Vector2(Box.X * scale.X, Box.Y * scale.Y),
            Pivot = new Vector2(0.5f, 0.5f),
            Rotation = t.Rotation,
            Tint = Color,
            Text = Text,
            Font = Font,
            FontSize = FontSize * scale.Y,
            Align = Align,
            Outline = Outline,
            OutlineWidth = OutlineWidth,
        });
    }
}
