/*
 * Moves a background's sprites a little on each Update, according to the motion each was added
 * with. Add records a renderer with its starting position and alpha; Update then advances one
 * clock shared by all items and changes position, rotation or alpha from it. Phase keeps items on
 * that clock out of step, and Wrap brings travellers back at the opposite edge.
 */
using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.Looks;

/// <summary>
/// Keeps a background's sky alive: clouds slide sideways, bubbles and balloons rise, petals,
/// leaves and snow fall with a sway, birds flutter, stars twinkle. Everything wraps around
/// inside the picture, so the sky never empties.
/// </summary>
public sealed class SkyDrift : Component
{
    public enum Motion { Sideways, Rise, Fall, Flutter, Sway, Twinkle }

    /// <summary>
    /// Here y grows upward, unlike in the painters: Rise adds to Y and Fall subtracts.
    /// </summary>
    public const float HalfWidth = 13.5f, Low = -6f, High = BackgroundArt.Top - 2f;

    private readonly List<Item> items = new();
    private float time;

    private sealed class Item
    {
        public SpriteRenderer Renderer = null!;
        public Motion Motion;
        public float Speed, Phase;
        public Vector3 Home;
        public float Alpha;
    }

    /// <summary>
    /// Place the renderer and set its colour before calling this, because Home and Alpha are read
    /// once, now.
    /// </summary>
    public void Add(SpriteRenderer renderer, Motion motion, float speed, float phase)
        => items.Add(new Item { Renderer = renderer, Motion = motion, Speed = speed, Phase = phase, Home = renderer.Transform.LocalPosition, Alpha = renderer.Color.a });

    protected internal override void Update()
    {
        float dt = Host.Time.DeltaTime;
        time += dt;
        for (int i = 0; i < items.Count; i++)
        {
            var it = items[i];
            var r = it.Renderer;
            if (r.IsDestroyed) continue;
            var t = r.Transform;
            var p = t.LocalPosition;
            switch (it.Motion)
            {
                case Motion.Sideways:
                    // At speed 1 a cloud needs about 31 / 0.12 = 258 seconds to cross; the 2 extra
                    // units each side let it leave the picture before it jumps.
                    p.X = Wrap(p.X + 0.12f * it.Speed * dt, -HalfWidth - 2, HalfWidth + 2);
                    break;
                case Motion.Rise:
                    p.Y = Wrap(p.Y + 0.35f * it.Speed * dt, Low, High);
                    p.X = it.Home.X + MathF.Sin(time * 0.8f + it.Phase) * 0.3f;
                    break;
                case Motion.Fall:
                    p.Y = Wrap(p.Y - 0.45f * it.Speed * dt, Low, High);
                    // The sideways rate swings between -0.2 and 0.5 units a second, so falling
                    // things drift to the right overall.
                    p.X = Wrap(p.X + (0.15f + MathF.Sin(time * 1.3f + it.Phase) * 0.35f) * dt, -HalfWidth, HalfWidth);
                    t.LocalRotation = MathF.Sin(time * 1.6f + it.Phase) * 35f;
                    break;
                case Motion.Flutter:
                    p.X = Wrap(p.X + 0.4f * it.Speed * dt, -HalfWidth, HalfWidth);
                    p.Y = it.Home.Y + MathF.Sin(time * 2.5f + it.Phase) * 0.25f;
                    break;
                case Motion.Sway:
                    t.LocalRotation = MathF.Sin(time * 1.1f + it.Phase) * 6f;
                    break;
                case Motion.Twinkle:
                    // Worked out from the stored alpha, not the current one, so the fading does
                    // not build up; it runs from 0.1 to 1 times the start value.
                    float a = it.Alpha * (0.55f + 0.45f * MathF.Sin(time * 2.2f * it.Speed + it.Phase));
                    r.Color = r.Color.WithAlpha(a);
                    break;
            }
            t.LocalPosition = p;
        }
    }

    /// <summary>
    /// Overshoot is kept: with limits of ±15.5, 15.6 becomes -15.4. One span at most is added or
    /// removed, so a step must be shorter than the span.
    /// </summary>
    private static float Wrap(float v, float min, float max)
    {
        float span = max - min;
        if (v > max) v -= span;
        else if (v < min) v += span;
        return v;
    }
}
