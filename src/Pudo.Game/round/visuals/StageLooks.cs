/*
 * Supplies the default background and table as two SceneLooks, together with the six pictures they
 * are put together from. Register stores factories for the pictures and the finished looks under
 * BackgroundManager's prefixes; Warm then loads each picture, so it has to come after Register.
 * When a look is built, BuildBackground or BuildTable takes the registry from the parent's host
 * and places sprites beneath that parent. Sizes in the paint methods are pixels, and the
 * pixels-per-unit given in Register turns them into the units used for placing, so a change to one
 * usually means checking the other.
 */
using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.Round.Visuals;

/// <summary>
/// The round's own stage for a background that brings none: a soft sky with a haze, far
/// clouds drifting by as the stack climbs, and a round wooden table on a flowery hill.
/// Pictures are painted once at start-up; the looks only place them.
/// </summary>
public static class StageLooks
{
    public const string BackgroundName = BackgroundManager.BackgroundPrefix + "Default";
    public const string TableName = BackgroundManager.TablePrefix + "Default";
    private const string Haze = "Stage/Haze";
    private const string Cloud = "Stage/Cloud";
    private const string Sparkle = "Stage/Sparkle";
    private const string Hill = "Stage/Hill";
    private const string TableTop = "Stage/TableTop";
    private const string TableLeg = "Stage/TableLeg";

    public static void Register(ResourceRegistry r)
    {
        r.RegisterFactory(Haze, () => PaintHaze().ToSprite(Haze, 10f));
        r.RegisterFactory(Cloud, () => PaintCloud().ToSprite(Cloud, 100f));
        r.RegisterFactory(Sparkle, () => PaintSparkle().ToSprite(Sparkle, 100f));
        // At 20 pixels per unit the 900 by 480 picture covers 45 by 24 units. The pivot is at the
        // middle of the top edge, here and for the table parts, so a position tells where the
        // piece starts and the rest hangs down from it.
        r.RegisterFactory(Hill, () => PaintHill().ToSprite(Hill, 20f, new Vector2(0.5f, 1f)));
        r.RegisterFactory(TableTop, () => PaintTableTop().ToSprite(TableTop, 100f, new Vector2(0.5f, 1f)));
        r.RegisterFactory(TableLeg, () => PaintTableLeg().ToSprite(TableLeg, 100f, new Vector2(0.5f, 1f)));
        // The looks are registered as objects, but their build methods only run once a look is
        // built under a parent.
        r.Register(BackgroundName, new SceneLook(BackgroundName, BuildBackground));
        r.Register(TableName, new SceneLook(TableName, BuildTable));
    }

    /// <summary>Paints every picture now (start-up), so the first scene load does not.</summary>
    public static void Warm(ResourceRegistry r)
    {
        // A new picture needs a factory in Register and an entry here; left out here, it would be
        // painted at its first load instead.
        foreach (var name in new[] { Haze, Cloud, Sparkle, Hill, TableTop, TableLeg }) r.Load<Sprite>(name);
    }

    /// <summary>
    /// The null-forgiving mark rests on Register having run for this host; nothing is checked here.
    /// </summary>
    public static SceneLook DefaultBackground(GameHost host) => host.Resources.Load<SceneLook>(BackgroundName)!;
    public static SceneLook DefaultTable(GameHost host) => host.Resources.Load<SceneLook>(TableName)!;

