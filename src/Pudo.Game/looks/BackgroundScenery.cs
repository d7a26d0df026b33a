/*
 * Paints one wide scenery picture for a theme, choosing a scene by the theme's scenery value and
 * building it from simple shapes on a single canvas. The scenes work back to front: what is drawn
 * later covers what came before, so the order of calls decides which hill hides which foot.
 * Placement comes from one number stream seeded by the theme and shared by the whole scene, so
 * every draw depends on the draws before it. The helpers take a position, often a size factor, and
 * tones, and write straight to the shared canvas.
 */
using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.Looks;

/// <summary>
/// The far scenery of each background: a strip <see cref="Width"/> units wide and
/// <see cref="Height"/> tall (design units are world units here, y down from the strip's top),
/// with a far layer in the theme's far tone and a near layer in its near tone.
/// </summary>
public static class BackgroundScenery
{
    /// <summary>
    /// Changing Width alone does not stretch the scenes: they and the helpers place things with
    /// literal edges of -13 and 13 and a span of 26.
    /// </summary>
    public const float Width = 26, Height = 9;
    /// <summary>
    /// Pixels per unit, so the strip is 26 * 24 = 624 pixels wide and 9 * 24 = 216 tall.
    /// </summary>
    public const float Scale = 24;
    /// <summary>
    /// Usual outline thickness in units, about 1.2 pixels at this scale; small details use a
    /// fraction of it.
    /// </summary>
    private const float L = 0.05f;

