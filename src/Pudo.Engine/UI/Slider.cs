using System.Numerics;

namespace Pudo.Engine;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging along the slider.
/// The fill rectangle's anchors and the handle's follow the value. Listeners hear every
/// change, and only changes.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float min, max = 1f, current;
    private bool wholeNumbers;

    // A slider being dragged should stay put under the finger, so it does not shrink when pressed.
    public Slider() { PressedScale = 1f; }

    public UiEvent<float> OnValueChanged { get; } = new();
    public UiEvent<float> onValueChanged => OnValueChanged;

    /// <summary>Stretched from the start to the value (anchored in its parent, the fill area).</summary>
    public RectTransform? FillRect { get; set; }
    /// <summary>Placed at the value (anchored in its parent, the handle area).</summary>
    public RectTransform? HandleRect { get; set; }
    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public float MinValue { get => min; set { min = value; Set(current, true); } }
    public float MaxValue { get => max; set { max = value; Set(current, true); } }
    public float minValue { get => MinValue; set => MinValue = value; }
    public float maxValue { get => MaxValue; set => MaxValue = value; }

    /// <summary>Round every value to a whole number.</summary>
    public bool WholeNumbers { get => wholeNumbers; set { wholeNumbers = value; Set(current, true); } }

    public float Value { get => current; set => Set(value, true); }
    public float value { get => Value; set => Value = value; }

    /// <summary>The value as a share of the range (0 when the range is empty).</summary>
    public float NormalizedValue
    {
        get => min == max ? 0 : Math.Clamp((current - min) / (max - min), 0, 1);
        set => Value = min + (max - min) * Math.Clamp(value, 0, 1);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    private float Clamp(float v)
    {
        if (float.IsNaN(v)) v = min;
        v = Math.Clamp(v, MathF.Min(min, max), MathF.Max(min, max));
        return wholeNumbers ? MathF.Round(v) : v;
    }

    private void Set(float v, bool notify)
    {
        v = Clamp(v);
        bool changed = v != current;
        current = v;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    private bool Vertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    public void UpdateVisuals()
    {
        float n = NormalizedValue;
        int axis = Vertical ? 1 : 0;
        if (FillRect != null)
        {
            var aMin = Vector2.Zero; var aMax = Vector2.One;
            if (Reversed) Set(ref aMin, axis, 1 - n); else Set(ref aMax, axis, n);
            FillRect.AnchorMin = aMin;
            FillRect.AnchorMax = aMax;
        }
        if (HandleRect != null)
        {
            var aMin = Vector2.Zero; var aMax = Vector2.One;
            float p = Reversed ? 1 - n : n;
            Set(ref aMin, axis, p);
            Set(ref aMax, axis, p);
            HandleRect.AnchorMin = aMin;
            HandleRect.AnchorMax = aMax;
        }
    }

    private static void Set(ref Vector2 v, int axis, float x) { if (axis == 0) v.X = x; else v.Y = x; }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (!IsInteractable()) return;
        // The value follows the pointer from the first movement, not after a drag threshold.
        e.UseDragThreshold = false;
        Follow(e.Position);
    }

    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable()) Follow(e.Position);
    }

    private void Follow(Vector2 referencePoint)
    {
        var area = HandleRect?.Parent as RectTransform ?? FillRect?.Parent as RectTransform ?? RectTransform;
        if (area == null || !area.TryReferenceToLocal(referencePoint, out var local)) return;
        var r = area.Rect;
        float n = Vertical
            ? (r.Height <= 0 ? 0 : (local.Y - r.YMin) / r.Height)
            : (r.Width <= 0 ? 0 : (local.X - r.XMin) / r.Width);
        n = Math.Clamp(n, 0, 1);
        NormalizedValue = Reversed ? 1 - n : n;
    }
}
