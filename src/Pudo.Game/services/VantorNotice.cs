using Pudo.Engine;

namespace Pudo.Game.Services;

/// <summary>The run's publisher notice, as the game calls it.</summary>
public static class VantorNotice
{
    public static IPopupNotice Service
    {
        get
        {
            var host = GameHost.Current;
            var s = host.GetService<IPopupNotice>();
            if (s != null) return s;
            s = new PanelPopupNotice();
            host.SetService(s);
            return s;
        }
    }

    /// <summary>Shows <paramref name="text"/> with one button; <paramref name="onClose"/> runs when it is pressed.</summary>
    public static void Show(string text, Action? onClose = null) => Service.Show(text, onClose);
}
