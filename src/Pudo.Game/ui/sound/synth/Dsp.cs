namespace Pudo.Game.Sound.Synth;

/// <summary>Shared numbers and helpers of the synthesiser.</summary>
internal static class Dsp
{
    public const int Rate = 44100;
    public const double TwoPi = Math.PI * 2;

    private const int SineSize = 4096;
    private static readonly float[] SineTable = MakeSine();

    private static float[] MakeSine()
    {
        var t = new float[SineSize + 1];
        for (int i = 0; i <= SineSize; i++) t[i] = (float)Math.Sin(TwoPi * i / SineSize);
        return t;
    }

    /// <summary>sin(2π·phase) for a phase in [0, 1) from a table (error below 1e-6, far under hearing).</summary>
    public static float Sine(double phase)
    {
        double x = phase * SineSize;
        int i = (int)x;
        if ((uint)i >= SineSize) { x -= Math.Floor(phase) * SineSize; i = (int)x & (SineSize - 1); }
        float f = (float)(x - i);
        float a = SineTable[i];
        return a + f * (SineTable[i + 1] - a);
    }

    /// <summary>Per-sample factor of an exponential fall with time constant <paramref name="seconds"/>.</summary>
    public static double DecayStep(double seconds) => Math.Exp(-1.0 / (Math.Max(1e-5, seconds) * Rate));

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static double Hz(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Soft attack then exponential fall: no click at the start, a natural tail.</summary>
    public static float Pluck(double t, double attack, double decay)
        => t < 0 ? 0 : (float)((t < attack ? t / attack : 1) * Math.Exp(-Math.Max(0, t - attack) / decay));

    /// <summary>0 → 1 → 0 with raised-cosine edges (for swells and sweeps).</summary>
    public static float Window(double t, double length, double edge)
    {
        if (t < 0 || t > length) return 0;
        if (t < edge) return (float)(0.5 - 0.5 * Math.Cos(Math.PI * t / edge));
        if (t > length - edge) return (float)(0.5 - 0.5 * Math.Cos(Math.PI * (length - t) / edge));
        return 1;
    }

    /// <summary>Attack, hold at full, release: a sustained note of a given length.</summary>
    public static float Gate(double t, double length, double attack, double release)
    {
        if (t < 0) return 0;
        double a = t < attack ? t / attack : 1;
        if (t > length) a *= Math.Max(0, 1 - (t - length) / release);
        return (float)a;
    }

    /// <summary>PolyBLEP step correction for band-limited saw and square waves.</summary>
    public static double Blep(double phase, double dt)
    {
        if (phase < dt) { double x = phase / dt; return x + x - x * x - 1; }
        if (phase > 1 - dt) { double x = (phase - 1) / dt; return x * x + x + x + 1; }
        return 0;
    }

    public static double Saw(double phase, double dt) => 2 * phase - 1 - Blep(phase, dt);

    public static double Square(double phase, double dt, double width = 0.5)
    {
        double v = phase < width ? 1 : -1;
        v += Blep(phase, dt);
        double p2 = phase - width;
        if (p2 < 0) p2 += 1;
        v -= Blep(p2, dt);
        return v;
    }
}

/// <summary>A small fast noise source with a fixed seed, so every clip comes out the same.</summary>
internal struct Noise
{
    private uint state;

    public Noise(uint seed) { state = seed == 0 ? 0x9E3779B9u : seed; }

    /// <summary>White noise in [-1, 1).</summary>
    public float Next()
    {
        uint x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return (x >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Unit() => (Next() + 1f) * 0.5f;
}

/// <summary>One-pole low-pass (and its high-pass complement).</summary>
internal struct OnePole
{
    private float a;
    private float z;

    public void SetCutoff(double hz) => a = (float)(1 - Math.Exp(-Dsp.TwoPi * hz / Dsp.Rate));

    public float Low(float x) { z += a * (x - z); return z; }

    public float High(float x) => x - Low(x);
}

/// <summary>State-variable filter (trapezoidal form): stable under fast cutoff changes.</summary>
internal struct Svf
{
    private double ic1, ic2, g, k, a1, a2, a3;

    public void Set(double cutoff, double q)
    {
        cutoff = Math.Clamp(cutoff, 20, Dsp.Rate * 0.45);
        g = Math.Tan(Math.PI * cutoff / Dsp.Rate);
        k = 1 / Math.Max(0.05, q);
        a1 = 1 / (1 + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    /// <summary>Filters one sample; returns the low-pass, band-pass in <paramref name="band"/>, high-pass in <paramref name="high"/>.</summary>
    public float Process(float x, out float band, out float high)
    {
        double v3 = x - ic2;
        double v1 = a1 * ic1 + a2 * v3;
        double v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        band = (float)v1;
        high = (float)(x - k * v1 - v2);
        return (float)v2;
    }

    public float Low(float x) => Process(x, out _, out _);

    public float Band(float x) { Process(x, out var b, out _); return b; }

    public float High(float x) { Process(x, out _, out var h); return h; }
}
