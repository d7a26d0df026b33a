/*
 * Synthesises single notes and noise hits and adds them, sample by sample, to a buffer the caller
 * owns. A caller passes a start offset in samples; the voice works out how many samples fit, sets
 * up its oscillators, filters and Decay envelopes as locals, then sums into the buffer in one
 * loop. Nothing is kept between calls, so notes can be laid down in any order and may overlap.
 * Sums are not limited here: EffectRecipes levels the finished buffer afterwards. Oscillator
 * phases are counted in turns, from 0 up to 1, not in radians.
 */
using System.Runtime.CompilerServices;

namespace Pudo.Game.Sound.Synth;

/// <summary>An exponential fall, one multiply per sample.</summary>
internal struct Decay
{
    /// <summary>
    /// Changes on each Next, and this is a struct: a copy, or a call through a readonly field,
    /// would leave the original envelope standing still.
    /// </summary>
    private double value;
    private readonly double step;

    public Decay(double seconds, double start = 1) { value = start; step = Dsp.DecayStep(seconds); }

    /// <summary>
    /// Returns the level before stepping, so the first call gives exactly the start value. Time
    /// passes only through calls: one call per sample, or the fall runs at the wrong speed.
    /// </summary>
    public float Next() { float v = (float)value; value *= step; return v; }
}

/// <summary>
/// The voices everything is made of. Each writes one note into a buffer at a sample
/// offset (mixing, never overwriting), fades itself in and out, and stays inside the buffer.
/// </summary>
internal static class Instruments
{
    /// <summary>
    /// Only the far end is clipped: an offset past the end gives 0 and the voice's loop does not
    /// run, but a negative offset is not caught, so callers must pass zero or more.
    /// </summary>
    private static int Span(float[] dst, int at, double seconds) => Math.Max(0, Math.Min(Dsp.Samples(seconds), dst.Length - at));

    /// <summary>Raised-cosine fade over the last <paramref name="m"/> samples of <paramref name="n"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float EndFade(int i, int n, int m)
    {
        int left = n - i;
        // With left equal to m the sine is taken at 0.75 turn, which is -1, giving gain 1; halfway
        // it is at 0.5 turn, giving 0.5; towards 0 left it nears 0.25 turn and the gain reaches 0.
        // Since n is the clipped length, a note cut short by the buffer still fades out.
        return left >= m ? 1f : 0.5f - 0.5f * Dsp.Sine(0.25 + 0.5 * left / m);
    }

    private static int FadeLength(double seconds) => Math.Max(1, Dsp.Samples(seconds));

    /// <summary>
    /// A soft, bright bell: a harmonic FM tone whose shine fades fast and leaves a round body,
    /// with a faint octave sparkle. Good for chimes, combo notes and music-box melodies.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Bell(float[] dst, int at, double freq, double seconds, float amp, double bright = 1.0, double decay = 0.35)
    {
        // The attack ramp starts at 0 on the first sample, which keeps the onset from clicking.
        // Should it round to 0 samples, the test below is false at once and nothing is divided by
        // it.
        int n = Span(dst, at, seconds), fade = FadeLength(0.02), attack = Dsp.Samples(0.003);
        double dt = freq / Dsp.Rate, pc = 0, pm = 0, po = 0;
        var body = new Decay(decay);
        var shine = new Decay(0.07, 1.1 * bright);
        var sparkle = new Decay(0.12, 0.18 * bright);
        // The modulation depth that remains once the shine has died. At bright 1 the index starts
        // at 0.25 + 1.1 = 1.35 radians and sinks towards 0.25, so the tone goes from rich to
        // nearly pure.
        double baseIndex = 0.25 * bright;
        for (int i = 0; i < n; i++)
        {
            float env = body.Next() * (i < attack ? (float)i / attack : 1f);
            double index = baseIndex + shine.Next();
            float mod = Dsp.Sine(pm);
            // The index is in radians, hence the division to get turns. The modulator pushes the
            // phase both ways, so Floor, which also handles negatives, brings it back into 0 to 1.
            double ph = pc + index * mod / Dsp.TwoPi;
            ph -= Math.Floor(ph);
            float v = 0.82f * Dsp.Sine(ph) + Dsp.Sine(po) * sparkle.Next();
            dst[at + i] += amp * env * EndFade(i, n, fade) * v;
            pc += dt; if (pc >= 1) pc -= 1;
            pm += dt * 2; if (pm >= 1) pm -= 1;
            // A single subtraction is enough only while the step is below 1. This partial runs at
            // four times the pitch, so freq must stay under a quarter of the sample rate.
            po += dt * 4; if (po >= 1) po -= 1;
        }
    }

