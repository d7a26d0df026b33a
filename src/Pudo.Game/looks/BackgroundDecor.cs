/*
 * Paints the small sky decorations of a background, such as clouds, petals and lanterns, from
 * simple shapes. BackgroundArt first asks ToneFor for the colour that suits the kind, theme and
 * variant, then hands it to Paint, which draws on a fresh canvas and returns a sprite. Nothing is
 * remembered here; BackgroundArt keeps the sprites by kind and variant, so calling Paint directly
 * repeats the work. Within a picture, later fills cover earlier ones, so the order of the calls
 * decides what lies on top.
 */
using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.Looks;

/// <summary>
/// The little things that float in a background's sky, each painted once as a picture about
/// one unit across (in design units of a hundredth, centred on the origin).
/// </summary>
public static class BackgroundDecor
{
    /// <summary>
    /// Sets how finely the canvas is painted, not how large the sprite appears: the size comes from
    /// the 0.01 given to ToSprite. The canvas is 160 design units wide, so this gives about 102
    /// pixels across.
    /// </summary>
    public const float Scale = 0.64f;

    /// <summary>
    /// The tone colours only some kinds; Sun, Moon, Lantern, Bird and Candy use fixed colours and
    /// look the same in whatever tone is passed. The name is only handed on to the sprite.
    /// </summary>
    public static Sprite Paint(string name, Decor kind, Color tone)
    {
        // Shapes have to stay within 80 units of the centre. The balloon's string comes closest,
        // ending at 76. Y grows downward, so the lantern's cord at -70 is above its body.
        var c = PaintCanvas.For(-80, -80, 80, 80, Scale);
        // There is no default case, so a new Decor kind needs a case of its own here or its sprite
        // stays empty.
        switch (kind)
        {
            case Decor.Sun:
                c.Fill(Shape.Circle(0, 0, 60), Tone.Hex("FFF2B0").WithAlpha(0.35f), 30);
                // The blend runs from pale at the top edge to gold at the bottom: y = -36 gives 0,
                // the centre 0.5 and y = 36 gives 1. The clamp holds edge pixels just outside the
                // disc within that range.
                c.Fill(Shape.Circle(0, 0, 36), (x, y) => Color.Lerp(Tone.Hex("FFF6C8"), Tone.Hex("FFD66B"), Math.Clamp((y + 36) / 72, 0, 1)));
                break;
            case Decor.Moon:
                {
                    c.Fill(Shape.Circle(0, 0, 56), Tone.Hex("FFF6D0").WithAlpha(0.22f), 30);
                    // A crescent made by biting a smaller disc out of a larger one. The bite's
                    // centre lies about 19 units to the upper right, so it breaks through the rim
                    // there and leaves about 34 - (28 - 19) = 25 units of moon at the lower left.
                    var moon = Shape.Circle(0, 0, 34).Subtract(Shape.Circle(16, -10, 28));
                    c.Fill(moon, Tone.Hex("FFF3B8"));
                    // Clipping to the crescent keeps the craters from showing in the bitten-out
                    // part if they are moved.
                    c.Fill(Shape.Circle(-16, 10, 4).Union(Shape.Circle(-22, -6, 3)).Intersect(moon), Tone.Hex("F0DC90"));
                    break;
                }
            case Decor.Cloud:
                {
                    var cloud = Shape.Cloud(0, 10, 130, 64);
                    // The grown copy goes down first, so only its outer 3 units remain visible as
                    // a soft rim around the cloud.
                    c.Fill(cloud.Grow(3), Tone.Mix(tone, Tone.Hex("A8C8E8"), 0.35f).WithAlpha(0.5f));
                    c.Fill(cloud, (x, y) => Color.Lerp(tone, Tone.Mix(tone, Tone.Hex("D8E8F8"), 0.5f), Math.Clamp((y + 20) / 50, 0, 1)));
                    c.Fill(Shape.Ellipse(-10, -8, 26, 9), Color.white.WithAlpha(0.7f), 4);
                    break;
                }
            case Decor.Star:
                c.Fill(Shape.Circle(0, 0, 34), tone.WithAlpha(0.18f), 20);
                c.Outlined(Shape.Star(0, 2, 30, 13), tone, Tone.Dark(tone, 0.25f), 3);
                c.Fill(Shape.Circle(-6, -6, 4), Color.white.WithAlpha(0.8f));
                break;
            case Decor.Bubble:
                {
                    var b = Shape.Circle(0, 0, 34);
                    c.Fill(b, tone.WithAlpha(0.16f));
                    c.Fill(b.Rim(4), tone.WithAlpha(0.8f));
                    c.Fill(Shape.Curve(-22, -6, -18, -22, -4, -26, 4), Color.white.WithAlpha(0.9f));
                    c.Fill(Shape.Circle(14, 14, 4), Color.white.WithAlpha(0.6f));
                    break;
                }
            case Decor.Petal:
                {
                    // The notch circle reaches down to y = -24 and the ellipse starts at -30, so
                    // the cut is 6 units deep. Petal and vein turn by the same 25 degrees about
                    // the origin, which keeps the vein in place; change both together.
                    var p = Shape.Ellipse(0, 0, 22, 30).Subtract(Shape.Circle(0, -36, 12)).Rotate(25, 0, 0);
                    c.Outlined(p, tone, Tone.Dark(tone, 0.12f), 2);
                    c.Fill(Shape.Capsule(-2, 12, 4, -8, 1.6f).Rotate(25, 0, 0), Tone.Dark(tone, 0.1f));
                    break;
                }
            case Decor.Snowflake:
                {
                    Shape? flake = null;
                    for (int i = 0; i < 6; i++)
                    {
                        // Six arms, 60 degrees apart. For i = 1 the direction is (0.5, 0.87), so
                        // the arm ends near (16, 28), and its twigs leave it 18 units out, about
                        // 46 degrees to either side.
                        float a = i * MathF.PI / 3;
                        var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                        var arm = Shape.Capsule(0, 0, dir.X * 32, dir.Y * 32, 3.5f);
                        var twig1 = Shape.Capsule(dir.X * 18, dir.Y * 18, dir.X * 18 + MathF.Cos(a + 0.8f) * 11, dir.Y * 18 + MathF.Sin(a + 0.8f) * 11, 2.5f);
                        var twig2 = Shape.Capsule(dir.X * 18, dir.Y * 18, dir.X * 18 + MathF.Cos(a - 0.8f) * 11, dir.Y * 18 + MathF.Sin(a - 0.8f) * 11, 2.5f);
                        var part = arm.Union(twig1).Union(twig2);
                        // The arms are joined into one shape before painting. Filled one by one,
                        // the translucent halo would add up where they overlap in the middle. The
                        // loop runs six times, so flake is never null after it.
                        flake = flake == null ? part : flake.Union(part);
                    }
                    c.Fill(flake!.Grow(2.5f), Tone.Hex("9CC8F0").WithAlpha(0.6f));
                    c.Fill(flake!, tone);
                    break;
                }
            case Decor.Leaf:
                {
                    var leaf = Shape.Ellipse(0, -4, 18, 30).Union(Shape.Ellipse(-16, 6, 12, 20).Rotate(-45, -16, 6)).Union(Shape.Ellipse(16, 6, 12, 20).Rotate(45, 16, 6));
                    c.Outlined(leaf.Rotate(-20, 0, 0), tone, Tone.Ink(tone), 2.4f);
                    c.Fill(Shape.Capsule(0, 30, 0, -22, 1.6f).Rotate(-20, 0, 0), Tone.Dark(tone, 0.3f));
                    break;
                }
            case Decor.Sparkle:
                c.Fill(Shape.Circle(0, 0, 26), tone.WithAlpha(0.2f), 14);
                c.Fill(Shape.Star(0, 0, 34, 7, 4, 0), tone);
                c.Fill(Shape.Star(0, 0, 14, 4, 4, 45), Color.white.WithAlpha(0.9f));
                break;
            case Decor.Lantern:
                {
                    var red = Tone.Hex("E8403A");
                    var gold = Tone.Hex("FFD66B");
                    c.Fill(Shape.Circle(0, 4, 46), Tone.Hex("FFB84A").WithAlpha(0.22f), 22);
                    c.Fill(Shape.Capsule(0, -70, 0, -36, 1.6f), Tone.Hex("5A3A30"));
                    var body = Shape.Ellipse(0, 4, 38, 32);
                    c.Outlined(body, red, Tone.Ink(red), 3);
                    // The ribs sit at x = -14, 0 and 14. The outer two are slightly taller than
                    // the body at that point, so they are clipped to it.
                    for (int i = -1; i <= 1; i++) c.Fill(Shape.Ellipse(i * 14, 4, 6, 30).Intersect(body), Tone.Dark(red, 0.15f).WithAlpha(0.5f));
                    c.Fill(Shape.Ellipse(-12, -10, 10, 6), Tone.Hex("FF9A7A").WithAlpha(0.7f));
                    c.Outlined(Shape.RoundRect(-16, -34, 32, 9, 3).Union(Shape.RoundRect(-16, 32, 32, 9, 3)), gold, Tone.Hex("B58A2E"), 2);
                    c.Fill(Shape.Capsule(0, 41, 0, 66, 3), gold);
                    break;
                }
            case Decor.Firework:
                {
                    for (int i = 0; i < 12; i++)
                    {
                        float a = i * MathF.Tau / 12;
                        // Twelve rays, 30 degrees apart, start 16 units out to leave a gap around
                        // the centre dot of radius 8. The end dots reach 66 + 4 = 70, still inside
                        // the canvas.
                        var ray = Shape.Tapered(MathF.Cos(a) * 16, MathF.Sin(a) * 16, 3.5f, MathF.Cos(a) * 60, MathF.Sin(a) * 60, 1);
                        c.Fill(ray, (i % 2 == 0 ? tone : Tone.Hex("FF8FB1")).WithAlpha(0.9f));
                        c.Fill(Shape.Circle(MathF.Cos(a) * 66, MathF.Sin(a) * 66, 4), Color.white.WithAlpha(0.9f));
                    }
                    c.Fill(Shape.Circle(0, 0, 8), Color.white);
                    break;
                }
            case Decor.Balloon:
                {
                    var col = tone;
                    c.Fill(Shape.Curve(0, 34, 8, 52, -2, 76, 1.2f), Tone.Hex("8A7A8A"));
                    c.Outlined(Shape.Ellipse(0, -8, 30, 38), col, Tone.Ink(col), 3);
                    // Painted after the balloon because the knot's tip at y = 24 overlaps the
                    // balloon's lower end at 30, which hides the join.
                    c.Fill(Shape.Polygon(new(-6, 32), new(6, 32), new(0, 24)), Tone.Ink(col));
                    c.Fill(Shape.Ellipse(-12, -24, 7, 12), Color.white.WithAlpha(0.7f));
                    break;
                }
            case Decor.Butterfly:
                {
                    var col = tone;
                    // Side is -1, then 1, which mirrors the wings about x = 0. The body is painted
                    // after both and covers the seam where they meet.
                    for (int side = -1; side <= 1; side += 2)
                    {
                        var wing = Shape.Ellipse(side * 22, -12, 22, 20).Union(Shape.Ellipse(side * 18, 16, 15, 14));
                        c.Outlined(wing, col, Tone.Ink(col), 2.5f);
                        c.Fill(Shape.Circle(side * 24, -14, 7), Color.white.WithAlpha(0.8f));
                    }
                    c.Fill(Shape.Capsule(0, -22, 0, 26, 5), Tone.Hex("5A3A44"));
                    c.Fill(Shape.Curve(-2, -22, -10, -38, -16, -40, 1.5f).Union(Shape.Curve(2, -22, 10, -38, 16, -40, 1.5f)), Tone.Hex("5A3A44"));
                    break;
                }
            case Decor.Bird:
                c.Fill(Shape.Curve(-36, -2, -18, -22, 0, 4, 4).Union(Shape.Curve(0, 4, 18, -22, 36, -2, 4)), Tone.Hex("5A6A8A").WithAlpha(0.85f));
                break;
            case Decor.Candy:
                {
                    var col = Tone.Hex("FF8FB8");
                    var wrapL = Shape.Polygon(new(-24, 0), new(-52, -20), new(-52, 20));
                    var wrapR = Shape.Polygon(new(24, 0), new(52, -20), new(52, 20));
                    c.Outlined(wrapL.Union(wrapR).Grow(2), Tone.Hex("FFE27A"), Tone.Hex("C8A04A"), 2.5f);
                    var candy = Shape.Circle(0, 0, 28);
                    c.Outlined(candy, col, Tone.Ink(col), 3);
                    // The slanted stripes run past the candy's edge, the first one starting at
                    // (-30, 22), about 37 units out against a radius of 28, so the intersection
                    // trims them to the round.
                    for (int i = -1; i <= 1; i++) c.Fill(Shape.Capsule(i * 16 - 14, 22, i * 16 + 14, -22, 4).Intersect(candy), Color.white.WithAlpha(0.85f));
                    c.Fill(Shape.Circle(-10, -12, 6), Color.white.WithAlpha(0.7f));
                    break;
                }
            case Decor.Heart:
                c.Outlined(Shape.Heart(0, 4, 70), tone, Tone.Ink(tone), 3);
                c.Fill(Shape.Ellipse(-12, -8, 7, 5), Color.white.WithAlpha(0.7f));
                break;
        }
        // One design unit becomes 0.01 world units, so the whole canvas spans 1.6. The origin
        // stays at the picture's centre, so scaling a decoration does not shift it.
        return c.ToSprite(name, 0.01f, 0, 0);
    }

