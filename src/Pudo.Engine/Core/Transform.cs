/*
 * Stores each object's pose relative to its parent and works out world values on demand, caching
 * nothing, so moving a parent moves its whole subtree at the next read. Points go out to world
 * space by climbing from this transform to the root, and come back by undoing the root's step
 * first. World setters turn their value into a local one through the current parent. SetParent
 * keeps the parent link and the parent's child list in step, and both lists and names serve the
 * searches.
 */
using System.Numerics;

namespace Pudo.Engine;

/// <summary>
/// Position, rotation (degrees about the view axis) and scale of a scene object,
/// local to its parent. World values are derived by walking the parents.
/// </summary>
public class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private float localRotation;
    private Vector3 localScale = Vector3.One;

    internal Transform(SceneObject owner) { SceneObject = owner; }

    public SceneObject SceneObject { get; }
    public SceneObject gameObject => SceneObject;
    public Transform? Parent { get; private set; }
    /// <summary>
    /// A live view of the list, not a copy: reparenting or reordering children while enumerating it
    /// makes the enumerator throw.
    /// </summary>
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;
    public string Name => SceneObject.Name;

    /// <summary>Virtual so an interface rectangle can derive it from its anchors.</summary>
    public virtual Vector3 LocalPosition { get => localPosition; set => localPosition = value; }
    public float LocalRotation { get => localRotation; set => localRotation = value; }
    public Vector3 LocalScale { get => localScale; set => localScale = value; }

    /// <summary>Euler angles as the rules write them: only z turns a 2D object.</summary>
    public Vector3 LocalEulerAngles
    {
        get => new(0, 0, localRotation);
        set => localRotation = value.Z;
    }

    public Vector3 EulerAngles
    {
        get => new(0, 0, Rotation);
        set => Rotation = value.Z;
    }

    public Vector3 Position
    {
        get => Parent == null ? LocalPosition : Parent.TransformPoint(LocalPosition);
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public float Rotation
    {
        // Angles add up along the chain and are not wrapped: 270 under a parent at 180 reads 450.
        get => Parent == null ? localRotation : Parent.Rotation + localRotation;
        set => localRotation = Parent == null ? value : value - Parent.Rotation;
    }

    public Vector3 LossyScale
    {
        get
        {
            if (Parent == null) return localScale;
            // Multiplies axis by axis and leaves rotation out, so it is only approximate below a
            // rotated parent with uneven scale.
            var p = Parent.LossyScale;
            return new Vector3(p.X * localScale.X, p.Y * localScale.Y, p.Z * localScale.Z);
        }
    }

    public Vector3 Right
    {
        get { float r = Rotation * MathF.PI / 180f; return new Vector3(MathF.Cos(r), MathF.Sin(r), 0); }
    }

    public Vector3 Up
    {
        // Right turned a quarter further, of unit length whatever the scale: at Rotation 90, Right
        // is (0, 1, 0) and Up is (-1, 0, 0).
        get { float r = Rotation * MathF.PI / 180f; return new Vector3(-MathF.Sin(r), MathF.Cos(r), 0); }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var t = this;
        var p = local;
        while (t != null)
        {
            p = t.ApplyLocal(p);
            t = t.Parent;
        }
        return p;
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // The recursion reaches the root before anything is undone, the reverse of the order in
        // TransformPoint.
        var p = Parent == null ? world : Parent.InverseTransformPoint(world);
        return UnapplyLocal(p);
    }

    /// <summary>Maps a point of this transform's space into its parent's space.</summary>
    private Vector3 ApplyLocal(Vector3 p)
    {
        // Scale, then rotate, then move. With scale 2, rotation 90 and position (10, 0), the point
        // (1, 0) becomes (2, 0), then (0, 2), then (10, 2).
        float sx = p.X * localScale.X, sy = p.Y * localScale.Y;
        float r = localRotation * MathF.PI / 180f;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        // Read through the property, not the field, so an overridden LocalPosition counts here
        // too.
        var lp = LocalPosition;
        return new Vector3(c * sx - s * sy + lp.X, s * sx + c * sy + lp.Y, p.Z * localScale.Z + lp.Z);
    }

    private Vector3 UnapplyLocal(Vector3 p)
    {
        var lp = LocalPosition;
        float dx = p.X - lp.X, dy = p.Y - lp.Y;
        float r = -localRotation * MathF.PI / 180f;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        float rx = c * dx - s * dy, ry = s * dx + c * dy;
        // An axis scaled to 0 has no inverse; it yields 0 instead of infinity or NaN.
        return new Vector3(
            localScale.X == 0 ? 0 : rx / localScale.X,
            localScale.Y == 0 ? 0 : ry / localScale.Y,
            localScale.Z == 0 ? 0 : (p.Z - lp.Z) / localScale.Z);
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        // Checked before anything changes, so a refused parent leaves the hierarchy as it was.
        for (var t = parent; t != null; t = t.Parent)
            if (t == this) throw new InvalidOperationException("A transform cannot become its own descendant.");
        // World values and the active state depend on the old ancestors, so they must be read
        // before the links change.
        Vector3 wp = Position; float wr = Rotation; Vector3 ws = LossyScale;
        bool wasActive = SceneObject.ActiveInHierarchy;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        SceneObject.OnParentChanged(wasActive);
        if (worldPositionStays)
        {
            Position = wp;
            Rotation = wr;
            var ps = parent?.LossyScale ?? Vector3.One;
            // Dividing by the new parent's scale keeps the world scale: 3 under a parent of 2 is
            // stored as 1.5.
            localScale = new Vector3(ps.X == 0 ? 0 : ws.X / ps.X, ps.Y == 0 ? 0 : ws.Y / ps.Y, ps.Z == 0 ? 0 : ws.Z / ps.Z);
        }
    }

    public Transform GetChild(int index) => children[index];

    /// <summary>A child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        // Walked a segment at a time over the text itself: finding allocates nothing.
        Transform? t = this;
        var rest = path.AsSpan();
        while (true)
        {
            if (t == null) return null;
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            Transform? next = null;
            // The first living match in sibling order wins and there is no backtracking: for "A/B"
            // with two children named A, only the first is searched for B.
            foreach (var c in t.children)
                if (part.SequenceEqual(c.Name) && !c.SceneObject.IsDestroyed) { next = c; break; }
            t = next;
            if (slash < 0) return t;
            rest = rest[(slash + 1)..];
        }
    }

    /// <summary>Depth-first search of the whole subtree for a name.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in children)
        {
            // A destroyed child is not returned itself, but its subtree is still searched.
            if (c.Name == name && !c.SceneObject.IsDestroyed) return c;
            var d = c.FindDeep(name);
            if (d != null) return d;
        }
        return null;
    }

    public int GetSiblingIndex() => Parent == null ? 0 : Parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        // Removal comes first, so the index counts the remaining siblings: moving A to 2 in A, B,
        // C gives B, C, A.
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    internal void DetachFromParentForDestroy()
    {
        // Unlike SetParent, this neither calls OnParentChanged nor preserves the world pose.
        Parent?.children.Remove(this);
        Parent = null;
    }
}