    /// <summary>A mellow mallet: a pure fundamental with the quick woody overtone of a marimba.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Marimba(float[] dst, int at, double freq, double seconds, float amp, double decay = 0.22)
    {
        int n = Span(dst, at, seconds), fade = FadeLength(0.015), attack = Dsp.Samples(0.002);
        double dt = freq / Dsp.Rate, p1 = 0, p4 = 0, p10 = 0;
        var body = new Decay(decay);
        // The overtones have their own short decays on top of the body's, so they vanish first and
        // leave the fundamental ringing.
        var wood = new Decay(0.04, 0.28);
        var knock = new Decay(0.012, 0.06);
        for (int i = 0; i < n; i++)
        {
            float env = body.Next() * (i < attack ? (float)i / attack : 1f);
            float v = Dsp.Sine(p1) + wood.Next() * Dsp.Sine(p4) + knock.Next() * Dsp.Sine(p10);
            dst[at + i] += amp * env * EndFade(i, n, fade) * v;
            p1 += dt; if (p1 >= 1) p1 -= 1;
            // 3.93 and 9.9 are deliberately not whole multiples: the slight mistuning keeps the
            // overtones from fusing into an organ-like harmonic tone.
            p4 += dt * 3.93; if (p4 >= 1) p4 -= 1;
            p10 += dt * 9.9; if (p10 >= 1) p10 -= 1;
        }
    }

    /// <summary>A plucked string (Karplus–Strong): warm, organic, for arpeggios and harp runs.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Pluck(float[] dst, int at, double freq, double seconds, float amp, uint seed, double brightness = 0.5, double sustain = 0.996)
    {
        int n = Span(dst, at, seconds), fade = FadeLength(0.03), attack = Dsp.Samples(0.0015);
        // The averaging filter adds half a sample of delay; an all-pass supplies the fraction left.
        double period = Dsp.Rate / freq;
        // The loop's total delay sets the pitch: len whole samples, half a sample from the
        // averaging, and frac from the all-pass. A period of 100.75 gives len 100, frac 0.25 and c
        // = 0.75 / 1.25 = 0.6. Without the fraction, high notes would be audibly out of tune.
        int len = Math.Max(2, (int)Math.Floor(period - 0.5));
        double frac = period - 0.5 - len;
        float c = (float)((1 - frac) / (1 + frac));
        var ring = new float[len];
        var noise = new Noise(seed);
        var shape = new OnePole();
        shape.SetCutoff(600 + 7000 * brightness);
        for (int i = 0; i < len; i++) ring[i] = shape.Low(noise.Next());
        // The averaging filter passes a constant offset unchanged, so any offset left in the noise
        // would circle the loop and fade only through sustain.
        Mix.RemoveDc(ring);
        int idx = 0;
        float last = 0, apIn = 0, apOut = 0, s = (float)sustain;
        for (int i = 0; i < n; i++)
        {
            float cur = ring[idx];
            float avg = 0.5f * (cur + last);
            last = cur;
            float ap = c * avg + apIn - c * apOut;
            apIn = avg;
            apOut = ap;
            // Each slot is read before it is overwritten, which makes the delay exactly len
            // samples. Sustain applies once per trip round the ring, so high notes die sooner: at
            // 440 Hz, 0.996 alone leaves about 0.17 after one second.
            ring[idx] = ap * s;
            if (++idx == len) idx = 0;
            dst[at + i] += amp * cur * (i < attack ? (float)i / attack : 1f) * EndFade(i, n, fade);
        }
    }

