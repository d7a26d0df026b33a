/*
 * Paints two kinds of picture for a block: its body, and a face for one mood. PaintBody and
 * PaintFace each open their own PaintCanvas, paint from back to front and turn the result into a
 * sprite, so a face can change while the body's picture stays the same. Body picks a recipe by the
 * design's body kind; the recipes here lay a shaded base with Jelly and add details with Outline
 * and plain fills. Order matters throughout, because later fills cover earlier ones. PaintFace
 * only looks up the styles for the mood and leaves the drawing to Face.
 */
using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.Looks;

public enum BlockMood { Calm, Happy, Hit }

/// <summary>
/// Paints the blocks of the background sets. Design units are hundredths of a world unit, y
/// down, centred on the block: the body fills about 2.3 × 2 units (one stack level) with its top
/// at y = <see cref="Top"/>, where the girl stands. Faces are separate pictures laid over the body.
/// </summary>
public static partial class BlockPainter
{
    public const float Scale = 1.0f;
    /// <summary>
    /// These bound the body, not its picture: 197 units tall and 230 wide, so 1.97 × 2.3 world
    /// units at 0.01 per unit. Many details are placed relative to them, but some recipes also use
    /// plain numbers, such as the macaron's 52, which would not follow a change here.
    /// </summary>
    public const float Top = -97, Bottom = 100, Half = 115;
    /// <summary>
    /// The face canvas runs from x -75 to 75 and y -48 to 48, and PaintFace must stay inside it.
    /// The round part of the sweat drop ends at Gap / 2 + 35.8, so a Gap above about 78 would push
    /// it over the edge.
    /// </summary>
    public const float FaceW = 150, FaceH = 96;
    /// <summary>The body's picture: room beyond the block for wrappers, tails, leaves and bows.</summary>
    private const float BodyHalfW = 150, BodyUp = 136, BodyDown = 130;
    /// <summary>
    /// Outline thickness in design units: Jelly uses all of it, Outline only 0.8 of it, which is
    /// 4.8.
    /// </summary>
    private const float L = 6;

    public static Sprite PaintBody(string name, BlockDesign d)
    {
        // This leaves 35 units free at each side of the block, 39 above and 30 below. The candy
        // wrapper, which ends near x = 133 with its outline, still fits within 150.
        var c = PaintCanvas.For(-BodyHalfW, -BodyUp, BodyHalfW, BodyDown, Scale);
        Body(c, d);
        return c.ToSprite(name, 0.01f, 0, 0);
    }

    public static Sprite PaintFace(string name, BlockFaceStyle f, BlockMood mood)
    {
        var c = PaintCanvas.For(-FaceW / 2, -FaceH / 2, FaceW / 2, FaceH / 2, Scale);
        // Calm is the fallback, so a mood added to the enum without a case here would wear the
        // calm face and raise no error.
        var (eyes, mouth) = mood switch
        {
            BlockMood.Happy => (f.Happy, f.HappyMouth),
            BlockMood.Hit => (f.Hit, f.HitMouth),
            _ => (f.Calm, f.CalmMouth),
        };
        // The cheeks go down first so that wide eyes overlap the blush. Their centres stand 36
        // units further apart than the eyes', 18 on each side.
        Face.Cheeks(c, 0, 8, f.Gap + 36, 30, f.Cheek);
        Face.Eyes(c, 0, -12, f.Gap, f.EyeSize, eyes, f.Ink, Tone.Mix(f.Ink, Tone.Hex("8A5AC8"), 0.5f));
        Face.Mouth(c, 0, 6, 26, mouth, f.Ink, Tone.Hex("C8485E"));
        if (mood == BlockMood.Hit) Face.Sweat(c, f.Gap / 2 + 30, -30, 18);
        return c.ToSprite(name, 0.01f, 0, 0);
    }

    /// <summary>The usual block: a soft square a little wider at the bottom, like a jelly that settled.</summary>
    private static Shape Box(float r = 56) => Shape.RoundRect(-Half, Top, Half * 2, Bottom - Top, r);

