using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.App;

/// <summary>Moves a background piece slowly and wraps it around a band, so the sky never looks frozen.</summary>
public sealed class PlaceholderDrift : Component
{
    public Vector2 velocity;
    public Vector2 min = new(-10, -6), max = new(10, 7);

    protected internal override void Update()
    {
        var p = Transform.LocalPosition;
        p.X += velocity.X * Host.Time.DeltaTime;
        p.Y += velocity.Y * Host.Time.DeltaTime;
        if (p.X > max.X) p.X = min.X; else if (p.X < min.X) p.X = max.X;
        if (p.Y > max.Y) p.Y = min.Y; else if (p.Y < min.Y) p.Y = max.Y;
        Transform.LocalPosition = p;
    }
}