    /// <summary>The colour a decoration is painted in when the theme's own tone would not suit it.</summary>
    public static Color ToneFor(Decor kind, BackgroundTheme theme, int index) => kind switch
    {
        Decor.Cloud or Decor.Snowflake => theme.Night ? Tone.Mix(Color.white, theme.SkyTop, 0.25f) : Color.white,
        Decor.Bird => Color.white,
        Decor.Balloon => Palette[index % Palette.Length],
        Decor.Butterfly => Palette[(index + 2) % Palette.Length],
        Decor.Heart => Tone.Hex("FF9EC4"),
        Decor.Leaf => index % 2 == 0 ? Tone.Hex("F08A3A") : Tone.Hex("E8503A"),
        _ => theme.DecorTone,
    };

    /// <summary>
    /// Balloons take the variant number as index and butterflies start two further on: variants 0
    /// to 2 give entries 0, 1, 2 and 2, 3, 4, so the two kinds share only the yellow. The remainder
    /// keeps larger numbers in range, but the order of the entries matters.
    /// </summary>
    private static readonly Color[] Palette = [Tone.Hex("FF8FB1"), Tone.Hex("8FD0FF"), Tone.Hex("FFD66B"), Tone.Hex("A8E6A0"), Tone.Hex("C9B6FF")];
}
