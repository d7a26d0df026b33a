namespace Pudo.Game.Services;

/// <summary>Keeps every event in memory, for tests and tools.</summary>
public sealed class RecordingAnalyticsSink : IAnalyticsSink
{
    public List<AnalyticsEvent> Events { get; } = new();

    public void Write(AnalyticsEvent e) => Events.Add(e);

    public IEnumerable<AnalyticsEvent> Of(AnalyticsService service) => Events.Where(e => e.Service == service);

    /// <summary>"Service Name" of every event, in order: compact to compare in a test.</summary>
    public IEnumerable<string> Lines => Events.Select(e => e.ToString());
}
