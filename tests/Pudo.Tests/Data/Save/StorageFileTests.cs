/*
 * Checks how stored values and the save record live in files: their exact JSON, the cache in front
 * of them, and what happens when a file is broken, half written or missing. Most tests plant or
 * edit a file directly, start a host on the folder and look at what MirelStorageManager or
 * GameDataManager makes of it. Loaded files are cached within a run, so an edit from outside is
 * seen only after Reset or in a new run. The save tests also rely on the backup in the preference
 * store, and clear it when only the file should count.
 */
using Pudo.Game.Data;
using F = Pudo.Game.Data.MirelStorageFilename;

namespace Pudo.Tests.Data.Save;

public class StorageFileTests
{
    private static string SettingsPath(SaveFixture f) => Path.Combine(f.Dir, "Settings_Data.mirel");

    [Fact]
    public void Values_are_kept_as_tagged_entries_in_compact_json_and_read_back_after_a_reset()
    {
        using var f = new SaveFixture();
        f.NewHost();
        MirelStorageManager.Save(F.Settings_Data, "VolumeSE", 0.5f);
        MirelStorageManager.Save(F.Settings_Data, "Vibration", false);
        MirelStorageManager.Save(F.Settings_Data, "LanguageDataType", 2);
        MirelStorageManager.Save(F.Settings_Data, "Name", "a\"b+/=");
        // Saving a tag again replaces its value in place: VolumeSE stays the first entry in the
        // file and holds 1, not 0.5.
        MirelStorageManager.Save(F.Settings_Data, "VolumeSE", 1f);

        // The whole text is compared, so entry order, spacing and escaping are all part of the
        // format. The quote in Name is escaped once for the inner JSON and again for the outer,
        // while + and / are written as they are.
        Assert.Equal(
            "{\"target\":[{\"tag\":\"VolumeSE\",\"data\":\"{\\\"target\\\":[1]}\"},{\"tag\":\"Vibration\",\"data\":\"{\\\"target\\\":[false]}\"}," +
            "{\"tag\":\"LanguageDataType\",\"data\":\"{\\\"target\\\":[2]}\"},{\"tag\":\"Name\",\"data\":\"{\\\"target\\\":[\\\"a\\\\\\\"b+/=\\\"]}\"}]}",
            File.ReadAllText(SettingsPath(f)));

        // Only the LanguageDataType entry contains "[2]", so the edit changes that one value
        // behind the cache's back.
        File.WriteAllText(SettingsPath(f), File.ReadAllText(SettingsPath(f)).Replace("[2]", "[3]"));
        Assert.Equal(2, MirelStorageManager.Load<int>(F.Settings_Data, "LanguageDataType")); // cached, not re-read
        MirelStorageManager.Reset();
        Assert.Equal(3, MirelStorageManager.Load<int>(F.Settings_Data, "LanguageDataType"));
        Assert.Equal(1f, MirelStorageManager.Load<float>(F.Settings_Data, "VolumeSE"));
        Assert.False(MirelStorageManager.Load<bool>(F.Settings_Data, "Vibration"));
        Assert.Equal("a\"b+/=", MirelStorageManager.Load<string>(F.Settings_Data, "Name"));
        Assert.True(MirelStorageManager.Exists(F.Settings_Data, "Name"));
        Assert.False(MirelStorageManager.Exists(F.Settings_Data, "name")); // tags match exactly
        // This tag was never saved, so the given default comes back.
        Assert.True(MirelStorageManager.LoadOrDefault(F.Settings_Data, "LocalNotification", true));
        // A value of the wrong kind is logged and gives the default rather than blocking start-up.
        Assert.Equal(0.7f, MirelStorageManager.LoadOrDefault(F.Settings_Data, "Name", 0.7f));
    }

