/*
 * Chooses the curve for Easing.Evaluate, which returns t unchanged for Linear.
 */
namespace Pudo.Game.Util;

public enum EasingType
{
    Linear = 0,
    Smooth = 1,
}
