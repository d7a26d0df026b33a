using Pudo.Engine;
using Pudo.Game.Autoplay;

namespace Pudo.Game.Sound;

/// <summary>
/// Every button and toggle of the interface sounds when a player uses it: the click, or the
/// softer cancel for a button that backs out (marked as a dialog's declining answer, or set so).
/// A button or toggle with a sound trigger of its own plays that instead.
/// </summary>
public sealed class UiSounds : IUiFeedback
{
    public static void Install(GameHost host) => host.SetService<IUiFeedback>(new UiSounds());

    public void Clicked(Button button)
    {
        var own = button.GetComponent<ButtonEventReceiver>();
        if (own != null && (own.clickSEFileName.Length > 0 || own.seFileNames.Count > 0)) return;
        bool backsOut = button.Feedback == ClickFeedback.Cancel || button.GetComponent<DeclineChoice>() != null;
        SoundTriggers.PlaySE(backsOut ? SoundNames.SE.Cancel : SoundNames.SE.Button, maxCount: 2);
    }

    public void Toggled(Toggle toggle, bool isOn)
    {
        var own = toggle.GetComponent<ToggleEventReceiver>();
        if (own != null && own.clickSEFileName.Length > 0) return;
        SoundTriggers.PlaySE(SoundNames.SE.Toggle, maxCount: 2);
    }
}
