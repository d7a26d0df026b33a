/*
 * Limits screen orientation: ChangeScreenRotateState clears the allow flags a value excludes.
 */
namespace Pudo.Game.Util;

public enum ScreenRotateState
{
    Free = 0,
    LandscapeOnly = 1,
    PortraitOnly = 2,
}
