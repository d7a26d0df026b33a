namespace Pudo.Tests.Util;

/// <summary>A generator that hands out the doubles it was given, in turn (and wraps).</summary>
internal sealed class ScriptedRandom : System.Random
{
    private readonly double[] values;
    private int next;

    public ScriptedRandom(params double[] values) { this.values = values; }

    public override double NextDouble() => values[next++ % values.Length];

    public override int Next(int minValue, int maxValue) => minValue + (int)(NextDouble() * (maxValue - minValue));
}