    private static void BuildBackground(Transform parent)
    {
        var res = parent.SceneObject.Host.Resources;
        var haze = Sprite(parent, "Haze", res.Load<Sprite>(Haze), new Vector3(0, 0, 0), "Background", 0);
        // The picture is only 0.8 by 16 units (8 by 160 pixels at 10 per unit). It varies only
        // from top to bottom, so it can be stretched to 36 wide without visible harm.
        haze.Size = new Vector2(36f, 16f);
        var drift = new SceneObject("Clouds", parent).AddComponent<ParallaxDrift>();
        var cloud = res.Load<Sprite>(Cloud);
        var sparkle = res.Load<Sprite>(Sparkle);
        for (int i = 0; i < 7; i++)
        {
            // The zero position is a placeholder; the scattered position goes to drift.Add below.
            // Order 2 puts clouds in front of the sparkles at 1 and the haze at 0.
            var c = Sprite(drift.Transform, "Cloud", cloud, Vector3.Zero, "Background", 2);
            // The full name avoids a clash with System.Random. One value serves both axes, so the
            // cloud keeps its proportions.
            float k = global::Pudo.Engine.Random.Range(0.55f, 1.15f);
            c.Transform.LocalScale = new Vector3(k, k, 1);
            c.Color = new Color(1, 1, 1, global::Pudo.Engine.Random.Range(0.6f, 0.95f));
            drift.Add(c.Transform, new Vector2(global::Pudo.Engine.Random.Range(-9f, 9f), global::Pudo.Engine.Random.Range(-7f, 7f)), global::Pudo.Engine.Random.Range(0.12f, 0.35f), global::Pudo.Engine.Random.Range(0.05f, 0.22f));
        }
        for (int i = 0; i < 10; i++)
        {
            var s = Sprite(drift.Transform, "Sparkle", sparkle, Vector3.Zero, "Background", 1);
            float k = global::Pudo.Engine.Random.Range(0.3f, 0.7f);
            s.Transform.LocalScale = new Vector3(k, k, 1);
            // All sparkles get the same last two values, unlike the clouds, whose values are drawn
            // at random for each one.
            drift.Add(s.Transform, new Vector2(global::Pudo.Engine.Random.Range(-8f, 8f), global::Pudo.Engine.Random.Range(-7f, 7f)), 0.06f, 0);
        }
    }

    private static void BuildTable(Transform parent)
    {
        var res = parent.SceneObject.Host.Resources;
        var table = new SceneObject("Table", parent).AddComponent<Table>();
        var pivot = new SceneObject("DefaultPudoPivot", table.Transform);
        table.defaultPudoPivot = pivot.Transform;
        // Height the table parts are measured from: the top's upper edge lies at -0.97 and the
        // legs start at -1.24. Moving it shifts top and legs together, but not the hill.
        const float top = -1.02f;
        Sprite(table.Transform, "TableTop", res.Load<Sprite>(TableTop), new Vector3(0, top + 0.05f, 0), "Stage", 5);
        // The legs start behind the table top, which is 0.7 units deep and has the higher order,
        // so the joint is hidden.
        var legL = Sprite(table.Transform, "Leg", res.Load<Sprite>(TableLeg), new Vector3(-0.95f, top - 0.22f, 0), "Stage", 3);
        var legR = Sprite(table.Transform, "Leg", res.Load<Sprite>(TableLeg), new Vector3(0.95f, top - 0.22f, 0), "Stage", 3);
        // The leg's light strip is painted left of its middle; the flip makes the pair
        // symmetrical.
        legR.FlipX = true;
        _ = legL;
        // The legs end 1.96 units below their start, at -3.20, and the grass crest lies 8 pixels
        // (0.4 units) below this position, at -3.15, so the feet just stand in the grass. Changing
        // the leg or hill picture means working this out again.
        Sprite(table.Transform, "Hill", res.Load<Sprite>(Hill), new Vector3(0, -2.75f, 0), "Stage", 1);
    }

