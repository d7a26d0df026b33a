namespace Pudo.Engine.Raylib;

/// <summary>
/// Window rows hidden under opaque bands that span the whole window width, gathered while a
/// frame's draw list is walked from the front back: whatever is drawn before such a band need
/// not be filled where the band will cover it. Under a software renderer every filled pixel
/// costs, and a sky behind hills behind the ground fills the same rows three times.
/// Rows are whole window pixel rows; a row counts as hidden only when its centre lies inside a
/// band, so a cut never uncovers a pixel that the band leaves partly showing.
/// </summary>
internal sealed class HiddenRows
{
    // Sorted, disjoint, not touching: [Top, Bottom) in window rows.
    private (int Top, int Bottom)[] spans = new (int, int)[8];
    private int count;

    public int Count => count;

    public void Clear() => count = 0;

    /// <summary>Marks the rows whose centres lie within the band [top, bottom] (window y, down).</summary>
    public void Hide(float top, float bottom)
    {
        int a = (int)MathF.Ceiling(top - 0.5f), b = (int)MathF.Floor(bottom - 0.5f) + 1;
        if (b <= a) return;
        int i = 0;
        while (i < count && spans[i].Bottom < a) i++;
        int j = i;
        while (j < count && spans[j].Top <= b)
        {
            a = Math.Min(a, spans[j].Top);
            b = Math.Max(b, spans[j].Bottom);
            j++;
        }
        // spans[i..j) merge into one.
        int removed = j - i;
        if (removed == 0)
        {
            if (count == spans.Length) Array.Resize(ref spans, spans.Length * 2);
            Array.Copy(spans, i, spans, i + 1, count - i);
            count++;
        }
        else if (removed > 1)
        {
            Array.Copy(spans, j, spans, i + 1, count - j);
            count -= removed - 1;
        }
        spans[i] = (a, b);
    }

    /// <summary>
    /// Cuts the hidden rows off both ends of a box spanning window y [top, bottom). False when
    /// nothing of it shows; rows hidden in its middle are left to be drawn.
    /// </summary>
    public bool Visible(float top, float bottom, out float visibleTop, out float visibleBottom)
    {
        visibleTop = top;
        visibleBottom = bottom;
        if (count == 0) return bottom > top;
        // The first and last rows the box fills: those whose centres lie in [top, bottom).
        int first = (int)MathF.Ceiling(top - 0.5f), last = (int)MathF.Ceiling(bottom - 0.5f) - 1;
        if (last < first) return false;
        for (int i = 0; i < count; i++)
        {
            var (a, b) = spans[i];
            if (a <= first && b > first) { first = b; visibleTop = MathF.Max(top, b); }
            if (a <= last && b > last) { last = a - 1; visibleBottom = MathF.Min(bottom, a); }
        }
        return last >= first && visibleBottom > visibleTop;
    }
}
