/*
 * Builds the picture of one pet in one pose from Shape geometry. PaintPose makes the canvas and
 * hands it to Paint, which fixes the body centre cy and half-height r and passes them on, so
 * Behind and Front place their parts relative to the body and FaceOf follows cy too. Later paint
 * covers earlier paint, so the order of calls is the stacking order: back parts, feet, body,
 * markings, top parts, face. No state is kept between calls; the canvas is what the steps share.
 */
using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.Looks;

public enum PetKind { None, Dog, Cat, Chick, Bunny, Penguin, Dragon, Hamster, Panda }

public enum PetPose { Stand, Blink, Hop }

/// <summary>What a pet is and its colours.</summary>
public sealed record PetStyle(string Prefab, PetKind Kind, Color Main, Color Accent, Color Belly);

/// <summary>
/// Paints the pets: round chibi creatures about a unit tall, each its own animal, in three
/// poses. Design units are hundredths of a world unit, y down, (0, 0) at the feet.
/// </summary>
public static class PetPainter
{
    public const float Scale = 1.28f;
    /// <summary>
    /// Each pose has to fit in these bounds. The tallest case is the bunny's ears in Hop, whose
    /// tops come to about y = -159 before the outline; the dragon's wings reach x = ±72.
    /// </summary>
    public const float X0 = -84, Y0 = -168, X1 = 84, Y1 = 8;
    private const float L = 2.8f;

    /// <summary>
    /// The pose's enum name becomes part of the sprite name, as in "Pets/Pet_002/Hop", so renaming
    /// a PetPose value renames sprites. The 0.01 turns hundredths into world units.
    /// </summary>
    public static Sprite PaintPose(PetStyle s, PetPose pose, float scale = Scale)
    {
        var c = PaintCanvas.For(X0, Y0, X1, Y1, scale);
        Paint(c, s, pose);
        return c.ToSprite("Pets/" + s.Prefab + "/" + pose, 0.01f, 0, 0);
    }

    /// <summary>
    /// Stand and Blink differ in the eyes alone, because everything else tests only for Hop. A new
    /// pose would therefore look like Stand until tests for it are added.
    /// </summary>
    public static void Paint(PaintCanvas c, PetStyle s, PetPose pose)
    {
        // The pose is dropped here, so all three poses of this kind give the same picture.
        if (s.Kind == PetKind.None) { NoPet(c); return; }
        float lift = pose == PetPose.Hop ? 8 : 0;
        // With y pointing down, subtracting the lift raises the pet. Standing, cy is -50 and the
        // lower body ellipse ends at -50 + 24 + 26 = 0, the ground line; in Hop cy is -58 and the
        // body ends at -8.
        float cy = -50 - lift, r = 44;
        var m = s.Main; var a = s.Accent; var b = s.Belly;
        var ink = Tone.Ink(m);
        Behind(c, s, cy, r, pose);
        // Feet, then the round body-and-head in one.
        for (int side = -1; side <= 1; side += 2)
        {
            // The feet take only 0.3 of the lift, 2.4 units against the body's 8, so more of them
            // shows below the body in a hop. Being painted first, their upper parts stay hidden
            // behind it.
            var foot = s.Kind is PetKind.Chick or PetKind.Penguin
                ? Shape.Ellipse(side * 16, -6 - lift * 0.3f, 13, 6)
                : Shape.Ellipse(side * 20, -8 - lift * 0.3f, 13, 9);
            // Chick, penguin and panda feet have fixed colours, so a change to the style's colours
            // does not reach them.
            var footTone = s.Kind is PetKind.Chick or PetKind.Penguin ? Tone.Hex("FFB04A") : s.Kind == PetKind.Panda ? Tone.Hex("3B3440") : Tone.Dark(m, 0.06f);
            c.Outlined(foot, footTone, Tone.Ink(footTone), L);
        }
        // A wide ellipse for the head melts into a lower, narrower one for the belly; the seam of
        // 10 rounds away the notch where they meet.
        var body = Shape.Ellipse(0, cy, r + 4, r).SmoothUnion(Shape.Ellipse(0, cy + 24, r - 4, 26), 10);
        c.OutlinedGradient(body, Tone.Light(m, 0.1f), Tone.Dark(m, 0.05f), ink, L);
        // The penguin's patch runs from cy - 26 down to the body's bottom at cy + 50, while the
        // others get a small one low down. Intersecting with the body stops either from spilling
        // over the outline.
        if (s.Kind is PetKind.Penguin)
            c.Fill(Shape.Ellipse(0, cy + 12, r - 10, r - 6).Intersect(body), b);
        else
            c.Fill(Shape.Ellipse(0, cy + 30, 26, 18).Intersect(body), b);
        // The patch centres lie 34 apart, the same number FaceOf passes for the eyes, so move both
        // together. Using side in the angle as well as the centre makes the two tilts mirror each
        // other.
        if (s.Kind == PetKind.Panda)
            for (int side = -1; side <= 1; side += 2) c.Fill(Shape.Ellipse(side * 17, cy - 2, 13, 11).Rotate(side * -25, side * 17, cy - 2), Tone.Hex("3B3440"));
        // One side only: the patch sits right of centre, while Front gives the accent colour to
        // the left ear.
        if (s.Kind == PetKind.Dog) c.Fill(Shape.Ellipse(16, cy - 14, 14, 12), a);
        if (s.Kind == PetKind.Cat) for (int i = -1; i <= 1; i++) c.Fill(Shape.Capsule(i * 12, cy - r + 4, i * 10, cy - r + 16, 2.6f), Tone.Dark(m, 0.15f));
        c.Fill(Shape.Ellipse(-18, cy - 26, 12, 6).Rotate(-20, -18, cy - 26), Color.white.WithAlpha(0.55f));
        // The face must come last, because the penguin's pale face patch is painted in Front and
        // would cover the eyes.
        Front(c, s, cy, r, pose);
        FaceOf(c, s, cy, pose);
    }

