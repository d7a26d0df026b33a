using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.Round;

/// <summary>
/// The painter's soft-edged polygon, row by row: the inside comes from the row's edge
/// crossings and the soft edge only from the edges within half a pixel, so a many-sided shape
/// (a ghost's scalloped hem) paints in a few milliseconds instead of testing every edge at
/// every pixel. Same coverage as <see cref="Painter.Polygon"/>: even-odd, pixel centres, a
/// one-pixel soft edge.
/// </summary>
public static class FastPolygon
{
    public static Painter FillPolygon(this Painter p, IReadOnlyList<Vector2> points, Color c)
    {
        int n = points.Count;
        if (n < 3) return p;
        var pts = new Vector2[n];
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < n; i++)
        {
            var v = pts[i] = points[i];
            x0 = MathF.Min(x0, v.X); y0 = MathF.Min(y0, v.Y);
            x1 = MathF.Max(x1, v.X); y1 = MathF.Max(y1, v.Y);
        }
        var img = p.Image;
        int ix0 = Math.Max(0, (int)MathF.Floor(x0) - 1), iy0 = Math.Max(0, (int)MathF.Floor(y0) - 1);
        int ix1 = Math.Min(img.Width - 1, (int)MathF.Ceiling(x1) + 1), iy1 = Math.Min(img.Height - 1, (int)MathF.Ceiling(y1) + 1);
        var crossings = new List<float>();
        var near = new List<int>();
        for (int y = iy0; y <= iy1; y++)
        {
            float py = y + 0.5f;
            crossings.Clear();
            near.Clear();
            for (int i = 0, j = n - 1; i < n; j = i++)
            {
                var a = pts[j]; var b = pts[i];
                if ((a.Y > py) != (b.Y > py)) crossings.Add((b.X - a.X) * (py - a.Y) / (b.Y - a.Y) + a.X);
                if (MathF.Min(a.Y, b.Y) - 0.5f <= py && py <= MathF.Max(a.Y, b.Y) + 0.5f) near.Add(i);
            }
            crossings.Sort();
            int k = 0;
            for (int x = ix0; x <= ix1; x++)
            {
                float px = x + 0.5f;
                // Inside when an odd number of crossings lie to the right.
                while (k < crossings.Count && crossings[k] <= px) k++;
                bool inside = ((crossings.Count - k) & 1) == 1;
                float d = float.MaxValue;
                var at = new Vector2(px, py);
                foreach (int i in near)
                {
                    var a = pts[i == 0 ? n - 1 : i - 1]; var b = pts[i];
                    if (px < MathF.Min(a.X, b.X) - 0.5f || px > MathF.Max(a.X, b.X) + 0.5f) continue;
                    var ab = b - a;
                    float len = ab.LengthSquared();
                    float t = len == 0 ? 0 : Math.Clamp(Vector2.Dot(at - a, ab) / len, 0, 1);
                    d = MathF.Min(d, Vector2.Distance(at, a + ab * t));
                }
                float cover = d < 0.5f ? Math.Clamp(0.5f - (inside ? -d : d), 0, 1) : inside ? 1 : 0;
                if (cover > 0) img.BlendPixel(x, y, c.WithAlpha(c.a * cover));
            }
        }
        return p;
    }
}
