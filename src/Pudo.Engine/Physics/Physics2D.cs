using System.Numerics;

namespace Pudo.Engine;

/// <summary>The current host's physics world, reached the way the game's rules write it.</summary>
public static class Physics2D
{
    public const int IgnoreRaycastLayer = 1 << 2;
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;
    public const int AllLayers = ~0;

    private static PhysicsWorld W => GameHost.Current.Physics;

    public static Vector2 gravity { get => W.Gravity; set => W.Gravity = value; }
    public static Vector2 Gravity { get => W.Gravity; set => W.Gravity = value; }

    public static bool queriesHitTriggers { get => W.QueriesHitTriggers; set => W.QueriesHitTriggers = value; }

    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => W.IgnoreLayerCollision(layerA, layerB, ignore);
    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => W.GetIgnoreLayerCollision(layerA, layerB);
    public static int GetLayerCollisionMask(int layer) => W.GetLayerCollisionMask(layer);

    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers) => W.Raycast(origin, direction, distance, layerMask);

    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers) => W.OverlapPoint(point, layerMask);

    /// <summary>Moves bodies to where code put their objects now, not only before the next step.</summary>
    public static void SyncTransforms() => W.SyncShapes();
}

/// <summary>Layer names and masks of the current host.</summary>
public static class LayerMask
{
    /// <summary>The layer with that name, or −1.</summary>
    public static int NameToLayer(string name) => GameHost.Current.Physics.NameToLayer(name);

    public static string LayerToName(int layer) => GameHost.Current.Physics.LayerToName(layer);

    /// <summary>A mask with the named layers' bits set (unknown names add nothing).</summary>
    public static int GetMask(params string[] names)
    {
        var w = GameHost.Current.Physics;
        int mask = 0;
        foreach (var n in names)
        {
            int l = w.NameToLayer(n);
            if (l >= 0) mask |= 1 << l;
        }
        return mask;
    }
}
