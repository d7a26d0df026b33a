namespace Pudo.Engine;

/// <summary>
/// A text in its rectangle: font by resource name, size in reference pixels, alignment in the
/// box, an optional outline and word wrapping. Texts do not take presses by default, so a
/// label over the play area never swallows a tap (a button's label passes its press to the
/// button either way).
/// </summary>
public sealed class Text : Graphic
{
    public Text()
    {
        Color = UiPalette.Ink;
        RaycastTarget = false;
    }

    public string Value { get; set => field = value ?? ""; } = "";
    /// <summary>The shown text (read and written by counters, typewriters, localisation).</summary>
    public string text { get => Value; set => Value = value; }

    public string Font { get; set; } = "Fonts/Default";
    public float FontSize { get; set; } = 28f;
    public TextAlign Alignment { get; set; } = TextAlign.MiddleCenter;
    public Color OutlineColor { get; set; } = Color.clear;
    public float OutlineWidth { get; set; }
    public bool Wrap { get; set; } = true;

    /// <summary>Sets the outline in one call.</summary>
    public Text SetOutline(Color color, float width)
    {
        OutlineColor = color;
        OutlineWidth = width;
        return this;
    }

    protected internal override void Emit(DrawList list, in UiDrawContext ctx)
    {
        if (string.IsNullOrEmpty(Value) || FontSize <= 0) return;
        if (!ctx.MakeItem(ctx.LocalRect, DrawKind.Text, FinalColor(ctx), out var item)) return;
        float k = ctx.VerticalScale;
        item.Text = Value;
        item.Font = Font;
        item.FontSize = FontSize * k;
        item.Align = Alignment;
        if (OutlineWidth > 0 && OutlineColor.a > 0)
        {
            var oc = OutlineColor * StateTint;
            item.Outline = oc.WithAlpha(oc.a * ctx.Alpha);
            item.OutlineWidth = OutlineWidth * k;
        }
        item.Wrap = Wrap;
        list.Add(item);
    }
}
