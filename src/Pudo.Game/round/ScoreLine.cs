using Pudo.Engine;

namespace Pudo.Game.Round;

/// <summary>A score-line marker on the stack: a ribbon with its score, cleared (and gone) when the score reaches it.</summary>
public sealed class ScoreLine : Component
{
    public const string ClearedEvent = "Cleared";

    public Animator? animator;
    public readonly List<WorldText> texts = new();

    public void SetScore(int score)
    {
        var s = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var t in texts) t.Text = s;
    }

    public void Clear()
    {
        if (animator == null)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        animator.SetTrigger("Clear");
    }

    /// <summary>The clear clip has played out: the marker goes.</summary>
    public void OnCleared(AnimationEvent e) => SceneObject.Destroy(SceneObject);
}
