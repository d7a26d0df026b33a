/*
 * Reads the spawn sheets through SpreadsheetDataManager under a plain TestHost, without playing a
 * round. Each kind must be out of reach one point below its first score and within reach from
 * there on, at a few sampled scores.
 */
using Pudo.Game;
using Pudo.Game.Data;
using Pudo.Game.Round;
using Pudo.Tests.Support;

namespace Pudo.Tests.Special;

/// <summary>The shipped spawn sheets bring the special kinds in one after another as the score grows, and keep them.</summary>
public class SpecialSpawnSheetTests
{
    public static TheoryData<PudoType, int> FirstScores => new()
    {
        { PudoType.FailObject, 10 },
        { PudoType.DisappearGhost, 18 },
        { PudoType.AppearGhost, 18 },
        { PudoType.OverFailObject, 25 },
        { PudoType.ThornLeftEnd, 40 },
        { PudoType.ThornRightEnd, 40 },
        { PudoType.ThornLeft, 60 },
        { PudoType.ThornRight, 60 },
        { PudoType.ThornCenter, 60 },
        { PudoType.OverDisappearFailGhost, 80 },
        { PudoType.OverAppearFailGhost, 80 },
    };

    [Theory]
    [MemberData(nameof(FirstScores))]
    public void A_kind_first_comes_at_its_score_and_stays(PudoType kind, int first)
    {
        using var t = new TestHost();
        var sheets = SpreadsheetDataManager.Instance;
        var sets = sheets.GetBaseDataList<SpawnSetData>(Const.SpawnSetDataSheet);
        var steps = sheets.GetBaseDataList<SpawnData>(Const.SpawnDataSheet);
        // A kind is open when a set with a positive ratio can be selected at the score and shares
        // its group with a step of that kind.
        bool Open(int score) => sets.Any(set => set.ratio > 0 && set.IsSelectable(score) && steps.Any(s => s.group == set.group && s.pudoType == kind));

        Assert.False(Open(first - 1));
        // For a first score of 18 this samples 18, 33, 250, 800 and 5000.
        foreach (int score in new[] { first, first + 15, 250, 800, 5000 }) Assert.True(Open(score), kind + " is missing at score " + score);
    }
}
