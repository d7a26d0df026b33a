/*
 * Paints the girl's clothes onto a canvas the caller owns, taking styles and tones from GirlStyle
 * and body heights and skirt swing from Rig. Dress lays down the lower garment, its pattern and
 * the bodice; CutOf sorts the dress style into a cut, and Skirt turns that cut into an outline.
 * DressFront adds collars, belts, trims and the float ring, and has to paint after Dress on the
 * same canvas with the same rig, or the cloth would cover them. Both work from the same shoulder,
 * waist and hem heights, so a change to an outline in one usually needs a matching change in the
 * other. Flower, LeafCollar and Bow supply small shared shapes.
 */
using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.Looks;

public static partial class GirlPainter
{
    /// <summary>
    /// The cut decides only the outline of the lower garment; tones, patterns and trims follow the
    /// dress style itself.
    /// </summary>
    private enum Cut { Short, Knee, Long, Shorts, Trousers, Tutu }

    /// <summary>
    /// A style not listed gets the short skirt, so a new dress style still paints without an entry
    /// here.
    /// </summary>
    private static Cut CutOf(DressStyle d) => d switch
    {
        DressStyle.Kimono or DressStyle.Gown or DressStyle.Robe => Cut.Long,
        DressStyle.Qipao or DressStyle.Coat or DressStyle.Apron => Cut.Knee,
        DressStyle.Overalls or DressStyle.Sporty or DressStyle.Swimsuit => Cut.Shorts,
        DressStyle.SpaceSuit or DressStyle.Onesie or DressStyle.Pajama => Cut.Trousers,
        DressStyle.Tutu => Cut.Tutu,
        _ => Cut.Short,
    };

    /// <summary>The bodice and the skirt (or shorts), with the dress's pattern.</summary>
    private static void Dress(PaintCanvas c, GirlStyle s, Rig rig)
    {
        // DressFront computes the same top, ShoulderY - 3, on its own; the two must stay equal or
        // collars and buttons slide off the bodice.
        float top = rig.ShoulderY - 3, waist = rig.WaistY;
        var cut = CutOf(s.Dress);
        var main = s.Main;
        // For these three styles the bodice is a separate garment. Overalls uses the accent for
        // the shirt and DressFront lays the bib over it in the main tone; Sporty has a white top,
        // with the accent on its shorts.
        var bodiceTone = s.Dress switch
        {
            DressStyle.Sailor => Tone.Hex("FFFDF8"),
            DressStyle.Overalls => s.Accent,
            DressStyle.Sporty => Tone.Hex("FFFFFF"),
            _ => main,
        };
        // The bodice reaches 6 units below the waist and the lower garment starts 4 above it. This
        // 10-unit overlap leaves no gap between them.
        var bodice = Shape.RoundRect(-21, top, 42, waist - top + 6, 11);
        if (s.Dress == DressStyle.Gown || s.Dress == DressStyle.Idol) bodice = bodice.SmoothUnion(Shape.Ellipse(0, waist, 20, 7), 4);

        Shape lower = Skirt(rig, cut);
        var lowerTone = s.Dress == DressStyle.Sporty ? s.Accent : main;
        if (s.Dress == DressStyle.Tutu)
        {
            // Three net layers, each a touch lighter.
            for (int i = 2; i >= 0; i--)
            {
                // Painted from the largest to the smallest, all scaled about the waist so their
                // tops stay together: i = 2 is 1.16 times as wide in the plain tone, and i = 0 is
                // unscaled and lightened by 0.24. The last one matches lower, which the pattern
                // and shade then use.
                var layer = Skirt(rig, cut).Scale(1 + i * 0.08f, 1 + i * 0.06f, 0, waist);
                var tone = Tone.Light(main, 0.12f * (2 - i));
                c.Outlined(layer, tone.WithAlpha(0.95f), Tone.Ink(main), Line * 0.8f);
            }
        }
        else
        {
            c.OutlinedGradient(lower, Tone.Light(lowerTone, 0.08f), Tone.Dark(lowerTone, 0.08f), Tone.Ink(lowerTone), Line);
        }
        // The pattern comes before the bodice, so marks near the waist disappear beneath it.
        PaintPattern(c, lower, s);
        c.OutlinedGradient(bodice, Tone.Light(bodiceTone, 0.06f), bodiceTone, Tone.Ink(bodiceTone), Line);
        // Only these styles carry the pattern up onto the bodice. At size 0.5 the marks stand 10.5
        // units apart instead of 17, and the 3-unit inset keeps them off the outline.
        if (s.Dress is DressStyle.Dress or DressStyle.Gown or DressStyle.Idol or DressStyle.Pajama or DressStyle.Onesie or DressStyle.Petal)
            PaintPattern(c, bodice.Grow(-3), s, 0.5f);
        // Soft shade under the arms and along the hem gives the cloth some roundness.
        c.Fill(lower.Rim(5).Intersect(lower), Tone.Dark(lowerTone, 0.12f).WithAlpha(0.35f), 2);
    }

