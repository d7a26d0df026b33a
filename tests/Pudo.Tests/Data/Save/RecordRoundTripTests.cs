/*
 * Tests the save from end to end: a record is loaded, changed, saved and read again, and the
 * stored XML is checked by an independent parser. SaveFixture supplies the folder, preferences,
 * sheet and warnings, and each NewHost starts another run over the same storage, so stored input
 * has to be written before it. GameDataManager loads on first access to GameData and writes when
 * SaveGameData is called. Other tests feed in malformed XML and versions, or replace the record in
 * memory with OverWriteGameData.
 */
using System.Xml.Linq;
using Pudo.Game.Data;

namespace Pudo.Tests.Data.Save;

public class RecordRoundTripTests
{
    [Fact]
    public void First_start_gives_the_default_record_and_writes_nothing_until_the_first_save()
    {
        using var f = new SaveFixture();
        // Neither row is among the three default items, so their presence below proves that the
        // load used the sheet.
        f.Sheet.List.Add(ListSheet.Row(7, Pudo.Game.AcquisitionCondition.OwnedAtStart));
        f.Sheet.List.Add(ListSheet.Row(1003, Pudo.Game.AcquisitionCondition.OwnedAtStart));
        var t = f.NewHost();

        var d = GameDataManager.GameData;

        Assert.Equal(new[] { 1, 1001, 2001, 7, 1003 }, d.avatarIdList);
        Assert.Empty(d.newAvatarIdList);
        Assert.Equal((1, 1001, 2001, 1), (d.avatarId, d.backgroundId, d.petId, d.dailyLoginCount));
        Assert.Equal(new long[] { 0, 0, 0 }, d.lastAdRewardTimeList);
        Assert.Equal("1.2.0", d.lastPlayedVersion);
        Assert.Equal(t.Clock.UtcNow, GameData.StampToUtc(d.beginPlayTime));
        Assert.Empty(f.Warnings.Lines);
        // Loading alone must leave both the folder and the preferences empty.
        Assert.Empty(Directory.GetFileSystemEntries(f.Dir));
        Assert.Empty(f.Prefs.Values);

        GameDataManager.SaveGameData();
        Assert.True(File.Exists(f.MainPath));
        // Both copies hold the identical text. As every encryption uses a new IV, this means the
        // record is encrypted once and that text is stored twice.
        Assert.Equal(f.ReadMainStoredText(), f.Prefs.Values[SaveFixture.BackupKey]);
        Assert.Empty(f.Warnings.Lines);
    }

    [Fact]
    public void A_stored_record_with_nil_and_absent_arrays_reads_repairs_and_round_trips()
    {
        using var f = new SaveFixture();
        // Written by hand the way an older build wrote it: Data11 nil, Data18 and Data17 absent,
        // petId 0, two failure counts, members out of order and in a namespace of their own.
        f.WriteMain(SaveFixture.Encrypt(
            "<GameData xmlns=\"urn:old\" xmlns:i=\"http://www.w3.org/2001/XMLSchema-instance\">" +
            "<Data5>42</Data5><Data1>1.0.3</Data1><Data11 i:nil=\"true\"/><Data23>0</Data23>" +
            "<Data20 xmlns:a=\"http://schemas.microsoft.com/2003/10/Serialization/Arrays\">" +
            "<a:KVOii><a:Key>3007</a:Key><a:Value>2</a:Value></a:KVOii><a:KVOii><a:Key>1001</a:Key><a:Value>5</a:Value></a:KVOii></Data20>" +
            "<Data8 xmlns:a=\"http://schemas.microsoft.com/2003/10/Serialization/Arrays\"><a:int>5</a:int></Data8>" +
            "<Data14>true</Data14><Data99>ignored</Data99></GameData>"));
        f.NewHost();

        var d = GameDataManager.GameData;
        Assert.Equal(42, d.playCount);
        Assert.True(d.isRandomAvatar);
        Assert.Equal(2001, d.petId);
        // The stored list held just 5, so the three default items are added after it. The ids the
        // repair adds get no new marks.
        Assert.Equal(new[] { 5, 1, 1001, 2001 }, d.avatarIdList);
        Assert.Empty(d.newAvatarIdList);
        Assert.Empty(d.avatarIdListShowed);
        // Data17 was absent, yet the list ends up with three zero slots, which is why the reward
        // check below finds it ready.
        Assert.Equal(new long[] { 0, 0, 0 }, d.lastAdRewardTimeList);
        Assert.True(d.CheckAdReward(AdRewardType.GachaCoin));
        // The keys split back into their two numbers: 3007 is (3, 7) and 1001 is (1, 1).
        Assert.Equal(2, d.GetMissionFailedCount(3, 7));
        Assert.Equal(5, d.GetMissionFailedCount(1, 1));
        // The stored version was 1.0.3; loading puts the running version in its place.
        Assert.Equal("1.2.0", d.lastPlayedVersion);
        Assert.Equal(0, d.dailyLoginCount); // missing members read as zero: no defaults on reading

        // Raises the count from 2 to 3, so the next run proves that the saved state was read and
        // not the text written at the start.
        d.AddMissionFailedCount(3, 7);
        GameDataManager.SaveGameData();

        // The next run reads back the same values.
        f.NewHost();
        var e = GameDataManager.GameData;
        Assert.Equal(42, e.playCount);
        Assert.Equal(new[] { 5, 1, 1001, 2001 }, e.avatarIdList);
        Assert.Equal(new Dictionary<int, int> { [3007] = 3, [1001] = 5 }, e.missionFailedCountDictionary);
        Assert.Equal(new long[] { 0, 0, 0 }, e.lastAdRewardTimeList);
        Assert.Equal(2001, e.petId);
    }

