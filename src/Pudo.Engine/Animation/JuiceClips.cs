namespace Pudo.Engine;

/// <summary>
/// Ready-made procedural clips for the game's feel. All are relative (they move, turn,
/// scale or fade the target from wherever it stands and undo themselves when their state
/// is left), so they work on objects placed anywhere and on children of moving objects.
/// Each call makes a new clip; keep and share the result.
/// </summary>
public static class JuiceClips
{
    /// <summary>
    /// Landing squash: wide and flat, then a little tall, then back. A negative amount
    /// stretches first (a take-off). With <paramref name="anchorHeight"/> (the target's
    /// height in its parent's units) the bottom edge stays put, as for a block on the stack.
    /// </summary>
    public static AnimationClip SquashAndStretch(float amount = 0.25f, float duration = 0.35f, float anchorHeight = 0, string? path = null)
    {
        float d = Math.Max(0.01f, duration);
        float a = amount, back = amount * 0.35f;
        var clip = new AnimationClip("SquashAndStretch");
        clip.Animate(TransformProperty.ScaleX, Keys(d, 1 + a, 1 - back), TrackBlend.Relative, path);
        clip.Animate(TransformProperty.ScaleY, Keys(d, 1 - a, 1 + back), TrackBlend.Relative, path);
        if (anchorHeight > 0)
        {
            // Scaling about the centre moves the bottom by half the height change; move it back.
            float h = anchorHeight / 2f;
            clip.Animate(TransformProperty.PositionY, new Curve(0, 0).To(0.3f * d, -a * h, Ease.OutQuad).To(0.6f * d, back * h, Ease.InOutSine).To(d, 0, Ease.OutSine), TrackBlend.Relative, path);
        }
        return clip;

        static Curve Keys(float d, float first, float second)
            => new Curve(0, 1).To(0.3f * d, first, Ease.OutQuad).To(0.6f * d, second, Ease.InOutSine).To(d, 1, Ease.OutSine);
    }

    /// <summary>Jelly wobble: width and height swap back and forth, dying out over the clip.</summary>
    public static AnimationClip Wobble(float amount = 0.12f, float duration = 0.6f, int cycles = 3, string? path = null)
    {
        var x = Oscillation(1, amount, duration, cycles);
        var y = Oscillation(1, -amount, duration, cycles);
        return new AnimationClip("Wobble")
            .Animate(TransformProperty.ScaleX, x, TrackBlend.Relative, path)
            .Animate(TransformProperty.ScaleY, y, TrackBlend.Relative, path);
    }

    /// <summary>A rocking turn that dies out (a perfect landing's wiggle).</summary>
    public static AnimationClip RotationWobble(float degrees = 8f, float duration = 0.5f, int cycles = 3, string? path = null)
        => new AnimationClip("RotationWobble").Animate(TransformProperty.Rotation, Oscillation(0, degrees, duration, cycles), TrackBlend.Relative, path);

    /// <summary>Grows from nothing past full size and settles (a reward or panel appearing).</summary>
    public static AnimationClip PopIn(float duration = 0.35f, float overshoot = 0.15f, string? path = null)
    {
        float d = Math.Max(0.01f, duration);
        var c = new Curve(0, 0).To(0.6f * d, 1 + overshoot, Ease.OutQuad).To(0.8f * d, 1 - overshoot * 0.3f, Ease.InOutSine).To(d, 1, Ease.OutSine);
        return new AnimationClip("PopIn").Animate(TransformProperty.Scale, c, TrackBlend.Relative, path);
    }

    /// <summary>Swells a little, then shrinks to nothing.</summary>
    public static AnimationClip PopOut(float duration = 0.25f, float swell = 0.12f, string? path = null)
    {
        float d = Math.Max(0.01f, duration);
        var c = new Curve(0, 1).To(0.35f * d, 1 + swell, Ease.OutQuad).To(d, 0, Ease.InQuad);
        return new AnimationClip("PopOut").Animate(TransformProperty.Scale, c, TrackBlend.Relative, path);
    }

    /// <summary>Hops up and lands with smaller and smaller bounces.</summary>
    public static AnimationClip Bounce(float height = 0.4f, float duration = 0.6f, int bounces = 2, string? path = null)
    {
        float d = Math.Max(0.01f, duration);
        int n = Math.Max(1, bounces + 1);
        // Each hop is lower; its time goes with the square root of its height, as under gravity.
        var heights = new float[n];
        float total = 0;
        for (int i = 0; i < n; i++) { heights[i] = height * MathF.Pow(0.35f, i); total += MathF.Sqrt(Math.Abs(heights[i])); }
        var c = new Curve(0, 0);
        float t = 0;
        for (int i = 0; i < n; i++)
        {
            float span = total <= 0 ? d / n : d * MathF.Sqrt(Math.Abs(heights[i])) / total;
            c.To(t + span / 2, heights[i], Ease.OutQuad);
            t += span;
            c.To(Math.Min(t, d), 0, Ease.InQuad);
        }
        return new AnimationClip("Bounce").Animate(TransformProperty.PositionY, c, TrackBlend.Relative, path);
    }