    /// <summary>A body with its outline, a darker underside, a light belly and a glossy band on top.</summary>
    private static void Jelly(PaintCanvas c, Shape s, Color main, bool gloss = true)
    {
        // The ink is a larger copy of the shape laid underneath; the body then covers all but the
        // outer 6 units, which remain as the outline.
        var ink = Tone.Ink(main);
        c.Fill(s.Grow(L), ink);
        // The gradient is measured over the whole block, not over the shape passed in. A shape
        // starting at y = 52 begins at (52 + 97) / 197 = 0.76 of the way to the dark tone, so
        // stacked parts shade as one body. The clamp holds the end tones for parts beyond Top or
        // Bottom.
        c.Fill(s, (x, y) => Color.Lerp(Tone.Light(main, 0.12f), Tone.Dark(main, 0.06f), Math.Clamp((y - Top) / (Bottom - Top), 0, 1)));
        c.Fill(s.Rim(14).Intersect(s).Below(40), Tone.Dark(main, 0.12f).WithAlpha(0.5f), 6);
        c.Fill(Shape.Ellipse(0, 25, 70, 40).Intersect(s), Tone.Light(main, 0.18f).WithAlpha(0.55f), 12);
        if (gloss) Gloss(c, s);
    }

    /// <summary>
    /// Kept apart from Jelly so that recipes with stripes, rays or icing can pass gloss: false,
    /// paint their pattern and add the shine last. Each highlight is clipped to the shape, so
    /// narrower bodies get no shine outside their edge.
    /// </summary>
    private static void Gloss(PaintCanvas c, Shape s)
    {
        c.Fill(Shape.Ellipse(-58, Top + 30, 30, 13).Rotate(-12, -58, Top + 30).Intersect(s.Grow(-6)), Color.white.WithAlpha(0.62f), 2);
        c.Fill(Shape.Circle(-18, Top + 22, 6.5f).Intersect(s), Color.white.WithAlpha(0.7f));
        c.Fill(Shape.Ellipse(Half - 28, Bottom - 40, 11, 20).Intersect(s), Color.white.WithAlpha(0.16f));
    }

    private static void Outline(PaintCanvas c, Shape s, Color fill) => c.Outlined(s, fill, Tone.Ink(fill), L * 0.8f);

