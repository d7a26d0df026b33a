/*
 * Extends 3D vectors with small pure helpers that return a new value and leave the input as it
 * was. Distance checks compare squared lengths to save a square root. The degree rotations convert
 * to radians and hand over to the radian ones, and Rotate chains three of them. The angle helpers
 * project onto the XZ plane first, so height plays no part in their result.
 */
using System.Numerics;

namespace Pudo.Game.Util;

/// <summary>Component arithmetic, distances and rotations of 3D vectors.</summary>
public static class Vector3Extensions
{
    /// <summary>Vectors shorter than this have no direction.</summary>
    public const float DirectionEpsilon = 0.00001f;

    private const float Deg2Rad = MathF.PI / 180f;
    private const float Rad2Deg = 180f / MathF.PI;

    public static Vector3 SetX(this Vector3 v, float x) => new(x, v.Y, v.Z);
    public static Vector3 SetY(this Vector3 v, float y) => new(v.X, y, v.Z);
    public static Vector3 SetZ(this Vector3 v, float z) => new(v.X, v.Y, z);
    public static Vector3 AddX(this Vector3 v, float x) => new(v.X + x, v.Y, v.Z);
    public static Vector3 AddY(this Vector3 v, float y) => new(v.X, v.Y + y, v.Z);
    public static Vector3 AddZ(this Vector3 v, float z) => new(v.X, v.Y, v.Z + z);
    public static Vector3 MulX(this Vector3 v, float x) => new(v.X * x, v.Y, v.Z);
    public static Vector3 MulY(this Vector3 v, float y) => new(v.X, v.Y * y, v.Z);
    public static Vector3 MulZ(this Vector3 v, float z) => new(v.X, v.Y, v.Z * z);

    public static Vector3 Mul(this Vector3 a, Vector3 b) => a * b;
    public static Vector3 Div(this Vector3 a, Vector3 b) => a / b;
    public static Vector3 Center(this Vector3 a, Vector3 b) => (a + b) * 0.5f;
    public static Vector3 Min(this Vector3 a, Vector3 b) => Vector3.Min(a, b);
    public static Vector3 Max(this Vector3 a, Vector3 b) => Vector3.Max(a, b);

    /// <summary>Each component rounded to the nearest whole number, halves to even.</summary>
    public static Vector3 Round(this Vector3 v)
        => new(MathF.Round(v.X, MidpointRounding.ToEven), MathF.Round(v.Y, MidpointRounding.ToEven), MathF.Round(v.Z, MidpointRounding.ToEven));

    /// <summary>The squared length (no square root).</summary>
    public static float MagnitudeNotSqrt(this Vector3 v) => v.LengthSquared();

    public static bool NearCheck(this Vector3 a, Vector3 b, float max) => Vector3.DistanceSquared(a, b) <= max * max;

    /// <summary>
    /// True inside a shell around b, both limits included: with min 2 and max 5, an offset of (3,
    /// 4, 0) has squared distance 25 and still passes.
    /// </summary>
    public static bool NearCheck(this Vector3 a, Vector3 b, float min, float max)
    {
        float d = Vector3.DistanceSquared(a, b);
        return d >= min * min && d <= max * max;
    }

    public static bool NearCheckX(this Vector3 a, Vector3 b, float max) => MathF.Abs(a.X - b.X) <= max;
    public static bool NearCheckY(this Vector3 a, Vector3 b, float max) => MathF.Abs(a.Y - b.Y) <= max;
    public static bool NearCheckZ(this Vector3 a, Vector3 b, float max) => MathF.Abs(a.Z - b.Z) <= max;

    public static Vector2 ToVector2(this Vector3 v) => new(v.X, v.Y);
    public static Vector2 ToVector2XZ(this Vector3 v) => new(v.X, v.Z);

    /// <summary>NaN components become 0.</summary>
    public static Vector3 FixIfNaN(this Vector3 v)
        => new(float.IsNaN(v.X) ? 0 : v.X, float.IsNaN(v.Y) ? 0 : v.Y, float.IsNaN(v.Z) ? 0 : v.Z);

    public static Vector3 RotateXDeg(this Vector3 v, float deg) => v.RotateXRad(deg * Deg2Rad);
    public static Vector3 RotateYDeg(this Vector3 v, float deg) => v.RotateYRad(deg * Deg2Rad);
    public static Vector3 RotateZDeg(this Vector3 v, float deg) => v.RotateZRad(deg * Deg2Rad);

    /// <summary>
    /// A positive angle turns +Y towards +Z: 90 degrees takes (0, 1, 0) to (0, 0, 1).
    /// </summary>
    public static Vector3 RotateXRad(this Vector3 v, float rad)
    {
        float c = MathF.Cos(rad), s = MathF.Sin(rad);
        return new Vector3(v.X, c * v.Y - s * v.Z, s * v.Y + c * v.Z);
    }

    /// <summary>
    /// The sine signs are placed so that a positive angle turns +Z towards +X: 90 degrees takes (0,
    /// 0, 1) to (1, 0, 0). That matches the sign of ForwardToVectorXZAngle, so turning a flat
    /// forward by that angle points it at the vector.
    /// </summary>
    public static Vector3 RotateYRad(this Vector3 v, float rad)
    {
        float c = MathF.Cos(rad), s = MathF.Sin(rad);
        return new Vector3(c * v.X + s * v.Z, v.Y, -s * v.X + c * v.Z);
    }

    /// <summary>
    /// A positive angle turns +X towards +Y, and z is kept.
    /// </summary>
    public static Vector3 RotateZRad(this Vector3 v, float rad)
    {
        float c = MathF.Cos(rad), s = MathF.Sin(rad);
        return new Vector3(c * v.X - s * v.Y, s * v.X + c * v.Y, v.Z);
    }

    /// <summary>Rotates by Euler angles in degrees: about Z, then X, then Y.</summary>
    public static Vector3 Rotate(this Vector3 v, Vector3 euler) => v.RotateZDeg(euler.Z).RotateXDeg(euler.X).RotateYDeg(euler.Y);

    /// <summary>
    /// The signed angle in degrees from <paramref name="forward"/> to <paramref name="vector"/>
    /// seen from above in the XZ plane, positive clockwise (from +Z towards +X); 0 when either
    /// is too short to have a direction.
    /// </summary>
    public static float ForwardToVectorXZAngle(this Vector3 forward, Vector3 vector)
    {
        var a = forward.ToVector2XZ();
        var b = vector.ToVector2XZ();
        // Squared length is tested against the squared limit. A vector pointing straight up or
        // down has no XZ part, so it gives 0 as well.
        if (a.LengthSquared() < DirectionEpsilon * DirectionEpsilon || b.LengthSquared() < DirectionEpsilon * DirectionEpsilon) return 0f;
        // Y of these 2D vectors holds the old Z. The terms are in the opposite order to
        // Vector2Extensions.Cross, which makes clockwise positive: forward +Z is (0, 1), vector +X
        // is (1, 0), so cross is 1, dot is 0 and the angle is 90.
        float cross = a.Y * b.X - a.X * b.Y;
        float dot = a.X * b.X + a.Y * b.Y;
        return MathF.Atan2(cross, dot) * Rad2Deg;
    }

    /// <summary>
    /// A target directly above or below the position, or equal to it, gives 0.
    /// </summary>
    public static float ForwardToTargetPositionXZAngle(this Vector3 forward, Vector3 position, Vector3 target)
        => forward.ForwardToVectorXZAngle(target - position);
}