    /// <summary>
    /// A scenery value that matches no case draws nothing, and the empty canvas is still turned
    /// into a sprite.
    /// </summary>
    public static Sprite Paint(BackgroundTheme t, string name)
    {
        // x runs from -13 to 13 with 0 in the middle, and y from 0 at the top to 9 at the bottom,
        // so a larger y is lower and nearer.
        var c = PaintCanvas.For(-Width / 2, 0, Width / 2, Height, Scale);
        var far = t.Far;
        var near = t.Near;
        // Made anew for each call, so a repaint repeats the same layout. Adding, removing or
        // reordering a Range call moves everything placed after it in that scene.
        var rnd = new Scatter(t.Seed);
        switch (t.Scenery)
        {
            case Scenery.Hills:
                Hills(c, 4.6f, 1.1f, far, 5);
                Hills(c, 6.0f, 0.9f, near, 4, 2.1f);
                for (int i = 0; i < 9; i++) Tree(c, rnd.Range(-12, 12), 5.9f + rnd.Range(0, 1.2f), 0.45f + rnd.Range(0, 0.3f), Tone.Hex("5FB874"), Tone.Hex("9A6A4A"));
                Flowers(c, rnd, 30, 6.6f, 8.8f, [Tone.Hex("FFFFFF"), Tone.Hex("FFE27A"), Tone.Hex("FF9EC4")]);
                break;
            case Scenery.CandyHills:
                Hills(c, 4.8f, 1.2f, far, 5);
                // Sits between the two hill layers so that the near hills cover the lower ends of
                // the sticks. Centres start 5.2 apart, from -10.5 to 10.3, and the jitter of 0.8
                // is too small to swap neighbours.
                for (int i = 0; i < 5; i++) Lollipop(c, -10.5f + i * 5.2f + rnd.Range(-0.8f, 0.8f), 5.2f, 0.9f + rnd.Range(0, 0.4f), i % 2 == 0 ? Tone.Hex("FF8FB8") : Tone.Hex("8FD8FF"));
                Hills(c, 6.2f, 0.9f, near, 4, 1.3f);
                Flowers(c, rnd, 40, 6.6f, 8.9f, [Tone.Hex("FFFFFF"), Tone.Hex("FF8FB8"), Tone.Hex("FFE27A"), Tone.Hex("8FD8FF")], sprinkles: true);
                break;
            case Scenery.Town:
                // The disc spans y 1.5 to 5.3 and comes first, so the far roofs, starting around
                // 4.2, cut into its lower part.
                c.Fill(Shape.Circle(4.5f, 3.4f, 1.9f), Tone.Hex("FFE08A"), 0.4f);
                Houses(c, rnd, far, 4.2f, 1.5f, Tone.Hex("FFE9A8").WithAlpha(0.8f), 9);
                Houses(c, rnd, near, 5.8f, 1.1f, Tone.Hex("FFD66B"), 7);
                // Runs to y 9.6, past the canvas bottom, and covers the lower walls and any
                // windows there, giving both rows a common street.
                c.Fill(Shape.RoundRect(-13, 7.6f, 26, 2, 0), Tone.Dark(near, 0.15f));
                break;
            case Scenery.NightHills:
                Hills(c, 5.0f, 1.2f, far, 4);
                Hills(c, 6.4f, 0.8f, near, 5, 0.7f);
                for (int i = 0; i < 6; i++) Tree(c, rnd.Range(-12, 12), 6.4f + rnd.Range(0, 0.8f), 0.4f + rnd.Range(0, 0.25f), Tone.Dark(near, 0.25f), Tone.Dark(near, 0.35f), pine: true);
                for (int i = 0; i < 24; i++) c.Fill(Shape.Circle(rnd.Range(-12.5f, 12.5f), rnd.Range(5.5f, 8.5f), 0.05f + rnd.Range(0, 0.04f)), Tone.Hex("FFF3A0").WithAlpha(0.8f), 0.06f);
                break;
            case Scenery.Seabed:
                for (int i = 0; i < 7; i++) c.Fill(Shape.Ellipse(-12 + i * 4 + rnd.Range(-1, 1), 7.2f, 2.2f + rnd.Range(0, 1), 1.8f + rnd.Range(0, 0.8f)), far);
                for (int i = 0; i < 10; i++) Seaweed(c, rnd.Range(-12.5f, 12.5f), 8, 1.6f + rnd.Range(0, 1.6f), rnd.Range(0, 6.28f), Tone.Hex("5FBF7A"));
                for (int i = 0; i < 5; i++) Coral(c, -10 + i * 5 + rnd.Range(-1, 1), 7.6f, 1.1f + rnd.Range(0, 0.5f), i % 2 == 0 ? Tone.Hex("FF8FA8") : Tone.Hex("FFB86A"));
                // Comes after the weeds and corals, whose feet at y 8 and 7.6 are buried by this
                // ground starting near 7.4. The small ellipses that follow lie on top of it.
                Hills(c, 7.4f, 0.5f, near, 6, 1.5f);
                for (int i = 0; i < 7; i++) c.Outlined(Shape.Ellipse(rnd.Range(-12, 12), rnd.Range(7.8f, 8.6f), 0.18f, 0.13f), Tone.Hex("FFF0F4"), Tone.Hex("D8A0A8"), 0.03f);
                break;
            case Scenery.Bakery:
                // Centres at -9.75, -3.25, 3.25 and 9.75 divide the 26 units evenly; walls 5.6
                // wide leave a 0.9 gap between shops.
                for (int i = 0; i < 4; i++) Shop(c, -9.75f + i * 6.5f, 7.8f, far, i % 2 == 0 ? Tone.Hex("FF9EB8") : Tone.Hex("8FD0C8"));
                c.Fill(Shape.RoundRect(-13, 7.8f, 26, 1.2f, 0), near);
                // Each 0.7 wide stone is inset by 0.05 in a 0.8 step, which leaves joints of 0.1.
                // The last one starts near 12.6 and runs off the right edge.
                for (float x = -13; x < 13; x += 0.8f) c.Fill(Shape.RoundRect(x + 0.05f, 8.0f, 0.7f, 0.35f, 0.12f), Tone.Light(near, 0.25f));
                break;
            case Scenery.Rainbow:
                {
                    var bands = new[] { "FF8A8A", "FFB86A", "FFE27A", "8FD88A", "8FC8FF", "B8A0F0" };
                    for (int i = 0; i < bands.Length; i++)
                    {
                        // Radii go 8.4, 7.9 and so on to 5.9, each ring 0.5 thick, so a band ends
                        // where the next begins. Overlaps would show as darker lines because the
                        // fills are translucent. The outermost arc peaks at y 8.5 - 8.4 = 0.1,
                        // just inside the canvas.
                        float r = 8.4f - i * 0.5f;
                        c.Fill(Shape.Circle(0, 8.5f, r).Subtract(Shape.Circle(0, 8.5f, r - 0.5f)).Above(8.5f), Tone.Hex(bands[i]).WithAlpha(0.75f));
                    }
                    Hills(c, 5.6f, 1.0f, far, 5);
                    Hills(c, 6.6f, 0.7f, near, 4, 0.9f);
                    Flowers(c, rnd, 60, 6.5f, 8.9f, [Tone.Hex("FF8A8A"), Tone.Hex("FFE27A"), Tone.Hex("FFFFFF"), Tone.Hex("B8A0F0"), Tone.Hex("8FC8FF")]);
                    break;
                }
            case Scenery.Mountains:
                // The mountains reach down to 7.5, two units below the given foot, so the near
                // hills at 7.0 hide their flat bases.
                Peaks(c, rnd, far, 2.2f, 5.5f, 5);
                for (int i = 0; i < 8; i++) Tree(c, rnd.Range(-12, 12), 6.6f + rnd.Range(0, 1), 0.5f + rnd.Range(0, 0.3f), Tone.Hex("5A9A8A"), Tone.Hex("7A5A4A"), pine: true, snow: true);
                Hills(c, 7.0f, 0.6f, near, 5, 0.4f);
                break;
            case Scenery.Forest:
                // Even steps of 2.8 with a little jitter keep the wood free of large gaps, which
                // fully random positions could leave. The random mix toward yellow varies the
                // leaves from tree to tree.
                for (int i = 0; i < 10; i++) Tree(c, -12.5f + i * 2.8f + rnd.Range(-0.6f, 0.6f), 6.4f, 1.0f + rnd.Range(0, 0.5f), Tone.Mix(far, Tone.Hex("F8C060"), rnd.Range(0, 0.5f)), Tone.Hex("8A5A3A"));
                Hills(c, 6.8f, 0.5f, near, 5, 1.2f);
                for (int i = 0; i < 8; i++) Mushroom(c, rnd.Range(-12, 12), 7.4f + rnd.Range(0, 1.2f), 0.25f + rnd.Range(0, 0.15f));
                break;
            case Scenery.Castle:
                Hills(c, 5.6f, 1.0f, near, 4);
                Castle(c, 0, 5.8f, far);
                Hills(c, 7.0f, 0.6f, Tone.Dark(near, 0.06f), 5, 2.6f);
                Flowers(c, rnd, 30, 7.0f, 8.9f, [Tone.Hex("FFFFFF"), Tone.Hex("FFB8D8")]);
                break;
            case Scenery.Beach:
                c.Fill(Shape.RoundRect(-13, 5.2f, 26, 3, 0), (x, y) => Color.Lerp(Tone.Light(far, 0.2f), far, (y - 5.2f) / 2));
                for (int i = 0; i < 12; i++) c.Fill(Shape.Curve(rnd.Range(-12, 11), 5.6f + i % 4 * 0.5f, 0, 5.5f + i % 4 * 0.5f, 0, 5.7f + i % 4 * 0.5f, 0.04f).Move(0, 0), Color.white.WithAlpha(0.6f));
                for (int i = 0; i < 10; i++) { float x = rnd.Range(-12, 12), y = 5.5f + rnd.Range(0, 1.5f); c.Fill(Shape.Capsule(x - 0.4f, y, x + 0.4f, y, 0.05f), Color.white.WithAlpha(0.7f)); }
                // The sand's curve is highest in the middle, at y 6.4, and drops to about 7.4 at
                // the sides; the rectangle fills the corners below it.
                c.Fill(Shape.Ellipse(0, 8.8f, 16, 2.4f).Union(Shape.RoundRect(-13, 7.6f, 26, 2, 0)), near);
                Palm(c, -8.5f, 8.2f, 3.6f);
                // The opposite lean makes both palms bend toward the middle of the strip.
                Palm(c, 9.5f, 8.4f, 3.0f, lean: -1);
                Umbrella(c, 5.6f, 8.4f, Tone.Hex("FF8FA8"));
                break;
            case Scenery.SnowVillage:
                Hills(c, 5.4f, 0.9f, far, 4);
                for (int i = 0; i < 5; i++) SnowHouse(c, -10.5f + i * 5.2f + rnd.Range(-0.5f, 0.5f), 7.0f, 1.2f + rnd.Range(0, 0.4f), i % 2 == 0 ? Tone.Hex("C86A5A") : Tone.Hex("7A8AC8"));
                Tree(c, 2.6f, 7.2f, 1.3f, Tone.Hex("4A9A6A"), Tone.Hex("7A5A4A"), pine: true, snow: true);
                Hills(c, 7.2f, 0.5f, near, 5, 0.6f);
                break;
            case Scenery.LanternStreet:
                for (int i = 0; i < 4; i++) Eaves(c, -9.75f + i * 6.5f, 5.0f + (i % 2) * 0.6f, far);
                // These centres, -6.5, 0 and 6.5, fall between those of the back row, so the front
                // houses cover the gaps behind them.
                for (int i = 0; i < 3; i++) Eaves(c, -6.5f + i * 6.5f, 6.6f, near);
                c.Fill(Shape.RoundRect(-13, 7.9f, 26, 1.2f, 0), Tone.Dark(near, 0.2f));
                break;
            case Scenery.Sakura:
                Hills(c, 5.4f, 0.9f, far, 4);
                // The tree draws from the same stream as this loop: 2 numbers here and 26 inside.
                // Changing the number of blossoms therefore moves all later trees too.
                for (int i = 0; i < 6; i++) SakuraTree(c, -11 + i * 4.4f + rnd.Range(-0.6f, 0.6f), 7.2f, 1.3f + rnd.Range(0, 0.5f), rnd);
                Hills(c, 7.2f, 0.5f, near, 5, 1.6f);
                StoneLantern(c, 8.2f, 8.2f);
                break;
        }
        // The anchor is the middle of the bottom edge, so the strip is placed by the line it
        // stands on.
        return c.ToSprite(name, 1f, 0, Height);
    }

