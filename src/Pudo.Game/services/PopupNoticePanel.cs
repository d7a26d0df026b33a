using Pudo.Engine;

namespace Pudo.Game.Services;

/// <summary>One notice on screen: the panel's text and its button, on a canvas above everything.</summary>
public sealed class PopupNoticePanel : Component
{
    public Text? Message { get; internal set; }
    public Button? OkButton { get; internal set; }
    internal Action? Closed { get; set; }

    /// <summary>Closes the notice as its button does.</summary>
    public void Close()
    {
        var closed = Closed;
        Closed = null;
        closed?.Invoke();
    }
}
