using static Pudo.Game.Sound.Synth.Instruments;

namespace Pudo.Game.Sound.Synth;

/// <summary>
/// Every sound effect, each a short recipe over the instruments. All come out with soft
/// edges, a little room where it helps, and a peak well under full scale.
/// </summary>
internal static class EffectRecipes
{
    /// <summary>The combo ladder: C major from C5 up to G6, one step per combo.</summary>
    public static readonly int[] ComboNotes = { 72, 74, 76, 77, 79, 81, 83, 84, 86, 88, 89, 91 };

    private static float[] New(double seconds) => new float[Dsp.Samples(seconds)];

    private static int At(double seconds) => Dsp.Samples(seconds);

    private static float[] Finish(float[] x, float peak, float reverb = 0, double room = 0.55)
    {
        if (reverb > 0)
        {
            var wet = new Reverb(room, 0.35);
            var dry = (float[])x.Clone();
            wet.AddTo(dry, x, reverb);
        }
        Mix.HighPass(x, 25);
        x = Mix.TrimTail(x);
        Mix.Normalise(x, peak);
        Mix.FadeEdges(x);
        return x;
    }

    private static void Chord(float[] x, double at, int[] notes, double seconds, float amp, double spread = 0, double bright = 0.9, double decay = 0.45)
    {
        for (int i = 0; i < notes.Length; i++)
            Bell(x, At(at + i * spread), Dsp.Hz(notes[i]), seconds, amp, bright, decay);
    }

    /// <summary>Combo note 1…12: a bright, soft bell, a little longer and shinier as the combo grows.</summary>
    public static float[] Combo(int n)
    {
        int k = Math.Clamp(n, 1, 12) - 1;
        var x = New(0.9);
        double f = Dsp.Hz(ComboNotes[k]);
        Bell(x, 0, f, 0.85, 0.9f, 0.85 + 0.03 * k, 0.26 + 0.01 * k);
        x = Finish(x, 0.55f, 0.18f);
        // A bell's peak depends on how its partials happen to line up, so equal peaks made an
        // uneven ladder (one step dipped by 3 dB): every note is matched by the loudness of its
        // strike instead. Pure tones are loud for their level, so they sit under the noisier effects.
        int strike = Math.Min(x.Length, Dsp.Samples(ComboStrikeSeconds));
        Mix.Gain(x, (float)(ComboStrikeLoudness / Mix.Rms(x, 0, strike)));
        return x;
    }

    /// <summary>How long the strike of a combo note lasts, and its loudness (RMS) over that time.</summary>
    public const double ComboStrikeSeconds = 0.25;
    public const double ComboStrikeLoudness = 0.27;

    /// <summary>
    /// The block settling under her: a soft thump with a round jelly "bloop" on top. The bloop
    /// carries it on small speakers, which give nothing back below a couple of hundred hertz.
    /// </summary>
    public static float[] Land()
    {
        var x = New(0.32);
        Kick(x, 0, 0.28f, 62, 150);
        Glide(x, 0, 680, 300, 0.12, 0.6f, Wave.Sine, 0.002, 0.05);
        Glide(x, 0, 1360, 600, 0.06, 0.16f, Wave.Sine, 0.001, 0.02);
        NoiseSweep(x, 0, 0.06, 2400, 900, 0.3f, 11, 1.0, 0.1);
        return Finish(x, 0.7f, 0.06f);
    }

    /// <summary>A perfect landing: two bell notes a fifth apart with a shimmer.</summary>
    public static float[] Perfect()
    {
        var x = New(1.1);
        Bell(x, 0, Dsp.Hz(88), 1.0, 0.7f, 1.0, 0.35);
        Bell(x, At(0.06), Dsp.Hz(95), 0.95, 0.55f, 1.1, 0.32);
        for (int i = 0; i < 6; i++) Bell(x, At(0.1 + i * 0.035), Dsp.Hz(100 + (i % 3) * 2), 0.25, 0.08f, 1.2, 0.06);
        return Finish(x, 0.7f, 0.3f);
    }

    /// <summary>Bumped by a block: a bouncy "bonk" falling in pitch over a soft knock.</summary>
    public static float[] Hit()
    {
        var x = New(0.45);
        Glide(x, 0, 560, 150, 0.32, 0.6f, Wave.Square, 0.002, 0.11, 1800);
        Kick(x, 0, 0.6f, 60, 160);
        NoiseSweep(x, 0, 0.08, 1800, 700, 0.35f, 21, 0.9, 0.05);
        return Finish(x, 0.75f, 0.1f);
    }

