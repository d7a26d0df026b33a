/*
 * Turns a BackgroundTheme into the sprites at the bottom of the scene: the table, the ground strip
 * it stands on, and two pieces that carry the ground's colour further out. PaintTable picks a
 * drawing by table kind and builds it from the back forward, with heights measured from the
 * table's top. The three ground methods share one pair of tones, and the strip and apron one
 * gradient, so their pieces match where they meet. The methods keep no state and can be called in
 * any order.
 */
using Pudo.Engine;

namespace Pudo.Game.Looks;

/// <summary>
/// The table under the stack and the ground around it, for each kind of table. Design units
/// are world units, y down, with the origin at the centre of the base block: the block's
/// bottom, which the table holds up, is at y = <see cref="TopY"/>.
/// </summary>
public static class TablePainter
{
    public const float TopY = 1.0f;
    public const float Scale = 64;
    /// <summary>
    /// Each table has to fit in this box. Y0 leaves 0.3 above the table's top for parts that stick
    /// up, such as leaves and battlements, and the stump's roots reach furthest sideways, to 1.85.
    /// </summary>
    public const float X0 = -2.4f, X1 = 2.4f, Y0 = 0.7f, Y1 = 5.4f;
    /// <summary>
    /// The ground begins 1.6 below the table's top, while the wooden legs go down 2.6, so they end
    /// a full unit inside the ground strip and look planted on it.
    /// </summary>
    public const float GroundTop = 2.6f, GroundBottom = 11f, GroundWidth = 28f;
    private const float L = 0.055f;

