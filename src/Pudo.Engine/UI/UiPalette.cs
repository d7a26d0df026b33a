namespace Pudo.Engine;

/// <summary>The soft pastel colours of the interface, and helpers to shade them.</summary>
public static class UiPalette
{
    public static readonly Color Pink = new(1.00f, 0.63f, 0.73f);
    public static readonly Color Peach = new(1.00f, 0.75f, 0.56f);
    public static readonly Color Lemon = new(1.00f, 0.86f, 0.44f);
    public static readonly Color Mint = new(0.56f, 0.87f, 0.72f);
    public static readonly Color Sky = new(0.56f, 0.78f, 1.00f);
    public static readonly Color Lavender = new(0.77f, 0.67f, 0.98f);
    public static readonly Color Cream = new(1.00f, 0.97f, 0.91f);
    public static readonly Color Cloud = new(0.90f, 0.88f, 0.90f);
    /// <summary>Warm dark brown for texts on light panels (softer than black).</summary>
    public static readonly Color Ink = new(0.36f, 0.24f, 0.27f);
    /// <summary>The dim laid over the scene behind a dialog.</summary>
    public static readonly Color Dim = new(0.10f, 0.06f, 0.12f, 0.55f);

    /// <summary>Darker by a factor (alpha kept).</summary>
    public static Color Shade(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);

    /// <summary>Towards white by t (alpha kept).</summary>
    public static Color Tint(Color c, float t) => new(c.r + (1 - c.r) * t, c.g + (1 - c.g) * t, c.b + (1 - c.b) * t, c.a);

    /// <summary>The outline colour that goes with a fill: a deeper, slightly warmer shade.</summary>
    public static Color OutlineFor(Color c) => Color.Lerp(Shade(c, 0.62f), Ink, 0.2f).WithAlpha(c.a);
}