    /// <summary>Tails, wings and back ears, behind the body.</summary>
    private static void Behind(PaintCanvas c, PetStyle s, float cy, float r, PetPose pose)
    {
        var m = s.Main; var a = s.Accent;
        var ink = Tone.Ink(m);
        // Negative is up, so the tip of the dog's or cat's tail rises 10 units in a hop, on top of
        // the body's own lift.
        float wag = pose == PetPose.Hop ? -10 : 0;
        // Hamster and panda have no case because nothing of theirs shows behind the body.
        switch (s.Kind)
        {
            case PetKind.Dog:
                c.Outlined(Shape.TaperedCurve(34, cy + 24, 58, cy + 10, 56, cy - 14 + wag, 9, 5), m, ink, L);
                break;
            case PetKind.Cat:
                c.Outlined(Shape.TaperedCurve(32, cy + 28, 70, cy + 20, 58, cy - 16 + wag, 7, 6), m, ink, L);
                break;
            case PetKind.Bunny:
                c.Outlined(Shape.Circle(40, cy + 26, 11), Color.white, Tone.Ink(Color.white), L);
                for (int side = -1; side <= 1; side += 2)
                {
                    // The ear turns about a point at the crown, and its lower end is hidden by the
                    // body painted afterwards. The inner ear below repeats the same pivot, angle
                    // and hop offset; change one without the other and it slides off centre.
                    var ear = Shape.Ellipse(side * 18, cy - r - 22 - (pose == PetPose.Hop ? 6 : 0), 11, 30).Rotate(side * 12, side * 18, cy - r);
                    c.Outlined(ear, m, ink, L);
                    c.Fill(Shape.Ellipse(side * 18, cy - r - 20 - (pose == PetPose.Hop ? 6 : 0), 5, 22).Rotate(side * 12, side * 18, cy - r), a);
                }
                break;
            case PetKind.Dragon:
                c.Outlined(Shape.TaperedCurve(30, cy + 28, 70, cy + 30, 66, cy + 4, 11, 3), m, ink, L);
                // Three points with the first at -90 degrees, straight up. A plain triangle would
                // have an inner radius of half the outer, 3.5; the 3 used here draws the sides
                // slightly inward.
                c.Outlined(Shape.Star(66, cy + 2, 7, 3, 3, -90), a, Tone.Ink(a), 1.6f);
                for (int side = -1; side <= 1; side += 2)
                {
                    // The wing tip moves by the full flap and the notch beside it by half, while
                    // the other points stay put, so the wing bends instead of sliding.
                    float flap = pose == PetPose.Hop ? -12 : 0;
                    var wing = Shape.Polygon(new(side * 30, cy - 4), new(side * 70, cy - 34 + flap), new(side * 64, cy - 6 + flap * 0.5f), new(side * 72, cy + 6), new(side * 36, cy + 12));
                    c.Outlined(wing, a, Tone.Ink(a), L);
                }
                break;
            case PetKind.Penguin:
                // The pivot lies above the flipper's centre, so a negative turn on the right side
                // swings the lower end outward; side mirrors it on the left. Hop widens the swing
                // from 15 to 40 degrees.
                for (int side = -1; side <= 1; side += 2)
                    c.Outlined(Shape.Ellipse(side * 44, cy + 14 + (pose == PetPose.Hop ? -8 : 0), 10, 22).Rotate(side * (pose == PetPose.Hop ? -40 : -15), side * 44, cy + 4), m, ink, L);
                break;
            case PetKind.Chick:
                for (int side = -1; side <= 1; side += 2)
                    c.Outlined(Shape.Ellipse(side * 44, cy + 12, 10, 16).Rotate(side * (pose == PetPose.Hop ? -50 : -20), side * 44, cy + 4), Tone.Dark(m, 0.05f), ink, L);
                break;
        }
    }

