using Pudo.Engine;

namespace Pudo.Game.Data;

/// <summary>
/// A one-shot SNTP client: asks the servers in turn, each for up to <see cref="timeout"/>
/// milliseconds, and reports the time (or the failure) on the main thread. The network work
/// runs on a worker thread; the owner polls the exchange once a frame with <see cref="Poll"/>.
/// </summary>
public sealed class NtpRequest
{
    public const int DefaultTimeout = 3000;

    private readonly IReadOnlyList<TimeServer> NTP_SERVER;
    private NtpExchange? exchange;
    private GameHost? host;
    private double waitStart;
    private Action<DateTime> succeededCallback = _ => { };
    private Action failedCallback = EmptyAction.Instance;

    /// <summary>Index of the server in use.</summary>
    public int retryCount;

    /// <summary>Milliseconds each server is given.</summary>
    public int timeout = DefaultTimeout;

    /// <summary>The time received; the minimum date while none has arrived.</summary>
    public DateTime ntpDateTime = DateTime.MinValue;

    public NtpRequest(IReadOnlyList<TimeServer> servers)
    {
        NTP_SERVER = servers;
    }

    /// <summary>True while an exchange of this request is being waited for.</summary>
    public bool IsWaiting { get; private set; }

    internal NtpExchange? Exchange => exchange;

    /// <summary>
    /// Starts asking the first server. Timing follows the owner's host (its real time), and
    /// the owner must call <see cref="Poll"/> every frame. Returns false and starts nothing
    /// while an exchange of this request is still running, or when there is no server.
    /// </summary>
    public bool GetNetworkTime(Component owner, Action<DateTime> succeededCallback, Action failedCallback, int timeout = DefaultTimeout)
    {
        if (IsWaiting || NTP_SERVER.Count == 0) return false;
        host = owner.Host;
        this.succeededCallback = succeededCallback;
        this.failedCallback = failedCallback;
        this.timeout = timeout;
        retryCount = 0;
        ntpDateTime = DateTime.MinValue;
        IsWaiting = true;
        StartWorker();
        return true;
    }

    /// <summary>
    /// Once a frame: keeps waiting while no time has arrived and the server's time is not up;
    /// then ends the worker and its socket, and moves to the next server or reports.
    /// </summary>
    public void Poll()
    {
        if (!IsWaiting || exchange == null || host == null) return;
        bool arrived = exchange.HasTime;
        // A worker that failed early is only given up on when its time is up, as the
        // exchange cannot tell "no answer yet" from "no answer ever".
        if (!arrived && ElapsedMs() <= timeout) return;
        exchange.Stop();
        if (arrived)
        {
            ntpDateTime = exchange.Time;
            IsWaiting = false;
            succeededCallback(ntpDateTime);
            return;
        }
        if (retryCount < NTP_SERVER.Count - 1)
        {
            retryCount++;
            StartWorker();
            return;
        }
        IsWaiting = false;
        failedCallback();
    }

    /// <summary>Drops the request: its worker and socket end, and nothing is reported.</summary>
    public void Stop()
    {
        exchange?.Stop();
        IsWaiting = false;
    }

    private void StartWorker()
    {
        waitStart = host!.Time.RealtimeSinceStartup;
        exchange = new NtpExchange(NTP_SERVER[retryCount], timeout);
        exchange.Start();
    }

    private double ElapsedMs() => (host!.Time.RealtimeSinceStartup - waitStart) * 1000.0;
}
