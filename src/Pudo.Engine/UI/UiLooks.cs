using System.Numerics;

namespace Pudo.Engine;

/// <summary>
/// Code-painted interface looks: a soft rounded button with an outline, a bottom lip and a
/// glossy highlight; a rounded panel with a frame and a shadow; a circle; a pill track; an
/// on/off switch. Painted at twice the reference size (200 pixels per unit) so they stay crisp
/// in a large window, once per colour and host, with nine-slice borders for stretching.
/// </summary>
public static class UiLooks
{
    private const float Ppu = 200f;

    public static Sprite Button(Color color) => Get("button", color, PaintButton);
    public static Sprite Panel(Color color) => Get("panel", color, PaintPanel);
    public static Sprite Circle(Color color) => Get("circle", color, PaintCircle);
    public static Sprite Pill(Color color) => Get("pill", color, PaintPill);
    public static Sprite SwitchOn(Color color) => Get("switch-on", color, c => PaintSwitch(c, true));
    public static Sprite SwitchOff(Color color) => Get("switch-off", color, c => PaintSwitch(c, false));

    private static Sprite Get(string kind, Color color, Func<Color, Sprite> paint)
    {
        var cache = GameHost.Current.State<UiLookCache>().Sprites;
        var key = (kind, color);
        if (!cache.TryGetValue(key, out var s)) cache[key] = s = paint(color);
        return s;
    }

    private static Sprite PaintButton(Color c)
    {
        const int size = 128; const float r = 44;
        var p = new Painter(new PixelImage(size, size));
        var outline = UiPalette.OutlineFor(c);
        // The lip under the body gives the button its plump, pressable depth.
        p.RoundedRect(4, 10, 120, 114, r, UiPalette.Shade(c, 0.8f));
        p.RoundedRect(4, 4, 120, 112, r, c);
        p.RoundedRectOutline(4, 4, 120, 120, r, 5, outline);
        p.RoundedRect(18, 13, 92, 30, 15, Color.white.WithAlpha(0.42f));
        p.Circle(27, 27, 4.5f, Color.white.WithAlpha(0.85f));
        return Finish(p, "UI/Button", new Vector4(48, 50, 48, 50));
    }

    private static Sprite PaintPanel(Color c)
    {
        const int size = 160; const float r = 48;
        var p = new Painter(new PixelImage(size, size));
        p.RoundedRect(6, 12, 148, 144, r, new Color(0.2f, 0.1f, 0.15f, 0.16f));
        p.RoundedRect(6, 4, 148, 146, r, c);
        p.RoundedRectOutline(6, 4, 148, 146, r, 6, Color.Lerp(c, UiPalette.Ink, 0.28f).WithAlpha(c.a));
        p.RoundedRectOutline(14, 12, 132, 130, r - 8, 3, Color.white.WithAlpha(0.6f));
        return Finish(p, "UI/Panel", new Vector4(64, 64, 64, 64));
    }

    private static Sprite PaintCircle(Color c)
    {
        const int size = 128;
        var p = new Painter(new PixelImage(size, size));
        p.Circle(64, 67, 58, UiPalette.Shade(c, 0.8f));
        p.Circle(64, 63, 58, c);
        p.CircleOutline(64, 64, 60, 5, UiPalette.OutlineFor(c));
        p.Ellipse(48, 38, 22, 13, Color.white.WithAlpha(0.45f));
        return Finish(p, "UI/Circle", Vector4.Zero);
    }

    private static Sprite PaintPill(Color c)
    {
        const int size = 64;
        var p = new Painter(new PixelImage(size, size));
        p.RoundedRect(2, 2, 60, 60, 30, c);
        p.RoundedRectOutline(2, 2, 60, 60, 30, 3, UiPalette.OutlineFor(c));
        return Finish(p, "UI/Pill", new Vector4(30, 30, 30, 30));
    }

    private static Sprite PaintSwitch(Color c, bool on)
    {
        const int w = 200, h = 112;
        var p = new Painter(new PixelImage(w, h));
        var track = on ? c : UiPalette.Cloud;
        p.RoundedRect(4, 4, 192, 104, 52, track);
        p.RoundedRectOutline(4, 4, 192, 104, 52, 4, UiPalette.OutlineFor(track));
        float kx = on ? 144 : 56;
        p.Circle(kx, 60, 42, new Color(0.2f, 0.1f, 0.15f, 0.18f));
        p.Circle(kx, 56, 42, Color.white);
        p.CircleOutline(kx, 56, 42, 3, UiPalette.OutlineFor(track));
        return Finish(p, on ? "UI/SwitchOn" : "UI/SwitchOff", Vector4.Zero);
    }

    private static Sprite Finish(Painter p, string name, Vector4 border)
        => new(name, p.Image, Ppu) { Border = border };
}

/// <summary>The painted looks of one host (textures belong to a run's backend).</summary>
internal sealed class UiLookCache
{
    public readonly Dictionary<(string, Color), Sprite> Sprites = new();
}
