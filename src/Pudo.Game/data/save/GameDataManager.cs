using Pudo.Engine;
using Pudo.Game.Util;

namespace Pudo.Game.Data;

/// <summary>
/// Owns the one save record of the run: loads it on first use (the main copy, else the backup,
/// else a new record), and writes both copies on every save. Nothing here ever throws to the
/// game: failures are logged and reported as data warnings.
/// </summary>
public static class GameDataManager
{
    public const string DataLoadWarningEvent = "DataLoadWarning";
    public const string DataSaveWarningEvent = "DataSaveWarning";
    private const MirelStorageFilename MainFile = MirelStorageFilename.Main_Data;
    private const string Tag = Const.GameDataTag;

    /// <summary>The run's record cache and what the first save still has to do.</summary>
    public sealed class RecordState
    {
        public GameData? Cached;
        /// <summary>Tests and tools: the version the record is stamped with instead of the build's.</summary>
        public string? AppVersionOverride;
        /// <summary>Unreadable copies found by the load, kept aside before a save can overwrite them.</summary>
        internal bool KeepMainAside;
        internal string? BackupToKeepAside;
    }

    private static RecordState S => GameHost.Current.State<RecordState>();
    private static Log Log => GameHost.Current.Log;

    public static GameData GameData => S.Cached ??= LoadGameData();

    public static bool IsLoaded => S.Cached != null;

    /// <summary>The version of this build (major.minor.patch).</summary>
    public static string AppVersion
    {
        get
        {
            var o = S.AppVersionOverride;
            if (!string.IsNullOrEmpty(o)) return o;
            var v = typeof(GameDataManager).Assembly.GetName().Version;
            return v == null ? Const.DefaultAppVersion : v.Major + "." + v.Minor + "." + Math.Max(0, v.Build);
        }
    }

    /// <summary>Whether a saved game exists; a file that cannot be read counts as one.</summary>
    public static bool ExistsGameData()
    {
        try
        {
            if (MirelStorageManager.Exists(MainFile, Tag)) return true;
        }
        catch (Exception ex)
        {
            Log.Warning("The save file could not be read while looking for a saved game: " + ex.Message);
            if (SafeExistsFile()) return true;
        }
        try { return MirelStorageManager.ExistsBackup(MainFile, Tag); }
        catch (Exception ex)
        {
            Log.Warning("The backup copy could not be read while looking for a saved game: " + ex.Message);
            return false;
        }
    }

    private static bool SafeExistsFile()
    {
        try { return MirelStorageManager.Exists(MainFile); }
        catch (Exception) { return false; }
    }

    public static GameData LoadGameData()
    {
        var state = LoadState.ExistsClashed;
        GameData? main = null;
        try
        {
            if (!MirelStorageManager.Exists(MainFile, Tag)) state = LoadState.NoFile;
            else
            {
                state = LoadState.DeserializeFailed;
                main = StringToGameData(MirelStorageManager.Load<string>(MainFile, Tag));
                if (main != null) state = LoadState.Succeeded;
            }
        }
        catch (Exception ex)
        {
            Log.Warning("The save file could not be read: " + ex.Message);
        }

        var backup = LoadGameDataBackup(state, out var backupState);

        GameData chosen;
        if (state != LoadState.Succeeded) chosen = backup;
        else if (main!.playCount < backup.playCount)
        {
            chosen = backup;
            ReportLoadWarning(LoadState.Old);
        }
        else chosen = main;

        var s = S;
        s.KeepMainAside = state is LoadState.ExistsClashed or LoadState.DeserializeFailed;
        if (backupState is LoadState.ExistsClashed or LoadState.DeserializeFailed)
        {
            try { s.BackupToKeepAside = MirelStorageManager.LoadBackup(MainFile, Tag); }
            catch (Exception ex) { Log.Warning("The unreadable backup copy could not be read again to keep it: " + ex.Message); }
        }

        OnDeserialized(chosen);

        // A missing or malformed stamp from an old record counts as different and is replaced.
        var app = AppVersion;
        if (string.IsNullOrEmpty(chosen.lastPlayedVersion) || app.CompareVersion(chosen.lastPlayedVersion) != 0) chosen.lastPlayedVersion = app;
        return chosen;
    }

    public static GameData LoadGameDataBackup(LoadState mainLoadState) => LoadGameDataBackup(mainLoadState, out _);

    private static GameData LoadGameDataBackup(LoadState mainLoadState, out LoadState state)
    {
        state = LoadState.ExistsClashed;
        GameData? backup = null;
        try
        {
            if (!MirelStorageManager.ExistsBackup(MainFile, Tag)) state = LoadState.NoFile;
            else
            {
                state = LoadState.DeserializeFailed;
                backup = StringToGameData(MirelStorageManager.LoadBackup(MainFile, Tag));
                if (backup != null)
                {
                    state = LoadState.Succeeded;
                    if (mainLoadState != LoadState.Succeeded) ReportLoadWarning(mainLoadState);
                }
            }
        }
        catch (Exception ex)
        {
            Log.Warning("The backup copy could not be read: " + ex.Message);
        }

        // Both missing is a first start; any other failure of the main copy is worth knowing,
        // including an unreadable main copy with no backup at all.
        if (mainLoadState != LoadState.Succeeded && !(mainLoadState == LoadState.NoFile && state == LoadState.NoFile))
            ReportLoadWarning(mainLoadState, state);
        return state == LoadState.Succeeded ? backup! : CreateData();
    }