    /// <summary>The lower garment's outline for a cut; the hem swings with the pose's flare.</summary>
    private static Shape Skirt(Rig rig, Cut cut)
    {
        float waist = rig.WaistY, flare = rig.Flare;
        switch (cut)
        {
            case Cut.Shorts:
                {
                    float hem = rig.HipY + 8;
                    // The seat spans waist to hem and overlaps both legs. Flare slides each leg
                    // outward by 10 units per unit, so 0.2 moves it 2 units.
                    return Shape.RoundRect(-22, waist - 4, 44, hem - waist + 4, 8)
                        .Union(Shape.RoundRect(-24 - flare * 10, rig.HipY - 8, 22, 16, 6))
                        .Union(Shape.RoundRect(2 + flare * 10, rig.HipY - 8, 22, 16, 6));
                }
            case Cut.Trousers:
                // Covers just the waist and hips, down to HipY + 8 like the shorts, and does not
                // react to flare.
                return Shape.RoundRect(-22, waist - 4, 44, rig.HipY - waist + 12, 10);
        }
        float hemY = cut switch
        {
            Cut.Long => -16 + rig.Drop * 0.3f,
            Cut.Knee => rig.HemY + 10,
            Cut.Tutu => rig.HemY - 8,
            _ => rig.HemY,
        };
        float halfTop = 19;
        // These are half widths before the swing: a long skirt at flare 0.25 gets 36 × 1.25 = 45
        // on each side, and its corners rise by 5.5.
        float halfHem = cut switch { Cut.Long => 36, Cut.Tutu => 46, Cut.Knee => 28, _ => 33 } * (1 + flare);
        // The hem lifts a little at the sides when the skirt flares out.
        float sideLift = flare * 22;
        var body = Shape.Polygon(
            new Vector2(-halfTop, waist - 4), new Vector2(halfTop, waist - 4),
            new Vector2(halfHem, hemY - sideLift), new Vector2(0, hemY + 2), new Vector2(-halfHem, hemY - sideLift));
        // Rounds off the polygon's hem. At flare 0 the ellipse reaches 8 below hemY and Grow adds
        // 1, so the cloth ends about 9 units lower than hemY suggests.
        var rounded = Shape.Ellipse(0, hemY - sideLift * 0.6f, halfHem, 8 + sideLift * 0.4f);
        return body.SmoothUnion(rounded, 6).Grow(1);
    }

    /// <summary>
    /// Fills an area with the style's pattern, clipped to a slightly shrunken copy of the area so
    /// the outline stays clear. The size changes only the single marks and their spacing; stripes
    /// and checks keep fixed widths.
    /// </summary>
    private static void PaintPattern(PaintCanvas c, Shape area, GirlStyle s, float size = 1f)
    {
        if (s.Pattern == Pattern.None) return;
        var tone = s.PatternTone;
        float x0 = area.X0, y0 = area.Y0, x1 = area.X1, y1 = area.Y1;
        float step = 13 * size + 4;
        int row = 0;
        for (float y = y0 + step * 0.5f; y < y1; y += step, row++)
        {
            // Odd rows shift by half a step, 8.5 units at size 1, so the marks are staggered. The
            // loop runs past the right edge, and the clip removes what falls outside.
            for (float x = x0 + (row % 2 == 0 ? 0 : step / 2); x < x1 + step; x += step)
            {
                Shape? mark = s.Pattern switch
                {
                    Pattern.Dots => Shape.Circle(x, y, 3.2f * size + 0.6f),
                    Pattern.Stars => Shape.Star(x, y, 5 * size + 1, 2.2f * size + 0.4f),
                    Pattern.Hearts => Shape.Heart(x, y, 9 * size + 2),
                    Pattern.Flowers => Flower(x, y, 4.2f * size + 0.8f),
                    _ => null,
                };
                if (mark != null) c.Fill(mark.Intersect(area.Grow(-2)), tone);
            }
        }
        if (s.Pattern == Pattern.Stripes)
            for (float y = y0 + 6; y < y1; y += 11) c.Fill(Shape.RoundRect(x0 - 5, y, x1 - x0 + 10, 4.5f, 1).Intersect(area.Grow(-1.5f)), tone);
        if (s.Pattern == Pattern.Checks)
        {
            // Both directions use 60% of the tone's alpha, so the squares where bands cross come
            // out stronger than either band alone.
            for (float y = y0 + 4; y < y1; y += 12) c.Fill(Shape.RoundRect(x0 - 5, y, x1 - x0 + 10, 5, 0).Intersect(area.Grow(-1.5f)), tone.WithAlpha(tone.a * 0.6f));
            for (float x = x0 + 4; x < x1; x += 12) c.Fill(Shape.RoundRect(x, y0 - 5, 5, y1 - y0 + 10, 0).Intersect(area.Grow(-1.5f)), tone.WithAlpha(tone.a * 0.6f));
        }
    }

