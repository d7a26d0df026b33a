using System.Numerics;

namespace Pudo.Engine;

/// <summary>
/// Base of everything an interface canvas draws: a colour and whether presses can land on
/// it. Graphics are not renderers of their own; the canvas above them walks its tree and asks
/// each one for its items, so the hierarchy decides what is on top.
/// </summary>
public abstract class Graphic : Component, IColorTarget
{
    private Color stateTint = Color.white;

    public Color Color { get; set; } = Color.white;
    public Color color { get => Color; set => Color = value; }

    /// <summary>Whether a press on the graphic lands on it (and stops there).</summary>
    public bool RaycastTarget { get; set; } = true;
    public bool raycastTarget { get => RaycastTarget; set => RaycastTarget = value; }

    /// <summary>
    /// A tint a selectable lays over its target graphic for its pressed and disabled looks,
    /// kept apart from <see cref="Color"/> so colour tweens and the press look do not fight.
    /// </summary>
    public Color StateTint { get => stateTint; internal set => stateTint = value; }

    /// <summary>The colour drawn: own colour × state tint × the alpha of the canvas groups above.</summary>
    public Color FinalColor(in UiDrawContext ctx)
    {
        var c = Color * stateTint;
        return c.WithAlpha(c.a * ctx.Alpha);
    }

    /// <summary>The root canvas this graphic is drawn by, if any.</summary>
    public Canvas? Canvas => Canvas.RootOf(Transform);

    protected internal override void Awake()
    {
        if (RectTransform == null)
            Host.Log.Error(GetType().Name + " on " + SceneObject.Name + " needs an object made with a rect transform; it will not be drawn.");
    }

    /// <summary>Adds this frame's draw items.</summary>
    protected internal abstract void Emit(DrawList list, in UiDrawContext ctx);

    /// <summary>Whether a point of the element's own space is on the graphic (the whole rectangle by default).</summary>
    protected internal virtual bool HitLocal(Vector2 local, in UiDrawContext ctx) => ctx.LocalRect.Contains(local);
}
