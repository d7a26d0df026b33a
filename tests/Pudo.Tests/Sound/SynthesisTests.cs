/*
 * Measures the game's synthesised clips as plain sample arrays and checks the WAV files exported
 * from them. The pitch test finds each combo clip's fundamental by autocorrelation and its
 * loudness by RMS, then compares both along the ladder. Other tests walk SoundLibrary.Entries for
 * level, edges, loop points, names and track length. The export tests write into temporary
 * locations and remove them in finally blocks, so a failed assertion leaves nothing behind.
 */
using Pudo.Game.Sound;

namespace Pudo.Tests.Sound;

public class SynthesisTests
{
    /// <summary>Fundamental by normalised autocorrelation, the shortest strong period winning (no octave slips).</summary>
    private static double Fundamental(float[] x, int rate, double from = 0.02, double seconds = 0.12)
    {
        // The window skips the first 20 ms and spans 120 ms. Since samples up to maxLag + 1
        // further on are read too, a clip must last about 0.147 s or indexing fails.
        int start = (int)(from * rate), n = (int)(seconds * rate);
        // These lags limit the search to about 150 to 3000 Hz, which holds the whole ladder from
        // 523 to 1568 Hz.
        int minLag = rate / 3000, maxLag = rate / 150;
        // The extra room is for maxLag + 1, which is computed so that a peak at maxLag still has a
        // right-hand neighbour.
        var r = new double[maxLag + 2];
        for (int lag = minLag; lag <= maxLag + 1; lag++)
        {
            double s = 0, e0 = 0, e1 = 0;
            for (int i = start; i < start + n; i++)
            {
                s += x[i] * (double)x[i + lag];
                e0 += x[i] * (double)x[i];
                e1 += x[i + lag] * (double)x[i + lag];
            }
            // Dividing by the energy of both windows keeps a decaying note from scoring lower at
            // long lags. The small constant avoids a division by zero on silence.
            r[lag] = s / Math.Sqrt(e0 * e1 + 1e-12);
        }
        double best = r.Skip(minLag).Max();
        for (int lag = minLag + 1; lag <= maxLag; lag++)
        {
            // Multiples of the true period correlate almost as well as the period itself, so
            // taking the overall maximum could land an octave low. The first local peak within 90%
            // of the best is taken instead.
            if (r[lag] < 0.9 * best || r[lag] < r[lag - 1] || r[lag] < r[lag + 1]) continue;
            double a = r[lag - 1], b = r[lag], c = r[lag + 1];
            // Fits a parabola through the peak and its neighbours to find the period between whole
            // samples. With 0.90, 1.00 and 0.96 the shift is 0.5 * -0.06 / -0.14, about 0.21, so
            // lag 80 becomes 80.21.
            double shift = 0.5 * (a - c) / (a - 2 * b + c);
            return rate / (lag + shift);
        }
        return 0;
    }

    /// <summary>
    /// The count must be above zero and the range must lie inside the array, as neither is checked.
    /// </summary>
    private static double Rms(float[] x, int from, int count)
    {
        double e = 0;
        for (int i = from; i < from + count; i++) e += x[i] * (double)x[i];
        return Math.Sqrt(e / count);
    }

    [Fact]
    public void The_combo_ladder_climbs_one_scale_from_01_to_12()
    {
        // C major from C5: each clip sits on its note, and each is higher than the one before.
        // No step of the ladder stands out or drops away: the strikes are within 1 dB of each other.
        int[] semitones = { 0, 2, 4, 5, 7, 9, 11, 12, 14, 16, 17, 19 };
        double previous = 0;
        var strikes = new List<double>();
        for (int n = 1; n <= 12; n++)
        {
            var clip = SoundLibrary.Samples("Sounds/SE/" + SoundNames.SE.Combo(n))!;
            double f = Fundamental(clip, SoundLibrary.SampleRate);
            // Equal temperament: 12 semitones double the frequency. The sixth clip, at 9
            // semitones, is expected at 523.25 * 2^0.75, about 880 Hz.
            double expected = 523.25 * Math.Pow(2, semitones[n - 1] / 12.0);
            // One percent is well inside a semitone, which is about 6%, so a clip on a
            // neighbouring note fails.
            Assert.True(Math.Abs(f / expected - 1) < 0.01, $"combo_{n:00}: {f:0.0} Hz, expected {expected:0.0} Hz");
            Assert.True(f > previous, $"combo_{n:00} ({f:0.0} Hz) is not above the one before ({previous:0.0} Hz)");
            previous = f;
            // Only the first quarter second is measured, so the length of a clip's tail does not
            // affect the comparison.
            strikes.Add(20 * Math.Log10(Rms(clip, 0, SoundLibrary.SampleRate / 4)));
        }
        Assert.True(strikes.Max() - strikes.Min() < 1.0, "combo strikes range over " + (strikes.Max() - strikes.Min()).ToString("0.0") + " dB");
    }