    /// <summary>
    /// Five petals, 72° apart, starting from the top. Neighbours overlap because their centres are
    /// 1.18r apart and their diameters 1.24r, but none reaches the middle, so a small hole there
    /// shows the cloth.
    /// </summary>
    private static Shape Flower(float x, float y, float r)
    {
        var f = Shape.Circle(x, y - r, r * 0.62f);
        for (int i = 1; i < 5; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.Tau / 5;
            f = f.Union(Shape.Circle(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, r * 0.62f));
        }
        return f;
    }

    /// <summary>What sits on the front of the dress: collars, bows, belts, buttons, trims.</summary>
    private static void DressFront(PaintCanvas c, GirlStyle s, Rig rig)
    {
        float top = rig.ShoulderY - 3, waist = rig.WaistY, hem = rig.HemY;
        var acc = s.Accent;
        var accInk = Tone.Ink(acc);
        var white = Tone.Hex("FFFDF8");
        switch (s.Dress)
        {
            case DressStyle.Dress:
                c.Outlined(Shape.Ellipse(-9, top + 3, 11, 6).Union(Shape.Ellipse(9, top + 3, 11, 6)), white, Tone.Ink(white), Line * 0.8f);
                Bow(c, 0, top + 6, 9, acc);
                c.Outlined(Shape.RoundRect(-20, waist - 5, 40, 7, 3), acc, accInk, Line * 0.8f);
                break;
            case DressStyle.Sailor:
                {
                    var collar = Shape.Polygon(new(-23, top - 1), new(23, top - 1), new(16, top + 14), new(0, top + 22), new(-16, top + 14));
                    c.Outlined(collar, acc, accInk, Line * 0.8f);
                    c.Fill(Shape.Stroke(1.4f, new Vector2(-19, top + 4), new Vector2(0, top + 16), new Vector2(19, top + 4)), white);
                    Bow(c, 0, top + 20, 10, Tone.Hex("F2506E"));
                    // Five pleat lines fan out, from 9 units apart at the waist to 12 near the
                    // hem.
                    for (int i = -2; i <= 2; i++)
                        c.Fill(Shape.Capsule(i * 9, waist + 4, i * 12, hem - 4, 0.9f), Tone.Ink(s.Main).WithAlpha(0.5f));
                    break;
                }
            case DressStyle.Kimono:
                c.Fill(Shape.Polygon(new(-12, top), new(-4, top), new(8, waist - 6), new(2, waist - 6)), white);
                c.Fill(Shape.Stroke(1.6f, new Vector2(-13, top), new Vector2(4, waist - 6)), Tone.Ink(s.Main));
                c.Outlined(Shape.RoundRect(-22, waist - 12, 44, 13, 3), acc, accInk, Line * 0.8f);
                c.Fill(Shape.Capsule(-22, waist - 6, 22, waist - 6, 1.3f), Tone.Hex("FFD66B"));
                Bow(c, 14, waist - 6, 8, Tone.Light(acc, 0.2f));
                break;
            case DressStyle.Gown:
                c.Fill(Shape.Heart(0, top + 5, 9), Tone.Hex("BFEFFF"));
                c.Fill(Shape.Circle(-2, top + 3, 1.4f), Color.white);
                // Pearls the hem with seven circles from x = -30 to 30, at the height Skirt gives
                // the long cut. They move with Drop but do not spread with flare.
                for (int i = -3; i <= 3; i++) c.Outlined(Shape.Circle(i * 10, -16 + rig.Drop * 0.3f, 5), white, Tone.Ink(white), Line * 0.5f);
                break;
            case DressStyle.Overalls:
                // The bib ends 2 units below the waist, over the shorts that begin 4 above it, so
                // both read as one garment in the main tone.
                c.Outlined(Shape.RoundRect(-14, waist - 20, 28, 22, 5), s.Main, Tone.Ink(s.Main), Line * 0.8f);
                c.Fill(Shape.Capsule(-12, top + 1, -10, waist - 18, 2.4f).Union(Shape.Capsule(12, top + 1, 10, waist - 18, 2.4f)), s.Main);
                c.Outlined(Shape.Circle(-9, waist - 16, 2.6f).Union(Shape.Circle(9, waist - 16, 2.6f)), Tone.Hex("FFD66B"), Tone.Hex("B58A2E"), 1f);
                c.Outlined(Shape.RoundRect(-7, waist - 11, 14, 9, 3), Tone.Light(s.Main, 0.15f), Tone.Ink(s.Main), 1f);
                break;
            case DressStyle.Hoodie:
                c.Fill(Shape.Capsule(-6, top + 3, -7, top + 18, 1.3f).Union(Shape.Capsule(6, top + 3, 7, top + 18, 1.3f)), white);
                c.Outlined(Shape.RoundRect(-14, waist - 16, 28, 12, 5), Tone.Dark(s.Main, 0.05f), Tone.Ink(s.Main), Line * 0.7f);
                break;
            case DressStyle.Swimsuit:
                c.Outlined(Shape.Ellipse(0, rig.HipY - 6, 26, 7), Tone.Light(s.Main, 0.2f), Tone.Ink(s.Main), Line * 0.7f);
                Bow(c, 0, top + 6, 8, acc);
                break;
            case DressStyle.Apron:
                {
                    // The knee cut's hem lies at HemY + 10 and the apron stops at HemY + 6, so a
                    // strip of the dress shows beneath it.
                    var apron = Shape.RoundRect(-15, top + 6, 30, 20, 6).Union(Shape.Polygon(new(-17, waist - 2), new(17, waist - 2), new(22, hem + 6), new(-22, hem + 6)));
                    c.Outlined(apron, white, Tone.Ink(white), Line * 0.8f);
                    for (int i = -2; i <= 2; i++) c.Outlined(Shape.Circle(i * 9, hem + 6, 4.6f), white, Tone.Ink(white), Line * 0.5f);
                    c.Fill(Shape.Heart(0, waist + 10, 10), acc);
                    Bow(c, 0, top + 2, 8, acc);
                    break;
                }
            case DressStyle.Robe:
                c.Fill(Shape.Capsule(0, top + 2, 0, -18, 3.2f), acc);
                c.Outlined(Shape.Star(0, top + 8, 8, 3.4f), Tone.Hex("FFE27A"), Tone.Hex("C79A2E"), 1.2f);
                // Clipping the band to the long skirt makes it follow the hem's curve. The cut
                // named here has to agree with what CutOf returns for Robe.
                c.Fill(Shape.Ellipse(0, -16 + rig.Drop * 0.3f, 36 * (1 + rig.Flare), 4).Intersect(Skirt(rig, Cut.Long)), acc);
                break;
            case DressStyle.Santa:
                // The fur rises by 13 units per unit of flare, close to the 0.6 × 22 = 13.2 by
                // which Skirt lifts its rounded hem, so it stays on the edge during a swing.
                c.Fill(Shape.Ellipse(0, hem - rig.Flare * 13, 34 * (1 + rig.Flare), 7), Color.white);
                c.Outlined(Shape.RoundRect(-21, waist - 6, 42, 8, 2), Tone.Hex("3A2A30"), Tone.Hex("3A2A30"), 0.5f);
                c.Outlined(Shape.RoundRect(-6, waist - 7, 12, 10, 2), Tone.Hex("FFD66B"), Tone.Hex("B58A2E"), 1.2f);
                c.Fill(Shape.Circle(0, top + 8, 3.5f).Union(Shape.Circle(0, top + 18, 3.5f)), Color.white);
                break;
            case DressStyle.Tutu:
                c.Fill(Shape.Star(-8, top + 12, 4, 1.6f).Union(Shape.Star(8, top + 16, 3.4f, 1.4f)), Color.white.WithAlpha(0.85f));
                Bow(c, 0, waist - 3, 8, acc);
                break;
            case DressStyle.Qipao:
                c.Outlined(Shape.RoundRect(-9, top - 3, 18, 7, 3), acc, accInk, Line * 0.6f);
                c.Fill(Shape.Curve(-2, top + 3, 8, top + 8, 18, top + 16, 1.6f), acc);
                for (int i = 0; i < 3; i++) c.Fill(Shape.Capsule(10 - i * 5, top + 12 + i * 8, 16 - i * 5, top + 12 + i * 8, 1.6f), Tone.Hex("FFD66B"));
                c.Fill(Flower(0, waist + 12, 4.5f), Tone.Hex("FFD66B"));
                c.Fill(Shape.Capsule(14, hem - 2, 18, waist + 12, 1.3f), Tone.Ink(s.Main));
                break;
            case DressStyle.SpaceSuit:
                c.Outlined(Shape.RoundRect(-12, top + 8, 24, 16, 4), Tone.Hex("DDE3EE"), Tone.Hex("7A8699"), 1.2f);
                c.Fill(Shape.Circle(-6, top + 16, 2.6f), Tone.Hex("FF6B7A"));
                c.Fill(Shape.Circle(0, top + 16, 2.6f), Tone.Hex("7BE0A0"));
                c.Fill(Shape.Circle(6, top + 16, 2.6f), Tone.Hex("6BB8FF"));
                c.Outlined(Shape.RoundRect(-22, waist - 4, 44, 6, 2), acc, accInk, 1f);
                break;
            case DressStyle.Coat:
                for (int i = 0; i < 3; i++)
                {
                    c.Outlined(Shape.Circle(-6, top + 10 + i * 12, 2.6f).Union(Shape.Circle(6, top + 10 + i * 12, 2.6f)), acc, accInk, 0.9f);
                }
                // The lapels are painted after the buttons, so their tips lie over the edge of the
                // top pair.
                c.Outlined(Shape.Polygon(new(-20, top - 1), new(-2, top - 1), new(-8, top + 12)).Union(Shape.Polygon(new(20, top - 1), new(2, top - 1), new(8, top + 12))), Tone.Light(s.Main, 0.12f), Tone.Ink(s.Main), Line * 0.7f);
                break;
            case DressStyle.Onesie:
                c.Fill(Shape.Ellipse(0, waist - 2, 14, 20), Tone.Light(s.Main, 0.45f));
                c.Fill(Shape.Capsule(0, top + 2, 0, waist - 12, 1), Tone.Ink(s.Main).WithAlpha(0.6f));
                break;
            case DressStyle.Sporty:
                c.Outlined(Shape.Star(0, top + 14, 9, 4), acc, accInk, 1.2f);
                c.Fill(Shape.Capsule(-21, rig.HipY - 2, -21, waist, 1.6f).Union(Shape.Capsule(21, rig.HipY - 2, 21, waist, 1.6f)), Color.white);
                break;
            case DressStyle.Tunic:
                c.Fill(Shape.Polygon(new(-8, top), new(8, top), new(0, top + 12)), Tone.Skin);
                c.Outlined(Shape.RoundRect(-21, waist - 6, 42, 7, 2), Tone.Hex("8A5A3A"), Tone.Hex("5A3A24"), 1f);
                c.Outlined(Shape.RoundRect(-5, waist - 7, 10, 9, 2), Tone.Hex("FFD66B"), Tone.Hex("B58A2E"), 1f);
                // Five teeth, each 12 wide at a spacing of 12, join into a zigzag from x = -30 to
                // 30 that hangs to 6 below the hem height.
                for (int i = -2; i <= 2; i++) c.Fill(Shape.Polygon(new(i * 12 - 6, hem - 2), new(i * 12 + 6, hem - 2), new(i * 12, hem + 6)), Tone.Dark(s.Main, 0.1f));
                break;
            case DressStyle.Petal:
                {
                    float hw = 30 * (1 + rig.Flare);
                    for (int i = -3; i <= 3; i++)
                    {
                        // Petals spread with the flare, lean 14° more per step from the middle and
                        // rise toward the sides as the skirt does. At flare 0.25 the outermost
                        // ones sit 6 units higher.
                        var petal = Shape.Ellipse(i * hw / 3.2f, hem - 2 - MathF.Abs(i) * rig.Flare * 8, 10, 14).Rotate(i * 14, i * hw / 3.2f, hem - 8);
                        // Adding 3 keeps the left operand of % from going negative, as C# would
                        // return -1 for -1 % 2. The tones then alternate between plain main and a
                        // 0.4 mix with the accent.
                        c.Outlined(petal, Tone.Mix(s.Main, acc, (i + 3) % 2 * 0.4f), Tone.Ink(s.Main), Line * 0.7f);
                    }
                    c.Outlined(LeafCollar(top), acc, accInk, Line * 0.7f);
                    break;
                }
            case DressStyle.Pajama:
                for (int i = 0; i < 3; i++) c.Outlined(Shape.Circle(0, top + 8 + i * 9, 2.2f), Color.white, Tone.Ink(s.Main), 0.8f);
                c.Outlined(Shape.Ellipse(-9, top + 2, 10, 5).Union(Shape.Ellipse(9, top + 2, 10, 5)), acc, accInk, Line * 0.6f);
                break;
            case DressStyle.Idol:
                {
                    // Scallops widen and rise with the flare. At 0.2 the outermost sits at x =
                    // 37.8, just inside the short skirt's half width of 39.6.
                    for (int i = -3; i <= 3; i++) c.Outlined(Shape.Circle(i * 10.5f * (1 + rig.Flare), hem - rig.Flare * 10, 5.5f), white, Tone.Ink(white), Line * 0.5f);
                    Bow(c, 0, top + 10, 13, acc);
                    c.Fill(Shape.Star(0, top + 10, 3.5f, 1.5f), Tone.Hex("FFE27A"));
                    break;
                }
        }
        if (s.Back == BackWear.FloatRing)
        {
            // The hole is centred 4 units above the ring's own centre, which makes the band 11
            // thick in front and only 3 at the back, as if seen from slightly above. The dress
            // stays visible through it.
            var ring = Shape.Ellipse(0, rig.HipY - 10, 40, 14).Subtract(Shape.Ellipse(0, rig.HipY - 14, 26, 7));
            c.Outlined(ring, s.BackTone, Tone.Ink(s.BackTone), Line);
            for (int i = -1; i <= 1; i += 2) c.Fill(Shape.Ellipse(i * 26, rig.HipY - 6, 8, 9).Intersect(ring), Color.white);
            c.Fill(Shape.Curve(-30, rig.HipY - 14, -20, rig.HipY - 20, -8, rig.HipY - 21, 2), Color.white.WithAlpha(0.7f));
        }
    }

