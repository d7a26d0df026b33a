/*
 * Paints a character's hair in two layers, one for behind the head and one for over the face.
 * HairBack gathers a style's mass into a single shape and paints it, then adds tails, buns or
 * braids as separately outlined pieces on top. HairFront joins the cap, fringe and side locks and
 * paints them as one piece. Both measure from the rig's head position with y growing downward, and
 * later paint covers earlier paint, so the order of calls matters. The rig's Flow moves the back
 * hair, while the front does not read it.
 */
using Pudo.Engine;

namespace Pudo.Game.Looks;

public static partial class GirlPainter
{
    // Head ellipse half-sizes; the hair is laid around them.
    private const float HeadRx = 52, HeadRy = 47;

    /// <summary>The hair behind the head: the back mass and every tail, bun and braid.</summary>
    private static void HairBack(PaintCanvas c, GirlStyle s, Rig rig)
    {
        float hx = rig.HeadX, hy = rig.HeadY, flow = rig.Flow;
        var hair = s.HairColor;
        var ink = Tone.Ink(hair);
        // The starting mass has half-sizes of 58 by 53, which is 6 beyond the head's in both
        // directions. Shape operations hand back their result, so each step below has to assign it
        // to back again.
        Shape back = Shape.Ellipse(hx, hy - 4, HeadRx + 6, HeadRy + 6);
        // How far loose hair rises (jump) or droops (landing).
        float lift = flow * 26f, spread = flow * 10f;
        // This switch only builds up the mass. Painting waits until after it, so the joined parts
        // share one outline with no ink lines between them.
        switch (s.Hair)
        {
            case HairStyle.Bob:
                // The top edge stays put and the height shrinks, so at flow 1 the hem rises from
                // hy + 42 to hy + 34.2.
                back = back.Union(Shape.RoundRect(hx - 60, hy - 10, 120, 52 - lift * 0.3f, 24));
                break;
            case HairStyle.Pixie:
                back = back.Union(Shape.RoundRect(hx - 56, hy - 8, 112, 34, 18));
                break;
            case HairStyle.Long:
            case HairStyle.HimeLong:
            case HairStyle.Wavy:
                {
                    // Subtracting lift moves the hem up. At flow 1 Long and Wavy end at hy + 86
                    // instead of hy + 112, and the half-width below goes from 58 to 68.
                    float bottom = hy + (s.Hair == HairStyle.HimeLong ? 128 : 112) - lift;
                    float w = 58 + spread;
                    var mass = Shape.Polygon(
                        new(hx - 54, hy - 10), new(hx + 54, hy - 10),
                        new(hx + w + 4, bottom - 12), new(hx - w - 4, bottom - 12)).SmoothUnion(
                        Shape.RoundRect(hx - w - 2, bottom - 40, (w + 2) * 2, 40, 18), 10);
                    if (s.Hair == HairStyle.Wavy)
                        for (int i = 0; i < 4; i++)
                        {
                            // The bumps divide the stretch from hy + 18 to the hem into quarters,
                            // so they follow the lift. At rest they sit 18, 41.5, 65 and 88.5
                            // below hy. Their radius grows from 10 to 16, and the odd ones move 5
                            // inward on both sides to make the edge uneven.
                            float y = hy + 18 + i * (bottom - hy - 18) / 4f;
                            float k = 10 + i * 2;
                            mass = mass.Union(Shape.Circle(hx - w - 2 + (i % 2) * 5, y, k)).Union(Shape.Circle(hx + w + 2 - (i % 2) * 5, y, k));
                        }
                    back = back.SmoothUnion(mass, 8);
                    break;
                }
            case HairStyle.Curly:
                {
                    back = back.Grow(4);
                    for (int i = 0; i < 9; i++)
                    {
                        // Nine circles about 25 degrees apart run from the right side over the
                        // crown to the left. At rest i = 0 lands near hx + 56, hy + 13.5 and i = 4
                        // near hx - 2, hy - 42. Odd circles get a radius of 65 instead of 60, and
                        // just the two end circles respond to lift.
                        float a = MathF.PI * (0.95f + i * 0.14f);
                        float r = 60 + (i % 2) * 5;
                        back = back.Union(Shape.Circle(hx + MathF.Cos(a + MathF.PI) * r * 0.95f, hy + 6 - MathF.Sin(a + MathF.PI) * r * 0.8f - (i is 0 or 8 ? lift * 0.3f : 0), 20));
                    }
                    back = back.Union(Shape.Circle(hx - 58, hy + 46 - lift * 0.4f, 19)).Union(Shape.Circle(hx + 58, hy + 46 - lift * 0.4f, 19));
                    break;
                }
            case HairStyle.Buns:
                back = back.Union(Shape.RoundRect(hx - 58, hy - 10, 116, 44, 20));
                break;
            // TwinTails, Ponytail, SidePony and Braids land here for a short base mass and get
            // their loose parts from the second switch.
            default:
                back = back.Union(Shape.RoundRect(hx - 58, hy - 10, 116, 40, 20));
                break;
        }
        c.OutlinedGradient(back, Tone.Light(hair, 0.08f), Tone.Dark(hair, 0.12f), ink, Line);

        // Loose parts, each outlined on its own so they read as separate locks.
        switch (s.Hair)
        {
            case HairStyle.TwinTails:
                for (int side = -1; side <= 1; side += 2)
                {
                    // The root is fixed, the middle point moves by lift and the tip by 2.2 times
                    // lift, so the tail swings from its tie. At flow 1 the tip goes from hy + 92
                    // to hy + 34.8 and from 78 to 98 out from hx.
                    float ex = hx + side * (78 + spread * 2), ey = hy + 92 - lift * 2.2f;
                    var tail = Shape.TaperedCurve(hx + side * 44, hy - 30, hx + side * (96 + spread), hy + 10 - lift, ex, ey, 17, 7);
                    c.OutlinedGradient(tail, Tone.Light(hair, 0.1f), Tone.Dark(hair, 0.15f), ink, Line);
                    Shine(c, Shape.TaperedCurve(hx + side * 56, hy - 20, hx + side * (84 + spread), hy + 8 - lift, hx + side * (80 + spread), hy + 40 - lift * 1.4f, 3.5f, 1.5f));
                    Tie(c, hx + side * 46, hy - 30, s.HeadTone);
                }
                break;
            case HairStyle.Ponytail:
                {
                    var tail = Shape.TaperedCurve(hx + 40, hy - 44, hx + 100 + spread, hy - 20 - lift, hx + 70 + spread * 2, hy + 74 - lift * 2.4f, 18, 6);
                    c.OutlinedGradient(tail, Tone.Light(hair, 0.1f), Tone.Dark(hair, 0.15f), ink, Line);
                    // The tie goes on after the tail so that it covers the root.
                    Tie(c, hx + 42, hy - 44, s.HeadTone);
                    break;
                }
            case HairStyle.SidePony:
                {
                    var tail = Shape.TaperedCurve(hx - 48, hy - 8, hx - 82 - spread, hy + 30 - lift, hx - 62 - spread * 2, hy + 104 - lift * 2.4f, 17, 7);
                    c.OutlinedGradient(tail, Tone.Light(hair, 0.1f), Tone.Dark(hair, 0.15f), ink, Line);
                    Tie(c, hx - 50, hy - 6, s.HeadTone);
                    break;
                }
            case HairStyle.Buns:
                for (int side = -1; side <= 1; side += 2)
                {
                    var bun = Shape.Circle(hx + side * 38, hy - 46 - lift * 0.1f, 21);
                    c.OutlinedGradient(bun, Tone.Light(hair, 0.15f), Tone.Dark(hair, 0.05f), ink, Line);
                    c.Fill(Shape.Curve(hx + side * 38 - 12, hy - 50, hx + side * 38, hy - 64, hx + side * 38 + 12, hy - 52, 2.2f), Tone.Light(hair, 0.4f).WithAlpha(0.8f));
                    // Painted after the bun, this band spans hy - 31 to hy - 24 and hides the
                    // bun's lower edge, which is at hy - 25 at rest.
                    c.Outlined(Shape.RoundRect(hx + side * 38 - 13, hy - 31, 26, 7, 3.5f), s.HeadTone, Tone.Ink(s.HeadTone), Line * 0.7f);
                }
                break;
            case HairStyle.Braids:
                for (int side = -1; side <= 1; side += 2)
                {
                    float bx = hx + side * (50 + spread * 0.5f);
                    for (int i = 0; i < 5; i++)
                    {
                        float t = i / 4f;
                        // t runs from 0 at the top link to 1 at the fifth, so the top stays fixed
                        // and the end moves furthest. At rest the centres are 19 apart and the
                        // links 24 tall, an overlap of 5; at flow 1 the spacing closes to 8.6.
                        float x = bx + side * (4 + t * 6 + spread * t), y = hy + 10 + i * 19 - lift * t * 1.6f;
                        c.Outlined(Shape.Ellipse(x, y, 12 - t * 2, 12), Tone.Mix(hair, Tone.Light(hair, 0.15f), i % 2), ink, Line * 0.85f);
                    }
                    // Repeats the position of the last link (i = 4, t = 1) so that the tie and
                    // tuft stay attached. A change to the link formula or count has to be made
                    // here too.
                    float tx = bx + side * (10 + spread), ty = hy + 10 + 4 * 19 - lift * 1.6f;
                    Tie(c, tx, ty + 9, s.HeadTone);
                    c.Outlined(Shape.Tapered(tx, ty + 12, 6, tx, ty + 26, 2), hair, ink, Line * 0.8f);
                }
                break;
        }
    }

