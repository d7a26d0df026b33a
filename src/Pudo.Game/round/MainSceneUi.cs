/*
 * Builds the main scene's canvas in code and returns an object holding the parts that others must
 * reach. MainScene calls Build once and hands those parts to the score, gold, round and game
 * managers and to the girl, which fill in texts and switch objects on. Most elements sit in the
 * safe area; the egg and the flash hang directly on the canvas. What does not belong on the title
 * page is built, given its animation and then switched off, so its owner has to activate it.
 */
using System.Numerics;
using Pudo.Engine;
using Pudo.Game.App;
using Pudo.Game.Round.Visuals;

namespace Pudo.Game.Round;

/// <summary>
/// The main scene's interface: the title page (logo, best score, the start area), the gold, the
/// round's score with its "+n" pop-up, the score-line gold and record banners, the fever banner,
/// the result card, the special-block icon and the flying egg.
/// </summary>
public sealed class MainSceneUi
{
    public const int TapToStartWordId = 6001;
    public const int BestWordId = 6002;

    /// <summary>
    /// Required and init-only: a property added here does not compile until Build sets it, and none
    /// can be replaced afterwards.
    /// </summary>
    public required Canvas Canvas { get; init; }
    public required List<SceneObject> TitleObjects { get; init; }
    /// <summary>
    /// The logo, which is also the first entry of TitleObjects, so the two references act on one
    /// object.
    /// </summary>
    public required SceneObject TopObj { get; init; }
    /// <summary>
    /// Its object is in TitleObjects too. MainPlayView offers it as a tap target while it is active
    /// and enabled.
    /// </summary>
    public required Button StartArea { get; init; }
    public required SceneObject HighScorePanel { get; init; }
    public required Text HighScoreText { get; init; }
    public required SceneObject GoldPanel { get; init; }
    public required Text GoldText { get; init; }
    public required Text Score { get; init; }
    /// <summary>
    /// Sits on the parent of BonusText, so the pop-up is shown by activating the animator's object,
    /// not the text's.
    /// </summary>
    public required Animator BonusAnimator { get; init; }
    public required Text BonusText { get; init; }
    public required Text ScoreLineGoldText { get; init; }
    /// <summary>
    /// Holds one entry, the object of ScoreLineGoldText, so activating the effect shows that text.
    /// </summary>
    public required List<SceneObject> ScoreLineEffects { get; init; }
    public required SceneObject NewRecordBanner { get; init; }
    public required SceneObject FeverBanner { get; init; }
    public required SceneObject ResultPanel { get; init; }
    public required Text ResultTitle { get; init; }
    public required Text ResultScore { get; init; }
    public required Text ResultBest { get; init; }
    public required Image SpecialIcon { get; init; }
    public required SceneObject EggItem { get; init; }
    public required SceneObject Flash { get; init; }

    private static readonly Color Pink = Color.FromBytes(236, 112, 150);
    private static readonly Color Gold = Color.FromBytes(255, 206, 84);

