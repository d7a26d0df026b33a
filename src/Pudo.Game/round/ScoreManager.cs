/*
 * Keeps the round's score and decides when a landing passes the next score line or the best-score
 * line. ShowScore must run before the first AddScore, because it sets highScore and spawns the
 * first line; until then both targets are 0 and any landing would count as reaching a line.
 * AddScore then slides the markers for a combo, adds the points, and checks the best-score line
 * before the score line. Reaching a score line pays its gold and spawns the next one from the new
 * score.
 */
using System.Numerics;
using Pudo.Engine;
using Pudo.Game.App;
using Pudo.Game.Data;

namespace Pudo.Game.Round;

/// <summary>
/// The round's score and its markers on the stack: the next score line (which pays gold when
/// reached) and the best-score line. A combo bonus moves the markers down by its levels, so
/// each stays the right number of levels above the stack.
/// </summary>
public sealed class ScoreManager : Component
{
    public const int ScoreLineEffectTextFormatId = 5001;

    /// <summary>
    /// Chooses which saved record is the target and is passed on to the rules for line spacing and
    /// gold.
    /// </summary>
    public bool gravity;
    public Func<Transform?, ScoreLine>? scoreLineTemplate;
    public Transform? scoreLineParent;
    public Text? scoreText;
    public SceneObject? highScoreObject;
    public Text? classicHighScoreText;
    public Text? gravityHighScoreText;
    public Animator? bonusScoreAnimator;
    public Text? bonusScoreText;
    public Text? scoreLineEffectText;
    public PudoManager? pudoManager;
    public SceneObject? highScoreLine;
    public List<SceneObject> scoreLineEffectArray = new();
    public CameraPivot? cameraPivot;
    public EffectTemplate? highScoreLineEffect;
    public SceneObject? highScoreLineEffectUI;

    public int score;
    /// <summary>
    /// After ShowScore this is the score that beats the record, one above the saved value, not the
    /// record itself.
    /// </summary>
    public int highScore;
    public int nextScoreLineScore;
    public ScoreLine? scoreLineAnimator;
    public string scoreLineEffectTextFormat = "+{0}";

    private static readonly string[] BonusTexts = { "+0", "+1", "+2", "+3", "+4", "+5" };

    public int Score => score;
    public int HighScore => highScore;
    private float PudoSize => pudoManager != null ? pudoManager.pudoSize : 2f;

    /// <summary>A score line was reached and paid its gold.</summary>
    public event Action<int>? ScoreLineCleared;

    protected internal override void Awake()
    {
        scoreLineEffectTextFormat = GameText.UI(ScoreLineEffectTextFormatId, "+{0}");
        ShowNumber();
    }

    public void ShowScore()
    {
        scoreText?.SceneObject.SetActive(true);
        var data = GameDataManager.GameData;
        // The target is one past the record: a record of 20 gives 21, and with blocks 2 high the
        // line stands at 42.
        highScore = (gravity ? data.gravityHighScore : data.highScore) + 1;
        if (highScore >= Const.ShowableHighScoreLineMinScore && highScoreLine != null)
        {
            highScoreLine.SetActive(true);
            highScoreLine.Transform.Position = new Vector3(0, PudoSize * highScore, 0);
        }
        // Comes after highScore is set, since choosing the next line's score depends on it.
        SpawnScoreLine(0);
    }

    public void HideScore() => scoreText?.SceneObject.SetActive(false);

