using System.Numerics;

namespace Pudo.Game.Looks;

/// <summary>
/// A shape for painting: a signed distance (negative inside) over a bounding box, both in the
/// design units of the look being painted. Shapes combine by union, cut and intersection, and
/// move, turn and grow, so a figure is written as a few lines of geometry.
/// </summary>
public sealed class Shape
{
    private readonly Func<float, float, float> distance;

    public Shape(Func<float, float, float> distance, float x0, float y0, float x1, float y1)
    {
        this.distance = distance;
        X0 = x0; Y0 = y0; X1 = x1; Y1 = y1;
    }

    public float X0 { get; }
    public float Y0 { get; }
    public float X1 { get; }
    public float Y1 { get; }

    public float Distance(float x, float y) => distance(x, y);

    public static Shape Circle(float cx, float cy, float r)
        => new((x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r, cx - r, cy - r, cx + r, cy + r);

    /// <summary>An ellipse, by the usual first-order distance estimate (exact enough for a soft edge).</summary>
    public static Shape Ellipse(float cx, float cy, float rx, float ry)
    {
        rx = MathF.Max(rx, 1e-3f); ry = MathF.Max(ry, 1e-3f);
        return new((x, y) =>
        {
            float px = (x - cx) / rx, py = (y - cy) / ry;
            float k0 = MathF.Sqrt(px * px + py * py);
            if (k0 < 1e-5f) return -MathF.Min(rx, ry);
            float qx = (x - cx) / (rx * rx), qy = (y - cy) / (ry * ry);
            float k1 = MathF.Sqrt(qx * qx + qy * qy);
            return k0 * (k0 - 1f) / k1;
        }, cx - rx, cy - ry, cx + rx, cy + ry);
    }

    public static Shape RoundRect(float x, float y, float w, float h, float r)
    {
        r = MathF.Min(r, MathF.Min(w, h) / 2f);
        float cx = x + w / 2f, cy = y + h / 2f, hx = w / 2f - r, hy = h / 2f - r;
        return new((px, py) =>
        {
            float qx = MathF.Abs(px - cx) - hx, qy = MathF.Abs(py - cy) - hy;
            float ox = MathF.Max(qx, 0), oy = MathF.Max(qy, 0);
            return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - r;
        }, x, y, x + w, y + h);
    }

    /// <summary>A round-ended stroke from a to b.</summary>
    public static Shape Capsule(float ax, float ay, float bx, float by, float r) => Tapered(ax, ay, r, bx, by, r);

    /// <summary>A stroke whose thickness goes from ra at a to rb at b (limbs, tails, petals).</summary>
    public static Shape Tapered(float ax, float ay, float ra, float bx, float by, float rb)
    {
        return new((px, py) =>
        {
            float abx = bx - ax, aby = by - ay;
            float l2 = abx * abx + aby * aby;
            float t = l2 <= 1e-8f ? 0 : Math.Clamp(((px - ax) * abx + (py - ay) * aby) / l2, 0, 1);
            float dx = px - (ax + abx * t), dy = py - (ay + aby * t);
            return MathF.Sqrt(dx * dx + dy * dy) - (ra + (rb - ra) * t);
        }, MathF.Min(ax - ra, bx - rb), MathF.Min(ay - ra, by - rb), MathF.Max(ax + ra, bx + rb), MathF.Max(ay + ra, by + rb));
    }

    /// <summary>A filled polygon (even-odd).</summary>
    public static Shape Polygon(params Vector2[] pts)
    {
        var p = (Vector2[])pts.Clone();
        float x0 = p.Min(v => v.X), y0 = p.Min(v => v.Y), x1 = p.Max(v => v.X), y1 = p.Max(v => v.Y);
        return new((px, py) =>
        {
            float d = float.MaxValue; bool inside = false;
            for (int i = 0, j = p.Length - 1; i < p.Length; j = i++)
            {
                var a = p[j]; var b = p[i];
                float abx = b.X - a.X, aby = b.Y - a.Y;
                float l2 = abx * abx + aby * aby;
                float t = l2 == 0 ? 0 : Math.Clamp(((px - a.X) * abx + (py - a.Y) * aby) / l2, 0, 1);
                float dx = px - (a.X + abx * t), dy = py - (a.Y + aby * t);
                d = MathF.Min(d, dx * dx + dy * dy);
                if ((a.Y > py) != (b.Y > py) && px < (b.X - a.X) * (py - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
            }
            d = MathF.Sqrt(d);
            return inside ? -d : d;
        }, x0, y0, x1, y1);
    }

    /// <summary>A stroke along a path of points (round joints).</summary>
    public static Shape Stroke(float r, params Vector2[] pts)
    {
        var s = Capsule(pts[0].X, pts[0].Y, pts[Math.Min(1, pts.Length - 1)].X, pts[Math.Min(1, pts.Length - 1)].Y, r);
        for (int i = 2; i < pts.Length; i++) s = s.Union(Capsule(pts[i - 1].X, pts[i - 1].Y, pts[i].X, pts[i].Y, r));
        return s;
    }

    /// <summary>A quadratic curve from a through the pull of c to b, drawn as a stroke.</summary>
    public static Shape Curve(float ax, float ay, float cx, float cy, float bx, float by, float r, int segments = 10)
    {
        var pts = new Vector2[segments + 1];
        for (int i = 0; i <= segments; i++)
        {
            float t = (float)i / segments, u = 1 - t;
            pts[i] = new Vector2(u * u * ax + 2 * u * t * cx + t * t * bx, u * u * ay + 2 * u * t * cy + t * t * by);
        }
        return Stroke(r, pts);
    }

    /// <summary>A curve like <see cref="Curve"/> whose thickness goes from r0 to r1 (hair tails, tails, leaves).</summary>
    public static Shape TaperedCurve(float ax, float ay, float cx, float cy, float bx, float by, float r0, float r1, int segments = 10)
    {
        Shape? s = null;
        float px = ax, py = ay;
        for (int i = 1; i <= segments; i++)
        {
            float t = (float)i / segments, u = 1 - t;
            float x = u * u * ax + 2 * u * t * cx + t * t * bx, y = u * u * ay + 2 * u * t * cy + t * t * by;
            float ra = r0 + (r1 - r0) * (i - 1) / segments, rb = r0 + (r1 - r0) * t;
            var seg = Tapered(px, py, ra, x, y, rb);
            s = s == null ? seg : s.Union(seg);
            px = x; py = y;
        }
        return s!;
    }

    public static Shape Star(float cx, float cy, float outer, float inner, int points = 5, float rotationDeg = -90)
    {
        var pts = new Vector2[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = (rotationDeg + i * 180f / points) * MathF.PI / 180f;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return Polygon(pts);
    }

    /// <summary>A heart of the given width, point down, centred on (cx, cy).</summary>
    public static Shape Heart(float cx, float cy, float size)
    {
        float r = size * 0.27f;
        var lobes = Circle(cx - r * 0.85f, cy - r * 0.35f, r).Union(Circle(cx + r * 0.85f, cy - r * 0.35f, r));
        var point = Polygon(new Vector2(cx - r * 1.75f, cy - r * 0.05f), new Vector2(cx + r * 1.75f, cy - r * 0.05f), new Vector2(cx, cy + r * 2.0f));
        return lobes.SmoothUnion(point, r * 0.3f);
    }

    /// <summary>A puffy cloud of circles along a base line.</summary>
    public static Shape Cloud(float cx, float cy, float w, float h)
    {
        float r = h * 0.5f;
        var s = RoundRect(cx - w / 2f, cy - h * 0.1f, w, h * 0.6f, h * 0.3f);
        s = s.Union(Circle(cx - w * 0.22f, cy + h * 0.02f, r * 0.75f));
        s = s.Union(Circle(cx + w * 0.05f, cy - h * 0.12f, r));
        s = s.Union(Circle(cx + w * 0.28f, cy + h * 0.05f, r * 0.7f));
        return s;
    }

    // ---- combinations ----

    public Shape Union(Shape o)
        => new((x, y) => MathF.Min(distance(x, y), o.distance(x, y)), MathF.Min(X0, o.X0), MathF.Min(Y0, o.Y0), MathF.Max(X1, o.X1), MathF.Max(Y1, o.Y1));

    /// <summary>Union with a rounded seam of radius k (blobs that melt into each other).</summary>
    public Shape SmoothUnion(Shape o, float k)
        => new((x, y) =>
        {
            float a = distance(x, y), b = o.distance(x, y);
            float h = Math.Clamp(0.5f + 0.5f * (b - a) / k, 0, 1);
            return b + (a - b) * h - k * h * (1 - h);
        }, MathF.Min(X0, o.X0), MathF.Min(Y0, o.Y0), MathF.Max(X1, o.X1), MathF.Max(Y1, o.Y1));

    public Shape Subtract(Shape o) => new((x, y) => MathF.Max(distance(x, y), -o.distance(x, y)), X0, Y0, X1, Y1);

    public Shape Intersect(Shape o)
        => new((x, y) => MathF.Max(distance(x, y), o.distance(x, y)), MathF.Max(X0, o.X0), MathF.Max(Y0, o.Y0), MathF.Min(X1, o.X1), MathF.Min(Y1, o.Y1));

    /// <summary>Grown outward by r (negative shrinks).</summary>
    public Shape Grow(float r) => new((x, y) => distance(x, y) - r, X0 - r, Y0 - r, X1 + r, Y1 + r);

    /// <summary>The band of width w just inside the edge.</summary>
    public Shape Rim(float w) => new((x, y) => MathF.Abs(distance(x, y) + w / 2f) - w / 2f, X0, Y0, X1, Y1);

    public Shape Move(float dx, float dy) => new((x, y) => distance(x - dx, y - dy), X0 + dx, Y0 + dy, X1 + dx, Y1 + dy);

    /// <summary>Turned by degrees (clockwise on the picture, whose y points down) about (cx, cy).</summary>
    public Shape Rotate(float degrees, float cx, float cy)
    {
        float a = degrees * MathF.PI / 180f, c = MathF.Cos(a), s = MathF.Sin(a);
        // Corners of the old box, turned, bound the new one.
        float bx0 = float.MaxValue, by0 = float.MaxValue, bx1 = float.MinValue, by1 = float.MinValue;
        foreach (var (px, py) in new[] { (X0, Y0), (X1, Y0), (X0, Y1), (X1, Y1) })
        {
            float rx = cx + (px - cx) * c - (py - cy) * s, ry = cy + (px - cx) * s + (py - cy) * c;
            bx0 = MathF.Min(bx0, rx); by0 = MathF.Min(by0, ry); bx1 = MathF.Max(bx1, rx); by1 = MathF.Max(by1, ry);
        }
        return new((x, y) =>
        {
            float dx = x - cx, dy = y - cy;
            return distance(cx + dx * c + dy * s, cy - dx * s + dy * c);
        }, bx0, by0, bx1, by1);
    }

    /// <summary>Mirrored about the vertical line x = axis.</summary>
    public Shape MirrorX(float axis) => new((x, y) => distance(2 * axis - x, y), 2 * axis - X1, Y0, 2 * axis - X0, Y1);

    /// <summary>Scaled about (cx, cy); distances shrink with the smaller factor, enough for a soft edge.</summary>
    public Shape Scale(float kx, float ky, float cx, float cy)
    {
        float k = MathF.Min(MathF.Abs(kx), MathF.Abs(ky));
        float ax = cx + (X0 - cx) * kx, bx = cx + (X1 - cx) * kx, ay = cy + (Y0 - cy) * ky, by = cy + (Y1 - cy) * ky;
        return new((x, y) => distance(cx + (x - cx) / kx, cy + (y - cy) / ky) * k, MathF.Min(ax, bx), MathF.Min(ay, by), MathF.Max(ax, bx), MathF.Max(ay, by));
    }

    /// <summary>Only the part above (smaller y than) the line y = cut.</summary>
    public Shape Above(float cut) => Intersect(new Shape((x, y) => y - cut, X0, Y0, X1, cut));

    /// <summary>Only the part below (larger y than) the line y = cut.</summary>
    public Shape Below(float cut) => Intersect(new Shape((x, y) => cut - y, X0, cut, X1, Y1));
}