    /// <summary>A row of round hills whose tops sit near <paramref name="top"/>.</summary>
    private static void Hills(PaintCanvas c, float top, float rise, Color tone, int count, float phase = 0)
    {
        // The slab under the bumps reaches one unit past both sides and at least two below the
        // canvas, which keeps the rim light off the picture's edges.
        Shape s = Shape.RoundRect(-14, top + rise * 0.8f, 28, Height + 2 - top, 0);
        for (int i = 0; i < count; i++)
        {
            // Sines of the index shift the hills by up to 1.2 units, with phase giving each layer
            // its own pattern. No random numbers are used, so editing hills leaves the other
            // scenery in place.
            float x = -13 + (i + 0.5f) * 26f / count + MathF.Sin(phase + i * 1.7f) * 1.2f;
            // Used as a half-width, so neighbours overlap deeply: with 5 hills the centres are
            // about 5.2 apart and each reaches 4.68 to either side.
            float w = 26f / count * 0.9f;
            // The height varies by a quarter of rise, so before smoothing the crests lie within
            // 0.25 * rise of top: for top 4.6 and rise 1.1, between 4.325 and 4.875.
            s = s.SmoothUnion(Shape.Ellipse(x, top + rise, w, rise * (1.0f + 0.25f * MathF.Sin(phase * 2 + i))), 0.6f);
        }
        c.Fill(s, (x, y) => Color.Lerp(Tone.Light(tone, 0.1f), tone, Math.Clamp((y - top) / 2.5f, 0, 1)));
        c.Fill(s.Rim(0.08f), Tone.Light(tone, 0.3f).WithAlpha(0.7f));
    }

