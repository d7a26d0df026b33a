namespace Pudo.Game.Services;

/// <summary>
/// One event as it would reach a service: its name, its parameters in the order they were
/// given, and, for the publisher's data services, the exact text they would be sent.
/// </summary>
public sealed class AnalyticsEvent
{
    public AnalyticsEvent(AnalyticsService service, string name, IReadOnlyList<KeyValuePair<string, object?>> parameters, DateTime utc, string? body = null)
    {
        Service = service;
        Name = name;
        Parameters = parameters;
        Utc = utc;
        Body = body;
    }

    public AnalyticsService Service { get; }
    public string Name { get; }
    public IReadOnlyList<KeyValuePair<string, object?>> Parameters { get; }
    public DateTime Utc { get; }
    public string? Body { get; }

    /// <summary>The value of a parameter, or null when it is not there.</summary>
    public object? this[string key]
    {
        get
        {
            foreach (var p in Parameters) if (p.Key == key) return p.Value;
            return null;
        }
    }

    public override string ToString() => Service + " " + Name;
}
