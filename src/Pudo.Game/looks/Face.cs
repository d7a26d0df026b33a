/*
 * Draws the parts of a face onto a canvas the caller owns; nothing is stored, and no sprite is
 * made here. Positions and widths are fractions of the size passed in, with y pointing down, so
 * one style works at different scales. Eyes places two calls to Eye and resolves Wink, the only
 * style that differs between the two sides. Within a part the fills run from back to front: rim,
 * iris, then catch lights. Cheeks, Mouth and Sweat are independent, so the caller decides what
 * overlaps what.
 */
using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.Looks;

/// <summary>
/// Wink is handled by Eyes alone; passing it straight to Eye matches no case and paints nothing.
/// </summary>
public enum EyeStyle { Dot, Big, Happy, Closed, Wink, Cross, Sleepy, Sparkle, Swirl, Oval }

public enum MouthStyle { Smile, Open, Cat, Oh, Wavy, Flat, Grin, Tongue, None }

/// <summary>
/// Faces shared by the girl, the blocks and the pets: eyes, cheeks and mouths in a few moods,
/// all scaled from one size so a face reads the same on a block and on a pet.
/// </summary>
public static class Face
{
    /// <summary>A pair of eyes centred on (cx, cy), <paramref name="gap"/> apart, each about <paramref name="size"/> tall.</summary>
    public static void Eyes(PaintCanvas c, float cx, float cy, float gap, float size, EyeStyle style, Color ink, Color iris)
    {
        switch (style)
        {
            // The eye on the left of the picture stays open as Big while the right one becomes a
            // Happy arc.
            case EyeStyle.Wink:
                Eye(c, cx - gap / 2, cy, size, EyeStyle.Big, ink, iris, false);
                Eye(c, cx + gap / 2, cy, size, EyeStyle.Happy, ink, iris, true);
                break;
            default:
                Eye(c, cx - gap / 2, cy, size, style, ink, iris, false);
                Eye(c, cx + gap / 2, cy, size, style, ink, iris, true);
                break;
        }
    }

