namespace Pudo.Engine.Raylib;

/// <summary>
/// A soft limiter over the device's final mix. Each clip sits well under full scale, but a
/// perfect landing can stack a combo chime, the landing, a voice line and the music; summed,
/// they would pass full scale and the device would clip them hard, which crackles. Below the
/// ceiling the mix passes untouched. Above it the gain comes down within a fraction of a millisecond
/// and recovers over a tenth of a second, the same for every channel (the picture does not
/// lean), and a smooth knee catches the first samples of a transient before the gain has come down.
/// </summary>
public sealed class MixLimiter
{
    /// <summary>The level the gain holds loud passages to.</summary>
    public const float Ceiling = 0.9f;

    private readonly float attack;
    private readonly float release;
    private float envelope;

    public MixLimiter(int sampleRate = 48000, double attackSeconds = 0.0002, double releaseSeconds = 0.12)
    {
        attack = (float)(1 - Math.Exp(-1.0 / (Math.Max(1e-5, attackSeconds) * sampleRate)));
        release = (float)(1 - Math.Exp(-1.0 / (Math.Max(1e-5, releaseSeconds) * sampleRate)));
    }

    /// <summary>The gain in force after the last frame processed (1 when nothing was too loud).</summary>
    public float Gain => envelope > Ceiling ? Ceiling / envelope : 1f;

    /// <summary>Limits interleaved frames in place.</summary>
    public void Process(Span<float> samples, int channels)
    {
        if (channels < 1) return;
        for (int i = 0; i + channels <= samples.Length; i += channels)
        {
            float peak = 0;
            for (int c = 0; c < channels; c++) peak = Math.Max(peak, Math.Abs(samples[i + c]));
            // The envelope climbs to a peak fast and lets go slowly, so the gain holds steady
            // through the cycles of a loud tone instead of pumping with each crest.
            envelope += (peak - envelope) * (peak > envelope ? attack : release);
            if (envelope <= Ceiling)
            {
                // Nothing too loud: the frame passes exactly as it came, unless a sudden
                // transient outruns the envelope.
                if (peak <= Ceiling) continue;
                for (int c = 0; c < channels; c++) samples[i + c] = Knee(samples[i + c]);
                continue;
            }
            float gain = Ceiling / envelope;
            for (int c = 0; c < channels; c++) samples[i + c] = Knee(samples[i + c] * gain);
        }
    }

    // Leaves everything up to the ceiling alone and bends the rest smoothly below full scale.
    private static float Knee(float x)
    {
        float a = Math.Abs(x);
        if (a <= Ceiling) return x;
        float bent = Ceiling + (1 - Ceiling) * MathF.Tanh((a - Ceiling) / (1 - Ceiling));
        return x < 0 ? -bent : bent;
    }
}
