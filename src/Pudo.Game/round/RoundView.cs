using System.Numerics;
using Pudo.Engine;
using Pudo.Game.App;

namespace Pudo.Game.Round;

/// <summary>
/// What the player reads during a round beyond the score: "Perfect!" and the combo count over
/// the girl, the fever banner, and the result card at the end. The controller tells it what
/// happened; it only shows.
/// </summary>
public sealed class RoundView : Component
{
    public const int PerfectWordId = 6101;
    public const int ComboWordId = 6102;
    public const int FeverWordId = 6103;
    public const int NewRecordWordId = 6104;
    public const int ScoreWordId = 6105;
    public const int GameOverWordId = 6106;
    public const int BestWordId = 6002;

    public SceneObject? feverBanner;
    public SceneObject? resultPanel;
    public Text? resultTitle;
    public Text? resultScore;
    public Text? resultBest;
    public SceneObject? eggItem;
    /// <summary>Where call-outs are made (the world, beside the stack).</summary>
    public Transform? calloutParent;

    private string perfectWord = "Perfect!";
    private string comboFormat = "{0} combo";
    private static readonly AnimationClip?[] NoClip = new AnimationClip?[1];

    protected internal override void Awake()
    {
        perfectWord = GameText.UI(PerfectWordId, "Perfect!");
        comboFormat = GameText.UI(ComboWordId, "{0} combo");
    }

    public void OnStateChanged(GameState state) { _ = state; }

    /// <summary>A counted landing: a perfect one gets its call-out, a combo its count.</summary>
    public void OnLanded(LandingType type, int comboBonus, int comboLength, Vector3 girlPosition)
    {
        _ = comboBonus;
        if (type != LandingType.Just) return;
        string text = comboLength >= 2 ? global::Pudo.Game.Lang.Words.Format(comboFormat, comboLength) : perfectWord;
        var tint = comboLength >= 12 ? Color.FromBytes(255, 120, 170) : comboLength >= 6 ? Color.FromBytes(255, 170, 80) : Color.FromBytes(255, 200, 70);
        Callout(text, girlPosition + new Vector3(0, 3.1f, 0), tint, 0.5f + Math.Min(comboLength, 12) * 0.012f);
    }

    public void OnFever(bool on)
    {
        if (feverBanner == null) return;
        feverBanner.SetActive(false);
        if (on) feverBanner.SetActive(true);
    }

    /// <summary>The result card: the score, and either the best so far or the news of a new one.</summary>
    public void ShowResult(int score, int previousBest)
    {
        if (resultPanel == null) return;
        bool record = score > previousBest && score > 0;
        if (resultTitle != null) resultTitle.Value = GameText.UI(record ? NewRecordWordId : GameOverWordId, record ? "New record!" : "Game over");
        if (resultScore != null) resultScore.Value = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (resultBest != null)
            resultBest.Value = GameText.UI(BestWordId, "Best") + " " + Math.Max(score, previousBest).ToString(System.Globalization.CultureInfo.InvariantCulture);
        resultPanel.SetActive(true);
        RoundSound.SE(record ? RoundSound.NewRecord : RoundSound.GameOver);
        if (record) RoundSound.Voice(RoundSound.VoiceWow);
    }

    /// <summary>A word that pops up, floats and fades where it was said.</summary>
    private void Callout(string text, Vector3 at, Color tint, float size)
    {
        var o = new SceneObject("Callout", calloutParent);
        o.Transform.Position = at;
        var t = o.AddComponent<WorldText>();
        t.Text = text;
        t.Font = "Fonts/Title";
        t.FontSize = size;
        t.Box = new Vector2(5f, 1f);
        t.Color = tint;
        t.Outline = Color.white;
        t.OutlineWidth = 0.06f;
        t.SortingLayerName = "Front";
        var a = o.AddComponent<Animator>();
        a.Play(CalloutClip(Host));
        var e = o.AddComponent<EffectObject>();
        e.EndAction = EffectEndAction.Destroy;
        _ = NoClip;
    }

    private sealed class Cache { public AnimationClip? Clip; }

    private static AnimationClip CalloutClip(GameHost host)
    {
        var cache = host.State<Cache>();
        if (cache.Clip != null) return cache.Clip;
        var c = new AnimationClip("Callout")
            .Animate(TransformProperty.Scale, new Curve(0, 0.3f).To(0.12f, 1.2f, Ease.OutQuad).To(0.22f, 1f, Ease.InOutSine), TrackBlend.Relative)
            .Animate(TransformProperty.PositionY, new Curve(0, 0).To(0.9f, 0.9f, Ease.OutSine), TrackBlend.Relative)
            .AnimateAlpha(new Curve(0, 1).To(0.55f, 1).To(0.9f, 0, Ease.InQuad), TrackBlend.Relative);
        return cache.Clip = c;
    }
}
