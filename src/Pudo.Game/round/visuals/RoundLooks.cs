using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.Round.Visuals;

/// <summary>
/// Pictures of the round beyond the blocks: the score-line ribbon and its flag, the golden
/// best-score ribbon, the shield bubble, the fever glow, the egg that flies to the icon, the
/// special-block icons. Painted once at start-up.
/// </summary>
public static class RoundLooks
{
    public const string ScoreLine = "Round/ScoreLine";
    public const string ScoreFlag = "Round/ScoreFlag";
    public const string BestLine = "Round/BestLine";
    public const string BestFlag = "Round/BestFlag";
    public const string Shield = "Round/Shield";
    public const string FeverGlow = "Round/FeverGlow";
    public const string Egg = "Round/Egg";
    public const string IconPrefix = "Round/Icon/";

    private static readonly string[] All = { ScoreLine, ScoreFlag, BestLine, BestFlag, Shield, FeverGlow, Egg };

    public static void Register(ResourceRegistry r)
    {
        r.RegisterFactory(ScoreLine, () => PaintRibbon(new Color(1, 1, 1, 0.85f), Color.FromBytes(255, 140, 170)).ToSprite(ScoreLine, 100f));
        r.RegisterFactory(ScoreFlag, () => PaintFlag(Color.FromBytes(255, 140, 170)).ToSprite(ScoreFlag, 100f));
        r.RegisterFactory(BestLine, () => PaintRibbon(Color.FromBytes(255, 226, 120, 230), Color.FromBytes(230, 160, 40)).ToSprite(BestLine, 100f));
        r.RegisterFactory(BestFlag, () => PaintFlag(Color.FromBytes(240, 180, 50)).ToSprite(BestFlag, 100f));
        r.RegisterFactory(Shield, () => PaintBubble().ToSprite(Shield, 100f));
        r.RegisterFactory(FeverGlow, () => PaintGlow().ToSprite(FeverGlow, 100f));
        r.RegisterFactory(Egg, () => PaintEgg().ToSprite(Egg, 1f));
    }

    public static void Warm(ResourceRegistry r)
    {
        foreach (var name in All) r.Load<Sprite>(name);
    }

    /// <summary>A dashed ribbon across the stack, 6 units wide.</summary>
    private static Painter PaintRibbon(Color fill, Color edge)
    {
        var p = new Painter(new PixelImage(600, 28));
        for (int x = 4; x < 596; x += 40) p.RoundedRect(x, 6, 28, 16, 8, edge.WithAlpha(0.9f));
        for (int x = 4; x < 596; x += 40) p.RoundedRect(x + 3, 9, 22, 10, 5, fill);
        return p;
    }

    /// <summary>A pennant that carries the line's number.</summary>
    private static Painter PaintFlag(Color c)
    {
        var p = new Painter(new PixelImage(150, 74));
        p.RoundedRect(4, 4, 142, 66, 26, UiPalette.Shade(c, 0.75f));
        p.RoundedRect(6, 4, 138, 58, 24, c);
        p.RoundedRect(20, 10, 70, 12, 6, new Color(1, 1, 1, 0.4f));
        return p;
    }

    private static Painter PaintBubble()
    {
        var p = new Painter(new PixelImage(240, 290));
        p.Ellipse(120, 145, 112, 138, new Color(0.55f, 0.82f, 1f, 0.22f));
        p.Shape((x, y) =>
        {
            float dx = (x - 120) / 112f, dy = (y - 145) / 138f;
            return MathF.Abs(MathF.Sqrt(dx * dx + dy * dy) - 0.96f) * 112f - 5f;
        }, new Color(0.6f, 0.88f, 1f, 0.75f), 0, 0, 240, 290);
        p.Ellipse(78, 70, 30, 18, new Color(1, 1, 1, 0.6f));
        p.Circle(112, 56, 7, new Color(1, 1, 1, 0.7f));
        return p;
    }

    private static Painter PaintGlow()
    {
        var p = new Painter(new PixelImage(200, 200));
        for (int i = 0; i < 10; i++)
        {
            float r = 96 - i * 8;
            p.Circle(100, 100, r, new Color(1f, 0.7f, 0.85f, 0.05f + i * 0.012f));
        }
        return p;
    }

    /// <summary>The pet egg flown to the interface (interface pixels).</summary>
    private static Painter PaintEgg()
    {
        var p = new Painter(new PixelImage(64, 80));
        p.Ellipse(32, 42, 26, 34, Color.FromBytes(255, 250, 236));
        p.Circle(24, 34, 6, Color.FromBytes(255, 170, 190));
        p.Circle(40, 50, 7, Color.FromBytes(160, 220, 190));
        p.CircleOutline(32, 42, 34, 3, Color.FromBytes(200, 170, 150));
        return p;
    }

    /// <summary>The special-block icon of a kind: the block's own body, shown small in the corner.</summary>
    public static Sprite? Icon(GameHost host, PudoType type) => SpecialPudoLooks.For(type)?.Body;
}
