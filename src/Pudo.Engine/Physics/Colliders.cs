/*
 * Turns collider settings into engine shapes for boxes, circles, polygons and capsules. Setters
 * store unscaled values in the object's space and call Reshape. PhysicsWorld calls BuildShapes
 * while syncing, when the collider's target body, shape version or pose has changed, and makes one
 * fixture per shape added to the list. Scale, offset and rotation come in through the pose, so
 * they are applied at build time and never written back to the settings.
 */
using System.Numerics;
using AShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using ACircle = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;
using APolygon = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;
using AVertices = nkast.Aether.Physics2D.Common.Vertices;
using APolygonTools = nkast.Aether.Physics2D.Common.PolygonTools;
using ATriangulate = nkast.Aether.Physics2D.Common.Decomposition.Triangulate;
using ATriangulation = nkast.Aether.Physics2D.Common.Decomposition.TriangulationAlgorithm;
using ASettings = nkast.Aether.Physics2D.Settings;

namespace Pudo.Engine;

/// <summary>A rectangle of <see cref="Size"/> centred on the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 extent = Vector2.One;

    public Vector2 Size
    {
        get => extent;
        set
        {
            // The sign is dropped before the comparison, so setting (-2, 1) over (2, 1) changes
            // nothing and causes no rebuild. NaN or infinity in either axis leaves the old size in
            // place.
            var v = new Vector2(MathF.Abs(value.X), MathF.Abs(value.Y));
            if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || v == extent) return;
            extent = v;
            Reshape();
        }
    }

    public Vector2 size { get => Size; set => Size = value; }

    internal override void BuildShapes(in ShapePose pose, float density, List<AShape> into)
    {
        var centre = pose.Map(Offset);
        // Scale may be negative for a mirrored object, hence the absolute value. The minimum is
        // applied after halving: a size of (2, 0) at scale 1 gives half extents of 1 and 0.005.
        float hx = MathF.Max(MathF.Abs(extent.X * pose.Sx) * 0.5f, Shapes.MinExtent);
        float hy = MathF.Max(MathF.Abs(extent.Y * pose.Sy) * 0.5f, Shapes.MinExtent);
        into.Add(new APolygon(APolygonTools.CreateRectangle(hx, hy, centre, pose.Rot), density));
    }
}

/// <summary>A circle of <see cref="Radius"/> around the offset (scaled by the larger scale axis).</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float reach = 0.5f;

    public float Radius
    {
        get => reach;
        set
        {
            float r = MathF.Abs(value);
            if (!float.IsFinite(r) || r == reach) return;
            reach = r;
            Reshape();
        }
    }

    public float radius { get => Radius; set => Radius = value; }

    internal override void BuildShapes(in ShapePose pose, float density, List<AShape> into)
    {
        float r = MathF.Max(reach * pose.MaxScale, Shapes.MinExtent);
        into.Add(new ACircle(r, density) { Position = pose.Map(Offset) });
    }
}

