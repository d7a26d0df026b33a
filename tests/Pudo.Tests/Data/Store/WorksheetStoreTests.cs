/*
 * Checks how SpreadsheetDataManager loads, caches, reloads and replaces worksheets that are served
 * from memory. Store builds a host, registers the data key and the assets with it, and only then
 * reads SpreadsheetDataManager.Instance, so the manager finds both in place. The tests put sheet
 * text into MemoryAssets, ask for typed rows, and count reads to tell a cached answer from a fresh
 * one. Each test disposes its host when it ends, and the cache goes with that host.
 */
using Pudo.Engine;
using Pudo.Game;
using Pudo.Game.Data;
using Pudo.Game.Round;
using Pudo.Tests.Support;

namespace Pudo.Tests.Data.Store;

public class WorksheetStoreTests
{
    private const string Avatars = "[{\"id\":1,\"category\":1,\"ratio\":2.5,\"prefabName\":\"A\"},{\"id\":1001,\"category\":2},{\"id\":2001,\"category\":3}]";

    /// <summary>
    /// Instance must be read last: the export stamp is read when the manager is made, so the assets
    /// have to be registered by then.
    /// </summary>
    private static (TestHost, MemoryAssets, SpreadsheetDataManager) Store(MemoryAssets? assets = null)
    {
        var t = new TestHost();
        t.Host.SetService(new BuildSettings(MemoryAssets.Key, ""));
        assets ??= new MemoryAssets();
        t.Host.SetService<IWorksheetAssets>(assets);
        return (t, assets, SpreadsheetDataManager.Instance);
    }

    [Fact]
    public void A_worksheet_is_decrypted_once_and_every_caller_gets_its_own_list_of_shared_records()
    {
        var (t, assets, sheets) = Store(new MemoryAssets().Put("AvatarData", Avatars));
        using var _ = t;
        // Asking whether a list exists does not load it; only the request below does.
        Assert.False(sheets.ExistsDataList("AvatarData"));

        var first = sheets.GetBaseDataList<AvatarData>("AvatarData");
        var second = sheets.GetBaseDataList<AvatarData>("AvatarData");
        Assert.Equal(1, assets.ReadsOf("AvatarData"));
        Assert.True(sheets.ExistsDataList("AvatarData"));
        // The list is a copy for each caller but the rows are not, so a caller may remove entries
        // freely, while a change to a row's members would show up for the others.
        Assert.NotSame(first, second);
        Assert.Same(first[0], second[0]);
        Assert.Equal(new[] { 1, 1001, 2001 }, first.Select(a => a.id));
        Assert.Equal(2.5f, first[0].ratio);

        // Removing a row from one copy must reach neither the copy handed out earlier nor the
        // cached list, so both still count 3.
        first.RemoveAt(0);
        Assert.Equal(3, second.Count);
        Assert.Equal(3, sheets.GetBaseDataList<AvatarData>("AvatarData").Count);
    }

    [Fact]
    public void An_empty_array_is_a_worksheet_too_and_is_cached()
    {
        var (t, assets, sheets) = Store(new MemoryAssets().Put("PetData", "[]"));
        using var _ = t;
        // The second request must not read again: a cached list with no rows counts as loaded, so
        // a cache test based on the row count would fail here.
        Assert.Empty(sheets.GetBaseDataList<AvatarData>("PetData"));
        Assert.Empty(sheets.GetBaseDataList<AvatarData>("PetData"));
        Assert.Equal(1, assets.ReadsOf("PetData"));
        Assert.True(sheets.ExistsDataList("PetData"));
    }

    [Fact]
    public void Members_are_matched_by_name_unknown_ones_ignored_and_missing_ones_take_the_declared_default()
    {
        // Row 0 has a number in quotes and no pudoType, row 1 gives the enum as a number, row 2
        // gives it by name, and row 3 differs from the member name only in case.
        var json = "[{\"id\":5,\"group\":2,\"speedMin\":\"4.5\",\"comment\":\"from the sheet\",\"extra\":{\"a\":[1]}}," +
                   "{\"id\":6,\"pudoType\":7}, {\"id\":7,\"pudoType\":\"Rocket\"}, {\"ID\":8}]";
        var (t, _, sheets) = Store(new MemoryAssets().Put("SpawnData", json));
        using var __ = t;
        var rows = sheets.GetBaseDataList<SpawnData>("SpawnData");
        Assert.Equal(PudoType.Default, rows[0].pudoType);
        Assert.Equal(2, rows[0].group);
        Assert.Equal(4.5f, rows[0].speedMin);
        Assert.Equal(0f, rows[0].intervalMax);
        Assert.Equal(PudoType.PetEgg, rows[1].pudoType);
        Assert.Equal(PudoType.Rocket, rows[2].pudoType);
        Assert.Equal(0, rows[3].id); // names match exactly: "ID" is not "id"
    }

