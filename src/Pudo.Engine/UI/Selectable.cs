namespace Pudo.Engine;

/// <summary>The tints a selectable lays over its target graphic per state, and how fast they change.</summary>
public record struct ColorBlock(Color NormalColor, Color PressedColor, Color DisabledColor, float FadeDuration)
{
    public static ColorBlock Default => new(Color.white, new Color(0.9f, 0.9f, 0.93f, 1f), new Color(0.78f, 0.78f, 0.78f, 0.55f), 0.08f);
}

/// <summary>
/// Base of buttons, toggles and sliders: the interactable switch (and that of the canvas
/// groups above), and the pressed look — while the press is held over it the element shrinks
/// a little and its target graphic darkens slightly; both come back on release. The look is
/// a draw-time scale and a tint kept apart from the transform and the colour, so tweens and
/// animators on the same object are left alone.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private PointerEventData? press;
    private Color currentTint = Color.white;
    private bool firstLook = true;

    public bool Interactable { get; set; } = true;
    public bool interactable { get => Interactable; set => Interactable = value; }

    /// <summary>The graphic that shows the state tint (by default the first graphic on this object).</summary>
    public Graphic? TargetGraphic { get; set; }
    public ColorBlock Colors { get; set; } = ColorBlock.Default;
    /// <summary>Scale while pressed (1 = no shrink).</summary>
    public float PressedScale { get; set; } = 0.95f;

    /// <summary>The draw-time scale of the pressed look (1 when idle).</summary>
    public float VisualScale { get; private set; } = 1f;

    /// <summary>A press went down on this element and has not been let go.</summary>
    public bool IsPointerDown => press != null;

    /// <summary>Pressed and the pointer still over it: the state the pressed look shows.</summary>
    public bool IsPressed
    {
        get
        {
            if (press == null) return false;
            var g = press.CurrentGraphic;
            for (var t = g?.Transform; t != null; t = t.Parent)
                if (t == Transform) return true;
            return false;
        }
    }

    /// <summary>Interactable, and no canvas group above turns interaction off.</summary>
    public bool IsInteractable()
    {
        if (!Interactable) return false;
        for (var t = Transform; t != null; t = t.Parent)
        {
            var comps = t.SceneObject.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not CanvasGroup g || !g.IsEnabledAndActive) continue;
                if (!g.Interactable) return false;
                if (g.IgnoreParentGroups) return true;
            }
        }
        return true;
    }

    protected internal override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
    }

    protected internal override void OnDisable()
    {
        press = null;
        VisualScale = 1f;
        firstLook = true;
        if (TargetGraphic != null) TargetGraphic.StateTint = Color.white;
    }

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable()) return;
        press = e;
        ApplyLook(0, true);
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        press = null;
        ApplyLook(0, true);
    }

    protected internal override void LateUpdate() => ApplyLook(Host.Time.UnscaledDeltaTime, false);

    private void ApplyLook(float dt, bool snapScale)
    {
        bool interactable = IsInteractable();
        bool pressed = interactable && IsPressed;
        var colors = Colors;
        var target = pressed ? colors.PressedColor : interactable ? colors.NormalColor : colors.DisabledColor;
        if (firstLook || colors.FadeDuration <= 0) currentTint = target;
        else if (dt > 0) currentTint = Step(currentTint, target, dt / colors.FadeDuration);
        firstLook = false;
        if (TargetGraphic != null) TargetGraphic.StateTint = currentTint;

        // Down at once, so a tap feels immediate; back up eased over a few frames.
        float goal = pressed ? PressedScale : 1f;
        if (snapScale && pressed) VisualScale = goal;
        else if (dt > 0) VisualScale += (goal - VisualScale) * MathF.Min(1f, dt * 25f);
        if (MathF.Abs(VisualScale - goal) < 0.001f) VisualScale = goal;
    }

    private static Color Step(Color from, Color to, float k)
    {
        k = Math.Clamp(k, 0, 1);
        return new Color(Move(from.r, to.r, k), Move(from.g, to.g, k), Move(from.b, to.b, k), Move(from.a, to.a, k));
    }

    // A linear fade: each frame covers its share of the whole distance, so it ends after the fade time.
    private static float Move(float a, float b, float k) => MathF.Abs(b - a) <= k ? b : a + MathF.Sign(b - a) * k;
}
