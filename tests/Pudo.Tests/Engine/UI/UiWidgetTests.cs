/*
 * Checks the state and the change calls of toggles, toggle groups and sliders. Each test makes its
 * widgets through UiFactory, drives them with gestures or direct assignments, and, where calls
 * matter, collects them in a list. A single-point gesture is a press and a release in place, which
 * is a click.
 */
using System.Numerics;
using Pudo.Engine;

namespace Pudo.Tests.Engine.UI;

public class UiWidgetTests
{
    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_on_graphic()
    {
        using var f = new UiFixture();
        var canvas = UiFactory.Canvas();
        var heard = new List<bool>();
        var t = UiFactory.Toggle(canvas.Transform, "Vibration", true, heard.Add, UiAnchor.Center, Vector2.Zero);

        Assert.True(t.Graphic!.Enabled);
        f.Gesture(new Vector2(270, 480));
        Assert.False(t.IsOn);
        Assert.False(t.Graphic.Enabled);
        t.SetIsOnWithoutNotify(true);
        t.IsOn = true; // no change, no call
        // Only the click is heard. Creating the toggle as on, the silent set and the assignment of
        // an equal value add nothing.
        Assert.Equal(new[] { false }, heard);
    }

    [Fact]
    public void Toggles_in_a_group_keep_one_on_unless_switching_off_is_allowed()
    {
        using var f = new UiFixture();
        var canvas = UiFactory.Canvas();
        var group = canvas.SceneObject.AddComponent<ToggleGroup>();
        // Offsets are y up: +100 puts A at 480 − 100 = 380 on screen, and −100 puts B at 580.
        var a = UiFactory.Toggle(canvas.Transform, "A", true, null, UiAnchor.Center, new Vector2(0, 100));
        var b = UiFactory.Toggle(canvas.Transform, "B", false, null, UiAnchor.Center, new Vector2(0, -100));
        var heardA = new List<bool>();
        a.OnValueChanged.AddListener(heardA.Add);
        a.Group = group;
        b.Group = group;

        f.Gesture(new Vector2(270, 580)); // B
        Assert.Equal((false, true), (a.IsOn, b.IsOn));
        // A is told that the group switched it off, and joining the group caused no call of its
        // own.
        Assert.Equal(new[] { false }, heardA);

        f.Gesture(new Vector2(270, 580)); // B again: stays on
        Assert.True(b.IsOn);

        group.AllowSwitchOff = true;
        f.Gesture(new Vector2(270, 580));
        Assert.False(group.AnyTogglesOn());
    }

    /// <summary>
    /// The 2..2 row has no span to divide by, and NaN falls back to the minimum. The range check
    /// below also fails on a NaN normalized value.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false, 1.5f, 1f)]
    [InlineData(0f, 1f, false, -0.5f, 0f)]
    [InlineData(0f, 10f, true, 3.4f, 3f)]
    [InlineData(0f, 10f, true, 3.6f, 4f)]
    [InlineData(2f, 2f, false, 7f, 2f)]
    [InlineData(0f, 1f, false, float.NaN, 0f)]
    public void A_slider_keeps_its_value_in_range_and_whole_when_asked(float min, float max, bool whole, float set, float expected)
    {
        using var f = new UiFixture();
        var canvas = UiFactory.Canvas();
        var s = UiFactory.Slider(canvas.Transform, "Slider", min, max, min, null);
        s.WholeNumbers = whole;
        s.Value = set;
        Assert.Equal(expected, s.Value);
        Assert.InRange(s.NormalizedValue, 0f, 1f);
        // The fill is drawn by anchors: its right anchor equals the normalized value.
        Assert.Equal(s.NormalizedValue, s.FillRect!.AnchorMax.X);
    }

    [Fact]
    public void Dragging_a_slider_follows_the_pointer_and_reports_each_change()
    {
        using var f = new UiFixture();
        var canvas = UiFactory.Canvas();
        var heard = new List<float>();
        // 320 wide in the middle (x 110..430); the knob (44) travels over x 132..408.
        var s = UiFactory.Slider(canvas.Transform, "Volume", 0, 1, 0.5f, heard.Add, UiAnchor.Center, Vector2.Zero, new Vector2(320, 48));

        // The press alone jumps the value from 0.5 to 0. Then 132 + 207 = 339 gives 207 / 276 =
        // 0.75, and 500 lies past 408, so it is held at 1.
        f.Gesture(new Vector2(132, 480), new Vector2(132 + 0.75f * 276, 485), new Vector2(500, 480));
        Assert.Equal(1f, s.Value);
        // One call per point; the release repeats the last position and adds none.
        Assert.Equal(3, heard.Count);
        Assert.Equal(0f, heard[0], 3);
        Assert.Equal(0.75f, heard[1], 3);

        // Already 1, so nothing is reported.
        s.Value = 1f;
        Assert.Equal(3, heard.Count);
        s.SetValueWithoutNotify(0.2f);
        Assert.Equal(3, heard.Count);
        // The silent set skips the listeners but still moves the knob.
        Assert.Equal(0.2f, s.HandleRect!.AnchorMin.X, 3);
    }
}
