using System.Buffers.Binary;

namespace Pudo.Game.Data;

/// <summary>The 48-byte SNTP request we send and the checks a reply must pass to count.</summary>
internal static class NtpPacket
{
    public const int Length = 48;

    /// <summary>The NTP epoch: timestamps count seconds from here.</summary>
    public static readonly DateTime Epoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private const byte ClientRequest = 0x1B; // leap indicator 0, version 3, mode 3 (client)
    private const int ServerMode = 4;
    private const int LeapAlarm = 3;

    public static byte[] CreateRequest()
    {
        var packet = new byte[Length];
        packet[0] = ClientRequest;
        return packet;
    }

    /// <summary>
    /// The transmit time of a server's reply, or false when the reply does not count: it must
    /// be exactly 48 bytes, in server mode, from a synchronised server (stratum 1-15, leap
    /// indicator not "alarm") and carry a transmit time.
    /// </summary>
    public static bool TryReadTransmitTime(ReadOnlySpan<byte> reply, out DateTime utc)
    {
        utc = default;
        if (reply.Length != Length) return false;
        int leap = reply[0] >> 6;
        int mode = reply[0] & 0x7;
        int stratum = reply[1];
        if (mode != ServerMode || leap == LeapAlarm || stratum < 1 || stratum > 15) return false;
        uint seconds = BinaryPrimitives.ReadUInt32BigEndian(reply.Slice(40, 4));
        uint fraction = BinaryPrimitives.ReadUInt32BigEndian(reply.Slice(44, 4));
        if (seconds == 0 && fraction == 0) return false;
        utc = ToDateTime(seconds, fraction);
        return true;
    }

    /// <summary>
    /// The time of an NTP timestamp. The seconds field runs out in February 2036; a value with
    /// its top bit clear is read as the next era (from 2036 on) rather than as 1900-1968.
    /// </summary>
    public static DateTime ToDateTime(uint seconds, uint fraction)
    {
        ulong allSeconds = seconds;
        if ((seconds & 0x8000_0000u) == 0) allSeconds += 1UL << 32;
        ulong milliseconds = allSeconds * 1000UL + ((ulong)fraction * 1000UL >> 32);
        return Epoch.AddMilliseconds(milliseconds);
    }
}
