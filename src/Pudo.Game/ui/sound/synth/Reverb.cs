using System.Runtime.CompilerServices;

namespace Pudo.Game.Sound.Synth;

/// <summary>
/// A small room: parallel damped combs into series all-passes. Mono and light: it runs at
/// half the sample rate (a soft, damped room has little above 10 kHz anyway), used as a
/// send so notes and effects sit in a space instead of sounding dry.
/// </summary>
internal sealed class Reverb
{
    private static readonly int[] CombLengths = { 558, 638, 711, 778, 734, 602 };
    private static readonly int[] AllPassLengths = { 278, 170, 112 };

    private readonly float[] lines;
    private readonly int[] start;
    private readonly int[] length;
    private readonly int[] pos;
    private readonly float[] store;
    private readonly float feedback;
    private readonly float damp;
    private float previous;

    public Reverb(double room = 0.8, double damping = 0.3)
    {
        var all = CombLengths.Concat(AllPassLengths).ToArray();
        start = new int[all.Length];
        length = all;
        pos = new int[all.Length];
        store = new float[CombLengths.Length];
        int total = 0;
        for (int i = 0; i < all.Length; i++) { start[i] = total; total += all[i]; }
        lines = new float[total];
        feedback = (float)(0.7 + 0.26 * Math.Clamp(room, 0, 1));
        damp = (float)Math.Clamp(damping, 0, 0.95);
    }

    /// <summary>Adds the wet signal of <paramref name="send"/> into <paramref name="mix"/> (same length or longer).</summary>
    public void AddTo(float[] send, float[] mix, float wet)
    {
        var y = Wet(send, 0, mix.Length);
        for (int i = 0; i < mix.Length; i++) mix[i] += wet * y[i];
    }

    /// <summary>
    /// Wet signal of a looping buffer: the end of the loop runs through the room first to
    /// fill it (a room forgets within seconds), then the whole loop for the output, so the
    /// tail of the end rings into the start without a seam.
    /// </summary>
    public void AddLooped(float[] send, float[] mix, float wet)
    {
        int n = send.Length & ~1;
        int warm = Math.Min(n, Dsp.Samples(5)) & ~1;
        Wet(send, n - warm, warm);
        var y = Wet(send, 0, send.Length);
        for (int i = 0; i < send.Length; i++) mix[i] += wet * y[i];
    }

    /// <summary>The room's output at full rate for <paramref name="count"/> samples of input from <paramref name="from"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float[] Wet(float[] input, int from, int count)
    {
        int half = (count + 1) / 2;
        var block = new float[half];
        for (int k = 0; k < half; k++)
        {
            int i = from + 2 * k;
            float a = i < input.Length ? input[i] : 0f;
            float b = i + 1 < input.Length ? input[i + 1] : 0f;
            block[k] = 0.5f * (a + b);
        }
        Process(block);
        var output = new float[count];
        for (int k = 0; k < half; k++)
        {
            float y = block[k];
            int i = 2 * k;
            output[i] = 0.5f * (previous + y);
            if (i + 1 < count) output[i + 1] = y;
            previous = y;
        }
        return output;
    }

    /// <summary>Runs the room over a block in place.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Process(Span<float> block)
    {
        var lines = this.lines;
        int combs = CombLengths.Length, count = length.Length;
        Span<int> at = stackalloc int[count];
        Span<int> end = stackalloc int[count];
        Span<int> first = stackalloc int[count];
        Span<float> held = stackalloc float[combs];
        for (int i = 0; i < count; i++) { first[i] = start[i]; at[i] = start[i] + pos[i]; end[i] = start[i] + length[i]; }
        for (int c = 0; c < combs; c++) held[c] = store[c];
        float fb = feedback, dm = damp, keep = 1 - damp;
        for (int n = 0; n < block.Length; n++)
        {
            float x = block[n] * 0.15f;
            float sum = 0;
            for (int c = 0; c < combs; c++)
            {
                int p = at[c];
                float y = lines[p];
                float h = y * keep + held[c] * dm;
                held[c] = h;
                lines[p] = x + h * fb;
                at[c] = ++p == end[c] ? first[c] : p;
                sum += y;
            }
            for (int a = combs; a < count; a++)
            {
                int p = at[a];
                float b = lines[p];
                lines[p] = sum + b * 0.5f;
                sum = b - sum;
                at[a] = ++p == end[a] ? first[a] : p;
            }
            block[n] = sum;
        }
        for (int i = 0; i < count; i++) pos[i] = at[i] - start[i];
        for (int c = 0; c < combs; c++) store[c] = held[c];
    }
}
