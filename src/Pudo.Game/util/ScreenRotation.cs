namespace Pudo.Game.Util;

/// <summary>
/// The run's orientation wish (<see cref="ScreenExtensions.ChangeScreenRotateState"/>). A phone
/// turns its screen to match; the desktop window keeps its shape, so this only records what
/// was asked, for the layout code that reads it.
/// </summary>
public sealed class ScreenRotation
{
    public ScreenRotateState State { get; internal set; } = ScreenRotateState.Free;
    public bool AllowPortrait { get; internal set; } = true;
    public bool AllowPortraitUpsideDown { get; internal set; } = true;
    public bool AllowLandscapeLeft { get; internal set; } = true;
    public bool AllowLandscapeRight { get; internal set; } = true;
}
