/*
 * Checks what a save does when the main file, the backup or both cannot be written, and how the
 * player hears of it. The tests block the main file by putting a folder at its path, and the
 * backup by making the preference store throw, then call SaveGameData and read the warnings, the
 * error count and the stored copies. Losing both copies also leads to a dialog, which needs the
 * scenes registered and the transition manager running first. The last test follows the dialog's
 * mail button up to the recorded link.
 */
using Pudo.Game.App;
using Pudo.Game.Data;

namespace Pudo.Tests.Data.Save;

public class SaveOutcomeTests
{
    private static int Errors(SaveFixture f) => f.Host.Host.Log.Errors;

    [Theory]
    [InlineData(false, false, null)]
    [InlineData(true, false, "GameData MainFailed")]
    [InlineData(false, true, "GameData BackupFailed")]
    [InlineData(true, true, "GameData MainAndBackupFailed")]
    public void A_save_reports_which_copies_failed(bool mainFails, bool backupFails, string? warning)
    {
        using var f = new SaveFixture();
        f.NewHost();
        // The first use of GameData loads the record, so loading is over before either copy is
        // made to fail.
        GameDataManager.GameData.point = 77;
        if (mainFails) Directory.CreateDirectory(f.MainPath); // nothing can replace a folder
        f.Prefs.FailWrites = backupFails;

        GameDataManager.SaveGameData();

        Assert.Equal(warning == null ? [] : new[] { warning }, f.Warnings.Of(GameDataManager.DataSaveWarningEvent));
        // Only the loss of both copies is shown to the player (and logged as an error).
        bool both = mainFails && backupFails;
        Assert.Equal(both ? 1 : 0, Errors(f));
        Assert.Equal(!backupFails, f.Prefs.HasKey(SaveFixture.BackupKey));
        // File.Exists is false for a folder, so the folder put in the way does not count as a
        // saved file.
        Assert.Equal(!mainFails, File.Exists(f.MainPath));
        // With no scene service to show the dialog, the queue is released for later dialogs.
        Assert.False(DialogManager.isShowing);
    }

    [Fact]
    public void A_record_that_cannot_be_turned_into_text_is_a_failure_of_both_copies()
    {
        using var f = new SaveFixture();
        f.NewHost();
        GameDataManager.SaveGameData();
        // The text from a good save is the baseline: finding it again after the failed save shows
        // that the file was not touched.
        var stored = f.ReadMainStoredText();
        // A broken key setting: the text cannot be made, so nothing is written.
        f.Host.Host.SetService(new BuildSettings("bad", ""));
        GameDataManager.SaveGameData();
        Assert.Equal(new[] { "GameData MainAndBackupFailed" }, f.Warnings.Of(GameDataManager.DataSaveWarningEvent));
        Assert.Equal(stored, f.ReadMainStoredText());
        Assert.Equal(1, Errors(f));
    }

    [Fact]
    public void Both_copies_failing_opens_the_save_failed_dialog_through_the_scene_service()
    {
        using var f = new SaveFixture();
        var t = f.NewHost();
        t.Host.Scenes.Register(nameof(GameScenes.Main), _ => new Pudo.Engine.SceneObject("main"));
        t.Host.Scenes.Register(nameof(GameScenes.SaveFailedDialog), SaveFailedDialog.Build);
        t.Host.Scenes.Register(nameof(GameScenes.TransitionManager), _ => new Pudo.Engine.SceneObject("tm").AddComponent<TransitionManager>());
        // The dialog is opened through the transition manager, so that scene is loaded and given
        // frames to start before the save fails.
        t.Host.Scenes.LoadScene(nameof(GameScenes.TransitionManager));
        t.Frames(3);

        Directory.CreateDirectory(f.MainPath);
        f.Prefs.FailWrites = true;
        GameDataManager.SaveGameData();
        // The dialog's scene is loaded over frames, so it is looked for only after these two.
        t.Frames(2);

        var dialog = t.Host.Components.FindFirst<SaveFailedDialog>(false);
        Assert.NotNull(dialog);
        Assert.True(DialogManager.isShowing);
        // The save leaves each copy's exception in the local cache under its own tag. The backup's
        // is known by the "full" in the message that MemoryPreferences throws.
        Assert.IsAssignableFrom<IOException>(LocalCacheManager.Load<Exception?>("ExceptionMain", null));
        Assert.Contains("full", LocalCacheManager.Load<Exception?>("ExceptionBackup", null)!.Message);

        // Closing lets later dialogs through.
        dialog!.Hide();
        // Hiding takes frames too. The queue is free and the scene gone only once they have run.
        t.Frames(60);
        Assert.False(DialogManager.isShowing);
        Assert.DoesNotContain(TransitionManager.Instance!.LoadedScenes, s => s.Scene == GameScenes.SaveFailedDialog);
    }

    [Fact]
    public void The_mail_button_opens_a_support_mail_with_the_device_information()
    {
        using var f = new SaveFixture();
        var t = f.NewHost();
        var d = GameDataManager.GameData;
        d.playCount = 31;
        MirelStorageManager.Save(MirelStorageFilename.Settings_Data, "LanguageDataType", 2);
        // Moving the clock past the load time means lastPlayTime can match it below only if the
        // mail button set the stamp.
        t.Clock.Advance(TimeSpan.FromHours(2));

        SaveFailedDialogManager.OnOpenMailer();

        var link = Assert.Single(((Pudo.Engine.RecordingLinkOpener)t.Host.Links).Opened);
        Assert.StartsWith("mailto:help@pudo.test?subject=", link);
        // The 6 is the length of "&body=", so the slice starts at the first character of the
        // escaped body.
        var body = Uri.UnescapeDataString(link[(link.IndexOf("&body=") + 6)..]);
        Assert.StartsWith("\r\n\r\n\r\n---------Device Info---------\r\nDevice       : ", body);
        // The LanguageDataType of 2 saved above comes out as ChinaCn, which shows that the body
        // reads the stored setting.
        Assert.Contains("\r\nVer          : 1.2.0\r\nLanguage     : ChinaCn\r\n", body);
        Assert.Contains("\r\nData         : " + d.beginPlayTime + "/1.2.0/31\r\n", body);
        Assert.Matches(@"Inquiry ID   : [0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}\r\n--------------------------\r\n$", body);
        Assert.Equal(t.Clock.UtcNow, GameData.StampToUtc(d.lastPlayTime));
        Assert.False(File.Exists(f.MainPath)); // marked, not saved
    }
}
