using Pudo.Engine;

namespace Pudo.Game.Util;

public static class CurveExtensions
{
    /// <summary>The largest key value of the curve (0 for a curve without keys).</summary>
    public static float GetMax(this Curve curve)
    {
        if (curve.KeyCount == 0) return 0f;
        float max = curve[0].Value;
        for (int i = 1; i < curve.KeyCount; i++) max = MathF.Max(max, curve[i].Value);
        return max;
    }

    /// <summary>The smallest key value of the curve (0 for a curve without keys).</summary>
    public static float GetMin(this Curve curve)
    {
        if (curve.KeyCount == 0) return 0f;
        float min = curve[0].Value;
        for (int i = 1; i < curve.KeyCount; i++) min = MathF.Min(min, curve[i].Value);
        return min;
    }
}
