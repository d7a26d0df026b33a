/*
 * Register gives the resource registry a painting function for each fixed name and one provider
 * for the numbered blocks, so the painting happens when the registry calls them. Each Paint method
 * draws on a new PixelImage through a Painter, and ToSprite turns the result into a sprite. Shapes
 * are laid down back to front, so the order of the drawing calls matters, and y grows downwards.
 */
using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.App;

/// <summary>
/// Looks of the first Main scene, painted in code once per run: a pastel sky, soft bubbles and
/// clouds, a hill, and plump jelly blocks with a face.
/// </summary>
public static class PlaceholderLooks
{
    public const string Sky = "Placeholder/Sky";
    public const string Bubble = "Placeholder/Bubble";
    public const string Cloud = "Placeholder/Cloud";
    public const string Hill = "Placeholder/Hill";
    public const string BlockPrefix = "Placeholder/Block/";

    /// <summary>Block body colours: strawberry, mint, lemon, lavender, sky.</summary>
    public static readonly Color[] BlockColours =
    [
        Color.FromBytes(255, 158, 181), Color.FromBytes(142, 222, 190), Color.FromBytes(255, 216, 120),
        Color.FromBytes(196, 178, 255), Color.FromBytes(150, 206, 255),
    ];

    public static void Register(ResourceRegistry resources)
    {
        resources.RegisterFactory(Sky, () => PaintSky().ToSprite(Sky, 32f));
        resources.RegisterFactory(Bubble, () => PaintBubble().ToSprite(Bubble, 100f));
        resources.RegisterFactory(Cloud, () => PaintCloud().ToSprite(Cloud, 100f));
        resources.RegisterFactory(Hill, () => PaintHill().ToSprite(Hill, 50f, new Vector2(0.5f, 1f)));
        // The text after the prefix is an index into BlockColours: "Placeholder/Block/3" paints
        // the lavender block, while "Placeholder/Block/5" or a suffix that is not a number gives
        // null.
        resources.RegisterProvider(BlockPrefix, path =>
            int.TryParse(path.AsSpan(BlockPrefix.Length), out int i) && i >= 0 && i < BlockColours.Length
                ? PaintBlock(BlockColours[i]).ToSprite(path, 100f)
                : null);
    }

    private static Painter PaintSky()
    {
        // Tall and wide: a wider window shows more of the same sky.
        var p = new Painter(new PixelImage(64, 320));
        p.Fill(Color.FromBytes(255, 236, 244));
        p.VerticalGradient(Color.FromBytes(186, 226, 255), Color.FromBytes(255, 232, 242), 0, 200);
        // Starts at row 200 with the colour the first gradient ends on, so no seam shows. Changing
        // one of the two means changing the other.
        p.VerticalGradient(Color.FromBytes(255, 232, 242), Color.FromBytes(255, 244, 226), 200, 320);
        return p;
    }

    private static Painter PaintBubble()
    {
        var p = new Painter(new PixelImage(96, 96));
        p.Circle(48, 48, 44, new Color(1, 1, 1, 0.28f));
        p.CircleOutline(48, 48, 44, 3, new Color(1, 1, 1, 0.55f));
        p.Ellipse(34, 32, 12, 8, new Color(1, 1, 1, 0.7f));
        return p;
    }

    private static Painter PaintCloud()
    {
        var p = new Painter(new PixelImage(260, 130));
        var c = new Color(1, 1, 1, 0.92f);
        p.Circle(80, 78, 44, c);
        p.Circle(140, 58, 54, c);
        p.Circle(196, 82, 38, c);
        // The circles end at rows 122, 112 and 120; this bar reaches row 122 and fills the gaps
        // between them, which gives the cloud a flat base.
        p.RoundedRect(40, 78, 196, 44, 22, c);
        return p;
    }

    private static Painter PaintHill()
    {
        var p = new Painter(new PixelImage(1200, 200));
        // The centre lies below the 200-pixel image and the ellipse is wider than it, so only the
        // crest shows, from row 40. The second ellipse starts at row 60 and leaves a lighter band
        // along the top.
        p.Ellipse(600, 240, 760, 200, Color.FromBytes(168, 226, 170));
        p.Ellipse(600, 252, 740, 192, Color.FromBytes(140, 210, 150));
        for (int i = 0; i < 24; i++)
        {
            // The flowers run from x = 60 to 60 + 23 * 46 = 1118, and i % 3 steps their rows
            // through 120, 134 and 148.
            float x = 60 + i * 46;
            p.Circle(x, 120 + (i % 3) * 14, 5, Color.FromBytes(255, 255, 255, 200));
            p.Circle(x, 120 + (i % 3) * 14, 2.2f, Color.FromBytes(255, 214, 102));
        }
        return p;
    }

    /// <summary>A jelly block: darker rim below, outline, glossy highlight, eyes with a sparkle, blush, a small smile.</summary>
    public static Painter PaintBlock(Color body)
    {
        const int W = 240, H = 200;
        var p = new Painter(new PixelImage(W, H));
        var dark = Shade(body, 0.78f);
        var outline = Shade(body, 0.55f);
        p.Ellipse(W / 2f, H - 12, 100, 10, new Color(0, 0, 0, 0.12f));
        p.RoundedRect(12, 12, W - 24, H - 28, 62, dark);
        // The body ends at row 168 and the dark shape under it at row 184, so 16 pixels of the
        // darker colour stay visible as the lower rim.
        p.RoundedRect(14, 10, W - 28, H - 42, 60, body);
        p.RoundedRectOutline(12, 10, W - 24, H - 26, 62, 6, outline);
        p.Ellipse(72, 48, 34, 18, new Color(1, 1, 1, 0.55f));
        p.Circle(118, 38, 7, new Color(1, 1, 1, 0.6f));

        var eye = Color.FromBytes(70, 48, 62);
        p.Ellipse(88, 98, 11, 15, eye);
        p.Ellipse(152, 98, 11, 15, eye);
        p.Circle(84, 92, 4.5f, Color.white);
        p.Circle(148, 92, 4.5f, Color.white);
        var blush = Color.FromBytes(255, 110, 140, 110);
        p.Ellipse(62, 124, 16, 9, blush);
        p.Ellipse(178, 124, 16, 9, blush);
        // A small smile as a few round-capped segments of an arc.
        Vector2 prev = default;
        for (int i = 0; i <= 6; i++)
        {
            // Runs from 0.2 to 0.8 of a half turn. The middle point is (120, 122) and the ends lie
            // near row 118, so the corners of the mouth turn up; with a negative sine it would
            // frown.
            float a = MathF.PI * (0.2f + 0.6f * i / 6f);
            var pt = new Vector2(120 + MathF.Cos(a) * 14, 112 + MathF.Sin(a) * 10);
            if (i > 0) p.Line(prev.X, prev.Y, pt.X, pt.Y, 4, eye);
            prev = pt;
        }
        return p;
    }

    /// <summary>
    /// Scales the colour channels and keeps alpha, so the rim and outline are as opaque as the body
    /// colour they come from.
    /// </summary>
    private static Color Shade(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);
}
