namespace Pudo.Game.Services;

/// <summary>The third part of a design event sent by a scene's <see cref="StateEvent"/>.</summary>
public enum EventState
{
    impression = 0,
    click = 1,
    success = 2,
}