    /// <summary>
    /// The trunk's foot is at (x, y) and k scales the whole tree. A round crown reaches about 1.8 *
    /// k above the foot, a pine about 2.3 * k. The snow flag only has an effect together with pine.
    /// </summary>
    private static void Tree(PaintCanvas c, float x, float y, float k, Color leaves, Color trunk, bool pine = false, bool snow = false)
    {
        c.Fill(Shape.Tapered(x, y, 0.12f * k, x, y - 0.9f * k, 0.08f * k), trunk);
        if (pine)
        {
            for (int i = 0; i < 3; i++)
            {
                // Tiers go from the bottom up with half-widths 0.75, 0.57 and 0.39 times k. Each
                // is 0.8 * k tall but the next starts 0.5 * k higher, so it covers the tip below
                // and leaves no gap.
                float ty = y - 0.5f * k - i * 0.5f * k, w = (0.75f - i * 0.18f) * k;
                var tier = Shape.Polygon(new(x - w, ty), new(x + w, ty), new(x, ty - 0.8f * k)).Grow(0.05f * k);
                c.Outlined(tier, leaves, Tone.Ink(leaves), L);
                // Starts halfway up the tier, where the triangle is exactly half as wide, so the
                // snow follows the tier's slopes.
                if (snow) c.Fill(Shape.Polygon(new(x - w * 0.5f, ty - 0.4f * k), new(x + w * 0.5f, ty - 0.4f * k), new(x, ty - 0.8f * k)).Grow(0.05f * k), Color.white);
            }
            return;
        }
        var crown = Shape.Circle(x, y - 1.2f * k, 0.6f * k).Union(Shape.Circle(x - 0.45f * k, y - 0.9f * k, 0.45f * k)).Union(Shape.Circle(x + 0.45f * k, y - 0.95f * k, 0.45f * k));
        c.Outlined(crown, leaves, Tone.Ink(leaves), L);
        c.Fill(Shape.Circle(x - 0.2f * k, y - 1.45f * k, 0.18f * k), Tone.Light(leaves, 0.35f));
    }

    /// <summary>
    /// Takes two numbers per flower in either style; colours follow the index, so tones must not be
    /// empty when n is above zero.
    /// </summary>
    private static void Flowers(PaintCanvas c, Scatter rnd, int n, float y0, float y1, Color[] tones, bool sprinkles = false)
    {
        for (int i = 0; i < n; i++)
        {
            float x = rnd.Range(-12.8f, 12.8f), y = rnd.Range(y0, y1);
            var tone = tones[i % tones.Length];
            // Turning by the index about the sprinkle's own centre varies the directions without
            // taking more random numbers.
            if (sprinkles) c.Fill(Shape.Capsule(x - 0.12f, y, x + 0.12f, y - 0.05f, 0.05f).Rotate(i * 37, x, y), tone);
            else
            {
                c.Fill(Shape.Circle(x - 0.07f, y, 0.07f).Union(Shape.Circle(x + 0.07f, y, 0.07f)).Union(Shape.Circle(x, y - 0.07f, 0.07f)).Union(Shape.Circle(x, y + 0.07f, 0.07f)), tone);
                c.Fill(Shape.Circle(x, y, 0.045f), Tone.Hex("FFD66B"));
            }
        }
    }