    /// <summary>Breathes bigger and back, forever (a button asking to be pressed).</summary>
    public static AnimationClip Pulse(float amount = 0.08f, float period = 0.8f, bool loop = true, string? path = null)
    {
        float p = Math.Max(0.01f, period);
        var c = new Curve(0, 1).To(p / 2, 1 + amount, Ease.InOutSine).To(p, 1, Ease.InOutSine);
        return new AnimationClip("Pulse", loop).Animate(TransformProperty.Scale, c, TrackBlend.Relative, path);
    }

    /// <summary>A jolt that dies out (a hit). The pattern is fixed, so a seeded run looks the same.</summary>
    public static AnimationClip Shake(float amplitude = 0.12f, float duration = 0.35f, float frequency = 25f, string? path = null)
    {
        float d = Math.Max(0.01f, duration);
        int steps = Math.Max(2, (int)MathF.Round(frequency * d));
        var x = new Curve(0, 0);
        var y = new Curve(0, 0);
        for (int i = 1; i < steps; i++)
        {
            float t = d * i / steps;
            float fade = 1 - (float)i / steps;
            // Golden-ratio steps give an irregular but repeatable jitter.
            float jx = Frac(i * 0.618034f) * 2 - 1;
            float jy = Frac(i * 0.754878f + 0.5f) * 2 - 1;
            x.To(t, amplitude * fade * (i % 2 == 0 ? Math.Abs(jx) : -Math.Abs(jx)));
            y.To(t, amplitude * 0.6f * fade * jy);
        }
        x.To(d, 0);
        y.To(d, 0);
        return new AnimationClip("Shake")
            .Animate(TransformProperty.PositionX, x, TrackBlend.Relative, path)
            .Animate(TransformProperty.PositionY, y, TrackBlend.Relative, path);

        static float Frac(float v) => v - MathF.Floor(v);
    }

    /// <summary>From invisible to the target's own alpha (and its children's, unless told not to).</summary>
    public static AnimationClip FadeIn(float duration = 0.25f, bool includeChildren = true, string? path = null)
        => new AnimationClip("FadeIn").AnimateAlpha(Curve.Tween(0, 1, duration, Ease.OutQuad), TrackBlend.Relative, path, includeChildren);

    /// <summary>From the target's own alpha to invisible.</summary>
    public static AnimationClip FadeOut(float duration = 0.25f, bool includeChildren = true, string? path = null)
        => new AnimationClip("FadeOut").AnimateAlpha(Curve.Tween(1, 0, duration, Ease.InQuad), TrackBlend.Relative, path, includeChildren);

    /// <summary>Floats up and down, forever (pets, pick-ups).</summary>
    public static AnimationClip Bob(float height = 0.1f, float period = 1.6f, string? path = null)
    {
        float p = Math.Max(0.01f, period);
        var c = new Curve(0, 0).To(p / 4, height, Ease.OutSine).To(p * 3 / 4, -height, Ease.InOutSine).To(p, 0, Ease.InSine);
        return new AnimationClip("Bob", loop: true).Animate(TransformProperty.PositionY, c, TrackBlend.Relative, path);
    }

    /// <summary>Turns steadily, forever (coins, stars); negative turns clockwise.</summary>
    public static AnimationClip Spin(float degreesPerSecond = 180f, string? path = null)
    {
        float speed = Math.Abs(degreesPerSecond) < 0.01f ? 0.01f : degreesPerSecond;
        float p = 360f / Math.Abs(speed);
        return new AnimationClip("Spin", loop: true).Animate(TransformProperty.Rotation, Curve.Tween(0, 360f * Math.Sign(speed), p), TrackBlend.Relative, path);
    }

    /// <summary>Peaks of alternating sign around <paramref name="rest"/>, shrinking to nothing at the end.</summary>
    private static Curve Oscillation(float rest, float amount, float duration, int cycles)
    {
        float d = Math.Max(0.01f, duration);
        int half = Math.Max(1, cycles) * 2;
        var c = new Curve(0, rest);
        for (int i = 0; i < half; i++)
        {
            float t = d * (i + 0.5f) / half;
            float fade = 1 - (i + 0.5f) / half;
            float sign = i % 2 == 0 ? 1 : -1;
            c.To(t, rest + amount * fade * sign, Ease.InOutSine);
        }
        return c.To(d, rest, Ease.InOutSine);
    }
}
