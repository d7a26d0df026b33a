using Pudo.Engine;

namespace Pudo.Game.Services;

/// <summary>
/// Hands events to the current host's sink. Analytics never stops the game: with no host
/// there is nowhere to send, and a sink that throws is logged and skipped.
/// </summary>
internal static class AnalyticsChannel
{
    private static readonly IReadOnlyList<KeyValuePair<string, object?>> NoParameters = Array.Empty<KeyValuePair<string, object?>>();

    /// <summary>The host's sink: its own when set, else JSON lines in the data folder, else none.</summary>
    public static IAnalyticsSink SinkOf(GameHost host)
    {
        var sink = host.GetService<IAnalyticsSink>();
        if (sink != null) return sink;
        var dir = host.Options.DataDirectory;
        sink = string.IsNullOrEmpty(dir) ? new NullAnalyticsSink() : new JsonLinesAnalyticsSink(dir, host.Log);
        host.SetService(sink);
        return sink;
    }

    public static void Send(AnalyticsService service, string name, IReadOnlyList<KeyValuePair<string, object?>>? parameters = null, string? body = null)
    {
        var host = GameHost.CurrentOrNull;
        if (host == null) return;
        var e = new AnalyticsEvent(service, name, parameters ?? NoParameters, host.WallClock.UtcNow, body);
        try { SinkOf(host).Write(e); }
        catch (Exception ex) { host.Log.Exception(ex, "analytics sink"); }
    }

    public static void Send(AnalyticsService service, string name, params (string Key, object? Value)[] parameters)
    {
        var list = new KeyValuePair<string, object?>[parameters.Length];
        for (int i = 0; i < parameters.Length; i++) list[i] = new(parameters[i].Key, parameters[i].Value);
        Send(service, name, list);
    }
}
