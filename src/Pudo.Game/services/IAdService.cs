namespace Pudo.Game.Services;

/// <summary>
/// The publisher's ad service. Each rewarded request gets exactly one result on the main
/// thread; interstitials report back too, whatever happened; banners report nothing.
/// </summary>
public interface IAdService
{
    void ShowRewardVideo(Action<VantorVideoStatus> result, VantorVideoPlace place);
    bool IsRewardVideoReady(string place);
    void ShowInterstitial(string place, Action<VantorVideoStatus>? result);
    void ShowBanner();
    void HideBanner();
}
