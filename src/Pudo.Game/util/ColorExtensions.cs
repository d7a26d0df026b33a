/*
 * Extension methods that return a changed copy of a Color, leaving the caller's own value as it
 * was. New channel values go through Clamp01, while channels a method does not touch are carried
 * over unchecked. Hex output goes through Channel, which clamps again before scaling.
 */
using System.Globalization;
using Pudo.Engine;

namespace Pudo.Game.Util;

/// <summary>Channel arithmetic on colours, each channel kept in [0, 1], and the "#RRGGBB" code.</summary>
public static class ColorExtensions
{
    public static Color Add(this Color c1, Color c2)
        => new(Clamp01(c1.r + c2.r), Clamp01(c1.g + c2.g), Clamp01(c1.b + c2.b), Clamp01(c1.a + c2.a));

    /// <summary>
    /// A negative f subtracts. The excess is lost at the clamp: 0.8 + 0.5 gives 1, and taking 0.5
    /// off again gives 0.5.
    /// </summary>
    public static Color AddR(this Color c, float f) => c with { r = Clamp01(c.r + f) };
    public static Color AddG(this Color c, float f) => c with { g = Clamp01(c.g + f) };
    public static Color AddB(this Color c, float f) => c with { b = Clamp01(c.b + f) };
    public static Color AddA(this Color c, float f) => c with { a = Clamp01(c.a + f) };

    public static Color SetR(this Color c, float f) => c with { r = Clamp01(f) };
    public static Color SetG(this Color c, float f) => c with { g = Clamp01(f) };
    public static Color SetB(this Color c, float f) => c with { b = Clamp01(f) };
    public static Color SetA(this Color c, float f) => c with { a = Clamp01(f) };

    /// <summary>"#" and the red, green and blue channels as six upper-case hex digits (no alpha).</summary>
    public static string ToColorCode(this Color c)
        => "#" + Channel(c.r).ToString("X2", CultureInfo.InvariantCulture)
               + Channel(c.g).ToString("X2", CultureInfo.InvariantCulture)
               + Channel(c.b).ToString("X2", CultureInfo.InvariantCulture);

    /// <summary>
    /// 0.5 scales to 127.5, a tie that goes to the even 128, hex 80.
    /// </summary>
    private static int Channel(float v) => (int)MathF.Round(Clamp01(v) * 255f, MidpointRounding.ToEven);

    /// <summary>
    /// NaN fails both range comparisons, so without its own test it would pass through.
    /// </summary>
    private static float Clamp01(float v) => float.IsNaN(v) || v < 0f ? 0f : v > 1f ? 1f : v;
}