    [Fact]
    public void Every_clip_is_clean_soft_edged_and_below_full_scale()
    {
        foreach (var entry in SoundLibrary.Entries)
        {
            var x = SoundLibrary.Samples(entry.Path)!;
            string name = entry.Path;
            Assert.True(x.Length > SoundLibrary.SampleRate / 50, name + " is too short");
            float peak = 0;
            double energy = 0;
            foreach (float s in x)
            {
                Assert.True(float.IsFinite(s), name + " has a broken sample");
                peak = Math.Max(peak, Math.Abs(s));
                energy += s * (double)s;
            }
            Assert.InRange(peak, 0.3f, 0.9f);
            Assert.True(Math.Sqrt(energy / x.Length) > 0.02, name + " is nearly silent");
            if (entry.Loop)
            {
                // The jump from the last sample back to the first is no bigger than the clip's own steps.
                var steps = new double[x.Length - 1];
                for (int i = 1; i < x.Length; i++) steps[i - 1] = Math.Abs(x[i] - x[i - 1]);
                Array.Sort(steps);
                // The 99.9th percentile is used rather than the largest step, so a few rare jumps
                // cannot excuse a click. Of 10,000 sorted steps it picks index 9990, leaving nine
                // above it.
                double typical = steps[(int)(steps.Length * 0.999)];
                Assert.True(Math.Abs(x[0] - x[^1]) <= typical, name + " clicks at its loop point");
            }
            else
            {
                Assert.True(Math.Abs(x[0]) < 0.01f && Math.Abs(x[^1]) < 0.01f, name + " starts or ends with a click");
            }
        }
    }

    [Fact]
    public void No_two_clips_share_a_name_so_the_run_report_keeps_them_apart()
    {
        var clash = SoundLibrary.Entries.GroupBy(e => SoundPaths.NameOf(e.Path)).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(clash);
    }

    [Fact]
    public void Each_scene_has_a_track_long_enough_to_stay_fresh()
    {
        foreach (var name in new[] { SoundNames.BGM.Main, SoundNames.BGM.Mission, SoundNames.BGM.Gravity, SoundNames.BGM.Gacha, SoundNames.BGM.Activity })
        {
            // Single fails the test if the track is missing from the library or listed twice.
            var entry = SoundLibrary.Entries.Single(e => e.Path == "Sounds/BGM/" + name);
            Assert.True(entry.Loop);
            Assert.True(SoundLibrary.Samples(entry.Path)!.Length > 45 * SoundLibrary.SampleRate, name + " loops too soon");
        }
    }

    [Fact]
    public void The_export_writes_every_clip_as_a_16_bit_wav_at_its_resource_path()
    {
        // The folder is named but not created, so the export has to make it. The GUID keeps
        // parallel runs apart.
        string dir = Path.Combine(Path.GetTempPath(), "pudo-sounds-" + Guid.NewGuid().ToString("N"));
        try
        {
            var files = SoundExporter.ExportAll(dir);
            Assert.Equal(SoundLibrary.Entries.Count, files.Count);
            string combo = Path.Combine(dir, "Sounds", "SE", "combo_01.wav");
            Assert.Contains(combo, files);
            Assert.True(File.Exists(Path.Combine(dir, "Sounds", "Voice", "voice_jump.wav")));
            Assert.True(File.Exists(Path.Combine(dir, "Sounds", "BGM", "main.wav")));
            Assert.Empty(Directory.GetFiles(dir, "*.tmp", SearchOption.AllDirectories));

            var bytes = File.ReadAllBytes(combo);
            // The offsets below are those of a WAV header with a 16-byte format chunk followed
            // directly by the data: channels at 22, rate at 24, bits at 34, data size at 40. Mono
            // 16-bit takes two bytes a sample, so 1,000 samples give 2,000 data bytes and a
            // 2,044-byte file.
            int samples = SoundLibrary.Samples("Sounds/SE/combo_01")!.Length;
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
            Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
            Assert.Equal(1, BitConverter.ToInt16(bytes, 22));
            Assert.Equal(SoundLibrary.SampleRate, BitConverter.ToInt32(bytes, 24));
            Assert.Equal(16, BitConverter.ToInt16(bytes, 34));
            Assert.Equal(samples * 2, BitConverter.ToInt32(bytes, 40));
            Assert.Equal(44 + samples * 2, bytes.Length);
        }
        finally
        {
            // If the export failed before making the folder, deleting it would throw and hide the
            // real failure.
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void An_export_into_a_folder_that_cannot_be_made_fails_with_the_reason()
    {
        string file = Path.GetTempFileName();
        try
        {
            var output = new StringWriter();
            var error = new StringWriter();
            // The target lies beneath an existing file, so its directory cannot be created. Run
            // must turn that into exit code 1 and a message rather than let the exception out.
            Assert.Equal(1, SoundExporter.Run(Path.Combine(file, "sounds"), output, error));
            Assert.Contains("cannot export the sounds", error.ToString());
        }
        finally
        {
            File.Delete(file);
        }
    }
}
