/*
 * Checks the two preference stores, plain and encrypted, which keep typed values by key and write
 * them to a file in the data folder. Theories run the same steps on both stores through StoreOf
 * and FileOf. Most tests set values in one run, start another on the same folder with NewRun and
 * read them back. A store belongs to its host, so it must be fetched again after each NewRun.
 * Files planted before a run show how handwritten or damaged content is met.
 */
using Pudo.Engine;
using Pudo.Game.Data;
using Pudo.Tests.Support;

namespace Pudo.Tests.Data.Store;

public class PreferenceStoreTests
{
    public static TheoryData<bool> BothStores => new() { false, true };

    /// <summary>
    /// Returns the store of the current run. A reference taken before NewRun still points to the
    /// old run's store.
    /// </summary>
    private static PreferenceStore StoreOf(bool encrypted) => encrypted ? EncryptedPrefs.Store : PlainPrefs.Store;
    private static string FileOf(bool encrypted) => encrypted ? EncryptedPreferenceStore.DefaultFileName : PlainPreferenceStore.DefaultFileName;

    [Theory]
    [MemberData(nameof(BothStores))]
    public void Values_survive_a_new_run_on_the_same_folder(bool encrypted)
    {
        using var f = new StoreFolder();
        f.NewRun();
        var s = StoreOf(encrypted);
        s.SetInt("itemFrontX", -1);
        s.SetFloat("pudo_drag", 0.35f);
        s.SetString("LevelTime", "Stage 3 \"hard\" ぷど");
        s.SetInt("gone", 5);
        s.DeleteKey("gone");
        Assert.Equal(0.35f, s.GetFloat("pudo_drag"));   // seen at once, before any write
        f.Run.Frame();                                   // the frame's changes reach the disk

        f.NewRun();
        s = StoreOf(encrypted);
        Assert.Equal(-1, s.GetInt("itemFrontX", 7));
        Assert.Equal(0.35f, s.GetFloat("pudo_drag"));
        Assert.Equal("Stage 3 \"hard\" ぷど", s.GetString("LevelTime"));
        Assert.False(s.HasKey("gone"));
        // No temp file may remain once the write is finished.
        Assert.Empty(Directory.GetFiles(f.Dir, "*.tmp"));
    }

    [Theory]
    [MemberData(nameof(BothStores))]
    public void Reads_take_the_default_for_a_missing_key_or_another_kind(bool encrypted)
    {
        using var f = new StoreFolder();
        f.NewRun();
        var s = StoreOf(encrypted);
        Assert.Equal(-1, s.GetInt("missing", -1));
        Assert.Equal("none", s.GetString("missing", "none"));
        s.SetString("text", "12");
        // The text "12" is not converted to a number: a value of another kind reads as the
        // default, although HasKey finds the key.
        Assert.Equal(3, s.GetInt("text", 3));
        Assert.True(s.HasKey("text"));
        s.SetInt("text", 12);                 // a set replaces the value and its kind
        Assert.Equal(12, s.GetInt("text"));
        Assert.Equal("", s.GetString("text"));
    }

    [Fact]
    public void Encrypted_values_are_not_readable_in_the_file_and_need_the_key()
    {
        using var f = new StoreFolder();
        f.NewRun();
        EncryptedPrefs.SetInt("GravityModeManagerLock", 424242);
        EncryptedPrefs.SetString("secret", "plain words here");
        // Save writes at once, so the file can be read without running a frame.
        EncryptedPrefs.Save();
        var text = File.ReadAllText(f.PathOf(EncryptedPreferenceStore.DefaultFileName));
        Assert.DoesNotContain("424242", text);
        Assert.DoesNotContain("plain words", text);

        // Another key cannot read it: the file is kept aside, never overwritten.
        f.NewRun("Zx8cVb5nMl2kJh7g");
        Assert.False(EncryptedPrefs.HasKey("secret"));
        Assert.Single(f.Aside(EncryptedPreferenceStore.DefaultFileName));
        Assert.Equal(text, File.ReadAllText(f.Aside(EncryptedPreferenceStore.DefaultFileName)[0]));
    }

