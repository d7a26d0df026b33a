/*
 * Paints the offer dialogs' pictures in code and keeps them in the host's resources. Each accessor
 * pairs a resource name with a paint method and goes through Cached, which paints only when
 * nothing loads under that name. The palette at the end supplies the ribbon's base colour.
 */
using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.Round;

/// <summary>The offer dialogs' own pictures: the title ribbon, the light rays, the "got it" burst and the video mark.</summary>
public static class OfferLooks
{
    public static Sprite Ribbon() => Cached("Specials/Offer/Ribbon", PaintRibbon);
    public static Sprite Rays() => Cached("Specials/Offer/Rays", PaintRays);
    public static Sprite Burst() => Cached("Specials/Offer/Burst", PaintBurst);
    public static Sprite VideoIcon() => Cached("Specials/Offer/Video", PaintVideoIcon);

    /// <summary>
    /// The lookup comes first, so a sprite already available under the name wins and paint is not
    /// run. Names must stay distinct, or one accessor would return another's picture.
    /// </summary>
    private static Sprite Cached(string name, Func<PixelImage> paint)
    {
        var r = GameHost.Current.Resources;
        if (r.TryLoad<Sprite>(name) is { } s) return s;
        var sprite = new Sprite(name, paint());
        r.Register(name, sprite);
        return sprite;
    }

    private static PixelImage PaintRibbon()
    {
        var p = new Painter(new PixelImage(450, 100));
        var fill = OfferPalette.Ribbon;
        var dark = SpecialPaint.Shade(fill, 0.72f);
        // Folded tails behind the band.
        p.FillPolygon(new[] { new Vector2(4, 34), new Vector2(70, 34), new Vector2(70, 88), new Vector2(4, 88), new Vector2(26, 61) }, dark);
        // Mirrors the left tail: each x is 450 minus its partner, so the notch at 26 becomes 424.
        // Change both tails together.
        p.FillPolygon(new[] { new Vector2(446, 34), new Vector2(380, 34), new Vector2(380, 88), new Vector2(446, 88), new Vector2(424, 61) }, dark);
        // The darker band goes under the main one and reaches 2 pixels further at each side and 6
        // further down (80 against 74), which leaves a rim showing.
        p.RoundedRect(40, 8, 370, 72, 18, SpecialPaint.Shade(fill, 0.6f));
        p.RoundedRect(42, 8, 366, 66, 16, fill);
        p.RoundedRect(56, 14, 338, 16, 8, new Color(1, 1, 1, 0.35f));
        return p.Image;
    }

    private static PixelImage PaintRays()
    {
        const int S = 400;
        var p = new Painter(new PixelImage(S, S));
        SpecialPaint.Glow(p, S / 2f, S / 2f, 40, S / 2f, new Color(1f, 0.95f, 0.7f, 0.9f));
        var ray = new Color(1f, 0.88f, 0.5f, 0.45f);
        for (int i = 0; i < 12; i++)
        {
            // Rays start 30 degrees apart, and w is a half-width in radians: 0.26 across is about
            // 15 degrees, so rays and gaps are nearly equal.
            float a = i * MathF.Tau / 12, w = 0.13f;
            p.FillPolygon(new[]
            {
                new Vector2(S / 2f, S / 2f),
                new Vector2(S / 2f + MathF.Cos(a - w) * S * 0.5f, S / 2f + MathF.Sin(a - w) * S * 0.5f),
                new Vector2(S / 2f + MathF.Cos(a + w) * S * 0.5f, S / 2f + MathF.Sin(a + w) * S * 0.5f),
            }, ray);
        }
        SpecialPaint.Sparkle(p, 70, 90, 16, Color.white);
        SpecialPaint.Sparkle(p, 330, 120, 12, Color.white);
        SpecialPaint.Sparkle(p, 300, 320, 18, Color.white);
        return p.Image;
    }

    private static PixelImage PaintBurst()
    {
        const int S = 440;
        var p = new Painter(new PixelImage(S, S));
        SpecialPaint.Glow(p, S / 2f, S / 2f, 60, S / 2f, new Color(1f, 0.85f, 0.9f, 0.95f));
        var colours = new[] { Color.FromBytes(255, 205, 70), Color.FromBytes(255, 140, 180), Color.FromBytes(130, 210, 255), Color.FromBytes(150, 226, 190) };
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.Tau / 16;
            // Even marks sit 193.6 pixels from the centre and odd ones 158.4, giving a zigzag ring
            // that stays inside the 220-pixel half-size.
            float r = i % 2 == 0 ? 0.44f : 0.36f;
            float cx = S / 2f + MathF.Cos(a) * S * r, cy = S / 2f + MathF.Sin(a) * S * r;
            // Every third index, from 0 to 15, is a sparkle, which makes six sparkles and ten
            // stars.
            if (i % 3 == 0) SpecialPaint.Sparkle(p, cx, cy, 16, colours[i % 4]);
            else p.Star(cx, cy, 12, 5, colours[i % 4], i * 17);
        }
        return p.Image;
    }

    private static PixelImage PaintVideoIcon()
    {
        var p = new Painter(new PixelImage(64, 64));
        p.RoundedRect(4, 12, 56, 40, 10, Color.white);
        // Drawn after the white plate so it shows on top; its tip at y 32 is the plate's middle
        // (12 to 52).
        p.FillPolygon(new[] { new Vector2(26, 22), new Vector2(44, 32), new Vector2(26, 42) }, Color.FromBytes(90, 170, 130));
        return p.Image;
    }
}

/// <summary>The offer dialogs' colours.</summary>
public static class OfferPalette
{
    /// <summary>
    /// PaintRibbon also shades the tails and rim from this colour, so they follow a change here.
    /// </summary>
    public static readonly Color Ribbon = Color.FromBytes(255, 128, 160);
    public static readonly Color TitleOutline = Color.FromBytes(190, 70, 110);
    public static readonly Color Got = Color.FromBytes(255, 120, 150);
}