    /// <summary>
    /// Dispatches on the body kind and paints straight onto the caller's canvas. Kinds without a
    /// case here go on to BodyMore with the same canvas and design.
    /// </summary>
    private static void Body(PaintCanvas c, BlockDesign d)
    {
        var m = d.Main; var a = d.Accent; var e = d.ExtraTone;
        switch (d.Body)
        {
            case BlockBody.Jelly:
                Jelly(c, Box(), m);
                c.Fill(Shape.Heart(70, Top + 40, 22), a.WithAlpha(0.85f));
                break;
            case BlockBody.Cloud:
                {
                    var s = Shape.RoundRect(-Half + 10, Top + 8, Half * 2 - 20, Bottom - Top - 8, 50);
                    // Five puffs at x = -88 to 88, with every second one 8 units lower. The higher
                    // ones reach Top - 10, above the level of the block's top.
                    for (int i = 0; i < 5; i++) s = s.SmoothUnion(Shape.Circle(-88 + i * 44, Top + 22 + (i % 2) * 8, 32), 12);
                    s = s.SmoothUnion(Shape.Circle(-100, 20, 30), 10).SmoothUnion(Shape.Circle(100, 20, 30), 10).SmoothUnion(Shape.Circle(-70, 70, 34), 10).SmoothUnion(Shape.Circle(70, 70, 34), 10);
                    // Cuts the puffs back to a box from Top - 4 to Bottom, so the top stays nearly
                    // level for standing and the lower puffs, which reach y = 104, do not hang
                    // below the block.
                    Jelly(c, s.Intersect(Shape.RoundRect(-Half - 2, Top - 4, Half * 2 + 4, Bottom - Top + 4, 40)), m);
                    c.Fill(Shape.Ellipse(0, 60, 80, 22).Intersect(s), a.WithAlpha(0.45f), 10);
                    break;
                }
            case BlockBody.Sunny:
                {
                    var s = Box();
                    Jelly(c, s, m, gloss: false);
                    // Eight rays, 45° apart, run from radius 46 to 66 around (0, 30). The lowest
                    // ends at y = 96 plus its 3-unit tip, just inside Bottom.
                    for (int i = 0; i < 8; i++)
                    {
                        float ang = i * MathF.Tau / 8;
                        c.Fill(Shape.Tapered(MathF.Cos(ang) * 46, 30 + MathF.Sin(ang) * 46, 9, MathF.Cos(ang) * 66, 30 + MathF.Sin(ang) * 66, 3).Intersect(s), a.WithAlpha(0.45f));
                    }
                    c.Fill(Shape.Circle(0, 30, 36).Intersect(s), Tone.Light(m, 0.35f).WithAlpha(0.7f), 4);
                    Gloss(c, s);
                    break;
                }
            case BlockBody.Candy:
                {
                    // The wrapper is painted before the body, which hides its inner points: they
                    // lie at x = ±88, while the body reaches ±96.
                    var wrap = Shape.Polygon(new(-88, 0), new(-124, -50), new(-124, 50)).Union(Shape.Polygon(new(88, 0), new(124, -50), new(124, 50))).Grow(4);
                    Outline(c, wrap, e);
                    for (int i = -1; i <= 1; i++) c.Fill(Shape.Capsule(-96, i * 16, -122, i * 30, 2).Union(Shape.Capsule(96, i * 16, 122, i * 30, 2)), Tone.Dark(e, 0.18f));
                    var s = Shape.RoundRect(-96, Top, 192, Bottom - Top, 70);
                    Jelly(c, s, m, gloss: false);
                    // The stripes start and end 10 units outside the body, so the clip cuts off
                    // their round ends and they appear to run right across.
                    for (int i = -3; i <= 3; i++) c.Fill(Shape.Capsule(i * 52 - 40, Bottom + 10, i * 52 + 40, Top - 10, 11).Intersect(s), a.WithAlpha(0.8f));
                    Gloss(c, s);
                    break;
                }
            case BlockBody.Macaron:
                {
                    // The face sits on the big top shell; the filling peeks out below it.
                    var top = Shape.RoundRect(-Half, Top, Half * 2, 132, 48);
                    var bottom = Shape.RoundRect(-Half, 52, Half * 2, Bottom - 52, 30);
                    var filling = Shape.RoundRect(-Half + 8, 26, Half * 2 - 16, 36, 16);
                    // Painted bottom shell, filling, top shell. The top shell ends at y = 35 and
                    // its outline at 41, so the filling shows from there to 62.
                    Jelly(c, bottom, m, gloss: false);
                    Outline(c, filling, a);
                    for (int i = -4; i <= 4; i++) c.Fill(Shape.Circle(i * 25, 60, 9).Intersect(filling.Grow(2)), a);
                    Jelly(c, top, m);
                    for (int i = -5; i <= 5; i++) c.Fill(Shape.Circle(i * 20, Top + 128, 5).Intersect(top), Tone.Dark(m, 0.1f));
                    break;
                }
            case BlockBody.Donut:
                {
                    var s = Box(60);
                    Jelly(c, s, m, gloss: false);
                    var icing = Shape.RoundRect(-Half, Top, Half * 2, 70, 56);
                    // Drips alternate in length: with their 15-unit round ends they reach y = -12
                    // and y = 8 in turn.
                    for (int i = 0; i < 5; i++) icing = icing.SmoothUnion(Shape.Capsule(-84 + i * 42, Top + 40, -84 + i * 42, Top + 70 + (i % 2) * 20, 15), 10);
                    Outline(c, icing.Intersect(s), a);
                    for (int i = 0; i < 14; i++)
                    {
                        // Fixed arithmetic scatters the sprinkles, so a design looks the same each
                        // time it is painted. For i = 5, 185 % 180 gives x = -85 and 115 % 40
                        // gives y = -44. The y range ends at -40, above the icing's straight edge
                        // at -27.
                        float x = -90 + (i * 37) % 180, y = Top + 18 + (i * 23) % 40;
                        c.Fill(Shape.Capsule(x - 7, y, x + 7, y - 3, 3).Rotate(i * 41, x, y), i % 3 == 0 ? e : i % 3 == 1 ? Tone.Hex("8FD0FF") : Tone.Hex("FFE27A"));
                    }
                    Gloss(c, s);
                    break;
                }
            case BlockBody.House:
                {
                    var s = Box(24);
                    Jelly(c, s, m, gloss: false);
                    Outline(c, Shape.RoundRect(-Half - 6, Top - 4, Half * 2 + 12, 26, 10), a);
                    // Windows high in the corners and the door low in the middle leave room for the face.
                    foreach (var wx in new[] { -84f, 84f })
                    {
                        Outline(c, Shape.RoundRect(wx - 15, Top + 32, 30, 30, 6), e);
                        c.Fill(Shape.Capsule(wx, Top + 34, wx, Top + 60, 1.6f).Union(Shape.Capsule(wx - 13, Top + 47, wx + 13, Top + 47, 1.6f)), Tone.Ink(e));
                    }
                    Outline(c, Shape.RoundRect(-22, 44, 44, 56, 22), Tone.Dark(a, 0.1f));
                    c.Fill(Shape.Circle(12, 74, 3.5f), Tone.Hex("FFD66B"));
                    Gloss(c, s);
                    break;
                }
            case BlockBody.Shop:
                {
                    var s = Box(24);
                    Jelly(c, s, m, gloss: false);
                    var awning = Shape.RoundRect(-Half, Top, Half * 2, 40, 20);
                    for (int i = 0; i < 6; i++) awning = awning.Union(Shape.Circle(-Half + 19 + i * 38.3f, Top + 40, 19));
                    // One ink shape goes under the whole awning before the stripes, so no outline
                    // appears between neighbouring stripes.
                    c.Fill(awning.Grow(L * 0.8f), Tone.Ink(a));
                    for (int i = 0; i < 6; i++)
                        c.Fill(Shape.RoundRect(-Half + i * 38.3f, Top - 4, 38.3f, 50, 0).Union(Shape.Circle(-Half + 19 + i * 38.3f, Top + 40, 19)).Intersect(awning), i % 2 == 0 ? a : e);
                    Outline(c, Shape.RoundRect(-88, 50, 176, 40, 10), Tone.Hex("FFF3D8"));
                    for (int i = 0; i < 4; i++) Outline(c, Shape.Ellipse(-60 + i * 40, 74, 14, 9), Tone.Hex("E8B070"));
                    break;
                }
            case BlockBody.Clock:
                {
                    var s = Box(30);
                    Jelly(c, s, m);
                    // A little clock in the top corner, a bell in the other: a clock tower's face is the block's own.
                    const float cx = 74, cy = Top + 36;
                    Outline(c, Shape.Circle(cx, cy, 24), e);
                    // Stepping by 3 marks only 12, 3, 6 and 9 o'clock. Sine for x and minus cosine
                    // for y start at the top and run clockwise, since y points down.
                    for (int i = 0; i < 12; i += 3) { float ang = i * MathF.Tau / 12; c.Fill(Shape.Circle(cx + MathF.Sin(ang) * 18, cy - MathF.Cos(ang) * 18, 2.6f), a); }
                    c.Fill(Shape.Capsule(cx, cy, cx, cy - 14, 2.4f).Union(Shape.Capsule(cx, cy, cx + 10, cy + 5, 2.4f)), a);
                    Outline(c, Shape.Ellipse(-78, Top + 40, 16, 18).Below(Top + 26).Union(Shape.Circle(-78, Top + 58, 5)), Tone.Hex("FFD66B"));
                    for (int i = -2; i <= 2; i++) c.Fill(Shape.RoundRect(i * 42 - 14, 66, 28, 26, 12), Tone.Dark(m, 0.12f));
                    break;
                }
            default:
                BodyMore(c, d);
                break;
        }
    }
}
