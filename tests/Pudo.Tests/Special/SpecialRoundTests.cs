/*
 * Plays whole rounds on the headless host through SpecialRoundFixture, whose spawn steps decide
 * which blocks arrive. A test calls StartRound, lands on blocks or waits for the hit, and then
 * follows the game frame by frame to the offer, the continue or the return to the title page. The
 * first class covers faded ghosts, the avatar offer after a miss and the choice of the block held
 * back. The second covers objects that end the round when touched.
 */
using Pudo.Engine;
using Pudo.Game;
using Pudo.Game.App;
using Pudo.Game.Data;
using Pudo.Game.Lang;
using Pudo.Game.Round;
using Pudo.Game.Services;

namespace Pudo.Tests.Special;

public class SpecialRoundTests
{
    /// <summary>
    /// Zero delay and duration make the first ghost vanish at once, while the long delay of the
    /// second keeps it hidden until after the landing.
    /// </summary>
    public static TheoryData<PudoType, float, float> FadedGhosts => new()
    {
        // kind, delay, duration: each is invisible when she comes down on it
        { PudoType.DisappearGhost, 0f, 0f },
        { PudoType.AppearGhost, 30f, 1f },
    };

    [Theory]
    [MemberData(nameof(FadedGhosts))]
    public void Landing_on_a_faded_ghost_shows_it_whole_with_its_stop_face(PudoType kind, float delay, float duration)
    {
        using var f = new SpecialRoundFixture(new Step(kind, delay, duration), new Step(PudoType.Default));
        f.StartRound();
        var ghost = Assert.IsAssignableFrom<Ghost>(f.FirstSpawned());
        // The fade needs a few frames to reach its invisible colour before the alpha of each part
        // is compared.
        f.T.Frames(5);
        Assert.False(ghost.IsSeen);
        Assert.All(ghost.fade.Parts, p => Assert.Equal(GhostFade.InvisibleColor.a, p.Renderer.Color.a, 3));

        // LandNext returns the block that headed the queue at the jump, so this proves she came
        // down on the ghost and not on the plain block after it.
        Assert.Same(ghost, f.LandNext());
        Assert.True(ghost.IsSeen);
        Assert.All(ghost.fade.Parts, p => Assert.Equal(p.Color, p.Renderer.Color));
        Assert.Same(ghost.stopFaceSprite, ghost.faceSpriteRenderer!.Sprite);
        // No fade may be left waiting, or it could hide the ghost again after the landing showed
        // it.
        Assert.False(ghost.fade.IsPending);
    }