    public static MainSceneUi Build()
    {
        var canvas = UiFactory.Canvas("MainCanvas");
        var safe = UiFactory.SafeArea(canvas.Transform);

        // Title page.
        var logo = UiFactory.Text(safe, "Pudo", 124, UiAnchor.Top, new Vector2(0, -118), new Vector2(480, 170), Color.white, name: "TitleLogo");
        logo.Font = "Fonts/Title";
        logo.SetOutline(Pink, 7f);
        logo.SceneObject.AddComponent<Animator>().Play(JuiceClips.Bob(6f, 2.4f));

        var best = UiFactory.Image(safe, "HighScore", UiLooks.Pill(new Color(1, 1, 1, 0.85f)), UiAnchor.Top, new Vector2(0, -300), new Vector2(250, 64));
        // The pill is decoration and must not catch taps.
        best.RaycastTarget = false;
        var bestLabel = Label(best.Transform, GameText.UI(BestWordId, "Best"), 26, new Vector2(-68, 0), new Vector2(110, 50), Pink);
        // The caption aligns right and the number left so they meet in the middle. With boxes
        // centred on their positions, the caption spans -123 to -13 and the number 0 to 120,
        // inside a pill reaching 125 each way.
        bestLabel.Alignment = TextAlign.MiddleRight;
        var bestText = Label(best.Transform, "0", 38, new Vector2(60, 0), new Vector2(120, 56), Color.FromBytes(120, 70, 90));
        bestText.Font = "Fonts/Title";
        bestText.Alignment = TextAlign.MiddleLeft;
        // Hidden at first; ScoreManager receives this panel as highScoreObject.
        best.SceneObject.SetActive(false);

        // The start area: most of the screen, clear; a tap anywhere on it starts.
        var startImage = UiFactory.Image(safe, "StartArea", null, UiAnchor.StretchAll, null, null, Color.clear);
        // Leaves 360 units free at the top and 40 at the bottom.
        startImage.RectTransform!.Stretch(top: 360, bottom: 40);
        var start = startImage.SceneObject.AddComponent<Button>();
        start.TargetGraphic = startImage;
        var hint = Label(startImage.Transform, GameText.UI(TapToStartWordId, "Tap to start"), 40, Vector2.Zero, new Vector2(440, 64), Color.white);
        // Under the best score and over her head: clear of every table, tall stools included.
        hint.RectTransform!.Place(UiAnchor.Top, new Vector2(0, -6), new Vector2(440, 64));
        hint.Font = "Fonts/Title";
        hint.SetOutline(Pink, 4f);
        hint.SceneObject.AddComponent<Animator>().Play(JuiceClips.Pulse(0.07f, 1.1f));

        // Gold, always on.
        var gold = UiFactory.Image(safe, "GoldPanel", UiLooks.Pill(new Color(1, 1, 1, 0.85f)), UiAnchor.TopRight, new Vector2(-14, -16), new Vector2(176, 56));
        gold.RaycastTarget = false;
        var coin = UiFactory.Circle(gold.Transform, "Coin", Gold, UiAnchor.Left, new Vector2(8, 0), 40);
        coin.RaycastTarget = false;
        UiFactory.Circle(coin.Transform, "Shine", new Color(1, 0.95f, 0.7f), UiAnchor.Center, new Vector2(0, 0), 22).RaycastTarget = false;
        var goldText = Label(gold.Transform, "0", 32, new Vector2(22, 0), new Vector2(120, 50), Color.FromBytes(150, 100, 40));
        goldText.Font = "Fonts/Title";
        goldText.Alignment = TextAlign.MiddleRight;
        // Overrides the position passed to Label above, so change the placement here; it keeps the
        // amount fixed to the right end as it grows.
        goldText.RectTransform!.Place(UiAnchor.Right, new Vector2(-16, 0), new Vector2(120, 50));

        // Empty until ScoreManager, which gets it as scoreLineEffectText, has an amount to show.
        var lineGold = Label(safe, "", 28, new Vector2(0, 0), new Vector2(220, 44), Color.FromBytes(210, 150, 40));
        lineGold.RectTransform!.Place(UiAnchor.TopRight, new Vector2(-30, -78), new Vector2(220, 44));
        lineGold.Font = "Fonts/Title";
        lineGold.SetOutline(Color.white, 3f);
        lineGold.Alignment = TextAlign.MiddleRight;
        PopAndFade(lineGold.SceneObject, 1.4f);
        // Switched off after the animator is set up, so the pop-up stays unseen until it is
        // activated.
        lineGold.SceneObject.SetActive(false);

        // The round's score.
        var score = UiFactory.Text(safe, "0", 112, UiAnchor.Top, new Vector2(0, -70), new Vector2(400, 140), Color.white, name: "Score");
        score.Font = "Fonts/Title";
        score.SetOutline(Pink, 7f);
        // The title page shows the logo in this area, so the score starts hidden.
        score.SceneObject.SetActive(false);

        // The animator goes on this parent rather than on the text, so the scale and fade reach
        // the text through its parent.
        var bonusRoot = UiFactory.Rect(safe, "BonusScore", UiAnchor.Top, new Vector2(0, -200), new Vector2(200, 70));
        var bonus = Label(bonusRoot, "", 54, Vector2.Zero, new Vector2(200, 70), Color.FromBytes(255, 214, 90));
        bonus.Font = "Fonts/Title";
        bonus.SetOutline(Color.FromBytes(230, 120, 60), 5f);
        var bonusAnimator = PopAndFade(bonusRoot.SceneObject, 0.9f);
        bonusRoot.SceneObject.SetActive(false);

        // MainScene gives this banner to ScoreManager, while the fever banner and the result card
        // go to RoundView.
        var record = Label(safe, GameText.UI(RoundView.NewRecordWordId, "New record!"), 50, Vector2.Zero, new Vector2(480, 70), Gold);
        record.RectTransform!.Place(UiAnchor.Top, new Vector2(0, -270), new Vector2(480, 70));
        record.Font = "Fonts/Title";
        record.SetOutline(Color.FromBytes(210, 110, 40), 5f);
        PopAndFade(record.SceneObject, 1.8f);
        record.SceneObject.SetActive(false);

        var fever = Label(safe, GameText.UI(RoundView.FeverWordId, "Fever!"), 84, Vector2.Zero, new Vector2(480, 110), Color.FromBytes(255, 140, 190));
        // Label already anchors at the centre; this call is what lifts the banner 120 units above
        // it.
        fever.RectTransform!.Place(UiAnchor.Center, new Vector2(0, 120), new Vector2(480, 110));
        fever.Font = "Fonts/Title";
        fever.SetOutline(Color.white, 7f);
        PopAndFade(fever.SceneObject, 1.5f);
        fever.SceneObject.SetActive(false);

        // The result card.
        var result = UiFactory.Panel(safe, "ResultPanel", UiAnchor.Center, new Vector2(0, 60), new Vector2(400, 300), new Color(1f, 0.98f, 0.95f, 0.95f));
        result.RaycastTarget = false;
        // The rows are placed from the card's centre, at 90, 32, -30 and -108. The card reaches
        // 150 each way, and the lowest row, 48 high, ends at -132, so about 18 units are left
        // below it.
        var resultTitle = Label(result.Transform, "", 50, new Vector2(0, 90), new Vector2(380, 70), Pink);
        resultTitle.Font = "Fonts/Title";
        // The caption never changes after this, so no reference to it is returned.
        Label(result.Transform, GameText.UI(RoundView.ScoreWordId, "Score"), 26, new Vector2(0, 32), new Vector2(300, 40), Color.FromBytes(160, 120, 130));
        var resultScore = Label(result.Transform, "0", 96, new Vector2(0, -30), new Vector2(380, 110), Color.white);
        resultScore.Font = "Fonts/Title";
        resultScore.SetOutline(Pink, 6f);
        var resultBest = Label(result.Transform, "", 30, new Vector2(0, -108), new Vector2(380, 48), Color.FromBytes(150, 110, 120));
        result.SceneObject.AddComponent<Animator>().Play(JuiceClips.PopIn(0.4f, 0.12f));
        result.SceneObject.SetActive(false);

        // Has no sprite yet; MainScene gives GameManager this image together with the list of
        // icons.
        var icon = UiFactory.Image(safe, "SpecialPudoIcon", null, UiAnchor.TopLeft, new Vector2(16, -14), new Vector2(76, 68));
        icon.RaycastTarget = false;
        // Icons of different proportions fit the 76 by 68 box without being stretched.
        icon.PreserveAspect = true;
        icon.SceneObject.SetActive(false);

        // Parented to the canvas instead of the safe area, so its position counts from the
        // canvas's own bottom left corner.
        var egg = UiFactory.Image(canvas.Transform, "EggItem", GameHost.Current.Resources.Load<Sprite>(RoundLooks.Egg), UiAnchor.BottomLeft, Vector2.Zero, new Vector2(64, 80));
        egg.RaycastTarget = false;
        var eggAnim = egg.SceneObject.AddComponent<Animator>();
        var eggController = new AnimatorController("Egg");
        eggController.AddState("Idle", JuiceClips.Bob(4f, 0.8f));
        eggController.AddState("Move", JuiceClips.Spin(540f));
        // The Move trigger starts the spin from whichever state is playing. No transition leads
        // back to Idle.
        eggController.AddAnyStateTransition("Move").When("Move");
        eggAnim.Controller = eggController;
        egg.SceneObject.SetActive(false);

        // On the canvas itself, so it also covers the margins outside the safe area.
        var flash = UiFactory.Image(canvas.Transform, "Flash", null, UiAnchor.StretchAll, null, null, new Color(1, 1, 1, 0.8f));
        // The clip fades the image but nothing here switches it off, so it must let taps through
        // even when it can no longer be seen.
        flash.RaycastTarget = false;
        flash.SceneObject.AddComponent<Animator>().Play(JuiceClips.FadeOut(0.35f));
        flash.SceneObject.SetActive(false);

        // The image and text components are returned where an owner changes their content, and the
        // bare objects where it just shows or hides them.
        return new MainSceneUi
        {
            Canvas = canvas,
            TitleObjects = new List<SceneObject> { logo.SceneObject, startImage.SceneObject },
            TopObj = logo.SceneObject,
            StartArea = start,
            HighScorePanel = best.SceneObject,
            HighScoreText = bestText,
            GoldPanel = gold.SceneObject,
            GoldText = goldText,
            Score = score,
            BonusAnimator = bonusAnimator,
            BonusText = bonus,
            ScoreLineGoldText = lineGold,
            ScoreLineEffects = new List<SceneObject> { lineGold.SceneObject },
            NewRecordBanner = record.SceneObject,
            FeverBanner = fever.SceneObject,
            ResultPanel = result.SceneObject,
            ResultTitle = resultTitle,
            ResultScore = resultScore,
            ResultBest = resultBest,
            SpecialIcon = icon,
            EggItem = egg.SceneObject,
            Flash = flash.SceneObject,
        };
    }