    /// <summary>
    /// Paints one eye centred on (x, y). The right flag mirrors the styles that have an inner and
    /// an outer side, Big and Cross; the other styles look the same on both sides.
    /// </summary>
    public static void Eye(PaintCanvas c, float x, float y, float size, EyeStyle style, Color ink, Color iris, bool right)
    {
        float s = size;
        // The lower limit keeps strokes visible on small faces: it takes over below a size of
        // about 8.6, while size 20 gives 2.8.
        float line = MathF.Max(1.2f, s * 0.14f);
        switch (style)
        {
            case EyeStyle.Dot:
                c.Fill(Shape.Ellipse(x, y, s * 0.28f, s * 0.36f), ink);
                c.Fill(Shape.Circle(x + s * 0.08f, y - s * 0.14f, s * 0.11f), Color.white);
                break;
            case EyeStyle.Oval:
                c.Fill(Shape.Ellipse(x, y, s * 0.34f, s * 0.46f), ink);
                c.Fill(Shape.Ellipse(x, y + s * 0.12f, s * 0.24f, s * 0.22f), Tone.Mix(ink, iris, 0.6f));
                c.Fill(Shape.Circle(x + s * 0.1f, y - s * 0.18f, s * 0.13f), Color.white);
                break;
            case EyeStyle.Big:
                // Anime eye: dark rim, coloured iris that lightens downward, two catch lights.
                c.Fill(Shape.Ellipse(x, y, s * 0.4f, s * 0.52f), ink);
                // The blend runs from y - 0.3s to y + 0.45s, almost the iris's full height of y -
                // 0.34s to y + 0.46s. The clamp covers the slivers left at both ends.
                c.Fill(Shape.Ellipse(x, y + s * 0.06f, s * 0.3f, s * 0.4f), (px, py) => Color.Lerp(Tone.Mix(iris, ink, 0.35f), Tone.Light(iris, 0.35f), Math.Clamp((py - (y - s * 0.3f)) / (s * 0.75f), 0, 1)));
                c.Fill(Shape.Ellipse(x, y - s * 0.02f, s * 0.15f, s * 0.2f), Tone.Mix(ink, iris, 0.2f));
                // The large catch light sits toward the nose and the small one toward the outside,
                // so the sign flips with the eye.
                c.Fill(Shape.Ellipse(x + (right ? -s * 0.12f : s * 0.12f), y - s * 0.2f, s * 0.13f, s * 0.15f), Color.white);
                c.Fill(Shape.Circle(x + (right ? s * 0.14f : -s * 0.14f), y + s * 0.25f, s * 0.07f), Color.white.WithAlpha(0.9f));
                // Upper lid line.
                c.Fill(Shape.Curve(x - s * 0.46f, y - s * 0.34f, x, y - s * 0.66f, x + s * 0.46f, y - s * 0.34f, line * 0.9f), ink);
                break;
            case EyeStyle.Happy:
                // The middle point lies above the ends, which makes an upward arch. Closed does
                // the opposite, and its lid line hangs down.
                c.Fill(Shape.Curve(x - s * 0.36f, y + s * 0.12f, x, y - s * 0.5f, x + s * 0.36f, y + s * 0.12f, line), ink);
                break;
            case EyeStyle.Closed:
                c.Fill(Shape.Curve(x - s * 0.36f, y - s * 0.05f, x, y + s * 0.42f, x + s * 0.36f, y - s * 0.05f, line), ink);
                break;
            case EyeStyle.Sleepy:
                c.Fill(Shape.Capsule(x - s * 0.32f, y + s * 0.05f, x + s * 0.32f, y + s * 0.05f, line * 0.9f), ink);
                break;
            case EyeStyle.Cross:
                {
                    // Each eye is a bent stroke, not a crossed pair: d = 1 draws > on the left and
                    // d = -1 draws < on the right, so both points face the nose.
                    float d = right ? -1 : 1;
                    c.Fill(Shape.Stroke(line, new Vector2(x - d * s * 0.32f, y - s * 0.3f), new Vector2(x + d * s * 0.28f, y), new Vector2(x - d * s * 0.32f, y + s * 0.3f)), ink);
                    break;
                }
            case EyeStyle.Sparkle:
                c.Fill(Shape.Ellipse(x, y, s * 0.4f, s * 0.52f), ink);
                c.Fill(Shape.Ellipse(x, y + s * 0.06f, s * 0.3f, s * 0.4f), Tone.Light(iris, 0.1f));
                c.Fill(Shape.Star(x, y + s * 0.02f, s * 0.3f, s * 0.12f, 4, 0), Color.white);
                break;
            case EyeStyle.Swirl:
                {
                    var pts = new List<Vector2>();
                    // Samples 25 points, ends included, while the radius grows evenly from 0 to
                    // 0.38s. The angle ends at 3.2π, or 1.6 turns. Both eyes wind the same way.
                    for (int i = 0; i <= 24; i++)
                    {
                        float t = i / 24f, a = t * MathF.PI * 3.2f;
                        float r = s * 0.38f * t;
                        pts.Add(new Vector2(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r));
                    }
                    c.Fill(Shape.Stroke(line * 0.75f, pts.ToArray()), ink);
                    break;
                }
        }
    }

    /// <summary>
    /// The gap is measured between the cheeks' centres, and size is the full width of one cheek:
    /// size 30 gives an ellipse 30 wide and 18 tall.
    /// </summary>
    public static void Cheeks(PaintCanvas c, float cx, float cy, float gap, float size, Color blush)
    {
        c.Fill(Shape.Ellipse(cx - gap / 2, cy, size * 0.5f, size * 0.3f), blush, size * 0.12f);
        c.Fill(Shape.Ellipse(cx + gap / 2, cy, size * 0.5f, size * 0.3f), blush, size * 0.12f);
    }

