using Pudo.Engine;

namespace Pudo.Game.Round;

/// <summary>A score-line marker on the stack: a line with its score, cleared when the score reaches it.</summary>
public sealed class ScoreLine : Component
{
    public Animator? animator;
    public readonly List<WorldText> texts = new();

    public void SetScore(int score)
    {
        var s = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var t in texts) t.Text = s;
    }

    public void Clear() => animator?.SetTrigger("Clear");
}