/// <summary>
/// A polygon through <see cref="Points"/> (in the object's space, moved by the offset). Concave
/// outlines and outlines of many points are split into convex pieces. Assign a new array to
/// change the outline: changing the elements of the current one is not noticed.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    /// <summary>
    /// Corners of a unit square until Points is assigned. The array is shared with callers, not
    /// copied.
    /// </summary>
    private Vector2[] outline = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };

    public Vector2[] Points
    {
        get => outline;
        set
        {
            // Null becomes an empty outline, which BuildShapes turns into no shape at all.
            outline = value ?? Array.Empty<Vector2>();
            Reshape();
        }
    }

    public Vector2[] points { get => Points; set => Points = value; }

    internal override void BuildShapes(in ShapePose pose, float density, List<AShape> into)
    {
        if (outline.Length < 3) return;
        var v = new AVertices(outline.Length);
        foreach (var p in outline)
        {
            // One bad point rejects the whole outline. Nothing has been added to the list yet, so
            // the collider is simply left without a shape.
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) return;
            v.Add(pose.Map(p + Offset));
        }
        // Checked after scaling, so a near-flat outline or one shrunk to almost nothing (area
        // under 0.000025) gives no shape.
        if (v.GetArea() < Shapes.MinExtent * Shapes.MinExtent) return;
        // Points may be listed in either direction, and mirroring reverses them; the convexity and
        // partition steps below expect counter-clockwise order.
        v.ForceCounterClockWise();
        if (v.Count <= ASettings.MaxPolygonVertices && v.IsConvex())
        {
            into.Add(new APolygon(v, density));
            return;
        }
        // Also reached by convex outlines with more points than the engine allows in one polygon.
        // Slivers are dropped. The pieces become separate fixtures tagged with the same collider,
        // so a touch on several of them is still reported as one pair.
        foreach (var part in ATriangulate.ConvexPartition(v, ATriangulation.Bayazit, true, 0.001f, false))
            if (part.Count >= 3 && part.GetArea() > 1e-8f) into.Add(new APolygon(part, density));
    }
}

/// <summary>A capsule: a rectangle with round ends along <see cref="Direction"/>, <see cref="Size"/> overall.</summary>
public sealed class CapsuleCollider2D : Collider2D
{
    private Vector2 extent = new(0.5f, 1f);
    private CapsuleDirection2D axis = CapsuleDirection2D.Vertical;

    public Vector2 Size
    {
        get => extent;
        set
        {
            var v = new Vector2(MathF.Abs(value.X), MathF.Abs(value.Y));
            if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || v == extent) return;
            extent = v;
            Reshape();
        }
    }

    public CapsuleDirection2D Direction
    {
        get => axis;
        set { if (axis != value) { axis = value; Reshape(); } }
    }

    public Vector2 size { get => Size; set => Size = value; }
    public CapsuleDirection2D direction { get => Direction; set => Direction = value; }

    /// <summary>
    /// Builds a rectangle for the straight part and a circle at each end. The default (0.5, 1) at
    /// scale 1 gives r = 0.25 and half = 0.25: circles centred 0.25 either side of the centre, 1
    /// unit long overall.
    /// </summary>
    internal override void BuildShapes(in ShapePose pose, float density, List<AShape> into)
    {
        // Scaled before the axes are told apart, so uneven scale changes the proportions: (0.5, 1)
        // at scale (2, 1) becomes 1 by 1, which ends up as a circle of radius 0.5.
        float w = MathF.Abs(extent.X * pose.Sx), h = MathF.Abs(extent.Y * pose.Sy);
        bool vertical = axis == CapsuleDirection2D.Vertical;
        float across = vertical ? w : h, along = vertical ? h : w;
        float r = MathF.Max(across * 0.5f, Shapes.MinExtent);
        float half = (along - across) * 0.5f;
        var centre = pose.Map(Offset);
        // No straight part worth building. This includes a capsule wider than it is long, where
        // half is negative: a vertical (2, 1) becomes a circle of radius 1.
        if (half <= Shapes.MinExtent)
        {
            into.Add(new ACircle(r, density) { Position = centre });
            return;
        }
        // An offset from the centre, turned with the pose; the collider's own offset is already in
        // centre.
        var dir = vertical ? pose.Turn(0, half) : pose.Turn(half, 0);
        float hx = vertical ? r : half, hy = vertical ? half : r;
        into.Add(new APolygon(APolygonTools.CreateRectangle(hx, hy, centre, pose.Rot), density));
        into.Add(new ACircle(r, density) { Position = centre + dir });
        into.Add(new ACircle(r, density) { Position = centre - dir });
    }
}

internal static class Shapes
{
    /// <summary>Smallest half extent the engine is given: thinner shapes make it misbehave.</summary>
    public const float MinExtent = 0.005f;
}
