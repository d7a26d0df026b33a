using System.Numerics;

namespace Pudo.Engine;

/// <summary>A picture (or a region of one) with a pivot and a size in world units.</summary>
public sealed class Sprite
{
    public Sprite(string name, PixelImage image, float pixelsPerUnit = 100f, Vector2? pivot = null)
        : this(name, image, 0, 0, image.Width, image.Height, pixelsPerUnit, pivot) { }

    public Sprite(string name, PixelImage image, int x, int y, int width, int height, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        Name = name;
        Image = image;
        X = x; Y = y; Width = width; Height = height;
        PixelsPerUnit = pixelsPerUnit <= 0 ? 100f : pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    public string Name { get; }
    public PixelImage Image { get; }
    public int X { get; }
    public int Y { get; }
    public int Width { get; }
    public int Height { get; }
    public float PixelsPerUnit { get; }
    /// <summary>0..1 from the bottom left.</summary>
    public Vector2 Pivot { get; }
    /// <summary>Nine-slice border in pixels (left, bottom, right, top) for stretched interface images.</summary>
    public Vector4 Border { get; init; }
    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    public override string ToString() => Name;
}