    private static void Lollipop(PaintCanvas c, float x, float y, float k, Color tone)
    {
        // The stick's upper end lies inside the head, which is painted afterwards and hides the
        // join.
        c.Fill(Shape.Capsule(x, y + 1.5f * k, x, y - 0.6f * k, 0.07f * k), Color.white);
        var head = Shape.Circle(x, y - 0.9f * k, 0.6f * k);
        c.Outlined(head, tone, Tone.Ink(tone), L);
        var pts = new List<Vector2>();
        // A spiral of 31 points: the angle grows from 0 to 15 radians, nearly two and a half
        // turns, while the radius grows from 0 to 0.55 * k, just under the head's 0.6 * k.
        for (int i = 0; i <= 30; i++) { float a = i * 0.5f, r = 0.55f * k * i / 30f; pts.Add(new(x + MathF.Cos(a) * r, y - 0.9f * k + MathF.Sin(a) * r)); }
        c.Fill(Shape.Stroke(0.07f * k, pts.ToArray()), Color.white.WithAlpha(0.9f));
    }

    /// <summary>
    /// Houses are drawn left to right and may be wider than their slot of 26 / n, in which case the
    /// later one covers the right side of the earlier. Here k scales widths, roofs and windows.
    /// </summary>
    private static void Houses(PaintCanvas c, Scatter rnd, Color tone, float top, float k, Color window, int n)
    {
        for (int i = 0; i < n; i++)
        {
            float w = (1.4f + rnd.Range(0, 1.2f)) * k, x = -13 + i * 26f / n + rnd.Range(-0.3f, 0.3f), y = top + rnd.Range(-0.4f, 0.6f);
            // The wall ends at y 10 whatever its top, so no lower edge shows.
            var body = Shape.RoundRect(x, y, w, Height - y + 1, 0.05f);
            var roof = Shape.Polygon(new(x - 0.15f, y + 0.05f), new(x + w + 0.15f, y + 0.05f), new(x + w / 2, y - 0.8f * k));
            c.Fill(body.Union(roof), tone);
            // Six window places, each lit about 65 times in 100. The number is drawn for dark
            // windows too, so a house always uses nine and its lights do not shift the next house.
            for (int wy = 0; wy < 3; wy++)
                for (int wx = 0; wx < 2; wx++)
                    if (rnd.Range(0, 1) > 0.35f) c.Fill(Shape.RoundRect(x + w * (0.2f + wx * 0.4f), y + 0.35f + wy * 0.7f * k, 0.3f * k, 0.38f * k, 0.06f), window);
        }
    }

    private static void Seaweed(PaintCanvas c, float x, float y, float h, float phase, Color tone)
    {
        var pts = new Vector2[8];
        // Dividing by 7 puts the last of the 8 points exactly h above the foot; phase gives each
        // weed a different sway.
        for (int i = 0; i < 8; i++) pts[i] = new(x + MathF.Sin(phase + i * 0.9f) * 0.25f, y - h * i / 7f);
        c.Fill(Shape.Stroke(0.12f, pts), tone.WithAlpha(0.85f));
    }

    private static void Coral(PaintCanvas c, float x, float y, float k, Color tone)
    {
        // The side branches start inside the stem and all three are joined before painting, so one
        // outline runs around the whole coral without lines across the joints.
        var s = Shape.Tapered(x, y, 0.2f * k, x, y - 1.2f * k, 0.12f * k)
            .Union(Shape.TaperedCurve(x, y - 0.5f * k, x - 0.6f * k, y - 0.6f * k, x - 0.7f * k, y - 1.3f * k, 0.14f * k, 0.1f * k))
            .Union(Shape.TaperedCurve(x, y - 0.7f * k, x + 0.6f * k, y - 0.8f * k, x + 0.65f * k, y - 1.5f * k, 0.13f * k, 0.09f * k));
        c.Outlined(s, tone, Tone.Ink(tone), L * 0.8f);
    }

