/*
 * Checks dragging, clamping, spring back and gliding of a scroll list. List builds the list and
 * Drag makes the pointer path, which the fixture plays at one point per frame before it lets go.
 * Content Y is 0 at the top and 600 at the end.
 */
using System.Numerics;
using Pudo.Engine;

namespace Pudo.Tests.Engine.UI;

public class ScrollRectTests
{
    // A 300×400 list in the middle of the screen (y 280..680) over 1000 px of content: 600 px of travel.
    private static ScrollRect List(UiFixture f, ScrollMovement movement, bool inertia)
    {
        var canvas = UiFactory.Canvas();
        var s = UiFactory.ScrollList(canvas.Transform, "List", UiAnchor.Center, Vector2.Zero, new Vector2(300, 400));
        s.Content!.SizeDelta = new Vector2(300, 1000);
        s.MovementType = movement;
        s.Inertia = inertia;
        return s;
    }

    /// <summary>
    /// Returns steps + 1 points with both ends included, so steps must be at least 1. Drag(600,
    /// 440, 4) gives 600, 560, 520, 480, 440, which is 40 px a frame.
    /// </summary>
    private static Vector2[] Drag(float fromY, float toY, int steps)
    {
        var path = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++) path[i] = new Vector2(270, fromY + (toY - fromY) * i / steps);
        return path;
    }

    [Fact]
    public void Dragging_moves_the_content_with_the_finger_and_a_clamped_list_stops_at_its_end()
    {
        using var f = new UiFixture();
        var s = List(f, ScrollMovement.Clamped, inertia: false);

        // The drag starts once the press has moved past the threshold (at y 590).
        f.Gesture(new Vector2(270, 600), new Vector2(270, 590), new Vector2(270, 390));
        // Counted from 590, where the drag began: 590 − 390 = 200. The normalized position runs
        // from 1 at the top to 0 at the end.
        Assert.Equal(200, s.Content!.AnchoredPosition.Y, 2);
        Assert.Equal(1 - 200f / 600, s.NormalizedPosition.Y, 3);

        // The finger travels 1000 px with only 400 px of content left to scroll.
        f.Gesture(Drag(600, -400, 10));
        Assert.Equal(600, s.Content.AnchoredPosition.Y, 2);
        Assert.Equal(0, s.NormalizedPosition.Y, 3);
    }

    [Fact]
    public void A_pulled_elastic_list_springs_back_and_a_flick_glides_to_a_stop()
    {
        using var f = new UiFixture();
        var s = List(f, ScrollMovement.Elastic, inertia: true);

        f.Gesture(Drag(300, 700, 8)); // pulled down past the top
        // Negative Y means past the top. The range is loose, but the content must trail the
        // finger's 400 px.
        Assert.InRange(s.Content!.AnchoredPosition.Y, -390, -1);
        f.Frames(60);
        Assert.Equal(0, s.Content.AnchoredPosition.Y, 1);

        f.Gesture(Drag(600, 440, 4)); // a quick flick upward
        float letGo = s.Content.AnchoredPosition.Y;
        f.Frames(5);
        Assert.True(s.Content.AnchoredPosition.Y > letGo + 20);
        f.Frames(240);
        // Exactly zero: the glide has to end, not just become very slow.
        Assert.Equal(Vector2.Zero, s.Velocity);
        Assert.InRange(s.Content.AnchoredPosition.Y, letGo, 600);
    }
}