    /// <summary>
    /// The melody voice: a rounded pulse through a soft low-pass that opens on each note,
    /// with a delayed light vibrato, like a small ocarina or a gentle synth lead.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Lead(float[] dst, int at, double freq, double seconds, float amp, double width = 0.32, double tone = 1.0)
    {
        const double release = 0.09;
        // The release comes after the asked-for seconds, so a note takes 0.09 s more than its
        // length. Leave that room in the buffer: the release is timed from hold, not from the
        // clipped end.
        int n = Span(dst, at, seconds + release);
        int attack = Dsp.Samples(0.008), hold = Dsp.Samples(seconds), rel = Dsp.Samples(release);
        int vibStart = Dsp.Samples(0.16), vibRamp = Dsp.Samples(0.2);
        double phase = 0, vib = 0, vibStep = 5.2 / Dsp.Rate;
        var filter = new Svf();
        var opening = new Decay(0.12, 3.5 * tone);
        var swell = new Decay(0.3, 0.15);
        for (int i = 0; i < n; i++)
        {
            // No vibrato for 0.16 s, then it grows over 0.2 s to 0.45% of the pitch. A 0.06 s note
            // ends at 0.15 s, release included, and stays perfectly steady.
            double depth = i < vibStart ? 0 : Math.Min(1.0, (double)(i - vibStart) / vibRamp) * 0.0045;
            double f = freq * (1 + depth * Dsp.Sine(vib));
            vib += vibStep; if (vib >= 1) vib -= 1;
            double dt = f / Dsp.Rate;
            float open = opening.Next();
            // Retuning every 16th sample saves work, and the first sample is included, so the
            // filter is set before use. With tone 1 the cutoff starts at 5.7 times the pitch and
            // settles towards 2.2 times.
            if ((i & 15) == 0) filter.Set(f * (2.2 + open), 0.75);
            float pulse = (float)Dsp.Square(phase, dt, width);
            float v = 0.55f * filter.Low(pulse) + 0.45f * Dsp.Sine(phase);
            float env = i < attack ? (float)i / attack : 1f;
            // Rounding can make n slightly longer than hold + rel; the Max keeps the gain from
            // going negative there.
            if (i > hold) env *= Math.Max(0f, 1f - (float)(i - hold) / rel);
            dst[at + i] += amp * env * (0.85f + swell.Next()) * v;
            phase += dt; if (phase >= 1) phase -= 1;
        }
    }

    /// <summary>A quiet chord bed: detuned saws through a dark filter, swelling in and out.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Pad(float[] dst, int at, double[] freqs, double seconds, float amp, double cutoff = 1300)
    {
        const double release = 0.45;
        int n = Span(dst, at, seconds + release);
        int attack = Dsp.Samples(0.18), hold = Dsp.Samples(seconds), rel = Dsp.Samples(release);
        // Two voices per pitch, so voices 0 and 1 share freqs[0]. At least one pitch is required,
        // as the level is divided by this count, and the phase arrays live on the stack, so chords
        // should stay small.
        int voices = freqs.Length * 2;
        Span<double> phases = stackalloc double[voices];
        Span<double> steps = stackalloc double[voices];
        for (int v = 0; v < voices; v++)
        {
            // The pair lies 0.7% apart and beats slowly: about 1.5 times a second at 220 Hz.
            double detune = v % 2 == 0 ? 0.9965 : 1.0035;
            steps[v] = freqs[v / 2] * detune / Dsp.Rate;
            // Starting phases are spread out (0, 0.37, 0.74, 0.11…) so that the saws do not all
            // jump together on the first samples.
            phases[v] = (v * 0.37) % 1.0;
        }
        var filter = new Svf();
        filter.Set(cutoff, 0.6);
        float norm = amp / voices;
        for (int i = 0; i < n; i++)
        {
            double s = 0;
            for (int v = 0; v < voices; v++)
            {
                double p = phases[v], dt = steps[v];
                s += Dsp.Saw(p, dt);
                p += dt; if (p >= 1) p -= 1;
                phases[v] = p;
            }
            float env = i < attack ? (float)i / attack : 1f;
            if (i > hold) env *= Math.Max(0f, 1f - (float)(i - hold) / rel);
            dst[at + i] += norm * env * filter.Low((float)s);
        }
    }

    /// <summary>A round bass: sine with a little filtered edge and a soft thump at the start.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Bass(float[] dst, int at, double freq, double seconds, float amp)
    {
        const double release = 0.05;
        int n = Span(dst, at, seconds + release);
        int attack = Dsp.Samples(0.004), hold = Dsp.Samples(seconds), rel = Dsp.Samples(release);
        double p = 0, dt = freq / Dsp.Rate;
        var filter = new Svf();
        // The edge follows the pitch up to 150 Hz, where six times the pitch meets the 900 Hz cap;
        // a 55 Hz note gets 330 Hz.
        filter.Set(Math.Min(900, freq * 6), 0.7);
        var thump = new Decay(0.15, 0.3);
        for (int i = 0; i < n; i++)
        {
            float edge = filter.Low((float)Dsp.Saw(p, dt));
            float v = Dsp.Sine(p) + 0.32f * edge;
            float env = i < attack ? (float)i / attack : 1f;
            if (i > hold) env *= Math.Max(0f, 1f - (float)(i - hold) / rel);
            dst[at + i] += amp * env * (0.7f + thump.Next()) * v;
            p += dt; if (p >= 1) p -= 1;
        }
    }

