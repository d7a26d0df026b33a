namespace Pudo.Engine;

/// <summary>What a button's click sounds like by default.</summary>
public enum ClickFeedback
{
    /// <summary>The ordinary click.</summary>
    Click,
    /// <summary>A button that backs out: close, no, cancel.</summary>
    Cancel,
    /// <summary>Nothing: the button plays its own sound or none.</summary>
    None,
}

/// <summary>
/// The game's answer to every click and toggle of the interface (its sounds), set as a host
/// service; without one the interface is silent.
/// </summary>
public interface IUiFeedback
{
    void Clicked(Button button);
    void Toggled(Toggle toggle, bool isOn);
}
