/*
 * Drives the special offers through OfferFixture, without playing a round. Each test passes a
 * block kind to Check, answers the dialog if one opens, settles, and then reads the saved data and
 * the counts of freezes and restores. The ad outcome has to be scripted before OnYes, and the
 * notice of a failed video closed before settling, or the round would not get its restore. Kinds
 * with nothing to offer must still restore the round, or it would hang.
 */
using Pudo.Game;
using Pudo.Game.App;
using Pudo.Game.Data;
using Pudo.Game.Lang;
using Pudo.Game.Round;
using Pudo.Game.Services;

namespace Pudo.Tests.Special;

public class SpecialOfferTests
{
    /// <summary>
    /// The second value is the term of the notice that the outcome must show. Null stands for no
    /// notice, and the test also takes it as the sign that the avatar is granted.
    /// </summary>
    public static TheoryData<VantorVideoStatus, string?> VideoOutcomes => new()
    {
        { VantorVideoStatus.SUCCESS, null },
        { VantorVideoStatus.FAIL, "AD/BREAK" },
        { VantorVideoStatus.CANCEL, "AD/BREAK" },
        { VantorVideoStatus.NONET, "AD/NONET" },
        { VantorVideoStatus.NOREADY, "AD/NOREADY" },
    };

    [Theory]
    [MemberData(nameof(VideoOutcomes))]
    public void The_avatar_video_grants_only_on_success_and_the_round_resumes_when_the_dialog_has_gone(VantorVideoStatus status, string? term)
    {
        using var f = new OfferFixture();
        f.Ads.Then(status);
        // Read before the offer, so that the later check measures only what this video added: one
        // on success, nothing otherwise.
        int ads = f.Data.adCount;

        f.Check(PudoType.Avatar);
        Assert.Equal(1, f.Freezes);
        Assert.True(f.Open(GameScenes.AdRewardAvatarDialog));
        var dialog = f.Dialog<AdRewardAvatarDialogManager>()!;
        var offered = dialog.avatarData!;
        Assert.Equal(AcquisitionCondition.AdRewardPudo, (AcquisitionCondition)offered.acquisitionCondition);

        dialog.OnYes();
        Assert.Equal(AdManager.AdTypeAvatar, f.Ads.RewardRequests.Single().RewardPlace);
        if (term != null)
        {
            Assert.Equal(LocalizePackage.Term(term), f.Notices.Shown.Single());
            // The notice holds the round back: the restore may come only after it is closed and
            // the dialog has gone.
            Assert.Equal(0, f.Restores);
            Assert.True(f.Notices.CloseNext());
        }
        f.Settle();

        bool granted = term == null;
        Assert.Equal(granted, f.Data.HasAvatar(offered));
        Assert.Equal(ads + (granted ? 1 : 0), f.Data.adCount);
        // A granted video uses up the avatar reward, while a failed one leaves it available for
        // another try.
        Assert.Equal(!granted, f.Data.CheckAdReward(AdRewardType.Avatar));
        Assert.False(f.Open(GameScenes.AdRewardAvatarDialog));
        Assert.Equal(1, f.Restores);
        Assert.False(DialogManager.isShowing);
        Assert.True(BackButtonManager.Instance!.isEnable);
        Assert.True(f.T.Host.Log.Errors == 0, string.Join("\n", f.T.Host.Log.Recent.Select(l => l.ToString())));
    }

    [Fact]
    public void Each_refusal_in_a_run_pushes_the_next_avatar_block_ten_rounds_further()
    {
        using var f = new OfferFixture();
        // The count is set once and no round is played, so the growth of the gate comes from the
        // refusals alone: 7 + 10, 7 + 20, 7 + 30.
        f.Data.playCount = 7;
        var gates = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            f.Check(PudoType.Avatar);
            f.Dialog<AdRewardAvatarDialogManager>()!.OnNo();
            f.Settle();
            gates.Add(LocalCacheManager.Load(Const.AdRewardAvatarPlayCountCacheTag, 0));
        }
        Assert.Equal(new[] { 17, 27, 37 }, gates);
        Assert.Equal(3, f.Restores);
        Assert.Empty(f.Ads.RewardRequests);
    }

    [Fact]
    public void With_every_video_avatar_owned_nothing_is_offered_and_the_round_goes_on()
    {
        using var f = new OfferFixture();
        f.Data.AddAvatar(f.Item(OfferFixture.OfferA));
        f.Data.AddAvatar(f.Item(OfferFixture.OfferB));
        Assert.Null(SpecialPudoOffer.DrawAvatar());

        f.Check(PudoType.Avatar);
        // Nothing was frozen, yet the restore still comes exactly once, because it is what lets
        // the round go on.
        Assert.Equal((0, 1), (f.Freezes, f.Restores));
        Assert.False(f.Open(GameScenes.AdRewardAvatarDialog));
        Assert.False(DialogManager.isShowing);
    }

    [Fact]
    public void Video_avatars_without_weights_are_still_offered_evenly()
    {
        using var f = new OfferFixture(offerWeight: 0f);
        // The set drops repeats, so the check is that both ids turn up. With even chances, forty
        // draws would miss one of them about twice in 10^12 runs.
        var drawn = Enumerable.Range(0, 40).Select(_ => SpecialPudoOffer.DrawAvatar()!.id).ToHashSet();
        Assert.Equal(new[] { OfferFixture.OfferA, OfferFixture.OfferB }, drawn.Order());
    }

    [Theory]
    [InlineData(PudoType.Default)]
    [InlineData(PudoType.Rocket)]
    [InlineData(PudoType.PetEgg)] // no pets yet: no egg to offer
    public void Other_kinds_only_let_the_round_run_on(PudoType type)
    {
        using var f = new OfferFixture();
        f.Check(type);
        Assert.Equal((0, 1), (f.Freezes, f.Restores));
        Assert.False(f.Open(GameScenes.AdRewardPetDialog));
        Assert.False(DialogManager.isShowing);
    }

    [Theory]
    [InlineData(VantorVideoStatus.SUCCESS, true)]
    [InlineData(VantorVideoStatus.FAIL, false)]
    public void A_won_egg_starts_hatching_and_joins_the_eggs(VantorVideoStatus status, bool won)
    {
        using var f = new OfferFixture();
        var pets = new ScriptedPetEggs { Offer = f.Item(OfferFixture.PetId) };
        f.T.Host.SetService<IPetEggOffers>(pets);
        f.Ads.Then(status);

        f.Check(PudoType.PetEgg);
        Assert.Equal(1, f.Freezes);
        f.Dialog<AdRewardPetDialogManager>()!.OnYes();
        // The result is not asserted, since this line runs for both outcomes and a won egg may
        // leave no notice to close.
        f.Notices.CloseNext();
        f.Settle();

        Assert.Equal(won, f.Data.HasEggsAvatar(OfferFixture.PetId));
        Assert.Equal(won ? new[] { OfferFixture.PetId } : Array.Empty<int>(), pets.Egging);
        Assert.Equal(AdManager.egg_get, f.Ads.RewardRequests.Single().RewardPlace);
        Assert.Equal(1, f.Restores);
        Assert.False(f.Open(GameScenes.AdRewardPetDialog));
    }
}
