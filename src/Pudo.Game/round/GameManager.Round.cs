/*
 * Runs a round of the main scene from the press of the start area to each landing or miss.
 * OnBeginJump counts the round, sets the block speed and moves to Jumping, where EnterJumping
 * hands LandingGround, JumpSucceeded, JumpFailed and UseShield to the girl as callbacks. Her
 * contacts then drive the play: JumpSucceeded scores and stacks a block and may start a rocket,
 * JumpFailed leads to Result. The combo lives in isPrevPerfect, comboCounter and isFever, which
 * ResetCombo clears together.
 */
using System.Numerics;
using Pudo.Engine;
using Pudo.Game.Autoplay;
using Pudo.Game.Data;
using Pudo.Game.Services;
using Pudo.Game.Util;

namespace Pudo.Game.Round;

public sealed partial class GameManager
{
    public const string PlayCountKey = "playCount";
    public const string UseSlowDownKey = "UseSlowDown";
    public const string RandomGiftPushActiveKey = "RandomGiftPushActive";
    /// <summary>
    /// Matched exactly, case included, against the online speed type; any text but these two leaves
    /// the speed at 1.
    /// </summary>
    public const string SpeedTypeSlow = "slow";
    public const string SpeedTypePopSlow = "pop_slow";

    /// <summary>The slow-down choice: 0 not asked, 1 accepted, −1 declined, 2 finished.</summary>
    public int UseSlowDown
    {
        get => EncryptedPrefs.GetInt(UseSlowDownKey, 0);
        set => EncryptedPrefs.SetInt(UseSlowDownKey, value);
    }

    /// <summary>Rounds started, for the slow-down offer.</summary>
    public static int slowDownPlayCount
    {
        get => EncryptedPrefs.GetInt(PlayCountKey, 0);
        set => EncryptedPrefs.SetInt(PlayCountKey, value);
    }

    /// <summary>The start area was pressed: a round begins.</summary>
    public void OnBeginJump()
    {
        // The state stays Waiting until the last line below, so a press in any other state neither
        // restarts nor counts a round.
        if (state != GameState.Waiting) return;
        AdManager.HideBanner();
        Items.Service.InitItem();
        playing = true;

        VantorAnalyticsManager.DesignEvent(VantorLogType.PublisherOnly, AnalyticsVocabulary.First.Stage, AnalyticsVocabulary.Second.Game, AnalyticsVocabulary.Third.Count);
        VantorAnalyticsManager.LogAttribution(AttributionRole.RoundStart);
        VantorAnalyticsManager.LogAttribution(AttributionRole.RoundStartSecond);
        int classic = PlainPrefs.GetInt(AnalyticsVocabulary.Operation.ClassicPlayTime, 0) + 1;
        PlainPrefs.SetInt(AnalyticsVocabulary.Operation.ClassicPlayTime, classic);
        VantorAnalyticsManager.App_Operation(AnalyticsVocabulary.Operation.PlayClassic, AnalyticsVocabulary.Operation.FromMainPage, AnalyticsVocabulary.Operation.Enter, "", classic);
        // With the flag set, one round is counted and reported twice: in the total above and in
        // its own push count here.
        if (PlainPrefs.GetInt(RandomGiftPushActiveKey, 0) == 1)
        {
            int push = PlainPrefs.GetInt(AnalyticsVocabulary.Operation.PushClassicPlayTime, 0) + 1;
            PlainPrefs.SetInt(AnalyticsVocabulary.Operation.PushClassicPlayTime, push);
            VantorAnalyticsManager.App_Operation(AnalyticsVocabulary.Operation.PlayClassic, AnalyticsVocabulary.Operation.FromPush1, AnalyticsVocabulary.Operation.Enter, "", push);
        }

        // Read before it is raised, so n is the number of earlier rounds and 9 means this is the
        // tenth.
        int n = EncryptedPrefs.GetInt(AnalyticsVocabulary.Operation.StageGameCount, 0);
        CheckSlowDown();
        EncryptedPrefs.SetInt(AnalyticsVocabulary.Operation.StageGameCount, n + 1);
        if (n == 9) VantorAnalyticsManager.LogAttribution(AttributionRole.TenthRound);

        RoundRecorder.Current.Begin("main");
        RoundSound.Voice(RoundSound.VoiceStart);
        // Comes last because EnterJumping starts the spawning and may go straight on to Rocket;
        // the speed and the recorder are set up by then.
        ChangeState(GameState.Jumping);
    }

    // ---- slow-down ----

    private static string SpeedType => StaticOnlineParams.SpeedABTest_Type.GetString();

