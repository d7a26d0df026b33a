using Pudo.Engine;

namespace Pudo.Game.Round;

/// <summary>
/// The round's clock: speeds the game up (time scale and physics step together), holds it at 0
/// while a dialog asks something, and puts both back. The defaults are what the engine ran with
/// when this manager was first used.
/// </summary>
public sealed class TimeManager : AutoSingletonComponent<TimeManager>
{
    public float defaultTimeScale = 1f;
    public float defaultFixedDeltaTime = TimeState.DefaultFixedDeltaTime;

    protected internal override void Awake()
    {
        base.Awake();
        var t = Host.Time;
        // A manager first made while a dialog holds the game still must not take 0 as normal speed.
        defaultTimeScale = t.TimeScale > 0 ? t.TimeScale : 1f;
        defaultFixedDeltaTime = t.FixedDeltaTime;
    }

    public void ChangeTimeScale(float x)
    {
        Host.Time.TimeScale = x;
        if (x > 0) Host.Time.FixedDeltaTime = defaultFixedDeltaTime * x;
    }

    public void Stop() => Host.Time.TimeScale = 0f;

    public void Reset()
    {
        Host.Time.TimeScale = defaultTimeScale;
        Host.Time.FixedDeltaTime = defaultFixedDeltaTime;
    }
}