    /// <summary>
    /// Damage is judged on the whole file: one bad value sets all of it aside. The plain cases are
    /// text that is not JSON, a root that is not an object, a string among the ints, a number above
    /// the int limit of 2147483647, and a missing closing brace. The encrypted ones are a string
    /// that does not decrypt, a value that is not a string, and an empty file.
    /// </summary>
    [Theory]
    [InlineData(false, "not json at all")]
    [InlineData(false, "[1, 2]")]
    [InlineData(false, "{\"ints\": {\"a\": \"five\"}}")]
    [InlineData(false, "{\"ints\": {\"a\": 5000000000}}")]
    [InlineData(false, "{\"ints\": {\"a\": 1}")]
    [InlineData(true, "{\"a\": \"bm90IGEgY2lwaGVy\"}")]
    [InlineData(true, "{\"a\": 5}")]
    [InlineData(true, "")]
    public void A_damaged_file_is_kept_aside_and_the_store_starts_empty(bool encrypted, string content)
    {
        using var f = new StoreFolder();
        var file = f.PathOf(FileOf(encrypted));
        File.WriteAllText(file, content);
        f.NewRun();
        var s = StoreOf(encrypted);
        Assert.Empty(s.Keys);
        var aside = Assert.Single(f.Aside(FileOf(encrypted)));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(f.Warnings, l => l.Text.Contains("damaged") && l.Text.Contains(Path.GetFileName(aside)));

        // The store goes on working and writes a good file of its own.
        s.SetInt("a", 1);
        s.Save();
        f.NewRun();
        Assert.Equal(1, StoreOf(encrypted).GetInt("a"));
        // Still one file set aside: the second run found the rewritten file readable.
        Assert.Single(f.Aside(FileOf(encrypted)));
    }

    [Fact]
    public void Changes_in_a_frame_are_written_at_its_end_and_changes_between_frames_at_once()
    {
        using var f = new StoreFolder();
        var run = f.NewRun();
        var file = f.PathOf(PlainPreferenceStore.DefaultFileName);
        var probe = new SceneObject("Probe").AddComponent<SetsInUpdate>();
        run.Frame();
        Assert.True(probe.SawNoFileYet);               // not written mid-frame...
        Assert.Contains("inFrame", File.ReadAllText(file)); // ...but by the frame's end

        // Shutdown runs outside any frame: what the quitting code stores is not lost.
        probe.SetOnQuit = true;
        // Shutdown calls OnApplicationQuit with no frame end to follow, so the value survives only
        // because a change outside a frame is written at once.
        run.Host.Shutdown();
        f.NewRun();
        Assert.Equal(1, PlainPrefs.GetInt("onQuit"));
    }

    /// <summary>
    /// Stores one value from inside a frame and, if asked, one while quitting, so the test can see
    /// when each reaches the disk.
    /// </summary>
    private sealed class SetsInUpdate : Component
    {
        public bool SawNoFileYet;
        public bool SetOnQuit;

        protected internal override void Update()
        {
            // Acts in the first frame only. A later Update would find the file already written and
            // turn SawNoFileYet back to false.
            if (PlainPrefs.HasKey("inFrame")) return;
            PlainPrefs.SetInt("inFrame", 1);
            // Looks for the file right after the set, within the same Update, which shows that
            // SetInt itself did not write it.
            SawNoFileYet = !File.Exists(PlainPrefs.Store.FilePath!);
        }

        protected internal override void OnApplicationQuit()
        {
            if (SetOnQuit) PlainPrefs.SetInt("onQuit", 1);
        }
    }

    [Fact]
    public void A_plain_file_written_by_hand_is_read()
    {
        using var f = new StoreFolder();
        // Values are grouped by kind in the file, so the same store reads the number from ints and
        // the text from strings. The second key has the form the save backup uses.
        File.WriteAllText(f.PathOf(PlainPreferenceStore.DefaultFileName), "{\"ints\":{\"LoginBonus_3\":1},\"strings\":{\"Main_Data?tag=GameData\":\"abc\"}}");
        f.NewRun();
        Assert.Equal(1, PlainPrefs.GetInt("LoginBonus_3"));
        Assert.Equal("abc", PlainPrefs.GetString("Main_Data?tag=GameData"));
    }

    [Fact]
    public void The_plain_store_serves_the_save_backup_and_a_host_without_a_folder_keeps_it_in_memory()
    {
        using var t = new TestHost();
        t.Host.SetService(new BuildSettings(StoreFolder.Key, ""));
        var s = PlainPrefs.Store;
        Assert.Same(s, t.Host.GetService<IPlainPreferences>());
        // With no data folder there is no file path, yet Save and the end of a frame must still
        // work and keep the value.
        Assert.Null(s.FilePath);
        s.SetString("k", "v");
        s.Save();
        t.Frame();
        Assert.Equal("v", PlainPrefs.GetString("k"));
        Assert.Null(EncryptedPrefs.Store.FilePath);
    }

    [Fact]
    public void Stores_belong_to_their_run()
    {
        using var f = new StoreFolder();
        using var a = new TestHost(dataDir: Path.Combine(f.Dir, "a"));
        // For takes the host explicitly, so each store is tied to its own host even while both are
        // alive. The hosts are disposed before the folder that contains theirs, because using
        // declarations end in reverse order.
        var sa = PlainPrefs.For(a.Host);
        using var b = new TestHost(dataDir: Path.Combine(f.Dir, "b"));
        var sb = PlainPrefs.For(b.Host);
        sa.SetInt("x", 1);
        Assert.NotSame(sa, sb);
        Assert.False(sb.HasKey("x"));
    }
}
