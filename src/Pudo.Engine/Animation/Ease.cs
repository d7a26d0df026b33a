/*
 * Maps a segment's progress t to an eased fraction, chosen by an enum value. Evaluate settles both
 * ends itself before picking a formula, so the formulas only see t strictly between 0 and 1.
 * Results may leave that range in between, as the back and elastic curves do.
 */
namespace Pudo.Engine;

/// <summary>How a curve segment runs from one key to the next.</summary>
public enum Ease
{
    Linear,
    /// <summary>Holds the previous value and jumps at the key's time.</summary>
    Step,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InSine, OutSine, InOutSine,
    /// <summary>3t² − 2t³.</summary>
    Smooth,
    /// <summary>Overshoots the target a little, then settles (pop-ins).</summary>
    OutBack,
    InBack,
    OutElastic,
    OutBounce,
}

/// <summary>The easing functions over t in [0, 1] (0 maps to 0, 1 maps to 1): <c>Ease.OutQuad.Evaluate(t)</c>.</summary>
public static class EaseFunctions
{
    private const float BackOvershoot = 1.70158f;

    public static float Evaluate(this Ease ease, float t)
    {
        if (t <= 0) return 0;
        if (t >= 1) return 1;
        switch (ease)
        {
            case Ease.Linear: return t;
            // Stays 0 for the whole segment; the jump to 1 comes from the t >= 1 check above.
            case Ease.Step: return 0;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return -t * (t - 2);
            case Ease.InOutQuad: return t < 0.5f ? 2 * t * t : -0.5f * ((2 * t - 1) * (2 * t - 3) - 1);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: { float u = t - 1; return u * u * u + 1; }
            case Ease.InOutCubic:
                {
                    float u = t * 2;
                    if (u < 1) return 0.5f * u * u * u;
                    u -= 2;
                    return 0.5f * (u * u * u + 2);
                }
            case Ease.InSine: return 1 - MathF.Cos(t * MathF.PI / 2);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2);
            case Ease.InOutSine: return -0.5f * (MathF.Cos(MathF.PI * t) - 1);
            case Ease.Smooth: return t * t * (3 - 2 * t);
            // Goes past 1 before settling: t = 0.5 gives about 1.088, and InBack mirrors it with
            // about -0.088.
            case Ease.OutBack: { float u = t - 1; return u * u * ((BackOvershoot + 1) * u + BackOvershoot) + 1; }
            case Ease.InBack: return t * t * ((BackOvershoot + 1) * t - BackOvershoot);
            case Ease.OutElastic:
                {
                    const float p = 0.3f;
                    // The p / 4 shift makes the sine -1 at t = 0, so the curve starts at 0. At t =
                    // 1 the formula leaves about 1.0005, which the check above replaces with
                    // exactly 1.
                    return MathF.Pow(2, -10 * t) * MathF.Sin((t - p / 4) * (2 * MathF.PI) / p) + 1;
                }
            case Ease.OutBounce: return OutBounce(t);
            default: return t;
        }
    }

    private static float OutBounce(float t)
    {
        // n is d squared, so the first arc reaches exactly 1 at t = 1 / d. Each later arc is
        // centred between two touches and raised to meet 1 at both ends: at t = 2 / d, 0.25 +
        // 0.75.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d) return n * t * t;
        if (t < 2 / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
