using Pudo.Engine;
using Pudo.Game.App;

namespace Pudo.Game.Autoplay;

/// <summary>
/// The end of a run by rounds (--rounds N): reached once N rounds have been counted and the
/// main scene the N-th one reloads has finished loading, so the run ends on a fresh title page.
/// </summary>
public sealed class RoundLimit
{
    private readonly RoundRecorder recorder;
    private int countedAtLastMainLoad;

    public RoundLimit(GameHost host, long rounds)
    {
        Rounds = rounds;
        recorder = RoundRecorder.Of(host);
        host.Scenes.SceneLoaded += (scene, _) =>
        {
            if (scene.Name == nameof(GameScenes.Main)) countedAtLastMainLoad = recorder.CountedRounds;
        };
    }

    public long Rounds { get; }

    public bool Reached => recorder.CountedRounds >= Rounds && countedAtLastMainLoad >= Rounds;
}
