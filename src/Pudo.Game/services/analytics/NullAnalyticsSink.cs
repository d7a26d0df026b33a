namespace Pudo.Game.Services;

/// <summary>Drops every event (a run with no data folder has nowhere to keep them).</summary>
public sealed class NullAnalyticsSink : IAnalyticsSink
{
    public void Write(AnalyticsEvent e) { }
}