    public static GameData CreateData()
    {
        long now = GameData.NowStamp();
        return new GameData
        {
            beginPlayTime = now,
            lastPlayedVersion = AppVersion,
            lastPlayTime = now,
            avatarId = Const.DefaultAvatarId,
            backgroundId = Const.DefaultBackgroundId,
            dailyLoginCount = 1,
            petId = Const.DefaultPetId,
            avatarIdArray = [],
            newAvatarIdArray = [],
            lastAdRewardTimeArray = [],
            avatarIdArrayShowed = [],
            missionClearedArray = [],
            missionFailedCountArray = [],
            eggsAvatarArray = [],
            newEggsAvatarIdArray = [],
        };
    }

    /// <summary>The repairs after reading, with the catalogue of this run.</summary>
    public static void OnDeserialized(GameData data)
    {
        IReadOnlyList<AvatarData> rows = [];
        try { rows = AvatarSheet.Rows(); }
        catch (Exception ex) { Log.Error("The AvatarData sheet could not be read for the starting items: " + ex.Message); }
        data.OnDeserialized(rows);
    }

    /// <summary>Writes the record to the main file and to the backup entry; never throws.</summary>
    public static void SaveGameData()
    {
        try { Save(); }
        catch (Exception ex) { Log.Exception(ex, "SaveGameData"); }
    }

    private static void Save()
    {
        string text;
        try { text = GameDataToString(GameData); }
        catch (Exception ex)
        {
            // Nothing was written, so neither copy is saved.
            ReportSaveWarning(SaveState.MainAndBackupFailed);
            SaveFailedDialogManager.ShowDialog(ex, ex);
            return;
        }

        Exception? mainError = KeepAsideBeforeOverwrite(main: true);
        if (mainError == null)
        {
            try { MirelStorageManager.Save(MainFile, Tag, text); }
            catch (Exception ex) { mainError = ex; }
        }
        Exception? backupError = KeepAsideBeforeOverwrite(main: false);
        if (backupError == null)
        {
            try { MirelStorageManager.SaveBackup(MainFile, Tag, text); }
            catch (Exception ex) { backupError = ex; }
        }

        if (mainError == null && backupError == null) return;
        if (mainError != null) Log.Warning("The save file could not be written: " + mainError.Message);
        if (backupError != null) Log.Warning("The backup copy could not be written: " + backupError.Message);
        if (mainError == null) ReportSaveWarning(SaveState.BackupFailed);
        else if (backupError == null) ReportSaveWarning(SaveState.MainFailed);
        else
        {
            ReportSaveWarning(SaveState.MainAndBackupFailed);
            SaveFailedDialogManager.ShowDialog(mainError, backupError);
        }
    }

    /// <summary>
    /// The first save after a load that found an unreadable copy keeps that copy aside first, so a
    /// new record never silently replaces the player's only data. When keeping it fails, that copy
    /// is not overwritten this time (the error is the save's error) and the next save tries again.
    /// </summary>
    private static Exception? KeepAsideBeforeOverwrite(bool main)
    {
        var s = S;
        try
        {
            if (main && s.KeepMainAside)
            {
                var path = MirelStorageManager.ToPath(MainFile);
                if (MirelStorageManager.Folder.Exists(path))
                {
                    var aside = MirelStorageManager.Folder.KeepAside(path);
                    Log.Warning("The unreadable save file was kept as " + Path.GetFileName(aside) + " before saving over it.");
                }
                s.KeepMainAside = false;
            }
            else if (!main && s.BackupToKeepAside != null)
            {
                var path = MirelStorageManager.Folder.PathOf(MainFile + ".backup");
                var aside = MirelStorageManager.Folder.KeepAside(path, s.BackupToKeepAside);
                Log.Warning("The unreadable backup copy was kept as " + Path.GetFileName(aside) + " before saving over it.");
                s.BackupToKeepAside = null;
            }
            return null;
        }
        catch (Exception ex)
        {
            return new IOException("The unreadable " + (main ? "save file" : "backup copy") + " could not be kept aside, so it was not overwritten: " + ex.Message, ex);
        }
    }

    public static string GameDataToString(GameData data)
    {
        data.PreSerialize();
        return GameDataText.Encode(data, DataKey.Current);
    }

    /// <summary>The record of a string form, its working collections built; null when the text is not a record.</summary>
    public static GameData? StringToGameData(string text)
    {
        var data = GameDataText.Decode(text, DataKey.Current);
        data?.PreDeserialize();
        return data;
    }

    public static string GetGameDataString() => GameDataToString(GameData);

    /// <summary>
    /// Replaces the cached record by the one in <paramref name="text"/> (not saved). The new record
    /// gets the same repairs as a loaded one. False, with the cache unchanged, when it does not read.
    /// </summary>
    public static bool OverWriteGameData(string text)
    {
        GameData? data;
        try { data = StringToGameData(text); }
        catch (Exception ex)
        {
            Log.Warning("The given record could not be read: " + ex.Message);
            return false;
        }
        if (data == null) return false;
        OnDeserialized(data);
        S.Cached = data;
        return true;
    }

    private static void ReportLoadWarning(params LoadState[] states)
    {
        var text = string.Join("_", states);
        Log.Warning("Load Warning : " + text);
        Report(DataLoadWarningEvent, text);
    }

    private static void ReportSaveWarning(SaveState state)
    {
        var text = string.Format("{0} {1}", Tag, state);
        Log.Warning("Save Warning : " + text);
        Report(DataSaveWarningEvent, text);
    }

    private static void Report(string eventName, string state)
    {
        try { GameHost.Current.GetService<IDataWarningReporter>()?.ReportDataWarning(eventName, state); }
        catch (Exception ex) { Log.Exception(ex, "data warning report"); }
    }
}
