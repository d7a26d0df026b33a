/*
 * Checks the easing functions, the engine's Curve and the vector extensions against values worked
 * out by hand. All of it is plain arithmetic, so no host is needed. Results of roots and rotations
 * are compared with a tolerance, simple ones exactly.
 */
using System.Numerics;
using Pudo.Game.Util;

namespace Pudo.Tests.Util;

public class EasingAndVectorTests
{
    /// <summary>
    /// The last value is the curve at 0.5. A power n gives 0.5^n easing in and 1 - 0.5^n easing
    /// out, so cubic has 0.125 and 0.875, and the in-out curves pass through 0.5.
    /// </summary>
    public static TheoryData<string, Func<float, float>, float> Curves => new()
    {
        { "InQuadratic", Easing.EaseInQuadratic, 0.25f },
        { "OutQuadratic", Easing.EaseOutQuadratic, 0.75f },
        { "InOutQuadratic", Easing.EaseInOutQuadratic, 0.5f },
        { "InCubic", Easing.EaseInCubic, 0.125f },
        { "OutCubic", Easing.EaseOutCubic, 0.875f },
        { "InOutCubic", Easing.EaseInOutCubic, 0.5f },
        { "InQuartic", Easing.EaseInQuartic, 0.0625f },
        { "OutQuartic", Easing.EaseOutQuartic, 0.9375f },
        { "InOutQuartic", Easing.EaseInOutQuartic, 0.5f },
        { "InQuintic", Easing.EaseInQuintic, 0.03125f },
        { "OutQuintic", Easing.EaseOutQuintic, 0.96875f },
        { "InOutQuintic", Easing.EaseInOutQuintic, 0.5f },
        { "InSinusoidal", Easing.EaseInSinusoidal, 1f - MathF.Sqrt(0.5f) },
        { "OutSinusoidal", Easing.EaseOutSinusoidal, MathF.Sqrt(0.5f) },
        { "InOutSinusoidal", Easing.EaseInOutSinusoidal, 0.5f },
        { "InCircular", Easing.EaseInCircular, 1f - MathF.Sqrt(0.75f) },
        { "OutCircular", Easing.EaseOutCircular, MathF.Sqrt(0.75f) },
        { "InOutCircular", Easing.EaseInOutCircular, 0.5f },
        { "Smooth01", Easing.Smooth01, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Curves))]
    public void Curves_run_from_0_to_1_through_their_midpoint(string name, Func<float, float> curve, float atHalf)
    {
        Assert.True(MathF.Abs(curve(0f)) < 1e-6f, name + " at 0");
        Assert.True(MathF.Abs(curve(1f) - 1f) < 1e-6f, name + " at 1");
        Assert.Equal(atHalf, curve(0.5f), 5);
    }

    [Fact]
    public void In_out_curves_are_continuous_at_the_join()
    {
        // Compares a point just below the middle with the middle itself, where the two halves
        // meet. With the usual circular formula the gap is about 0.0003, which is why the
        // tolerance is as wide as 0.001.
        foreach (var f in new Func<float, float>[] { Easing.EaseInOutQuadratic, Easing.EaseInOutCubic, Easing.EaseInOutQuartic, Easing.EaseInOutQuintic, Easing.EaseInOutCircular })
            Assert.True(MathF.Abs(f(0.4999999f) - f(0.5f)) < 1e-3f); // circular is steep here
        Assert.Equal(1f, Easing.Smooth10(0f));
        Assert.Equal(0f, Easing.Smooth10(1f));
        Assert.Equal(0.6f, EasingType.Linear.Evaluate(0.6f));

        // The extremes lie at inner keys, so looking at the two ends would not find them. A curve
        // without keys gives 0.
        var curve = new Pudo.Engine.Curve(0, 1).To(0.2f, 1.4f).To(0.5f, -0.3f).To(1, 0);
        Assert.Equal(1.4f, curve.GetMax());
        Assert.Equal(-0.3f, curve.GetMin());
        Assert.Equal(0f, new Pudo.Engine.Curve().GetMax());
    }

    [Fact]
    public void Vector_helpers()
    {
        var v = new Vector3(1, 2, 3);
        Assert.Equal(new Vector3(1, 5, 3), v.SetY(5));
        Assert.Equal(new Vector3(2, 2, 3), v.MulX(2));
        // The squared length: 1 + 4 + 9.
        Assert.Equal(14f, v.MagnitudeNotSqrt());
        // The points are exactly 2 apart, so the limit itself still counts as near.
        Assert.True(v.NearCheck(new Vector3(1, 2, 5), 2f));
        Assert.False(v.NearCheck(new Vector3(1, 2, 5), 1.9f));
        // The distance of 0.5 falls below the range from 1 to 2.
        Assert.False(v.NearCheck(new Vector3(1, 2, 3.5f), 1f, 2f));
        Assert.Equal(new Vector3(0, 2, 0), new Vector3(float.NaN, 2, float.NaN).FixIfNaN());
        // Halves go to the even neighbour: 2.5 to 2, 1.5 to 2 and 3.5 to 4.
        Assert.Equal(new Vector3(2, 2, 4), new Vector3(2.5f, 1.5f, 3.5f).Round());
        AssertNear(new Vector3(-2, 1, 3), v.RotateZDeg(90));
        AssertNear(new Vector3(3, 2, -1), v.RotateYDeg(90));
        // Z first, then X, then Y.
        AssertNear(v.RotateZDeg(30).RotateXDeg(40).RotateYDeg(50), v.Rotate(new Vector3(40, 50, 30)));
        Assert.Equal(90f, Vector3.UnitZ.ForwardToVectorXZAngle(Vector3.UnitX), 4);
        Assert.Equal(-90f, Vector3.UnitZ.ForwardToVectorXZAngle(-Vector3.UnitX), 4);
        // Only X and Z count, so the height of 5 does not change the angle.
        Assert.Equal(0f, Vector3.UnitZ.ForwardToVectorXZAngle(new Vector3(0, 5, 0.000001f)));

        var p = new Vector2(1, 0);
        Assert.Equal(1f, p.Cross(Vector2.UnitY));
        Assert.True(Vector2.Distance(Vector2.UnitY, p.RotateDeg(90)) < 1e-5f);
        Assert.Equal(90f, Vector2.Zero.TargetAngle(new Vector2(0, 3)), 4);
        // The direction runs from the first point to the second, straight down, which is a
        // clockwise and therefore negative quarter turn from +X.
        Assert.Equal(-90f, Vector2.UnitX.ForwardToTargetPositionAngle(new Vector2(1, 1), new Vector2(1, 0)), 4);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
