using System.Numerics;

namespace Pudo.Engine;

/// <summary>
/// The window and its portrait play area. The interface is laid out in a 540×960 reference
/// space scaled to fit the window's height (or width, if narrower); a wider window shows the
/// world beyond the play area on both sides.
/// </summary>
public sealed class ScreenState
{
    public const float ReferenceWidth = 540f;
    public const float ReferenceHeight = 960f;

    public ScreenState(int width, int height) { Resize(width, height); }

    public int Width { get; private set; }
    public int Height { get; private set; }
    public float Aspect => Height == 0 ? 1 : (float)Width / Height;

    /// <summary>Counts resizes, so cameras and canvases know to lay out again.</summary>
    public int Version { get; private set; }

    /// <summary>Reference units to window pixels.</summary>
    public float UiScale { get; private set; }
    /// <summary>The play area in window pixels.</summary>
    public float PlayX { get; private set; }
    public float PlayY { get; private set; }
    public float PlayWidth => ReferenceWidth * UiScale;
    public float PlayHeight => ReferenceHeight * UiScale;

    /// <summary>Safe area in reference units (the whole play area on the desktop).</summary>
    public (float X, float Y, float Width, float Height) SafeArea => (0, 0, ReferenceWidth, ReferenceHeight);

    public void Resize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        UiScale = Math.Min(width / ReferenceWidth, height / ReferenceHeight);
        PlayX = (width - PlayWidth) / 2f;
        PlayY = (height - PlayHeight) / 2f;
        Version++;
    }

    public Vector2 WindowToReference(Vector2 p) => new((p.X - PlayX) / UiScale, (p.Y - PlayY) / UiScale);
    public Vector2 ReferenceToWindow(Vector2 p) => new(p.X * UiScale + PlayX, p.Y * UiScale + PlayY);
}
