namespace Pudo.Game.Services;

/// <summary>
/// Where analytics events end up. Set on the host as a service; without one the hub writes
/// JSON lines into the data folder (see <see cref="JsonLinesAnalyticsSink"/>).
/// </summary>
public interface IAnalyticsSink
{
    void Write(AnalyticsEvent e);
}