    /// <summary>
    /// Two leaves mirrored about x = 0, each turned 20° around its own centre; the petal dress
    /// wears them as a collar.
    /// </summary>
    private static Shape LeafCollar(float top)
    {
        var l = Shape.Ellipse(-10, top + 4, 10, 5).Rotate(20, -10, top + 4);
        return l.Union(Shape.Ellipse(10, top + 4, 10, 5).Rotate(-20, 10, top + 4));
    }

    /// <summary>A ribbon bow centred on (x, y), <paramref name="w"/> across each loop.</summary>
    private static void Bow(PaintCanvas c, float x, float y, float w, Color tone)
    {
        var ink = Tone.Ink(tone);
        // Two triangles meet at the knot and are blended together. With the growth each loop
        // reaches 1.22w sideways, so a bow of w = 10 is about 24 wide before its outline.
        var loops = Shape.Polygon(new(x, y), new(x - w * 1.1f, y - w * 0.7f), new(x - w * 1.1f, y + w * 0.7f))
            .SmoothUnion(Shape.Polygon(new(x, y), new(x + w * 1.1f, y - w * 0.7f), new(x + w * 1.1f, y + w * 0.7f)), w * 0.2f)
            .Grow(w * 0.12f);
        var tails = Shape.Tapered(x - 1, y + 1, w * 0.25f, x - w * 0.6f, y + w * 1.2f, w * 0.2f).Union(Shape.Tapered(x + 1, y + 1, w * 0.25f, x + w * 0.6f, y + w * 1.2f, w * 0.2f));
        // Tails, loops, knot: each layer hides the joins of the one before, so the tails seem to
        // come out from behind the loops.
        c.Outlined(tails, Tone.Dark(tone, 0.08f), ink, Line * 0.6f);
        c.Outlined(loops, tone, ink, Line * 0.7f);
        c.Outlined(Shape.Circle(x, y, w * 0.32f), Tone.Light(tone, 0.15f), ink, Line * 0.6f);
    }
}