    /// <summary>
    /// Each case spoils the sheet at a different stage: no asset, undecodable text, failed
    /// decryption, unparsable JSON, and valid JSON of the wrong shape. One null row or one mistyped
    /// member is enough to fail the whole sheet.
    /// </summary>
    public static TheoryData<string, Action<MemoryAssets>> Broken => new()
    {
        { "missing", a => { } },
        { "not Base64", a => a.PutRaw("SpawnSetData", "this is not base64!!") },
        { "too short", a => a.PutRaw("SpawnSetData", Convert.ToBase64String(new byte[20])) },
        { "wrong key", a => a.Put("SpawnSetData", "[]", "Zz9yYx8wWv7uUt6s") },
        { "bad JSON", a => a.Put("SpawnSetData", "[{\"id\": 1,}") },
        { "not an array", a => a.Put("SpawnSetData", "{\"id\": 1}") },
        { "null", a => a.Put("SpawnSetData", "null") },
        { "a null row", a => a.Put("SpawnSetData", "[{\"id\":1}, null]") },
        { "wrong member type", a => a.Put("SpawnSetData", "[{\"id\":\"one\"}]") },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_worksheet_that_fails_raises_caches_nothing_and_the_next_request_retries(string why, Action<MemoryAssets> spoil)
    {
        var assets = new MemoryAssets();
        spoil(assets);
        var (t, _, sheets) = Store(assets);
        using var __ = t;
        var ex = Assert.Throws<WorksheetException>(() => sheets.GetBaseDataList<SpawnSetData>("SpawnSetData"));
        Assert.Equal("SpawnSetData", ex.WorksheetName);
        // The exception text must not carry the data key, whichever stage failed.
        Assert.DoesNotContain(MemoryAssets.Key, ex.ToString());
        Assert.False(sheets.ExistsDataList("SpawnSetData"), why);

        assets.Put("SpawnSetData", "[{\"id\":1,\"ratio\":1}]");
        Assert.Single(sheets.GetBaseDataList<SpawnSetData>("SpawnSetData"));
        // One read for the failure and one for the retry. A request for a missing sheet counts as
        // a read too.
        Assert.Equal(2, assets.ReadsOf("SpawnSetData"));
    }

    [Fact]
    public void Reloading_and_replacing()
    {
        var assets = new MemoryAssets().Put("LangEnglishData", "[{\"id\":1}]").Put("LangJapanData", "[{\"id\":2},{\"id\":3}]");
        var (t, _, sheets) = Store(assets);
        using var __ = t;
        Assert.True(sheets.LoadAndCache<SpawnSetData>("LangEnglishData"));

        // A failed reload is logged and keeps what was there.
        assets.PutRaw("LangEnglishData", "garbage");
        // True means that a list is cached afterwards, not that this reload worked; the single row
        // from the first load is still there. NoSuchSheet below has nothing to fall back on and
        // gives false.
        Assert.True(sheets.LoadAndCache<SpawnSetData>("LangEnglishData"));
        Assert.Single(sheets.GetBaseDataList<SpawnSetData>("LangEnglishData"));
        Assert.Equal(1, t.Host.Log.Errors);
        Assert.False(sheets.LoadAndCache<SpawnSetData>("NoSuchSheet"));

        // The rows of the second sheet are stored under the first one's name, so later requests
        // for LangEnglishData get ids 2 and 3.
        var replaced = sheets.ResetBaseDataList<SpawnSetData>("LangEnglishData", "LangJapanData");
        Assert.Equal(new[] { 2, 3 }, replaced.Select(r => r.id));
        Assert.Equal(new[] { 2, 3 }, sheets.GetBaseDataList<SpawnSetData>("LangEnglishData").Select(r => r.id));
        // The cached list keeps the row type it was loaded with, and asking for it as another type
        // raises instead of converting.
        Assert.Throws<InvalidOperationException>(() => sheets.GetBaseDataList<AvatarData>("LangEnglishData"));
    }

    [Fact]
    public void The_export_stamp_is_read_when_the_store_is_made()
    {
        var (t, _, sheets) = Store();
        using var __ = t;
        // The property drops the line break that LoadData returns with the raw text.
        Assert.Equal("2026/12/23", sheets.DownloadDateString);
        Assert.Equal("2026/12/23\n", sheets.LoadData("DownloadDate"));
        Assert.Throws<WorksheetException>(() => sheets.LoadData("../pudo.settings"));
    }

    [Fact]
    public void The_store_lives_for_the_run_and_each_run_has_its_own()
    {
        var (t, assets, sheets) = Store(new MemoryAssets().Put("AvatarData", Avatars));
        using (t)
        {
            sheets.GetBaseDataList<AvatarData>("AvatarData");
            t.Host.Scenes.Register("Other", _ => { });
            t.Host.Scenes.LoadScene("Other");
            // LoadScene is followed by a frame so that the switch happens before the manager is
            // compared.
            t.Frame();
            Assert.Same(sheets, SpreadsheetDataManager.Instance);
            Assert.True(SpreadsheetDataManager.Instance.ExistsDataList("AvatarData"));
        }
        // The same assets go to the second host, so its empty cache shows that loaded rows belong
        // to the run and not to the assets.
        var (t2, _, sheets2) = Store(assets);
        using (t2)
        {
            Assert.NotSame(sheets, sheets2);
            Assert.False(sheets2.ExistsDataList("AvatarData"));
        }
    }
}
