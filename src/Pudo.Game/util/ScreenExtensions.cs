using Pudo.Engine;

namespace Pudo.Game.Util;

/// <summary>
/// Screen shape helpers over the engine's screen model: the window's pixel size and the safe
/// area in the 540×960 reference space (the whole play area on the desktop).
/// </summary>
public static class ScreenExtensions
{
    /// <summary>The long side over the short side above which a screen counts as narrow (16:9 is 1.778).</summary>
    public const float NarrowRatio = 1.7888889f;

    /// <summary>Safe-area margins are given as if the safe area were this tall.</summary>
    public const float SafeAreaReferenceHeight = 1136f;

    private static ScreenState Screen => GameHost.Current.Screen;

    public static bool IsNarrowScreen()
    {
        var s = Screen;
        float longSide = Math.Max(s.Width, s.Height), shortSide = Math.Min(s.Width, s.Height);
        return longSide / shortSide > NarrowRatio;
    }

    /// <summary>The safe area's long side differs from the screen's.</summary>
    public static bool HasSafeArea()
    {
        var a = Screen.SafeArea;
        return Math.Max(a.Width, a.Height) != Math.Max(ScreenState.ReferenceWidth, ScreenState.ReferenceHeight);
    }

    /// <summary>The unsafe margin above the safe area, for a safe area 1136 units tall.</summary>
    public static int GetSafeAreaTop()
    {
        var a = Screen.SafeArea;
        return Scaled(a.Y, a.Height);
    }

    /// <summary>The unsafe margin below the safe area, for a safe area 1136 units tall.</summary>
    public static int GetSafeAreaBottom()
    {
        var a = Screen.SafeArea;
        return Scaled(ScreenState.ReferenceHeight - (a.Y + a.Height), a.Height);
    }

    private static int Scaled(float margin, float safeHeight)
        => safeHeight <= 0 ? 0 : (int)(margin * SafeAreaReferenceHeight / safeHeight);

    /// <summary>The screen has one of the tall notched phone sizes (either way round).</summary>
    public static bool IsiPhoneX()
    {
        var s = Screen;
        int w = Math.Min(s.Width, s.Height), h = Math.Max(s.Width, s.Height);
        return (w, h) is (1125, 2436) or (828, 1792) or (1242, 2688);
    }

    public static bool IsPortrait() => Screen.Width < Screen.Height;

    /// <summary>
    /// Records which orientations are allowed. A phone in the wrong orientation is turned and,
    /// a frame later, set back to automatic rotation within the allowed ones; the desktop
    /// window cannot turn, so only the wish is kept (<see cref="ScreenRotation"/>).
    /// </summary>
    public static void ChangeScreenRotateState(ScreenRotateState state)
    {
        var r = GameHost.Current.State<ScreenRotation>();
        r.State = state;
        bool portrait = state != ScreenRotateState.LandscapeOnly;
        bool landscape = state != ScreenRotateState.PortraitOnly;
        r.AllowPortrait = r.AllowPortraitUpsideDown = portrait;
        r.AllowLandscapeLeft = r.AllowLandscapeRight = landscape;
    }

    /// <summary>1 for portrait, 2 for landscape; flat or unknown orientations by the screen's shape.</summary>
    public static int DeviceOrientationToSimpleDeviceOrientation(DeviceOrientation orientation) => orientation switch
    {
        DeviceOrientation.Portrait or DeviceOrientation.PortraitUpsideDown => 1,
        DeviceOrientation.LandscapeLeft or DeviceOrientation.LandscapeRight => 2,
        _ => IsPortrait() ? 1 : 2,
    };
}
