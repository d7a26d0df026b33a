namespace Pudo.Engine;

/// <summary>The run's one random generator (seedable, so a seeded run repeats).</summary>
public interface IRandomSource
{
    int Seed { get; }
    /// <summary>[0, 1).</summary>
    double NextDouble();
    /// <summary>[min, max).</summary>
    int Next(int minInclusive, int maxExclusive);
    /// <summary>A fresh generator seeded from this one (for callers that want their own stream).</summary>
    System.Random Fork();
}

public sealed class SeededRandom : IRandomSource
{
    private readonly System.Random random;

    public SeededRandom(int seed)
    {
        Seed = seed;
#pragma warning disable RS0030 // the run's one generator is made here
        random = new System.Random(seed);
#pragma warning restore RS0030
    }

    public int Seed { get; }
    public double NextDouble() => random.NextDouble();
    public int Next(int minInclusive, int maxExclusive) => maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    public System.Random Fork()
    {
#pragma warning disable RS0030
        return new System.Random(random.Next());
#pragma warning restore RS0030
    }

    /// <summary>A seed from the machine clock, for runs that were given none.</summary>
    public static int SeedFromClock(IWallClock clock) => (int)(clock.UtcNow.Ticks & 0x7FFFFFFF);
}

/// <summary>Unity-style static access to the current host's random source.</summary>
public static class Random
{
    private static IRandomSource S => GameHost.Current.Random;

    /// <summary>[0, 1] like the engine the rules were written for (1 is vanishingly rare).</summary>
    public static float value => (float)S.NextDouble();

    /// <summary>Integers: [min, max). Floats: [min, max].</summary>
    public static int Range(int minInclusive, int maxExclusive) => S.Next(minInclusive, maxExclusive);
    public static float Range(float min, float max) => min + (float)S.NextDouble() * (max - min);
}