    /// <summary>Ears, horns and crests on top of the head.</summary>
    private static void Front(PaintCanvas c, PetStyle s, float cy, float r, PetPose pose)
    {
        var m = s.Main; var a = s.Accent;
        var ink = Tone.Ink(m);
        // The bunny has no case here, as its ears are painted in Behind.
        switch (s.Kind)
        {
            case PetKind.Dog:
                for (int side = -1; side <= 1; side += 2)
                {
                    float flop = pose == PetPose.Hop ? -8 : 0;
                    var ear = Shape.Ellipse(side * 40, cy - 18 + flop, 12, 24).Rotate(side * -20, side * 40, cy - 34);
                    c.Outlined(ear, side < 0 ? a : Tone.Dark(m, 0.1f), ink, L);
                }
                break;
            case PetKind.Cat:
                for (int side = -1; side <= 1; side += 2)
                {
                    // Growing a polygon by 3 rounds its corners, since the distance outside a
                    // corner is measured to the point itself.
                    var ear = Shape.Polygon(new(side * 14, cy - r + 6), new(side * 42, cy - r + 22), new(side * 38, cy - r - 20)).Grow(3);
                    c.Outlined(ear, m, ink, L);
                    c.Fill(Shape.Polygon(new(side * 22, cy - r + 8), new(side * 37, cy - r + 16), new(side * 35, cy - r - 8)), a);
                }
                break;
            case PetKind.Chick:
                // Both tufts are joined before painting, so one outline runs round the pair with
                // no line between them.
                c.Outlined(Shape.TaperedCurve(0, cy - r + 4, -6, cy - r - 10, 4, cy - r - 18, 5, 2).Union(Shape.TaperedCurve(4, cy - r + 4, 10, cy - r - 8, 18, cy - r - 10, 4, 2)), m, ink, L * 0.8f);
                break;
            case PetKind.Dragon:
                for (int side = -1; side <= 1; side += 2)
                    c.Outlined(Shape.TaperedCurve(side * 20, cy - r + 8, side * 28, cy - r - 8, side * 22, cy - r - 20, 7, 2), Tone.Hex("FFE9A8"), Tone.Hex("C8A060"), L);
                // The Abs term makes the middle spike tallest: its tip is at cy - r - 8, the outer
                // two at cy - r - 5.
                for (int i = -1; i <= 1; i++) c.Outlined(Shape.Polygon(new(i * 11 - 5, cy - r + 3), new(i * 11 + 5, cy - r + 3), new(i * 11, cy - r - 8 + MathF.Abs(i) * 3)), a, Tone.Ink(a), 1.4f);
                break;
            case PetKind.Hamster:
            case PetKind.Panda:
                {
                    var earTone = s.Kind == PetKind.Panda ? Tone.Hex("3B3440") : m;
                    for (int side = -1; side <= 1; side += 2)
                    {
                        c.Outlined(Shape.Circle(side * 32, cy - r + 6, 13), earTone, Tone.Ink(earTone), L);
                        c.Fill(Shape.Circle(side * 32, cy - r + 7, 6), s.Kind == PetKind.Panda ? Tone.Hex("6A5F70") : a);
                    }
                    break;
                }
            case PetKind.Penguin:
                // At eye height the belly patch is about 28 units wide each side of the middle;
                // these ellipses reach 30, widening the pale area around the eyes.
                c.Fill(Shape.Ellipse(-18, cy - 10, 12, 10).Union(Shape.Ellipse(18, cy - 10, 12, 10)).Union(Shape.Ellipse(0, cy + 2, 26, 18)), s.Belly);
                break;
        }
    }

