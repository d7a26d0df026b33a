namespace Pudo.Engine;

/// <summary>
/// One key of a curve. <see cref="Ease"/> says how the curve arrives at this key from the
/// previous one (the first key's ease is unused).
/// </summary>
public readonly record struct Keyframe(float Time, float Value, Ease Ease = Ease.Linear);

/// <summary>
/// A float over time made of keys. Before the first key it holds the first value, after
/// the last key the last value. Built in code:
/// <c>new Curve(0, 1).To(0.1f, 1.2f, Ease.OutQuad).To(0.3f, 1f)</c>.
/// </summary>
public sealed class Curve
{
    private Keyframe[] keys;
    private int count;

    public Curve() { keys = new Keyframe[4]; }

    /// <summary>A curve starting with <paramref name="value"/> at <paramref name="time"/>.</summary>
    public Curve(float time, float value) : this() { To(time, value); }

    public int KeyCount => count;
    public Keyframe this[int index] => (uint)index < (uint)count ? keys[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Time of the last key.</summary>
    public float Duration => count == 0 ? 0 : keys[count - 1].Time;

    /// <summary>Adds a key; keys may come in any order (a key at the same time replaces the old one).</summary>
    public Curve To(float time, float value, Ease ease = Ease.Linear)
    {
        if (float.IsNaN(time) || float.IsNaN(value)) throw new ArgumentException("A curve key needs a time and a value.");
        if (time < 0) time = 0;
        int i = 0;
        while (i < count && keys[i].Time < time) i++;
        var key = new Keyframe(time, value, ease);
        if (i < count && keys[i].Time == time) { keys[i] = key; return this; }
        if (count == keys.Length) Array.Resize(ref keys, count * 2);
        Array.Copy(keys, i, keys, i + 1, count - i);
        keys[i] = key;
        count++;
        return this;
    }

    public float Evaluate(float time)
    {
        if (count == 0) return 0;
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[count - 1].Time) return keys[count - 1].Value;
        // Curves are a handful of keys long: a straight walk beats a search.
        int i = 1;
        while (keys[i].Time < time) i++;
        ref readonly var a = ref keys[i - 1];
        ref readonly var b = ref keys[i];
        float span = b.Time - a.Time;
        float u = span <= 0 ? 1 : (time - a.Time) / span;
        return a.Value + (b.Value - a.Value) * EaseFunctions.Evaluate(b.Ease, u);
    }

    public static Curve Constant(float value) => new(0, value);

    /// <summary>From <paramref name="from"/> at 0 to <paramref name="to"/> at <paramref name="duration"/>.</summary>
    public static Curve Tween(float from, float to, float duration, Ease ease = Ease.Linear)
        => new Curve(0, from).To(Math.Max(0, duration), to, ease);
}

/// <summary>A colour over time, keyed like <see cref="Curve"/>.</summary>
public sealed class ColorCurve
{
    private readonly List<(float Time, Color Color, Ease Ease)> keys = new();

    public ColorCurve() { }
    public ColorCurve(float time, Color color) { To(time, color); }

    public int KeyCount => keys.Count;
    public float Duration => keys.Count == 0 ? 0 : keys[^1].Time;

    public ColorCurve To(float time, Color color, Ease ease = Ease.Linear)
    {
        if (time < 0) time = 0;
        int i = 0;
        while (i < keys.Count && keys[i].Time < time) i++;
        if (i < keys.Count && keys[i].Time == time) keys[i] = (time, color, ease);
        else keys.Insert(i, (time, color, ease));
        return this;
    }

    public Color Evaluate(float time)
    {
        int n = keys.Count;
        if (n == 0) return Color.white;
        if (time <= keys[0].Time) return keys[0].Color;
        if (time >= keys[n - 1].Time) return keys[n - 1].Color;
        int i = 1;
        while (keys[i].Time < time) i++;
        var a = keys[i - 1];
        var b = keys[i];
        float span = b.Time - a.Time;
        float u = span <= 0 ? 1 : (time - a.Time) / span;
        return Color.Lerp(a.Color, b.Color, EaseFunctions.Evaluate(b.Ease, u));
    }

    public static ColorCurve Tween(Color from, Color to, float duration, Ease ease = Ease.Linear)
        => new ColorCurve(0, from).To(Math.Max(0, duration), to, ease);
}
