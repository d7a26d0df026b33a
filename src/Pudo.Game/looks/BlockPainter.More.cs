/*
 * Draws the block bodies from NightJelly to Sakura, one switch case each, onto a canvas whose
 * origin is the middle of the block and whose y grows downward. A case usually builds a
 * silhouette, hands it to Jelly for the base coat, then lays details on top, cropping many of them
 * to the silhouette with Intersect. Later paint covers earlier paint, so the order of calls within
 * a case is what puts a tail behind or a ribbon in front. Where details should lie under the
 * shine, Jelly is called with gloss off and Gloss comes after them. Flower is the shared blossom
 * used by several bodies.
 */
using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.Looks;

// The remaining bodies. Decorations keep clear of the middle, where the face goes.
public static partial class BlockPainter
{
    /// <summary>
    /// Paints one body onto the canvas and returns nothing. A body without a case leaves the canvas
    /// untouched.
    /// </summary>
    private static void BodyMore(PaintCanvas c, BlockDesign d)
    {
        var m = d.Main; var a = d.Accent; var e = d.ExtraTone;
        switch (d.Body)
        {
            case BlockBody.NightJelly:
                {
                    var s = Box();
                    Jelly(c, s, m);
                    // Each entry is a centre and a radius. The pale disc goes down first and the
                    // star over it; for radius 13 the disc is 23.4 and the star's inner radius
                    // 5.85. Both are cropped so that none spills past the body.
                    foreach (var (x, y, r) in new[] { (-82f, -62f, 13f), (86f, -48f, 9f), (-70f, 66f, 8f), (78f, 62f, 12f), (0f, 78f, 7f) })
                    {
                        c.Fill(Shape.Circle(x, y, r * 1.8f).Intersect(s), a.WithAlpha(0.25f), r);
                        c.Fill(Shape.Star(x, y, r, r * 0.45f).Intersect(s), a);
                    }
                    break;
                }
            case BlockBody.Moon:
                {
                    var s = Box(64);
                    Jelly(c, s, m);
                    c.Fill(Shape.Circle(-78, 62, 16).Union(Shape.Circle(84, -56, 11)).Union(Shape.Circle(70, 70, 9)).Intersect(s), a.WithAlpha(0.8f));
                    // A crescent made by cutting a circle of 17 out of one of 20, shifted by (10,
                    // -6). The shift is about 11.7, so the lower left keeps roughly 14.7 of
                    // thickness while the upper right is cut open.
                    c.Fill(Shape.Circle(-82, -60, 20).Subtract(Shape.Circle(-72, -66, 17)), Tone.Hex("FFFFFF").WithAlpha(0.8f));
                    break;
                }
            case BlockBody.Planet:
                {
                    // The hole sits 4 higher than the outer ellipse. The outer spans y 30 to 74
                    // and the hole 36 to 60, which leaves 6 at the back and 14 at the front, so
                    // the front looks nearer.
                    var ring = Shape.Ellipse(0, 52, 120, 22).Subtract(Shape.Ellipse(0, 48, 98, 12));
                    var s = Box(70);
                    // The ring is split at y 48. Its upper half is painted before the body and
                    // hidden by it, the lower half after, which makes the ring appear to pass
                    // round the planet. Both calls must use the same split.
                    Outline(c, ring.Above(48), Tone.Dark(a, 0.05f));
                    Jelly(c, s, m);
                    Outline(c, ring.Below(48), a);
                    c.Fill(Shape.Ellipse(-70, -60, 18, 10).Intersect(s).Union(Shape.Ellipse(76, 20, 12, 8).Intersect(s)), Tone.Dark(m, 0.1f).WithAlpha(0.6f));
                    break;
                }
            case BlockBody.Fish:
                {
                    // Painted before the body so its root disappears underneath. The body below is
                    // 20 narrower on the right to leave the tail showing.
                    var tail = Shape.Polygon(new(90, 10), new(124, -44), new(124, 64)).Grow(6);
                    Outline(c, tail, Tone.Dark(m, 0.08f));
                    var s = Shape.RoundRect(-Half, Top, Half * 2 - 20, Bottom - Top, 80);
                    Jelly(c, s, m);
                    Outline(c, Shape.Polygon(new(-20, Top + 4), new(30, Top - 10), new(40, Top + 10)), Tone.Dark(m, 0.08f));
                    for (int i = 0; i < 3; i++) c.Fill(Shape.Curve(40 + i * 18, 50, 50 + i * 18, 66, 40 + i * 18, 82, 3).Intersect(s), a.WithAlpha(0.7f));
                    c.Fill(Shape.Ellipse(0, 72, 70, 18).Intersect(s), a.WithAlpha(0.6f), 6);
                    break;
                }
            case BlockBody.Shell:
                {
                    var s = Box(40);
                    // Scallops along the top edge. They stand 33 apart with radius 18, so
                    // neighbours overlap by 3 and the edge has no gaps.
                    for (int i = 0; i < 7; i++) s = s.Union(Shape.Circle(-Half + 16 + i * 33, Top + 12, 18));
                    Jelly(c, s, m, gloss: false);
                    // Ribs fan out from the base: the outermost starts at x 99 and ends at 54.
                    // Cropping to the silhouette shrunk by 4 keeps them off the outline.
                    for (int i = -3; i <= 3; i++) c.Fill(Shape.Capsule(i * 33, Top + 8, i * 18, Bottom - 10, 3).Intersect(s.Grow(-4)), a.WithAlpha(0.5f));
                    Gloss(c, s);
                    Outline(c, Shape.Circle(86, 70, 12), Color.white);
                    break;
                }
            case BlockBody.Puffer:
                {
                    var s = Box(80);
                    // Twelve spikes, 30 degrees apart and turned slightly so none points straight
                    // sideways. They are painted before the body, which covers their bases.
                    for (int i = 0; i < 12; i++)
                    {
                        float ang = i * MathF.Tau / 12 + 0.2f;
                        var dir = new Vector2(MathF.Cos(ang), MathF.Sin(ang) * 0.85f);
                        // Leaves out spikes that point well upward. Indices 7 to 10 fall below
                        // -0.5 (index 7 gives about -0.56), so eight remain at the sides and
                        // bottom.
                        if (dir.Y < -0.5f) continue;
                        c.Outlined(Shape.Polygon(new(dir.X * 92 - dir.Y * 12, dir.Y * 88 + dir.X * 12), new(dir.X * 92 + dir.Y * 12, dir.Y * 88 - dir.X * 12), new(dir.X * 124, dir.Y * 110)), a, Tone.Ink(a), 3);
                    }
                    Jelly(c, s, m);
                    c.Fill(Shape.Ellipse(0, 70, 76, 20).Intersect(s), Tone.Light(m, 0.4f), 6);
                    break;
                }
            case BlockBody.Bread:
                {
                    // The loaf starts 24 below Top and the dome fills that space: its centre is at
                    // Top + 44 with height radius 44, so it peaks exactly at Top. Changing one of
                    // these numbers alone shifts the block's overall height.
                    var s = Shape.RoundRect(-Half, Top + 24, Half * 2, Bottom - Top - 24, 30).SmoothUnion(Shape.Ellipse(0, Top + 44, Half, 44).Above(Top + 50), 12);
                    Jelly(c, s, m, gloss: false);
                    c.Fill(Shape.Ellipse(0, Top + 30, Half - 10, 30).Intersect(s), Tone.Dark(m, 0.1f).WithAlpha(0.6f), 10);
                    for (int i = -1; i <= 1; i++) c.Fill(Shape.Curve(i * 60 - 22, Top + 14, i * 60, Top + 2, i * 60 + 22, Top + 16, 5), Tone.Light(m, 0.5f));
                    Gloss(c, s);
                    break;
                }
            case BlockBody.Cake:
                {
                    var s = Box(26);
                    Jelly(c, s, m, gloss: false);
                    c.Fill(Shape.RoundRect(-Half, 50, Half * 2, 16, 0).Intersect(s), a.WithAlpha(0.9f));
                    var cream = Shape.RoundRect(-Half, Top, Half * 2, 34, 20);
                    // Drips of cream reaching Top + 47. At radius 15 and spacing 33 they stay 3
                    // apart, so they read as separate drops, unlike the overlapping scallops of
                    // Shell.
                    for (int i = 0; i < 7; i++) cream = cream.Union(Shape.Circle(-Half + 16 + i * 33, Top + 32, 15));
                    Outline(c, cream, e);
                    Outline(c, Shape.Heart(-70, Top - 8, 34).Union(Shape.Heart(70, Top - 8, 34)), a);
                    Gloss(c, s);
                    break;
                }
            case BlockBody.Muffin:
                {
                    var cup = Shape.Polygon(new(-Half + 4, 10), new(Half - 4, 10), new(Half - 20, Bottom), new(-Half + 20, Bottom)).Grow(4);
                    Outline(c, cup, a);
                    // The pleats lean in with the cup: the outermost goes from x 96 to 80, the
                    // same 16 by which each side of the cup narrows.
                    for (int i = -4; i <= 4; i++) c.Fill(Shape.Capsule(i * 24, 16, i * 20, Bottom - 6, 3).Intersect(cup), Tone.Dark(a, 0.12f));
                    var top = Shape.RoundRect(-Half, Top, Half * 2, 116, 56);
                    Jelly(c, top, m);
                    c.Fill(Shape.Circle(70, Top + 20, 14).Union(Shape.Circle(-84, Top + 34, 9)), e);
                    break;
                }
            case BlockBody.Flower:
                {
                    var s = Box(56);
                    // Ten petals, 36 degrees apart, centred on an ellipse of 98 by 84.
                    for (int i = 0; i < 10; i++)
                    {
                        float ang = i * MathF.Tau / 10;
                        s = s.Union(Shape.Circle(MathF.Cos(ang) * 98, MathF.Sin(ang) * 84, 28));
                    }
                    // Trims the petals to 10 beyond the block at the sides and 4 at top and
                    // bottom, so the outline stays nearly flat for stacking.
                    Jelly(c, s.Intersect(Shape.RoundRect(-Half - 10, Top - 4, Half * 2 + 20, Bottom - Top + 8, 40)), m);
                    c.Outlined(Flower(80, Top + 26, 12), a, Tone.Ink(a), 3);
                    break;
                }
            case BlockBody.Tulip:
                {
                    // The petal notches go down to Top + 30, below the body's upper edge at Top +
                    // 20, so the union closes them and no hole opens between petals and body.
                    var s = Shape.RoundRect(-Half, Top + 20, Half * 2, Bottom - Top - 20, 56)
                        .Union(Shape.Polygon(new(-Half + 4, Top + 40), new(-80, Top - 6), new(-40, Top + 30), new(0, Top - 8), new(40, Top + 30), new(80, Top - 6), new(Half - 4, Top + 40)).Grow(6));
                    Jelly(c, s, m);
                    Outline(c, Shape.Ellipse(-92, 72, 26, 12).Rotate(-30, -92, 72).Union(Shape.Ellipse(92, 72, 26, 12).Rotate(30, 92, 72)), a);
                    break;
                }
            case BlockBody.Leafy:
                {
                    var s = Shape.RoundRect(-Half, Top, Half * 2, Bottom - Top, 56).Union(Shape.Ellipse(-Half + 6, Top + 6, 30, 18).Rotate(-30, -Half + 6, Top + 6));
                    Jelly(c, s, m);
                    c.Fill(Shape.Curve(-Half + 10, Bottom - 10, -10, 20, Half - 14, Top + 20, 4).Intersect(s.Grow(-6)), a.WithAlpha(0.5f));
                    c.Outlined(Flower(-84, Top + 24, 10), Tone.Hex("FFE27A"), Tone.Hex("C8A040"), 2.5f);
                    break;
                }
            case BlockBody.Snow:
                {
                    var s = Box(58);
                    // Five mounds 46 apart; the odd ones sit 6 higher, peaking at Top - 18 against
                    // Top - 12. The smooth union melts the dips between them.
                    for (int i = 0; i < 5; i++) s = s.SmoothUnion(Shape.Circle(-92 + i * 46, Top + 14 - (i % 2) * 6, 26), 14);
                    Jelly(c, s, m);
                    c.Fill(Shape.Ellipse(0, 78, 96, 20).Intersect(s), a.WithAlpha(0.7f), 8);
                    foreach (var (x, y) in new[] { (-84f, 60f), (88f, -40f), (74f, 66f) }) c.Fill(Shape.Star(x, y, 9, 3, 6, 0), a);
                    break;
                }
            case BlockBody.IceCube:
                {
                    var s = Box(30);
                    // This body skips Jelly to stay slightly see-through, so it lays its own
                    // outline first: the silhouette grown by L, then the ice over it.
                    c.Fill(s.Grow(L), Tone.Ink(m).WithAlpha(0.9f));
                    // Blends from a light tone at the top left to the main colour at the lower
                    // right. A point 100 below Top and 115 in from the left gives 0.5 + 0.25 =
                    // 0.75; the clamp holds the main colour once the sum passes 1.
                    c.Fill(s, (x, y) => Color.Lerp(Tone.Light(m, 0.35f), m, Math.Clamp((y - Top) / 200 + (x + Half) / 460, 0, 1)).WithAlpha(0.95f));
                    c.Fill(Shape.Polygon(new(-Half + 10, Top + 10), new(-60, Top + 10), new(-Half + 10, 40)).Intersect(s), Color.white.WithAlpha(0.45f));
                    c.Fill(Shape.Capsule(-92, -40, -92, 50, 7).Union(Shape.Capsule(-70, Top + 20, -20, Top + 20, 6)), Color.white.WithAlpha(0.8f));
                    c.Fill(Shape.Capsule(90, 40, 90, 76, 5), Color.white.WithAlpha(0.5f));
                    break;
                }
            case BlockBody.Knit:
                {
                    var s = Box(44);
                    Jelly(c, s, m, gloss: false);
                    // Rows of V stitches, each 20 wide. One ends at i * 20 + 10, where the next
                    // begins, so they join into an unbroken zigzag; the ends beyond the body are
                    // cropped.
                    foreach (float y in new[] { Top + 28, 70f })
                        for (int i = -6; i <= 6; i++) c.Fill(Shape.Stroke(4, new Vector2(i * 20 - 10, y - 8), new Vector2(i * 20, y + 4), new Vector2(i * 20 + 10, y - 8)).Intersect(s), a);
                    for (int i = -5; i <= 5; i++) c.Fill(Shape.Circle(i * 20, Top + 50, 4).Union(Shape.Circle(i * 20, 48, 4)).Intersect(s), a.WithAlpha(0.85f));
                    Outline(c, Shape.Circle(0, Top - 6, 18), a);
                    Gloss(c, s);
                    break;
                }
            case BlockBody.Acorn:
                {
                    // The nut starts at Top + 30 while the cap reaches Top + 52, so the cap
                    // overlaps it by 22 and hides the join.
                    var s = Shape.RoundRect(-Half + 6, Top + 30, Half * 2 - 12, Bottom - Top - 30, 70);
                    Jelly(c, s, m);
                    var cap = Shape.RoundRect(-Half, Top, Half * 2, 52, 26);
                    Outline(c, cap, a);
                    for (int i = -5; i <= 5; i++) c.Fill(Shape.Stroke(3, new Vector2(i * 20 - 10, Top + 16), new Vector2(i * 20, Top + 30), new Vector2(i * 20 + 10, Top + 16)).Intersect(cap), Tone.Dark(a, 0.2f));
                    c.Outlined(Shape.Capsule(0, Top - 2, 8, Top - 16, 6), Tone.Dark(a, 0.1f), Tone.Ink(a), 3);
                    break;
                }
            case BlockBody.Mushroom:
                {
                    // The fourth argument is a height. It can be plain Bottom only because the
                    // stem starts at y 0; moving the start means subtracting it here.
                    var stem = Shape.RoundRect(-Half + 14, 0, Half * 2 - 28, Bottom, 40);
                    Jelly(c, stem, m, gloss: false);
                    var cap = Shape.RoundRect(-Half - 6, Top, Half * 2 + 12, 70, 34).SmoothUnion(Shape.Ellipse(0, Top + 20, Half, 40).Above(Top + 30), 10);
                    Jelly(c, cap, a);
                    foreach (var (x, y, r) in new[] { (-80f, Top + 24, 13f), (-30f, Top + 14, 9f), (40f, Top + 20, 15f), (92f, Top + 40, 9f) }) c.Fill(Shape.Circle(x, y, r).Intersect(cap), Color.white);
                    break;
                }
            case BlockBody.Chestnut:
                {
                    var s = Box(70).SmoothUnion(Shape.Polygon(new(-40, Top + 10), new(40, Top + 10), new(0, Top - 14)), 20);
                    Jelly(c, s, m);
                    c.Fill(Shape.Ellipse(0, 82, 96, 22).Intersect(s), a, 6);
                    break;
                }
            case BlockBody.Brick:
                {
                    var s = Box(20);
                    Jelly(c, s, m, gloss: false);
                    for (int row = 0; row < 5; row++)
                        for (int col = -2; col <= 3; col++)
                        {
                            // Odd rows shift by 38, half the pitch of 76, for a running bond: row
                            // 0 has centres at -38 and 38, row 1 at 0 and 76. Bricks of 68 by 32
                            // in cells of 76 by 40 leave 8 of mortar, and the spare end columns
                            // are cropped.
                            float bx = col * 76 - 38 + (row % 2) * 38, by = Top + row * 40;
                            c.Fill(Shape.RoundRect(bx - 34, by + 4, 68, 32, 8).Rim(3).Intersect(s.Grow(-4)), a.WithAlpha(0.6f));
                        }
                    c.Fill(Shape.RoundRect(-Half, Top, Half * 2, 24, 12).Intersect(s), Tone.Light(m, 0.3f).WithAlpha(0.7f));
                    Gloss(c, s);
                    break;
                }
            case BlockBody.Gem:
                {
                    // An octagon with its corners cut 30 wide, 40 deep at the top and 30 at the
                    // bottom. The facets below reuse these corner points, so they must move
                    // together.
                    var s = Shape.Polygon(new(-Half + 30, Top), new(Half - 30, Top), new(Half, Top + 40), new(Half, Bottom - 30), new(Half - 30, Bottom), new(-Half + 30, Bottom), new(-Half, Bottom - 30), new(-Half, Top + 40)).Grow(8);
                    Jelly(c, s, m, gloss: false);
                    c.Fill(Shape.Polygon(new(-Half + 30, Top), new(Half - 30, Top), new(Half - 10, Top + 40), new(-Half + 10, Top + 40)).Intersect(s), Tone.Light(m, 0.35f).WithAlpha(0.7f));
                    c.Fill(Shape.Polygon(new(-Half, Bottom - 30), new(-Half + 30, Bottom), new(-40, Bottom), new(-80, 60)).Intersect(s), Tone.Dark(m, 0.12f).WithAlpha(0.6f));
                    c.Fill(Shape.Star(-84, Top + 24, 14, 4, 4, 0).Union(Shape.Star(82, 70, 10, 3, 4, 0)), a);
                    break;
                }
            case BlockBody.Cushion:
                {
                    var s = Box(48);
                    Jelly(c, s, m);
                    foreach (var (x, y) in new[] { (-Half + 4, Top + 4), (Half - 4, Top + 4), (-Half + 4, Bottom - 4), (Half - 4, Bottom - 4) })
                    {
                        c.Outlined(Shape.Circle(x, y, 11), a, Tone.Ink(a), 3);
                        // A tassel hanging from the button, thinning from 6 to 3 and leaning 6
                        // outward on whichever side it is.
                        c.Fill(Shape.Tapered(x, y + 8, 6, x + (x < 0 ? -6 : 6), y + 26, 3), a);
                    }
                    c.Fill(Shape.Capsule(-80, 70, 80, 70, 3).Union(Shape.Capsule(-80, Top + 30, 80, Top + 30, 3)).Intersect(s), a.WithAlpha(0.75f));
                    break;
                }
            case BlockBody.Watermelon:
                {
                    var s = Box(50);
                    Jelly(c, s, m, gloss: false);
                    // The white band starts at 56 and the rind painted next covers it from 72, so
                    // only 16 of white remains between flesh and rind. Swapping the two would bury
                    // most of the rind.
                    c.Fill(Shape.RoundRect(-Half, 56, Half * 2, 60, 0).Intersect(s), Color.white.WithAlpha(0.9f));
                    c.Fill(Shape.RoundRect(-Half, 72, Half * 2, 60, 0).Intersect(s), a);
                    foreach (var (x, y) in new[] { (-88f, -52f), (-92f, 20f), (88f, -60f), (92f, 14f), (-50f, -76f), (54f, -78f), (0f, 44f) })
                        c.Fill(Shape.Ellipse(x, y, 5, 8), e);
                    Gloss(c, s);
                    break;
                }
            case BlockBody.Bucket:
                {
                    // The handle comes before the pail, so its ends vanish behind the body and
                    // rim.
                    c.Fill(Shape.Curve(-96, Top + 24, 0, Top - 30, 96, Top + 24, 5), Tone.Dark(a, 0.2f));
                    var s = Shape.Polygon(new(-Half, Top + 10), new(Half, Top + 10), new(Half - 22, Bottom), new(-Half + 22, Bottom)).Grow(8);
                    Jelly(c, s, m);
                    c.Fill(Shape.RoundRect(-Half - 10, Top + 4, Half * 2 + 20, 24, 12), a);
                    c.Fill(Shape.RoundRect(-Half, 62, Half * 2, 18, 0).Intersect(s), a.WithAlpha(0.8f));
                    c.Outlined(Shape.Star(-82, 30, 14, 6), Tone.Hex("FF9A7A"), Tone.Hex("C86A4A"), 3);
                    break;
                }
            case BlockBody.SandBlock:
                {
                    var s = Shape.RoundRect(-Half, Top + 20, Half * 2, Bottom - Top - 20, 24);
                    // Battlements 36 wide every 48, leaving gaps of 12. They reach Top + 30, 10
                    // into the body, so they join it firmly.
                    for (int i = -2; i <= 2; i++) s = s.Union(Shape.RoundRect(i * 48 - 18, Top, 36, 30, 6));
                    Jelly(c, s, m, gloss: false);
                    // Scatters grains by remainders instead of a random source, so each painting
                    // is identical. Index 3 gives 213 % 200 = 13 and 159 % 170 = 159, which is the
                    // point (-87, 79).
                    for (int i = 0; i < 16; i++) c.Fill(Shape.Circle(-100 + (i * 71) % 200, -80 + (i * 53) % 170, 3), a);
                    Outline(c, Shape.Ellipse(84, 70, 14, 10), Tone.Hex("FFB8C8"));
                    break;
                }
            case BlockBody.Gift:
                {
                    var s = Box(22);
                    Jelly(c, s, m);
                    c.Fill(Shape.RoundRect(-16, Top, 32, Bottom - Top, 0).Intersect(s), a);
                    c.Fill(Shape.RoundRect(-Half, 46, Half * 2, 26, 0).Intersect(s), a);
                    var bowL = Shape.Ellipse(-26, Top - 8, 26, 16).Rotate(-20, -26, Top - 8);
                    var bowR = Shape.Ellipse(26, Top - 8, 26, 16).Rotate(20, 26, Top - 8);
                    // The loops are joined before outlining so one line runs round both; the knot
                    // goes on afterwards and covers where they meet.
                    Outline(c, bowL.Union(bowR), a);
                    Outline(c, Shape.Circle(0, Top - 4, 11), Tone.Light(a, 0.15f));
                    break;
                }
            case BlockBody.Pudding:
                {
                    var s = Box(70);
                    Jelly(c, s, m);
                    var icing = Shape.RoundRect(-Half, Top, Half * 2, 44, 40);
                    for (int i = 0; i < 5; i++) icing = icing.SmoothUnion(Shape.Circle(-84 + i * 42, Top + 40 + (i % 2) * 10, 14), 10);
                    Outline(c, icing.Intersect(s), a);
                    Outline(c, Shape.Ellipse(-20, Top - 6, 20, 9).Rotate(-20, -20, Top - 6).Union(Shape.Ellipse(20, Top - 6, 20, 9).Rotate(20, 20, Top - 6)), Tone.Hex("5FAF6A"));
                    Outline(c, Shape.Circle(-6, Top - 10, 8).Union(Shape.Circle(8, Top - 12, 8)), e);
                    foreach (var (x, y) in new[] { (-80f, 50f), (84f, 60f), (-40f, 80f), (60f, 20f) }) c.Fill(Shape.Ellipse(x, y, 5, 3), Tone.Dark(m, 0.3f));
                    break;
                }
            case BlockBody.Snowman:
                {
                    var s = Box(66);
                    Jelly(c, s, m);
                    // Cropping to the body grown by 2 lets the scarf stand slightly proud of the
                    // sides.
                    var scarf = Shape.RoundRect(-Half, 44, Half * 2, 26, 10).Intersect(s.Grow(2));
                    Outline(c, scarf.Union(Shape.RoundRect(60, 50, 26, 52, 8)), a);
                    // Cropped to the wrapped band only, so the hanging end added in the line above
                    // stays plain.
                    for (int i = -4; i <= 4; i++) c.Fill(Shape.RoundRect(i * 26 - 5, 46, 10, 22, 0).Intersect(scarf), Color.white.WithAlpha(0.7f));
                    c.Fill(Shape.Circle(0, 84, 5).Union(Shape.Circle(-30, 86, 5)).Union(Shape.Circle(30, 86, 5)), Tone.Hex("4A4048"));
                    break;
                }
            case BlockBody.Lantern:
                {
                    // The paper part stops 16 short of Top and Bottom. The two caps, 24 high, fill
                    // that space and overlap it by 8 each.
                    var s = Shape.RoundRect(-Half, Top + 16, Half * 2, Bottom - Top - 32, 70);
                    c.Fill(s.Grow(22), Tone.Hex("FFB84A").WithAlpha(0.25f), 18);
                    Jelly(c, s, m);
                    // Stepping by 2 gives only -1 and 1, so there is a rib on each side and none
                    // across the face.
                    for (int i = -1; i <= 1; i += 2) c.Fill(Shape.Ellipse(i * 62, 0, 18, 78).Intersect(s).Rim(4), Tone.Dark(m, 0.2f).WithAlpha(0.6f));
                    Outline(c, Shape.RoundRect(-70, Top, 140, 24, 8), a);
                    Outline(c, Shape.RoundRect(-70, Bottom - 24, 140, 24, 8), a);
                    break;
                }
            case BlockBody.Envelope:
                {
                    var s = Box(22);
                    Jelly(c, s, m, gloss: false);
                    c.Fill(Shape.Polygon(new(-Half, Top + 6), new(Half, Top + 6), new(0, Top + 60)).Intersect(s), Tone.Dark(m, 0.12f));
                    // Traces the flap's two edges and shares its tip at (0, Top + 60); move one
                    // and the other has to follow.
                    c.Fill(Shape.Stroke(3, new Vector2(-Half + 8, Top + 10), new Vector2(0, Top + 60), new Vector2(Half - 8, Top + 10)), a);
                    Outline(c, Shape.Circle(0, 72, 18).Subtract(Shape.RoundRect(-6, 66, 12, 12, 2)), a);
                    foreach (var (x, y) in new[] { (-88f, 70f), (88f, 70f) }) c.Fill(Flower(x, y, 8), a);
                    Gloss(c, s);
                    break;
                }
            case BlockBody.Dumpling:
                {
                    var s = Box(76).SmoothUnion(Shape.Ellipse(0, Top + 10, 90, 26), 20);
                    Jelly(c, s, m);
                    for (int i = -3; i <= 3; i++) c.Fill(Shape.Curve(i * 24 - 8, Top - 10, i * 24, Top + 14, i * 24 + 8, Top + 32, 3), a);
                    c.Fill(Shape.Ellipse(0, 84, 92, 16).Intersect(s), a.WithAlpha(0.6f), 6);
                    break;
                }
            case BlockBody.Mochi:
                {
                    var s = Box(80);
                    Jelly(c, s, m);
                    // The height Bottom - 36 from y 40 ends the leaf at Bottom + 4. With the crop
                    // at 6 beyond the body, it wraps just outside the rice cake.
                    var leaf = Shape.RoundRect(-Half - 4, 40, Half * 2 + 8, Bottom - 36, 36).Intersect(s.Grow(6));
                    Outline(c, leaf, a);
                    c.Fill(Shape.Capsule(-Half, 70, Half, 70, 2.5f).Intersect(leaf), Tone.Dark(a, 0.2f));
                    for (int i = -4; i <= 4; i++) c.Fill(Shape.Capsule(i * 26, 70, i * 26 + 14, 52, 2).Intersect(leaf), Tone.Dark(a, 0.15f));
                    c.Fill(Flower(80, Top + 24, 10), Tone.Hex("FF8FB1"));
                    break;
                }
            case BlockBody.Dango:
                {
                    var s = Box(60);
                    Jelly(c, s, m, gloss: false);
                    // The main colour stays visible above -10, the accent covers -10 to 46, and
                    // the extra tone everything below. The last band is taller than needed and
                    // relies on the crop. The thin dark strips after it straddle the two joins.
                    c.Fill(Shape.RoundRect(-Half, -10, Half * 2, 56, 0).Intersect(s), Tone.Light(a, 0.05f));
                    c.Fill(Shape.RoundRect(-Half, 46, Half * 2, 80, 0).Intersect(s), e);
                    c.Fill(Shape.RoundRect(-Half, -14, Half * 2, 6, 0).Union(Shape.RoundRect(-Half, 44, Half * 2, 5, 0)).Intersect(s), Tone.Dark(m, 0.15f).WithAlpha(0.5f));
                    Gloss(c, s);
                    break;
                }
            case BlockBody.Sakura:
                {
                    var s = Box(64);
                    Jelly(c, s, m);
                    foreach (var (x, y, r) in new[] { (-82f, -58f, 16f), (84f, 62f, 14f), (86f, -66f, 9f), (-84f, 70f, 9f) })
                    {
                        var f = Flower(x, y, r).Intersect(s.Grow(-4));
                        c.Fill(f, a);
                        c.Fill(Shape.Circle(x, y, r * 0.3f), Tone.Hex("FFE27A"));
                    }
                    break;
                }
        }
    }

    /// <summary>
    /// Five round petals in a ring, the first pointing straight up and the rest at steps of 72
    /// degrees. Petal centres are about 1.18r apart and each has radius 0.62r, so they just
    /// overlap. The blossom reaches 1.62r from its centre, about 26 for r = 16, so allow for that
    /// when placing it. The petals stop 0.38r short of the centre, which is the spot Sakura fills
    /// with a dot of 0.3r.
    /// </summary>
    private static Shape Flower(float x, float y, float r)
    {
        var f = Shape.Circle(x, y - r, r * 0.62f);
        for (int i = 1; i < 5; i++)
        {
            float ang = -MathF.PI / 2 + i * MathF.Tau / 5;
            f = f.Union(Shape.Circle(x + MathF.Cos(ang) * r, y + MathF.Sin(ang) * r, r * 0.62f));
        }
        return f;
    }
}