    /// <summary>A soft kick: a sine that drops from a knock to a low hum.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Kick(float[] dst, int at, float amp, double low = 52, double high = 150)
    {
        int n = Span(dst, at, 0.32), fade = FadeLength(0.03), attack = Dsp.Samples(0.001);
        double p = 0;
        // Holds the distance above the low pitch, not the pitch itself: the defaults start at 52 +
        // 98 = 150 Hz and sink towards 52.
        var drop = new Decay(0.035, high - low);
        var body = new Decay(0.11);
        for (int i = 0; i < n; i++)
        {
            double f = low + drop.Next();
            float env = body.Next() * (i < attack ? (float)i / attack : 1f);
            dst[at + i] += amp * env * EndFade(i, n, fade) * Dsp.Sine(p);
            // The phase is accumulated from the current frequency, so the falling pitch bends the
            // wave smoothly without jumps.
            p += f / Dsp.Rate; if (p >= 1) p -= 1;
        }
    }

    /// <summary>A gentle snare: a short tone under band-passed noise.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Snare(float[] dst, int at, float amp, uint seed)
    {
        int n = Span(dst, at, 0.22), fade = FadeLength(0.02), attack = Dsp.Samples(0.001);
        var noise = new Noise(seed);
        var band = new Svf();
        band.Set(2200, 0.8);
        var hissEnv = new Decay(0.07, 1.4);
        var toneEnv = new Decay(0.04, 0.6);
        double p = 0;
        int bend = Dsp.Samples(0.05);
        for (int i = 0; i < n; i++)
        {
            float v = band.Band(noise.Next()) * hissEnv.Next() + Dsp.Sine(p) * toneEnv.Next();
            dst[at + i] += amp * (i < attack ? (float)i / attack : 1f) * EndFade(i, n, fade) * v;
            // The tone slides from 200 to 170 Hz over the first 0.05 s, then holds.
            p += (200 - 30 * Math.Min(1.0, (double)i / bend)) / Dsp.Rate; if (p >= 1) p -= 1;
        }
    }

    /// <summary>A hand clap: three quick bursts of noise and a short room.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Clap(float[] dst, int at, float amp, uint seed)
    {
        int n = Span(dst, at, 0.25), fade = FadeLength(0.03), gap = Dsp.Samples(0.009);
        var noise = new Noise(seed);
        var band = new Svf();
        band.Set(1500, 1.1);
        var b1 = new Decay(0.006);
        var b2 = new Decay(0.006);
        var b3 = new Decay(0.06);
        for (int i = 0; i < n; i++)
        {
            // The second and third envelopes are not stepped until their turn, so each burst
            // starts at full level. The third falls ten times more slowly and forms the tail.
            float e = b1.Next() + (i >= gap ? b2.Next() : 0) + (i >= 2 * gap ? b3.Next() : 0);
            dst[at + i] += amp * e * EndFade(i, n, fade) * band.Band(noise.Next());
        }
    }

    /// <summary>A hi-hat: bright noise, closed (short) or open (ringing).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Hat(float[] dst, int at, float amp, uint seed, bool open = false)
    {
        double decay = open ? 0.11 : 0.022;
        // The length follows the decay: 0.132 s closed, 0.66 s open.
        int n = Span(dst, at, decay * 6), fade = FadeLength(0.01);
        var noise = new Noise(seed);
        var high = new Svf();
        high.Set(7500, 0.7);
        var env = new Decay(decay);
        for (int i = 0; i < n; i++)
            dst[at + i] += amp * env.Next() * EndFade(i, n, fade) * high.High(noise.Next());
    }

    /// <summary>A shaker: a soft swell of fine noise.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Shaker(float[] dst, int at, float amp, uint seed)
    {
        int n = Span(dst, at, 0.09), fade = FadeLength(0.01), rise = Dsp.Samples(0.012);
        var noise = new Noise(seed);
        var band = new Svf();
        band.Set(6500, 0.9);
        var fall = new Decay(0.025);
        for (int i = 0; i < n; i++)
        {
            // The fall is first stepped when the rise ends, so it takes over at 1, right where the
            // ramp arrives.
            float env = i < rise ? (float)i / rise : fall.Next();
            dst[at + i] += amp * env * EndFade(i, n, fade) * band.Band(noise.Next());
        }
    }