    /// <summary>
    /// Centre-anchored text that ignores taps. Callers that need another anchor call Place
    /// afterwards, which replaces the position and box given here.
    /// </summary>
    private static Text Label(Transform parent, string text, float size, Vector2 position, Vector2 box, Color color)
    {
        var t = UiFactory.Text(parent, text, size, UiAnchor.Center, position, box, color);
        t.RaycastTarget = false;
        return t;
    }

    /// <summary>Pops in, holds, fades; shown again, it plays again.</summary>
    private static Animator PopAndFade(SceneObject o, float hold)
    {
        // Scale goes from 0.4 to 1.18 at 0.14 s and settles at 1 by 0.26 s. The hold counts from
        // the clip's start, not from the end of the pop, so it should be longer than 0.26. With a
        // hold of 0.9 the fade runs from 0.9 to 1.25 s. Children are included because the bonus
        // text sits below the animated object.
        var clip = new AnimationClip("PopAndFade")
            .Animate(TransformProperty.Scale, new Curve(0, 0.4f).To(0.14f, 1.18f, Ease.OutQuad).To(0.26f, 1f, Ease.InOutSine), TrackBlend.Relative)
            .AnimateAlpha(new Curve(0, 1).To(hold, 1).To(hold + 0.35f, 0, Ease.InQuad), TrackBlend.Relative, null, includeChildren: true);
        var a = o.AddComponent<Animator>();
        a.Play(clip);
        return a;
    }
}
