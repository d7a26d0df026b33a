using System.Runtime.CompilerServices;
namespace Pudo.Game.Sound.Synth;

/// <summary>
/// The girl's little voice: sung syllables made of harmonics shaped by vowel formants, a
/// lively pitch contour and a breath or a click for the consonants. No words, just bright,
/// cheerful sounds with the shape of "hop!", "yatta!", "kyaa!".
/// </summary>
internal static class VoiceRecipes
{
    private readonly record struct Vowel(double F1, double F2, double F3);

    // Formants of a small, bright voice.
    private static readonly Vowel A = new(950, 1500, 3000);
    private static readonly Vowel I = new(360, 2900, 3600);
    private static readonly Vowel U = new(400, 1100, 2900);
    private static readonly Vowel E = new(620, 2500, 3200);
    private static readonly Vowel O = new(620, 1000, 2900);

    private static Vowel Lerp(Vowel a, Vowel b, double u)
    {
        u = Math.Clamp(u, 0, 1);
        return new Vowel(a.F1 + (b.F1 - a.F1) * u, a.F2 + (b.F2 - a.F2) * u, a.F3 + (b.F3 - a.F3) * u);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static double Resonance(double f, double centre, double width) { double d = (f - centre) / (width * 0.5); return 1 / (1 + d * d); }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static double FormantGain(double f, Vowel v)
        => 0.03 + Resonance(f, v.F1, 240) + 0.7 * Resonance(f, v.F2, 300) + 0.3 * Resonance(f, v.F3, 400);

    /// <summary>One sung syllable. <paramref name="glide"/> is the vowel it slides in from ('y' from i, 'w' from u).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Syllable(float[] x, double at, double len, Vowel from, Vowel to, double f0From, double f0To, float amp,
        char onset = '\0', char glide = '\0', uint seed = 1)
    {
        int start = Dsp.Samples(at);
        var noise = new Noise(seed);
        if (onset is 't' or 'k' or 'p')
        {
            // A plosive: a tiny burst just before the vowel.
            var band = new Svf();
            band.Set(onset == 't' ? 4200 : onset == 'k' ? 2300 : 900, 1.2);
            int b = Dsp.Samples(0.012);
            int from0 = Math.Max(0, start - b);
            for (int i = 0; i < b && from0 + i < x.Length; i++)
                x[from0 + i] += amp * 0.25f * (float)Math.Exp(-(double)i / (b * 0.3)) * band.Band(noise.Next());
        }
        double breathLen = onset == 'h' ? 0.028 : 0;
        var soften = new OnePole();
        soften.SetCutoff(4500);
        int n = Math.Min(Dsp.Samples(len + 0.04), x.Length - start);
        const int maxHarmonics = 16;
        var gains = new double[maxHarmonics + 1];
        var bandA = new Svf();
        var bandB = new Svf();
        double phase = 0;
        Vowel glideFrom = glide == 'y' ? I : glide == 'w' ? U : from;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Dsp.Rate;
            double u = Math.Min(1, t / len);
            Vowel v = glide != '\0' && t < 0.045 ? Lerp(glideFrom, from, t / 0.045) : Lerp(from, to, glide != '\0' ? (t - 0.045) / Math.Max(0.01, len - 0.045) : u);
            double scoop = 1 - 0.06 * Math.Exp(-t / 0.025);
            double vibrato = 1 + 0.014 * Math.Sin(Dsp.TwoPi * 6.2 * t) * Math.Min(1, Math.Max(0, (t - 0.08) / 0.1));
            double f0 = f0From * Math.Pow(f0To / f0From, u) * scoop * vibrato;
            if ((i & 31) == 0)
            {
                double power = 0;
                for (int k = 1; k <= maxHarmonics; k++)
                {
                    double fk = f0 * k;
                    gains[k] = fk > 7000 ? 0 : FormantGain(fk, v) / Math.Pow(k, 0.9);
                    power += gains[k] * gains[k];
                }
                // Sparse harmonics of a high voice drift in and out of the formants as the pitch
                // moves: hold the loudness steady so only the colour changes.
                double level = 0.6 / Math.Sqrt(power + 1e-9);
                for (int k = 1; k <= maxHarmonics; k++) gains[k] *= level;
                bandA.Set(v.F2, 3);
                bandB.Set(v.F3, 3);
            }
            double voiced = 0;
            for (int k = 1; k <= maxHarmonics; k++)
                if (gains[k] > 0) voiced += gains[k] * Math.Sin(Dsp.TwoPi * k * phase);
            phase += f0 / Dsp.Rate; if (phase >= 1) phase -= 1;
            double env = Dsp.Gate(t, len, 0.012, 0.04);
            double voicedShare = breathLen > 0 ? Math.Clamp((t - breathLen * 0.6) / (breathLen * 0.6), 0, 1) : 1;
            float hiss = soften.Low(noise.Next());
            double breath = (breathLen > 0 && t < breathLen * 1.4 ? 0.35 * (1 - t / (breathLen * 1.4)) : 0.03) * (bandA.Band(hiss) + bandB.Band(hiss));
            x[start + i] += amp * (float)(env * (voicedShare * voiced * 0.55 + breath));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Finish(float[] x)
    {
        Mix.HighPass(x, 90);
        x = Mix.TrimTail(x);
        Mix.Normalise(x, 0.7f);
        Mix.FadeEdges(x, 0.003, 0.02);
        return x;
    }

    private static float[] New(double seconds) => new float[Dsp.Samples(seconds)];

    /// <summary>"Hop!" as she jumps.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Jump()
    {
        var x = New(0.3);
        Syllable(x, 0.02, 0.14, O, A, 500, 660, 1f, 'h', '\0', 3);
        return Finish(x);
    }

    /// <summary>A little "ta" as she lands.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Land()
    {
        var x = New(0.25);
        Syllable(x, 0.015, 0.11, A, A, 560, 500, 1f, 't', '\0', 5);
        return Finish(x);
    }

    /// <summary>"Kyaa!" when a block bumps her.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Hit()
    {
        var x = New(0.5);
        Syllable(x, 0.015, 0.33, A, U, 800, 420, 1f, 'k', 'y', 7);
        return Finish(x);
    }

    /// <summary>"Yatta!" when something good happens.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Happy()
    {
        var x = New(0.55);
        Syllable(x, 0.0, 0.13, A, A, 560, 620, 0.9f, '\0', 'y', 9);
        Syllable(x, 0.2, 0.24, A, A, 700, 760, 1f, 't', '\0', 11);
        return Finish(x);
    }

    /// <summary>"Wa-i!" as the fever begins.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Fever()
    {
        var x = New(0.6);
        Syllable(x, 0.0, 0.45, A, I, 560, 860, 1f, '\0', 'w', 13);
        return Finish(x);
    }

    /// <summary>"I-ku-yo!" at the start of a round.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Start()
    {
        var x = New(0.6);
        Syllable(x, 0.0, 0.09, I, I, 600, 620, 0.85f, '\0', '\0', 15);
        Syllable(x, 0.12, 0.08, U, U, 620, 640, 0.8f, 'k', '\0', 17);
        Syllable(x, 0.23, 0.22, O, O, 680, 740, 1f, '\0', 'y', 19);
        return Finish(x);
    }

    /// <summary>A soft "a-u…" when the round is lost.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Sad()
    {
        var x = New(0.7);
        Syllable(x, 0.0, 0.5, A, U, 520, 330, 0.9f, '\0', '\0', 21);
        return Finish(x);
    }

    /// <summary>An amazed "wa-a!" for a rare prize.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Wow()
    {
        var x = New(0.6);
        Syllable(x, 0.0, 0.42, A, A, 480, 720, 1f, '\0', 'w', 23);
        return Finish(x);
    }
}
