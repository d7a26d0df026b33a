/*
 * Tests the static AdManager calls against the ad service registered on the current host. The
 * first two tests use the service a TestHost starts with, which answers inside the call; the third
 * replaces it with a ScriptedAdService that can queue, hold and record. The last is a plain table
 * from status to failure term.
 */
using Pudo.Game.Services;
using Pudo.Tests.Support;

namespace Pudo.Tests.Services;

public class AdServiceTests
{
    [Fact]
    public void The_desktop_grants_every_rewarded_request_at_once_and_fails_interstitials()
    {
        using var t = new TestHost();
        var got = new List<VantorVideoStatus>();
        AdManager.ShowRewardVideo(AdManager.AdTypeContine, got.Add);
        Assert.Equal(new[] { VantorVideoStatus.SUCCESS }, got);     // before the call returns
        Assert.True(AdManager.IsRewardVideoReady(AdManager.AdTypeCoin));

        // Starting from null shows that the callback really ran, since a lost callback would leave
        // null and not FAIL.
        VantorVideoStatus? inter = null;
        AdManager.ShowInterstitial("result", s => inter = s);
        Assert.Equal(VantorVideoStatus.FAIL, inter);
        AdManager.ShowInterstitial("result");                         // no callback: fine
        AdManager.ShowBanner();
        AdManager.HideBanner();
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_game_goes_on()
    {
        using var t = new TestHost();
        // The exception has to be caught inside ShowRewardVideo; if it came out, the test would
        // stop here.
        AdManager.ShowRewardVideo("getgift1", _ => throw new InvalidOperationException("grant broke"));
        Assert.Equal(1, t.Host.Log.Errors);
        Assert.Contains(t.Host.Log.Recent, l => l.Text.Contains("grant broke") && l.Text.Contains("getgift1"));
    }

    [Fact]
    public void The_double_scripts_any_status_and_records_the_placement()
    {
        using var t = new TestHost();
        // Statuses queued by Then are used up first, and NextStatus answers once the queue is
        // empty. Three requests therefore get NONET, NOREADY and then CANCEL.
        var ads = new ScriptedAdService { NextStatus = VantorVideoStatus.CANCEL }
            .Then(VantorVideoStatus.NONET, VantorVideoStatus.NOREADY);
        t.Host.SetService<IAdService>(ads);
        var got = new List<VantorVideoStatus>();
        for (int i = 0; i < 3; i++) AdManager.ShowRewardVideo(string.Format(AdManager.AdTypeSkin, "Halloween"), got.Add);
        Assert.Equal(new[] { VantorVideoStatus.NONET, VantorVideoStatus.NOREADY, VantorVideoStatus.CANCEL }, got);
        // The formatted placement name must fill all three parts of the recorded place.
        Assert.All(ads.RewardRequests, p => Assert.Equal(new VantorVideoPlace("activityHalloween_skin", "activityHalloween_skin", "activityHalloween_skin"), p));

        // While Hold is set the answer is kept back, so the count stays at 3 until Release
        // delivers the SUCCESS.
        ads.Hold = true;
        ads.NextStatus = VantorVideoStatus.SUCCESS;
        AdManager.ShowRewardVideo("egg_get", got.Add);
        Assert.Equal(3, got.Count);
        ads.Release();
        Assert.Equal(VantorVideoStatus.SUCCESS, got[^1]);
    }

    [Theory]
    [InlineData(VantorVideoStatus.NONET, "AD/NONET")]
    [InlineData(VantorVideoStatus.NOREADY, "AD/NOREADY")]
    [InlineData(VantorVideoStatus.FAIL, "AD/BREAK")]
    [InlineData(VantorVideoStatus.CANCEL, "AD/BREAK")]
    [InlineData(VantorVideoStatus.SUCCESS, null)]
    [InlineData(VantorVideoStatus.SHOW, null)]
    [InlineData(VantorVideoStatus.CLOSE, null)]
    public void Failure_terms(VantorVideoStatus status, string? term) => Assert.Equal(term, AdManager.FailureTerm(status));
}