    /// <summary>The hair over the face: the cap, the fringe in its style and the side locks.</summary>
    private static void HairFront(PaintCanvas c, GirlStyle s, Rig rig)
    {
        float hx = rig.HeadX, hy = rig.HeadY;
        var hair = s.HairColor;
        var ink = Tone.Ink(hair);
        // Cutting the ellipse at hy - 14 leaves the face below it free. Its top is at hy - 58, the
        // same height HeadPiece measures hats from.
        var cap = Shape.Ellipse(hx, hy - 8, HeadRx + 5, HeadRy + 3).Above(hy - 14);
        Shape fringe;
        switch (s.Fringe)
        {
            case FringeStyle.Straight:
                fringe = Shape.RoundRect(hx - 48, hy - 44, 96, 38, 8);
                break;
            case FringeStyle.Swept:
                // The lower edge slopes from hy - 24 on the right to hy - 2 on the left.
                fringe = Shape.Polygon(new(hx - 54, hy - 40), new(hx + 54, hy - 42), new(hx + 50, hy - 24), new(hx - 10, hy - 12), new(hx - 46, hy - 2));
                break;
            case FringeStyle.Parted:
                fringe = Shape.TaperedCurve(hx - 2, hy - 46, hx - 34, hy - 30, hx - 52, hy + 2, 14, 4)
                    .Union(Shape.TaperedCurve(hx + 2, hy - 46, hx + 34, hy - 30, hx + 52, hy + 2, 14, 4));
                break;
            default:
                // The three ellipses end at hy - 8, hy - 4 and hy - 10, which gives a scalloped
                // edge, and the bar fills the gaps between their tops.
                fringe = Shape.Ellipse(hx - 30, hy - 26, 18, 18).Union(Shape.Ellipse(hx - 2, hy - 24, 17, 20))
                    .Union(Shape.Ellipse(hx + 27, hy - 27, 19, 17)).Union(Shape.RoundRect(hx - 50, hy - 46, 100, 22, 8));
                break;
        }
        var front = cap.Union(fringe);
        // Side locks frame the cheeks (long and straight for the princess cut).
        bool hime = s.Hair == HairStyle.HimeLong;
        for (int side = -1; side <= 1; side += 2)
        {
            // The straight locks run from hy - 20 to hy + 42. The others curve back in to a tip at
            // hy + 32, or hy + 16 for the short Pixie cut.
            var lockShape = hime
                ? Shape.RoundRect(hx + side * 47 - 9, hy - 20, 18, 62, 6)
                : Shape.TaperedCurve(hx + side * 50, hy - 22, hx + side * 56, hy + 6, hx + side * 44, hy + (s.Hair == HairStyle.Pixie ? 16 : 32), 10, 3);
            front = front.Union(lockShape);
        }
        c.OutlinedGradient(front, Tone.Light(hair, 0.12f), hair, ink, Line);
        // Strand lines and the shine band across the crown.
        c.Fill(Shape.Curve(hx - 16, hy - 52, hx - 20, hy - 30, hx - 24, hy - 16, 1.2f), ink.WithAlpha(0.45f));
        c.Fill(Shape.Curve(hx + 14, hy - 52, hx + 18, hy - 32, hx + 22, hy - 18, 1.2f), ink.WithAlpha(0.45f));
        Shine(c, Shape.Curve(hx - 34, hy - 38, hx - 8, hy - 54, hx + 22, hy - 44, 3.2f));
    }

    private static void Shine(PaintCanvas c, Shape s) => c.Fill(s, Color.white.WithAlpha(0.55f), 1.2f);

    /// <summary>A hair tie: a little bobble in the head-piece colour.</summary>
    private static void Tie(PaintCanvas c, float x, float y, Color tone)
    {
        c.Outlined(Shape.Circle(x, y, 7.5f), tone, Tone.Ink(tone), Line * 0.8f);
        // The highlight sits up and to the left. Its far edge is about 5.5 from the centre, inside
        // the bobble's radius of 7.5.
        c.Fill(Shape.Circle(x - 2.2f, y - 2.4f, 2.2f), Color.white.WithAlpha(0.8f));
    }
}
