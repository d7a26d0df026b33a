using System.Numerics;

namespace Pudo.Engine;

/// <summary>
/// Where one interface element stands while its canvas is walked: its rectangle in its own
/// space (pivot origin, y up), the matrix from there to canvas space, and what its parents
/// pass down (canvas-group alpha and flags, mask clipping). Graphics draw through it.
/// </summary>
public struct UiDrawContext
{
    /// <summary>Own space to canvas space (y up, reference pixels).</summary>
    public Matrix3x2 World;
    /// <summary>The element's rectangle in its own space.</summary>
    public Rect LocalRect;
    public float Alpha;
    public bool Interactable;
    public bool BlocksRaycasts;
    public bool HasClip;
    /// <summary>Clip bounds in reference pixels (y down): x min, y min, x max, y max.</summary>
    public Vector4 ClipBounds;
    public int Layer;
    public int Order;

    /// <summary>What a canvas at the root starts from: the whole reference space.</summary>
    internal static UiDrawContext Root(int layer, int order) => new()
    {
        World = Matrix3x2.Identity,
        LocalRect = new Rect(Vector2.Zero, RectTransform.ReferenceSize),
        Alpha = 1,
        Interactable = true,
        BlocksRaycasts = true,
        Layer = layer,
        Order = order,
    };

    /// <summary>
    /// The context of <paramref name="rt"/> under <paramref name="parent"/>. Canvas groups, masks
    /// and a selectable's press scale on the object itself are taken into account.
    /// </summary>
    internal static void Compute(RectTransform rt, in UiDrawContext parent, out UiDrawContext self)
    {
        self = parent;
        float visualScale = 1f;
        bool mask = false;
        var comps = rt.SceneObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsEnabledAndActive) continue;
            if (c is CanvasGroup g)
            {
                if (g.IgnoreParentGroups) { self.Alpha = g.Alpha; self.Interactable = g.Interactable; self.BlocksRaycasts = g.BlocksRaycasts; }
                else { self.Alpha *= g.Alpha; self.Interactable &= g.Interactable; self.BlocksRaycasts &= g.BlocksRaycasts; }
            }
            else if (c is RectMask) mask = true;
            else if (c is Selectable s) visualScale *= s.VisualScale;
        }

        rt.Layout(parent.LocalRect.Size, parent.LocalRect.Min, out var size, out var pivotPos);
        var ls = rt.LocalScale;
        var local = Matrix3x2.CreateScale(ls.X * visualScale, ls.Y * visualScale);
        if (rt.LocalRotation != 0) local *= Matrix3x2.CreateRotation(rt.LocalRotation * MathF.PI / 180f);
        local *= Matrix3x2.CreateTranslation(pivotPos);
        self.World = local * parent.World;
        self.LocalRect = new Rect(-rt.Pivot * size, size);

        if (mask)
        {
            var b = self.ReferenceBounds(self.LocalRect);
            if (self.HasClip)
                b = new Vector4(MathF.Max(b.X, self.ClipBounds.X), MathF.Max(b.Y, self.ClipBounds.Y), MathF.Min(b.Z, self.ClipBounds.Z), MathF.Min(b.W, self.ClipBounds.W));
            self.HasClip = true;
            self.ClipBounds = b;
        }
    }

    /// <summary>A point of the element's own space in reference pixels (y down).</summary>
    public readonly Vector2 ToReference(Vector2 local)
        => RectTransform.CanvasToReference(Vector2.Transform(local, World));

    /// <summary>The screen bounds of a rectangle of the element's own space (x min, y min, x max, y max; y down).</summary>
    public readonly Vector4 ReferenceBounds(Rect r)
    {
        var a = ToReference(new Vector2(r.XMin, r.YMin));
        var b = ToReference(new Vector2(r.XMin, r.YMax));
        var c = ToReference(new Vector2(r.XMax, r.YMax));
        var d = ToReference(new Vector2(r.XMax, r.YMin));
        return new Vector4(
            MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }

    /// <summary>A reference-pixel point (y down) in the element's own space; false when scaled flat.</summary>
    public readonly bool TryToLocal(Vector2 referencePoint, out Vector2 local)
    {
        local = default;
        if (!Matrix3x2.Invert(World, out var inv)) return false;
        local = Vector2.Transform(RectTransform.ReferenceToCanvas(referencePoint), inv);
        return true;
    }

    public readonly bool ClipContains(Vector2 referencePoint)
        => !HasClip || (referencePoint.X >= ClipBounds.X && referencePoint.X <= ClipBounds.Z && referencePoint.Y >= ClipBounds.Y && referencePoint.Y <= ClipBounds.W);

    /// <summary>
    /// A draw item covering <paramref name="r"/> of the element's own space, centred, turned
    /// and scaled as the element is, with the clip applied. Returns false when it covers nothing.
    /// </summary>
    public readonly bool MakeItem(Rect r, DrawKind kind, Color tint, out DrawItem item)
    {
        item = default;
        if (tint.a <= 0 || r.Width <= 0 || r.Height <= 0) return false;
        float sx = MathF.Sqrt(World.M11 * World.M11 + World.M12 * World.M12);
        float sy = MathF.Sqrt(World.M21 * World.M21 + World.M22 * World.M22);
        if (sx <= 0 || sy <= 0) return false;
        float w = r.Width * sx, h = r.Height * sy;
        // A mirrored element (negative scale) is drawn turned and flipped upside down.
        bool mirrored = World.M11 * World.M22 - World.M12 * World.M21 < 0;
        item.Kind = kind;
        item.Space = DrawSpace.UI;
        item.Layer = Layer;
        item.Order = Order;
        item.Position = ToReference(r.Center);
        item.Size = new Vector2(w, h);
        item.Pivot = new Vector2(0.5f, 0.5f);
        item.Rotation = MathF.Atan2(World.M12, World.M11) * 180f / MathF.PI;
        item.FlipY = mirrored;
        item.Tint = tint;
        if (HasClip)
        {
            if (ClipBounds.Z <= ClipBounds.X || ClipBounds.W <= ClipBounds.Y) return false;
            item.HasClip = true;
            item.Clip = new Vector4(ClipBounds.X, ClipBounds.Y, ClipBounds.Z - ClipBounds.X, ClipBounds.W - ClipBounds.Y);
        }
        return true;
    }

    /// <summary>The scale along the element's own y axis (font sizes, outline widths).</summary>
    public readonly float VerticalScale => MathF.Sqrt(World.M21 * World.M21 + World.M22 * World.M22);
}
