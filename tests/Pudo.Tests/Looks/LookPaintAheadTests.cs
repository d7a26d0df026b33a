/*
 * Checks the queue that paints looks ahead, a few pictures per frame. LookPaintAhead.Instance is
 * reached statically, so each test creates its host first, then fills the queue and drives it by
 * advancing frames.
 */
using Pudo.Game.Data;
using Pudo.Game.Looks;
using Pudo.Tests.Support;

namespace Pudo.Tests.Looks;

public class LookPaintAheadTests
{
    [Fact]
    public void Newly_worn_looks_are_painted_a_little_every_frame_until_none_wait()
    {
        using var t = new TestHost(dataDir: Directory.CreateTempSubdirectory("pudo-ahead").FullName);
        LookRegistry.Register(t.Host.Resources);
        var data = GameDataManager.GameData;
        data.backgroundId = 1004;
        data.avatarId = 5;
        LookRegistry.PaintWornSoon(t.Host);
        var queue = LookPaintAhead.Instance;
        int before = queue.Pending;
        // A background's pictures and blocks and her six poses.
        Assert.True(before >= 6 + 3 + 6, "only " + before + " pictures wait");
        t.Frame();
        for (int frame = 0; frame < 100 && queue.Pending > 0; frame++)
        {
            int pending = queue.Pending;
            t.Frame();
            // Each frame must shorten the queue. If it stalled, this would fail at once, and the
            // limit of 100 frames keeps the loop finite.
            Assert.True(queue.Pending < pending, "a frame painted nothing");
        }
        Assert.Equal(0, queue.Pending);
        Assert.Equal(0, t.Host.Log.Errors);
    }

    [Fact]
    public void A_picture_that_fails_is_logged_and_the_rest_are_still_painted()
    {
        using var t = new TestHost();
        var queue = LookPaintAhead.Instance;
        bool painted = false;
        // The broken picture comes first, so the second is painted only if the queue carries on
        // after the exception.
        queue.Add([() => throw new InvalidOperationException("broken picture"), () => painted = true]);
        t.Frames(3);
        Assert.True(painted);
        Assert.Equal(1, t.Host.Log.Errors);
        Assert.Equal(0, queue.Pending);
    }
}
