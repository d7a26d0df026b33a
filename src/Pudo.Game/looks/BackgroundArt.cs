using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.Looks;

/// <summary>
/// The pictures of one background, each painted on first use and kept for the run: the sky
/// glow, the far scenery and one picture per kind of sky decoration. <see cref="Build"/> lays
/// them out under the background's parent; the parent scrolls and scales with the camera.
/// </summary>
public sealed class BackgroundArt
{
    /// <summary>Local heights the picture covers: the view starts around 0 and the background scrolls down to −10.</summary>
    public const float Bottom = -8f, Top = 22f;
    public const float SkyWidth = 28f;

    private Sprite? sky, stars, scenery, icon, table, ground, apron, deep;
    private readonly Dictionary<(Decor, int), Sprite> decor = new();

    public BackgroundArt(BackgroundTheme theme) { Theme = theme; }

    public BackgroundTheme Theme { get; }

    public Sprite Sky => sky ??= PaintSky();
    /// <summary>A night sky's stars, painted finer than the sky's soft glow so they stay crisp points.</summary>
    public Sprite? Stars => Theme.Night ? stars ??= PaintStars() : null;
    public Sprite Scenery => scenery ??= BackgroundScenery.Paint(Theme, "Backgrounds/" + Theme.Prefab + "/Scenery");
    public Sprite Icon => icon ??= BackgroundIcon.Paint(this);
    public Sprite Table => table ??= TablePainter.PaintTable(Theme, "Tables/" + Theme.Prefab + "/Table");
    public Sprite Ground => ground ??= TablePainter.PaintGround(Theme, "Tables/" + Theme.Prefab + "/Ground");
    public Sprite Apron => apron ??= TablePainter.PaintApron(Theme, "Tables/" + Theme.Prefab + "/Apron");
    public Sprite DeepGround => deep ??= TablePainter.PaintDeepGround(Theme, "Tables/" + Theme.Prefab + "/Deep");

    /// <summary>Decorations of kinds that come in several colours have a variant number.</summary>
    public Sprite Decoration(Decor kind, int variant = 0)
    {
        int v = Variants(kind) > 1 ? variant % Variants(kind) : 0;
        if (!decor.TryGetValue((kind, v), out var s))
            decor[(kind, v)] = s = BackgroundDecor.Paint("Backgrounds/" + Theme.Prefab + "/" + kind + v, kind, BackgroundDecor.ToneFor(kind, Theme, v));
        return s;
    }

    private static int Variants(Decor kind) => kind is Decor.Balloon or Decor.Butterfly or Decor.Leaf ? 3 : 1;

    /// <summary>Paints every picture now (a loading moment), so a scene that shows it does not.</summary>
    public void PaintAll()
    {
        foreach (var step in PaintSteps()) step();
    }

    /// <summary>Each picture's painting as a step of its own, to be spread over frames.</summary>
    public IEnumerable<Action> PaintSteps()
    {
        yield return () => _ = Sky;
        yield return () => _ = Stars;
        yield return () => _ = Scenery;
        yield return () => _ = Table;
        yield return () => _ = Ground;
        yield return () => { _ = Apron; _ = DeepGround; };
        foreach (var kind in Theme.Decor)
            for (int v = 0; v < Variants(kind); v++)
            {
                var (k, n) = (kind, v);
                yield return () => Decoration(k, n);
            }
    }

