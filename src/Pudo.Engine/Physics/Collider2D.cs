using System.Numerics;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using AFixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using AShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Pudo.Engine;

/// <summary>
/// A 2D collision shape on a scene object. It belongs to the nearest <see cref="Rigidbody2D"/>
/// up the parent chain (so a body can be made of named child colliders); a collider with no
/// body above it is fixed in the world where its object stands. The object's layer decides
/// what it collides with (see <see cref="Physics2D.IgnoreLayerCollision"/>).
/// </summary>
public abstract class Collider2D : Component
{
    private bool triggerOnly;
    private float grip = 0.4f;
    private float bounce;
    private Vector2 shift;

    internal int Id;
    internal int ListIndex = -1;
    internal PhysicsWorld? World;
    internal readonly List<AFixture> Fixtures = new(1);
    internal ABody? AttachedBody;
    internal Rigidbody2D? AttachedRb;
    /// <summary>The fixed body of a collider that no rigidbody carries.</summary>
    internal ABody? OwnBody;
    internal Vector2 OwnLastPos;
    internal float OwnLastRot;
    internal ShapePose BuiltPose;
    internal int BuiltVersion = -1;
    internal int BuiltLayer = -1;
    private int shapeVersion;

    public bool enabled { get => Enabled; set => Enabled = value; }
    public string name => Name;

    /// <summary>A trigger collider overlaps others without touching them and reports no contact.</summary>
    public bool IsTrigger
    {
        get => triggerOnly;
        set
        {
            if (triggerOnly == value) return;
            triggerOnly = value;
            Reshape();
        }
    }

    /// <summary>Where the shape sits in the object's own space.</summary>
    public Vector2 Offset
    {
        get => shift;
        set { if (shift != value) { shift = value; Reshape(); } }
    }

    /// <summary>0: slides freely; higher values grip (mixed with the other collider by geometric mean).</summary>
    public float Friction
    {
        get => grip;
        set
        {
            grip = float.IsFinite(value) && value > 0 ? value : 0;
            foreach (var f in Fixtures) f.Friction = grip;
        }
    }

    /// <summary>0: no bounce; 1: bounces back at full speed (the larger of the two colliders counts).</summary>
    public float Bounciness
    {
        get => bounce;
        set
        {
            bounce = float.IsFinite(value) ? Math.Clamp(value, 0, 1) : 0;
            foreach (var f in Fixtures) f.Restitution = bounce;
        }
    }

    public bool isTrigger { get => IsTrigger; set => IsTrigger = value; }
    public Vector2 offset { get => Offset; set => Offset = value; }
    public float friction { get => Friction; set => Friction = value; }
    public float bounciness { get => Bounciness; set => Bounciness = value; }

    /// <summary>The body this collider belongs to, or none for a collider fixed in the world.</summary>
    public Rigidbody2D? AttachedRigidbody => IsActiveAndEnabled ? FindRigidbody() : null;
    public Rigidbody2D? attachedRigidbody => AttachedRigidbody;

    /// <summary>The physics layer: the object's layer (0 when it is out of range).</summary>
    public int Layer
    {
        get
        {
            int l = SceneObject.Layer;
            return (uint)l < 32u ? l : 0;
        }
    }

    /// <summary>True when the world point lies inside this collider.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        if (World == null || !IsActiveAndEnabled) return false;
        World.SyncShapes();
        var p = new AVec(point.X, point.Y);
        foreach (var f in Fixtures)
            if (f.TestPoint(ref p)) return true;
        return false;
    }

    protected internal sealed override void OnEnable() => Host.Physics.Register(this);
    protected internal sealed override void OnDisable() => Host.Physics.Unregister(this);

    /// <summary>The size or shape changed: the engine shapes are rebuilt before the next step.</summary>
    protected void Reshape() => shapeVersion++;

    internal int ShapeVersion => shapeVersion;

    /// <summary>The nearest live rigidbody up the parent chain.</summary>
    internal Rigidbody2D? FindRigidbody()
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var comps = t.SceneObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Rigidbody2D rb && rb.ListIndex >= 0) return rb;
        }
        return null;
    }

    /// <summary>This collider's frame in the space of the body that carries it.</summary>
    internal ShapePose PoseIn(Rigidbody2D? rb)
    {
        if (rb == null)
        {
            var s = Transform.LossyScale;
            return new ShapePose(0, 0, 0, s.X, s.Y);
        }
        float x = 0, y = 0, rot = 0, sx = 1, sy = 1;
        var bodyTransform = rb.Transform;
        for (var t = Transform; t != null && t != bodyTransform; t = t.Parent)
        {
            var ls = t.LocalScale;
            var lp = t.LocalPosition;
            float r = t.LocalRotation * Rigidbody2D.Deg2Rad;
            float c = MathF.Cos(r), sn = MathF.Sin(r);
            float px = x * ls.X, py = y * ls.Y;
            x = c * px - sn * py + lp.X;
            y = sn * px + c * py + lp.Y;
            rot += r;
            sx *= ls.X;
            sy *= ls.Y;
        }
        var bs = bodyTransform.LossyScale;
        return new ShapePose(x * bs.X, y * bs.Y, rot, sx * bs.X, sy * bs.Y);
    }

    /// <summary>Adds this collider's engine shapes, laid out by <paramref name="pose"/>.</summary>
    internal abstract void BuildShapes(in ShapePose pose, float density, List<AShape> into);

    /// <summary>Forgets the fixtures (their body went away with them).</summary>
    internal void DropFixtures()
    {
        Fixtures.Clear();
        AttachedBody = null;
        AttachedRb = null;
        BuiltVersion = -1;
        BuiltLayer = -1;
    }
}

/// <summary>Where a collider sits in its body's space: origin, turn (radians) and scale.</summary>
internal readonly struct ShapePose
{
    public readonly float X, Y, Rot, Sx, Sy;

    public ShapePose(float x, float y, float rot, float sx, float sy)
    {
        X = x; Y = y; Rot = rot; Sx = sx; Sy = sy;
    }

    public float MaxScale => MathF.Max(MathF.Abs(Sx), MathF.Abs(Sy));

    /// <summary>A point of the collider's own space in the body's space.</summary>
    public AVec Map(Vector2 p)
    {
        float px = p.X * Sx, py = p.Y * Sy;
        float c = MathF.Cos(Rot), s = MathF.Sin(Rot);
        return new AVec(X + c * px - s * py, Y + s * px + c * py);
    }

    /// <summary>A direction of the collider's own space (unscaled) in the body's space.</summary>
    public AVec Turn(float dx, float dy)
    {
        float c = MathF.Cos(Rot), s = MathF.Sin(Rot);
        return new AVec(c * dx - s * dy, s * dx + c * dy);
    }

    /// <summary>Close enough that rebuilding the shapes would change nothing that matters.</summary>
    public bool Near(in ShapePose o)
    {
        const float eps = 1e-5f;
        return MathF.Abs(X - o.X) < eps && MathF.Abs(Y - o.Y) < eps && MathF.Abs(Rot - o.Rot) < eps
            && MathF.Abs(Sx - o.Sx) < eps && MathF.Abs(Sy - o.Sy) < eps;
    }
}