    public void ShowHighScore(bool isGravity)
    {
        highScoreObject?.SetActive(true);
        var data = GameDataManager.GameData;
        if (isGravity)
        {
            // Only one of the two records shows at a time. This is the saved value, without the
            // one that ShowScore adds.
            classicHighScoreText?.SceneObject.SetActive(false);
            if (gravityHighScoreText != null)
            {
                gravityHighScoreText.SceneObject.SetActive(true);
                gravityHighScoreText.Value = data.gravityHighScore.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }
        else
        {
            gravityHighScoreText?.SceneObject.SetActive(false);
            if (classicHighScoreText != null)
            {
                classicHighScoreText.SceneObject.SetActive(true);
                classicHighScoreText.Value = data.highScore.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }
    }

    public void HideHighScore() => highScoreObject?.SetActive(false);

    /// <summary>One landing's score: 1 plus the combo bonus; <paramref name="position"/> is the camera pivot's height.</summary>
    public void AddScore(int comboBonus, float position)
    {
        // Runs before the points are added because MoveDown compares the old score with the
        // target. Only the bonus is passed, as the landing's own point is matched by the block
        // that raises the stack. At score 10 with a line at 15, a bonus of 2 lowers the line two
        // levels and makes the score 13, leaving it two levels above the raised stack.
        if (score < nextScoreLineScore && comboBonus > 0) MoveDown(comboBonus);
        int old = score;
        score += 1 + comboBonus;
        ShowNumber();
        if (comboBonus > 0 && bonusScoreText != null)
        {
            // Bonuses up to 5 use ready-made texts; larger ones build theirs.
            bonusScoreText.Value = comboBonus < BonusTexts.Length ? BonusTexts[comboBonus] : "+" + comboBonus;
            var pop = bonusScoreAnimator != null ? bonusScoreAnimator.SceneObject : bonusScoreText.SceneObject;
            // Switching off first lets a pop-up still showing from the last landing start again.
            pop.SetActive(false);
            pop.SetActive(true);
        }
        // Comparing the old and new scores catches a combo that jumps over the target, and lets
        // the crossing count only once.
        if (old < highScore && highScore <= score && highScoreLine != null && highScoreLine.ActiveSelf)
        {
            highScoreLine.SetActive(false);
            highScoreLineEffect?.Spawn(highScoreLine.Transform.Position);
            if (highScoreLineEffectUI != null)
            {
                highScoreLineEffectUI.SetActive(false);
                highScoreLineEffectUI.SetActive(true);
            }
            RoundSound.SE(RoundSound.NewRecord);
        }
        // A landing clears at most one line, even if its bonus is large.
        if (score >= nextScoreLineScore) ClearScoreLine(position);
    }

    /// <summary>Adds points with no lines and no pop-ups (the pet's end-of-round bonus).</summary>
    public void OnlyAddScore(int amount)
    {
        score += amount;
        ShowNumber();
    }

    private void ClearScoreLine(float position)
    {
        // With an animator this only starts the clear clip; the old marker removes itself later,
        // after scoreLineAnimator already points to the new one.
        scoreLineAnimator?.Clear();
        foreach (var e in scoreLineEffectArray)
        {
            e.SetActive(false);
            e.SetActive(true);
        }
        // Gold is worked out from the line just reached, so this must precede SpawnScoreLine,
        // which overwrites nextScoreLineScore.
        int gold = GameLogic.ScoreLineBonus(nextScoreLineScore, gravity);
        PointManager.Instance?.AddPoint(gold);
        if (scoreLineEffectText != null)
            scoreLineEffectText.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, scoreLineEffectTextFormat, gold);
        RoundSound.SE(RoundSound.ScoreLine);
        ScoreLineCleared?.Invoke(gold);
        SpawnScoreLine(position);
    }

    private void SpawnScoreLine(float position)
    {
        // Set even without a template, so lines still pay gold when no marker is drawn.
        nextScoreLineScore = GameLogic.NextScoreLineScore(score, highScore, gravity);
        if (scoreLineTemplate == null) return;
        var line = scoreLineTemplate(scoreLineParent);
        line.Transform.Position = new Vector3(0, PudoSize * (nextScoreLineScore - score) + position, 0);
        line.SetScore(nextScoreLineScore);
        scoreLineAnimator = line;
    }

    /// <summary>The markers ahead of the stack move down by <paramref name="levels"/> levels.</summary>
    private void MoveDown(int levels)
    {
        float d = PudoSize * levels;
        float time = cameraPivot != null ? cameraPivot.cameraMoveTime : 0.2f;
        // A best-score line already passed, or too low to have been shown, is left alone.
        if (highScore >= Const.ShowableHighScoreLineMinScore && score < highScore && highScoreLine != null) Slide(highScoreLine.Transform, d, time);
        if (scoreLineAnimator != null) Slide(scoreLineAnimator.Transform, d, time);
    }

    private void Slide(Transform t, float d, float time)
    {
        var from = t.Position;
        var to = new Vector3(from.X, from.Y - d, from.Z);
        this.CallLerp(time, k =>
        {
            float e = global::Pudo.Game.Util.Easing.EaseInOutSinusoidal(Math.Clamp(k, 0f, 1f));
            // The lerp is started on this manager, not on the marker, so it can outlive a marker
            // that is destroyed halfway.
            if (SceneObject.IsAlive(t.SceneObject)) t.Position = Vector3.Lerp(from, to, e);
        });
    }

    /// <summary>
    /// The last text written, null at first so that the opening 0 is still shown.
    /// </summary>
    private string? shownScore;

    private void ShowNumber()
    {
        if (scoreText == null) return;
        var s = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // An unchanged score leaves the text component untouched.
        if (s == shownScore) return;
        shownScore = s;
        scoreText.Value = s;
    }
}
