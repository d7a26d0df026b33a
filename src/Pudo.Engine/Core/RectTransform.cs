using System.Numerics;

namespace Pudo.Engine;

public enum RectAxis { Horizontal = 0, Vertical = 1 }

/// <summary>
/// A transform for interface elements: a rectangle placed by anchors and a pivot in its
/// parent's rectangle. Inside a canvas, x goes right and y goes up, in reference pixels with
/// the origin at the bottom left of the 540×960 reference space (so anchor (0, 0) is the
/// bottom left corner and a positive anchored y moves up). <see cref="GetWorldRect"/> and the
/// other "reference" calls answer in the drawing's reference pixels instead (y down, origin
/// top left), which is what the pointer reports.
///
/// The local position is derived from the anchors (it is the pivot's place in the parent's
/// rectangle); setting it moves the anchored position, so tweens that move transforms work.
/// Local scale and rotation turn the rectangle about its pivot.
/// </summary>
public class RectTransform : Transform
{
    private float localZ;

    internal RectTransform(SceneObject owner) : base(owner) { }

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    /// <summary>The pivot's offset from the point the anchors give it.</summary>
    public Vector2 AnchoredPosition { get; set; }
    /// <summary>Size beyond the span between the anchors (the whole size when they meet).</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>The lower left corner's offset from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var d = value - OffsetMin;
            SizeDelta -= d;
            AnchoredPosition += d * (Vector2.One - Pivot);
        }
    }

    /// <summary>The upper right corner's offset from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var d = value - OffsetMax;
            SizeDelta += d;
            AnchoredPosition += d * Pivot;
        }
    }

    /// <summary>The rectangle's size in reference pixels (before scale).</summary>
    public Vector2 Size => ParentSize * (AnchorMax - AnchorMin) + SizeDelta;

    /// <summary>The rectangle in its own space: the pivot is the origin, y goes up.</summary>
    public Rect Rect
    {
        get { var s = Size; return new Rect(-Pivot * s, s); }
    }

    public Rect rect => Rect;

    public override Vector3 LocalPosition
    {
        get
        {
            Layout(ParentSize, ParentRectMin, out _, out var p);
            return new Vector3(p, localZ);
        }
        set
        {
            Layout(ParentSize, ParentRectMin, out _, out var p);
            AnchoredPosition += new Vector2(value.X, value.Y) - p;
            localZ = value.Z;
        }
    }

    /// <summary>
    /// The parent's size: a rectangle parent's own, else the whole reference space (a canvas
    /// at the root fills it).
    /// </summary>
    internal Vector2 ParentSize => Parent is RectTransform p ? p.Size : ReferenceSize;

    /// <summary>The parent's lower left corner in the parent's space.</summary>
    internal Vector2 ParentRectMin => Parent is RectTransform p ? -p.Pivot * p.Size : Vector2.Zero;

    public static Vector2 ReferenceSize => new(ScreenState.ReferenceWidth, ScreenState.ReferenceHeight);

    /// <summary>Size and pivot position in the parent's space, from the parent's size and lower left corner.</summary>
    internal void Layout(Vector2 parentSize, Vector2 parentMin, out Vector2 size, out Vector2 pivotPosition)
    {
        var aMin = parentMin + parentSize * AnchorMin;
        var aMax = parentMin + parentSize * AnchorMax;
        size = aMax - aMin + SizeDelta;
        pivotPosition = aMin + (aMax - aMin) * Pivot + AnchoredPosition;
    }

    /// <summary>Sets the width or height, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var span = ParentSize * (AnchorMax - AnchorMin);
        var d = SizeDelta;
        if (axis == RectAxis.Horizontal) d.X = size - span.X;
        else d.Y = size - span.Y;
        SizeDelta = d;
    }

    /// <summary>Canvas space (y up) to reference pixels (y down), and back.</summary>
    public static Vector2 CanvasToReference(Vector2 p) => new(p.X, ScreenState.ReferenceHeight - p.Y);
    public static Vector2 ReferenceToCanvas(Vector2 p) => new(p.X, ScreenState.ReferenceHeight - p.Y);

    /// <summary>
    /// The four corners in reference pixels (y down), as seen on screen: bottom left, top
    /// left, top right, bottom right of the rectangle, after scale and rotation.
    /// </summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        var r = Rect;
        corners[0] = Corner(r.XMin, r.YMin);
        corners[1] = Corner(r.XMin, r.YMax);
        corners[2] = Corner(r.XMax, r.YMax);
        corners[3] = Corner(r.XMax, r.YMin);
    }

    private Vector2 Corner(float x, float y)
    {
        var w = TransformPoint(new Vector3(x, y, 0));
        return CanvasToReference(new Vector2(w.X, w.Y));
    }

    /// <summary>The bounds of the rectangle on screen in reference pixels (X, Y is the top left).</summary>
    public Rect GetWorldRect()
    {
        Span<Vector2> c = stackalloc Vector2[4];
        GetWorldCorners(c);
        float x0 = c[0].X, y0 = c[0].Y, x1 = x0, y1 = y0;
        for (int i = 1; i < 4; i++)
        {
            x0 = MathF.Min(x0, c[i].X); x1 = MathF.Max(x1, c[i].X);
            y0 = MathF.Min(y0, c[i].Y); y1 = MathF.Max(y1, c[i].Y);
        }
        return Rect.MinMax(x0, y0, x1, y1);
    }

    /// <summary>A reference-pixel point (y down) in this rectangle's own space (pivot origin, y up).</summary>
    public bool TryReferenceToLocal(Vector2 referencePoint, out Vector2 local)
    {
        local = default;
        var s = LossyScale;
        if (s.X == 0 || s.Y == 0) return false;
        var c = ReferenceToCanvas(referencePoint);
        var l = InverseTransformPoint(new Vector3(c.X, c.Y, 0));
        local = new Vector2(l.X, l.Y);
        return true;
    }

    /// <summary>Whether a reference-pixel point (y down) lies on the rectangle, rotation and scale included.</summary>
    public bool ContainsReferencePoint(Vector2 referencePoint)
        => TryReferenceToLocal(referencePoint, out var l) && Rect.Contains(l);
}