    [Fact]
    public void The_saved_text_is_the_documented_xml_and_an_independent_reader_gets_the_same_values()
    {
        using var f = new SaveFixture();
        var t = f.NewHost();
        var d = GameDataManager.GameData;
        d.playCount = 12;
        d.highScore = 345;
        d.point = 678;
        // The characters <, & and > must be escaped in XML, and the parser has to give them back
        // unchanged.
        d.lastPlayedVersion = "1.2.0 <&>";
        d.AddMissionFailedCount(3, 7);
        d.AddMissionFailedCount(3, 7);
        d.AddMissionFailedCount(4, 1);
        // Fills one of the three reward times; the check on times[2] below finds it in the last
        // slot.
        d.ShowedAdReward(AdRewardType.Avatar);
        GameDataManager.SaveGameData();

        var plain = AesForm.Decrypt(f.ReadMainStoredText(), SaveFixture.Key);
        // KeyValueOfintint is the default element name the data contract serializer gives to int
        // pairs; the stored form uses KVOii instead.
        Assert.DoesNotContain("KeyValueOfintint", plain);
        Assert.DoesNotContain("<?xml", plain);

        var root = XElement.Parse(plain);
        Assert.Equal("GameData", root.Name.LocalName);
        var names = root.Elements().Select(e => e.Name.LocalName).ToList();
        // Elements are in ordinal text order, not numeric order, so Data10 comes before Data2. A
        // new member must be added to the list below at its ordinal place.
        Assert.Equal(names.OrderBy(n => n, StringComparer.Ordinal), names);
        Assert.Equal(new[] { "Data0", "Data1", "Data10", "Data11", "Data12", "Data14", "Data15", "Data16", "Data17", "Data18", "Data19",
            "Data2", "Data20", "Data21", "Data22", "Data23", "Data25", "Data26", "Data28", "Data3", "Data4", "Data5", "Data6", "Data7", "Data8", "Data9" }, names);

        // Single also fails when an element is missing or appears twice.
        string V(string n) => root.Elements().Single(e => e.Name.LocalName == n).Value;
        Assert.Equal("12", V("Data5"));
        Assert.Equal("345", V("Data4"));
        Assert.Equal("678", V("Data3"));
        Assert.Equal("1.2.0 <&>", V("Data1"));
        Assert.Equal("false", V("Data14"));
        Assert.Equal(GameData.UtcToStamp(t.Clock.UtcNow).ToString(), V("Data0"));
        // The stamp keeps its kind in the top two bits, where 01 stands for UTC. The cast to ulong
        // makes the shift fill with zeros instead of copying the sign bit.
        Assert.Equal(0b01L, (long)((ulong)long.Parse(V("Data0")) >> 62)); // the kind bits say UTC

        var owned = root.Elements().Single(e => e.Name.LocalName == "Data8").Elements().ToList();
        Assert.Equal(new[] { "1", "1001", "2001" }, owned.Select(e => e.Value));
        Assert.All(owned, e => Assert.Equal("int", e.Name.LocalName));
        Assert.Contains("<d2p1:int>", plain); // array items carry a namespace prefix

        var times = root.Elements().Single(e => e.Name.LocalName == "Data17").Elements().ToList();
        Assert.All(times, e => Assert.Equal("long", e.Name.LocalName));
        Assert.Equal(GameData.UtcToStamp(t.Clock.UtcNow).ToString(), times[2].Value);

        var pairs = root.Elements().Single(e => e.Name.LocalName == "Data20").Elements().ToList();
        Assert.All(pairs, e => Assert.Equal("KVOii", e.Name.LocalName));
        // Two failures were added for (3, 7) and one for (4, 1), hence 3007 with 2 and 4001 with
        // 1.
        Assert.Equal(new[] { ("3007", "2"), ("4001", "1") }, pairs.Select(p =>
        {
            var kv = p.Elements().ToList();
            // Key must come before Value, since the tuple below reads them by position.
            Assert.Equal(new[] { "Key", "Value" }, kv.Select(e => e.Name.LocalName));
            return (kv[0].Value, kv[1].Value);
        }));
    }

