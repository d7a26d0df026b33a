using Pudo.Engine;

namespace Pudo.Game.Services;

/// <summary>
/// A scene's own design events (log type 48): "impression" when it becomes active, if asked
/// for; "click" on every press of the button it sits on, if asked for (listening only while
/// enabled); and "success" through <see cref="OnSuccess"/>.
/// </summary>
public sealed class StateEvent : Component
{
    public string first = "";
    public string second = "";
    public bool stateEventImpression;
    public bool stateEventLogClick;

    private Button? listenedButton;
    private Action? clickListener;

    protected internal override void OnEnable()
    {
        if (stateEventImpression) Send(EventState.impression);
        if (stateEventLogClick && GetComponent<Button>() is { } button)
        {
            clickListener ??= () => Send(EventState.click);
            button.OnClick.AddListener(clickListener);
            listenedButton = button;
        }
    }

    protected internal override void OnDisable() => StopListening();

    protected internal override void OnDestroy() => StopListening();

    public void OnSuccess() => Send(EventState.success);

    private void StopListening()
    {
        if (listenedButton != null && clickListener != null) listenedButton.OnClick.RemoveListener(clickListener);
        listenedButton = null;
    }

    private void Send(EventState state) => VantorAnalyticsManager.DesignEvent(VantorLogType.PublisherOnly, first, second, state.ToString());
}
