using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.Util;

/// <summary>
/// One-coordinate edits of positions, turns and scales, distance checks and parenting of
/// scene objects. Objects turn only about the view axis (z), so the turn helpers are the z ones.
/// </summary>
public static class TransformExtensions
{
    public static void SetPositionX(this Transform t, float x) => t.Position = t.Position.SetX(x);
    public static void SetPositionY(this Transform t, float y) => t.Position = t.Position.SetY(y);
    public static void SetPositionZ(this Transform t, float z) => t.Position = t.Position.SetZ(z);
    public static void AddPositionX(this Transform t, float x) => t.Position = t.Position.AddX(x);
    public static void AddPositionY(this Transform t, float y) => t.Position = t.Position.AddY(y);
    public static void AddPositionZ(this Transform t, float z) => t.Position = t.Position.AddZ(z);
    public static void MulPositionX(this Transform t, float x) => t.Position = t.Position.MulX(x);
    public static void MulPositionY(this Transform t, float y) => t.Position = t.Position.MulY(y);
    public static void MulPositionZ(this Transform t, float z) => t.Position = t.Position.MulZ(z);

    public static void SetLocalPositionX(this Transform t, float x) => t.LocalPosition = t.LocalPosition.SetX(x);
    public static void SetLocalPositionY(this Transform t, float y) => t.LocalPosition = t.LocalPosition.SetY(y);
    public static void SetLocalPositionZ(this Transform t, float z) => t.LocalPosition = t.LocalPosition.SetZ(z);
    public static void AddLocalPositionX(this Transform t, float x) => t.LocalPosition = t.LocalPosition.AddX(x);
    public static void AddLocalPositionY(this Transform t, float y) => t.LocalPosition = t.LocalPosition.AddY(y);
    public static void AddLocalPositionZ(this Transform t, float z) => t.LocalPosition = t.LocalPosition.AddZ(z);
    public static void MulLocalPositionX(this Transform t, float x) => t.LocalPosition = t.LocalPosition.MulX(x);
    public static void MulLocalPositionY(this Transform t, float y) => t.LocalPosition = t.LocalPosition.MulY(y);
    public static void MulLocalPositionZ(this Transform t, float z) => t.LocalPosition = t.LocalPosition.MulZ(z);

    public static void SetEulerAnglesZ(this Transform t, float z) => t.Rotation = z;
    public static void AddEulerAnglesZ(this Transform t, float z) => t.Rotation += z;
    public static void MulEulerAnglesZ(this Transform t, float z) => t.Rotation *= z;
    public static void SetLocalEulerAnglesZ(this Transform t, float z) => t.LocalRotation = z;
    public static void AddLocalEulerAnglesZ(this Transform t, float z) => t.LocalRotation += z;
    public static void MulLocalEulerAnglesZ(this Transform t, float z) => t.LocalRotation *= z;

    public static void SetLocalScaleX(this Transform t, float x) => t.LocalScale = t.LocalScale.SetX(x);
    public static void SetLocalScaleY(this Transform t, float y) => t.LocalScale = t.LocalScale.SetY(y);
    public static void SetLocalScaleZ(this Transform t, float z) => t.LocalScale = t.LocalScale.SetZ(z);
    public static void AddLocalScaleX(this Transform t, float x) => t.LocalScale = t.LocalScale.AddX(x);
    public static void AddLocalScaleY(this Transform t, float y) => t.LocalScale = t.LocalScale.AddY(y);
    public static void AddLocalScaleZ(this Transform t, float z) => t.LocalScale = t.LocalScale.AddZ(z);
    public static void MulLocalScaleX(this Transform t, float x) => t.LocalScale = t.LocalScale.MulX(x);
    public static void MulLocalScaleY(this Transform t, float y) => t.LocalScale = t.LocalScale.MulY(y);
    public static void MulLocalScaleZ(this Transform t, float z) => t.LocalScale = t.LocalScale.MulZ(z);

