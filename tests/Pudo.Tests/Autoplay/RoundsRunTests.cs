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

    private static JsonObject Run(string dataDir, long? frames, long? rounds)
    {
        var report = Path.Combine(dataDir, "report.json");
        var options = new RunOptions
        {
            Headless = true, Frames = frames, Rounds = rounds, Seed = 3, DataDir = dataDir, Report = report,
            Clock = new DateTime(2026, 12, 1, 0, 0, 0, DateTimeKind.Utc),
        };
        using var run = DesktopRun.Create(options, null, TextWriter.Null, Install)!;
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
}
