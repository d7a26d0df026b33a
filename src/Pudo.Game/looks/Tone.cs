using System.Globalization;
using Pudo.Engine;

namespace Pudo.Game.Looks;

/// <summary>Colour helpers for painting: hex codes, lighter and darker shades, the ink line of a fill.</summary>
public static class Tone
{
    /// <summary>"#RRGGBB" or "RRGGBB" (a look's own table, so a bad code is a programming error).</summary>
    public static Color Hex(string code)
    {
        var s = code.StartsWith('#') ? code[1..] : code;
        uint v = uint.Parse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        if (s.Length == 6) v = (v << 8) | 0xFF;
        return Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    public static Color Light(Color c, float t) => Color.Lerp(c, Color.white.WithAlpha(c.a), t);

    public static Color Dark(Color c, float k) => new(c.r * (1 - k), c.g * (1 - k), c.b * (1 - k), c.a);

    public static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t);

    /// <summary>The outline that goes with a fill: deeper and a little warmer, never black.</summary>
    public static Color Ink(Color c) => Color.Lerp(Dark(c, 0.45f), Hex("5A3A44"), 0.35f).WithAlpha(1);

    public static Color Alpha(Color c, float a) => c.WithAlpha(a);

    public static readonly Color Skin = Hex("FFE4D2");
    public static readonly Color SkinShade = Hex("F7C9B4");
    public static readonly Color Blush = Hex("FF8FA3").WithAlpha(0.55f);
    public static readonly Color EyeInk = Hex("4A2E3A");
    public static readonly Color Line = Hex("6B4550");
    public static readonly Color White = Color.white;
}