    /// <summary>The same scale on every axis.</summary>
    public static void SetLocalScale(this Transform t, float s) => t.LocalScale = new Vector3(s, s, s);
    public static void AddLocalScale(this Transform t, float s) => t.LocalScale += new Vector3(s, s, s);

    public static bool NearCheck(this Transform a, Transform b, float max) => a.Position.NearCheck(b.Position, max);
    public static bool NearCheckX(this Transform a, Transform b, float max) => a.Position.NearCheckX(b.Position, max);
    public static bool NearCheckY(this Transform a, Transform b, float max) => a.Position.NearCheckY(b.Position, max);
    public static bool NearCheckZ(this Transform a, Transform b, float max) => a.Position.NearCheckZ(b.Position, max);
    public static bool LocalNearCheck(this Transform a, Transform b, float max) => a.LocalPosition.NearCheck(b.LocalPosition, max);
    public static bool LocalNearCheckX(this Transform a, Transform b, float max) => a.LocalPosition.NearCheckX(b.LocalPosition, max);
    public static bool LocalNearCheckY(this Transform a, Transform b, float max) => a.LocalPosition.NearCheckY(b.LocalPosition, max);
    public static bool LocalNearCheckZ(this Transform a, Transform b, float max) => a.LocalPosition.NearCheckZ(b.LocalPosition, max);

    /// <summary>Makes <paramref name="child"/> a child of <paramref name="parent"/> sitting at its origin, unturned, at scale 1.</summary>
    public static void AddChild(this Transform parent, Transform child)
    {
        child.SetParent(parent, false);
        child.LocalPosition = Vector3.Zero;
        child.LocalRotation = 0f;
        child.LocalScale = Vector3.One;
    }

    /// <summary>Makes <paramref name="child"/> a child of <paramref name="parent"/> keeping its local position, turn and scale.</summary>
    public static void AddChildKeepState(this Transform parent, Transform child) => child.SetParent(parent, false);

    /// <summary>Moves this object under <paramref name="parent"/> keeping its local position, turn and scale.</summary>
    public static void SetParentKeepState(this Transform child, Transform? parent) => child.SetParent(parent, false);

    /// <summary>Sets the layer of the object and everything below it.</summary>
    public static void SetLayer(this SceneObject obj, int layer)
    {
        obj.Layer = layer;
        foreach (var c in obj.Transform.Children) c.SceneObject.SetLayer(layer);
    }

    /// <summary>Destroys every child (at the end of the frame, as any destroy).</summary>
    public static void DestroyAllChildrens(this Transform t)
    {
        foreach (var c in t.Children.ToArray()) SceneObject.Destroy(c.SceneObject);
    }

    /// <summary>Every descendant, depth first, parents before their children.</summary>
    public static List<Transform> AllChildrens(this Transform t)
    {
        var list = new List<Transform>();
        Collect(t, list);
        return list;
    }

    private static void Collect(Transform t, List<Transform> list)
    {
        foreach (var c in t.Children)
        {
            list.Add(c);
            Collect(c, list);
        }
    }

    /// <summary>The object's path: the names from the root down, joined by "/".</summary>
    public static string GetPath(this Transform t)
    {
        var names = new List<string>();
        for (var p = t; p != null; p = p.Parent) names.Add(p.Name);
        names.Reverse();
        return string.Join("/", names);
    }

    /// <summary>The world box that holds a box given in this object's local space.</summary>
    public static Bounds TransformBounds(this Transform t, Bounds local) => MapBounds(local, t.TransformPoint);

    /// <summary>The local box that holds a box given in world space.</summary>
    public static Bounds InverseTransformBounds(this Transform t, Bounds world) => MapBounds(world, t.InverseTransformPoint);

    private static Bounds MapBounds(Bounds b, Func<Vector3, Vector3> map)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var lo = b.Min;
        var hi = b.Max;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? lo.X : hi.X, (i & 2) == 0 ? lo.Y : hi.Y, (i & 4) == 0 ? lo.Z : hi.Z);
            var p = map(corner);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return Bounds.FromMinMax(min, max);
    }
}