    private static void Shop(PaintCanvas c, float cx, float ground, Color wall, Color awning)
    {
        float w = 5.6f, h = 3.4f, x = cx - w / 2, y = ground - h;
        c.Outlined(Shape.RoundRect(x, y, w, h, 0.1f), wall, Tone.Ink(wall), L);
        c.Outlined(Shape.RoundRect(x - 0.2f, y - 0.5f, w + 0.4f, 0.55f, 0.12f), Tone.Dark(wall, 0.15f), Tone.Ink(wall), L);
        for (int i = 0; i < 7; i++)
        {
            float ax = x + i * w / 7;
            // Seven stripes of 0.8 units, each ending in a half circle of radius 0.4 for the
            // scalloped edge. With an odd count, both ends get the awning colour.
            var stripe = Shape.RoundRect(ax, y + 0.05f, w / 7, 0.8f, 0).Union(Shape.Circle(ax + w / 14, y + 0.85f, w / 14));
            c.Fill(stripe, i % 2 == 0 ? awning : Color.white);
        }
        var win = Shape.RoundRect(x + 0.5f, y + 1.3f, 2.4f, 1.5f, 0.3f);
        c.Outlined(win, Tone.Hex("FFF3D8"), Tone.Ink(wall), L);
        for (int i = 0; i < 3; i++) c.Outlined(Shape.Ellipse(x + 0.95f + i * 0.75f, y + 2.45f, 0.32f, 0.22f), Tone.Hex("E0A060"), Tone.Hex("A86A3A"), 0.03f);
        // Its height, h - 1.2, cancels the offset from the wall's top, so the door ends exactly on
        // the ground line.
        c.Outlined(Shape.RoundRect(x + 3.5f, y + 1.2f, 1.4f, h - 1.2f, 0.5f), Tone.Hex("B87A50"), Tone.Ink(wall), L);
    }

    private static void Peaks(PaintCanvas c, Scatter rnd, Color tone, float top, float foot, int n)
    {
        for (int i = 0; i < n; i++)
        {
            float x = -13 + (i + 0.5f) * 26f / n + rnd.Range(-1, 1), peak = top + rnd.Range(0, 1.2f), half = 3.2f + rnd.Range(0, 1);
            var m = Shape.Polygon(new(x - half, foot + 2), new(x + half, foot + 2), new(x, peak)).Grow(0.15f);
            c.Fill(m, (px, py) => Color.Lerp(Tone.Light(tone, 0.2f), tone, Math.Clamp((py - peak) / 3, 0, 1)));
            // The lower edge zigzags between 0.85 and 1.15 below the peak, so the snow line looks
            // uneven.
            var cap = Shape.Polygon(new(x - half * 0.35f, peak + 1.1f), new(x - half * 0.12f, peak + 0.85f), new(x + half * 0.1f, peak + 1.15f), new(x + half * 0.35f, peak + 1.0f), new(x, peak)).Grow(0.12f);
            c.Fill(cap, Color.white);
        }
    }

    private static void Mushroom(PaintCanvas c, float x, float y, float k)
    {
        c.Outlined(Shape.RoundRect(x - 0.25f * k, y - 0.6f * k, 0.5f * k, 0.65f * k, 0.2f * k), Tone.Hex("FFF3E0"), Tone.Hex("B08A6A"), L * 0.6f);
        // Cutting the ellipse just under its centre leaves a dome with a flat underside over the
        // stalk.
        var cap = Shape.Ellipse(x, y - 0.6f * k, 0.75f * k, 0.55f * k).Above(y - 0.55f * k);
        c.Outlined(cap, Tone.Hex("E8503A"), Tone.Ink(Tone.Hex("E8503A")), L * 0.6f);
        c.Fill(Shape.Circle(x - 0.3f * k, y - 0.85f * k, 0.12f * k).Union(Shape.Circle(x + 0.25f * k, y - 0.95f * k, 0.1f * k)), Color.white);
    }

    private static void Castle(PaintCanvas c, float cx, float ground, Color tone)
    {
        var ink = Tone.Ink(tone);
        var body = Shape.RoundRect(cx - 3.2f, ground - 3.2f, 6.4f, 3.4f, 0.1f);
        // Six battlements 0.6 wide at steps of 1.16: the last ends at -3.2 + 5.8 + 0.6 = 3.2,
        // flush with the right end of the wall. They sink 0.1 into the wall and become part of its
        // outline.
        for (int i = 0; i < 6; i++) body = body.Union(Shape.RoundRect(cx - 3.2f + i * 1.16f, ground - 3.6f, 0.6f, 0.5f, 0.05f));
        // Each entry is left edge, height and width. The outer towers mirror each other about cx,
        // and the taller middle one is centred on it.
        foreach (var (x, h, w) in new[] { (cx - 3.6f, 4.6f, 1.2f), (cx + 2.4f, 4.6f, 1.2f), (cx - 0.75f, 5.6f, 1.5f) })
        {
            var tower = Shape.RoundRect(x, ground - h, w, h, 0.1f);
            c.Outlined(tower, tone, ink, L);
            var roof = Shape.Polygon(new(x - 0.25f, ground - h + 0.05f), new(x + w + 0.25f, ground - h + 0.05f), new(x + w / 2, ground - h - 1.6f));
            c.Outlined(roof, Tone.Hex("FF9EC4"), Tone.Ink(Tone.Hex("FF9EC4")), L);
            c.Fill(Shape.Capsule(x + w / 2, ground - h - 1.6f, x + w / 2, ground - h - 2.2f, 0.03f), ink);
            c.Fill(Shape.Polygon(new(x + w / 2, ground - h - 2.2f), new(x + w / 2 + 0.55f, ground - h - 2.05f), new(x + w / 2, ground - h - 1.9f)), Tone.Hex("FFD66B"));
            c.Outlined(Shape.RoundRect(x + w / 2 - 0.18f, ground - h + 0.8f, 0.36f, 0.55f, 0.18f), Tone.Hex("FFF3B0"), ink, 0.03f);
        }
        // Painted after the towers so the wall stands in front of their lower parts; the gate must
        // follow it to be visible.
        c.Outlined(body, tone, ink, L);
        c.Outlined(Shape.RoundRect(cx - 0.6f, ground - 1.5f, 1.2f, 1.7f, 0.6f), Tone.Hex("A87AB8"), ink, L);
    }

