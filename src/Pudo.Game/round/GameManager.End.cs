/*
 * Carries a round from the hit to a fresh main scene. CheckEnd offers a continue video or goes
 * straight to the special-block offer, and a successful video puts the round back into play.
 * EnterResult starts the closing sequence: a delay, the camera's zoom, an interstitial, a second
 * wait, then newPush, TransitionToMain and LoadMain. The steps are chained by callbacks, so a step
 * that does not call the next one leaves the round where it is. resultHandle holds the delayed
 * step of that sequence started last.
 */
using Pudo.Engine;
using Pudo.Game.App;
using Pudo.Game.Autoplay;
using Pudo.Game.Data;
using Pudo.Game.Lang;
using Pudo.Game.Services;
using Pudo.Game.Util;

namespace Pudo.Game.Round;

public sealed partial class GameManager
{
    /// <summary>One-shot flags (plain store) of the attribution events sent once ever.</summary>
    public const string FirstMainPageSentKey = "Attribution_FirstMainPage";
    public const string FirstRoundEndSentKey = "Attribution_FirstRoundEnd";
    public const string LevelRoundSentKey = "Attribution_LevelRound";
    public const string SetMissionUnlockEventKey = "SetMissionUnlockEvent";
    public const string InterstitialPlacement = "KelvaroIV1";
    public const string InterstitialPlace = "ClassicFail";

    /// <summary>The hit clip reached its event: offer a continue when one is allowed, else go on to the special-block offer.</summary>
    public void CheckEnd()
    {
        // Counted before the test and whether or not an offer follows. With a limit of 1, the
        // first miss compares 1 >= 1 and can offer a continue; the second compares 1 >= 2 and
        // cannot.
        continue_time += 1;
        if (StaticOnlineParams.ads_rv_revive_times.GetInt() >= continue_time
            && Score >= StaticOnlineParams.ads_rv_limit_points.GetInt()
            && AdManager.IsRewardVideoReady(AdManager.AdTypeContine))
        {
            // Time stands still while the offer is up; OnContinueVideo resets it once the video
            // succeeds.
            TimeManager.Instance.Stop();
            VantorAnalyticsManager.DesignEvent(VantorLogType.PublisherLog, AnalyticsVocabulary.First.Ad, AdManager.AdTypeContine, AnalyticsVocabulary.Third.Impression);
            VantorAnalyticsManager.App_Fun_Show(AnalyticsVocabulary.Function.VideoButton(AdManager.AdTypeContine), AnalyticsVocabulary.Function.Reward);
            RoundSeams.ContinueOffer.ShowDialog(PlayContinueVideo, CheckSpecialPudo);
            return;
        }
        CheckSpecialPudo();
    }

    private void PlayContinueVideo() => AdManager.ShowRewardVideo(AdManager.AdTypeContine, OnContinueVideo);

    /// <summary>
    /// Only SUCCESS revives the round. A failure that has a term shows its notice first and passes
    /// CheckSpecialPudo along as the follow-up, so the player still gets to the special-block
    /// offer.
    /// </summary>
    private void OnContinueVideo(VantorVideoStatus status)
    {
        if (status == VantorVideoStatus.SUCCESS)
        {
            TimeManager.Instance.Reset();
            GameDataManager.GameData.adCount += 1;
            int classic = PlainPrefs.GetInt(AnalyticsVocabulary.Operation.ClassicPlayTime, 0);
            VantorAnalyticsManager.App_Operation(AnalyticsVocabulary.Operation.PlayClassic, "", AnalyticsVocabulary.Operation.Revive, "", classic);
            if (PlainPrefs.GetInt(RandomGiftPushActiveKey, 0) == 1)
            {
                int push = PlainPrefs.GetInt(AnalyticsVocabulary.Operation.PushClassicPlayTime, 0) + 1;
                PlainPrefs.SetInt(AnalyticsVocabulary.Operation.PushClassicPlayTime, push);
                VantorAnalyticsManager.App_Operation(AnalyticsVocabulary.Operation.PlayClassic, AnalyticsVocabulary.Operation.FromPush1, AnalyticsVocabulary.Operation.Revive, "", push);
            }
            RoundRecorder.Current.ContinueTaken();
            ChangeState(GameState.Continue);
            // A landed avatar or pet egg stays owed after the revival. Another kind, a rocket for
            // instance, falls back to Default, so the next CheckSpecialPudo does not offer it
            // again on the strength of the earlier landing.
            if (succeededSpecialPudoType is not (PudoType.Avatar or PudoType.PetEgg)) succeededSpecialPudoType = PudoType.Default;
            AnalyticsManager.ShowAd(AdManager.AdTypeContine);
            RoundSound.SE(RoundSound.ContinueSound);
            return;
        }
        var term = AdManager.FailureTerm(status);
        if (term == null) return;
        VantorNotice.Show(LocalizePackage.Term(term), CheckSpecialPudo);
    }

