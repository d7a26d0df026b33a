/*
 * Update steps the hop's height and velocity, lets the squash wobble die away, and writes scale
 * and position relative to the rest point taken in Start.
 */
using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.App;

/// <summary>A block that breathes (squash and stretch) and hops when the play area is tapped.</summary>
public sealed class PlaceholderBounce : Component
{
    public float phase;
    private Vector3 rest;
    private float height, velocity, squash;

    protected internal override void Start() => rest = Transform.LocalPosition;

    /// <summary>Jumps, unless already in the air.</summary>
    public void Hop()
    {
        if (height > 0) return;
        // Against the pull of 22 in Update, this peaks near 49 / 44 = 1.1 units and lands after
        // about 0.64 seconds.
        velocity = 7f;
        squash = 0.25f;
    }

    protected internal override void Update()
    {
        float dt = Host.Time.DeltaTime;
        phase += dt * 2.4f;
        if (Host.Input.PlayAreaTap) Hop();
        if (height > 0 || velocity > 0)
        {
            velocity -= 22f * dt;
            height += velocity * dt;
            if (height <= 0) { height = 0; velocity = 0; squash = 0.3f; }
        }
        squash = MathF.Max(0, squash - dt * 1.6f);
        float breathe = MathF.Sin(phase) * 0.035f;
        float s = breathe + (height > 0 ? -0.08f : squash * MathF.Cos(squash * 40f));
        // Opposite signs make the block narrower as it grows taller: s = -0.08 gives 1.08 wide and
        // 0.92 high.
        Transform.LocalScale = new Vector3(1f - s, 1f + s, 1f);
        Transform.LocalPosition = rest + new Vector3(0, height, 0);
    }
}
