using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.Util;

public static class TextureExtensions
{
    /// <summary>A sprite of the whole picture with its pivot at the bottom left.</summary>
    public static Sprite ToSprite(this PixelImage texture, string name = "sprite", float pixelsPerUnit = 100f)
        => new(name, texture, pixelsPerUnit, Vector2.Zero);
}
