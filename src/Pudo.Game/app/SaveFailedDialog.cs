using System.Numerics;
using Pudo.Engine;
using Pudo.Game.Data;

namespace Pudo.Game.App;

/// <summary>
/// The dialog shown when neither copy of the record could be written: a message, a button that
/// writes to support, and a close button so the dialog queue is never held for ever.
/// </summary>
public sealed class SaveFailedDialog : DialogManagerParent
{
    public const int MessageWordId = 9011;
    public const int MailWordId = 9012;

    protected override GameScenes DialogScene => GameScenes.SaveFailedDialog;

    public void OnMail() => SupportMail.Open();

    public static void Build(Scene _)
    {
        var frame = UiFactory.Dialog("SaveFailedDialog", sortOrder: 400, panelSize: new Vector2(460, 420));
        var panel = frame.Panel.Transform;
        var go = frame.Canvas.SceneObject;
        go.SetActive(false);
        var dialog = go.AddComponent<SaveFailedDialog>();
        dialog.animatedPanel = panel;
        dialog.fadeGroup = go.AddComponent<CanvasGroup>();
        dialog.fadeGroup.Alpha = 0;
        UiFactory.Text(panel, GameText.UI(MessageWordId, "Your progress could not be saved. Please check that there is free space, then try again. If this keeps happening, please write to us."),
            28, UiAnchor.Top, new Vector2(0, -70), new Vector2(390, 220));
        UiFactory.Button(panel, GameText.UI(MailWordId, "Contact us"), dialog.OnMail, UiAnchor.Bottom, new Vector2(0, 50), new Vector2(240, 84));
        UiFactory.CloseButton(panel, dialog.Hide, UiAnchor.TopRight, new Vector2(16, 16));
        go.SetActive(true);
    }
}