    /// <summary>The shield shattering: glassy pings over a burst of bright noise, falling away.</summary>
    public static float[] ShieldBreak()
    {
        var x = New(1.0);
        var n = new Noise(77);
        double[] partials = { 2093, 2637, 3322, 3951, 4699, 5588 };
        for (int i = 0; i < partials.Length; i++)
            Glide(x, At(0.012 * i + 0.01 * n.Unit()), partials[i], partials[i] * 0.9, 0.45, 0.22f, Wave.Sine, 0.001, 0.08 + 0.03 * n.Unit());
        NoiseSweep(x, 0, 0.5, 9000, 2500, 0.5f, 31, 0.7, 0.04);
        Glide(x, 0, 900, 300, 0.3, 0.25f, Wave.Triangle, 0.002, 0.12);
        return Finish(x, 0.68f, 0.25f);
    }

    /// <summary>The shield coming up: a bubble rising into a soft chord.</summary>
    public static float[] ShieldOn()
    {
        var x = New(0.9);
        Glide(x, 0, 420, 1250, 0.25, 0.35f, Wave.Sine, 0.01);
        Chord(x, 0.18, new[] { 84, 88, 91 }, 0.7, 0.3f, 0.03, 0.8, 0.3);
        return Finish(x, 0.65f, 0.3f);
    }

    /// <summary>Ignition: a growing rush of air and a rising engine note.</summary>
    public static float[] RocketLaunch()
    {
        var x = New(1.3);
        NoiseSweep(x, 0, 1.25, 250, 3500, 0.8f, 41, 0.8, 0.75);
        Glide(x, 0, 70, 420, 1.2, 0.35f, Wave.Saw, 0.05, -1, 1100);
        NoiseSweep(x, 0, 1.2, 90, 200, 0.6f, 43, 0.6, 0.5);
        return Finish(x, 0.7f, 0.12f);
    }

    /// <summary>Flying past: a band of air sweeping up and away.</summary>
    public static float[] RocketWhoosh()
    {
        var x = New(0.7);
        NoiseSweep(x, 0, 0.65, 400, 3200, 0.9f, 51, 1.4, 0.45);
        NoiseSweep(x, At(0.05), 0.55, 250, 1500, 0.5f, 53, 1.0, 0.4);
        return Finish(x, 0.62f, 0.1f);
    }

    /// <summary>A score line passed: a quick brassy rise landing on a bright major chord.</summary>
    public static float[] ScoreLine()
    {
        var x = New(1.5);
        int[] run = { 79, 84, 88 };
        for (int i = 0; i < run.Length; i++)
        {
            Lead(x, At(i * 0.075), Dsp.Hz(run[i]), 0.06, 0.35f, 0.25, 1.2);
            Bell(x, At(i * 0.075), Dsp.Hz(run[i] + 12), 0.3, 0.15f, 1.0, 0.12);
        }
        foreach (int note in new[] { 84, 88, 91, 96 })
            Lead(x, At(0.225), Dsp.Hz(note), 0.5, 0.22f, 0.25, 1.0);
        Chord(x, 0.225, new[] { 96, 100, 103 }, 1.0, 0.18f, 0.02, 1.0, 0.4);
        return Finish(x, 0.75f, 0.3f);
    }

    /// <summary>Fever: a sweeping pentatonic run over a rising rush, ending in sparkles.</summary>
    public static float[] FeverStart()
    {
        var x = New(1.8);
        int[] run = { 72, 74, 76, 79, 81, 84, 86, 88, 91, 93, 96 };
        for (int i = 0; i < run.Length; i++) Bell(x, At(i * 0.04), Dsp.Hz(run[i]), 0.5, 0.32f, 1.0, 0.2);
        NoiseSweep(x, 0, 0.55, 600, 6000, 0.25f, 61, 1.0, 0.9);
        Chord(x, 0.45, new[] { 84, 88, 91, 96 }, 1.2, 0.25f, 0.015, 1.1, 0.5);
        for (int i = 0; i < 8; i++) Bell(x, At(0.5 + i * 0.06), Dsp.Hz(98 + (i * 5) % 9), 0.2, 0.07f, 1.3, 0.05);
        return Finish(x, 0.75f, 0.3f);
    }

    /// <summary>A button press: a small round pop.</summary>
    public static float[] Button()
    {
        var x = New(0.12);
        Glide(x, 0, 900, 1500, 0.05, 0.7f, Wave.Sine, 0.001, 0.022);
        Tick(x, 0, 0.2f, 3200, 71, 0.003);
        return Finish(x, 0.6f);
    }