    public static void Mouth(PaintCanvas c, float x, float y, float size, MouthStyle style, Color ink, Color inside)
    {
        // As in Eye, a lower limit keeps thin lines visible; here it applies below a size of about
        // 9.2. The block faces use size 26, which gives 3.12.
        float s = size, line = MathF.Max(1.1f, s * 0.12f);
        switch (style)
        {
            case MouthStyle.Smile:
                c.Fill(Shape.Curve(x - s * 0.3f, y - s * 0.06f, x, y + s * 0.32f, x + s * 0.3f, y - s * 0.06f, line), ink);
                break;
            case MouthStyle.Open:
                {
                    // Cutting the ellipse at y - 0.08s leaves a flat upper lip and a round lower
                    // one. The tongue is clipped to the same shape, so it cannot spill over the
                    // lower edge.
                    var m = Shape.Ellipse(x, y + s * 0.05f, s * 0.3f, s * 0.26f).Below(y - s * 0.08f);
                    c.Outlined(m, inside, ink, line * 0.7f);
                    c.Fill(Shape.Ellipse(x, y + s * 0.22f, s * 0.16f, s * 0.09f).Intersect(m), Tone.Hex("FF8A9A"));
                    break;
                }
            case MouthStyle.Grin:
                {
                    var m = Shape.Ellipse(x, y, s * 0.38f, s * 0.3f).Below(y - s * 0.04f);
                    c.Outlined(m, inside, ink, line * 0.7f);
                    c.Fill(Shape.Ellipse(x, y + s * 0.2f, s * 0.2f, s * 0.1f).Intersect(m), Tone.Hex("FF8A9A"));
                    break;
                }
            case MouthStyle.Cat:
                // Two sagging curves share the point (x, y), which forms the peak in the middle of
                // the mouth.
                c.Fill(Shape.Curve(x - s * 0.32f, y, x - s * 0.16f, y + s * 0.3f, x, y, line), ink);
                c.Fill(Shape.Curve(x, y, x + s * 0.16f, y + s * 0.3f, x + s * 0.32f, y, line), ink);
                break;
            case MouthStyle.Oh:
                c.Outlined(Shape.Ellipse(x, y + s * 0.05f, s * 0.13f, s * 0.16f), inside, ink, line * 0.7f);
                break;
            case MouthStyle.Wavy:
                c.Fill(Shape.Stroke(line * 0.9f, new Vector2(x - s * 0.32f, y + s * 0.06f), new Vector2(x - s * 0.16f, y - s * 0.06f), new Vector2(x, y + s * 0.06f), new Vector2(x + s * 0.16f, y - s * 0.06f), new Vector2(x + s * 0.32f, y + s * 0.06f)), ink);
                break;
            case MouthStyle.Flat:
                c.Fill(Shape.Capsule(x - s * 0.18f, y + s * 0.04f, x + s * 0.18f, y + s * 0.04f, line * 0.9f), ink);
                break;
            case MouthStyle.Tongue:
                c.Fill(Shape.Curve(x - s * 0.3f, y - s * 0.04f, x, y + s * 0.26f, x + s * 0.3f, y - s * 0.04f, line), ink);
                // The tongue is cut off at y + 0.08s and painted after the smile, so it hangs over
                // the line, slightly to the right.
                c.Outlined(Shape.Ellipse(x + s * 0.08f, y + s * 0.16f, s * 0.12f, s * 0.14f).Below(y + s * 0.08f), Tone.Hex("FF8A9A"), ink, line * 0.6f);
                break;
            case MouthStyle.None:
                break;
        }
    }

    /// <summary>A sweat drop (hit, surprise).</summary>
    public static void Sweat(PaintCanvas c, float x, float y, float size)
    {
        // A circle with a triangle on top, blended where they meet. The triangle's base corners
        // lie inside the circle, so no corner sticks out. From tip to bottom the drop is 0.97 of
        // size: about 17.5 for size 18.
        var drop = Shape.Circle(x, y + size * 0.2f, size * 0.32f).SmoothUnion(Shape.Polygon(new Vector2(x - size * 0.22f, y + size * 0.1f), new Vector2(x + size * 0.22f, y + size * 0.1f), new Vector2(x, y - size * 0.45f)), size * 0.1f);
        c.Outlined(drop, Tone.Hex("BFE6FF"), Tone.Hex("5F9CC8"), size * 0.08f);
        c.Fill(Shape.Ellipse(x - size * 0.1f, y + size * 0.12f, size * 0.07f, size * 0.12f), Color.white.WithAlpha(0.9f));
    }
}