    /// <summary>After a miss with no continue: the reward of a special block landed this round, if any.</summary>
    public void CheckSpecialPudo() => RoundSeams.SpecialBlockOffer.Offer(succeededSpecialPudoType);

    /// <summary>
    /// Works out the camera's targets on entry, from the stack as it stands, and schedules the
    /// rest. The round's update action is emptied at once, without waiting for the delay.
    /// </summary>
    private void EnterResult()
    {
        Items.Service.CloseDouble();
        if (cameraPivot == null || pudoManager == null) return;
        var pivot = cameraPivot;
        float from = pivot.size;
        float total = pudoManager.TotalPudoSize;
        float height = MathF.Max(total * resultCameraPositionMagnification, 2.5f);
        // CameraPivot multiplies size by sizeMagnification each frame, so dividing here cancels it
        // and the view ends at the same half height on differently shaped windows. For a low stack
        // at magnification 1.25, 20 / 1.25 = 16, which is shown as 16 * 1.25 = 20.
        float to = MathF.Max(total * resultCameraSizeMagnification, 20f) / pivot.sizeMagnification;
        float levels = PudoSize * 13;
        resultHandle = this.CallWaitForSeconds(resultCameraDelayTime, () =>
        {
            RoundSeams.GameOverPanel.Init();
            roundView?.ShowResult(Score, GameDataManager.GameData.highScore);
            // Replaces the delay that has just fired, so the handle now refers to the zoom. The
            // interstitial waits for the zoom to finish; the rig's climb below has its own handle
            // and the same duration.
            resultHandle = this.CallLerp(resultCameraMoveTime,
                t => pivot.size = from + (to - from) * Easing.EaseInOutSinusoidal(Math.Clamp(t, 0f, 1f)),
                () => AdManager.ShowInterstitial(InterstitialPlace, OnInterstitialDone));
            pivot.Move(height, resultCameraMoveTime);
            // MoveBackground takes a local height, not an offset. An empty stack sends the picture
            // to 7.5, one at half of levels to 3.75; from levels upwards it stays where it is.
            if (total < levels) pivot.MoveBackground((1 - total / levels) * 7.5f, resultCameraMoveTime);
        });
        updateAction = EmptyAction.Instance;
        Activities.Service.AddPlayCount(1);
    }

    /// <summary>
    /// The status is ignored, so the round closes in the same way whether the interstitial was
    /// shown or failed.
    /// </summary>
    private void OnInterstitialDone(VantorVideoStatus status)
    {
        _ = status;
        playing = false;
        VantorAnalyticsManager.LogAttribution(AttributionRole.RoundEnd);
        VantorAnalyticsManager.DesignEvent(VantorLogType.GameAndPublisher, AnalyticsVocabulary.First.Stage, AnalyticsVocabulary.Second.Game, AnalyticsVocabulary.Third.Finish);
        int classic = PlainPrefs.GetInt(AnalyticsVocabulary.Operation.ClassicPlayTime, 0);
        VantorAnalyticsManager.App_Operation(AnalyticsVocabulary.Operation.PlayClassic, "", AnalyticsVocabulary.Operation.Fail, "", classic);
        SendOnce(FirstRoundEndSentKey, AttributionRole.FirstRoundEnd);
        if (classic >= StaticOnlineParams.LevelRound.GetInt()) SendOnce(LevelRoundSentKey, AttributionRole.LevelRound);
        VantorAnalyticsManager.DesignEvent(VantorLogType.PublisherOnly, AnalyticsVocabulary.First.Stage, AnalyticsVocabulary.Second.Game,
            AnalyticsVocabulary.Third.Level(pudoManager != null ? pudoManager.LandedPudoCount : 0));
        resultHandle = this.CallWaitForSeconds(resultCameraWaitTime, newPush);
    }

    /// <summary>
    /// The flag is stored under the key after the event is logged, and a nonzero value blocks later
    /// sends. Changing a key's text would therefore send its event once more to players who already
    /// have the flag.
    /// </summary>
    private static void SendOnce(string key, AttributionRole role)
    {
        if (PlainPrefs.GetInt(key, 0) != 0) return;
        VantorAnalyticsManager.LogAttribution(role);
        PlainPrefs.SetInt(key, 1);
    }

