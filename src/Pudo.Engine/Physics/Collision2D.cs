using System.Numerics;

namespace Pudo.Engine;

/// <summary>A new contact, as the receiving object sees it.</summary>
public sealed class Collision2D
{
    /// <summary>The other object.</summary>
    public SceneObject gameObject { get; internal set; } = null!;
    public Transform transform => gameObject.Transform;
    /// <summary>The normals point from the other object towards the receiver.</summary>
    public Vector2[] ContactNormals { get; internal set; } = Array.Empty<Vector2>();
    public Vector2[] ContactPoints { get; internal set; } = Array.Empty<Vector2>();
    public Vector2 RelativeVelocity { get; internal set; }
}
