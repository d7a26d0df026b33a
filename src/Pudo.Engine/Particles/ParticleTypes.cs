namespace Pudo.Engine;

/// <summary>A value drawn uniformly between Min and Max for each particle.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float value) : this(value, value) { }

    public static implicit operator FloatRange(float value) => new(value, value);

    public float Largest => Math.Max(Min, Max);

    internal float Pick(System.Random random) => Min == Max ? Min : Min + (float)random.NextDouble() * (Max - Min);
}

/// <summary>Particles emitted at once at a time of the emitter's cycle.</summary>
public readonly record struct ParticleBurst(float Time, int MinCount, int MaxCount)
{
    public ParticleBurst(float time, int count) : this(time, count, count) { }
}

/// <summary>The built-in particle pictures (painted once per run).</summary>
public enum ParticleLook { SoftDot, Dot, Star, Heart, Sparkle, Confetti }

/// <summary>Where new particles appear around the emitter.</summary>
public enum EmitShape
{
    /// <summary>At the emitter's position.</summary>
    Point,
    /// <summary>Anywhere inside a circle of <see cref="ParticleEmitter.ShapeRadius"/>.</summary>
    Circle,
    /// <summary>On the rim of that circle, flying outwards (rings, puffs).</summary>
    Ring,
    /// <summary>Anywhere in a box of <see cref="ParticleEmitter.ShapeSize"/> (rain of confetti).</summary>
    Box,
}

internal struct Particle
{
    public float X, Y, VX, VY;
    public float Age, Lifetime;
    public float Size, Rotation, Spin;
    public Color Color;
}
