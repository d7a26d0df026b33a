using Pudo.Engine;

namespace Pudo.Game.Services;

/// <summary>
/// The game's side of the ad service: placement names and the requests. Callers grant only on
/// <see cref="VantorVideoStatus.SUCCESS"/> (adding 1 to the record's ad count); for the
/// failures they show the publisher's notice with the translation of <see cref="FailureTerm"/>.
/// </summary>
public static class AdManager
{
    public const string AdTypeCoin = "getcoins";
    public const string AdTypeAvatar = "getgift1";
    public const string AdTypeContine = "revive";
    public const string AdTypeGetGift = "getgift2";
    public const string AdTypeGetGiftLater = "getgift3";
    public const string AdPudoVideo = "pudo_video";
    public const string AdTypeGetGiftByLock = "getgiftByLock";
    public const string AdProp1_1 = "Prop1_1";
    public const string AdProp2_1 = "Prop2_1";
    /// <summary>Formatted with the skin activity's type name.</summary>
    public const string AdTypeSkin = "activity{0}_skin";
    public const string revive_challenge = "revive_challenge";
    public const string Gravity_Unlock = "Gravity_Unlock";
    public const string Gravity_revive = "Gravity_revive";
    public const string egg_fast = "egg_fast";
    public const string egg_get = "egg_get";
    public const string egg_Gravity = "egg_Gravity";
    public const string pet_activity = "pet_activity";

    /// <summary>The run's ad service: the desktop stand-in unless a test set another.</summary>
    public static IAdService Service
    {
        get
        {
            var host = GameHost.Current;
            var s = host.GetService<IAdService>();
            if (s != null) return s;
            s = new StandInAdService(host.Log);
            host.SetService(s);
            return s;
        }
    }

    /// <summary>Asks for a rewarded video at <paramref name="place"/> (the same name as click, show and reward place).</summary>
    public static void ShowRewardVideo(string place, Action<VantorVideoStatus> result)
        => Service.ShowRewardVideo(result, new VantorVideoPlace(place ?? ""));

    public static bool IsRewardVideoReady(string place) => Service.IsRewardVideoReady(place ?? "");

    public static void ShowInterstitial(string place, Action<VantorVideoStatus>? result = null) => Service.ShowInterstitial(place ?? "", result);

    public static void ShowBanner() => Service.ShowBanner();
    public static void HideBanner() => Service.HideBanner();

    /// <summary>The localised term the player is shown for a failed video; null when nothing is shown.</summary>
    public static string? FailureTerm(VantorVideoStatus status) => status switch
    {
        VantorVideoStatus.NONET => "AD/NONET",
        VantorVideoStatus.NOREADY => "AD/NOREADY",
        VantorVideoStatus.FAIL or VantorVideoStatus.CANCEL => "AD/BREAK",
        _ => null,
    };

    /// <summary>Hands a result to its callback; a callback that throws is logged, not passed on to the service.</summary>
    internal static void Report(Log log, Action<VantorVideoStatus>? result, VantorVideoStatus status, string place)
    {
        if (result == null) return;
        try { result(status); }
        catch (Exception ex) { log.Exception(ex, "ad result at \"" + place + "\""); }
    }
}