    /// <summary>Back or close: the button pop, stepping down.</summary>
    public static float[] Cancel()
    {
        var x = New(0.16);
        Glide(x, 0, 1000, 620, 0.07, 0.7f, Wave.Sine, 0.001, 0.03);
        Tick(x, 0, 0.15f, 2500, 73, 0.003);
        return Finish(x, 0.55f);
    }

    /// <summary>A toggle switched on: two quick rising blips.</summary>
    public static float[] Toggle()
    {
        var x = New(0.16);
        Glide(x, 0, 880, 920, 0.04, 0.6f, Wave.Triangle, 0.001, 0.02);
        Glide(x, At(0.045), 1320, 1380, 0.06, 0.6f, Wave.Triangle, 0.001, 0.025);
        return Finish(x, 0.55f);
    }

    /// <summary>A slider step: a tiny tick.</summary>
    public static float[] Slider()
    {
        var x = New(0.04);
        Marimba(x, 0, 1900, 0.035, 0.6f, 0.008);
        return Finish(x, 0.4f);
    }

    /// <summary>A dialog opening: a bubbly rise with a small bell on top.</summary>
    public static float[] DialogOpen()
    {
        var x = New(0.45);
        Glide(x, 0, 480, 1150, 0.13, 0.5f, Wave.Sine, 0.004);
        NoiseSweep(x, 0, 0.16, 900, 4000, 0.18f, 81, 1.0, 0.6);
        Bell(x, At(0.1), Dsp.Hz(86), 0.33, 0.3f, 0.8, 0.1);
        return Finish(x, 0.6f, 0.15f);
    }

    /// <summary>A dialog closing: the opening turned downwards.</summary>
    public static float[] DialogClose()
    {
        var x = New(0.3);
        Glide(x, 0, 1050, 440, 0.13, 0.5f, Wave.Sine, 0.004);
        NoiseSweep(x, 0, 0.14, 3500, 800, 0.16f, 83, 1.0, 0.3);
        return Finish(x, 0.55f, 0.1f);
    }

    /// <summary>The capsule machine turning: a ratchet of alternating ticks, one second long, loops seamlessly.</summary>
    public static float[] GachaRoll()
    {
        int length = Dsp.Samples(1.0);
        var x = new float[length + Dsp.Samples(0.2)];
        for (int i = 0; i < 16; i++)
        {
            double at = i / 16.0;
            Marimba(x, At(at), i % 2 == 0 ? 1500 : 1180, 0.06, i % 4 == 0 ? 0.55f : 0.4f, 0.018);
            Tick(x, At(at), 0.25f, 4200, (uint)(90 + i), 0.002);
        }
        var loop = Mix.FoldLoop(x, length);
        Mix.RemoveDc(loop);
        Mix.Normalise(loop, 0.5f);
        return loop;
    }

    /// <summary>The prize revealed: a rising bell arpeggio bursting into a chord with sparkles.</summary>
    public static float[] GachaReveal()
    {
        var x = New(2.0);
        int[] run = { 79, 83, 86, 91, 95, 98 };
        for (int i = 0; i < run.Length; i++) Bell(x, At(i * 0.06), Dsp.Hz(run[i]), 0.5, 0.3f, 1.0, 0.2);
        Chord(x, 0.38, new[] { 79, 83, 86, 91 }, 1.5, 0.28f, 0.012, 1.0, 0.6);
        foreach (int note in new[] { 67, 71, 74 }) Lead(x, At(0.38), Dsp.Hz(note), 0.9, 0.12f, 0.3, 0.8);
        for (int i = 0; i < 10; i++) Bell(x, At(0.45 + i * 0.07), Dsp.Hz(100 + (i * 7) % 10), 0.2, 0.06f, 1.3, 0.05);
        return Finish(x, 0.78f, 0.32f, 0.7);
    }

    /// <summary>Gold: the classic two-note coin, soft-edged.</summary>
    public static float[] Coin()
    {
        var x = New(0.55);
        Glide(x, 0, Dsp.Hz(83), Dsp.Hz(83), 0.07, 0.4f, Wave.Square, 0.001, -1, 3500);
        Bell(x, 0, Dsp.Hz(83), 0.08, 0.3f, 0.8, 0.05);
        Glide(x, At(0.07), Dsp.Hz(88), Dsp.Hz(88), 0.45, 0.4f, Wave.Square, 0.001, 0.14, 3500);
        Bell(x, At(0.07), Dsp.Hz(88), 0.45, 0.35f, 0.9, 0.16);
        return Finish(x, 0.6f, 0.12f);
    }

