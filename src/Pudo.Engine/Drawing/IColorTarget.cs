namespace Pudo.Engine;

/// <summary>
/// Anything whose colour can be read and written: sprite renderers, texts and interface
/// graphics. Colour tweens and animation curves drive looks through this.
/// </summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