    /// <summary>
    /// Glide treats Saw as its fallback, so a value added here sounds as a saw until it gets a case
    /// of its own there.
    /// </summary>
    public enum Wave { Sine, Triangle, Square, Saw }

    /// <summary>A tone gliding exponentially from one pitch to another under an envelope (for effects).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Glide(float[] dst, int at, double f0, double f1, double seconds, float amp, Wave wave,
        double attack = 0.004, double decay = -1, double filterHz = 0)
    {
        int n = Span(dst, at, seconds), fade = FadeLength(0.012);
        double p = 0;
        var filter = new Svf();
        if (filterHz > 0) filter.Set(filterHz, 0.7);
        // A decay of zero or less selects the window envelope below; the 1 is then only a filler,
        // never read.
        var fall = new Decay(decay > 0 ? decay : 1);
        // Equal ratios per sample sound like an even slide: 900 to 1500 Hz passes about 1162 Hz
        // halfway. Both pitches must be above zero. Since n is the clipped length, a shortened
        // glide still arrives at f1.
        double ratio = Math.Pow(f1 / f0, 1.0 / Math.Max(1, n));
        double f = f0;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Dsp.Rate;
            double dt = f / Dsp.Rate;
            double v = wave switch
            {
                Wave.Sine => Dsp.Sine(p),
                Wave.Triangle => 1 - 4 * Math.Abs(p - 0.5),
                Wave.Square => Dsp.Square(p, dt, 0.5),
                _ => Dsp.Saw(p, dt),
            };
            float s = (float)v;
            if (filterHz > 0) s = filter.Low(s);
            // With a decay, attack must be above zero, as it divides the time. Otherwise the edge
            // is attack + 0.01 s, capped at half the note. The window uses the requested length,
            // so EndFade covers a note cut off by the buffer.
            float env = decay > 0 ? fall.Next() * (float)Math.Min(1, t / attack) : Dsp.Window(t, seconds, Math.Min(attack + 0.01, seconds / 2));
            dst[at + i] += amp * env * EndFade(i, n, fade) * s;
            p += dt; if (p >= 1) p -= 1;
            f *= ratio;
        }
    }

    /// <summary>Filtered noise whose band sweeps from one frequency to another (whooshes, fizz, wind).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void NoiseSweep(float[] dst, int at, double seconds, double from, double to, float amp, uint seed,
        double q = 1.2, double attackShare = 0.3)
    {
        int n = Span(dst, at, seconds);
        var noise = new Noise(seed);
        var band = new Svf();
        for (int i = 0; i < n; i++)
        {
            // Progress runs over the clipped length, so near the buffer's end the whole sweep and
            // its fade are squeezed into the room left.
            double u = (double)i / Math.Max(1, n);
            if ((i & 7) == 0) band.Set(from * Math.Pow(to / from, u), q);
            // A quarter sine up to attackShare and another down to zero, squared below for softer
            // ends; attackShare belongs between 0 and 1. With a share of 0.75, a 1.25 s sweep from
            // 250 to 3500 Hz peaks at about 0.94 s, near 1809 Hz.
            double env = u < attackShare ? Dsp.Sine(0.25 * u / attackShare) : Dsp.Sine(0.25 + 0.25 * (u - attackShare) / (1 - attackShare));
            dst[at + i] += amp * (float)(env * env) * band.Band(noise.Next());
        }
    }

    /// <summary>A short click of filtered noise (buttons, ticks, ratchets).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Tick(float[] dst, int at, float amp, double hz, uint seed, double decay = 0.004)
    {
        // Eight decays long: 0.032 s by default. An attack of at least one sample makes the first
        // sample silent at any rate.
        int n = Span(dst, at, decay * 8), fade = FadeLength(0.004), attack = Math.Max(1, Dsp.Samples(0.0004));
        var noise = new Noise(seed);
        var band = new Svf();
        band.Set(hz, 2.0);
        var env = new Decay(decay);
        for (int i = 0; i < n; i++)
            dst[at + i] += amp * env.Next() * (i < attack ? (float)i / attack : 1f) * EndFade(i, n, fade) * band.Band(noise.Next());
    }
}
