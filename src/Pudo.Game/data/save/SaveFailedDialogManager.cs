using Pudo.Engine;
using Pudo.Game.App;

namespace Pudo.Game.Data;

/// <summary>
/// The dialog that tells the player neither copy of the record could be written, and offers to
/// write to support. <see cref="ShowDialog"/> queues it; the component sits in the dialog scene.
/// </summary>
public sealed class SaveFailedDialogManager : Component
{
    public const string ExceptionMainTag = "ExceptionMain";
    public const string ExceptionBackupTag = "ExceptionBackup";

    /// <summary>The errors of the last failed save, for the dialog scene.</summary>
    public sealed class Errors
    {
        public Exception? ExceptionMain;
        public Exception? ExceptionBackup;
    }

    public static void ShowDialog(Exception? exceptionMain, Exception? exceptionBackup)
    {
        var host = GameHost.Current;
        host.Log.Error("The game could not be saved. Save file: " + (exceptionMain?.Message ?? "-") + " Backup copy: " + (exceptionBackup?.Message ?? "-"));
        DialogManager.ShowDialog(() =>
        {
            if (!TransitionManager.HasInstance)
            {
                // Nothing will come on screen to release the queue: let the next dialog through.
                DialogManager.HideDialog();
                return;
            }
            var errors = host.State<Errors>();
            errors.ExceptionMain = exceptionMain;
            errors.ExceptionBackup = exceptionBackup;
            TransitionManager.Instance!.LoadSceneAdditive(GameScenes.SaveFailedDialog, SceneType.Default);
        }, DialogCategory.Other);
    }

    /// <summary>The mail button.</summary>
    public void OnOpenMailer() => SupportMail.Open();

    /// <summary>
    /// The close button: the dialog leaves and releases the queue, so a failed save does not
    /// hold back every later dialog of the run.
    /// </summary>
    public void OnClose()
    {
        if (TransitionManager.HasInstance) TransitionManager.Instance!.UnloadScene(GameScenes.SaveFailedDialog);
        DialogManager.HideDialog();
    }
}