    public static Sprite PaintTable(BackgroundTheme t, string name)
    {
        var c = PaintCanvas.For(X0, Y0, X1, Y1, Scale);
        var tone = t.TableTone;
        var acc = t.TableAccent;
        var ink = Tone.Ink(tone);
        // Offsets below count down from the table's top, so moving TopY moves every table whole.
        const float y = TopY;
        switch (t.Table)
        {
            case TableKind.Wood:
                // The legs spread from 1.05 to 1.25 off centre. Their tops start at y + 0.3,
                // inside the board's 0.42 thickness, and the board painted later hides the joint.
                for (int side = -1; side <= 1; side += 2)
                    c.Outlined(Shape.Tapered(side * 1.05f, y + 0.3f, 0.13f, side * 1.25f, y + 2.6f, 0.1f), Tone.Dark(tone, 0.12f), ink, L);
                c.Outlined(Shape.RoundRect(-1.1f, y + 1.4f, 2.2f, 0.16f, 0.08f), Tone.Dark(tone, 0.1f), ink, L);
                c.OutlinedGradient(Shape.RoundRect(-1.7f, y, 3.4f, 0.42f, 0.2f), Tone.Light(tone, 0.12f), acc, ink, L);
                c.Fill(Shape.Capsule(-1.4f, y + 0.1f, -0.3f, y + 0.1f, 0.035f), Color.white.WithAlpha(0.45f));
                break;
            case TableKind.CakeStand:
                c.Outlined(Shape.Tapered(0, y + 0.3f, 0.22f, 0, y + 2.2f, 0.16f), tone, Tone.Ink(acc), L);
                c.Outlined(Shape.Ellipse(0, y + 2.35f, 0.9f, 0.22f), tone, Tone.Ink(acc), L);
                c.Outlined(Shape.Ellipse(0, y + 0.2f, 1.75f, 0.3f), tone, Tone.Ink(acc), L);
                // Thirteen drops, 0.27 apart, end at ±1.62; with their radius of 0.11 they stay
                // just within the plate's half-width of 1.75.
                for (int i = -6; i <= 6; i++) c.Fill(Shape.Circle(i * 0.27f, y + 0.44f, 0.11f), acc);
                c.Fill(Shape.Ellipse(0, y + 0.12f, 1.5f, 0.14f), Tone.Light(acc, 0.6f));
                break;
            case TableKind.Chimney:
                {
                    var body = Shape.RoundRect(-1.3f, y + 0.3f, 2.6f, 3.4f, 0.05f);
                    c.Outlined(body, tone, ink, L);
                    // The bricks run past both sides on purpose, and the intersection cuts them to
                    // the body shrunk by 0.04, which keeps the outline clear.
                    for (int row = 0; row < 7; row++)
                        for (int col = -3; col <= 3; col++)
                        {
                            // Odd rows shift by half a brick. A step of 0.8 against a width of
                            // 0.72 leaves 0.08 of mortar, and rows 0.45 apart with bricks 0.38
                            // high leave 0.07.
                            float bx = col * 0.8f + (row % 2) * 0.4f, by = y + 0.4f + row * 0.45f;
                            c.Fill(Shape.RoundRect(bx - 0.36f, by, 0.72f, 0.38f, 0.06f).Intersect(body.Grow(-0.04f)), Tone.Mix(tone, acc, (row + col) % 3 * 0.18f));
                        }
                    c.Outlined(Shape.RoundRect(-1.55f, y, 3.1f, 0.36f, 0.08f), Tone.Dark(acc, 0.05f), Tone.Ink(acc), L);
                    break;
                }
            case TableKind.MoonRock:
                {
                    // The smooth seam swells the outline slightly, also upward, so the cut just
                    // above y keeps the top flat for the block to rest on.
                    var rock = Shape.Ellipse(0, y + 1.1f, 1.6f, 1.0f).SmoothUnion(Shape.RoundRect(-1.6f, y, 3.2f, 0.6f, 0.3f), 0.3f).Below(y - 0.02f);
                    c.OutlinedGradient(rock, Tone.Light(tone, 0.1f), acc, Tone.Ink(acc), L);
                    foreach (var (cx, cy, r) in new[] { (-0.8f, 0.5f, 0.22f), (0.5f, 0.9f, 0.3f), (-0.1f, 1.5f, 0.18f), (0.95f, 0.35f, 0.14f) })
                        c.Fill(Shape.Circle(cx, y + cy, r).Intersect(rock), Tone.Dark(acc, 0.1f));
                    c.Fill(Shape.Curve(-1.2f, y + 0.2f, -0.4f, y + 0.05f, 0.4f, y + 0.1f, 0.05f), Color.white.WithAlpha(0.6f));
                    break;
                }
            case TableKind.Clam:
                {
                    // The ellipse is centred almost at the table's top and only its lower half is
                    // kept; the flat rim painted further down covers the cut.
                    var shell = Shape.Ellipse(0, y + 0.05f, 1.75f, 1.3f).Below(y);
                    c.OutlinedGradient(shell, Tone.Light(tone, 0.2f), tone, Tone.Ink(acc), L);
                    // Every rib starts from the same point near the bottom and fans out to the
                    // rim, half a unit apart.
                    for (int i = -3; i <= 3; i++) c.Fill(Shape.Capsule(0, y + 1.2f, i * 0.5f, y + 0.1f, 0.04f).Intersect(shell), acc.WithAlpha(0.6f));
                    c.Outlined(Shape.Ellipse(0, y + 0.05f, 1.8f, 0.14f), Tone.Light(tone, 0.35f), Tone.Ink(acc), L);
                    c.Outlined(Shape.Circle(1.4f, y + 1.4f, 0.22f), Tone.Hex("FFFFFF"), Tone.Hex("C8B8D8"), L);
                    break;
                }
            case TableKind.Bakery:
                {
                    c.Outlined(Shape.RoundRect(-1.45f, y + 0.25f, 2.9f, 2.5f, 0.1f), Tone.Hex("C88A5A"), Tone.Ink(Tone.Hex("C88A5A")), L);
                    var cloth = Shape.RoundRect(-1.7f, y, 3.4f, 0.9f, 0.12f);
                    c.Outlined(cloth, tone, Tone.Ink(acc), L);
                    // Stripes are cut to the cloth so the outer ones follow its rounded corners.
                    for (int i = -4; i <= 4; i++) c.Fill(Shape.RoundRect(i * 0.38f - 0.12f, y, 0.24f, 0.9f, 0).Intersect(cloth), acc.WithAlpha(0.7f));
                    // The scallops use the stripes' 0.38 step and a radius of half that, so
                    // neighbours just touch and each hangs under its stripe. Change the step in
                    // both loops and the radius with it.
                    for (int i = -4; i <= 4; i++) c.Fill(Shape.Circle(i * 0.38f, y + 0.92f, 0.19f), i % 2 == 0 ? tone : acc);
                    c.Outlined(Shape.RoundRect(-1.1f, y + 1.5f, 2.2f, 0.9f, 0.12f), Tone.Hex("FFF3D8"), Tone.Hex("A8744A"), L);
                    break;
                }
            case TableKind.FlowerPot:
                {
                    // Growing the polygon by 0.06 rounds its corners; the rim painted next hides
                    // the upper edge.
                    var pot = Shape.Polygon(new(-1.3f, y + 0.35f), new(1.3f, y + 0.35f), new(0.95f, y + 2.8f), new(-0.95f, y + 2.8f)).Grow(0.06f);
                    c.OutlinedGradient(pot, Tone.Light(tone, 0.1f), acc, ink, L);
                    c.Outlined(Shape.RoundRect(-1.55f, y, 3.1f, 0.5f, 0.14f), Tone.Light(tone, 0.08f), ink, L);
                    for (int i = 0; i < 3; i++) c.Fill(Shape.Circle(-0.5f + i * 0.5f, y + 1.5f, 0.16f), Tone.Hex("FFE9A8").WithAlpha(0.8f));
                    c.Outlined(Shape.Ellipse(-1.45f, y - 0.05f, 0.35f, 0.16f).Rotate(-20, -1.45f, y), Tone.Hex("7CCB8E"), Tone.Hex("4E9A5E"), L * 0.8f);
                    c.Outlined(Shape.Ellipse(1.45f, y - 0.05f, 0.35f, 0.16f).Rotate(20, 1.45f, y), Tone.Hex("7CCB8E"), Tone.Hex("4E9A5E"), L * 0.8f);
                    break;
                }
            case TableKind.Ice:
                {
                    var ice = Shape.RoundRect(-1.45f, y, 2.9f, 2.6f, 0.3f);
                    // The outline is made by hand: a copy grown by L goes down first, and the
                    // slightly see-through ice is laid over it.
                    c.Fill(ice.Grow(L), Tone.Ink(acc).WithAlpha(0.8f));
                    // Dividing by the block's height of 2.6 takes the blend from 0 at the top to 1
                    // at the bottom, so a change of height must be made here too.
                    c.Fill(ice, (px, py) => Color.Lerp(tone.WithAlpha(0.95f), acc.WithAlpha(0.95f), (py - y) / 2.6f));
                    c.Fill(Shape.Capsule(-1.05f, y + 0.4f, -1.05f, y + 1.6f, 0.09f), Color.white.WithAlpha(0.7f));
                    c.Fill(Shape.Capsule(-0.7f, y + 0.3f, -0.2f, y + 0.3f, 0.06f), Color.white.WithAlpha(0.6f));
                    c.Fill(Shape.RoundRect(-1.5f, y - 0.05f, 3.0f, 0.3f, 0.15f).Union(Shape.Circle(-0.7f, y + 0.3f, 0.18f)).Union(Shape.Circle(0.6f, y + 0.35f, 0.22f)), Color.white);
                    break;
                }
            case TableKind.Stump:
                {
                    // The roots are joined to the trunk before painting, so a single outline runs
                    // round all three with no seam.
                    var trunk = Shape.RoundRect(-1.3f, y + 0.2f, 2.6f, 2.8f, 0.2f).Union(Shape.Polygon(new(-1.3f, y + 2.4f), new(-1.8f, y + 3.0f), new(-0.9f, y + 2.9f))).Union(Shape.Polygon(new(1.3f, y + 2.4f), new(1.85f, y + 3.0f), new(0.9f, y + 2.9f)));
                    c.OutlinedGradient(trunk, tone, Tone.Dark(tone, 0.15f), ink, L);
                    for (int i = -2; i <= 2; i++) c.Fill(Shape.Capsule(i * 0.45f, y + 0.7f, i * 0.5f, y + 2.6f, 0.035f), Tone.Dark(tone, 0.25f));
                    var top = Shape.Ellipse(0, y + 0.22f, 1.38f, 0.3f);
                    c.Outlined(top, acc, ink, L);
                    // Rings at a quarter, half and three quarters of the cut face's size; Rim
                    // keeps only a thin band of each ellipse.
                    for (int i = 1; i <= 3; i++) c.Fill(Shape.Ellipse(0, y + 0.22f, 1.38f * i / 4f, 0.3f * i / 4f).Rim(0.03f), Tone.Dark(acc, 0.2f));
                    break;
                }
            case TableKind.Tower:
                {
                    var tower = Shape.RoundRect(-1.3f, y + 0.45f, 2.6f, 3.2f, 0.05f);
                    c.Outlined(tower, tone, Tone.Ink(acc), L);
                    for (int row = 0; row < 6; row++)
                        c.Fill(Shape.Capsule(-1.25f, y + 0.9f + row * 0.5f, 1.25f, y + 0.9f + row * 0.5f, 0.02f), acc.WithAlpha(0.8f));
                    var crenel = Shape.RoundRect(-1.55f, y + 0.15f, 3.1f, 0.45f, 0.06f);
                    // Five teeth, 0.62 apart and 0.44 wide, leave gaps of 0.18. They start 0.05
                    // above the table's top, and joining them to the band gives one continuous
                    // outline.
                    for (int i = -2; i <= 2; i++) crenel = crenel.Union(Shape.RoundRect(i * 0.62f - 0.22f, y - 0.05f, 0.44f, 0.3f, 0.05f));
                    c.Outlined(crenel, Tone.Light(tone, 0.1f), Tone.Ink(acc), L);
                    c.Outlined(Shape.RoundRect(-0.25f, y + 1.4f, 0.5f, 0.8f, 0.25f), Tone.Hex("FFF3B0"), Tone.Ink(acc), L);
                    break;
                }
            case TableKind.Sandcastle:
                {
                    var castle = Shape.RoundRect(-1.45f, y + 0.25f, 2.9f, 2.8f, 0.15f);
                    for (int i = -2; i <= 2; i++) castle = castle.Union(Shape.RoundRect(i * 0.62f - 0.24f, y, 0.48f, 0.4f, 0.08f));
                    c.OutlinedGradient(castle, tone, acc, Tone.Ink(acc), L);
                    // The remainders scatter the grains without random numbers, so the pattern is
                    // the same each time. Grain 5, for example, has 2.65 % 2.4 = 0.25 and lands at
                    // x = -0.95, y + 2.45.
                    for (int i = 0; i < 12; i++) c.Fill(Shape.Circle(-1.2f + (i * 0.53f) % 2.4f, y + 0.6f + (i * 0.37f) % 2.2f, 0.04f), Tone.Dark(acc, 0.15f));
                    c.Outlined(Shape.RoundRect(-0.3f, y + 1.9f, 0.6f, 1.15f, 0.3f), Tone.Dark(acc, 0.2f), Tone.Ink(acc), L);
                    c.Outlined(Shape.Ellipse(1.0f, y + 1.1f, 0.2f, 0.15f), Tone.Hex("FFB8C8"), Tone.Hex("D88AA0"), L * 0.7f);
                    c.Outlined(Shape.Star(-0.9f, y + 1.5f, 0.2f, 0.09f), Tone.Hex("FF9A7A"), Tone.Hex("C86A4A"), L * 0.7f);
                    break;
                }
            case TableKind.GiftBox:
                {
                    var box = Shape.RoundRect(-1.4f, y + 0.5f, 2.8f, 2.6f, 0.12f);
                    c.OutlinedGradient(box, tone, Tone.Dark(tone, 0.1f), ink, L);
                    c.Outlined(Shape.RoundRect(-1.6f, y, 3.2f, 0.65f, 0.12f), Tone.Light(tone, 0.08f), ink, L);
                    // The upright ribbon crosses lid and box, so it is cut to both together,
                    // shrunk by 0.03 to spare the outline. The lid's rectangle is written out
                    // again here and must match the one painted above.
                    c.Fill(Shape.RoundRect(-0.22f, y, 0.44f, 3.1f, 0).Intersect(box.Union(Shape.RoundRect(-1.6f, y, 3.2f, 0.65f, 0.12f)).Grow(-0.03f)), acc);
                    c.Fill(Shape.RoundRect(-1.4f, y + 1.5f, 2.8f, 0.4f, 0).Intersect(box.Grow(-0.03f)), acc);
                    // Integer division splits the six stars into two rows of three: i = 0 to 2 at
                    // y + 1.0, and 3 to 5 at y + 2.4, shifted right by 0.45.
                    for (int i = 0; i < 6; i++) c.Fill(Shape.Star(-1.0f + (i % 3) * 0.9f + (i / 3) * 0.45f, y + 1.0f + (i / 3) * 1.4f, 0.14f, 0.06f), Color.white.WithAlpha(0.8f));
                    break;
                }
            case TableKind.Drum:
                {
                    var drum = Shape.RoundRect(-1.45f, y + 0.2f, 2.9f, 2.4f, 0.5f);
                    c.OutlinedGradient(drum, Tone.Light(tone, 0.1f), Tone.Dark(tone, 0.15f), ink, L);
                    c.Outlined(Shape.Ellipse(0, y + 0.2f, 1.45f, 0.25f), Tone.Hex("F5E6C8"), ink, L);
                    // Two rows of eleven studs, at y + 0.55 and y + 2.3, reaching ±1.3 inside the
                    // drum's half-width of 1.45.
                    for (int ring = 0; ring < 2; ring++)
                        for (int i = -5; i <= 5; i++)
                            c.Outlined(Shape.Circle(i * 0.26f, y + 0.55f + ring * 1.75f, 0.06f), acc, Tone.Ink(acc), 0.02f);
                    for (int side = -1; side <= 1; side += 2)
                        c.Outlined(Shape.Tapered(side * 1.1f, y + 2.5f, 0.1f, side * 1.4f, y + 3.3f, 0.08f), Tone.Hex("8A3A2A"), ink, L);
                    c.Fill(Shape.Circle(0, y + 1.4f, 0.36f), acc);
                    break;
                }
            case TableKind.Tea:
                {
                    for (int side = -1; side <= 1; side += 2)
                        c.Outlined(Shape.RoundRect(side * 1.2f - 0.16f, y + 0.3f, 0.32f, 1.7f, 0.06f), Tone.Dark(tone, 0.1f), ink, L);
                    c.Outlined(Shape.RoundRect(-1.75f, y, 3.5f, 0.42f, 0.08f), tone, ink, L);
                    // The cloth hangs 0.18 below the board, which ends at y + 0.42, and the
                    // coloured trim follows close to its lower edge.
                    c.Fill(Shape.RoundRect(-1.2f, y + 0.05f, 2.4f, 0.55f, 0.05f), acc);
                    c.Fill(Shape.Capsule(-1.2f, y + 0.55f, 1.2f, y + 0.55f, 0.04f), Tone.Hex("E8506E"));
                    c.Fill(Shape.Capsule(-1.5f, y + 0.1f, -0.6f, y + 0.1f, 0.03f), Color.white.WithAlpha(0.4f));
                    break;
                }
        }
        // A table kind without a case above reaches this point with nothing painted. The factor is
        // 1 because design units are already world units.
        return c.ToSprite(name, 1f, 0, 0);
    }