    /// <summary>
    /// lean is 1 or -1 and mirrors the trunk's bend; the crown moves with the trunk's top but its
    /// fan of fronds stays the same.
    /// </summary>
    private static void Palm(PaintCanvas c, float x, float y, float h, int lean = 1)
    {
        var trunk = Shape.TaperedCurve(x, y, x + lean * 0.9f, y - h * 0.5f, x + lean * 0.5f, y - h, 0.2f, 0.12f);
        c.Outlined(trunk, Tone.Hex("B88A5A"), Tone.Hex("7A5A3A"), L);
        float tx = x + lean * 0.5f, ty = y - h;
        for (int i = 0; i < 5; i++)
        {
            // Five directions 45 degrees apart, from about -186 to -6 degrees. With y pointing
            // down, negative angles point up, so the fan covers the upper half.
            float a = -MathF.PI + i * MathF.PI / 4 - 0.1f;
            // The middle point is raised by 0.4 and the end lowered by 0.5, which makes the fronds
            // arch and droop.
            var frond = Shape.TaperedCurve(tx, ty, tx + MathF.Cos(a) * 1.0f, ty + MathF.Sin(a) * 1.0f - 0.4f, tx + MathF.Cos(a) * 1.9f, ty + MathF.Sin(a) * 1.2f + 0.5f, 0.22f, 0.04f);
            c.Outlined(frond, Tone.Hex("5FBF6A"), Tone.Hex("3A8A4A"), L * 0.8f);
        }
        c.Fill(Shape.Circle(tx - 0.15f, ty + 0.15f, 0.16f).Union(Shape.Circle(tx + 0.15f, ty + 0.2f, 0.16f)), Tone.Hex("7A5A3A"));
    }

    private static void Umbrella(PaintCanvas c, float x, float y, Color tone)
    {
        c.Fill(Shape.Capsule(x, y, x + 0.3f, y - 2.2f, 0.05f), Tone.Hex("F5F0E8"));
        var canopy = Shape.Ellipse(x + 0.3f, y - 2.1f, 1.5f, 0.75f).Above(y - 2.0f);
        c.Outlined(canopy, tone, Tone.Ink(tone), L);
        // Clipping to the canopy keeps the two white panels from sticking out past its edge.
        for (int i = -1; i <= 1; i += 2) c.Fill(Shape.Ellipse(x + 0.3f + i * 0.75f, y - 2.3f, 0.3f, 0.6f).Intersect(canopy), Color.white);
    }

    private static void SnowHouse(PaintCanvas c, float x, float ground, float k, Color roof)
    {
        var wall = Tone.Hex("F0E0C8");
        c.Outlined(Shape.RoundRect(x - 1.0f * k, ground - 1.4f * k, 2.0f * k, 1.5f * k, 0.08f), wall, Tone.Ink(wall), L);
        var r = Shape.Polygon(new(x - 1.3f * k, ground - 1.3f * k), new(x + 1.3f * k, ground - 1.3f * k), new(x, ground - 2.4f * k));
        c.Outlined(r, roof, Tone.Ink(roof), L);
        // The roof triangle again, cut to its top 0.5 * k and grown slightly so the snow laps over
        // the roof's outline.
        c.Fill(Shape.Polygon(new(x - 1.3f * k, ground - 1.3f * k), new(x + 1.3f * k, ground - 1.3f * k), new(x, ground - 2.4f * k)).Above(ground - 1.9f * k).Grow(0.06f), Color.white);
        // Covers the seam between wall and roof; its thickness is fixed at 0.22 and does not grow
        // with k.
        c.Fill(Shape.RoundRect(x - 1.35f * k, ground - 1.45f * k, 2.7f * k, 0.22f, 0.1f), Color.white);
        c.Outlined(Shape.RoundRect(x - 0.55f * k, ground - 1.0f * k, 0.5f * k, 0.45f * k, 0.05f), Tone.Hex("FFE08A"), Tone.Ink(wall), 0.03f);
        c.Outlined(Shape.RoundRect(x + 0.2f * k, ground - 0.8f * k, 0.45f * k, 0.8f * k, 0.2f * k), Tone.Hex("B87A50"), Tone.Ink(wall), 0.03f);
    }

