using System.Text.Json.Nodes;
using Pudo.Desktop;
using Pudo.Engine;
using Pudo.Game.App;
using Pudo.Game.Autoplay;
using Pudo.Game.Data;

namespace Pudo.Tests.Autoplay;

public class RoundsRunTests
{
    /// <summary>
    /// A stand-in main scene: a round begins 5 frames after the scene loads, scores a point
    /// every 10 frames, and on its 40th frame is lost: the books, the save, the reload.
    /// </summary>
    private sealed class ShortRound : Component
    {
        private int frames;
        private int score;

        protected internal override void Update()
        {
            frames++;
            var books = RoundRecorder.Current;
            if (frames == 5) books.Begin("main");
            if (frames > 5 && frames % 10 == 0) books.Scored(++score, score);
            if (frames != 40) return;
            var data = GameDataManager.GameData;
            data.playCount++;
            data.highScore = Math.Max(data.highScore, score);
            data.point += 3;
            books.GoldEarned(3);
            GameDataManager.SaveGameData();
            books.Counted(score, score);
            Host.Scenes.LoadScene(nameof(GameScenes.Main));
        }
    }

    private static void Install(GameHost host)
    {
        GameSetup.Install(host);
        host.Scenes.Register(nameof(GameScenes.Main), _ => new SceneObject("Round").AddComponent<ShortRound>());
    }

    private static JsonObject Run(string dataDir, long? frames, long? rounds, bool realGame = false)
    {
        var report = Path.Combine(dataDir, "report.json");
        var options = new RunOptions
        {
            Headless = true, Frames = frames, Rounds = rounds, Seed = 3, DataDir = dataDir, Report = report,
            Clock = new DateTime(2026, 12, 1, 0, 0, 0, DateTimeKind.Utc), Autoplay = realGame,
        };
        using var run = DesktopRun.Create(options, null, TextWriter.Null, realGame ? null : Install)!;
        // A sleepy player, so its rounds stay short.
        if (run.Player != null) run.Player.Settings.LapseChance = 0.4f;
        run.Host.Log.ConsoleLevel = LogLevel.Error + 1;
        Assert.Equal(0, run.Execute());
        return (JsonObject)JsonNode.Parse(File.ReadAllText(report))!;
    }

    // The boot scene loads the first main scene on frame 1; its rounds are counted on frames 40, 80, …
    [Theory]
    [InlineData(null, 1L, "hit", 41L)]
    [InlineData(30L, null, "quit", 30L)]
    [InlineData(60L, 2L, "hit quit", 60L)]
    [InlineData(500L, 2L, "hit hit", 81L)]
    [InlineData(81L, 2L, "hit hit", 81L)]
    public void Rounds_and_frames_end_the_run_whichever_comes_first(long? frames, long? rounds, string endings, long ranFrames)
    {
        var dir = Directory.CreateTempSubdirectory("pudo-rounds").FullName;
        try
        {
            var r = Run(dir, frames, rounds);
            Assert.Equal(ranFrames, (long)r["frames"]!);
            var list = r["rounds"]!.AsArray();
            Assert.Equal(endings, string.Join(" ", list.Select(x => (string)x!["endedBy"]!)));
            Assert.All(list, x => Assert.Equal("main", (string)x!["mode"]!));
            int counted = list.Count(x => (string)x!["endedBy"]! == "hit");
            Assert.Equal(counted, (int)r["playCount"]!);
            Assert.Equal(3 * counted, (int)r["gold"]!);
            Assert.Equal(counted > 0 ? 4 : 0, (int)r["highScore"]!);
            var first = list[0]!;
            bool hit = (string)first["endedBy"]! == "hit";
            Assert.Equal(hit ? 35 : 25, (long)first["frames"]!);
            // A cut-off round keeps the score it had reached.
            Assert.Equal(hit ? 4 : 2, (int)first["score"]!);
            Assert.Equal(hit ? 3 : 0, (int)first["gold"]!);
            Assert.Equal(0, (int)r["errors"]!);

            // A second run on the same folder reads back what the first saved.
            var again = Run(dir, null, 1);
            Assert.Equal(counted + 1, (int)again["playCount"]!);
            Assert.Equal(3 * (counted + 1), (int)again["gold"]!);
        }
        finally { Directory.Delete(dir, true); }
    }

    // The whole game with the built-in player: it starts its first round about a second and a
    // half in, so 300 frames cut that round off.
    [Theory]
    [InlineData(null, 1L, "hit")]
    [InlineData(300L, null, "quit")]
    [InlineData(300L, 1L, "quit")]
    [InlineData(200000L, 1L, "hit")]
    public void The_built_in_player_ends_rounds_by_hit_and_the_next_run_reads_back_their_books(long? frames, long? rounds, string endings)
    {
        var dir = Directory.CreateTempSubdirectory("pudo-autoplay").FullName;
        try
        {
            var r = Run(dir, frames, rounds, realGame: true);
            var list = r["rounds"]!.AsArray();
            Assert.Equal(endings, string.Join(" ", list.Select(x => (string)x!["endedBy"]!)));
            Assert.Equal(0, (int)r["errors"]!);
            var round = list[0]!;
            bool hit = endings == "hit";
            if (frames is long limit) Assert.True((long)r["frames"]! <= limit);
            Assert.True((long)round["frames"]! > 0);
            Assert.True((int)round["landed"]! >= (int)round["perfect"]!);
            Assert.Equal(hit ? 1 : 0, (int)r["playCount"]!);
            Assert.Equal(hit ? (int)round["score"]! : 0, (int)r["highScore"]!);

            // The next run starts from what this one saved.
            var again = Run(dir, null, 1, realGame: true);
            var next = again["rounds"]!.AsArray().Single()!;
            Assert.Equal("hit", (string)next["endedBy"]!);
            Assert.Equal((hit ? 1 : 0) + 1, (int)again["playCount"]!);
            Assert.Equal(Math.Max((int)r["highScore"]!, (int)next["score"]!), (int)again["highScore"]!);
            Assert.True((int)again["gold"]! >= (int)r["gold"]!);
        }
        finally { Directory.Delete(dir, true); }
    }
}
