using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.Autoplay;

/// <summary>
/// What a player sees of the game, for the built-in player: nothing more than what is on the
/// screen (where things are and how fast they move). The main scene registers its view as a
/// host service (<c>host.SetService&lt;IPlayView&gt;(view)</c>) and keeps it answering while
/// it lives; a scene that has gone answers <see cref="PlayPhase.Other"/>.
/// Positions are world units (y up); speeds are world units per second of game time.
/// </summary>
public interface IPlayView
{
    /// <summary>What the screen asks of the player now.</summary>
    PlayPhase Phase { get; }

    /// <summary>True while the round controller waits on the title page, whatever is open over it (state Waiting).</summary>
    bool OnTitlePage { get; }

    /// <summary>True while a round of any mode runs (GameManager.playing: from the start tap until the interstitial after the result camera).</summary>
    bool InRound { get; }

    /// <summary>The title page's start area in the 540×960 reference space (y down); null when there is none.</summary>
    Rect? StartArea { get; }

    /// <summary>The bottom centre of the girl (her feet).</summary>
    Vector2 GirlPosition { get; }

    /// <summary>The girl's velocity.</summary>
    Vector2 GirlVelocity { get; }

    /// <summary>The width and height of the girl's body.</summary>
    Vector2 GirlSize { get; }

    /// <summary>True when she stands on the stack and a tap would make her jump.</summary>
    bool GirlStanding { get; }

    /// <summary>The height of the top surface of the stack, where her feet rest when she stands on it.</summary>
    float StackTop { get; }

    /// <summary>How many flying objects are on the screen.</summary>
    int FlyingCount { get; }

    /// <summary>The flying object at <paramref name="index"/> (0 ≤ index &lt; <see cref="FlyingCount"/>), oldest first.</summary>
    SeenObject Flying(int index);
}

/// <summary>What the screen asks of the player.</summary>
public enum PlayPhase
{
    /// <summary>Anything else: loading, a fade, the end of a round playing out.</summary>
    Other = 0,
    /// <summary>The title page waits for the start area to be pressed.</summary>
    Title = 1,
    /// <summary>A round runs and taps make the girl jump.</summary>
    Playing = 2,
    /// <summary>A dialog is open and waits for an answer.</summary>
    Dialog = 3,
}

/// <summary>
/// One flying object as a player sees it. <paramref name="Id"/> stays the same while it flies;
/// <paramref name="Position"/> is the centre of its body and <paramref name="Size"/> the body's
/// width and height; <paramref name="Visible"/> is false while it cannot be seen (a ghost).
/// </summary>
public readonly record struct SeenObject(int Id, Round.PudoType Kind, Vector2 Position, Vector2 Velocity, Vector2 Size, bool Visible)
{
    /// <summary>Something to land on (not a hazard).</summary>
    public bool IsBlock => Kind is not (Round.PudoType.FailObject or Round.PudoType.OverFailObject
        or Round.PudoType.OverDisappearFailGhost or Round.PudoType.OverAppearFailGhost);

    /// <summary>Height of its top surface.</summary>
    public float Top => Position.Y + Size.Y / 2f;
}
