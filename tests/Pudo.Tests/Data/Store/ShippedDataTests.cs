/*
 * Checks the encrypted worksheets in the Data folder beside the tests, and also the checker that
 * judges them. The first tests run WorksheetCheck over the real folder, compare it with the source
 * sheets and read the tables the way the game does. The others feed the checker small made-up
 * tables, where each fault is known in advance, to show that it reports the right problem and no
 * more.
 */
using Pudo.Game;
using Pudo.Game.Data;
using Pudo.Tests.Support;

namespace Pudo.Tests.Data.Store;

/// <summary>The data check over the assets the build encrypted beside the game.</summary>
public class ShippedDataTests
{
    private static string DataFolder => Path.Combine(AppContext.BaseDirectory, FolderWorksheetAssets.FolderName);

    [Fact]
    public void Every_shipped_worksheet_decrypts_parses_and_is_sound()
    {
        Assert.True(Directory.Exists(DataFolder), "The build put no Data folder beside the tests.");
        var problems = WorksheetCheck.Run(DataFolder, BuildSettings.Current.DataKey);
        // Every problem goes into the failure message, one per line, so a single run shows all
        // that must be corrected.
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    [Fact]
    public void Every_source_worksheet_was_built()
    {
        // data/ sits at the repository root, five folders above the test output.
        var source = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "data"));
        if (!Directory.Exists(source)) return; // tests run away from the source tree
        foreach (var json in Directory.GetFiles(source, "*.json"))
            Assert.True(File.Exists(Path.Combine(DataFolder, Path.GetFileNameWithoutExtension(json))), Path.GetFileName(json) + " was not built");
    }

    [Fact]
    public void The_game_reads_the_shipped_tables()
    {
        using var t = new TestHost();
        var sheets = SpreadsheetDataManager.Instance;
        Assert.NotEqual("", sheets.DownloadDateString);
        // The default avatar, background and pet must be rows of this sheet, since the game refers
        // to them by id.
        var ids = sheets.GetBaseDataList<AvatarData>(Const.AvatarDataSheet).Select(a => a.id).ToList();
        Assert.Contains(Const.DefaultAvatarId, ids);
        Assert.Contains(Const.DefaultBackgroundId, ids);
        Assert.Contains(Const.DefaultPetId, ids);
        var sets = sheets.GetBaseDataList<SpawnSetData>(Const.SpawnSetDataSheet);
        var steps = sheets.GetBaseDataList<SpawnData>(Const.SpawnDataSheet);
        Assert.Empty(WorksheetCheck.SpawnCoverage(sets, steps));
        Assert.Equal(0, t.Host.Log.Errors);

        // The save record's repairs read the same rows.
        DataServices.Install(t.Host);
        // The sequences are compared in order, so the service must return the same rows in the
        // same order as the sheet.
        Assert.Equal(ids, t.Host.GetService<IAvatarSheet>()!.Rows().Select(a => a.id));
    }

    /// <summary>
    /// The maximum is exclusive, and 0 means no upper limit: Set(1, 0, 10) covers scores 0 to 9,
    /// and Set(2, 10, 0) covers 10 and up.
    /// </summary>
    private static SpawnSetData Set(int id, int min, int max, float ratio = 1, int group = 1)
        => new() { id = id, selectableScoreMin = min, selectableScoreMax = max, ratio = ratio, group = group };

    /// <summary>
    /// Each case pairs spawn sets with the problems expected, in order. A set with ratio 0 covers
    /// nothing, so its scores count as a gap. A set whose group has no steps is reported and leaves
    /// its gap as well. Equal limits such as 10 and 10 make an empty range, so that set can never
    /// be chosen. Overlaps, as with 3 to 10 and 8 to 30, are not a problem.
    /// </summary>
    public static TheoryData<SpawnSetData[], string[]> Coverage => new()
    {
        { new[] { Set(1, 0, 10), Set(2, 10, 0) }, Array.Empty<string>() },
        { new[] { Set(1, 0, 0), Set(2, 5, 8) }, Array.Empty<string>() },
        { new[] { Set(1, 0, 10), Set(2, 15, 0) }, new[] { "no spawn set for scores 10 to 14" } },
        { new[] { Set(1, 3, 10), Set(2, 8, 30) }, new[] { "no spawn set for scores 0 to 2", "no spawn set for scores 30 and up" } },
        { new[] { Set(1, 0, 10), Set(2, 10, 0, ratio: 0) }, new[] { "no spawn set for scores 10 and up" } },
        { new[] { Set(1, 0, 10), Set(2, 10, 0, group: 9) }, new[] { "set 2 has no steps", "no spawn set for scores 10 and up" } },
        { new[] { Set(1, 0, 0), Set(2, 10, 10) }, new[] { "set 2 can never be chosen" } },
        { Array.Empty<SpawnSetData>(), new[] { "no spawn set for scores 0 and up" } },
    };

    [Theory]
    [MemberData(nameof(Coverage))]
    public void Spawn_gaps_are_reported_with_their_range(SpawnSetData[] sets, string[] expected)
    {
        // Only group 1 has a step, which is why the case with group 9 is reported.
        var steps = new[] { new SpawnData { id = 1, group = 1 } };
        var problems = WorksheetCheck.SpawnCoverage(sets, steps);
        // The counts must match first, so an extra problem fails the test even when all the
        // expected ones are there.
        Assert.Equal(expected.Length, problems.Count);
        for (int i = 0; i < expected.Length; i++) Assert.Contains(expected[i], problems[i]);
    }

    [Fact]
    public void The_check_names_each_fault()
    {
        var dir = Directory.CreateTempSubdirectory("pudo-check-").FullName;
        try
        {
            void Put(string name, string plain) => File.WriteAllText(Path.Combine(dir, name), AesForm.Encrypt(plain, MemoryAssets.Key));
            Put("AvatarData", "[{\"id\":1},{\"id\":1}]");
            // The score limits are left out and so are 0, which covers every score. This sheet
            // therefore adds no problem of its own to the count below.
            Put("SpawnSetData", "[{\"id\":1,\"ratio\":1,\"group\":1}]");
            // The type name is unknown, so the whole sheet fails to parse.
            Put("SpawnData", "[{\"id\":1,\"group\":1, \"pudoType\": \"NoSuchType\"}]");
            Put("Mystery", "[]");
            // Written without Put, so this is the one file here that is not encrypted.
            File.WriteAllText(Path.Combine(dir, "DownloadDate"), "not encrypted");
            var problems = WorksheetCheck.Run(dir, MemoryAssets.Key);
            Assert.Contains(problems, p => p.StartsWith("AvatarData: id 1 appears more than once"));
            Assert.Contains(problems, p => p.StartsWith("SpawnData: does not parse as SpawnData"));
            Assert.Contains(problems, p => p.StartsWith("Mystery: no record type"));
            Assert.Contains(problems, p => p.StartsWith("DownloadDate: does not decrypt"));
            // The sheets this fixture leaves out are reported as missing, and nothing else.
            Assert.Equal(4, problems.Count(p => !p.EndsWith(": missing.", StringComparison.Ordinal)));
        }
        finally { Directory.Delete(dir, true); }
    }
}
