using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.Round;

/// <summary>
/// Thorn blocks: steel thorns with red tips on a red danger band, standing on the part of the
/// block's top that hurts (<see cref="ThornLayout"/>), painted apart from the body so they can
/// sink away once the block is landed on; and the thorn block's worried face.
/// </summary>
public static class ThornBlockPainter
{
    public const int W = ItemBlockPainter.BodyW;
    /// <summary>Height of the thorns' picture; the thorns stand on its row <see cref="BaseRow"/>.</summary>
    public const int H = 100, BaseRow = 70;
    /// <summary>The baseline as a sprite pivot (from the bottom).</summary>
    public const float ThornsBaseline = (H - BaseRow) / (float)H;
    /// <summary>The block's width the spans are measured over, in pixels (its landing surface).</summary>
    public const float SurfacePixels = 230;

    public static readonly Color Danger = Color.FromBytes(236, 64, 82);

    /// <summary>The left and right pixel of a kind's thorny span.</summary>
    public static (float X0, float X1) SpanPixels(PudoType type)
    {
        var span = ThornLayout.For(type);
        float left = (W - SurfacePixels) / 2f;
        return (left + span.From * SurfacePixels, left + span.To * SurfacePixels);
    }

    public static PixelImage Thorns(PudoType type)
    {
        var p = new Painter(new PixelImage(W, H));
        var (x0, x1) = SpanPixels(type);
        p.RoundedRect(x0 + 2, BaseRow - 6, x1 - x0 - 4, 14, 7, SpecialPaint.Shade(Danger, 0.7f));
        p.RoundedRect(x0 + 4, BaseRow - 5, x1 - x0 - 8, 10, 5, Danger);
        int count = Math.Max(2, (int)MathF.Round((x1 - x0) / 28f));
        float step = (x1 - x0) / count;
        const float shoulder = 66, jellyLeft = 6, jellyRight = W - 6;
        for (int i = 0; i < count; i++)
        {
            float cx = x0 + step * (i + 0.5f);
            // Over the rounded shoulders the top curves down: the thorns stand on the curve.
            float edge = MathF.Min(cx - jellyLeft, jellyRight - cx);
            float drop = edge < shoulder ? shoulder - MathF.Sqrt(MathF.Max(0, shoulder * shoulder - (shoulder - edge) * (shoulder - edge))) : 0;
            drop = MathF.Min(drop, H - BaseRow - 4);
            SpecialPaint.Thorn(p, cx, BaseRow + drop, step * 0.44f, 52 - drop * 0.3f);
        }
        return p.Image;
    }

    /// <summary>A worried face: eyes glancing up at the thorns, raised brows, a wobbly mouth, a sweat drop.</summary>
    public static PixelImage Face()
    {
        const int FW = 150, FH = 96;
        var p = new Painter(new PixelImage(FW, FH));
        float cx = FW / 2f, ey = 38;
        var ink = SpecialPaint.Ink;
        SpecialPaint.Cheeks(p, cx, ey + 26, 104, 15, 8);
        foreach (float x in new[] { cx - 30, cx + 30 })
        {
            p.Ellipse(x, ey, 10, 14, ink);
            p.Circle(x - 2, ey - 7, 4, Color.white);
        }
        p.Line(cx - 44, ey - 22, cx - 20, ey - 27, 4, ink);
        p.Line(cx + 20, ey - 27, cx + 44, ey - 22, 4, ink);
        for (int i = 0; i < 4; i++)
        {
            float xa = cx - 16 + i * 8, xb = xa + 8;
            p.Line(xa, ey + 20 + (i % 2 == 0 ? 0 : 5), xb, ey + 20 + (i % 2 == 0 ? 5 : 0), 4, ink);
        }
        p.Ellipse(cx + 56, ey - 6, 6, 9, Color.FromBytes(170, 220, 255));
        p.Circle(cx + 54, ey - 9, 2.2f, Color.white);
        return p.Image;
    }
}
