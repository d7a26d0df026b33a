/*
 * Drives TimeValidator through whole time checks: the verdict on the device clock, fallback
 * between servers, bad replies, waiting callers, pausing and shutdown. Server makes a fake server
 * that is disposed with the test, and Start builds a host with the given servers and reads
 * TimeValidator.Instance, which begins the check. Two clocks are in play: frame time passed to
 * RunFrame moves the timeouts, while the worker thread and its packets need real time. Tests
 * therefore wait with RunUntil or WaitForRequests for traffic, and use long frames to reach a
 * timeout.
 */
using System.Diagnostics;
using Pudo.Engine;
using Pudo.Game.Data;

namespace Pudo.Tests.Data.Time;

/// <summary>
/// The time check against stand-in servers on 127.0.0.1. The exchange's timeouts follow the
/// host's real time, which the tests drive frame by frame; a reply needs real time to travel,
/// so the tests pump zero-length frames until it arrives (bounded).
/// </summary>
public sealed class TimeValidatorTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 12, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly ManualWallClock clock = new(Now, TimeZoneInfo.Utc);
    private readonly List<IDisposable> owned = new();
    private GameHost? host;
    private GameHost.Scope scope;

    public void Dispose()
    {
        // Shutdown comes first because it ends the validator's worker, and the servers go last,
        // when nothing talks to them any more. A test may already have shut the host down, so a
        // second call has to be harmless.
        host?.Shutdown();
        scope.Dispose();
        host?.Dispose();
        foreach (var d in owned) d.Dispose();
    }

    private FakeSntpServer Server(Func<byte[], IEnumerable<byte[]>>? respond = null)
    {
        var s = new FakeSntpServer(respond);
        owned.Add(s);
        return s;
    }

    private TimeValidator Start(bool headless, params TimeServer[] servers)
    {
        host = new GameHost(new HostOptions { Seed = 1, WallClock = clock, Headless = headless, ConsoleLogLevel = LogLevel.Error + 1 })
        {
            Backend = new HeadlessBackend(),
        };
        // The settings and the current host must be in place before Instance is read, because the
        // validator acts on them at once: with no servers it has already failed when Start
        // returns.
        host.SetService(new TimeServerSettings(servers));
        scope = host.MakeCurrent();
        return TimeValidator.Instance;
    }

    /// <summary>Runs frames of <paramref name="dt"/> until done, for at most a few real seconds.</summary>
    private bool RunUntil(Func<bool> done, float dt = 0f)
    {
        var sw = Stopwatch.StartNew();
        while (!done())
        {
            // Giving up returns false, so the caller's assertion fails instead of the test
            // hanging.
            if (sw.ElapsedMilliseconds > 5000) return false;
            host!.RunFrame(dt);
            Thread.Sleep(1);
        }
        return true;
    }

    private static Func<byte[], IEnumerable<byte[]>> Replies(params byte[][] replies) => _ => replies;

    /// <summary>
    /// The limit lies between 299 and 301 seconds either way. With the device 301 s ahead the
    /// server says 11:54:59 against 12:00:00, which is ShiftLater; with the device 600 s behind it
    /// says 12:10:00, which is ShiftFaster.
    /// </summary>
    [Theory]
    [InlineData(4 * 60 + 59, TimeValidationResult.Success)]
    [InlineData(-(4 * 60 + 59), TimeValidationResult.Success)]
    [InlineData(5 * 60 + 1, TimeValidationResult.HardwareTimeShiftLater)]
    [InlineData(-10 * 60, TimeValidationResult.HardwareTimeShiftFaster)]
    public void The_device_clock_is_judged_against_network_time(int deviceAheadSeconds, TimeValidationResult expected)
    {
        var server = Server(FakeSntpServer.Answer(() => Now.AddSeconds(-deviceAheadSeconds)));
        var v = Start(false, server.Server);
        Assert.Equal(TimeValidateState.Requesting, v.state);
        Assert.True(RunUntil(() => v.state != TimeValidateState.Requesting));
        Assert.Equal(expected, v.result);
        Assert.Equal(expected == TimeValidationResult.Success ? TimeValidateState.Succeeded : TimeValidateState.Failed, v.state);
        Assert.Equal(NtpPacket.CreateRequest(), server.Request(0));
    }

    [Fact]
    public void A_silent_first_server_hands_over_to_the_second_within_the_first_attempt()
    {
        var silent = Server();
        var good = Server(FakeSntpServer.Answer(() => Now));
        var v = Start(false, silent.Server, good.Server);
        // The worker sends without a frame being run. Waiting here makes sure the first request is
        // really out before frame time moves.
        Assert.True(silent.WaitForRequests(1));
        // 2.9 s is just under the first timeout of 3 s, so the second server must not have been
        // asked yet; the next frame brings the total to 3.1 s.
        host!.RunFrame(2.9f);
        Assert.Equal(0, good.Requests);
        host.RunFrame(0.2f); // past 3 s: the first server is given up on
        Assert.True(RunUntil(() => v.state != TimeValidateState.Requesting));
        Assert.Equal(TimeValidationResult.Success, v.result);
        Assert.Equal(1, silent.Requests);
        Assert.Equal(1, good.Requests);
    }

    [Theory]
    [InlineData(3, 2, 0, 48)]
    [InlineData(4, 0, 0, 48)]
    [InlineData(4, 16, 0, 48)]
    [InlineData(4, 2, 3, 48)]
    [InlineData(4, 2, 0, 47)]
    [InlineData(4, 2, 0, 60)]
    public void A_reply_that_does_not_count_is_ignored_and_a_good_one_after_it_is_taken(int mode, int stratum, int leap, int length)
    {
        // Taken, the bad reply would put the device clock an hour ahead.
        var bad = FakeSntpServer.Reply(Now.AddHours(-1), mode, stratum, leap, length);
        // Both replies answer the same request, the bad one first, so success means that the
        // exchange went on listening after dropping it.
        var server = Server(Replies(bad, FakeSntpServer.Reply(Now)));
        var v = Start(false, server.Server);
        Assert.True(RunUntil(() => v.state != TimeValidateState.Requesting));
        Assert.Equal(TimeValidationResult.Success, v.result);
    }

    [Fact]
    public void A_zero_transmit_time_is_ignored()
    {
        var server = Server(Replies(FakeSntpServer.Reply(0u, 0u), FakeSntpServer.Reply(Now.AddMinutes(20))));
        var v = Start(false, server.Server);
        Assert.True(RunUntil(() => v.state != TimeValidateState.Requesting));
        Assert.Equal(TimeValidationResult.HardwareTimeShiftFaster, v.result);
    }

    [Fact]
    public void No_server_set_is_off_line_at_once_and_later_callers_are_answered_at_once()
    {
        var v = Start(false);
        // No frame has run yet: without servers the verdict is reached while the validator is
        // being made.
        Assert.Equal(TimeValidateState.Failed, v.state);
        Assert.Equal(TimeValidationResult.OffLine, v.result);
        Assert.Null(v.CurrentRequest);
        TimeValidationResult? got = null;
        // Once there is a verdict, the callback runs inside the call and null is returned, as
        // there is nothing left to wait for or remove.
        Assert.Null(v.TimeValidation(r => got = r));
        Assert.Equal(TimeValidationResult.OffLine, got);
    }

    [Fact]
    public void A_headless_run_never_touches_the_network()
    {
        var server = Server(FakeSntpServer.Answer(() => Now));
        var v = Start(true, server.Server);
        Assert.Equal(TimeValidationResult.OffLine, v.result);
        Assert.Null(v.CurrentRequest);
        // Resuming from a pause starts a new request in a normal run, so this checks that a
        // headless one does not, even with a server set.
        host!.SetPaused(true);
        host.SetPaused(false);
        for (int i = 0; i < 10; i++) host.RunFrame(1f);
        Assert.Null(v.CurrentRequest);
        Assert.Equal(0, server.Requests);
    }

    [Fact]
    public void Waiting_callers_are_answered_in_order_and_a_removed_one_is_not()
    {
        var server = Server(FakeSntpServer.Answer(() => Now));
        var v = Start(false, server.Server);
        var calls = new List<string>();
        var a = v.TimeValidation(r => calls.Add("a " + r));
        var b = v.TimeValidation(r => calls.Add("b " + r));
        var c = v.TimeValidation(r => calls.Add("c " + r));
        Assert.NotNull(a);
        // Removing twice, or passing null to StopWaiting, must do nothing and leave the callers a
        // and c in the queue.
        b!.Remove();
        b.Remove();
        v.StopWaiting(null);
        Assert.True(RunUntil(() => v.state != TimeValidateState.Requesting));
        Assert.Equal(new[] { "a Success", "c Success" }, calls);
        v.StopWaiting(c); // after the answer: nothing to take off, nothing happens
        Assert.Null(v.TimeValidation(r => calls.Add("d " + r)));
        Assert.Equal("d Success", calls[^1]);
    }

    [Fact]
    public void Pausing_mid_request_ends_the_worker_and_its_socket_and_resuming_starts_again()
    {
        var server = Server();
        var v = Start(false, server.Server);
        var got = new List<TimeValidationResult>();
        v.TimeValidation(got.Add);
        Assert.True(server.WaitForRequests(1));
        host!.RunFrame(0.5f);
        // Taken before the pause, because CurrentRequest is null afterwards and the worker could
        // no longer be checked.
        var exchange = v.CurrentRequest!.Exchange!;
        Assert.True(exchange.IsRunning);

        host.SetPaused(true);
        // The state stays Requesting although no request exists, so callers keep waiting through
        // the pause.
        Assert.Equal(TimeValidateState.Requesting, v.state);
        Assert.Null(v.CurrentRequest);
        Assert.True(exchange.Worker.Join(2000), "the worker is still running after the pause");
        Assert.False(exchange.HasOpenSocket);
        // 10 s is well past the 3 s timeout, yet nobody is answered: timeouts do not run while
        // paused.
        host.RunFrame(10f);
        Assert.Empty(got);

        // The server starts answering only now, so the verdict comes from the request sent on
        // resuming. That makes two requests in all, and the waiting caller is answered once.
        server.Respond = FakeSntpServer.Answer(() => Now.AddMinutes(-30));
        host.SetPaused(false);
        Assert.True(RunUntil(() => v.state != TimeValidateState.Requesting));
        Assert.Equal(new[] { TimeValidationResult.HardwareTimeShiftLater }, got);
        Assert.Equal(2, server.Requests);
    }

    [Fact]
    public void Three_attempts_over_both_servers_with_growing_timeouts_then_time_out()
    {
        var first = Server();
        var second = Server();
        var v = Start(false, first.Server, second.Server);
        var timeouts = new List<int>();
        double t = 0;
        while (t < 185)
        {
            // Noted only when it changes, so the two servers of one attempt, which share a
            // timeout, give one entry. The values are in milliseconds.
            if (timeouts.Count == 0 || timeouts[^1] != v.CurrentTimeout) timeouts.Add(v.CurrentTimeout);
            host!.RunFrame(0.25f);
            t += 0.25;
        }
        // 2 × (3 + 15 + 75) s = 186 s in all.
        Assert.Equal(TimeValidateState.Requesting, v.state);
        Assert.Equal(new[] { 3000, 15000, 75000 }, timeouts);
        // Twelve frames add 3 s, which takes the total from 185 s to 188 s, past the end of the
        // last timeout.
        for (int i = 0; i < 12; i++) host!.RunFrame(0.25f);
        Assert.Equal(TimeValidateState.Failed, v.state);
        Assert.Equal(TimeValidationResult.TimeOut, v.result);
    }

    [Fact]
    public void Destroying_the_validator_ends_its_worker()
    {
        var server = Server();
        var v = Start(false, server.Server);
        Assert.True(server.WaitForRequests(1));
        // Kept in a local so the worker and its socket can still be checked after the shutdown.
        var exchange = v.CurrentRequest!.Exchange!;
        host!.Shutdown();
        Assert.True(exchange.Worker.Join(2000));
        Assert.False(exchange.HasOpenSocket);
    }
}
