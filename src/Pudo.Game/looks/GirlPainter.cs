/*
 * Turns an avatar's style and a pose into a sprite by painting outlined shapes over one another,
 * back to front. PaintPose and PaintIcon each open a canvas, let Paint fill it and make a sprite
 * of it; they differ in box, resolution and pivot. Paint first resolves the pose into a Rig, from
 * which the part painters take their joints and head position, so the parts of a sinking or
 * leaning pose stay together. Nothing is cached here: each call paints afresh.
 */
using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.Looks;

/// <summary>
/// Paints the chibi girl of an avatar in a pose: big head, hair, dress in the avatar's colours.
/// Design units are hundredths of a world unit with y pointing down and (0, 0) at her feet;
/// she stands about 2.1 units tall, the head a little under half of that.
/// </summary>
public static partial class GirlPainter
{
    /// <summary>Pixels per design unit of the pose pictures (128 pixels per world unit).</summary>
    public const float PoseScale = 1.28f;
    /// <summary>
    /// The box a pose is painted in: 250 by 314 design units, or 320 by 402 pixels at PoseScale.
    /// Whatever falls outside is cut off. The 14 units below the ground leave room for the shoes'
    /// ink, which ends at -8 + 6.5 + 2.6 = 1.1 when she stands.
    /// </summary>
    public const float X0 = -125, Y0 = -300, X1 = 125, Y1 = 14;
    public const float Line = 2.6f;
    /// <summary>Design units are hundredths of a world unit.</summary>
    public const float WorldUnitsPerDesignUnit = 0.01f;

    /// <summary>Where the parts of a pose sit.</summary>
    internal readonly struct Rig
    {
        /// <summary>
        /// Head, shoulders, waist and hips sink by the full Drop, the hem by 0.55 of it, so a
        /// crouch also shortens the skirt. In Land, Drop 11 moves the waist from -70 to -59 but the
        /// hem from -38 to about -32.
        /// </summary>
        public Rig(PoseShape p)
        {
            Shape = p;
            Drop = p.Drop;
            HeadX = p.HeadX;
            HeadY = -150 + p.Drop;
            ShoulderY = -97 + p.Drop;
            WaistY = -70 + p.Drop;
            HemY = -38 + p.Drop * 0.55f;
            HipY = -40 + p.Drop;
        }

        public PoseShape Shape { get; }
        public float Drop { get; }
        public float HeadX { get; }
        public float HeadY { get; }
        public float ShoulderY { get; }
        public float WaistY { get; }
        public float HemY { get; }
        public float HipY { get; }
        public float Flare => Shape.Flare;
        public float Flow => Shape.Flow;

        /// <summary>
        /// Joints of one leg; side is -1 for the picture's left and 1 for its right, and mirrors x.
        /// The hip follows Drop while the feet keep fixed heights, so she sinks towards planted
        /// feet.
        /// </summary>
        public (Vector2 Hip, Vector2 Knee, Vector2 Foot) Leg(int side)
        {
            float s = side;
            var hip = new Vector2(9 * s, HipY);
            Vector2 foot, knee;
            switch (Shape.Legs)
            {
                case LegPose.Tuck: knee = new(19 * s, -29); foot = new(12 * s, -17); break;
                case LegPose.Crouch: knee = new(24 * s, -19); foot = new(15 * s, -7); break;
                // The guard fails for the left leg, which falls through to the default and stands
                // straight while the right one kicks.
                case LegPose.Kick when side > 0: knee = new(18 * s, -31); foot = new(29 * s, -24); break;
                case LegPose.Apart: foot = new(20 * s, -8); knee = (hip + foot) / 2; break;
                default: foot = new(12 * s, -8); knee = (hip + foot) / 2; break;
            }
            return (hip, knee, foot);
        }

        /// <summary>
        /// Goes 19 units from shoulder to elbow along the arm angle, then 17 to the hand along that
        /// angle plus the bend. Cheer's right arm points at 160, then 142 degrees, putting the hand
        /// near (35, -122), where the head, painted later, overlaps it.
        /// </summary>
        public (Vector2 Shoulder, Vector2 Elbow, Vector2 Hand) Arm(int side)
        {
            float angle = side < 0 ? Shape.ArmL : Shape.ArmR;
            float bend = side < 0 ? Shape.ElbowL : Shape.ElbowR;
            var sh = new Vector2(18 * side, ShoulderY + 6);
            var elbow = sh + Dir(angle, side) * 19;
            var hand = elbow + Dir(angle + bend, side) * 17;
            return (sh, elbow, hand);
        }

        /// <summary>
        /// Unit vector for an angle from straight down: 0 gives (0, 1), 90 gives (side, 0), and
        /// more than 90 points upward because y grows downward.
        /// </summary>
        private static Vector2 Dir(float degrees, int side)
        {
            float a = degrees * MathF.PI / 180f;
            return new Vector2(MathF.Sin(a) * side, MathF.Cos(a));
        }
    }

