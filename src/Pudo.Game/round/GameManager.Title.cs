using Pudo.Engine;
using Pudo.Game.Data;
using Pudo.Game.Services;

namespace Pudo.Game.Round;

public sealed partial class GameManager
{
    public const string ClassicPushKey = "classicPush";
    public const string ChallengePushKey = "challengePush";

    /// <summary>The title page's start area (hidden in a round with the rest of the title page).</summary>
    public Button? startArea;
    public SceneObject? RocketAlready;
    public SceneObject? ShieldAlready;

    /// <summary>Start-up at creation: the gold counter from the save first, so no save can lose gold.</summary>
    private void AwakeTitle()
    {
        var data = GameDataManager.GameData;
        PointManager.ownPoint = data.point;
        RoundSeams.Notifications.Schedule(GameDataManager.ExistsGameData());
        this.CallWaitForFrame(2, () =>
        {
            isOpening = false;
            ChangeState(GameState.Waiting);
            // The title page stands still: the girl and her base block rest until the first jump.
            girl?.rigidbody?.Sleep();
            backgroundManager?.DefaultPudo?.rigidbody?.Sleep();
        });
        Activities.Service.UpdateStatus();
        CheckOnline();
    }

    /// <summary>Start-up when first active: the worn looks, the title page and its offers.</summary>
    private void StartTitle()
    {
        pudoManager?.InitItem();
        Items.Service.InitItemOutNewPlayCount();
        continue_time = 0;
        girl?.ChangeAvatar();
        backgroundManager?.ChangeBackground();
        pudoManager?.ChangeAvatar();

        VantorAnalyticsManager.App_Fun_Show_Main();
        SendOnce(FirstMainPageSentKey, AttributionRole.FirstMainPage);

        if (PlainPrefs.GetInt(RocketVideoShowKey, 0) != 0)
        {
            girl?.StandbyRocket();
            RocketAlready?.SetActive(true);
        }
        else
        {
            RocketAlready?.SetActive(false);
            VantorAnalyticsManager.App_Fun_Show(AnalyticsVocabulary.Function.RocketButton, AnalyticsVocabulary.Function.Reward);
        }
        if (PlainPrefs.GetInt(ShieldVideoShowKey, 0) != 0)
        {
            girl?.ShieldGo();
            ShieldAlready?.SetActive(true);
        }
        else
        {
            ShieldAlready?.SetActive(false);
            VantorAnalyticsManager.App_Fun_Show(AnalyticsVocabulary.Function.ShieldButton, AnalyticsVocabulary.Function.Reward);
        }

        if (PlainPrefs.GetInt(ClassicPushKey, 0) == 1)
        {
            VantorAnalyticsManager.App_Operation(AnalyticsVocabulary.Operation.MainPage, AnalyticsVocabulary.Operation.FromPush1, "", "", "");
            PlainPrefs.SetInt(ClassicPushKey, 0);
        }
        if (PlainPrefs.GetInt(ChallengePushKey, 0) == 1)
        {
            VantorAnalyticsManager.App_Operation(AnalyticsVocabulary.Operation.Challenge, AnalyticsVocabulary.Operation.FromPush2, "", "", "");
            PlainPrefs.SetInt(ChallengePushKey, 0);
        }

        if (RoundSeams.EarnedItemOffers.CheckGetAvatar(false)) return;
        PointManager.Instance?.ChangePoint(GameDataManager.GameData.point);

        var data = GameDataManager.GameData;
        if (data.highScore <= 0) scoreManager?.HideHighScore();
        else scoreManager?.ShowHighScore(scoreManager.gravity);

        if (EncryptedPrefs.GetInt(VantorLaunch.LaunchCountKey, 0) > 1 && first)
        {
            first = false;
            Activities.Service.StartPopUpSequence();
        }
        RoundSeams.TitlePopups.CheckPop();
    }

    /// <summary>The online switches of the title page (nothing while a round runs).</summary>
    public void CheckOnline()
    {
        if (playing) return;
        if (!StaticOnlineParams.Pet.IsOn()) GameDataManager.GameData.petId = Const.DefaultPetId;
    }

    /// <summary>The tap key on the title page presses the start area.</summary>
    private void CheckStartKey()
    {
        if (!Host.Input.TapKeyPressed || startArea == null || !startArea.IsActiveAndEnabled) return;
        startArea.OnClick.Invoke();
    }
}
