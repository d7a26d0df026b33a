using Pudo.Engine;

namespace Pudo.Game.Autoplay;

/// <summary>
/// Marks a dialog's "no" or close button (on the button's own object), so the built-in player
/// knows which answer declines. A dialog without one is declined through a button named
/// "CloseButton" (the dialogs' corner ×), or the single button of the publisher's notice.
/// </summary>
public sealed class DeclineChoice : Component
{
    /// <summary>Marks <paramref name="button"/> as the declining answer of its dialog.</summary>
    public static Button Mark(Button button)
    {
        if (button.SceneObject.GetComponent<DeclineChoice>() == null) button.SceneObject.AddComponent<DeclineChoice>();
        return button;
    }
}
