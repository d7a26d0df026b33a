using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.App;

/// <summary>
/// The exit confirmation the back key falls back to. It survives full-scene changes and only
/// goes when it is closed. Its exit button closes the window: on the desktop a player who
/// confirms "exit" expects the game to end.
/// </summary>
public sealed class ApplicationExitConfirmDialogManager : DialogManagerParent
{
    public const int TitleWordId = 9001;
    public const int ExitWordId = 9002;
    public const int CancelWordId = 9003;

    protected override GameScenes DialogScene => GameScenes.ApplicationExitConfirmDialog;

    public static void ShowDialog()
    {
        DialogManager.ShowDialog(() =>
        {
            var tm = TransitionManager.Instance;
            if (tm == null) { DialogManager.HideDialog(); return; }
            tm.LoadSceneAdditive(GameScenes.ApplicationExitConfirmDialog, SceneType.ManualUnloadOnly);
        }, DialogCategory.Other);
    }

    /// <summary>The exit button.</summary>
    public void OnExit()
    {
        Host.Log.Debug("Exit confirmed from the exit dialog.");
        Host.Quit();
    }

    /// <summary>Builds the dialog scene.</summary>
    public static void Build(Scene _)
    {
        var frame = UiFactory.Dialog("ApplicationExitConfirmDialog", sortOrder: 500, panelSize: new Vector2(440, 330));
        var panel = frame.Panel.Transform;
        var go = frame.Canvas.SceneObject;
        go.SetActive(false);
        var dialog = go.AddComponent<ApplicationExitConfirmDialogManager>();
        dialog.animatedPanel = panel;
        dialog.fadeGroup = go.AddComponent<CanvasGroup>();
        dialog.fadeGroup.Alpha = 0;
        UiFactory.Text(panel, GameText.UI(TitleWordId, "Do you want to quit the game?"), 34, UiAnchor.Top, new Vector2(0, -40), new Vector2(380, 140));
        UiFactory.Button(panel, GameText.UI(ExitWordId, "Quit"), dialog.OnExit, UiAnchor.Bottom, new Vector2(-100, 50), new Vector2(170, 80));
        UiFactory.Button(panel, GameText.UI(CancelWordId, "Cancel"), dialog.Hide, UiAnchor.Bottom, new Vector2(100, 50), new Vector2(170, 80)).Feedback = ClickFeedback.Cancel;
        go.SetActive(true);
    }
}
