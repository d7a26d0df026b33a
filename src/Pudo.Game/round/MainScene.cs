/*
 * Registers the main scene's builder and assembles the scene when it is loaded. Build makes the
 * objects, gets the girl from GirlBuilder and the interface from MainSceneUi, then assigns
 * references between the managers by hand. The rig, the girl and the managers are switched on at
 * the end, and then the view for the built-in player is published as a service. A new reference
 * between components belongs before those activations.
 */
using System.Numerics;
using Pudo.Engine;
using Pudo.Game.App;
using Pudo.Game.Round.Visuals;
using Pudo.Game.Sound;

namespace Pudo.Game.Round;

/// <summary>
/// The main scene, built in code: the camera rig with the background, the table and its base
/// block, the girl, the spawner, the score and gold, the title page and the round's interface,
/// and the controller that runs them. Objects are made switched off and wired first, so every
/// component wakes up with its references in place.
/// </summary>
public static class MainScene
{
    /// <summary>Where the camera rig starts: the base block sits low in the view.</summary>
    public const float CameraStartHeight = 2.52f;

    /// <summary>
    /// The name comes from the same enum member that MainPlayView compares against, so the main
    /// scene is not mistaken for a dialog.
    /// </summary>
    public static void Register(SceneManager scenes) => scenes.Register(nameof(GameScenes.Main), Build);

    public static void Build(Scene scene)
    {
        var host = GameHost.Current;
        RoundPhysics.Configure(host.Physics);
        FadeManager.AddTo();
        SceneMusic.Add(SoundNames.BGM.Main);

        var managers = new SceneObject("Managers");
        // Adding components to an inactive object delays their Awake, so the managers can refer to
        // each other whatever order they are added in.
        managers.SetActive(false);

        // Camera rig and background.
        var rig = new SceneObject("CameraPivot");
        rig.SetActive(false);
        rig.Transform.Position = new Vector3(0, CameraStartHeight, 0);
        // The camera and the background are children of the rig, so moving the rig carries both.
        var camera = new SceneObject("Main Camera", rig.Transform).AddComponent<Camera>();
        var background = new SceneObject("Background", rig.Transform);
        var pivot = rig.AddComponent<CameraPivot>();
        pivot.targetCamera = camera;
        pivot.backgroundTransform = background.Transform;

        // The table, the block group and the score lines stay outside the rig, so they keep their
        // world positions when the camera moves.
        var table = new SceneObject("TablePivot");
        var pudoGroup = new SceneObject("PudoGroup");
        var lines = new SceneObject("ScoreLines");

        var backgroundManager = managers.AddComponent<BackgroundManager>();
        backgroundManager.backgroundPivot = background.Transform;
        backgroundManager.tablePivot = table.Transform;
        backgroundManager.camera = camera;

        var girl = GirlBuilder.Build(Vector3.Zero);

        var ui = MainSceneUi.Build();
        // The flash belongs to the interface, but Girl.HitAt switches it on when the shield
        // breaks.
        girl.flashEffect = ui.Flash;

        var score = managers.AddComponent<ScoreManager>();
        var pudos = managers.AddComponent<PudoManager>();
        var points = managers.AddComponent<PointManager>();
        var view = managers.AddComponent<RoundView>();
        var game = managers.AddComponent<GameManager>();
        var play = managers.AddComponent<MainPlayView>();

        pudos.flyingObjects = new FlyingObjectFactory();
        pudos.backgroundManager = backgroundManager;
        pudos.scoreManager = score;
        pudos.pudoGroup = pudoGroup.Transform;

        // Passed as a method, not called here, so lines are made on demand; the best-score line
        // below is made once, now.
        score.scoreLineTemplate = ScoreLineLooks.MakeScoreLine;
        score.scoreLineParent = lines.Transform;
        score.scoreText = ui.Score;
        score.highScoreObject = ui.HighScorePanel;
        score.classicHighScoreText = ui.HighScoreText;
        score.bonusScoreAnimator = ui.BonusAnimator;
        score.bonusScoreText = ui.BonusText;
        score.scoreLineEffectText = ui.ScoreLineGoldText;
        score.scoreLineEffectArray.AddRange(ui.ScoreLineEffects);
        score.pudoManager = pudos;
        score.cameraPivot = pivot;
        score.highScoreLine = ScoreLineLooks.MakeBestLine(lines.Transform, GameText.UI(RoundView.BestWordId, "Best"));
        score.highScoreLineEffect = RoundEffects.Record;
        score.highScoreLineEffectUI = ui.NewRecordBanner;

        points.panel = ui.GoldPanel;
        points.pointText = ui.GoldText;

        view.feverBanner = ui.FeverBanner;
        view.resultPanel = ui.ResultPanel;
        view.resultTitle = ui.ResultTitle;
        view.resultScore = ui.ResultScore;
        view.resultBest = ui.ResultBest;
        view.eggItem = ui.EggItem;

        game.uiObjectArray.AddRange(ui.TitleObjects);
        game.TopObj = ui.TopObj;
        game.canvas = ui.Canvas.SceneObject;
        game.startArea = ui.StartArea;
        // This listener connects a tap on the start area to the controller; without it the title
        // page would not react.
        ui.StartArea.OnClick.AddListener(game.OnBeginJump);
        game.backgroundManager = backgroundManager;
        game.scoreManager = score;
        game.pudoManager = pudos;
        game.cameraPivot = pivot;
        game.girl = girl;
        game.roundView = view;
        game.specialPudoIconImage = ui.SpecialIcon;
        // The order fixes the array's indices, from Avatar at 0 to PetEgg at 5. The egg is loaded
        // as a sprite, while the other icons come from RoundLooks.Icon.
        foreach (var type in new[] { PudoType.Avatar, PudoType.Rocket, PudoType.Shield, PudoType.FailObject, PudoType.OverFailObject, PudoType.PetEgg })
            game.specialPudoIconArray.Add(type == PudoType.PetEgg ? host.Resources.Load<Sprite>(RoundLooks.Egg) : RoundLooks.Icon(host, type));

        play.game = game;
        play.girl = girl;
        play.pudoManager = pudos;

        // The managers come last, so the camera rig and the girl are already active when the
        // controller wakes.
        rig.SetActive(true);
        girl.SceneObject.SetActive(true);
        managers.SetActive(true);
        // Published after activation, so whoever asks for the service gets a view that is already
        // wired.
        host.SetService<Autoplay.IPlayView>(play);
        _ = scene;
    }
}
