/*
 * Checks the spawn sheets for the scores 0 to 2000, partly through the running game and partly by
 * arithmetic on the sheet rows. One test lets the real PudoManager draw a set at each score. The
 * others load the rows with Sheets, pick those whose sets are open at a score with StepsOpenAt,
 * and compare arrival gaps, weighted averages or runs on one side. A change to the sheets, to the
 * spawn distance or to RoundFixture.FlightTime can therefore make these tests fail.
 */
using Pudo.Game;
using Pudo.Game.Data;
using Pudo.Game.Round;
using Pudo.Tests.Support;

namespace Pudo.Tests.Round;

/// <summary>The shipped spawn sheets as a difficulty curve: always something to spawn, always time to land, harder as the score grows.</summary>
public class SpawnCurveTests
{
    private const int HighestScoreChecked = 2000;

    [Fact]
    public void Every_score_from_0_to_2000_draws_a_set_with_steps()
    {
        using var f = new RoundFixture();
        var pudos = f.Pudos;
        pudos.Initialize();
        for (int score = 0; score <= HighestScoreChecked; score++)
        {
            f.Game!.scoreManager!.score = score;
            // A fresh list for each score means that a non-empty one can only come from the draw
            // below, not from the score before.
            pudos.chooseableSpawnDataList = new List<SpawnDataParent>();
            pudos.ChooseSpawnSet();
            Assert.True(pudos.chooseableSpawnDataList.Count > 0, "no steps at score " + score);
            // A draw must also make the first step of the set the current one, as the same object
            // and not an equal copy.
            Assert.Same(pudos.chooseableSpawnDataList[0], pudos.spawnData);
        }
        Assert.Equal(0, f.Host.Log.Errors);
    }

    [Fact]
    public void Each_block_arrives_at_least_one_jump_after_the_one_before()
    {
        // Only the number is kept from the fixture, which is disposed before Sheets starts a host
        // of its own.
        float distance;
        using (var f = new RoundFixture()) distance = f.Pudos.spawnDistance;
        var (sets, steps) = Sheets();
        for (int score = 0; score <= HighestScoreChecked; score++)
        {
            // Any step of any set open at this score may follow any other (a set ends, the next is drawn).
            var open = StepsOpenAt(sets, steps, score).ToList();
            foreach (var before in open)
                foreach (var next in open)
                {
                    // The worst case is a slow block followed by a fast one after the shortest
                    // interval. With distance 4, speedMin 2 before, and intervalMin 2 and speedMax
                    // 4 next, the gap is 2 + 1 - 2 = 1 s, just enough for a flight of 0.95 s.
                    float gap = next.intervalMin + distance / next.speedMax - distance / before.speedMin;
                    Assert.True(gap >= RoundFixture.FlightTime,
                        $"score {score}: step {next.id} can arrive {gap:F2} s after step {before.id}, less than a jump");
                }
        }
    }

    [Fact]
    public void Blocks_get_faster_and_come_sooner_as_the_score_grows()
    {
        var (sets, steps) = Sheets();
        // These starting values let the first score pass both comparisons, so it only sets the
        // mark for the next one.
        float lastSpeed = 0, lastInterval = float.MaxValue;
        foreach (int score in new[] { 0, 10, 25, 50, 100, 200, 400, 700, 1000, HighestScoreChecked })
        {
            float speed = Weighted(sets, steps, score, s => (s.speedMin + s.speedMax) / 2);
            float interval = Weighted(sets, steps, score, s => (s.intervalMin + s.intervalMax) / 2);
            Assert.True(speed >= lastSpeed, $"blocks slow down at score {score}");
            Assert.True(interval <= lastInterval, $"blocks come less often at score {score}");
            lastSpeed = speed;
            lastInterval = interval;
        }
        // After the loop lastSpeed belongs to score 2000. Its mean speed must be at least double
        // the weighted minimum speed at score 0.
        Assert.True(lastSpeed >= 2 * Weighted(sets, steps, 0, s => s.speedMin), "the top speed is not much of a challenge");
    }

    [Fact]
    public void Early_sets_send_single_plain_blocks_from_both_sides()
    {
        var (sets, steps) = Sheets();
        var first = StepsOpenAt(sets, steps, 0).ToList();
        Assert.All(first, s => Assert.Equal(PudoType.Default, s.pudoType));
        Assert.Contains(first, s => s.spawnPositionType == 2);
        Assert.Contains(first, s => s.spawnPositionType == 3);
        // Later on the same side comes several times in a row.
        Assert.Contains(sets, set => set.selectableScoreMin >= 25 && SameSideRun(steps.Where(s => s.group == set.group).ToList()) >= 3);
    }

    private static (List<SpawnSetData> Sets, List<SpawnData> Steps) Sheets()
    {
        // The host is made before the sheet manager is asked for. The returned lists are used
        // after the host is disposed.
        using var t = new TestHost();
        var sheets = SpreadsheetDataManager.Instance;
        return (sheets.GetBaseDataList<SpawnSetData>(Const.SpawnSetDataSheet), sheets.GetBaseDataList<SpawnData>(Const.SpawnDataSheet));
    }

    /// <summary>
    /// A set counts only with a weight above zero and a score in its range. Its steps are found by
    /// the shared group number, so two open sets with one group would yield those steps twice.
    /// </summary>
    private static IEnumerable<SpawnData> StepsOpenAt(List<SpawnSetData> sets, List<SpawnData> steps, int score)
        => sets.Where(s => s.ratio > 0 && s.IsSelectable(score)).SelectMany(set => steps.Where(s => s.group == set.group));

    /// <summary>The value over a set's steps, averaged by the sets' weights at this score.</summary>
    private static float Weighted(List<SpawnSetData> sets, List<SpawnData> steps, int score, Func<SpawnData, float> value)
    {
        float sum = 0, weight = 0;
        foreach (var set in sets.Where(s => s.ratio > 0 && s.IsSelectable(score)))
        {
            // Each set counts by its ratio, not by its number of steps: averages 2 and 4 with
            // ratios 1 and 3 give (2 + 12) / 4 = 3.5. A set without steps makes Average throw, and
            // no open set gives 0 / 0, a NaN that fails the callers' comparisons.
            sum += set.ratio * steps.Where(s => s.group == set.group).Average(value);
            weight += set.ratio;
        }
        return sum / weight;
    }

    private static int SameSideRun(List<SpawnData> group)
    {
        int best = 0, run = 0, side = 0;
        foreach (var s in group)
        {
            // Only types 2 and 3 can extend a run; another type restarts it at 1 even when
            // repeated. The sides 2, 2, 3, 3, 3 give runs of 1, 2, 1, 2, 3, so the result is 3. An
            // empty group gives 0.
            run = s.spawnPositionType is 2 or 3 && s.spawnPositionType == side ? run + 1 : 1;
            side = s.spawnPositionType;
            best = Math.Max(best, run);
        }
        return best;
    }
}
