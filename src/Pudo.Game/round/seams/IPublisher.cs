using Pudo.Game.Data;

namespace Pudo.Game.Round;

/// <summary>The publisher services a round uses: the video-ready query, the interstitial, the banner, the launch count.</summary>
public interface IPublisher
{
    bool IsRewardedVideoReady { get; }
    /// <summary>Requests the interstitial; <c>done</c> runs when it reports back, whatever it says.</summary>
    void RequestInterstitial(string placement, string place, Action done);
    void ShowBanner();
    void HideBanner();
    /// <summary>Launches of the app counted by the publisher's library.</summary>
    int LaunchCount { get; }
}

/// <summary>The desktop's stand-in: videos are ready, the interstitial fails at once, there is no banner.</summary>
public sealed class DesktopPublisher : IPublisher
{
    public const string LaunchCountKey = "Vantor_LAUNCH_COUNT";
    public static readonly DesktopPublisher Instance = new();

    public bool IsRewardedVideoReady => true;
    public void RequestInterstitial(string placement, string place, Action done) => done();
    public void ShowBanner() { }
    public void HideBanner() { }
    public int LaunchCount => EncryptedPrefs.GetInt(LaunchCountKey, 0);
}

public static class Publisher
{
    public static IPublisher Service => RoundSeam.Get<IPublisher>(DesktopPublisher.Instance);
    public static int LaunchCount => Service.LaunchCount;
}
