using Pudo.Engine;
using Pudo.Game.Data;

namespace Pudo.Game.Services;

/// <summary>The engine's custom-event analytics: each event carries its own parameter map.</summary>
public static class AnalyticsManager
{
    /// <summary>Sent once at start-up with the build's version.</summary>
    public static void Initialize()
        => AnalyticsChannel.Send(AnalyticsService.Custom, AnalyticsVocabulary.Custom.Initialize, ("version", "Ver " + GameDataManager.AppVersion));

    /// <summary>
    /// A main-mode round ended with a new high score: one event for every tens step passed,
    /// from (old ÷ 10) + 1 up to new ÷ 10.
    /// </summary>
    public static void UpdateHighScore(int previousHighScore, int score, int dailyLoginCount, int adCount)
    {
        int from = previousHighScore / 10, to = score / 10;
        for (int k = from + 1; k <= to; k++)
        {
            AnalyticsChannel.Send(AnalyticsService.Custom, AnalyticsVocabulary.Custom.UpdateHighScorePer10,
                ("score", k), ("daily_login_count", dailyLoginCount), ("ad_count", adCount));
        }
    }

    /// <summary>A rewarded video was watched to the end at this placement.</summary>
    public static void ShowAd(string placement)
        => AnalyticsChannel.Send(AnalyticsService.Custom, AnalyticsVocabulary.Custom.ShowAd, ("ad_type", placement ?? ""));

    /// <summary>The save record had to come from its backup: logs and sends the load states.</summary>
    public static void DataLoadWarning(params LoadState[] states)
    {
        var text = string.Join("_", states);
        GameHost.CurrentOrNull?.Log.Warning("Load Warning : " + text);
        SendDataWarning(AnalyticsVocabulary.Custom.DataLoadWarning, text);
    }

    /// <summary>"DataLoadWarning" and "DataSaveWarning" share one shape: {"state": text}.</summary>
    internal static void SendDataWarning(string eventName, string state)
        => AnalyticsChannel.Send(AnalyticsService.Custom, eventName, ("state", state ?? ""));
}
