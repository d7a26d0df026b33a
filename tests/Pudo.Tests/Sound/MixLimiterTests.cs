using Pudo.Engine.Raylib;

namespace Pudo.Tests.Sound;

public class MixLimiterTests
{
    private const int Rate = 48000;

    /// <summary>Stereo frames: a tone of the given level on the left, half of it on the right.</summary>
    private static float[] Tone(double seconds, float level, double hz = 440)
    {
        int n = (int)(seconds * Rate);
        var x = new float[n * 2];
        for (int i = 0; i < n; i++)
        {
            float s = level * (float)Math.Sin(2 * Math.PI * hz * i / Rate);
            x[2 * i] = s;
            x[2 * i + 1] = 0.5f * s;
        }
        return x;
    }

    [Fact]
    public void A_mix_under_the_ceiling_passes_exactly_as_it_came()
    {
        var x = Tone(0.5, 0.85f);
        var y = (float[])x.Clone();
        new MixLimiter(Rate).Process(y, 2);
        Assert.Equal(x, y);
    }

    [Fact]
    public void A_stack_past_full_scale_stays_under_it_keeps_the_balance_and_recovers_afterwards()
    {
        var limiter = new MixLimiter(Rate);
        // Three effects summed: the left channel would peak at 1.8.
        var loud = Tone(0.5, 1.8f);
        limiter.Process(loud, 2);
        Assert.All(loud, s => Assert.True(Math.Abs(s) <= 1f));
        // Once the gain has come down, loud passages sit at the ceiling and the right stays half the left.
        int settled = loud.Length / 2;
        float peak = 0;
        for (int i = settled; i < loud.Length; i += 2)
        {
            peak = Math.Max(peak, Math.Abs(loud[i]));
            Assert.InRange(loud[i + 1] - 0.5f * loud[i], -0.005f, 0.005f);
        }
        Assert.InRange(peak, MixLimiter.Ceiling - 0.02f, MixLimiter.Ceiling + 0.01f);

        // A second of quiet later, a quiet mix passes untouched again.
        limiter.Process(new float[Rate * 2], 2);
        Assert.Equal(1f, limiter.Gain);
        var quiet = Tone(0.1, 0.3f);
        var copy = (float[])quiet.Clone();
        limiter.Process(quiet, 2);
        Assert.Equal(copy, quiet);
    }
}
