namespace Pudo.Engine;

/// <summary>
/// The text renderer's glyphs, as a host service (absent headless). Code that knows which texts
/// it will draw (a language's word table) hands them over once, so their glyphs are ready
/// before the first frame that shows them.
/// </summary>
public interface IFontService
{
    /// <summary>Queues the glyphs of <paramref name="text"/> that are not in the atlas yet; they are added before the next draw.</summary>
    void EnsureGlyphs(string text);
}