    /// <summary>One pose as a sprite whose pivot is at her feet.</summary>
    public static Sprite PaintPose(GirlStyle style, GirlPose pose, float scale = PoseScale)
    {
        var c = PaintCanvas.For(X0, Y0, X1, Y1, scale);
        Paint(c, style, PoseShape.For(pose));
        return c.ToSprite("Avatars/" + style.Prefab + "/" + pose, WorldUnitsPerDesignUnit, 0, 0);
    }

    /// <summary>Head and shoulders in a square, for lists and dialogs (pivot in the middle).</summary>
    public static Sprite PaintIcon(GirlStyle style, float pixels = 160)
    {
        // The usual box holds the head and the widest hair; tall ears or hats widen it upward
        // (keeping its bottom), so nothing is cut off at the top.
        const float y0 = -265, size = 200, bottom = y0 + size;
        // A figure reaching -290 moves the top to -296 and makes the side 231, so she is drawn
        // smaller in the same number of pixels. The 1 / side passed to ToSprite cancels this out,
        // keeping the icon one world unit wide.
        float top = MathF.Min(y0, TopOfFigure(style) - 6);
        float side = bottom - top;
        var c = PaintCanvas.For(-side / 2, top, side / 2, bottom, pixels / side);
        Paint(c, style, PoseShape.For(GirlPose.Stand));
        return c.ToSprite("AvatarIcons/" + style.Prefab, 1f / side, 0, top + side / 2);
    }

    /// <summary>The highest painted point of her standing figure, from a rough painting.</summary>
    private static float TopOfFigure(GirlStyle style)
    {
        const float scale = 0.2f;
        var c = PaintCanvas.For(X0, Y0, X1, Y1, scale);
        Paint(c, style, PoseShape.For(GirlPose.Stand));
        var img = c.Image;
        // Row 0 is the top, so the first hit is the highest. A pixel is 5 units here, and going
        // back one row allows for the coarse sampling: a hit in row 10, which starts at -250,
        // returns -255.
        for (int y = 0; y < img.Height; y++)
            for (int x = 0; x < img.Width; x++)
                if (img.GetPixel(x, y).a > 0.1f) return Y0 + (y - 1) / scale;
        return Y0;
    }

    /// <summary>
    /// The order of these calls is the depth order, as later parts cover earlier ones. Legs precede
    /// the dress so the skirt hides the hips, the head follows the arms so raised hands pass behind
    /// it, and effects lie on top.
    /// </summary>
    public static void Paint(PaintCanvas c, GirlStyle s, PoseShape shape)
    {
        var rig = new Rig(shape);
        BackPieces(c, s, rig);
        HairBack(c, s, rig);
        EarsAndHood(c, s, rig);
        Legs(c, s, rig);
        Dress(c, s, rig);
        Arms(c, s, rig);
        DressFront(c, s, rig);
        Head(c, s, rig);
        HairFront(c, s, rig);
        HeadPiece(c, s, rig);
        Effects(c, rig);
    }

