using Pudo.Engine;
using Pudo.Game.App;

namespace Pudo.Game.Data;

/// <summary>
/// Tells the player that neither copy of the record could be written, through the save-failed
/// dialog scene, and sends the support mail from its button.
/// </summary>
public static class SaveFailedDialogManager
{
    public const string ExceptionMainTag = "ExceptionMain";
    public const string ExceptionBackupTag = "ExceptionBackup";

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
            LocalCacheManager.Save(ExceptionMainTag, exceptionMain);
            LocalCacheManager.Save(ExceptionBackupTag, exceptionBackup);
            TransitionManager.Instance!.LoadSceneAdditive(GameScenes.SaveFailedDialog, SceneType.Default);
        }, DialogCategory.Other);
    }

    /// <summary>The dialog's mail button.</summary>
    public static void OnOpenMailer() => SupportMail.Open();
}
