using Pudo.Engine;

namespace Pudo.Game.Round;

/// <summary>Turns an interface element steadily on real time (a dialog's rays go on over a frozen round).</summary>
public sealed class UiSpin : Component
{
    public float degreesPerSecond = 30f;

    protected internal override void Update()
    {
        var t = Transform;
        t.LocalRotation = (t.LocalRotation + degreesPerSecond * Host.Time.UnscaledDeltaTime) % 360f;
    }
}