    /// <summary>The round is over: the notification gift when it is due, then the books.</summary>
    public void newPush()
    {
        // Runs before TransitionToMain writes a new best. A score of 35 over an old best of 12
        // does not pass here yet; the next round's end sees 35.
        if (GameDataManager.GameData.highScore >= 30 && PlainPrefs.GetInt(SetMissionUnlockEventKey, 0) == 0)
        {
            VantorAnalyticsManager.App_Operation(AnalyticsVocabulary.Operation.Challenge, "", AnalyticsVocabulary.Operation.Unlock, "", "");
            PlainPrefs.SetInt(SetMissionUnlockEventKey, 1);
        }
        if (PlainPrefs.GetInt(RandomGiftPushActiveKey, 0) == 1 && Score >= 50) RoundSeams.NotificationGift.Offer(TransitionToMain);
        else TransitionToMain();
    }

    /// <summary>The round's books (play count, best and total score, random looks), then back to a fresh main scene.</summary>
    public void TransitionToMain()
    {
        var data = GameDataManager.GameData;
        int score = Score;
        data.playCount += 1;
        pudoManager?.AddIemFrontX();
        Items.Service.AdditemOutNewPlayCount();
        pudoManager?.GameOverCheckItem();
        AdManager.ShowBanner();
        // A tie is not a new best. The analytics call needs the old best, so it must come before
        // the assignment.
        if (score > data.highScore)
        {
            AnalyticsManager.UpdateHighScore(data.highScore, score, data.dailyLoginCount, data.adCount);
            data.highScore = score;
        }
        data.totalScore += score;
        Activities.Service.AddTotalScore(score);
        if (data.isRandomAvatar) data.avatarId = RandomOther(data, AvatarCategory.Avatar, data.avatarId);
        if (data.isRandomBackground) data.backgroundId = RandomOther(data, AvatarCategory.Background, data.backgroundId);
        // Newly drawn looks are painted while this scene fades out, so the next one only places them.
        if (data.isRandomAvatar || data.isRandomBackground) Looks.LookRegistry.PaintWornSoon(Host);
        RoundRecorder.Current.Counted(score, pudoManager != null ? pudoManager.LandedPudoCount : 0);

        // At most one of the panels below opens, and each receives LoadMain to call when it is
        // done. The returns keep the scene from being loaded underneath an open panel.
        if (CheckSlowDownOver())
        {
            RoundSeams.SlowDownView.ShowPanel2(LoadMain);
            return;
        }
        if (UseSlowDown == 0 && NeedPopSlowDown())
        {
            RoundSeams.SlowDownView.ShowPanel1(LoadMain);
            return;
        }
        if (!RoundSeams.EarnedItemOffers.CheckGetAvatar(true)) LoadMain();
    }

    /// <summary>An owned item of the category other than <paramref name="current"/>, drawn uniformly; the current one when there is no other.</summary>
    public static int RandomOther(GameData data, AvatarCategory category, int current)
    {
        // With 1, 2 and 3 owned and 2 worn, the draw is between 1 and 3. Leaving out the worn id
        // guarantees a change whenever another item is owned.
        var others = new List<int>();
        foreach (var a in Catalogue.All)
            if (a.category == (int)category && a.id != current && data.HasAvatar(a)) others.Add(a.id);
        if (others.Count == 0) return current;
        var random = GameHost.Current.Random.Fork();
        return others[random.Next(others.Count)];
    }

    /// <summary>A fresh main scene: this one ends and starts over at the title page.</summary>
    public void LoadMain()
    {
        // Saved before the transition begins, because the next scene starts from the stored
        // record.
        SaveData();
        savedForReload = true;
        var fade = FadeManager.HasInstance ? FadeManager.Instance : null;
        if (fade != null) fade.FadeOutToTransition(0.3f, GameScenes.Main);
        else TransitionManager.Instance?.LoadScene(GameScenes.Main);
    }

    /// <summary>The books were saved as the round handed over to a fresh main scene.</summary>
    private bool savedForReload;

    /// <summary>The save: when the player last played and the gold as shown, then the record.</summary>
    public void SaveData()
    {
        var data = GameDataManager.GameData;
        data.lastPlayTime = GameData.NowStamp();
        // The gold in PointManager overwrites the record's value, so a change made only to
        // data.point is lost at this save.
        data.point = PointManager.ownPoint;
        GameDataManager.SaveGameData();
    }
}
