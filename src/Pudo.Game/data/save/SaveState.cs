namespace Pudo.Game.Data;

/// <summary>Which copies of the save record could not be written.</summary>
public enum SaveState
{
    MainFailed = 0,
    BackupFailed = 1,
    MainAndBackupFailed = 2,
}
