/*
 * Pure functions that reshape linear progress t, with no shared state. Ease-in forms start slowly,
 * ease-out forms end slowly, and the in-out forms join two half-size curves that meet at 0.5 when
 * t is 0.5. Nothing clamps t, so callers keep it in [0, 1]. Evaluate picks between the smooth and
 * linear curves from an EasingType.
 */
namespace Pudo.Game.Util;

/// <summary>
/// Easing curves over t in [0, 1] with start 0 and change 1 (the usual Penner forms).
/// </summary>
public static class Easing
{
    public static float EaseInQuadratic(float t) => t * t;
    public static float EaseOutQuadratic(float t) => -t * (t - 2f);
    public static float EaseInOutQuadratic(float t)
    {
        if (t < 0.5f) return 2f * t * t;
        float u = 2f * t - 1f;
        // With t = 0.75, u is 0.5 and the result is 0.875.
        return -0.5f * (u * (u - 2f) - 1f);
    }

    public static float EaseInCubic(float t) => t * t * t;
    public static float EaseOutCubic(float t) { float u = t - 1f; return u * u * u + 1f; }
    public static float EaseInOutCubic(float t)
    {
        float u = 2f * t;
        if (u < 1f) return 0.5f * u * u * u;
        // Shifts u from [1, 2] to [-1, 0], so the cube rises to 0 at the end; t = 0.75 gives u =
        // -0.5 and 0.9375.
        u -= 2f;
        return 0.5f * (u * u * u + 2f);
    }

    public static float EaseInQuartic(float t) => t * t * t * t;
    /// <summary>
    /// An even power loses the sign of u, so it is subtracted from 1 here, where the cubic and
    /// quintic forms add.
    /// </summary>
    public static float EaseOutQuartic(float t) { float u = t - 1f; return -(u * u * u * u - 1f); }
    public static float EaseInOutQuartic(float t)
    {
        float u = 2f * t;
        if (u < 1f) return 0.5f * u * u * u * u;
        u -= 2f;
        return -0.5f * (u * u * u * u - 2f);
    }

    public static float EaseInQuintic(float t) => t * t * t * t * t;
    public static float EaseOutQuintic(float t) { float u = t - 1f; return u * u * u * u * u + 1f; }
    public static float EaseInOutQuintic(float t)
    {
        float u = 2f * t;
        if (u < 1f) return 0.5f * u * u * u * u * u;
        u -= 2f;
        return 0.5f * (u * u * u * u * u + 2f);
    }

    public static float EaseInSinusoidal(float t) => 1f - MathF.Cos(t * MathF.PI / 2f);
    public static float EaseOutSinusoidal(float t) => MathF.Sin(t * MathF.PI / 2f);
    public static float EaseInOutSinusoidal(float t) => -0.5f * (MathF.Cos(MathF.PI * t) - 1f);

    /// <summary>
    /// Past t = 1 the root's argument turns negative and the result is NaN, so even a slight
    /// overshoot matters here.
    /// </summary>
    public static float EaseInCircular(float t) => 1f - MathF.Sqrt(1f - t * t);
    public static float EaseOutCircular(float t) { float u = t - 1f; return MathF.Sqrt(1f - u * u); }
    public static float EaseInOutCircular(float t)
    {
        if (t < 0.5f) return -0.5f * (MathF.Sqrt(1f - 4f * t * t) - 1f);
        // Maps the second half to [-1, 0], which keeps the root's argument within [0, 1].
        float u = 2f * t - 2f;
        return 0.5f * (MathF.Sqrt(1f - u * u) + 1f);
    }

    /// <summary>3t² − 2t³: 0 at 0, 1 at 1, flat at both ends.</summary>
    public static float Smooth01(float t) => t * t * (3f - 2f * t);

    /// <summary>The mirror of <see cref="Smooth01"/>: 1 at 0, 0 at 1.</summary>
    public static float Smooth10(float t) => 1f - Smooth01(t);

    /// <summary>The curve an <see cref="EasingType"/> names.</summary>
    public static float Evaluate(this EasingType type, float t) => type == EasingType.Smooth ? Smooth01(t) : t;
}
