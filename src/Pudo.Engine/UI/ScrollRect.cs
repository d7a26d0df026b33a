using System.Numerics;

namespace Pudo.Engine;

public enum ScrollMovement
{
    /// <summary>The content may be pulled past its ends and springs back when let go.</summary>
    Elastic,
    /// <summary>The content never leaves the viewport's edges.</summary>
    Clamped,
    Unrestricted,
}

/// <summary>
/// A list scrolled by dragging its content (a direct child of the viewport, by default the
/// scroll rect's own object) — with a glide after a flick, and a rubber band at the ends.
/// Runs on real time, so lists in dialogs scroll while the round is held at time scale 0.
/// Paged lists build on it: drag calls are virtual.
/// </summary>
public class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Vector2 pointerStart, contentStart, previousPosition;
    private bool dragging;

    public RectTransform? Content { get; set; }
    /// <summary>The visible window; the content's parent (normally this object).</summary>
    public RectTransform? Viewport => Content?.Parent as RectTransform;
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;
    /// <summary>Seconds a pulled list takes (roughly) to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;
    /// <summary>Share of the glide speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    /// <summary>Glide speed in the viewport's units per second.</summary>
    public Vector2 Velocity { get; set; }
    public bool IsDragging => dragging;

    /// <summary>Heard whenever the content moved, with the normalized position.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>Stops the glide (a touch on the list does this).</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    public virtual void OnInitializePotentialDrag(PointerEventData e) => Velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEventData e)
    {
        var vp = Viewport;
        if (Content == null || vp == null || !IsActiveAndEnabled) return;
        if (!vp.TryReferenceToLocal(e.Position, out pointerStart)) return;
        contentStart = Content.AnchoredPosition;
        dragging = true;
    }

    public virtual void OnDrag(PointerEventData e)
    {
        var vp = Viewport;
        if (!dragging || Content == null || vp == null) return;
        if (!vp.TryReferenceToLocal(e.Position, out var now)) return;
        var d = now - pointerStart;
        if (!Horizontal) d.X = 0;
        if (!Vertical) d.Y = 0;
        var pos = contentStart + d;
        // Past an end the content follows the finger ever more reluctantly.
        var offset = CalculateOffset(pos - Content.AnchoredPosition);
        if (MovementType == ScrollMovement.Clamped) pos += offset;
        else if (MovementType == ScrollMovement.Elastic)
        {
            var view = vp.Rect.Size;
            if (offset.X != 0) pos.X = pos.X + offset.X - Rubber(offset.X, view.X);
            if (offset.Y != 0) pos.Y = pos.Y + offset.Y - Rubber(offset.Y, view.Y);
        }
        SetContent(pos);
    }

    public virtual void OnEndDrag(PointerEventData e) => dragging = false;

    protected internal override void OnDisable()
    {
        dragging = false;
        Velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (Content == null || Viewport == null) return;
        float dt = Host.Time.UnscaledDeltaTime;
        var pos = Content.AnchoredPosition;
        if (!dragging && dt > 0)
        {
            var offset = CalculateOffset(Vector2.Zero);
            var v = Velocity;
            for (int axis = 0; axis < 2; axis++)
            {
                float o = axis == 0 ? offset.X : offset.Y;
                float p = axis == 0 ? pos.X : pos.Y;
                float vel = axis == 0 ? v.X : v.Y;
                if (MovementType == ScrollMovement.Elastic && o != 0)
                {
                    float k = 1 - MathF.Exp(-dt / MathF.Max(0.001f, Elasticity * 0.3f));
                    p += MathF.Abs(o) < 0.5f ? o : o * k;
                    vel = 0;
                }
                else if (Inertia)
                {
                    vel *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(vel) < 1) vel = 0;
                    p += vel * dt;
                }
                else vel = 0;
                if (axis == 0) { pos.X = p; v.X = vel; } else { pos.Y = p; v.Y = vel; }
            }
            Velocity = v;
            if (MovementType == ScrollMovement.Clamped) pos += CalculateOffset(pos - Content.AnchoredPosition);
            SetContent(pos);
        }
        if (dragging && Inertia && dt > 0)
        {
            var step = (pos - previousPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, step, MathF.Min(1, dt * 10));
        }
        previousPosition = Content.AnchoredPosition;
    }

    private void SetContent(Vector2 pos)
    {
        if (!Horizontal) pos.X = Content!.AnchoredPosition.X;
        if (!Vertical) pos.Y = Content!.AnchoredPosition.Y;
        if (pos == Content!.AnchoredPosition) return;
        Content.AnchoredPosition = pos;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    private static float Rubber(float overStretch, float viewSize)
        => (1 - 1 / (MathF.Abs(overStretch) * 0.55f / MathF.Max(1, viewSize) + 1)) * viewSize * MathF.Sign(overStretch);

    /// <summary>The content's bounds in the viewport's space, grown to the viewport's size when smaller (placed by the content's pivot).</summary>
    private void Bounds(out Rect view, out Rect content)
    {
        var c = Content!;
        view = Viewport!.Rect;
        var lp = c.LocalPosition;
        var s = c.LocalScale;
        var r = c.Rect;
        var size = new Vector2(r.Width * s.X, r.Height * s.Y);
        var center = new Vector2(lp.X, lp.Y) + new Vector2(r.Center.X * s.X, r.Center.Y * s.Y);
        var excess = view.Size - size;
        if (excess.X > 0) { center.X -= excess.X * (c.Pivot.X - 0.5f); size.X = view.Width; }
        if (excess.Y > 0) { center.Y -= excess.Y * (c.Pivot.Y - 0.5f); size.Y = view.Height; }
        content = new Rect(center - size / 2, size);
    }

    /// <summary>How far the content (moved by delta) must go back to cover the viewport.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (MovementType == ScrollMovement.Unrestricted) return Vector2.Zero;
        Bounds(out var view, out var content);
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            float min = view.XMin - (content.XMin + delta.X), max = view.XMax - (content.XMax + delta.X);
            if (min < -0.001f) offset.X = min; else if (max > 0.001f) offset.X = max;
        }
        if (Vertical)
        {
            float min = view.YMin - (content.YMin + delta.Y), max = view.YMax - (content.YMax + delta.Y);
            if (min < -0.001f) offset.Y = min; else if (max > 0.001f) offset.Y = max;
        }
        return offset;
    }

    /// <summary>0..1 along each axis: x 0 shows the left end, y 0 the bottom end (1 the top).</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content == null || Viewport == null) return Vector2.Zero;
            Bounds(out var view, out var content);
            float x = content.Width > view.Width ? (view.XMin - content.XMin) / (content.Width - view.Width) : 0;
            float y = content.Height > view.Height ? (view.YMin - content.YMin) / (content.Height - view.Height) : 0;
            return new Vector2(x, y);
        }
        set
        {
            if (Content == null || Viewport == null) return;
            Bounds(out var view, out var content);
            var pos = Content.AnchoredPosition;
            if (content.Width > view.Width) pos.X += view.XMin - value.X * (content.Width - view.Width) - content.XMin;
            if (content.Height > view.Height) pos.Y += view.YMin - value.Y * (content.Height - view.Height) - content.YMin;
            Velocity = Vector2.Zero;
            SetContent(pos);
        }
    }

    public float HorizontalNormalizedPosition { get => NormalizedPosition.X; set => NormalizedPosition = new Vector2(value, NormalizedPosition.Y); }
    public float VerticalNormalizedPosition { get => NormalizedPosition.Y; set => NormalizedPosition = new Vector2(NormalizedPosition.X, value); }
}