    /// <summary>
    /// The ground beyond the painted strip, one unit wide to be stretched sideways: the same
    /// shading from the ground's top down to its deep colour, for the zoomed-out result view.
    /// </summary>
    public static Sprite PaintApron(BackgroundTheme t, string name)
    {
        var c = PaintCanvas.For(-0.5f, GroundTop, 0.5f, GroundTop + ApronDepth, 16);
        var g = t.Ground;
        // The rectangle overshoots the canvas on all sides so no soft edge shows. The blend is
        // halfway at y = 5.1 and complete at 7.6, so the apron's last unit is plain deep colour.
        // PaintGround uses the same formula; change both together.
        c.Fill(Shape.RoundRect(-1, GroundTop - 1, 2, ApronDepth + 2, 0), (x, y) => Color.Lerp(Tone.Light(g, 0.12f), Tone.Dark(g, 0.1f), Math.Clamp((y - GroundTop) / 5, 0, 1)));
        return c.ToSprite(name, 1f, 0, GroundTop);
    }

    /// <summary>Depth of the shaded apron; below it the ground is its deep colour all the way down.</summary>
    public const float ApronDepth = 6f;

    /// <summary>A plain patch of the ground's deep colour, stretched under everything.</summary>
    public static Sprite PaintDeepGround(BackgroundTheme t, string name)
    {
        var c = PaintCanvas.For(0, 0, 4, 4, 1);
        // The same tone the gradients end in, so the patch continues the apron without a visible
        // join.
        c.Fill(Shape.RoundRect(-1, -1, 6, 6, 0), Tone.Dark(t.Ground, 0.1f));
        return c.ToSprite(name, 1f, 2, 0);
    }

