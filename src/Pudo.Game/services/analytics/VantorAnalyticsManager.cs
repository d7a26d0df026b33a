using System.Globalization;
using Pudo.Engine;
using Pudo.Game.Data;

namespace Pudo.Game.Services;

/// <summary>
/// The analytics hub: every Part reports here, and the hub decides which services hear of
/// it. Design events are routed by their log type bits; data events go to the publisher's
/// global and key-event services; attribution events are tokens. On the desktop every event
/// that would reach a service ends in the host's <see cref="IAnalyticsSink"/>.
/// Start-up calls <see cref="Install"/> once, before the first scene.
/// </summary>
public sealed class VantorAnalyticsManager : AutoSingletonComponent<VantorAnalyticsManager>, IDataWarningReporter
{
    private const int MaxAttributionNameLength = 40;

    public bool Initialized { get; private set; }

    /// <summary>
    /// Starts the hub on a host: makes the persistent hub object, reports the save store's
    /// warnings through it, and starts the services. Safe to call more than once.
    /// </summary>
    public static VantorAnalyticsManager Install(GameHost host)
    {
        using var scope = host.MakeCurrent();
        var hub = Instance;
        hub.Init();
        return hub;
    }

    protected internal override void Awake()
    {
        base.Awake();
        if (Instance != this)
        {
            Host.Log.Warning("A second " + nameof(VantorAnalyticsManager) + " was found in a scene; the first one is kept.");
            return;
        }
        Host.SetService<IDataWarningReporter>(this);
    }

    /// <summary>
    /// Starts the services. None of them exists on the desktop; what remains is reading their
    /// settings (reported by name when malformed, never shown) so a later service finds them.
    /// </summary>
    public void Init()
    {
        if (Initialized) return;
        Initialized = true;
        AnalyticsSettings.For(Host);
        AnalyticsChannel.SinkOf(Host);
    }

    void IDataWarningReporter.ReportDataWarning(string eventName, string state)
        // The save store has logged the warning already; this only sends it.
        => AnalyticsManager.SendDataWarning(eventName, state);

    public static void DesignEvent(VantorLogType logType, string? first, string? second, string? third)
    {
        first ??= "";
        second ??= "";
        third ??= "";
        if (first == AnalyticsVocabulary.First.Ad) return;

        if ((logType & VantorLogType.Attribution) != 0)
        {
            var token = JoinName("_", first, second, third);
            if (token.Length > 0 && token.Length < MaxAttributionNameLength) AnalyticsChannel.Send(AnalyticsService.Attribution, token);
        }
        if ((logType & VantorLogType.GameAnalytics) != 0)
        {
            var name = JoinName(":", first, second, third);
            if (name.Length > 0) AnalyticsChannel.Send(AnalyticsService.GameAnalytics, name);
        }
        if ((logType & VantorLogType.PublisherLog) != 0)
        {
            if (first.Length == 0 || second.Length == 0 || third.Length == 0)
            {
                GameHost.CurrentOrNull?.Log.Error("Error first=" + first + " second=" + second + " third=" + third);
                return;
            }
            AnalyticsChannel.Send(AnalyticsService.PublisherLog, first + ":" + second + ":" + third,
                ("sort", first), ("position", second), ("type", third), ("extra", ""));
        }
    }

    public static void DesignEvent(int logType, string? first, string? second, string? third)
        => DesignEvent((VantorLogType)logType, first, second, third);

    /// <summary>A name of up to three parts: an empty part ends it.</summary>
    internal static string JoinName(string separator, string first, string second, string third)
    {
        if (first.Length == 0) return "";
        if (second.Length == 0) return first;
        if (third.Length == 0) return first + separator + second;
        return first + separator + second + separator + third;
    }

    /// <summary>An attribution event with this token; an empty token sends nothing.</summary>
    public static void LogEventToken(string? token)
    {
        if (string.IsNullOrEmpty(token)) return;
        AnalyticsChannel.Send(AnalyticsService.Attribution, token);
    }

    /// <summary>The attribution event of a role, with the token set for it (none set: nothing).</summary>
    public static void LogAttribution(AttributionRole role)
    {
        var host = GameHost.CurrentOrNull;
        if (host == null) return;
        LogEventToken(AnalyticsSettings.For(host).TokenOf(role));
    }

    /// <summary>A function was shown. The kind ("Reward" at every call) is not sent.</summary>
    public static void App_Fun_Show(string name, string kind)
        => SendData(new DataEventRecord(AnalyticsVocabulary.Data.AppFunShow).Add("name", name ?? ""), AnalyticsVocabulary.Data.ShowKeyEvent);

    public static void App_Fun_Show_Main() => App_Fun_Show(AnalyticsVocabulary.Function.MainPage, AnalyticsVocabulary.Function.Reward);

    public static void App_Fun_Click(string name)
        => SendData(new DataEventRecord(AnalyticsVocabulary.Data.AppFunClick).Add("name", name ?? ""), AnalyticsVocabulary.Data.ClickKeyEvent);

    public static void App_Fun_Click_MainPage(string name)
        => SendData(new DataEventRecord(AnalyticsVocabulary.Data.AppFunClick).Add("name", name ?? "").Add("from", AnalyticsVocabulary.Function.MainPage),
            AnalyticsVocabulary.Data.ClickKeyEvent);

    public static void App_Operation(string name, string from, string action, string data, string extras)
        => SendData(new DataEventRecord(AnalyticsVocabulary.Data.AppOperation)
                .Add("name", name ?? "").Add("from", from ?? "").Add("action", action ?? "").Add("data", data ?? "").Add("extras", extras ?? ""),
            AnalyticsVocabulary.Data.OperationKeyEvent);

    /// <summary>Operations whose extras are a count (play times, the login day).</summary>
    public static void App_Operation(string name, string from, string action, string data, int extras)
        => App_Operation(name, from, action, data, extras.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Each data event goes out twice: to the global event service as a one-object JSON array,
    /// and to the key-event service with "ryattrs" (the values as a JSON object) added. No device
    /// information is added: the desktop build collects no device identifiers.
    /// </summary>
    private static void SendData(DataEventRecord record, string keyEventName)
    {
        var objectText = AnalyticsJson.ObjectText(record.values);
        AnalyticsChannel.Send(AnalyticsService.PublisherGlobalEvent, record.eventname, record.values.ToArray(), "[" + objectText + "]");

        var keyValues = new List<KeyValuePair<string, object?>>(record.values) { new("ryattrs", objectText) };
        AnalyticsChannel.Send(AnalyticsService.PublisherKeyEvent, keyEventName, keyValues, AnalyticsJson.ObjectText(keyValues));
    }
}
