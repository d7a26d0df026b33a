using System.Numerics;

namespace Pudo.Engine;

/// <summary>World items are in world units (y up); UI and overlay items in reference pixels (y down).</summary>
public enum DrawSpace { World = 0, UI = 1, Overlay = 2 }

public enum DrawKind { Sprite, Text, Rect }

public enum TextAlign { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// One thing to draw. A sprite or rect covers Size around Position by Pivot (0..1, from the
/// bottom left in world space, from the top left in UI space), turned by Rotation degrees
/// (counter-clockwise as seen on screen, in every space). Interface items are centred
/// (pivot 0.5, 0.5); a mirrored one comes turned by 180° with FlipY set.
/// </summary>
public struct DrawItem
{
    public DrawKind Kind;
    public DrawSpace Space;
    public int Layer;
    public int Order;
    public int Seq;
    public Sprite? Sprite;
    public Vector2 Position;
    public Vector2 Size;
    public Vector2 Pivot;
    public float Rotation;
    public Color Tint;
    public bool FlipX, FlipY;
    // Text
    public string? Text;
    public string? Font;
    public float FontSize;
    public TextAlign Align;
    public Color Outline;
    public float OutlineWidth;
    public bool Wrap;
    // UI clipping, when HasClip: x, y, width, height in reference pixels (y down).
    public bool HasClip;
    public Vector4 Clip;
}

/// <summary>The frame's picture: the camera and what to draw, in order.</summary>
public sealed class DrawList
{
    public readonly List<DrawItem> Items = new(512);
    public Vector2 CameraPosition;
    public float CameraSize = 5f;
    public float CameraRotation;
    public Color ClearColor = new(0.55f, 0.75f, 0.95f, 1f);
    /// <summary>Anything not drawn by the backend as a fullscreen fade goes here (0 = none).</summary>
    public float FadeAlpha;
    public Color FadeColor = Color.black;
    public Sprite? FadeSprite;

    public void Clear() => Items.Clear();

    public void Add(in DrawItem item)
    {
        var i = item;
        i.Seq = Items.Count;
        Items.Add(i);
    }

    // Sorting through a cached delegate: List.Sort(IComparer) makes a new delegate every call.
    private static readonly Comparison<DrawItem> Order = ItemOrder.Instance.Compare;

    public void Sort() => Items.Sort(Order);

    private sealed class ItemOrder : IComparer<DrawItem>
    {
        public static readonly ItemOrder Instance = new();
        public int Compare(DrawItem a, DrawItem b)
        {
            int c = ((int)a.Space).CompareTo((int)b.Space); // an enum's CompareTo would box every call
            if (c != 0) return c;
            c = a.Layer.CompareTo(b.Layer);
            if (c != 0) return c;
            c = a.Order.CompareTo(b.Order);
            if (c != 0) return c;
            return a.Seq.CompareTo(b.Seq);
        }
    }
}