    /// <summary>The background's objects under <paramref name="parent"/>: sky, drifting decorations, scenery.</summary>
    public void Build(Transform parent)
    {
        // The glow only changes with height: stretched sideways it fills any window.
        Place(parent, "Sky", Sky, new Vector3(0, Bottom, 0), 0).Transform.LocalScale = new Vector3(3, 1, 1);
        if (Stars is { } starField) Place(parent, "Stars", starField, new Vector3(0, Bottom, 0), 0);
        // The sun or the moon hangs still, high enough to come into view as the stack climbs.
        foreach (var body in Theme.Decor)
            if (body is Decor.Sun or Decor.Moon)
            {
                var r = Place(parent, body.ToString(), Decoration(body), new Vector3(2.4f, 4.6f, 0), 1);
                r.Transform.LocalScale = new Vector3(3.0f, 3.0f, 1);
            }
        var drift = new SceneObject("Sky Decor", parent).AddComponent<SkyDrift>();
        var rnd = new BackgroundScenery.Scatter(Theme.Seed + 7);
        int count = Theme.Decor[^1] is Decor.Bubble or Decor.Petal or Decor.Snowflake or Decor.Leaf or Decor.Star ? 26 : 16;
        var kinds = Array.FindAll(Theme.Decor, d => d is not (Decor.Sun or Decor.Moon));
        for (int i = 0; i < count && kinds.Length > 0; i++)
        {
            var kind = kinds[i % kinds.Length];
            var pos = new Vector3(rnd.Range(-8.5f, 8.5f), rnd.Range(-3f, Top - 3), 0);
            var r = Place(drift.Transform, kind.ToString(), Decoration(kind, i), pos, 1);
            float k = Size(kind) * (0.7f + rnd.Range(0, 0.6f));
            r.Transform.LocalScale = new Vector3(k, k, 1);
            drift.Add(r, Motion(kind), rnd.Range(0.6f, 1.4f), rnd.Range(0, 6.28f));
        }
        Place(parent, "Scenery", Scenery, new Vector3(0, Bottom, 0), 2);
        // Mirrored copies beside it meet it edge to edge, for windows wider than the strip.
        for (int side = -1; side <= 1; side += 2)
            Place(parent, "Scenery", Scenery, new Vector3(side * BackgroundScenery.Width, Bottom, 0), 2).FlipX = true;
    }

    private static SpriteRenderer Place(Transform parent, string name, Sprite sprite, Vector3 at, int order)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingLayerName = "Background";
        r.SortingOrder = order;
        return r;
    }

    private static float Size(Decor kind) => kind switch
    {
        Decor.Cloud => 2.6f,
        Decor.Bird => 0.5f,
        Decor.Star or Decor.Sparkle => 0.6f,
        Decor.Snowflake or Decor.Petal or Decor.Leaf => 0.45f,
        Decor.Firework => 2.2f,
        Decor.Lantern => 0.8f,
        _ => 0.8f,
    };

    private static SkyDrift.Motion Motion(Decor kind) => kind switch
    {
        Decor.Cloud => SkyDrift.Motion.Sideways,
        Decor.Bird or Decor.Butterfly => SkyDrift.Motion.Flutter,
        Decor.Bubble or Decor.Balloon or Decor.Heart => SkyDrift.Motion.Rise,
        Decor.Petal or Decor.Snowflake or Decor.Leaf => SkyDrift.Motion.Fall,
        Decor.Lantern => SkyDrift.Motion.Sway,
        _ => SkyDrift.Motion.Twinkle,
    };

    private Sprite PaintStars()
    {
        var t = Theme;
        float h = Top - Bottom;
        // Stars fill the upper sky and thin out toward the horizon glow.
        var c = PaintCanvas.For(-SkyWidth / 2, 0, SkyWidth / 2, h * 0.85f, 20);
        var rnd = new BackgroundScenery.Scatter(t.Seed + 3);
        for (int i = 0; i < 260; i++)
        {
            float x = rnd.Range(-SkyWidth / 2, SkyWidth / 2), y = rnd.Range(0, h * 0.82f);
            float r = 0.035f + rnd.Range(0, 0.05f), a = 0.55f + rnd.Range(0, 0.45f);
            if (i % 9 == 0) c.Fill(Shape.Circle(x, y, r * 3), Color.white.WithAlpha(a * 0.18f), r * 2);
            c.Fill(Shape.Circle(x, y, r), Color.white.WithAlpha(a), 0.02f);
        }
        return c.ToSprite("Backgrounds/" + t.Prefab + "/Stars", 1f, 0, h);
    }

    private Sprite PaintSky()
    {
        // Clear at the top, where the camera's colour is the sky (and fades in fever); the
        // background's own glow gathers toward the horizon.
        var t = Theme;
        float h = Top - Bottom;
        var c = PaintCanvas.For(-SkyWidth / 2, 0, SkyWidth / 2, h, 8);
        c.Fill(Shape.RoundRect(-SkyWidth / 2 - 1, -1, SkyWidth + 2, h + 2, 0), (x, y) =>
        {
            float k = Math.Clamp(y / h, 0, 1);
            float a = MathF.Pow(k, 1.6f) * 0.95f;
            return Color.Lerp(t.SkyTop, t.Horizon, MathF.Pow(k, 1.3f)).WithAlpha(a);
        });
        return c.ToSprite("Backgrounds/" + t.Prefab + "/Sky", 1f, 0, h);
    }
}
