using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.Round.Visuals;

/// <summary>
/// Far things of a background (clouds, sparkles) that slide down as the camera climbs, slower
/// than the stack, and wrap round so the sky never runs out. They also drift sideways.
/// </summary>
public sealed class ParallaxDrift : Component
{
    /// <summary>Half the height of the band the parts wrap within (background units).</summary>
    public float halfHeight = 8f;
    public float halfWidth = 11f;

    private readonly List<Part> parts = new();
    private float startY = float.NaN;

    private struct Part
    {
        public Transform T;
        public Vector2 Home;
        public float Parallax;
        public float Wind;
    }

    public void Add(Transform t, Vector2 home, float parallax, float wind)
        => parts.Add(new Part { T = t, Home = home, Parallax = parallax, Wind = wind });

    protected internal override void LateUpdate()
    {
        var cam = Transform.Parent;
        float y = Transform.Position.Y;
        if (float.IsNaN(startY)) startY = y;
        float climbed = y - startY;
        float time = Time.time;
        for (int i = 0; i < parts.Count; i++)
        {
            var p = parts[i];
            float py = Wrap(p.Home.Y - climbed * p.Parallax, halfHeight);
            float px = Wrap(p.Home.X + time * p.Wind, halfWidth);
            p.T.LocalPosition = new Vector3(px, py, 0);
        }
        _ = cam;
    }

    private static float Wrap(float v, float half)
    {
        float span = half * 2;
        v = (v + half) % span;
        if (v < 0) v += span;
        return v - half;
    }
}