    [Fact]
    public void A_settings_file_that_is_not_json_falls_back_to_defaults_and_the_next_save_rewrites_it()
    {
        using var f = new SaveFixture();
        // The file is planted before the host starts, so the run meets it on its first read.
        File.WriteAllText(SettingsPath(f), "not json {");
        f.NewHost();
        Assert.Equal(0.8f, MirelStorageManager.LoadOrDefault(F.Settings_Data, "VolumeSE", 0.8f));
        Assert.True(MirelStorageManager.LoadOrDefault(F.Settings_Data, "Vibration", true));
        // The unreadable content counts as no entries, so the rewritten file holds just this one
        // tag.
        MirelStorageManager.Save(F.Settings_Data, "Vibration", false);
        Assert.Equal("{\"target\":[{\"tag\":\"Vibration\",\"data\":\"{\\\"target\\\":[false]}\"}]}", File.ReadAllText(SettingsPath(f)));
    }

    [Fact]
    public void A_broken_main_file_raises_to_the_caller_once_and_then_reads_as_empty()
    {
        using var f = new SaveFixture();
        // This is valid JSON, but an array and not an object with a target list, so it is refused
        // with a FormatException. Unlike the settings file above, the main file reports its damage
        // to the caller, who can then turn to the backup.
        File.WriteAllText(f.MainPath, "[1,2]");
        f.NewHost();
        Assert.Throws<FormatException>(() => MirelStorageManager.Exists(F.Main_Data, "GameData"));
        Assert.False(MirelStorageManager.Exists(F.Main_Data, "GameData"));
        // The raw text is still available after the failure, so the damaged content is not lost by
        // reading it.
        Assert.Equal("[1,2]", MirelStorageManager.LoadRawString(F.Main_Data));
    }

    /// <summary>
    /// A main file that cannot be parsed still counts as existing data, and so does a backup, whose
    /// text "x" is not checked for being readable. A readable main file without a GameData entry
    /// does not count.
    /// </summary>
    [Theory]
    [InlineData("none", false, false)]
    [InlineData("good", false, true)]
    [InlineData("notjson", false, true)]
    [InlineData("none", true, true)]
    [InlineData("otherTag", false, false)]
    public void Exists_game_data_never_throws(string main, bool backup, bool expected)
    {
        using var f = new SaveFixture();
        if (main == "good") f.WriteMain(SaveFixture.WithPlayCount(1, 1));
        if (main == "notjson") File.WriteAllText(f.MainPath, "{{{");
        if (main == "otherTag") File.WriteAllText(f.MainPath, "{\"target\":[{\"tag\":\"Other\",\"data\":\"{\\\"target\\\":[1]}\"}]}");
        if (backup) f.Prefs.Values[SaveFixture.BackupKey] = "x";
        f.NewHost();
        Assert.Equal(expected, GameDataManager.ExistsGameData());
    }

    [Fact]
    public void A_save_cut_short_between_the_temp_file_and_the_replace_leaves_the_last_good_file()
    {
        using var f = new SaveFixture();
        f.NewHost();
        GameDataManager.GameData.playCount = 5;
        GameDataManager.SaveGameData();

        GameDataManager.GameData.playCount = 6;
        // The hook runs when the temp file is written but the main file is not yet replaced, so
        // throwing here stops the save between the two steps.
        MirelStorageManager.Folder.BeforeReplace = _ => throw new IOException("power cut");
        GameDataManager.SaveGameData();
        Assert.Equal(new[] { "GameData MainFailed" }, f.Warnings.Of(GameDataManager.DataSaveWarningEvent));
        Assert.True(File.Exists(AtomicFile.TempPathOf(f.MainPath))); // the half-done write is left behind

        f.Prefs.Values.Clear(); // and the backup is gone too: only the file counts
        f.NewHost();
        // The backup had accepted the 6, because only the main copy failed. With it cleared, the 5
        // can come only from the untouched main file.
        Assert.Equal(5, GameDataManager.GameData.playCount);
        Assert.Empty(f.Warnings.Lines);
        GameDataManager.SaveGameData(); // a stale temp file does not stand in the way
        f.NewHost();
        Assert.Equal(5, GameDataManager.GameData.playCount);
    }