    /// <summary>The ground the table stands on, wide enough for any window.</summary>
    public static Sprite PaintGround(BackgroundTheme t, string name)
    {
        // The canvas starts 0.4 above the ground's top because the mounds rise about 0.2 over it.
        var c = PaintCanvas.For(-GroundWidth / 2, GroundTop - 0.4f, GroundWidth / 2, GroundBottom, 24);
        var g = t.Ground;
        // Sides and bottom lie a unit outside the canvas, so the light rim painted below shows
        // along the top only.
        var edge = Shape.RoundRect(-GroundWidth / 2 - 1, GroundTop, GroundWidth + 2, GroundBottom - GroundTop + 1, 0);
        // Mounds stand every 2 units from -13 to 13 and are 2.6 wide, so they overlap into one
        // wavy edge.
        for (int i = 0; i < 14; i++) edge = edge.SmoothUnion(Shape.Ellipse(-13 + i * 2, GroundTop + 0.15f, 1.3f, 0.35f), 0.2f);
        c.Fill(edge, (x, y) => Color.Lerp(Tone.Light(g, 0.12f), Tone.Dark(g, 0.1f), Math.Clamp((y - GroundTop) / 5, 0, 1)));
        c.Fill(edge.Rim(0.1f), Tone.Light(g, 0.35f));
        var rnd = new BackgroundScenery.Scatter(t.Seed + 11);
        for (int i = 0; i < 40; i++)
        {
            // Keeping half a unit from the top and bottom holds the specks clear of the light rim
            // and the canvas edge.
            float x = rnd.Range(-13, 13), y = rnd.Range(GroundTop + 0.5f, GroundBottom - 0.5f);
            c.Fill(Shape.Ellipse(x, y, 0.18f, 0.07f), Tone.Dark(g, 0.12f).WithAlpha(0.5f));
        }
        return c.ToSprite(name, 1f, 0, 0);
    }
}
