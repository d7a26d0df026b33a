using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Pudo.Game.Data;

/// <summary>
/// One SNTP exchange with one server on its own worker thread. The worker never calls back:
/// it leaves the time for the main thread to pick up. There is no thread abort in .NET, so the
/// main thread ends a worker by closing its socket (a blocked receive then returns at once);
/// the receive timeout ends it in any case. Each exchange keeps its own result, so a worker
/// that finishes late can never hand its time to the exchange that replaced it.
/// </summary>
internal sealed class NtpExchange
{
    private const int ReceiveBufferLength = 512; // room to see (and refuse) an over-long reply

    private readonly object gate = new();
    private readonly TimeServer server;
    private readonly int timeoutMs;
    private readonly CancellationTokenSource cancel = new();
    private Socket? socket;
    private bool stopped;
    private long timeTicks; // 0 until a time arrives; written once by the worker
    private volatile bool running;

    public NtpExchange(TimeServer server, int timeoutMs)
    {
        this.server = server;
        this.timeoutMs = Math.Max(1, timeoutMs);
        Worker = new Thread(Run) { IsBackground = true, Name = "Time check " + server };
    }

    public Thread Worker { get; }
    public TimeServer Server => server;

    /// <summary>True while the worker thread runs.</summary>
    public bool IsRunning => running;

    public bool HasTime => Interlocked.Read(ref timeTicks) != 0;
    public DateTime Time => new(Interlocked.Read(ref timeTicks), DateTimeKind.Utc);

    public bool HasOpenSocket
    {
        get { lock (gate) return socket != null; }
    }

    public void Start()
    {
        running = true;
        Worker.Start();
    }

    /// <summary>Ends the exchange: cancels a name lookup and closes the socket.</summary>
    public void Stop()
    {
        lock (gate)
        {
            if (stopped) return;
            stopped = true;
            socket?.Dispose();
            socket = null;
        }
        cancel.Cancel();
    }

    private void Run()
    {
        try
        {
            long deadline = Stopwatch.GetTimestamp() + timeoutMs * Stopwatch.Frequency / 1000;
            var address = Resolve();
            if (address == null) return;
            var s = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            lock (gate)
            {
                if (stopped)
                {
                    s.Dispose();
                    return;
                }
                socket = s;
            }
            // Connected: the system then only hands us datagrams from the server we asked.
            s.Connect(new IPEndPoint(address, server.Port));
            s.SendTimeout = timeoutMs;
            s.Send(NtpPacket.CreateRequest());
            var buffer = new byte[ReceiveBufferLength];
            while (!cancel.IsCancellationRequested)
            {
                int left = (int)Math.Min(int.MaxValue, (deadline - Stopwatch.GetTimestamp()) * 1000 / Stopwatch.Frequency);
                if (left <= 0) break;
                s.ReceiveTimeout = left;
                int n = s.Receive(buffer);
                // A reply that does not count is ignored; a good one may still follow.
                if (NtpPacket.TryReadTransmitTime(buffer.AsSpan(0, n), out var time))
                {
                    Interlocked.Exchange(ref timeTicks, time.Ticks);
                    break;
                }
            }
        }
        catch (Exception)
        {
            // Socket errors, a name that does not resolve, the socket closed under us: no time.
            // The main thread sees this as the exchange timing out.
        }
        finally
        {
            lock (gate)
            {
                socket?.Dispose();
                socket = null;
            }
            running = false;
        }
    }

    private IPAddress? Resolve()
    {
        if (IPAddress.TryParse(server.Host, out var literal))
            return literal.AddressFamily == AddressFamily.InterNetwork ? literal : null;
        var addresses = Dns.GetHostAddressesAsync(server.Host, AddressFamily.InterNetwork, cancel.Token).GetAwaiter().GetResult();
        return addresses.Length > 0 ? addresses[0] : null;
    }
}
