using System.Text.Json.Nodes;
using Pudo.Engine;
using Pudo.Game.App;
using Pudo.Game.Data;

namespace Pudo.Game.Autoplay;

/// <summary>
/// The run report's game members: <c>rounds</c> from the round books, <c>highScore</c>,
/// <c>playCount</c> and <c>gold</c> from the save record as saved at exit, and the
/// <c>title</c> and <c>round</c> frame sets of <c>allocatedBytesPerFrame</c>.
/// </summary>
public static class RoundReport
{
    public const string TitleFrames = "title";
    public const string RoundFrames = "round";

    /// <summary>Hooks the members and the frame sets into the host's report.</summary>
    public static void Install(GameHost host)
    {
        RoundRecorder.Of(host);
        host.Metrics.FrameCategory = () => FrameSet(host);
        RunReport.For(host).AddContributor(Write);
    }

    /// <summary>Which allocation set a frame belongs to: in a round, on the title page, or neither.</summary>
    public static string? FrameSet(GameHost host)
    {
        var view = host.GetService<IPlayView>();
        if (view == null) return null;
        if (view.InRound) return RoundFrames;
        return view.OnTitlePage ? TitleFrames : null;
    }

    private static void Write(GameHost host, JsonObject root)
    {
        using var _ = host.MakeCurrent();
        var saved = SavedRecord();
        root["highScore"] = saved?.highScore ?? 0;
        root["playCount"] = saved?.playCount ?? 0;
        root["gold"] = saved?.point ?? 0;

        var recorder = RoundRecorder.Of(host);
        recorder.CloseOpenRound();
        var rounds = new JsonArray();
        foreach (var r in recorder.Rounds) rounds.Add(ToJson(r));
        root["rounds"] = rounds;
    }

    /// <summary>The record this run saved (the one in memory), else what is on disk from before, else none.</summary>
    private static GameData? SavedRecord()
    {
        if (GameDataManager.IsLoaded) return GameDataManager.GameData;
        return GameDataManager.ExistsGameData() ? GameDataManager.LoadGameData() : null;
    }

    public static JsonObject ToJson(RoundRecord r)
    {
        var specials = new JsonObject();
        foreach (var (type, c) in r.Specials)
            specials[type.ToString()] = new JsonObject { ["seen"] = c.Seen, ["landed"] = c.Landed };
        return new JsonObject
        {
            ["mode"] = r.Mode,
            ["score"] = r.Score,
            ["landed"] = r.Landed,
            ["perfect"] = r.Perfect,
            ["bestCombo"] = r.BestCombo,
            ["fever"] = r.Fever,
            ["gold"] = r.Gold,
            ["frames"] = r.Frames,
            ["continues"] = r.Continues,
            ["endedBy"] = r.EndedBy,
            ["specials"] = specials,
        };
    }
}