    [Fact]
    public void Unreadable_copies_are_kept_aside_before_the_first_save_overwrites_them()
    {
        using var f = new SaveFixture();
        // The bytes 0xFF and 0xFE are not valid UTF-8, so reading them as text and writing them
        // back would change them. The comparison below therefore shows that the file is kept byte
        // for byte.
        var brokenFile = new byte[] { 0x7B, 0xFF, 0xFE, 0x00, 0x41 };
        File.WriteAllBytes(f.MainPath, brokenFile);
        f.Prefs.Values[SaveFixture.BackupKey] = "broken backup";
        f.NewHost();
        // Reading the property is what loads the record. Both copies exist and neither can be
        // read, hence the single warning.
        _ = GameDataManager.GameData;
        Assert.Equal(new[] { "ExistsClashed_DeserializeFailed" }, f.Warnings.Of(GameDataManager.DataLoadWarningEvent));

        GameDataManager.SaveGameData();
        // The second save must not set anything aside again, as the copies are good by then.
        // Assert.Single below would fail on a second file.
        GameDataManager.SaveGameData();

        var mainAside = Assert.Single(Directory.GetFiles(f.Dir, "Main_Data.mirel.bad-*"));
        Assert.Equal(brokenFile, File.ReadAllBytes(mainAside));
        // The suffix is the host's clock in UTC down to the millisecond. The fixture's fixed start
        // time makes it predictable.
        Assert.EndsWith("Main_Data.mirel.bad-20261201T120000000Z", mainAside);
        var backupAside = Assert.Single(Directory.GetFiles(f.Dir, "Main_Data.backup.bad-*"));
        Assert.Equal("broken backup", File.ReadAllText(backupAside));
        Assert.Contains(f.Host.Host.Log.Recent, l => l.Text.Contains("kept as Main_Data.mirel.bad-"));

        // The new record is saved as usual, and the next run starts from it without warnings.
        f.NewHost();
        _ = GameDataManager.GameData;
        Assert.Empty(f.Warnings.Lines);
    }

    [Fact]
    public void A_host_without_a_data_folder_keeps_its_files_in_memory()
    {
        using var t = new Pudo.Tests.Support.TestHost();
        GameDataManager.GameData.playCount = 3;
        GameDataManager.SaveGameData();
        // Dropping the cache forces the next reads to go to the files in memory, so they show that
        // the save reached them and did not just stay cached.
        MirelStorageManager.Reset();
        Assert.True(MirelStorageManager.Exists(F.Main_Data, "GameData"));
        Assert.NotNull(GameDataManager.StringToGameData(MirelStorageManager.Load<string>(F.Main_Data, "GameData")));
        Assert.True(MirelStorageManager.ExistsBackup(F.Main_Data, "GameData"));
        Assert.Equal(0, t.Host.Log.Warnings);
        // With no sheet of its own the repair read the game's shipped AvatarData worksheet.
        Assert.Equal(new[] { 1, 1001, 2001 }, GameDataManager.GameData.avatarIdList.Take(3));
        Assert.Equal(0, t.Host.Log.Errors);
    }

    [Fact]
    public void The_backup_lives_in_the_game_plain_preference_store_and_outlives_a_lost_main_file()
    {
        var dir = Directory.CreateTempSubdirectory("pudo-save-").FullName;
        try
        {
            // Plays one run on the shared folder. No preference service is set here, unlike in
            // SaveFixture, so the backup goes to the game's own store and has to reach the disk to
            // be found by the next run.
            void Run(Action body)
            {
                using var t = new Pudo.Tests.Support.TestHost(dataDir: dir);
                body();
                t.Frame();
            }
            Run(() => { GameDataManager.GameData.highScore = 88; GameDataManager.SaveGameData(); });
            File.Delete(Path.Combine(dir, "Main_Data.mirel"));
            Run(() =>
            {
                // The main file was deleted between the runs, so the 88 can come only from the
                // backup.
                Assert.Equal(88, GameDataManager.GameData.highScore);
                Assert.Contains(Pudo.Engine.GameHost.Current.Log.Recent, l => l.Text == "Load Warning : NoFile_Succeeded");
            });
        }
        finally { Directory.Delete(dir, true); }
    }
}
