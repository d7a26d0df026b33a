using Pudo.Engine;

namespace Pudo.Game.Round;

/// <summary>
/// Thorn blocks: a cool slate jelly with a red danger band and steel thorns standing on the
/// part of its top that hurts (<see cref="ThornLayout"/>), and a nervous face of its own.
/// </summary>
public static class ThornBlockPainter
{
    public const int W = SpecialLooks.BodyPixelsW, H = SpecialLooks.BodyPixelsH, Top = SpecialLooks.ThornHeadroom;

    public static readonly Color Slate = Color.FromBytes(168, 176, 214);
    public static readonly Color Danger = Color.FromBytes(236, 64, 82);

    /// <summary>Inset of the jelly inside its picture, in pixels (the hurting span is measured over the jelly).</summary>
    public const float Inset = 12;

    public static PixelImage Body(PudoType type)
    {
        var p = new Painter(new PixelImage(W, H + Top));
        SpecialPaint.Jelly(p, Inset, Top + 10, W - 2 * Inset, H - 12, Slate);
        var span = ThornLayout.For(type);
        float w = W - 2 * Inset;
        float x0 = Inset + span.From * w, x1 = Inset + span.To * w;
        float baseY = Top + 16;
        // A red band along the dangerous part of the top, under the thorns.
        p.RoundedRect(x0 + 4, baseY - 6, x1 - x0 - 8, 14, 7, Danger.WithAlpha(0.85f));
        int count = Math.Max(2, (int)MathF.Round((x1 - x0) / 30f));
        float step = (x1 - x0) / count;
        const float shoulder = 62;
        for (int i = 0; i < count; i++)
        {
            float cx = x0 + step * (i + 0.5f);
            // Over the rounded shoulders the top curves down: the thorns stand on the curve.
            float edge = MathF.Min(cx - Inset, W - Inset - cx);
            float drop = edge < shoulder ? shoulder - MathF.Sqrt(shoulder * shoulder - (shoulder - edge) * (shoulder - edge)) : 0;
            SpecialPaint.Thorn(p, cx, baseY + drop, step * 0.44f, 54 - drop * 0.4f);
        }
        return p.Image;
    }

    /// <summary>A worried face: eyes glancing up at the thorns, a wobbly mouth, a sweat drop.</summary>
    public static PixelImage Face()
    {
        var p = new Painter(new PixelImage(SpecialLooks.FacePixelsW, SpecialLooks.FacePixelsH));
        float cx = SpecialLooks.FacePixelsW / 2f;
        SpecialPaint.Eyes(p, cx, 34, 76, 12);
        // Brows raised in worry.
        p.Line(cx - 52, 14, cx - 26, 8, 4, SpecialPaint.Ink);
        p.Line(cx + 26, 8, cx + 52, 14, 4, SpecialPaint.Ink);
        var ink = SpecialPaint.Ink;
        float y = 66;
        for (int i = 0; i < 4; i++)
        {
            float xa = cx - 18 + i * 9, xb = xa + 9;
            p.Line(xa, y + (i % 2 == 0 ? 0 : 5), xb, y + (i % 2 == 0 ? 5 : 0), 4, ink);
        }
        SpecialPaint.Cheeks(p, cx, 56, 116, 13, 7);
        p.Ellipse(cx + 66, 30, 7, 10, Color.FromBytes(170, 220, 255));
        p.Circle(cx + 64, 27, 2.5f, Color.white);
        return p.Image;
    }
}