    private static void Legs(PaintCanvas c, GirlStyle s, Rig rig)
    {
        // These dresses clothe the legs too: the legs get thicker and take the dress colour, and
        // the style's own Legs colour has no effect.
        bool covered = s.Dress is DressStyle.SpaceSuit or DressStyle.Onesie or DressStyle.Pajama;
        var leg = covered ? s.Main : s.LegTone;
        if (s.Dress == DressStyle.Pajama) leg = Tone.Light(s.Main, 0.1f);
        float r = covered ? 7.5f : 6.2f;
        for (int side = -1; side <= 1; side += 2)
        {
            var (hip, knee, foot) = rig.Leg(side);
            // Thigh and shin share the radius r at the knee and are joined before outlining, so no
            // ink line crosses the knee.
            var shape = Shape.Tapered(hip.X, hip.Y, r + 0.6f, knee.X, knee.Y, r).Union(Shape.Tapered(knee.X, knee.Y, r, foot.X, foot.Y - 2, r - 0.6f));
            c.Outlined(shape, leg, Tone.Ink(leg), Line);
            if (s.Dress is DressStyle.Tunic or DressStyle.Santa or DressStyle.Coat)
            {
                // Boots up to the shin.
                var boot = Shape.Tapered(Mid(knee, foot, 0.35f).X, Mid(knee, foot, 0.35f).Y, r + 0.6f, foot.X, foot.Y - 2, r + 0.3f);
                // Slightly wider than the leg, so the boot hides the leg's ink despite its own
                // thinner line.
                c.Outlined(boot, s.ShoeTone, Tone.Ink(s.ShoeTone), Line * 0.8f);
            }
            var shoe = Shape.Ellipse(foot.X + side * 2.5f, foot.Y, 10.5f, 6.5f);
            c.Outlined(shoe, s.ShoeTone, Tone.Ink(s.ShoeTone), Line);
            c.Fill(Shape.Ellipse(foot.X + side * 1.5f - 3, foot.Y - 2.5f, 3.5f, 1.6f), Color.white.WithAlpha(0.7f));
        }
    }

