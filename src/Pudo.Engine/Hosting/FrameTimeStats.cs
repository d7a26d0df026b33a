namespace Pudo.Engine;

/// <summary>
/// Running statistics of a per-frame cost in milliseconds: exact count, mean and max, and
/// percentiles from a log-spaced histogram (about 1% apart). Bounded memory and no
/// allocation per sample, so a run can go on for hours.
/// </summary>
public sealed class FrameTimeStats
{
    private const double MinMs = 1e-4;
    private const double Ratio = 1.01;
    private static readonly double LogRatio = Math.Log(Ratio);
    private const int Bins = 2200; // 1e-4 ms .. past 1e5 ms

    private readonly long[] bins = new long[Bins];

    public long Count { get; private set; }
    public double Sum { get; private set; }
    public double Max { get; private set; }
    public double Mean => Count == 0 ? 0 : Sum / Count;

    public void Add(double ms)
    {
        if (double.IsNaN(ms) || ms < 0) ms = 0;
        Count++;
        Sum += ms;
        if (ms > Max) Max = ms;
        bins[BinOf(ms)]++;
    }

    /// <summary>The value below which <paramref name="fraction"/> of the samples lie (0 when empty).</summary>
    public double Percentile(double fraction)
    {
        if (Count == 0) return 0;
        long rank = Math.Max(1, (long)Math.Ceiling(Math.Clamp(fraction, 0, 1) * Count));
        long seen = 0;
        for (int i = 0; i < Bins; i++)
        {
            seen += bins[i];
            if (seen >= rank) return Math.Min(Max, ValueOf(i));
        }
        return Max;
    }

    private static int BinOf(double ms)
    {
        if (ms <= MinMs) return 0;
        int i = 1 + (int)(Math.Log(ms / MinMs) / LogRatio);
        return Math.Min(Bins - 1, i);
    }

    // The middle of a bin (bin 0 holds everything at or below the smallest step).
    private static double ValueOf(int bin) => bin == 0 ? 0 : MinMs * Math.Pow(Ratio, bin - 0.5);
}
