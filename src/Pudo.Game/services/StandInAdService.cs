using Pudo.Engine;

namespace Pudo.Game.Services;

/// <summary>
/// The desktop's ad service: it shows no advertisement. A rewarded request is granted at once
/// (success, without a video), a video is always ready, an interstitial reports failure at once
/// (its callers go on whatever the status) and banners do nothing.
/// </summary>
public sealed class StandInAdService : IAdService
{
    private readonly Log log;

    public StandInAdService(Log log) { this.log = log; }

    public void ShowRewardVideo(Action<VantorVideoStatus> result, VantorVideoPlace place)
    {
        ArgumentNullException.ThrowIfNull(place);
        log.Debug("Rewarded video at \"" + place.RewardPlace + "\": granted.");
        AdManager.Report(log, result, VantorVideoStatus.SUCCESS, place.RewardPlace);
    }

    public bool IsRewardVideoReady(string place) => true;

    public void ShowInterstitial(string place, Action<VantorVideoStatus>? result)
        => AdManager.Report(log, result, VantorVideoStatus.FAIL, place);

    public void ShowBanner() { }
    public void HideBanner() { }
}
