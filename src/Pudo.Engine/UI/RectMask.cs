namespace Pudo.Engine;

/// <summary>
/// Clips everything below it to its rectangle on screen (the bounds, when turned), for
/// scrolled lists and pages. Presses outside the rectangle do not reach what it clips.
/// </summary>
public sealed class RectMask : Component
{
}
