/*
 * Checks how CameraPivot fits the view to the window's shape and how it climbs with the stack. Rig
 * builds a pivot with a camera and a background below it, and waking the rig applies the
 * correction for the host's current screen. The tests then change the shape, the view size or the
 * height, step frames and read the camera, the background and the pivot. Sizes are measured
 * against a view of 6.67 at a shape of 1334 / 750.
 */
using System.Numerics;
using Pudo.Engine;
using Pudo.Game.Round;
using Pudo.Tests.Support;

namespace Pudo.Tests.Looks;

public class CameraPivotTests
{
    private const float StartHeight = 2.52f;

    private static (CameraPivot Pivot, Camera Camera, Transform Background) Rig()
    {
        var rig = new SceneObject("CameraPivot");
        // Kept inactive until the fields and the start height are set, because the pivot uses them
        // as it wakes.
        rig.SetActive(false);
        rig.Transform.Position = new Vector3(0, StartHeight, 0);
        var camera = new SceneObject("Main Camera", rig.Transform).AddComponent<Camera>();
        var background = new SceneObject("Background", rig.Transform);
        var pivot = rig.AddComponent<CameraPivot>();
        pivot.targetCamera = camera;
        pivot.backgroundTransform = background.Transform;
        rig.SetActive(true);
        return (pivot, camera, background.Transform);
    }

    [Theory]
    // 1334 / 750 is the shape the view was laid out for: nothing is corrected.
    [InlineData(750, 1334, 1.0f)]
    // The desktop window's 9:16 is a hair wider than that: m just under 1, so the correction applies.
    [InlineData(540, 960, 0.99950f)]
    // A 3:4 tablet.
    [InlineData(768, 1024, 0.74962f)]
    // Taller than 9:16: the view grows, the background keeps its scale.
    [InlineData(1080, 2400, 1.24938f)]
    public void The_view_and_the_background_follow_the_screens_shape(int width, int height, float m)
    {
        using var t = new TestHost();
        var (pivot, camera, background) = Rig();
        // The factor is the screen's height / width divided by 1334 / 750: for 768 x 1024 that is
        // 1.33333 / 1.77867 = 0.74962.
        float factor = CameraPivot.AspectMagnification(width, height);
        Assert.Equal(m, factor, 4);
        // The pivot was already corrected for the host's window on waking, so this must replace
        // that factor, not multiply with it.
        pivot.ApplyAspect(factor);
        t.Frame();
        Assert.Equal(6.67f * m, camera.OrthographicSize, 3);
        Assert.Equal(6.67f * m, pivot.initializeSize, 3);
        // The background shrinks with a wide shape but never grows with a tall one: 0.74962 stays,
        // 1.24938 becomes 1.
        float bg = m < 1 ? m : 1;
        Assert.Equal(bg, pivot.backgroundMagnification, 4);
        Assert.Equal(bg, background.LocalScale.X, 4);
        // Zooming out for the result view scales the background with the view.
        pivot.ChangeSize(6.67f * 2);
        t.Frame();
        Assert.Equal(2 * bg, background.LocalScale.Y, 3);
    }

    /// <summary>
    /// At 1280 x 960 the play area is still 9:16, so the factor equals that of 540 x 960.
    /// </summary>
    [Theory]
    // The window keeps a portrait play area: a wider window shows more beside it, never a smaller view.
    [InlineData(540, 960, 0.99950f)]
    [InlineData(1280, 960, 0.99950f)]
    [InlineData(540, 1200, 1.24938f)]
    public void On_creation_the_window_sets_the_correction_and_a_wide_one_lowers_the_rig(int width, int height, float m)
    {
        using var t = new TestHost();
        // The size has to be set before the rig wakes, since creation is what reads it here.
        t.Host.Screen.Resize(width, height);
        var (pivot, camera, _) = Rig();
        Assert.Equal(m, pivot.sizeMagnification, 4);
        // Only a factor below 1 moves the rig: 2.52 x 0.9995 is about 2.5187, while the tall
        // window leaves it at 2.52.
        Assert.Equal(m < 1 ? StartHeight * m : StartHeight, pivot.Transform.Position.Y, 4);
        t.Frame();
        Assert.Equal(6.67f * m, camera.OrthographicSize, 3);
    }

    [Fact]
    public void A_resized_window_corrects_the_view_again()
    {
        using var t = new TestHost();
        var (_, camera, _) = Rig();
        t.Frame();
        float before = camera.OrthographicSize;
        t.Host.Screen.Resize(540, 1200);
        t.Frame();
        // From a 9:16 window the growth is 1.24938 / 0.9995 = 1.25, so 1.2 leaves some room.
        Assert.True(camera.OrthographicSize > before * 1.2f, "the view did not grow with a taller window");
    }

    /// <summary>
    /// Each unit climbed lowers the background by 0.01: 2 + 2 + 2 gives -0.06 and 400 gives -4. Two
    /// climbs of 600 would give -12 but stop at -10, and a start at -12 is brought back up to -10.
    /// </summary>
    public static TheoryData<float, float[], float> Climbs => new()
    {
        { 0, [2, 2, 2], -0.06f },
        { 0, [400], -4f },
        // Far up the stack the picture stops at its floor.
        { 0, [600, 600, 2], -10f },
        { -9.995f, [5], -10f },
        { -12f, [2], -10f },
    };

    [Theory]
    [MemberData(nameof(Climbs))]
    public void The_background_scrolls_down_slowly_and_never_below_its_floor(float start, float[] diffs, float end)
    {
        using var t = new TestHost();
        var (pivot, _, background) = Rig();
        background.LocalPosition = new Vector3(0, start, 0);
        foreach (var diff in diffs)
        {
            pivot.Climb(diff);
            // Twenty frames let one climb finish before the next begins, and checking each of them
            // catches a dip below the floor that the end value would hide.
            for (int i = 0; i < 20; i++)
            {
                t.Frame();
                Assert.True(background.LocalPosition.Y >= -10f - 1e-4f || start < -10f, "the background went to " + background.LocalPosition.Y);
            }
        }
        Assert.Equal(end, background.LocalPosition.Y, 4);
    }

    [Fact]
    public void Two_landings_within_one_climb_reach_the_sum_of_both()
    {
        using var t = new TestHost();
        var (pivot, _, _) = Rig();
        pivot.Climb(2);
        // Three frames leave the first climb unfinished. If the second were measured from the
        // height reached so far, the rest of the first would be lost and the pivot would end short
        // of +4.
        t.Frames(3);
        pivot.Climb(2);
        t.Frames(30);
        Assert.Equal(StartHeight * pivot.sizeMagnification + 4, pivot.Transform.Position.Y, 3);
    }
}
