using Pudo.Engine;

namespace Pudo.Game.Sound;

/// <summary>
/// Plays its effects each time its object is shown, each after its own delay. The delay
/// runs on real time: dialogs open while the round's time is held at 0, and their sounds
/// must still come. Destroying the object cancels what has not played yet.
/// </summary>
public sealed class PlaySE : Component
{
    public List<SEInfo> seInfoList = new();

    protected internal override void OnEnable()
    {
        foreach (var info in seInfoList)
        {
            var i = info;
            if (i.delay <= 0) SoundTriggers.PlaySE(i.filename, i.maxCount);
            else this.CallWaitForRealTimeSeconds(i.delay, () => SoundTriggers.PlaySE(i.filename, i.maxCount));
        }
    }
}
