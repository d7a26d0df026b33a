/*
 * Tests which of the two stored copies of the save is loaded, the main file or the backup in the
 * preferences, and which warnings the choice reports. Lay puts both copies in place, a new host is
 * started, and the first read of GameDataManager.GameData runs the load. The copies carry
 * different high scores, so the result shows where it came from. A last test checks that the load
 * happens once and the same record is then handed out.
 */
using Pudo.Game.Data;

namespace Pudo.Tests.Data.Save;

public class LoadChoiceTests
{
    // How each copy is laid down before the run starts.
    public enum Copy { None, Good10, Good12, Undecryptable, NotARecord, NotJson }

    /// <summary>
    /// Good main copies hold the high score 111 and good backups 222, while the play count, 10 or
    /// 12, is what the choice compares. Copy.None matches no case, so nothing is written for it.
    /// </summary>
    private static void Lay(SaveFixture f, Copy main, Copy backup)
    {
        switch (main)
        {
            case Copy.Good10: f.WriteMain(SaveFixture.WithPlayCount(10, 111)); break;
            case Copy.Good12: f.WriteMain(SaveFixture.WithPlayCount(12, 111)); break;
            case Copy.Undecryptable: f.WriteMain("bm90IGEgcmVjb3Jk"); break;
            // This one decrypts correctly but has the wrong root element, so it fails at the later
            // step of reading the record.
            case Copy.NotARecord: f.WriteMain(SaveFixture.Encrypt("<Settings><Data5>99</Data5></Settings>")); break;
            // Written straight to the path instead of through WriteMain, so that the file's outer
            // JSON is itself cut short. The backup switch has no such case, because its text is
            // stored in the preferences directly.
            case Copy.NotJson: File.WriteAllText(f.MainPath, "{\"target\":[{\"tag\""); break;
        }
        switch (backup)
        {
            case Copy.Good10: f.Prefs.Values[SaveFixture.BackupKey] = SaveFixture.WithPlayCount(10, 222); break;
            case Copy.Good12: f.Prefs.Values[SaveFixture.BackupKey] = SaveFixture.WithPlayCount(12, 222); break;
            case Copy.Undecryptable: f.Prefs.Values[SaveFixture.BackupKey] = "%%%"; break;
            case Copy.NotARecord: f.Prefs.Values[SaveFixture.BackupKey] = SaveFixture.Encrypt("<Other/>"); break;
        }
    }

    // chosen: "main" (highScore 111), "backup" (222) or "new" (a fresh record).
    [Theory]
    [InlineData(Copy.None, Copy.None, "new", "")]
    [InlineData(Copy.None, Copy.Good12, "backup", "NoFile|NoFile_Succeeded")]
    [InlineData(Copy.None, Copy.Undecryptable, "new", "NoFile_DeserializeFailed")]
    [InlineData(Copy.Undecryptable, Copy.Good12, "backup", "DeserializeFailed|DeserializeFailed_Succeeded")]
    [InlineData(Copy.NotARecord, Copy.Good10, "backup", "DeserializeFailed|DeserializeFailed_Succeeded")]
    [InlineData(Copy.NotJson, Copy.Good12, "backup", "ExistsClashed|ExistsClashed_Succeeded")]
    // An unreadable main copy with no backup is reported too, not passed off as a first start.
    [InlineData(Copy.Undecryptable, Copy.None, "new", "DeserializeFailed_NoFile")]
    [InlineData(Copy.NotJson, Copy.None, "new", "ExistsClashed_NoFile")]
    [InlineData(Copy.Undecryptable, Copy.NotARecord, "new", "DeserializeFailed_DeserializeFailed")]
    [InlineData(Copy.Good10, Copy.Good12, "backup", "Old")]
    [InlineData(Copy.Good12, Copy.Good10, "main", "")]
    [InlineData(Copy.Good12, Copy.Good12, "main", "")]
    [InlineData(Copy.Good12, Copy.None, "main", "")]
    [InlineData(Copy.Good10, Copy.Undecryptable, "main", "")]
    public void The_load_chooses_a_copy_and_reports_exactly_these_warnings(Copy main, Copy backup, string chosen, string warnings)
    {
        using var f = new SaveFixture();
        Lay(f, main, backup);
        // The copies must be in place before this, because the record is read by the new host's
        // first access to GameData.
        f.NewHost();

        var data = GameDataManager.GameData;

        // A fresh record has a high score of 0, which neither good copy has.
        int expectedHigh = chosen switch { "main" => 111, "backup" => 222, _ => 0 };
        Assert.Equal(expectedHigh, data.highScore);
        if (chosen == "new") Assert.Equal(0, data.playCount);
        // The expected text lists the warnings in order, separated by "|". A backup that works
        // gives two, the main copy's problem and then that problem with "_Succeeded"; if both
        // copies fail there is just the combined one. "Old" means the backup has the higher play
        // count, as with 10 against 12, and equal counts keep the main copy.
        var expected = warnings.Length == 0 ? Array.Empty<string>() : warnings.Split('|');
        Assert.Equal(expected, f.Warnings.Of(GameDataManager.DataLoadWarningEvent));
        // The same warnings must also reach the host's log, in the same order and with none extra.
        Assert.Equal(expected.Select(w => "Load Warning : " + w), f.Host.Host.Log.Recent.Select(l => l.Text).Where(t => t.StartsWith("Load Warning")));
        // Whatever was chosen is a whole record: starting items owned, three reward slots.
        Assert.Equal(new[] { 1, 1001, 2001 }, data.avatarIdList.Take(3));
        Assert.Equal(3, data.lastAdRewardTimeList.Count);
    }

    [Fact]
    public void The_property_loads_once_and_keeps_the_record()
    {
        using var f = new SaveFixture();
        f.NewHost();
        Assert.False(GameDataManager.IsLoaded);
        var a = GameDataManager.GameData;
        Assert.True(GameDataManager.IsLoaded);
        // The changed record has to be the very same object on the next read; a second load would
        // lose the point value.
        a.point = 5;
        Assert.Same(a, GameDataManager.GameData);
    }
}
