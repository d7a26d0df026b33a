using Pudo.Game.Sound.Synth;
using static Pudo.Game.Sound.Synth.Instruments;

namespace Pudo.Game.Round;

/// <summary>The special kinds' own synthesised effects, on the sound library's instruments.</summary>
internal static class SpecialSoundRecipes
{
    /// <summary>A hazard coming in: a soft two-tone alarm, urgent but never harsh.</summary>
    public static float[] Hazard()
    {
        var x = new float[Dsp.Samples(0.62)];
        for (int i = 0; i < 2; i++)
        {
            int at = Dsp.Samples(i * 0.26);
            Glide(x, at, 880, 700, 0.2, 0.32f, Wave.Square, 0.004, -1, 2400);
            Glide(x, at, 440, 350, 0.2, 0.22f, Wave.Triangle, 0.004);
        }
        Mix.HighPass(x, 60);
        x = Mix.TrimTail(x);
        Mix.Normalise(x, 0.6f);
        Mix.FadeEdges(x);
        return x;
    }
}
