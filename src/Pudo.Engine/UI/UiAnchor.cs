using System.Numerics;

namespace Pudo.Engine;

/// <summary>Anchor presets: a corner, an edge's middle, the centre, or a stretch along edges.</summary>
public enum UiAnchor
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
    /// <summary>Full width along the top, middle or bottom edge.</summary>
    StretchTop, StretchMiddle, StretchBottom,
    /// <summary>Full height along the left edge, the centre line or the right edge.</summary>
    StretchLeft, StretchCenter, StretchRight,
    StretchAll,
}

/// <summary>Placing rectangles by presets, the way builders lay out screens in code.</summary>
public static class RectTransformLayout
{
    /// <summary>The anchors (y up: 0 is the bottom) and the matching pivot of a preset.</summary>
    public static (Vector2 Min, Vector2 Max, Vector2 Pivot) Of(UiAnchor a) => a switch
    {
        UiAnchor.TopLeft => (new(0, 1), new(0, 1), new(0, 1)),
        UiAnchor.Top => (new(0.5f, 1), new(0.5f, 1), new(0.5f, 1)),
        UiAnchor.TopRight => (new(1, 1), new(1, 1), new(1, 1)),
        UiAnchor.Left => (new(0, 0.5f), new(0, 0.5f), new(0, 0.5f)),
        UiAnchor.Center => (new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f)),
        UiAnchor.Right => (new(1, 0.5f), new(1, 0.5f), new(1, 0.5f)),
        UiAnchor.BottomLeft => (new(0, 0), new(0, 0), new(0, 0)),
        UiAnchor.Bottom => (new(0.5f, 0), new(0.5f, 0), new(0.5f, 0)),
        UiAnchor.BottomRight => (new(1, 0), new(1, 0), new(1, 0)),
        UiAnchor.StretchTop => (new(0, 1), new(1, 1), new(0.5f, 1)),
        UiAnchor.StretchMiddle => (new(0, 0.5f), new(1, 0.5f), new(0.5f, 0.5f)),
        UiAnchor.StretchBottom => (new(0, 0), new(1, 0), new(0.5f, 0)),
        UiAnchor.StretchLeft => (new(0, 0), new(0, 1), new(0, 0.5f)),
        UiAnchor.StretchCenter => (new(0.5f, 0), new(0.5f, 1), new(0.5f, 0.5f)),
        UiAnchor.StretchRight => (new(1, 0), new(1, 1), new(1, 0.5f)),
        _ => (new(0, 0), new(1, 1), new(0.5f, 0.5f)),
    };

    /// <summary>Sets the anchors (and, by default, the pivot) of a preset.</summary>
    public static RectTransform SetAnchor(this RectTransform rt, UiAnchor anchor, bool setPivot = true)
    {
        var (min, max, pivot) = Of(anchor);
        rt.AnchorMin = min;
        rt.AnchorMax = max;
        if (setPivot) rt.Pivot = pivot;
        return rt;
    }

    /// <summary>
    /// Anchors by a preset and places the pivot at <paramref name="position"/> from the anchor
    /// (y up: a top-anchored element 40 px below the top edge has y = −40). For stretched axes
    /// <paramref name="size"/> is added to the parent's span (0 = as wide as the parent).
    /// </summary>
    public static RectTransform Place(this RectTransform rt, UiAnchor anchor, Vector2 position, Vector2 size)
    {
        rt.SetAnchor(anchor);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>Fills the parent, inset by the given margins.</summary>
    public static RectTransform Stretch(this RectTransform rt, float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
        rt.OffsetMin = new Vector2(left, bottom);
        rt.OffsetMax = new Vector2(-right, -top);
        return rt;
    }

    /// <summary>Anchors to a rectangle given in reference pixels (y down), such as the safe area.</summary>
    public static RectTransform FitReferenceRect(this RectTransform rt, float x, float y, float width, float height)
    {
        float w = ScreenState.ReferenceWidth, h = ScreenState.ReferenceHeight;
        rt.AnchorMin = new Vector2(x / w, (h - (y + height)) / h);
        rt.AnchorMax = new Vector2((x + width) / w, (h - y) / h);
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
        return rt;
    }
}