    private static void Eaves(PaintCanvas c, float cx, float top, Color tone)
    {
        var ink = Tone.Dark(tone, 0.3f);
        float w = 5.8f;
        c.Fill(Shape.RoundRect(cx - w / 2 + 0.4f, top + 0.4f, w - 0.8f, Height - top, 0), tone);
        var roof = Shape.Polygon(new(cx - w / 2 - 0.4f, top + 0.5f), new(cx - w / 2 + 0.6f, top - 0.2f), new(cx + w / 2 - 0.6f, top - 0.2f), new(cx + w / 2 + 0.4f, top + 0.5f));
        // Circles at both tips merge with the roof into one silhouette, giving the eaves their
        // upturned ends.
        c.Fill(roof.Union(Shape.Circle(cx - w / 2 - 0.35f, top + 0.35f, 0.22f)).Union(Shape.Circle(cx + w / 2 + 0.35f, top + 0.35f, 0.22f)), ink);
        for (int i = 0; i < 3; i++) c.Fill(Shape.RoundRect(cx - w / 2 + 1.0f + i * 1.5f, top + 1.2f, 0.9f, 1.1f, 0.1f), Tone.Hex("FFB84A").WithAlpha(0.85f));
    }

    private static void SakuraTree(PaintCanvas c, float x, float y, float k, Scatter rnd)
    {
        var trunk = Shape.TaperedCurve(x, y, x + 0.2f * k, y - 0.8f * k, x - 0.1f * k, y - 1.5f * k, 0.18f * k, 0.08f * k)
            .Union(Shape.TaperedCurve(x + 0.05f * k, y - 0.9f * k, x + 0.5f * k, y - 1.2f * k, x + 0.8f * k, y - 1.5f * k, 0.08f * k, 0.04f * k));
        c.Fill(trunk, Tone.Hex("8A5A4A"));
        var crown = Shape.Circle(x, y - 1.9f * k, 0.8f * k);
        // Five random puffs around the fixed main circle make every crown different, while that
        // circle keeps the trunk's top covered.
        for (int i = 0; i < 5; i++) crown = crown.Union(Shape.Circle(x + rnd.Range(-1, 1) * k, y - 1.7f * k + rnd.Range(-0.5f, 0.3f) * k, 0.5f * k));
        // Fades from light to deeper pink between 2.6 * k and 1.2 * k above the foot; the clamp
        // holds the end tones beyond that.
        c.Fill(crown, (px, py) => Color.Lerp(Tone.Hex("FFD0E0"), Tone.Hex("F5A8C4"), Math.Clamp((py - (y - 2.6f * k)) / (1.4f * k), 0, 1)));
        for (int i = 0; i < 8; i++) c.Fill(Shape.Circle(x + rnd.Range(-1.1f, 1.1f) * k, y - 1.9f * k + rnd.Range(-0.6f, 0.5f) * k, 0.07f * k), Color.white.WithAlpha(0.8f));
    }

    private static void StoneLantern(PaintCanvas c, float x, float y)
    {
        var stone = Tone.Hex("C8C0B8");
        var ink = Tone.Ink(stone);
        c.Outlined(Shape.RoundRect(x - 0.15f, y - 1.2f, 0.3f, 1.2f, 0.05f), stone, ink, L);
        c.Outlined(Shape.RoundRect(x - 0.35f, y - 1.65f, 0.7f, 0.5f, 0.08f), stone, ink, L);
        c.Fill(Shape.RoundRect(x - 0.18f, y - 1.55f, 0.36f, 0.3f, 0.04f), Tone.Hex("FFE08A"));
        // Last, so the roof overlaps the lamp box, which in turn overlaps the post.
        c.Outlined(Shape.Polygon(new(x - 0.6f, y - 1.6f), new(x + 0.6f, y - 1.6f), new(x, y - 2.1f)), stone, ink, L);
    }

    /// <summary>A repeatable stream of numbers for laying out scenery (the same picture every run).</summary>
    public sealed class Scatter(int seed)
    {
        /// <summary>
        /// Multiplying sets neighbouring seeds far apart. Adding 1 keeps seed 0 from starting at
        /// state 0, which the shifts below would never leave.
        /// </summary>
        private uint state = (uint)seed * 2654435761u + 1;

        /// <summary>
        /// Moves the stream on by one step and scales its low 24 bits to a fraction from 0 to just
        /// under 1. For example, bits 0x800000 give 0.5, so Range(-12, 12) returns 0.
        /// </summary>
        public float Range(float min, float max)
        {
            state ^= state << 13; state ^= state >> 17; state ^= state << 5;
            return min + (state & 0xFFFFFF) / (float)0x1000000 * (max - min);
        }
    }
}
