using System.Runtime.CompilerServices;
namespace Pudo.Game.Sound.Synth;

/// <summary>Finishing steps for rendered clips: levels, edges, loudness limits.</summary>
internal static class Mix
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Peak(float[] x)
    {
        float p = 0;
        for (int i = 0; i < x.Length; i++) { float a = Math.Abs(x[i]); if (a > p) p = a; }
        return p;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static double Rms(float[] x, int from = 0, int count = -1)
    {
        if (count < 0) count = x.Length - from;
        if (count <= 0) return 0;
        double s = 0;
        for (int i = from; i < from + count; i++) s += x[i] * (double)x[i];
        return Math.Sqrt(s / count);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Gain(float[] x, float g)
    {
        for (int i = 0; i < x.Length; i++) x[i] *= g;
    }

    /// <summary>Scales so the loudest sample sits at <paramref name="peak"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Normalise(float[] x, float peak)
    {
        float p = Peak(x);
        if (p > 1e-6f) Gain(x, peak / p);
    }

    /// <summary>
    /// Brings the clip to a target loudness without letting the peaks pass the ceiling:
    /// gain towards the RMS target, then a smooth knee above 70 % of the ceiling.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Master(float[] x, double targetRms, float ceiling)
    {
        double rms = Rms(x);
        if (rms < 1e-7) return;
        float g = (float)(targetRms / rms);
        // Never lift the peak more than a few dB past the ceiling before the knee.
        float peak = Peak(x) * g;
        if (peak > ceiling * 1.6f) g *= ceiling * 1.6f / peak;
        Gain(x, g);
        SoftLimit(x, ceiling);
    }

    /// <summary>Leaves quiet samples alone and bends loud ones smoothly under the ceiling.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void SoftLimit(float[] x, float ceiling)
    {
        float knee = ceiling * 0.7f;
        float room = ceiling - knee;
        for (int i = 0; i < x.Length; i++)
        {
            float a = Math.Abs(x[i]);
            if (a <= knee) continue;
            float over = (a - knee) / room;
            float bent = knee + room * (float)Math.Tanh(over);
            x[i] = x[i] < 0 ? -bent : bent;
        }
    }

    /// <summary>Short raised-cosine fades at both ends, so a one-shot never starts or stops with a click.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void FadeEdges(float[] x, double inSeconds = 0.002, double outSeconds = 0.012)
    {
        int n = Math.Min(x.Length / 2, Dsp.Samples(inSeconds));
        for (int i = 0; i < n; i++) x[i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / n));
        int m = Math.Min(x.Length / 2, Dsp.Samples(outSeconds));
        for (int i = 0; i < m; i++) x[x.Length - 1 - i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / m));
    }

    /// <summary>Cuts the quiet tail after the last audible sample (keeping a short fade).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] TrimTail(float[] x, float threshold = 0.0008f, double keepSeconds = 0.02)
    {
        float p = Peak(x);
        if (p <= 0) return x;
        int last = x.Length - 1;
        while (last > 0 && Math.Abs(x[last]) < threshold * p) last--;
        int len = Math.Min(x.Length, last + 1 + Dsp.Samples(keepSeconds));
        if (len >= x.Length) return x;
        var y = new float[len];
        Array.Copy(x, y, len);
        return y;
    }

    /// <summary>Folds everything past <paramref name="length"/> back onto the start: a seamless loop.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] FoldLoop(float[] x, int length)
    {
        var y = new float[length];
        for (int i = 0; i < x.Length; i++) y[i % length] += x[i];
        return y;
    }

    /// <summary>Removes any constant offset (it would thump when the clip starts and stops).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void RemoveDc(float[] x)
    {
        double sum = 0;
        for (int i = 0; i < x.Length; i++) sum += x[i];
        float mean = (float)(sum / Math.Max(1, x.Length));
        for (int i = 0; i < x.Length; i++) x[i] -= mean;
    }

    /// <summary>A gentle DC-blocking high-pass (for one-shots that sweep low).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void HighPass(float[] x, double hz)
    {
        var f = new OnePole();
        f.SetCutoff(hz);
        for (int i = 0; i < x.Length; i++) x[i] = f.High(x[i]);
    }
}
