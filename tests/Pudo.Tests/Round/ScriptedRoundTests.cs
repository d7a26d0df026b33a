/*
 * Plays one whole round by injected taps on a headless host: three landings, a wait without input
 * until a block ends the round, then the return to a new main scene. The score is kept before the
 * hit so that the saved high score can be compared with it after the reload.
 */
using Pudo.Engine;
using Pudo.Game.Autoplay;
using Pudo.Game.Data;
using Pudo.Game.Round;

namespace Pudo.Tests.Round;

public class ScriptedRoundTests
{
    [Fact]
    public void A_round_started_by_tap_lands_three_blocks_is_hit_and_the_main_scene_reloads_with_the_books_saved()
    {
        using var f = new RoundFixture();
        f.StartRound();
        for (int i = 0; i < 3; i++) f.LandNext();
        Assert.Equal(3, f.Pudos.LandedPudoCount);
        int score = f.Game!.scoreManager!.score;
        Assert.True(score >= 3);
        var firstGame = f.Game;

        // Standing still, the next block walks into her.
        f.RunUntil(() => f.Game?.state == GameState.Result, 900, "the hit");
        // A new GameManager instance is the sign of the reload. The null check comes first because
        // there may be no manager between the two scenes.
        f.RunUntil(() => f.Game != null && f.Game != firstGame && f.Game.state == GameState.Waiting, 1200, "the main scene to come back");

        var data = GameDataManager.GameData;
        Assert.Equal(1, data.playCount);
        Assert.Equal(score, data.highScore);
        Assert.Equal(PointManager.ownPoint, data.point);
        Assert.Equal(0, f.Host.Log.Errors);
        var round = Assert.Single(RoundRecorder.Of(f.Host).Rounds);
        Assert.Equal(RoundRecord.EndedByHit, round.EndedBy);
        Assert.Equal(3, round.Landed);
    }
}
