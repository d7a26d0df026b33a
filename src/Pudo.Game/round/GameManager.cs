using Pudo.Engine;
using Pudo.Game.Data;

namespace Pudo.Game.Round;

/// <summary>
/// The one controller of the main scene: it shows the title page, starts a round when the start
/// area is pressed, drives the round through its states, answers what the girl reports after
/// each jump (scoring, combo and fever, the camera), and at the end does the books before the
/// main scene is loaded again. Spawning, physics and arithmetic live in the managers it calls.
/// </summary>
public sealed partial class GameManager : SingletonComponent<GameManager>
{
    /// <summary>Values that live for the whole run of the app.</summary>
    public sealed class RunValues
    {
        /// <summary>A round of any mode runs (other parts keep their pop-ups away meanwhile).</summary>
        public bool playing;
        /// <summary>The activity pop-up sequence has not run yet in this run.</summary>
        public bool first = true;
    }

    public const string RocketVideoShowKey = "RocketVideoShow";
    public const string ShieldVideoShowKey = "ShieldVideoShow";

    // Scene references.
    public readonly List<SceneObject> uiObjectArray = new();
    public SceneObject? TopObj;
    public SceneObject? canvas;
    public BackgroundManager? backgroundManager;
    public ScoreManager? scoreManager;
    public PudoManager? pudoManager;
    public CameraPivot? cameraPivot;
    public Girl? girl;
    /// <summary>The icon of the special block landed this round (shown while its reward waits).</summary>
    public Image? specialPudoIconImage;
    /// <summary>Icons by special kind (index = kind − 2).</summary>
    public readonly List<Sprite?> specialPudoIconArray = new();
    public RoundView? roundView;

    // Tuning.
    public float resultCameraSizeMagnification = 1.143f;
    public float resultCameraPositionMagnification = 0.762f;
    /// <summary>From the miss to the result camera: after the hit clip's event, so a continue offer comes first.</summary>
    public float resultCameraDelayTime = 1.2f;
    public float resultCameraMoveTime = 1f;
    public float resultCameraWaitTime = 3f;
    public float rocketWaitTime = 1.5f;
    public float rocketTime = 1f;

    // Round state.
    public GameState state = GameState.None;
    public Action updateAction = EmptyAction.Instance;
    public bool isPrevPerfect;
    public int comboCounter;
    public bool isFever;
    public bool isOpening = true;
    public CallHandle? resultHandle;
    public PudoType succeededSpecialPudoType;
    public float lastLandedHeight;
    public int continue_time;

    private Action tapAction = EmptyAction.Instance;
    private Action landingGround = EmptyAction.Instance, jumpSucceeded = EmptyAction.Instance, jumpFailed = EmptyAction.Instance,
        checkEnd = EmptyAction.Instance, useShield = EmptyAction.Instance;

    public static RunValues Run => GameHost.Current.State<RunValues>();

    public static bool playing
    {
        get => Run.playing;
        set => Run.playing = value;
    }

    public static bool first
    {
        get => Run.first;
        set => Run.first = value;
    }

    public GameState State => state;
    private float PudoSize => pudoManager != null ? pudoManager.pudoSize : 2f;
    private int Score => scoreManager != null ? scoreManager.score : 0;

    protected internal override void Awake()
    {
        if (CheckInstance()) return;
        tapAction = TapAction;
        landingGround = LandingGround;
        jumpSucceeded = JumpSucceeded;
        jumpFailed = JumpFailed;
        checkEnd = CheckEnd;
        useShield = UseShield;
        AwakeTitle();
    }

    protected internal override void Start() => StartTitle();

    protected internal override void Update()
    {
        updateAction();
        if (state == GameState.Waiting) CheckStartKey();
    }

    protected internal override void OnApplicationPause(bool paused)
    {
        if (paused && !isOpening) SaveData();
    }

    protected internal override void OnDestroy()
    {
        base.OnDestroy();
        updateAction = EmptyAction.Instance;
        // The round end already saved on its way to the fresh scene; saving again here would
        // only put the disk writes into the scene change.
        if (!savedForReload || GameDataManager.GameData.point != PointManager.ownPoint) SaveData();
    }

    /// <summary>A tap in the play area this frame: a press no interface element took (or the tap key).</summary>
    public bool CheckTap() => Host.Input.PlayAreaTap;

    private void TapAction()
    {
        if (CheckTap()) girl?.Jump();
    }

