/*
 * Paints what a character wears on the back and head, in three passes at different depths.
 * BackPieces draws wings or a cape around the body's centre line at x = 0, EarsAndHood draws hoods
 * and animal ears meant to sit behind the head, and HeadPiece draws what goes over the hair. The
 * passes share no state: each reads the style for the kind and colours and the rig for the
 * position, and paints straight onto the canvas. Ear styles are split between two passes, with the
 * ears in EarsAndHood and a small bow in HeadPiece. Within a piece, later paint covers earlier
 * paint, and y grows downward.
 */
using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.Looks;

public static partial class GirlPainter
{
    /// <summary>Wings and capes, behind everything else.</summary>
    private static void BackPieces(PaintCanvas c, GirlStyle s, Rig rig)
    {
        // Wings attach 8 below the shoulder line. Their x values are plain offsets from 0 because
        // they follow the body, not the head. A Back value without a case below paints nothing.
        float y = rig.ShoulderY + 8, flow = rig.Flow;
        var tone = s.BackTone;
        var ink = Tone.Ink(tone);
        switch (s.Back)
        {
            case BackWear.AngelWings:
                for (int side = -1; side <= 1; side += 2)
                {
                    // Rows of feathers fanning out, raised in the air.
                    float raise = flow * 16;
                    Shape? wing = null;
                    for (int i = 0; i < 5; i++)
                    {
                        // Angles are in degrees until the conversion, and negative ones point up,
                        // so subtracting raise lifts the wing by 16 degrees at flow 1. At rest the
                        // first feather points to -40 degrees with length 62 and the fifth to 48
                        // degrees with length 34.
                        float a = (-40 + i * 22 - raise) * MathF.PI / 180f;
                        float len = 62 - i * 7;
                        // Mirroring is done by multiplying x by side, while y is shared by both
                        // wings. The 0.8 flattens the fan: at rest the first tip is about 61.5 out
                        // and 32 above y.
                        float ex = side * (14 + MathF.Cos(a) * len), ey = y + MathF.Sin(a) * len * 0.8f;
                        var f = Shape.Tapered(side * 12, y, 9, ex, ey, 13 - i);
                        // The first feather starts the wing and the rest blend into it, so one
                        // outline surrounds the whole fan. The loop runs five times, which is why
                        // wing cannot be null when it is painted.
                        wing = wing == null ? f : wing.SmoothUnion(f, 6);
                    }
                    c.OutlinedGradient(wing!, Color.white, Tone.Light(tone, 0.3f), Tone.Ink(Tone.Light(tone, 0.3f)), Line);
                    for (int i = 0; i < 3; i++)
                    {
                        // The feather lines use the same raise as the feathers, so they turn with
                        // the wing. At rest they point to -22, 2 and 26 degrees.
                        float a = (-22 + i * 24 - raise) * MathF.PI / 180f;
                        c.Fill(Shape.Curve(side * 20, y, side * (26 + MathF.Cos(a) * 20), y + MathF.Sin(a) * 16, side * (18 + MathF.Cos(a) * 38), y + MathF.Sin(a) * 30, 1.2f), Tone.Ink(tone).WithAlpha(0.35f));
                    }
                }
                break;
            case BackWear.FairyWings:
                for (int side = -1; side <= 1; side += 2)
                {
                    float raise = flow * 10;
                    // Multiplying the angle by side mirrors the tilt as well as the position. At
                    // flow 1 the upper wing rises by 10 and the lower one by 5.
                    var upper = Shape.Ellipse(side * 40, y - 22 - raise, 28, 20).Rotate(side * -30, side * 40, y - 22 - raise);
                    var lower = Shape.Ellipse(side * 32, y + 18 - raise * 0.5f, 18, 14).Rotate(side * 25, side * 32, y + 18);
                    c.Outlined(upper.Union(lower), tone.WithAlpha(0.7f), ink, Line * 0.8f);
                    c.Fill(Shape.Ellipse(side * 44, y - 26 - raise, 10, 6).Rotate(side * -30, side * 44, y - 26 - raise), Color.white.WithAlpha(0.6f));
                }
                break;
            case BackWear.BatWings:
                for (int side = -1; side <= 1; side += 2)
                {
                    float raise = flow * 14;
                    // The points next to the body stay fixed, the outer top corners take the full
                    // raise and the outer lower corner half of it, so the wing flaps from its
                    // root. The lower edge alternates between high and low points to make the
                    // scallops.
                    var wing = Shape.Polygon(
                        new(side * 12, y - 6), new(side * 46, y - 34 - raise), new(side * 74, y - 20 - raise),
                        new(side * 66, y + 6 - raise * 0.5f), new(side * 50, y), new(side * 40, y + 12), new(side * 26, y + 6), new(side * 14, y + 12));
                    c.Outlined(wing.Grow(1.5f), tone, ink, Line);
                    // The strut ends 2 below the wing's top corner and uses the same raise. If one
                    // is moved without the other, the strut leaves the edge.
                    c.Fill(Shape.Capsule(side * 14, y - 4, side * 46, y - 32 - raise, 1.3f), Tone.Light(tone, 0.2f));
                }
                break;
            case BackWear.Cape:
                {
                    // The hem is set from Drop and flow, not from the shoulder height. Flow 1
                    // pulls it up by 30 while w spreads from 40 to 64, so the cape billows out.
                    float hem = -14 + rig.Drop * 0.3f - flow * 30;
                    float w = 40 + flow * 24;
                    var cape = Shape.Polygon(new(-22, rig.ShoulderY - 2), new(22, rig.ShoulderY - 2), new(w, hem), new(0, hem + 6), new(-w, hem));
                    c.Outlined(cape.SmoothUnion(Shape.Ellipse(0, hem, w, 7), 4), tone, ink, Line);
                    // The darker panel is inset from the cape's sides and hem, so a border of the
                    // plain tone stays visible around it. It must come after the outlined cape or
                    // it would be covered.
                    c.Fill(Shape.Polygon(new(-18, rig.ShoulderY), new(18, rig.ShoulderY), new(w - 8, hem - 2), new(-w + 8, hem - 2)).Grow(-2), Tone.Dark(tone, 0.18f));
                    break;
                }
        }
    }

