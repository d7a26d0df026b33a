/*
 * Answers time requests over UDP from a background thread, so the time check can be tested without
 * a real server. The constructor binds a free port and starts Run, which records each datagram and
 * then sends whatever Respond yields for it. Tests read the record through Requests and Request,
 * under the same lock the thread uses, and build reply packets with the static Reply methods.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Pudo.Game.Data;

namespace Pudo.Tests.Data.Time;

/// <summary>
/// A stand-in SNTP server on 127.0.0.1 (an ephemeral port): records each request and sends
/// back whatever <see cref="Respond"/> makes of it (nothing when null). It stops by itself
/// after a while, so a failed test cannot leave it running.
/// </summary>
internal sealed class FakeSntpServer : IDisposable
{
    private static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(60);

    private readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
    private readonly Thread thread;
    private readonly List<byte[]> received = new();
    private volatile bool stopping;

    public FakeSntpServer(Func<byte[], IEnumerable<byte[]>>? respond = null)
    {
        Respond = respond;
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        // The timeout makes ReceiveFrom throw every 100 ms when nothing comes in, so the loop gets
        // to look at stopping and the lifetime again.
        socket.ReceiveTimeout = 100;
        Port = ((IPEndPoint)socket.LocalEndPoint!).Port;
        thread = new Thread(Run) { IsBackground = true, Name = "fake sntp " + Port };
        thread.Start();
    }

    public int Port { get; }
    public TimeServer Server => new("127.0.0.1", Port);
    /// <summary>
    /// Volatile because a test may swap it while the thread runs; Run copies it once per request,
    /// so its null check and its call see the same delegate.
    /// </summary>
    public volatile Func<byte[], IEnumerable<byte[]>>? Respond;

    public int Requests { get { lock (received) return received.Count; } }
    public byte[] Request(int i) { lock (received) return received[i]; }

    /// <summary>Waits (in real time, bounded) until this many requests have come in.</summary>
    public bool WaitForRequests(int count, int milliseconds = 5000)
    {
        var sw = Stopwatch.StartNew();
        while (Requests < count)
        {
            if (sw.ElapsedMilliseconds > milliseconds) return false;
            Thread.Sleep(2);
        }
        return true;
    }

    /// <summary>Answers every request with a good reply carrying this time.</summary>
    public static Func<byte[], IEnumerable<byte[]>> Answer(Func<DateTime> time) => _ => new[] { Reply(time()) };

    public static byte[] Reply(DateTime utc, int mode = 4, int stratum = 2, int leap = 0, int length = 48)
    {
        var ms = (ulong)(utc - NtpPacket.Epoch).TotalMilliseconds;
        uint seconds = (uint)(ms / 1000);
        // Rounded up, so that a reader that cuts to whole milliseconds gets the same value back: 1
        // ms becomes 4294968, where 4294967 would read as 0 ms.
        uint fraction = (uint)(((ms % 1000 << 32) + 999) / 1000);
        return Reply(seconds, fraction, mode, stratum, leap, length);
    }

    public static byte[] Reply(uint seconds, uint fraction, int mode = 4, int stratum = 2, int leap = 0, int length = 48)
    {
        // The buffer holds at least 48 bytes so that the time at bytes 40 to 47 fits; a shorter
        // reply is cut off at the end.
        var b = new byte[Math.Max(length, 48)];
        // Leap takes the top two bits, version 3 the next three and mode the low three: 0, 3 and 4
        // give 0x1C.
        b[0] = (byte)(leap << 6 | 3 << 3 | mode);
        b[1] = (byte)stratum;
        BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(40), seconds);
        BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(44), fraction);
        return length < 48 ? b[..length] : b;
    }

    private void Run()
    {
        var until = Stopwatch.StartNew();
        var buffer = new byte[512];
        while (!stopping && until.Elapsed < Lifetime)
        {
            try
            {
                EndPoint from = new IPEndPoint(IPAddress.Any, 0);
                int n = socket.ReceiveFrom(buffer, ref from);
                // The range makes a new array, so the next datagram does not overwrite a recorded
                // request.
                var request = buffer[..n];
                lock (received) received.Add(request);
                var respond = Respond;
                if (respond == null) continue;
                foreach (var reply in respond(request)) socket.SendTo(reply, from);
            }
            catch (SocketException) { }
            catch (ObjectDisposedException) { return; }
        }
    }

    public void Dispose()
    {
        // Set before the socket closes, so the loop ends whichever of the two exceptions the
        // closing raises.
        stopping = true;
        socket.Dispose();
        thread.Join(2000);
    }
}
