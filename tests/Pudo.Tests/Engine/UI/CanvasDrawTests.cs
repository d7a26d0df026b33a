/*
 * Checks what the interface puts in the draw list: order, tint, clip, sliced pieces and partial
 * fills. The tests build a canvas inside a fixture, which must exist first because it makes its
 * host current. UiItems then runs one frame and returns the interface's items in drawing order.
 * Positions are item centres in a 540×960 space with y down, so the middle is (270, 480).
 */
using System.Numerics;
using Pudo.Engine;

namespace Pudo.Tests.Engine.UI;

public class CanvasDrawTests
{
    /// <summary>
    /// The frame has to run before the list is read. The filter keeps the list's order, which
    /// callers rely on when they index the result.
    /// </summary>
    private static List<DrawItem> UiItems(UiFixture f)
    {
        f.Frame();
        return f.Host.Drawing.List.Items.Where(i => i.Space == DrawSpace.UI).ToList();
    }

    [Fact]
    public void A_canvas_draws_in_hierarchy_order_with_group_alpha_masks_and_canvas_order()
    {
        using var f = new UiFixture();
        var top = UiFactory.Canvas("Top", sortOrder: 5);
        UiFactory.Image(top.Transform, "Dialog", null, UiAnchor.Center, Vector2.Zero, new Vector2(10, 10));
        var main = UiFactory.Canvas("Main");
        var panel = UiFactory.Image(main.Transform, "Panel", null, UiAnchor.Center, Vector2.Zero, new Vector2(300, 200), new Color(1, 1, 1, 0.8f));
        panel.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        panel.SceneObject.AddComponent<RectMask>();
        var back = UiFactory.Image(panel.Transform, "Back", null, UiAnchor.Center, Vector2.Zero, new Vector2(400, 50));
        UiFactory.Image(panel.Transform, "Hidden", null).SceneObject.SetActive(false);
        UiFactory.Text(panel.Transform, "Hello", 20, name: "Front");
        UiFactory.Image(main.Transform, "Faded", null).SceneObject.AddComponent<CanvasGroup>().Alpha = 0;

        var items = UiItems(f);

        // Six elements give four items: Hidden is inactive and Faded has a group alpha of 0.
        Assert.Equal(new[] { DrawKind.Rect, DrawKind.Rect, DrawKind.Text, DrawKind.Rect }, items.Select(i => i.Kind));
        Assert.Equal(new Vector2(10, 10), items[3].Size); // the higher canvas last, though made first
        // The panel's own alpha times its group's: 0.8 × 0.5 = 0.4. Back has alpha 1, so it gets
        // 0.5.
        Assert.Equal(0.4f, items[0].Tint.a, 3);
        Assert.Equal(0.5f, items[1].Tint.a, 3);
        Assert.Equal(new Vector2(270, 480), items[1].Position);
        Assert.Equal(new Vector2(400, 50), items[1].Size);
        Assert.True(items[1].HasClip);
        // The panel's rectangle as x, y, width, height: 270 − 150 = 120 and 480 − 100 = 380. Back
        // stays 400 wide in its item and is cut by this clip.
        Assert.Equal(new Vector4(120, 380, 300, 200), items[1].Clip);
        Assert.Equal("Hello", items[2].Text);
        Assert.False(items[3].HasClip);
        Assert.Equal(back.Color, Color.white);
    }

    [Theory]
    [InlineData(300, 200, 32, 236)]   // corners keep their size, the middle stretches
    [InlineData(40, 40, 20, 0)]       // a rectangle smaller than its corners shrinks them
    public void A_sliced_image_keeps_its_corners(float w, float h, float corner, float middle)
    {
        using var f = new UiFixture();
        var canvas = UiFactory.Canvas();
        UiFactory.Image(canvas.Transform, "Panel", UiLooks.Panel(UiPalette.Cream), UiAnchor.Center, Vector2.Zero, new Vector2(w, h));

        var items = UiItems(f);

        // With no middle left, the five stretched pieces drop out and the four corners remain.
        Assert.Equal(middle > 0 ? 9 : 4, items.Count);
        Assert.All(items, i => Assert.Equal(DrawKind.Sprite, i.Kind));
        Assert.Equal(new Vector2(corner, corner), items[0].Size);
        Assert.Equal(new Vector2(270 - w / 2 + corner / 2, 480 - h / 2 + corner / 2), items[0].Position);
        if (middle > 0) Assert.Equal(new Vector2(middle, h - 2 * corner), items[4].Size);
        // A gap or an overlap alone would change the summed area.
        Assert.Equal(w * h, items.Sum(i => i.Size.X * i.Size.Y), 1);
    }

    /// <summary>
    /// The image spans x 170..370 and y 430..530. A quarter from the left is 170..220, centre 195;
    /// from the right 320..370, centre 345; the lower half is 480..530, centre 505.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 195, 480, 50, 100)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 345, 480, 50, 100)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 270, 505, 200, 50)]
    public void A_filled_image_draws_its_share_from_its_origin(FillMethod method, int origin, float amount, float x, float y, float w, float h)
    {
        using var f = new UiFixture();
        var canvas = UiFactory.Canvas();
        var gauge = UiFactory.Image(canvas.Transform, "Gauge", UiLooks.Circle(UiPalette.Mint), UiAnchor.Center, Vector2.Zero, new Vector2(200, 100));
        gauge.Type = ImageType.Filled;
        gauge.FillMethod = method;
        gauge.FillOrigin = origin;
        gauge.FillAmount = amount;

        var item = Assert.Single(UiItems(f));

        Assert.Equal(new Vector2(x, y), item.Position);
        Assert.Equal(new Vector2(w, h), item.Size);
        // A horizontal fill cuts the sprite too: a quarter of 128 is 32.
        Assert.Equal(method == FillMethod.Horizontal ? 32 : 128, item.Sprite!.Width);
    }
}
