namespace Pudo.Game.Round;

/// <summary>The arithmetic of a round: combo bonus, fever, game speed, score lines and the gacha prices.</summary>
public static class GameLogic
{
    /// <summary>Extra points for the 2nd, 3rd, … perfect landing in a row; the last entry repeats.</summary>
    public static readonly IReadOnlyList<int> comboBonusArray = new[] { 1, 2, 2, 3, 3, 3, 4, 4, 4, 4, 5 };

    /// <summary>The game runs this much faster for every 5 points …</summary>
    public const float TimeScaleStep = 0.004f;
    /// <summary>… up to this much faster in all (reached at 1000 points).</summary>
    public const float TimeScaleMaxIncrease = 0.8f;

    public static int ComboBonusScore(int combo) => comboBonusArray[Math.Clamp(combo, 0, comboBonusArray.Count - 1)];

    /// <summary>Fever starts once the combo counter has walked the whole bonus table.</summary>
    public static bool CheckFever(int combo) => combo >= comboBonusArray.Count;

    public static float TimeScaleFor(int score) => 1f + Math.Min(Math.Max(score, 0) / 5 * TimeScaleStep, TimeScaleMaxIncrease);

    /// <summary>Speeds the game up for the score: time scale and physics step together.</summary>
    public static void ChangeTimeScale(int score) => TimeManager.Instance.ChangeTimeScale(TimeScaleFor(score));

    /// <summary>The next score line above <paramref name="score"/>. The best score does not move it.</summary>
    public static int NextScoreLineScore(int score, int highScore, bool gravity)
    {
        _ = highScore;
        if (gravity && score < 30) return score - score % 10 + 10;
        return score - score % 50 + 50;
    }

    /// <summary>Gold paid for reaching a score line.</summary>
    public static int ScoreLineBonus(int lineScore, bool gravity)
    {
        if (gravity && lineScore <= 20) return 5;
        if (gravity && lineScore <= 50) return 10;
        return Math.Min(30, lineScore / 10);
    }

    /// <summary>Gold price of the next gacha draw after <paramref name="gachaCount"/> draws.</summary>
    public static int GachaCost(int gachaCount)
    {
        if (gachaCount <= 0) return 20;
        if (gachaCount == 1) return 100;
        return 300 * gachaCount - 300 + 200 * Math.Max(0, gachaCount - 21);
    }

    /// <summary>Gold granted by the gacha's rewarded video.</summary>
    public static int GachaAdReward(int adCount, int gachaCount) => Math.Min(1500, 100 * gachaCount + 20 * adCount + 30);
}
