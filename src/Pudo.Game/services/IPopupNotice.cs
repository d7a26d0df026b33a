namespace Pudo.Game.Services;

/// <summary>The publisher's short notice: a text and one button, with an action run when it is closed.</summary>
public interface IPopupNotice
{
    void Show(string text, Action? onClose = null);
}
