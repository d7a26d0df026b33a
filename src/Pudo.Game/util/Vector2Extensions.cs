using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.Util;

/// <summary>Component arithmetic, distances and rotations of 2D vectors (angles counter-clockwise).</summary>
public static class Vector2Extensions
{
    private const float Deg2Rad = MathF.PI / 180f;
    private const float Rad2Deg = 180f / MathF.PI;

    public static Vector2 SetX(this Vector2 v, float x) => new(x, v.Y);
    public static Vector2 SetY(this Vector2 v, float y) => new(v.X, y);
    public static Vector2 AddX(this Vector2 v, float x) => new(v.X + x, v.Y);
    public static Vector2 AddY(this Vector2 v, float y) => new(v.X, v.Y + y);
    public static Vector2 Add(this Vector2 v, float x, float y) => new(v.X + x, v.Y + y);
    public static Vector2 Mul(this Vector2 a, Vector2 b) => a * b;
    public static Vector2 Div(this Vector2 a, Vector2 b) => a / b;
    public static float Dot(this Vector2 a, Vector2 b) => Vector2.Dot(a, b);

    /// <summary>The z of the 3D cross product: positive when b is counter-clockwise of a.</summary>
    public static float Cross(this Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public static float MagnitudeNotSqrt(this Vector2 v) => v.LengthSquared();
    public static bool NearCheck(this Vector2 a, Vector2 b, float max) => Vector2.DistanceSquared(a, b) <= max * max;

    public static Vector2 RotateDeg(this Vector2 v, float deg) => v.RotateRad(deg * Deg2Rad);

    public static Vector2 RotateRad(this Vector2 v, float rad)
    {
        float c = MathF.Cos(rad), s = MathF.Sin(rad);
        return new Vector2(c * v.X - s * v.Y, s * v.X + c * v.Y);
    }

    /// <summary>Turned by a uniform angle in [−deg, deg], from the run's generator.</summary>
    public static Vector2 RandomRotateDeg(this Vector2 v, float deg) => v.RotateDeg(Engine.Random.Range(-deg, deg));

    /// <summary>Turned by a uniform angle in [−rad, rad], from the run's generator.</summary>
    public static Vector2 RandomRotateRad(this Vector2 v, float rad) => v.RotateRad(Engine.Random.Range(-rad, rad));

    /// <summary>The direction from <paramref name="from"/> to <paramref name="to"/> in degrees (0 along +X).</summary>
    public static float TargetAngle(this Vector2 from, Vector2 to) => MathF.Atan2(to.Y - from.Y, to.X - from.X) * Rad2Deg;

    /// <summary>The signed angle in degrees from <paramref name="forward"/> to the target as seen from <paramref name="position"/>.</summary>
    public static float ForwardToTargetPositionAngle(this Vector2 forward, Vector2 position, Vector2 target)
    {
        var d = target - position;
        if (forward.LengthSquared() == 0 || d.LengthSquared() == 0) return 0f;
        return MathF.Atan2(forward.Cross(d), Vector2.Dot(forward, d)) * Rad2Deg;
    }

    public static Vector3 ToVector3XZ(this Vector2 v) => new(v.X, 0, v.Y);
}
