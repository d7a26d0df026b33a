using Pudo.Engine;

namespace Pudo.Game.Services;

/// <summary>
/// A scene's own design events (log type 48): "impression" when it becomes active, if asked
/// for, and "success" through <see cref="OnSuccess"/>.
/// </summary>
public sealed class StateEvent : Component
{
    public string first = "";
    public string second = "";
    public bool stateEventImpression;
    public bool stateEventLogClick;

    protected internal override void OnEnable()
    {
        if (stateEventImpression) Send(EventState.impression);
    }

    /// <summary>Bound to a button press when <see cref="stateEventLogClick"/> is set.</summary>
    public void OnClick() => Send(EventState.click);

    public void OnSuccess() => Send(EventState.success);

    private void Send(EventState state) => VantorAnalyticsManager.DesignEvent(VantorLogType.PublisherOnly, first, second, state.ToString());
}