    /// <summary>Moves to <paramref name="next"/> and does what that state asks; nothing when it is the state already.</summary>
    public void ChangeState(GameState next)
    {
        if (next == state) return;
        state = next;
        switch (next)
        {
            case GameState.Jumping: EnterJumping(); break;
            case GameState.Continue: EnterContinue(); break;
            case GameState.Rocket: EnterRocket(); break;
            case GameState.EndRocket: EnterEndRocket(); break;
            case GameState.Result: EnterResult(); break;
        }
        roundView?.OnStateChanged(state);
    }

    private void EnterJumping()
    {
        foreach (var o in uiObjectArray) o.SetActive(false);
        TopObj?.SetActive(false);
        girl?.Begin(landingGround, jumpSucceeded, jumpFailed, checkEnd, useShield);
        scoreManager?.HideHighScore();
        scoreManager?.ShowScore();
        if (pudoManager != null)
        {
            PetSkills.Service.Initialize(pudoManager, girl != null ? girl.ShowSkillEffectOnce : EmptyAction.Instance);
            pudoManager.Initialize();
            pudoManager.BeginSpawn();
        }
        updateAction = tapAction;
        if (pudoManager != null && !pudoManager.boolShowItemFlg) PetSkills.Service.InitializeRocket(() => ChangeState(GameState.Rocket), pudoManager);
        if (PlainPrefs.GetInt(ShieldVideoShowKey, 0) == 1)
        {
            girl?.ShieldGo();
            PlainPrefs.SetInt(ShieldVideoShowKey, 0);
        }
        if (PlainPrefs.GetInt(RocketVideoShowKey, 0) == 1)
        {
            ChangeState(GameState.Rocket);
            PlainPrefs.SetInt(RocketVideoShowKey, 0);
            PlainPrefs.SetInt(PudoManager.RocketVideoShowFinishKey, 1);
        }
    }

    private void EnterContinue()
    {
        this.SafeStop(resultHandle);
        resultHandle = null;
        pudoManager?.Continue();
        this.CallWaitForOneFrame(() =>
        {
            girl?.Continue();
            updateAction = tapAction;
        });
        state = GameState.Jumping;
    }

    private void EnterRocket()
    {
        if (girl != null) PetSkills.Service.BeginRocketEffect(girl);
        if (pudoManager != null) pudoManager.isPlayingRocket = true;
        TimeManager.Instance.Reset();
        pudoManager?.HitPudo();
        updateAction = EmptyAction.Instance;
        this.SafeStop(resultHandle);
        resultHandle = null;
        ResetCombo();
        pudoManager?.ResetPudoQueue(true);
        if (girl != null && pudoManager != null)
        {
            var p = girl.Transform.Position;
            girl.Transform.Position = new System.Numerics.Vector3(p.X, pudoManager.TotalPudoSize, p.Z);
        }
        girl?.StandbyRocket();
        RoundSound.SE(RoundSound.RocketLaunch);
        this.CallWaitForSeconds(rocketWaitTime, RocketFlight);
        specialPudoIconImage?.SceneObject.SetActive(false);
    }

    /// <summary>The flight itself: the rocket's blocks fly in and stack, she rides up above them, the camera follows.</summary>
    private void RocketFlight()
    {
        if (pudoManager == null || girl == null || cameraPivot == null) return;
        var score = scoreManager;
        var pivot = cameraPivot;
        pudoManager.RocketContinue(rocketTime, () => score?.AddScore(0, pivot.Transform.Position.Y));
        int n = Const.RocketContinuePudoCount;
        girl.RocketContinue(PudoSize * (n + 3), rocketTime);
        cameraPivot.Climb(PudoSize * n, rocketTime);
        RoundSound.SE(RoundSound.RocketWhoosh);
    }

    private void EnterEndRocket()
    {
        if (girl != null) PetSkills.Service.EndRocketEffect(girl);
        if (pudoManager != null)
        {
            pudoManager.isPlayingRocket = false;
            var manager = pudoManager;
            this.CallWaitForSeconds(0.5f, manager.BeginSpawn);
        }
        updateAction = tapAction;
        state = GameState.Jumping;
        pudoManager?.SetNextItem();
        Items.Service.CheckAndShowItem(() => ChangeState(GameState.Rocket), girl != null ? girl.ShieldGo : EmptyAction.Instance);
    }
}
