using System.Numerics;

namespace Pudo.Engine;

/// <summary>
/// One press of the pointer as the interface sees it. Positions are reference pixels (y down,
/// origin top left of the play area).
/// </summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>Movement since the previous frame of this press.</summary>
    public Vector2 Delta { get; internal set; }
    /// <summary>The graphic the press landed on (the top-most under the pointer).</summary>
    public Graphic? PressedGraphic { get; internal set; }
    /// <summary>The graphic under the pointer now (on release: where it was let go).</summary>
    public Graphic? CurrentGraphic { get; internal set; }
    public bool Dragging { get; internal set; }
    /// <summary>
    /// Set false in OnPointerDown to receive drags from the first movement (sliders); by
    /// default a drag begins only once the pointer has moved <see cref="UIHitTest.DragThreshold"/>.
    /// </summary>
    public bool UseDragThreshold { get; set; } = true;
    /// <summary>False once a drag took over the press: releasing it then clicks nothing.</summary>
    public bool EligibleForClick { get; internal set; }

    internal void Reset(Vector2 position)
    {
        Position = PressPosition = position;
        Delta = Vector2.Zero;
        PressedGraphic = CurrentGraphic = null;
        Dragging = false;
        UseDragThreshold = true;
        EligibleForClick = true;
    }
}

// Components below the pressed graphic (itself or its parents) take the press through these;
// the nearest one of each kind handles it.
public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
/// <summary>A release on the same handler the press went down on.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
/// <summary>Told at the press that a drag may follow (a scrolled list stops gliding on a touch).</summary>
public interface IInitializePotentialDragHandler { void OnInitializePotentialDrag(PointerEventData e); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