    private static Vector2 Mid(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    private static void Arms(PaintCanvas c, GirlStyle s, Rig rig)
    {
        var sleeve = SleeveOf(s.Dress);
        var cloth = s.Dress switch
        {
            DressStyle.Sailor => Tone.Hex("FFFDF8"),
            DressStyle.Overalls => s.Accent,
            DressStyle.SpaceSuit => Tone.Hex("F4F6FA"),
            _ => s.Main,
        };
        for (int side = -1; side <= 1; side += 2)
        {
            var (sh, el, hand) = rig.Arm(side);
            var arm = Shape.Tapered(sh.X, sh.Y, 6.2f, el.X, el.Y, 5.6f).Union(Shape.Tapered(el.X, el.Y, 5.6f, hand.X, hand.Y, 5.2f));
            switch (sleeve)
            {
                case Sleeve.Long:
                case Sleeve.Wide:
                    {
                        var sl = sleeve == Sleeve.Wide
                            ? Shape.Tapered(sh.X, sh.Y, 8f, el.X, el.Y, 10f).Union(Shape.Tapered(el.X, el.Y, 10f, Mid(el, hand, 0.75f).X, Mid(el, hand, 0.75f).Y, 12.5f))
                            : Shape.Tapered(sh.X, sh.Y, 7.4f, el.X, el.Y, 6.8f).Union(Shape.Tapered(el.X, el.Y, 6.8f, Mid(el, hand, 0.7f).X, Mid(el, hand, 0.7f).Y, 6.6f));
                        // The hand is painted first so that the sleeve covers its wrist side. The
                        // bare arm is left out here, as the sleeve replaces it.
                        c.Outlined(Shape.Circle(hand.X, hand.Y, 6.4f), Tone.Skin, Tone.Ink(Tone.SkinShade), Line * 0.9f);
                        c.Outlined(sl, cloth, Tone.Ink(cloth), Line);
                        var cuff = Mid(el, hand, 0.68f);
                        var cuffTone = s.Dress == DressStyle.Santa ? Color.white : Tone.Light(s.Accent, 0.15f);
                        c.Fill(Shape.Circle(cuff.X, cuff.Y, sleeve == Sleeve.Wide ? 9.5f : 6.9f).Intersect(sl), cuffTone);
                        break;
                    }
                default:
                    c.Outlined(arm, Tone.Skin, Tone.Ink(Tone.SkinShade), Line);
                    c.Outlined(Shape.Circle(hand.X, hand.Y, 6.4f), Tone.Skin, Tone.Ink(Tone.SkinShade), Line * 0.9f);
                    c.Fill(Shape.Circle(hand.X, hand.Y, 6.4f), Tone.Skin);
                    if (sleeve == Sleeve.Puff)
                        c.Outlined(Shape.Ellipse(sh.X + side * 2, sh.Y + 1, 10.5f, 9f), cloth, Tone.Ink(cloth), Line);
                    else if (sleeve == Sleeve.Short)
                        c.Outlined(Shape.Tapered(sh.X, sh.Y, 8f, Mid(sh, el, 0.7f).X, Mid(sh, el, 0.7f).Y, 7.2f), cloth, Tone.Ink(cloth), Line);
                    break;
            }
        }
    }

    private static void Head(PaintCanvas c, GirlStyle s, Rig rig)
    {
        float hx = rig.HeadX, hy = rig.HeadY;
        var head = Shape.Ellipse(hx, hy, 52, 47);
        c.Outlined(head, Tone.Skin, Tone.Ink(Tone.SkinShade), Line);
        // A soft shade under the fringe gives the face its roundness.
        c.Fill(Shape.Ellipse(hx, hy - 30, 46, 16).Intersect(head), Tone.SkinShade.WithAlpha(0.55f), 6);
        var shape = rig.Shape;
        float eyeY = hy + 4;
        Face.Eyes(c, hx, eyeY, 44, 24, shape.Eyes, Tone.EyeInk, s.EyeTone);
        Face.Cheeks(c, hx, hy + 20, 66, 17, Tone.Blush);
        Face.Mouth(c, hx, hy + 24, 16, shape.Mouth, Tone.Line, Tone.Hex("C8485E"));
    }

    private static void Effects(PaintCanvas c, Rig rig)
    {
        if (rig.Shape.Sweat) Face.Sweat(c, rig.HeadX + 52, rig.HeadY - 22, 16);
        // The stars have no flag of their own: another pose given LegPose.Kick would show them
        // too.
        if (rig.Shape.Legs == LegPose.Kick)
        {
            // Little stars of a bump on the head.
            c.Outlined(Shape.Star(rig.HeadX - 58, rig.HeadY - 52, 9, 4), Tone.Hex("FFE27A"), Tone.Hex("D89A3A"), 1.6f);
            c.Outlined(Shape.Star(rig.HeadX + 36, rig.HeadY - 74, 7, 3), Tone.Hex("FFE27A"), Tone.Hex("D89A3A"), 1.6f);
        }
        if (rig.Shape.Sparkles)
        {
            c.Fill(Shape.Star(rig.HeadX + 78, rig.HeadY - 62, 9, 2.5f, 4, 0), Tone.Hex("FFF3A8"));
            c.Fill(Shape.Star(rig.HeadX - 74, rig.HeadY - 10, 6, 1.8f, 4, 0), Tone.Hex("FFD1E8"));
        }
    }

    internal enum Sleeve { None, Puff, Short, Long, Wide }

    /// <summary>
    /// Swimsuit, Tutu and Petal reach the fallback, and so would a dress style added without a case
    /// here: it gets bare arms and no error.
    /// </summary>
    internal static Sleeve SleeveOf(DressStyle d) => d switch
    {
        DressStyle.Dress or DressStyle.Gown or DressStyle.Apron or DressStyle.Idol => Sleeve.Puff,
        DressStyle.Sailor or DressStyle.Overalls or DressStyle.Sporty or DressStyle.Qipao => Sleeve.Short,
        DressStyle.Kimono => Sleeve.Wide,
        DressStyle.Hoodie or DressStyle.Robe or DressStyle.Santa or DressStyle.SpaceSuit or DressStyle.Coat or DressStyle.Onesie or DressStyle.Tunic or DressStyle.Pajama => Sleeve.Long,
        _ => Sleeve.None,
    };
}
