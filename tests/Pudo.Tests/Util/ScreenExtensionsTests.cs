/*
 * Checks the screen helpers, which read the size, safe area and rotation wish from the current
 * host. Each test opens its own TestHost before calling them, and sizes are set with Resize.
 */
using Pudo.Engine;
using Pudo.Game.Util;
using Pudo.Tests.Support;

namespace Pudo.Tests.Util;

public class ScreenExtensionsTests
{
    /// <summary>
    /// Narrow means that the longer side divided by the shorter exceeds about 1.789, in either
    /// orientation: 960 / 540 is 1.778 and fails, 967 / 540 is 1.791 and passes.
    /// </summary>
    [Theory]
    [InlineData(540, 960, false, false, 1)]   // 16:9 is not narrow
    [InlineData(960, 540, false, false, 2)]
    [InlineData(1125, 2436, true, true, 1)]
    [InlineData(2436, 1125, true, true, 2)]
    [InlineData(540, 967, true, false, 1)]    // just past 1.7888889
    public void Screen_shape(int w, int h, bool narrow, bool notched, int simpleWhenFlat)
    {
        using var t = new TestHost();
        t.Host.Screen.Resize(w, h);
        Assert.Equal(narrow, ScreenExtensions.IsNarrowScreen());
        Assert.Equal(notched, ScreenExtensions.IsiPhoneX());
        // A device lying flat gives no direction, so the window shape decides: 1 for upright, 2
        // for wide. The two orientations below keep their own result whatever the window size.
        Assert.Equal(simpleWhenFlat, ScreenExtensions.DeviceOrientationToSimpleDeviceOrientation(DeviceOrientation.FaceUp));
        Assert.Equal(1, ScreenExtensions.DeviceOrientationToSimpleDeviceOrientation(DeviceOrientation.PortraitUpsideDown));
        Assert.Equal(2, ScreenExtensions.DeviceOrientationToSimpleDeviceOrientation(DeviceOrientation.LandscapeLeft));
        // The desktop's safe area is the whole play area.
        Assert.False(ScreenExtensions.HasSafeArea());
        Assert.Equal(0, ScreenExtensions.GetSafeAreaTop());
        Assert.Equal(0, ScreenExtensions.GetSafeAreaBottom());
    }

    [Fact]
    public void Rotation_wish_is_kept_per_run()
    {
        using (var t = new TestHost())
        {
            ScreenExtensions.ChangeScreenRotateState(ScreenRotateState.PortraitOnly);
            var r = t.Host.State<ScreenRotation>();
            Assert.True(r.AllowPortrait && r.AllowPortraitUpsideDown);
            Assert.False(r.AllowLandscapeLeft || r.AllowLandscapeRight);
        }
        // A second host starts at Free, which shows that the wish lives in the host's state and
        // not in a static field.
        using (var t = new TestHost())
            Assert.Equal(ScreenRotateState.Free, t.Host.State<ScreenRotation>().State);
    }
}
