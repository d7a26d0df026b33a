using Pudo.Engine;

namespace Pudo.Game.Services;

/// <summary>
/// An ad service for tests: every request is recorded, and rewarded results come from a
/// script (queued statuses first, then <see cref="NextStatus"/>). With <see cref="Hold"/> the
/// results wait until <see cref="Release"/>, as a real video would.
/// </summary>
public sealed class ScriptedAdService : IAdService
{
    private readonly Queue<VantorVideoStatus> script = new();
    private readonly Queue<(Action<VantorVideoStatus>? Result, VantorVideoStatus Status, string Place)> held = new();

    public VantorVideoStatus NextStatus { get; set; } = VantorVideoStatus.SUCCESS;
    public VantorVideoStatus InterstitialStatus { get; set; } = VantorVideoStatus.FAIL;
    public bool Ready { get; set; } = true;
    public bool Hold { get; set; }
    public bool BannerShown { get; private set; }

    public List<VantorVideoPlace> RewardRequests { get; } = new();
    public List<string> InterstitialRequests { get; } = new();

    /// <summary>The statuses the next rewarded requests get, in order.</summary>
    public ScriptedAdService Then(params VantorVideoStatus[] statuses)
    {
        foreach (var s in statuses) script.Enqueue(s);
        return this;
    }

    public void ShowRewardVideo(Action<VantorVideoStatus> result, VantorVideoPlace place)
    {
        RewardRequests.Add(place);
        Deliver(result, script.Count > 0 ? script.Dequeue() : NextStatus, place.RewardPlace);
    }

    public bool IsRewardVideoReady(string place) => Ready;

    public void ShowInterstitial(string place, Action<VantorVideoStatus>? result)
    {
        InterstitialRequests.Add(place);
        Deliver(result, InterstitialStatus, place);
    }

    public void ShowBanner() => BannerShown = true;
    public void HideBanner() => BannerShown = false;

    /// <summary>Delivers the held results, oldest first.</summary>
    public void Release()
    {
        while (held.TryDequeue(out var h)) AdManager.Report(GameHost.Current.Log, h.Result, h.Status, h.Place);
    }

    private void Deliver(Action<VantorVideoStatus>? result, VantorVideoStatus status, string place)
    {
        if (Hold) held.Enqueue((result, status, place));
        else AdManager.Report(GameHost.Current.Log, result, status, place);
    }
}