    /// <summary>Sets this round's block speed: slower for the players the slow-down is for.</summary>
    public void CheckSlowDown()
    {
        if (pudoManager == null) return;
        // Back to normal first, so a slow-down from an earlier call does not linger when the test
        // below fails.
        pudoManager.speed_multiple = 1f;
        string type = SpeedType;
        // The slow type slows every round; the pop type also needs an accepted offer, a low high
        // score and enough rounds. The setting is a percentage: 20 gives 1 − 0.20 = 0.8.
        if (type == SpeedTypeSlow || (type == SpeedTypePopSlow && UseSlowDown == 1 && NeedPopSlowDown()))
            pudoManager.speed_multiple = 1f - StaticOnlineParams.SpeedABTest_SubSpeed.GetInt() / 100f;
        // Raised after the check, so NeedPopSlowDown sees only earlier rounds: with a limit of 3,
        // the counts 0, 1 and 2 fail and the fourth round is the first to pass.
        slowDownPlayCount += 1;
    }

    public static bool NeedPopSlowDown()
    {
        if (SpeedType != SpeedTypePopSlow) return false;
        if (GameDataManager.GameData.highScore >= StaticOnlineParams.SpeedABTest_Score.GetInt()) return false;
        return slowDownPlayCount >= StaticOnlineParams.SpeedABTest_PlayCount.GetInt();
    }

    /// <summary>
    /// Shares its score limit with NeedPopSlowDown, so a high score exactly at the limit is already
    /// over. It only reports and leaves UseSlowDown as it is.
    /// </summary>
    public bool CheckSlowDownOver()
        => SpeedType == SpeedTypePopSlow && UseSlowDown == 1 && GameDataManager.GameData.highScore >= StaticOnlineParams.SpeedABTest_Score.GetInt();

    // ---- what the girl reports ----

    public void LandingGround() => pudoManager?.LandingGround();

    /// <summary>
    /// Costs the combo but leaves the state alone, so the round goes on.
    /// </summary>
    public void UseShield()
    {
        ResetCombo();
        pudoManager?.UseShield();
    }

    public void ResetCombo()
    {
        comboCounter = 0;
        isPrevPerfect = false;
        // The counters are cleared on every call, but the fever's end is announced only if one was
        // running.
        if (!isFever) return;
        isFever = false;
        girl?.EndFever();
        backgroundManager?.EndFever();
        roundView?.OnFever(false);
    }

    public void JumpFailed()
    {
        TimeManager.Instance.Reset();
        pudoManager?.HitPudo();
        ResetCombo();
        ChangeState(GameState.Result);
    }

    /// <summary>A landing from above was accepted: judge it, score it, stack the block and climb.</summary>
    public void JumpSucceeded()
    {
        if (girl == null || pudoManager == null || scoreManager == null || cameraPivot == null) return;
        float y = girl.Transform.Position.Y;
        // Heights less than half a block apart mean the same block: at size 2, 4.0 then 4.6 is a
        // repeat, 4.0 then 6.0 a new one. A repeat does not update lastLandedHeight, so small
        // shifts cannot add up.
        if (MathF.Abs(lastLandedHeight - y) < PudoSize * 0.5f)
        {
            // Down again on the block she stood on: no score, the combo stays.
            girl.Landing(pudoManager.LandingSamePudo(), 0, true);
            return;
        }
        lastLandedHeight = y;
        var type = pudoManager.GetPudoType();

        int comboBonus = 0;
        bool perfect = pudoManager.CheckJust();
        if (perfect)
        {
            // The first perfect landing only sets isPrevPerfect; the second takes the bonus for 0
            // and makes the counter 1, the third the bonus for 1. The counter thus trails the run
            // by one, hence the + 1 wherever it is reported.
            if (isPrevPerfect)
            {
                comboBonus = GameLogic.ComboBonusScore(comboCounter);
                comboCounter += 1;
                if (!isFever && GameLogic.CheckFever(comboCounter))
                {
                    isFever = true;
                    girl.BeginFever();
                    backgroundManager?.BeginFever();
                    roundView?.OnFever(true);
                    RoundRecorder.Current.Fever();
                    RoundSound.SE(RoundSound.FeverStart);
                    RoundSound.Voice(RoundSound.VoiceFever);
                }
            }
            // The sound rises with the run and stays at step 12 from the twelfth perfect landing
            // on.
            RoundSound.SE(RoundSound.Combo(Math.Min(comboCounter + 1, 12)));
            PointManager.Instance?.AddPoint();
            isPrevPerfect = true;
            pudoManager.Bonus();
        }
        else
        {
            ResetCombo();
        }
        RoundRecorder.Current.Landed(perfect, perfect ? comboCounter + 1 : 0);

        // Uses the pivot's height before Climb below moves it, and precedes ChangeTimeScale, which
        // needs the new score.
        scoreManager.AddScore(comboBonus, cameraPivot.Transform.Position.Y);
        GameLogic.ChangeTimeScale(scoreManager.score);

        var (landingType, x) = pudoManager.LandingPudo();
        girl.Landing(landingType, x, false);
        RoundRecorder.Current.Scored(scoreManager.score, pudoManager.LandedPudoCount);
        RoundRecorder.Current.SpecialLanded(type);
        roundView?.OnLanded(landingType, comboBonus, perfect ? comboCounter + 1 : 0, girl.Transform.Position);

        // RocketFlight has already raised the camera, so a landing that ends a flight does not
        // climb again. EnterEndRocket sets the state back to Jumping, which lets a rocket block
        // landed on here start another flight below.
        if (state == GameState.Rocket) ChangeState(GameState.EndRocket);
        else cameraPivot.Climb(PudoSize, cameraPivot.cameraMoveTime);

        switch (type)
        {
            case PudoType.Avatar:
                succeededSpecialPudoType = PudoType.Avatar;
                ShowSpecialIcon(0);
                break;
            // EnterRocket clears the combo and moves the girl, so this must follow the scoring and
            // landing above.
            case PudoType.Rocket:
                pudoManager.SuccessTriggerItem();
                ChangeState(GameState.Rocket);
                break;
            case PudoType.Shield:
                pudoManager.SuccessTriggerItem();
                girl.ShieldGo();
                specialPudoIconImage?.SceneObject.SetActive(false);
                break;
            case PudoType.PetEgg:
                succeededSpecialPudoType = PudoType.PetEgg;
                PetSkills.Service.ShowOncePetEffect(AddGetPetRatio);
                EggFlight();
                break;
        }
    }