    public static TheoryData<string, string?, bool> Answers => new()
    {
        // answer to the avatar offer, the notice it shows, whether the avatar is won
        { "no", null, false },
        { "FAIL", "AD/BREAK", false },
        { "SUCCESS", null, true },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Two_avatar_blocks_give_one_offer_over_the_frozen_round_and_only_a_watched_video_grants(string answer, string? term, bool won)
    {
        using var f = new SpecialRoundFixture(new Step(PudoType.Avatar), new Step(PudoType.Avatar), new Step(PudoType.Default));
        f.StartRound();
        f.LandNext();
        f.LandNext();
        Assert.Equal(PudoType.Avatar, f.Game!.succeededSpecialPudoType);
        int ads = f.Data.adCount;

        f.WaitForHit();
        f.RunUntil(() => f.Dialog() != null, 600, "the avatar offer");
        // Frames go on running while the time scale is 0, so the offer has to stay up and keep the
        // round frozen for all thirty of them.
        f.T.Frames(30);
        Assert.Equal(0f, f.Host.Time.TimeScale);
        var dialog = f.Dialog()!;
        var offered = dialog.avatarData!;
        Assert.False(f.Data.HasAvatar(offered));

        if (answer == "no") dialog.OnNo();
        else
        {
            f.Ads.Then(Enum.Parse<VantorVideoStatus>(answer));
            dialog.OnYes();
        }
        if (term != null)
        {
            Assert.Equal(LocalizePackage.Term(term), f.Notices.Shown.Single());
            Assert.Equal(0f, f.Host.Time.TimeScale);
            Assert.True(f.Notices.CloseNext());
        }
        // The main scene comes back with a new GameManager, so the old one is remembered and the
        // wait ends only on a different instance in Waiting. Between the scenes there may be none,
        // hence the null check.
        var first = f.Game;
        f.RunUntil(() => f.Game != null && f.Game != first && f.Game.state == GameState.Waiting, 1500, "the main scene to come back");

        // Passes only if this name is in the list exactly once; other scenes may be there too. Two
        // landed avatar blocks must not bring two offers.
        Assert.Single(f.Loaded, nameof(GameScenes.AdRewardAvatarDialog));
        Assert.Equal(won, f.Data.HasAvatar(offered));
        Assert.Equal(ads + (won ? 1 : 0), f.Data.adCount);
        Assert.Equal(0, f.Host.Log.Errors);
    }

    [Fact]
    public void A_continue_keeps_the_avatar_offer_for_the_next_miss()
    {
        using var f = new SpecialRoundFixture(new Step(PudoType.Avatar), new Step(PudoType.Default));
        var offer = new TakeFirstContinue();
        f.Host.SetService<IContinueOffer>(offer);
        f.StartRound();
        f.LandNext();
        // Enough points for the continue offer.
        f.Game!.scoreManager!.score = StaticOnlineParams.ads_rv_limit_points.GetInt();

        f.WaitForHit();
        // Leaving the Result state shows that the round was really taken up again, not just that
        // the continue was asked for.
        f.RunUntil(() => offer.Asked == 1 && f.Game!.state != GameState.Result, 600, "the continue");
        Assert.Equal(PudoType.Avatar, f.Game!.succeededSpecialPudoType);
        Assert.DoesNotContain(nameof(GameScenes.AdRewardAvatarDialog), f.Loaded);

        f.WaitForHit();
        f.RunUntil(() => f.Dialog() != null, 600, "the avatar offer after the second miss");
        // The count is still 1, so the second miss went to the avatar offer without asking for
        // another continue.
        Assert.Equal(1, offer.Asked);
    }

    public static TheoryData<bool, PudoType> VideoAvatarsOwned => new()
    {
        { false, PudoType.Avatar },
        { true, PudoType.Default },
    };

    [Theory]
    [MemberData(nameof(VideoAvatarsOwned))]
    public void The_round_holds_back_an_avatar_block_only_while_a_video_avatar_is_left_and_never_a_pet_egg_without_pets(bool allOwned, PudoType waiting)
    {
        using var f = new SpecialRoundFixture(new Step(PudoType.Default));
        f.Data.playCount = 3;
        if (allOwned)
            foreach (var a in SpreadsheetDataManager.Instance.GetBaseDataList<AvatarData>(Const.AvatarDataSheet))
                if (a.acquisitionCondition == (int)AcquisitionCondition.AdRewardPudo) f.Data.AddAvatar(a);
        Assert.Equal(allOwned, SpecialPudoOffer.DrawAvatar() == null);

        // Many rounds' draws: an egg would need a pet to offer.
        for (int i = 0; i < 20; i++)
        {
            // Reset before each draw, so that a kind left over from the previous pass cannot be
            // mistaken for a fresh result.
            f.Pudos.waitingPudoType = PudoType.Default;
            f.Pudos.Initialize();
            Assert.Equal(waiting, f.Pudos.waitingPudoType);
        }
    }

    /// <summary>Takes the first continue offered (the video plays and succeeds), declines the rest.</summary>
    private sealed class TakeFirstContinue : IContinueOffer
    {
        public int Asked { get; private set; }

        /// <summary>
        /// Answers at once, so the chosen callback has already run when ShowDialog returns.
        /// </summary>
        public void ShowDialog(Action yes, Action no)
        {
            Asked++;
            if (Asked == 1) yes();
            else no();
        }
    }
}

public class HazardHitTests
{
    public static TheoryData<PudoType, float> Hazards => new()
    {
        // kind, seconds before it reaches her that she jumps (none: she stands)
        { PudoType.FailObject, -1f },
        { PudoType.OverFailObject, 0.45f },
        { PudoType.OverAppearFailGhost, 0.45f },
    };

    [Theory]
    [MemberData(nameof(Hazards))]
    public void Touching_a_hazard_ends_the_round_and_the_hazard_stops_where_it_is_fully_seen(PudoType kind, float jumpBefore)
    {
        using var f = new SpecialRoundFixture(new Step(kind, FValue1: 0f, FValue2: 0f), new Step(PudoType.Default, Interval: 5f));
        f.StartRound();
        var hazard = Assert.IsAssignableFrom<FailObject>(f.FirstSpawned());
        if (jumpBefore >= 0)
        {
            // Time to arrival is distance over speed. For a jumpBefore of 0.45 the press comes at
            // 0.75 seconds or less, which at a speed of 4 is 3 units from the centre line. A
            // negative value skips the jump, and the hazard walks into her.
            f.RunUntil(() => MathF.Abs(hazard.Transform.Position.X) / MathF.Abs(hazard.velocity.X) <= jumpBefore + 0.3f, 600, "the hazard to come near");
            f.Host.Input.InjectPress(new System.Numerics.Vector2(270, 600));
        }
        f.WaitForHit();
        // It was the hazard that hit her: it stands right by her.
        Assert.True(MathF.Abs(hazard.Transform.Position.X) < 2f);
        Assert.False(hazard.isMoving);
        Assert.True(hazard.IsSeen);
        // The flag alone would not show that the hazard rests, so its position is compared again
        // after thirty more frames.
        float x = hazard.Transform.Position.X;
        f.T.Frames(30);
        Assert.Equal(x, hazard.Transform.Position.X, 3);
        Assert.Equal(0, f.Host.Log.Errors);
    }
}