    /// <summary>Animal ears and hoods: behind the head, so only their tops show.</summary>
    private static void EarsAndHood(PaintCanvas c, GirlStyle s, Rig rig)
    {
        float hx = rig.HeadX, hy = rig.HeadY;
        var tone = s.HeadTone;
        var ink = Tone.Ink(tone);
        var inner = Tone.Hex("FFB8C8");
        // The two dress checks come before the head switch, so ears are painted over a hood when a
        // style has both.
        if (s.Dress == DressStyle.Hoodie)
            c.Outlined(Shape.Ellipse(0, rig.ShoulderY + 2, 36, 12), Tone.Dark(s.Main, 0.08f), Tone.Ink(s.Main), Line);
        if (s.Dress == DressStyle.Onesie)
        {
            // The hood's half-sizes are 66 by 61 around the same centre as the base ellipse in
            // HairBack, which leaves it 8 wider and taller on each side than that ellipse.
            var hood = Shape.Ellipse(hx, hy - 4, HeadRx + 14, HeadRy + 14);
            c.OutlinedGradient(hood, Tone.Light(s.Main, 0.08f), s.Main, Tone.Ink(s.Main), Line);
        }
        switch (s.Head)
        {
            case HeadWear.CatEars:
                for (int side = -1; side <= 1; side += 2)
                {
                    // The outer triangle peaks at hy - 84 and the inner one at hy - 72, which
                    // leaves a rim of the ear's own tone around the pink.
                    var ear = Shape.Polygon(new(hx + side * 20, hy - 46), new(hx + side * 52, hy - 28), new(hx + side * 48, hy - 84)).Grow(3);
                    c.Outlined(ear, tone, ink, Line);
                    c.Fill(Shape.Polygon(new(hx + side * 28, hy - 46), new(hx + side * 46, hy - 36), new(hx + side * 45, hy - 72)), inner);
                }
                break;
            case HeadWear.BunnyEars:
                for (int side = -1; side <= 1; side += 2)
                {
                    // Lean shifts the ear outward by 10 at rest and 14 at flow 1. The ear and its
                    // pink inside then turn about the same base point at hy - 50, so they stay
                    // lined up; the pivot has to be the same in both calls.
                    float lean = side * (10 + rig.Flow * 4);
                    var ear = Shape.Ellipse(hx + side * 20 + lean, hy - 92, 13, 42).Rotate(side * 10, hx + side * 20, hy - 50);
                    c.Outlined(ear, tone, ink, Line);
                    c.Fill(Shape.Ellipse(hx + side * 20 + lean, hy - 90, 6, 32).Rotate(side * 10, hx + side * 20, hy - 50), inner);
                }
                break;
            case HeadWear.BearEars:
            case HeadWear.PandaEars:
                {
                    // Panda ears ignore the style's head tone and use fixed dark colours, while
                    // bear ears derive both of theirs from it.
                    var earTone = s.Head == HeadWear.PandaEars ? Tone.Hex("3B3440") : tone;
                    for (int side = -1; side <= 1; side += 2)
                    {
                        c.Outlined(Shape.Circle(hx + side * 42, hy - 50, 17), earTone, Tone.Ink(earTone), Line);
                        c.Fill(Shape.Circle(hx + side * 42, hy - 50, 9), s.Head == HeadWear.PandaEars ? Tone.Hex("6A5F70") : Tone.Light(earTone, 0.35f));
                    }
                    break;
                }
        }
    }