    [Fact]
    public void Absent_arrays_and_texts_are_written_as_nil_elements()
    {
        // This record skips the load and its repairs, so its arrays and version are still null
        // when it is written.
        var d = new GameData { playCount = 3 };
        var xml = GameDataText.ToXml(d);
        var root = XElement.Parse(xml);
        XNamespace i = "http://www.w3.org/2001/XMLSchema-instance";
        foreach (var n in new[] { "Data1", "Data8", "Data17", "Data20" })
        {
            var e = root.Elements().Single(x => x.Name.LocalName == n);
            Assert.Equal("true", (string?)e.Attribute(i + "nil"));
            // The nil element has to be self-closing, with no separate end tag.
            Assert.True(e.IsEmpty);
        }
        var back = GameDataText.FromXml(xml)!;
        // Nil must read back as null and not as an empty array.
        Assert.Null(back.avatarIdArray);
        Assert.Null(back.lastPlayedVersion);
        Assert.Equal(3, back.playCount);
    }

    [Fact]
    public void Every_save_encrypts_under_a_fresh_iv()
    {
        using var f = new SaveFixture();
        f.NewHost();
        // The record is not changed between the two saves, so a difference in the stored text can
        // come from the encryption alone.
        GameDataManager.SaveGameData();
        var first = f.ReadMainStoredText();
        GameDataManager.SaveGameData();
        var second = f.ReadMainStoredText();
        Assert.NotEqual(first, second);
        Assert.NotEqual(Convert.FromBase64String(first)[..16], Convert.FromBase64String(second)[..16]);
        // Once decrypted, both saves give the same XML.
        Assert.Equal(AesForm.Decrypt(first, SaveFixture.Key), AesForm.Decrypt(second, SaveFixture.Key));
    }

    /// <summary>
    /// If the entity in the first text were expanded, playCount would be 9, so the 0 checked below
    /// shows that it was not. The third text fails on a value that is not a number and the last on
    /// its missing end tag.
    /// </summary>
    [Theory]
    [InlineData("<!DOCTYPE GameData [<!ENTITY x \"9\">]><GameData><Data5>&x;</Data5></GameData>")]
    [InlineData("<!DOCTYPE GameData SYSTEM \"file:///etc/passwd\"><GameData/>")]
    [InlineData("<GameData><Data5>twelve</Data5></GameData>")]
    [InlineData("<GameData><Data5>12</Data5>")]
    public void Hostile_or_broken_xml_is_a_failed_read_not_a_record(string xml)
    {
        using var f = new SaveFixture();
        f.WriteMain(SaveFixture.Encrypt(xml));
        f.NewHost();
        Assert.Equal(0, GameDataManager.GameData.playCount);
        // No backup was laid down, so the failed read of the main copy is reported together with
        // NoFile, and a fresh record takes its place.
        Assert.Equal(new[] { "DeserializeFailed_NoFile" }, f.Warnings.Of(GameDataManager.DataLoadWarningEvent));
    }

    /// <summary>
    /// The cases cover a nil version, an absent one and two that do not parse as version numbers.
    /// </summary>
    [Theory]
    [InlineData("<Data1 i:nil=\"true\"/>")]
    [InlineData("")]
    [InlineData("<Data1>banana</Data1>")]
    [InlineData("<Data1>1..x</Data1>")]
    public void A_missing_or_malformed_version_is_replaced_without_failing_the_load(string versionElement)
    {
        using var f = new SaveFixture();
        f.WriteMain(SaveFixture.Encrypt(SaveFixture.RecordXml(versionElement + "<Data5>4</Data5>")));
        f.NewHost();
        // A play count of 4 proves that the stored record was kept; a failed load would have given
        // a fresh one with 0.
        Assert.Equal(4, GameDataManager.GameData.playCount);
        Assert.Equal("1.2.0", GameDataManager.GameData.lastPlayedVersion);
        Assert.Empty(f.Warnings.Lines);
    }

    [Fact]
    public void Overwriting_takes_a_good_text_with_its_repairs_and_refuses_a_bad_one()
    {
        using var f = new SaveFixture();
        f.NewHost();
        var before = GameDataManager.GameData;
        // The first text is not in the encrypted form at all, and the second decrypts but has the
        // wrong root. Both must return false and leave the current record object in place.
        Assert.False(GameDataManager.OverWriteGameData("garbage"));
        Assert.False(GameDataManager.OverWriteGameData(SaveFixture.Encrypt("<NotGameData/>")));
        Assert.Same(before, GameDataManager.GameData);

        Assert.True(GameDataManager.OverWriteGameData(SaveFixture.WithPlayCount(9, 50)));
        var after = GameDataManager.GameData;
        Assert.Equal(9, after.playCount);
        // The replacement goes through the same repairs as a load, so it gains the default items
        // and its three reward slots.
        Assert.Equal(new[] { 1, 1001, 2001 }, after.avatarIdList);
        Assert.Equal(3, after.lastAdRewardTimeList.Count);
        Assert.False(File.Exists(f.MainPath)); // not saved
    }
}
