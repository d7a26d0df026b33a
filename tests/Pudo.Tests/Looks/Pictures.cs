using Pudo.Engine;

namespace Pudo.Tests.Looks;

/// <summary>Comparing painted pictures: how much of one is painted, how far two are apart.</summary>
public static class Pictures
{
    /// <summary>Share of pixels that are more than faintly painted.</summary>
    public static float Covered(PixelImage img)
    {
        int n = 0;
        for (int i = 3; i < img.Pixels.Length; i += 4) if (img.Pixels[i] > 40) n++;
        return n / (float)(img.Width * img.Height);
    }

    /// <summary>Whether anything more than faint touches the picture's border (the look is cut off there).</summary>
    public static bool TouchesEdge(PixelImage img)
    {
        for (int x = 0; x < img.Width; x++)
            if (img.GetPixel(x, 0).a > 0.2f || img.GetPixel(x, img.Height - 1).a > 0.2f) return true;
        for (int y = 0; y < img.Height; y++)
            if (img.GetPixel(0, y).a > 0.2f || img.GetPixel(img.Width - 1, y).a > 0.2f) return true;
        return false;
    }

    /// <summary>Mean per-channel difference (0 to 1) of two pictures, the smaller one sampled over the larger.</summary>
    public static float Difference(PixelImage a, PixelImage b)
    {
        const int N = 48;
        double sum = 0;
        for (int y = 0; y < N; y++)
            for (int x = 0; x < N; x++)
            {
                var ca = a.GetPixel(x * a.Width / N, y * a.Height / N);
                var cb = b.GetPixel(x * b.Width / N, y * b.Height / N);
                // Premultiplied, so transparent pixels of any colour count as the same.
                sum += Math.Abs(ca.r * ca.a - cb.r * cb.a) + Math.Abs(ca.g * ca.a - cb.g * cb.a) + Math.Abs(ca.b * ca.a - cb.b * cb.a) + Math.Abs(ca.a - cb.a);
            }
        return (float)(sum / (N * N * 4));
    }

    public static void AllDiffer(IReadOnlyList<(string Name, PixelImage Image)> pictures, float least, string what)
    {
        for (int i = 0; i < pictures.Count; i++)
            for (int j = i + 1; j < pictures.Count; j++)
            {
                float d = Difference(pictures[i].Image, pictures[j].Image);
                Assert.True(d > least, what + ": " + pictures[i].Name + " and " + pictures[j].Name + " look the same (" + d + ").");
            }
    }
}