    /// <summary>Hats, bows, crowns and clips, over the hair.</summary>
    private static void HeadPiece(PaintCanvas c, GirlStyle s, Rig rig)
    {
        // hy - 58 is the top of the hair cap in HairFront (centre hy - 8, half-height 50). Most
        // pieces below measure from it, so a change to that cap would leave them floating or sunk
        // in.
        float hx = rig.HeadX, hy = rig.HeadY, top = hy - 58;
        var tone = s.HeadTone;
        var ink = Tone.Ink(tone);
        var gold = Tone.Hex("FFD66B");
        var goldInk = Tone.Hex("B5832E");
        switch (s.Head)
        {
            case HeadWear.Ribbon:
                Bow(c, hx + 30, top + 10, 12, tone);
                break;
            case HeadWear.BigBow:
                Bow(c, hx, top - 2, 22, tone);
                break;
            case HeadWear.Tiara:
                {
                    // The band and the raised point are joined first to share one outline. The
                    // gems are painted afterwards to lie on the gold.
                    var band = Shape.Curve(hx - 34, top + 14, hx, top - 2, hx + 34, top + 14, 3.2f);
                    var points = Shape.Polygon(new(hx - 14, top + 6), new(hx, top - 18), new(hx + 14, top + 6));
                    c.Outlined(band.Union(points.Grow(1)), gold, goldInk, Line * 0.7f);
                    c.Fill(Shape.Circle(hx, top - 2, 4.2f), tone);
                    c.Fill(Shape.Circle(hx - 22, top + 8, 2.6f).Union(Shape.Circle(hx + 22, top + 8, 2.6f)), Tone.Light(tone, 0.3f));
                    break;
                }
            case HeadWear.Crown:
                {
                    var crown = Shape.Polygon(new(hx - 26, top + 8), new(hx - 30, top - 22), new(hx - 14, top - 8), new(hx, top - 28), new(hx + 14, top - 8), new(hx + 30, top - 22), new(hx + 26, top + 8));
                    c.Outlined(crown.Grow(1.5f), gold, goldInk, Line);
                    c.Fill(Shape.RoundRect(hx - 26, top + 1, 52, 6, 2), Tone.Dark(gold, 0.1f));
                    c.Fill(Shape.Circle(hx, top - 6, 4.5f), tone);
                    // The pearls repeat the coordinates of the polygon's three upper tips and must
                    // move with them.
                    c.Fill(Shape.Circle(hx - 30, top - 22, 3.2f).Union(Shape.Circle(hx + 30, top - 22, 3.2f)).Union(Shape.Circle(hx, top - 28, 3.2f)), Color.white);
                    break;
                }
            case HeadWear.WitchHat:
                {
                    var brim = Shape.Ellipse(hx, top + 12, 66, 12);
                    // The cone's last point lies at hx + 48, beyond its base, which bends the tip
                    // to the right. The smooth union then rounds the corner where cone meets brim.
                    var cone = Shape.Polygon(new(hx - 34, top + 10), new(hx + 34, top + 10), new(hx + 26, top - 36), new(hx + 48, top - 60));
                    c.Outlined(cone.SmoothUnion(brim, 4), tone, ink, Line);
                    c.Fill(Shape.RoundRect(hx - 33, top - 2, 64, 9, 2), s.Accent);
                    c.Outlined(Shape.Star(hx + 20, top - 16, 7, 3), gold, goldInk, 1f);
                    break;
                }
            case HeadWear.SantaHat:
            case HeadWear.Nightcap:
                {
                    // The tip rises with flow, from top + 6 at rest to top - 16 at flow 1. The
                    // pompom is painted at this same point, so it stays on the end.
                    float tipX = hx + 58, tipY = top + 6 - rig.Flow * 22;
                    var cap = Shape.Polygon(new(hx - 46, top + 14), new(hx + 46, top + 14), new(hx + 30, top - 18), new(tipX, tipY)).SmoothUnion(Shape.Ellipse(hx, top + 2, 44, 22).Above(top + 14), 6);
                    c.Outlined(cap, tone, ink, Line);
                    var trim = s.Head == HeadWear.SantaHat ? Color.white : Tone.Light(tone, 0.5f);
                    // The trim runs from top + 6 to top + 21 and covers the cap's cut edge at top
                    // + 14, so it has to be painted after the cap.
                    c.Outlined(Shape.RoundRect(hx - 50, top + 6, 100, 15, 7.5f), trim, Tone.Ink(trim), Line * 0.8f);
                    c.Outlined(Shape.Circle(tipX, tipY, 10), trim, Tone.Ink(trim), Line * 0.8f);
                    if (s.Head == HeadWear.Nightcap) c.Fill(Shape.Star(hx - 6, top - 4, 6, 2.5f).Union(Shape.Star(hx + 24, top - 10, 4.5f, 2)), Tone.Hex("FFF3A8"));
                    break;
                }
            case HeadWear.StrawHat:
                {
                    var brim = Shape.Ellipse(hx, top + 14, 76, 15);
                    var crown = Shape.Ellipse(hx, top - 2, 38, 24).Above(top + 12);
                    c.Outlined(brim.Union(crown), Tone.Hex("F6D98A"), Tone.Hex("B58A3E"), Line);
                    // The band is a plain rectangle as wide as the crown. Intersecting it with the
                    // crown, grown by 1, trims its corners to the curved sides.
                    c.Fill(Shape.RoundRect(hx - 38, top + 2, 76, 9, 2).Intersect(crown.Grow(1)), tone);
                    c.Fill(Flower(hx + 30, top + 4, 6), Tone.Light(s.Accent, 0.3f));
                    for (int i = -2; i <= 2; i++) c.Fill(Shape.Curve(hx + i * 28 - 8, top + 18, hx + i * 28, top + 21, hx + i * 28 + 8, top + 18, 0.9f), Tone.Hex("C9A25A"));
                    break;
                }
            case HeadWear.FlowerCrown:
                for (int i = -3; i <= 3; i++)
                {
                    // Seven places spread along an arc, about 0.36 radians apart. The middle one
                    // sits at hx, top + 4 and the outermost about 46 to each side at top + 10.
                    float a = i * 0.36f;
                    float x = hx + MathF.Sin(a) * 52, y = top + 16 - MathF.Cos(a) * 12;
                    // Odd places are leaves and even ones flowers. The test is against 0 because
                    // -3 % 2 is -1 in C#, so comparing with 1 would miss the leaves on the left.
                    if (i % 2 != 0) c.Outlined(Shape.Ellipse(x, y + 2, 8, 4.5f).Rotate(i * 20, x, y), Tone.Hex("8FD08A"), Tone.Hex("4E8A4A"), 1f);
                    else
                    {
                        var tone2 = i == 0 ? tone : Tone.Mix(tone, Color.white, 0.4f);
                        c.Outlined(Flower(x, y, 6.5f), tone2, Tone.Ink(tone2), 1.1f);
                        c.Fill(Shape.Circle(x, y, 3), Tone.Hex("FFE27A"));
                    }
                }
                break;
            case HeadWear.Halo:
                {
                    var ring = Shape.Ellipse(hx, top - 18, 30, 8).Rim(5);
                    // The glow is a widened, translucent copy of the ring and goes down first so
                    // that the ring stays crisp on top.
                    c.Fill(ring.Grow(3), Tone.Hex("FFF6C8").WithAlpha(0.45f), 3);
                    c.Outlined(ring, Tone.Hex("FFE88A"), Tone.Hex("D8A94A"), 1.2f);
                    break;
                }
            case HeadWear.Beret:
                {
                    var beret = Shape.Ellipse(hx - 8, top + 2, 52, 20).Rotate(-8, hx, top);
                    c.OutlinedGradient(beret, Tone.Light(tone, 0.1f), tone, ink, Line);
                    c.Outlined(Shape.Capsule(hx - 10, top - 18, hx - 8, top - 24, 3), tone, ink, 1f);
                    break;
                }
            case HeadWear.Headphones:
                {
                    var band = Shape.Curve(hx - 56, hy - 4, hx, top - 34, hx + 56, hy - 4, 5);
                    c.Outlined(band, tone, ink, Line);
                    for (int side = -1; side <= 1; side += 2)
                    {
                        // The cups are painted after the band and hide its ends at hx - 56 and hx
                        // + 56. These pieces measure from hy because they sit at ear height.
                        c.Outlined(Shape.RoundRect(hx + side * 58 - 11, hy - 18, 22, 34, 10), tone, ink, Line);
                        c.Fill(Shape.RoundRect(hx + side * 58 - 5, hy - 12, 10, 22, 5), s.Accent);
                    }
                    break;
                }
            case HeadWear.Kanzashi:
                {
                    float x = hx + 36, y = top + 12;
                    c.Fill(Shape.Capsule(x - 6, y + 6, x + 18, y - 18, 1.6f), gold);
                    c.Outlined(Flower(x, y, 8), tone, ink, 1.2f);
                    c.Fill(Shape.Circle(x, y, 3.2f), gold);
                    // The three hanging strands start at the same height and grow by 4 each, with
                    // drops of 14, 18 and 22. They are painted over the flower, from which they
                    // hang.
                    for (int i = 0; i < 3; i++) c.Fill(Shape.Capsule(x + 4 + i * 4, y + 6, x + 6 + i * 4, y + 20 + i * 4, 1), gold);
                    c.Outlined(Flower(x - 16, y + 8, 5), Tone.Light(tone, 0.4f), ink, 1f);
                    break;
                }
            case HeadWear.Cap:
                {
                    // The dome is cut flat at top + 14, and the peak is centred on that line and
                    // shifted 28 to the right, so the two join into one side-facing cap.
                    var dome = Shape.Ellipse(hx, top + 10, 50, 28).Above(top + 14);
                    var peak = Shape.Ellipse(hx + 28, top + 14, 40, 8);
                    c.Outlined(dome.Union(peak), tone, ink, Line);
                    c.Fill(Shape.Circle(hx, top - 16, 3.5f), s.Accent);
                    c.Outlined(Shape.Star(hx - 6, top + 2, 8, 3.5f), Color.white, Tone.Ink(Color.white), 0.8f);
                    break;
                }
            case HeadWear.Headband:
                c.Outlined(Shape.Curve(hx - 50, top + 28, hx, top - 4, hx + 50, top + 28, 4.2f), tone, ink, Line * 0.8f);
                c.Fill(Shape.Heart(hx - 28, top + 12, 12), s.Accent);
                break;
            case HeadWear.Horns:
                for (int side = -1; side <= 1; side += 2)
                {
                    // The middle point is further out (40) than the root (26) or the tip (32), so
                    // the horns bow outward and curl back in while narrowing from 8 to 2.
                    var horn = Shape.TaperedCurve(hx + side * 26, top + 14, hx + side * 40, top - 4, hx + side * 32, top - 22, 8, 2);
                    c.Outlined(horn, tone, ink, Line);
                }
                break;
            case HeadWear.Helmet:
                {
                    var bubble = Shape.Circle(hx, hy - 2, 74);
                    // The low alpha keeps the face visible through the bubble. The rim, the
                    // reflection and the collar follow in that order, so the collar covers the
                    // bubble's lower part.
                    c.Fill(bubble, Tone.Hex("CFEFFF").WithAlpha(0.22f));
                    c.Fill(bubble.Rim(4), Tone.Hex("EAF6FF").WithAlpha(0.85f));
                    c.Fill(Shape.Curve(hx - 52, hy - 34, hx - 40, hy - 60, hx - 14, hy - 68, 4), Color.white.WithAlpha(0.75f));
                    c.Outlined(Shape.RoundRect(hx - 46, hy + 56, 92, 12, 6), Tone.Hex("DDE3EE"), Tone.Hex("7A8699"), Line * 0.8f);
                    break;
                }
            case HeadWear.CowboyHat:
                {
                    var brim = Shape.Curve(hx - 72, top + 4, hx, top + 24, hx + 72, top + 4, 6);
                    // The subtracted circle reaches down to top - 22, which is 2 below the crown's
                    // top edge, and leaves a shallow dent in the middle.
                    var crown = Shape.RoundRect(hx - 30, top - 24, 60, 38, 14).Subtract(Shape.Circle(hx, top - 32, 10));
                    c.Outlined(brim.Union(crown), tone, ink, Line);
                    c.Fill(Shape.RoundRect(hx - 30, top + 2, 60, 7, 2), s.Accent);
                    break;
                }
            case HeadWear.PirateHat:
                {
                    var hat = Shape.Polygon(new(hx - 64, top + 12), new(hx - 30, top - 20), new(hx, top - 28), new(hx + 30, top - 20), new(hx + 64, top + 12), new(hx, top + 8)).Grow(2);
                    c.Outlined(hat, tone, ink, Line);
                    c.Fill(Shape.Curve(hx - 58, top + 8, hx, top + 2, hx + 58, top + 8, 2), gold);
                    c.Fill(Shape.Circle(hx, top - 8, 7), Color.white);
                    // The eyes take the hat's own tone, so they look like holes in the white
                    // skull.
                    c.Fill(Shape.Circle(hx - 2.5f, top - 9, 1.6f).Union(Shape.Circle(hx + 2.5f, top - 9, 1.6f)), tone);
                    break;
                }
            case HeadWear.Leaf:
                {
                    var leaf = Shape.Ellipse(hx + 10, top - 10, 20, 9).Rotate(-30, hx + 10, top - 10);
                    c.Outlined(leaf, tone, ink, Line * 0.9f);
                    c.Fill(Shape.Curve(hx - 6, top + 2, hx + 8, top - 8, hx + 24, top - 20, 1.1f), ink);
                    c.Fill(Shape.Capsule(hx - 4, top + 6, hx - 2, top - 2, 2), Tone.Hex("7A5A3A"));
                    break;
                }
            case HeadWear.StarClip:
                c.Outlined(Shape.Star(hx + 34, top + 16, 12, 5.5f), tone, ink, Line * 0.9f);
                c.Fill(Shape.Circle(hx + 30, top + 12, 2.5f), Color.white.WithAlpha(0.8f));
                c.Outlined(Shape.Star(hx - 36, top + 20, 7, 3.2f), Tone.Light(tone, 0.3f), ink, Line * 0.7f);
                break;
            case HeadWear.ChefHat:
                {
                    // Puffs and band are blended into one shape so that no ink line crosses
                    // between them. The thin line near the bottom is painted afterwards to mark
                    // the band again.
                    var puff = Shape.Circle(hx - 22, top - 14, 20).Union(Shape.Circle(hx, top - 24, 24)).Union(Shape.Circle(hx + 22, top - 14, 20));
                    var band = Shape.RoundRect(hx - 36, top - 6, 72, 22, 6);
                    c.Outlined(puff.SmoothUnion(band, 6), Color.white, Tone.Hex("A89CA8"), Line);
                    c.Fill(Shape.Capsule(hx - 30, top + 8, hx + 30, top + 8, 1), Tone.Hex("D8D0DA"));
                    break;
                }
            case HeadWear.CatEars:
            case HeadWear.BunnyEars:
            case HeadWear.BearEars:
            case HeadWear.PandaEars:
                // The ears stand behind the head; a little bow sits at their base.
                Bow(c, hx + 34, top + 16, 7, s.Accent);
                break;
        }
    }
}