    private static void FaceOf(PaintCanvas c, PetStyle s, float cy, PetPose pose)
    {
        var ink = Tone.EyeInk;
        var eyes = pose switch { PetPose.Blink => EyeStyle.Closed, PetPose.Hop => EyeStyle.Happy, _ => EyeStyle.Dot };
        // The panda's eyes lie on dark patches, where the usual ink would hardly show.
        var eyeInk = s.Kind == PetKind.Panda ? Tone.Hex("FFFFFF") : ink;
        Face.Eyes(c, 0, cy - 4, 34, 20, eyes, eyeInk, ink);
        Face.Cheeks(c, 0, cy + 10, 52, 16, Tone.Blush);
        switch (s.Kind)
        {
            case PetKind.Chick:
            case PetKind.Penguin:
                c.Outlined(Shape.Polygon(new(-8, cy + 6), new(8, cy + 6), new(0, cy + 16)).Grow(1.5f), Tone.Hex("FFB04A"), Tone.Hex("C87A2A"), 1.4f);
                break;
            case PetKind.Dog:
            case PetKind.Panda:
            case PetKind.Bunny:
            case PetKind.Hamster:
                c.Fill(Shape.Ellipse(0, cy + 6, 5, 3.5f), Tone.Hex("4A3040"));
                Face.Mouth(c, 0, cy + 10, 16, pose == PetPose.Hop ? MouthStyle.Open : MouthStyle.Cat, Tone.Hex("4A3040"), Tone.Hex("C8485E"));
                break;
            case PetKind.Cat:
                c.Fill(Shape.Polygon(new(-4, cy + 5), new(4, cy + 5), new(0, cy + 9)), Tone.Hex("FF8FA3"));
                Face.Mouth(c, 0, cy + 10, 16, MouthStyle.Cat, Tone.Hex("4A3040"), Tone.Hex("C8485E"));
                // Two whiskers a side: the upper climbs from cy + 6 to cy + 2, the lower stays
                // level at cy + 12.
                for (int side = -1; side <= 1; side += 2)
                    for (int i = 0; i < 2; i++) c.Fill(Shape.Capsule(side * 30, cy + 6 + i * 6, side * 46, cy + 2 + i * 10, 0.9f), Tone.Hex("4A3040").WithAlpha(0.6f));
                break;
            case PetKind.Dragon:
                c.Fill(Shape.Circle(-6, cy + 8, 2).Union(Shape.Circle(6, cy + 8, 2)), Tone.Ink(s.Main));
                Face.Mouth(c, 0, cy + 12, 18, pose == PetPose.Hop ? MouthStyle.Grin : MouthStyle.Smile, Tone.Hex("4A3040"), Tone.Hex("C8485E"));
                break;
        }
    }

    /// <summary>The "no pet" choice: an empty cushion with a paw print.</summary>
    private static void NoPet(PaintCanvas c)
    {
        // The cushion's top is at y = -46 and the paw's main pad ends at -49, so the print floats
        // just above it.
        var cushion = Shape.Ellipse(0, -24, 56, 22);
        c.Outlined(cushion, Tone.Hex("F0E6F8"), Tone.Hex("B8A8C8"), L);
        c.Fill(Shape.Ellipse(0, -28, 44, 12), Tone.Hex("E0D4EC"));
        var paw = Shape.Ellipse(0, -62, 16, 13);
        foreach (var (x, y) in new[] { (-18f, -80f), (-6f, -88f), (6f, -88f), (18f, -80f) }) paw = paw.Union(Shape.Circle(x, y, 6.5f));
        c.Fill(paw, Tone.Hex("C8B8D8"));
    }
}
