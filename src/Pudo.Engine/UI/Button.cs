namespace Pudo.Engine;

/// <summary>
/// A button: a release over the same button that was pressed runs its click listeners
/// (dragging the press away and letting go elsewhere clicks nothing).
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();
    public UiEvent onClick => OnClick;

    /// <summary>The sound a player's click makes (through the host's <see cref="IUiFeedback"/>).</summary>
    public ClickFeedback Feedback { get; set; } = ClickFeedback.Click;

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        if (Feedback != ClickFeedback.None) Host.GetService<IUiFeedback>()?.Clicked(this);
        OnClick.Invoke();
    }

    /// <summary>Clicks from code (the built-in player goes through the pointer instead).</summary>
    public void Click()
    {
        if (IsActiveAndEnabled && IsInteractable()) OnClick.Invoke();
    }
}
