/*
 * Compares two ways of filling a polygon, Polygon and FillPolygon, by painting the same shape with
 * both and checking the alpha of all 100 by 100 pixels. The shapes cover thin, concave,
 * many-sided, clipped and degenerate outlines.
 */
using System.Numerics;
using Pudo.Engine;
using Pudo.Game.Round;

namespace Pudo.Tests.Special;

public class FastPolygonTests
{
    /// <summary>
    /// Corner i sits at angle i * 2π / corners, with its own radius. Ten corners alternating
    /// between 40 and 14 make a five-pointed star.
    /// </summary>
    private static Vector2[] Ring(int corners, float cx, float cy, Func<int, float> radius)
        => Enumerable.Range(0, corners).Select(i =>
        {
            float a = i * MathF.PI * 2 / corners;
            return new Vector2(cx + MathF.Cos(a) * radius(i), cy + MathF.Sin(a) * radius(i));
        }).ToArray();

    public static TheoryData<string, Vector2[]> Shapes => new()
    {
        { "thin triangle", new[] { new Vector2(10, 10), new Vector2(90, 14), new Vector2(12, 18) } },
        { "concave star", Ring(10, 48, 48, i => i % 2 == 0 ? 40 : 14) },
        { "scalloped, many sides", Ring(90, 50, 50, i => 30 + 6 * MathF.Abs(MathF.Sin(i * 0.7f))) },
        { "past the image's edges", new[] { new Vector2(-20, 30), new Vector2(70, -15), new Vector2(120, 80), new Vector2(40, 60) } },
        { "with a repeated corner", new[] { new Vector2(20, 20), new Vector2(80, 20), new Vector2(80, 20), new Vector2(50, 80) } },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Paints_what_the_painters_polygon_paints(string shape, Vector2[] points)
    {
        var colour = new Color(0.3f, 0.6f, 0.9f, 0.8f);
        // Each method paints on its own new image, so neither result can blend into the other.
        var slow = new Painter(new PixelImage(100, 100)).Polygon(points, colour).Image;
        var fast = new Painter(new PixelImage(100, 100)).FillPolygon(points, colour).Image;
        for (int y = 0; y < 100; y++)
            for (int x = 0; x < 100; x++)
                Assert.True(MathF.Abs(slow.GetPixel(x, y).a - fast.GetPixel(x, y).a) < 0.01f, shape + " differs at " + x + "," + y);
    }
}