    private static SpriteRenderer Sprite(Transform parent, string name, Sprite? sprite, Vector3 at, string layer, int order)
    {
        var r = new SceneObject(name, parent).AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Transform.LocalPosition = at;
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    // ---- pictures ----

    private static Painter PaintHaze()
    {
        // A pale band low in the view and a glow high up, over the camera's clear colour.
        var p = new Painter(new PixelImage(8, 160));
        // Both gradients fade to alpha 0 at their inner ends, rows 50 and 90, so the untouched
        // rows between them show no edge.
        p.VerticalGradient(new Color(1, 1, 1, 0.28f), new Color(1, 1, 1, 0f), 0, 50);
        p.VerticalGradient(new Color(1, 1, 1, 0f), new Color(1, 0.96f, 0.98f, 0.5f), 90, 160);
        return p;
    }

    private static Painter PaintCloud()
    {
        var p = new Painter(new PixelImage(280, 140));
        var shade = new Color(0.9f, 0.93f, 1f, 1f);
        p.Circle(86, 88, 46, shade);
        p.Circle(150, 70, 56, shade);
        p.Circle(208, 92, 40, shade);
        p.RoundedRect(44, 86, 206, 46, 23, shade);
        // The same shape again in white, two pixels smaller, two to the left and six up. The
        // bluish shape beneath shows as a rim of about eight pixels along the underside and four
        // on the right.
        p.Circle(84, 82, 44, Color.white);
        p.Circle(148, 64, 54, Color.white);
        p.Circle(206, 86, 38, Color.white);
        p.RoundedRect(44, 80, 204, 44, 22, Color.white);
        return p;
    }

    private static Painter PaintSparkle()
    {
        var p = new Painter(new PixelImage(64, 64));
        p.Circle(32, 32, 18, new Color(1, 1, 1, 0.25f));
        // Eight points around the centre (32, 32), tips 28 pixels out and notches 5 pixels off on
        // both axes, make a slim four-pointed star.
        p.Polygon(new[] { new Vector2(32, 4), new Vector2(37, 27), new Vector2(60, 32), new Vector2(37, 37), new Vector2(32, 60), new Vector2(27, 37), new Vector2(4, 32), new Vector2(27, 27) }, new Color(1, 1, 1, 0.9f));
        return p;
    }

    private static Painter PaintHill()
    {
        // Wide and deep: the result view zooms far out and must still find ground below the table.
        const int W = 900, H = 480;
        var p = new Painter(new PixelImage(W, H));
        var grass = Color.FromBytes(150, 220, 150);
        var deep = Color.FromBytes(120, 196, 132);
        // The radius of 640 is wider than half the picture (450), so the slope runs off both
        // sides. At the edges it starts near row 136, and the rectangle below fills the corners
        // the ellipse leaves open.
        p.Ellipse(W / 2f, 420, 640, 400, deep);
        p.RoundedRect(0, 160, W, H - 160, 0, deep);
        p.Ellipse(W / 2f, 380, 560, 372, grass);
        p.RoundedRect(0, 200, W, H - 200, 0, Color.Lerp(grass, deep, 0.5f));
        p.Ellipse(W / 2f - 120, 40, 150, 18, new Color(1, 1, 1, 0.3f));
        for (int i = 0; i < 40; i++)
        {
            // A fixed scatter rather than a random one, so the hill looks the same every time.
            // Flower 9 gives 873 % 860 = 13, so x = 33, and 477 % 360 = 117, so y = 157.
            float x = 20 + (i * 97) % (W - 40);
            float y = 40 + (i * 53) % 360;
            var petal = (i % 3) switch { 0 => Color.FromBytes(255, 255, 255, 230), 1 => Color.FromBytes(255, 190, 210, 230), _ => Color.FromBytes(255, 236, 150, 230) };
            p.Circle(x - 4, y, 3.6f, petal);
            p.Circle(x + 4, y, 3.6f, petal);
            p.Circle(x, y - 4, 3.6f, petal);
            p.Circle(x, y + 4, 3.6f, petal);
            // Painted after the petals, to cover the spot where the four meet.
            p.Circle(x, y, 2.6f, Color.FromBytes(255, 200, 80));
        }
        return p;
    }

    private static Painter PaintTableTop()
    {
        var p = new Painter(new PixelImage(380, 70));
        var wood = Color.FromBytes(226, 170, 120);
        var dark = Color.FromBytes(176, 118, 80);
        p.RoundedRect(6, 18, 368, 46, 20, dark);
        // The light board ends at row 48 and the dark one beneath at row 64, so 16 pixels remain
        // as the front edge. The outline encloses both.
        p.RoundedRect(6, 6, 368, 42, 20, wood);
        p.RoundedRectOutline(6, 6, 368, 58, 20, 5, Color.FromBytes(140, 90, 64));
        p.RoundedRect(30, 14, 200, 8, 4, new Color(1, 1, 1, 0.35f));
        // A lace cloth hanging over the front edge.
        for (int i = 0; i < 9; i++) p.Circle(46 + i * 36, 50, 14, Color.FromBytes(255, 246, 236));
        // Joins the nine circles into one cloth: the band ends at row 52 and the circles at row
        // 64, so only their lower parts hang out as scallops, 8 pixels apart at their widest.
        p.RoundedRect(36, 30, 308, 22, 8, Color.FromBytes(255, 246, 236));
        return p;
    }

    private static Painter PaintTableLeg()
    {
        var p = new Painter(new PixelImage(60, 200));
        // Starts at row 0, with no margin, because the pivot is on the top edge and that end is
        // tucked behind the table top.
        p.RoundedRect(18, 0, 24, 196, 12, Color.FromBytes(176, 118, 80));
        p.RoundedRect(20, 0, 12, 190, 6, Color.FromBytes(206, 150, 104));
        p.Circle(30, 172, 18, Color.FromBytes(160, 104, 72));
        return p;
    }
}
