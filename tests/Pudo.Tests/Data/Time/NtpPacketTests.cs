using Pudo.Game.Data;

namespace Pudo.Tests.Data.Time;

public class NtpPacketTests
{
    [Theory]
    [InlineData(3_913_056_000u, 0x8000_0000u, "2024-01-01T00:00:00.5000000Z")]
    [InlineData(3_913_056_000u, 0xFFFF_FFFFu, "2024-01-01T00:00:00.9990000Z")]
    // The seconds field wraps in February 2036: a clear top bit is the next era.
    [InlineData(0u, 0x8000_0000u, "2036-02-07T06:28:16.5000000Z")]
    [InlineData(1_000u, 0u, "2036-02-07T06:44:56.0000000Z")]
    [InlineData(0x8000_0000u, 0u, "1968-01-20T03:14:08.0000000Z")]
    public void Transmit_time_is_read_in_the_right_era(uint seconds, uint fraction, string expected)
    {
        Assert.True(NtpPacket.TryReadTransmitTime(FakeSntpServer.Reply(seconds, fraction), out var utc));
        Assert.Equal(DateTimeKind.Utc, utc.Kind);
        Assert.Equal(expected, utc.ToString("O"));
    }

    [Theory]
    [InlineData(4, 1, 0, 48, true)]
    [InlineData(4, 15, 2, 48, true)]   // a leap second announced is still a good time
    [InlineData(3, 2, 0, 48, false)]   // client mode (our own request echoed back)
    [InlineData(5, 2, 0, 48, false)]   // broadcast
    [InlineData(4, 0, 0, 48, false)]   // stratum 0: kiss-of-death, no time
    [InlineData(4, 16, 0, 48, false)]  // unsynchronised
    [InlineData(4, 2, 3, 48, false)]   // leap indicator "alarm": clock not synchronised
    [InlineData(4, 2, 0, 47, false)]
    [InlineData(4, 2, 0, 49, false)]
    public void Only_a_synchronised_server_reply_of_48_bytes_counts(int mode, int stratum, int leap, int length, bool counts)
    {
        var reply = FakeSntpServer.Reply(3_913_056_000u, 0, mode, stratum, leap, length);
        Assert.Equal(counts, NtpPacket.TryReadTransmitTime(reply, out _));
    }

    [Fact]
    public void A_reply_without_a_transmit_time_does_not_count()
    {
        Assert.False(NtpPacket.TryReadTransmitTime(FakeSntpServer.Reply(0u, 0u), out _));
        Assert.True(NtpPacket.TryReadTransmitTime(FakeSntpServer.Reply(0u, 1u), out _));
    }

    [Fact]
    public void The_request_is_a_48_byte_client_packet()
    {
        var p = NtpPacket.CreateRequest();
        Assert.Equal(48, p.Length);
        Assert.Equal(0x1B, p[0]);
        Assert.All(p.Skip(1), b => Assert.Equal(0, b));
    }
}