    /// <summary>Her jump: a quick springy rise.</summary>
    public static float[] Jump()
    {
        var x = New(0.22);
        Glide(x, 0, 320, 760, 0.14, 0.55f, Wave.Triangle, 0.003, 0.07);
        NoiseSweep(x, 0, 0.12, 800, 3000, 0.15f, 101, 1.0, 0.3);
        return Finish(x, 0.65f);
    }

    /// <summary>The round is over: a gentle falling phrase.</summary>
    public static float[] GameOver()
    {
        var x = New(1.8);
        int[] notes = { 79, 75, 72, 67 };
        double[] times = { 0, 0.22, 0.44, 0.7 };
        for (int i = 0; i < notes.Length; i++)
            Marimba(x, At(times[i]), Dsp.Hz(notes[i]), i == 3 ? 1.1 : 0.5, 0.5f, i == 3 ? 0.45 : 0.25);
        Pad(x, At(0.7), new[] { Dsp.Hz(55), Dsp.Hz(60), Dsp.Hz(63) }, 0.6, 0.35f, 900);
        return Finish(x, 0.65f, 0.3f);
    }

    /// <summary>Back in the round: a bright rising chime.</summary>
    public static float[] Continue()
    {
        var x = New(1.3);
        int[] run = { 72, 76, 79, 84, 88 };
        for (int i = 0; i < run.Length; i++) Bell(x, At(i * 0.07), Dsp.Hz(run[i]), 0.6, 0.32f, 0.9, 0.22);
        Chord(x, 0.35, new[] { 84, 88, 91 }, 0.9, 0.25f, 0.02, 1.0, 0.4);
        return Finish(x, 0.7f, 0.3f);
    }

    /// <summary>An item received: three quick bells up.</summary>
    public static float[] ItemGet()
    {
        var x = New(0.9);
        int[] run = { 88, 91, 96 };
        for (int i = 0; i < run.Length; i++) Bell(x, At(i * 0.08), Dsp.Hz(run[i]), 0.7, 0.45f, 1.0, i == 2 ? 0.3 : 0.12);
        return Finish(x, 0.68f, 0.25f);
    }

    /// <summary>An egg hatching: two little cracks, a pop, then a sparkle chord.</summary>
    public static float[] EggHatch()
    {
        var x = New(1.4);
        Tick(x, 0, 0.6f, 2500, 111, 0.01);
        Tick(x, At(0.18), 0.7f, 2200, 113, 0.012);
        Glide(x, At(0.36), 300, 900, 0.08, 0.6f, Wave.Sine, 0.002, 0.04);
        Chord(x, 0.42, new[] { 84, 88, 91, 96 }, 0.9, 0.28f, 0.04, 1.0, 0.35);
        return Finish(x, 0.7f, 0.3f);
    }

    /// <summary>A new high score: a double rise and a held bright chord.</summary>
    public static float[] NewRecord()
    {
        var x = New(2.2);
        int[] run = { 72, 76, 79, 84, 79, 84, 88, 91 };
        for (int i = 0; i < run.Length; i++) Lead(x, At(i * 0.08), Dsp.Hz(run[i]), 0.07, 0.32f, 0.25, 1.2);
        foreach (int note in new[] { 84, 88, 91 }) Lead(x, At(0.64), Dsp.Hz(note), 0.9, 0.22f, 0.25, 1.0);
        Chord(x, 0.64, new[] { 96, 100, 103, 108 }, 1.4, 0.16f, 0.02, 1.1, 0.5);
        Kick(x, At(0.64), 0.5f);
        return Finish(x, 0.78f, 0.3f);
    }

    /// <summary>A mission cleared: a little jingle "ta-ta-ta-taa".</summary>
    public static float[] MissionClear()
    {
        var x = New(2.2);
        (int note, double at, double len)[] tune = { (79, 0, 0.1), (79, 0.13, 0.1), (79, 0.26, 0.1), (84, 0.4, 0.9) };
        foreach (var (note, at, len) in tune)
        {
            Lead(x, At(at), Dsp.Hz(note), len, 0.4f, 0.28, 1.1);
            Bell(x, At(at), Dsp.Hz(note + 12), len + 0.3, 0.15f, 0.9, 0.2);
        }
        Chord(x, 0.4, new[] { 76, 79, 84, 88 }, 1.4, 0.18f, 0.01, 0.9, 0.6);
        Kick(x, At(0.4), 0.5f);
        Snare(x, At(0.4), 0.2f, 121);
        return Finish(x, 0.78f, 0.3f);
    }