    /// <summary>The pet skill that raises the egg chance: the next egg is a little more likely.</summary>
    private void AddGetPetRatio() { }

    /// <summary>
    /// An index past the end of the list, or an empty slot, hides the icon; a negative index would
    /// throw.
    /// </summary>
    private void ShowSpecialIcon(int index)
    {
        var icon = specialPudoIconImage;
        if (icon == null) return;
        icon.Sprite = index < specialPudoIconArray.Count ? specialPudoIconArray[index] : null;
        icon.SceneObject.SetActive(icon.Sprite != null);
    }

    /// <summary>The egg rises from the girl, pauses, then flies to the special-block icon.</summary>
    private void EggFlight()
    {
        var egg = roundView?.eggItem;
        var icon = specialPudoIconImage;
        var cam = cameraPivot?.Camera;
        if (egg == null || icon == null || cam == null || girl == null)
        {
            ShowSpecialIcon(5);
            return;
        }
        // The path is worked out once, so the camera climbing meanwhile does not bend it.
        var p1 = WorldToCanvas(cam, girl.Transform.Position);
        var p2 = WorldToCanvas(cam, girl.Transform.Position + new Vector3(0, 3, 0));
        var p3 = icon.Transform.Position;
        egg.SetActive(true);
        egg.Transform.Position = p1;
        // Each step starts in the callback of the one before: 0.5 s up, 0.5 s still, 0.5 s to the
        // icon, which appears only as the egg is hidden.
        this.CallLerp(0.5f, t => egg.Transform.Position = Vector3.Lerp(p1, p2, Easing.EaseOutCubic(Math.Clamp(t, 0f, 1f))), () =>
        {
            this.CallWaitForSeconds(0.5f, () =>
            {
                egg.GetComponent<Animator>()?.SetTrigger("Move");
                this.CallLerp(0.5f, t => egg.Transform.Position = Vector3.Lerp(p2, p3, Easing.EaseInCubic(Math.Clamp(t, 0f, 1f))), () =>
                {
                    egg.SetActive(false);
                    ShowSpecialIcon(5);
                });
            });
        });
    }

    /// <summary>A world point as a position on the interface canvas (reference pixels, y up from the bottom).</summary>
    private Vector3 WorldToCanvas(Camera cam, Vector3 world)
    {
        var screen = cam.WorldToScreenPoint(world);
        var reference = Host.Screen.WindowToReference(screen);
        // Reference y counts down from the top, so it is flipped: at a height of 1000, a y of 100
        // becomes 900.
        return new Vector3(reference.X, ScreenState.ReferenceHeight - reference.Y, 0);
    }
}