    /// <summary>A mission failed: two soft notes stepping down.</summary>
    public static float[] MissionFail()
    {
        var x = New(1.2);
        Marimba(x, 0, Dsp.Hz(71), 0.4, 0.5f, 0.2);
        Marimba(x, At(0.25), Dsp.Hz(65), 0.9, 0.5f, 0.35);
        Kick(x, At(0.25), 0.3f, 50, 110);
        return Finish(x, 0.6f, 0.25f);
    }

    /// <summary>A countdown step: a wood block.</summary>
    public static float[] Countdown()
    {
        var x = New(0.12);
        Marimba(x, 0, 1250, 0.1, 0.8f, 0.03);
        return Finish(x, 0.55f);
    }

    /// <summary>Something unlocked: a click, then a chime rising a fifth.</summary>
    public static float[] Unlock()
    {
        var x = New(1.0);
        Tick(x, 0, 0.7f, 1800, 131, 0.008);
        Tick(x, At(0.06), 0.5f, 2600, 133, 0.006);
        Bell(x, At(0.12), Dsp.Hz(84), 0.6, 0.4f, 0.9, 0.2);
        Bell(x, At(0.2), Dsp.Hz(91), 0.8, 0.4f, 1.0, 0.3);
        return Finish(x, 0.68f, 0.28f);
    }

    /// <summary>A pet using its skill: a magic trill climbing into shimmer.</summary>
    public static float[] PetSkill()
    {
        var x = New(1.1);
        for (int i = 0; i < 10; i++) Bell(x, At(i * 0.035), Dsp.Hz(84 + (i % 2 == 0 ? i : i + 3)), 0.3, 0.22f, 1.0, 0.08);
        NoiseSweep(x, 0, 0.5, 2000, 8000, 0.15f, 141, 1.5, 0.7);
        Bell(x, At(0.36), Dsp.Hz(96), 0.7, 0.3f, 1.1, 0.3);
        return Finish(x, 0.68f, 0.3f);
    }

    /// <summary>A login stamp: a soft thump and a bright ping.</summary>
    public static float[] Stamp()
    {
        var x = New(0.8);
        Kick(x, 0, 0.7f, 60, 140);
        Tick(x, 0, 0.4f, 900, 151, 0.01);
        Chord(x, 0.03, new[] { 84, 88, 91 }, 0.7, 0.3f, 0, 0.9, 0.25);
        return Finish(x, 0.7f, 0.2f);
    }

    /// <summary>The stack toppling: tumbling soft thuds under a falling rush.</summary>
    public static float[] Topple()
    {
        var x = New(1.3);
        for (int i = 0; i < 5; i++)
        {
            double at = 0.05 + i * 0.16 + 0.02 * (i % 2);
            Kick(x, At(at), 0.32f - 0.04f * i, 45 + 5 * i, 150 - 15 * i);
            // Each block's own soft bloop, a little lower every time, so the tumble reads on small speakers.
            Glide(x, At(at), 560 - 45 * i, 260 - 20 * i, 0.12, 0.5f - 0.06f * i, Wave.Sine, 0.002, 0.05);
        }
        NoiseSweep(x, 0, 0.9, 2000, 300, 0.4f, 161, 0.8, 0.2);
        return Finish(x, 0.72f, 0.15f);
    }

    /// <summary>A ghost passing: a wobbling "woo" sliding down.</summary>
    public static float[] Ghost()
    {
        var x = New(0.9);
        int n = x.Length;
        double p = 0;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Dsp.Rate;
            double f = 720 * Math.Pow(0.6, t / 0.85) * (1 + 0.025 * Math.Sin(Dsp.TwoPi * 6.5 * t));
            x[i] += 0.6f * Dsp.Window(t, 0.85, 0.15) * (float)(Math.Sin(Dsp.TwoPi * p) + 0.2 * Math.Sin(Dsp.TwoPi * 2 * p));
            p += f / Dsp.Rate; if (p >= 1) p -= 1;
        }
        return Finish(x, 0.55f, 0.35f);
    }

    /// <summary>A thorn: a sharp metallic ping with a quick drop.</summary>
    public static float[] Thorn()
    {
        var x = New(0.5);
        Glide(x, 0, 2600, 2400, 0.3, 0.35f, Wave.Sine, 0.001, 0.06);
        Glide(x, 0, 3700, 3500, 0.25, 0.2f, Wave.Sine, 0.001, 0.04);
        Glide(x, 0, 800, 250, 0.2, 0.4f, Wave.Triangle, 0.002, 0.07);
        return Finish(x, 0.62f, 0.15f);
    }
}
