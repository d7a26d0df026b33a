/*
 * Checks how anchors, pivot, offsets, parent transforms and a grid turn into rectangles on screen.
 * Most cases place a child in the panel made by Parent, change its layout values and compare
 * GetWorldRect with numbers worked out by hand. Layout values have y up, while the resulting
 * rectangles have y down and start at their top left corner. The Near comparers at the end absorb
 * float rounding.
 */
using System.Numerics;
using Pudo.Engine;

namespace Pudo.Tests.Engine.UI;

public class RectTransformLayoutTests
{
    // The parent: a 400×600 panel in the middle of the canvas, so its screen rectangle is
    // x 70..470, y 180..780 (reference pixels, y down). Child anchors and offsets are y up.
    private static RectTransform Parent(UiFixture f)
    {
        var canvas = UiFactory.Canvas();
        return UiFactory.Rect(canvas.Transform, "Parent", UiAnchor.Center, Vector2.Zero, new Vector2(400, 600));
    }

    /// <summary>
    /// Size is the anchor span plus sizeDelta, and the pivot is the point that anchoredPosition
    /// moves. In the fifth row the span is 400×600, so −40, −60 gives 360×540, centred with insets
    /// of 20 and 30. The sixth row differs only in its pivot of 0, 0, which pins the bottom left
    /// corner, so the top moves to 780 − 540 = 240. In the last row sizeDelta is zero, so the
    /// uneven pivot has no effect.
    /// </summary>
    public static TheoryData<float[], float[]> Placements => new()
    {
        // anchorMin xy, anchorMax xy, pivot xy, anchoredPosition xy, sizeDelta xy  →  x, y, w, h on screen
        { new float[] { .5f, .5f, .5f, .5f, .5f, .5f, 0, 0, 100, 50 }, new float[] { 220, 455, 100, 50 } },
        { new float[] { 0, 1, 0, 1, 0, 1, 10, -20, 100, 50 }, new float[] { 80, 200, 100, 50 } },
        { new float[] { 1, 0, 1, 0, 1, 0, -10, 10, 100, 50 }, new float[] { 360, 720, 100, 50 } },
        { new float[] { .5f, .5f, .5f, .5f, 0, 0, 0, 0, 100, 50 }, new float[] { 270, 430, 100, 50 } },
        { new float[] { 0, 0, 1, 1, .5f, .5f, 0, 0, -40, -60 }, new float[] { 90, 210, 360, 540 } },
        { new float[] { 0, 0, 1, 1, 0, 0, 0, 0, -40, -60 }, new float[] { 70, 240, 360, 540 } },
        { new float[] { 0, 1, 1, 1, .5f, 1, 0, -10, 0, 80 }, new float[] { 70, 190, 400, 80 } },
        { new float[] { .5f, 0, 1, .5f, .3f, .9f, 0, 0, 0, 0 }, new float[] { 270, 480, 200, 300 } },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_and_offsets_place_the_rectangle(float[] a, float[] expected)
    {
        using var f = new UiFixture();
        var child = UiFactory.Rect(Parent(f), "Child");
        child.AnchorMin = new(a[0], a[1]);
        child.AnchorMax = new(a[2], a[3]);
        child.Pivot = new(a[4], a[5]);
        child.AnchoredPosition = new(a[6], a[7]);
        child.SizeDelta = new(a[8], a[9]);

        var r = child.GetWorldRect();
        Assert.Equal(expected, new[] { r.X, r.Y, r.Width, r.Height }, new Near());
        Assert.True(child.ContainsReferencePoint(r.Center));
        // One full width right of the centre lies half a width beyond the edge.
        Assert.False(child.ContainsReferencePoint(r.Center + new Vector2(r.Width, 0)));
    }

    [Fact]
    public void Offsets_inset_a_stretched_rectangle_and_read_back()
    {
        using var f = new UiFixture();
        var child = UiFactory.Rect(Parent(f), "Child").Stretch(left: 10, top: 20, right: 30, bottom: 40);

        var r = child.GetWorldRect();
        Assert.Equal(new[] { 80f, 200f, 360f, 540f }, new[] { r.X, r.Y, r.Width, r.Height }, new Near());
        // OffsetMin holds left and bottom. OffsetMax holds right and top with the sign turned,
        // because it is measured from the top right anchor with y up.
        Assert.Equal(new Vector2(10, 40), child.OffsetMin);
        Assert.Equal(new Vector2(-30, -20), child.OffsetMax);

        // Moving the pivot keeps the offsets' meaning.
        child.Pivot = Vector2.Zero;
        // A new pivot changes what position and size mean, so both offsets are written again. They
        // measure to the edges, and the same numbers must give the same rectangle.
        child.OffsetMin = new Vector2(10, 40);
        child.OffsetMax = new Vector2(-30, -20);
        r = child.GetWorldRect();
        Assert.Equal(new[] { 80f, 200f, 360f, 540f }, new[] { r.X, r.Y, r.Width, r.Height }, new Near());
    }

    [Fact]
    public void Scale_and_rotation_of_a_parent_turn_the_child_about_its_pivot()
    {
        using var f = new UiFixture();
        var parent = Parent(f);
        // The child sits on the parent's centre (270, 480), so scaling and turning the parent
        // leave its middle in place and change only its extent.
        var child = UiFactory.Rect(parent, "Child", UiAnchor.Center, Vector2.Zero, new Vector2(100, 50));

        parent.LocalScale = new Vector3(2, 2, 1);
        var r = child.GetWorldRect();
        Assert.Equal(new[] { 170f, 430f, 200f, 100f }, new[] { r.X, r.Y, r.Width, r.Height }, new Near());

        parent.LocalScale = Vector3.One;
        // Unturned, the child covers y 455..505, so 440 is outside. After the quarter turn it
        // covers x 245..295 and y 430..530, which takes in (270, 440) and leaves out (300, 480).
        Assert.False(child.ContainsReferencePoint(new Vector2(270, 440)));
        parent.LocalRotation = 90;
        r = child.GetWorldRect();
        Assert.Equal(new[] { 245f, 430f, 50f, 100f }, new[] { r.X, r.Y, r.Width, r.Height }, new Near());
        Assert.True(child.ContainsReferencePoint(new Vector2(270, 440)));
        Assert.False(child.ContainsReferencePoint(new Vector2(300, 480)));
    }

    [Fact]
    public void Moving_the_transform_moves_the_anchored_position()
    {
        using var f = new UiFixture();
        var child = UiFactory.Rect(Parent(f), "Child", UiAnchor.TopLeft, new Vector2(10, -20), new Vector2(100, 50));

        // Canvas space is y up from the bottom left: the pivot (the child's top left) is at (80, 960 − 200).
        Assert.Equal(new Vector3(80, 760, 0), child.Position, new Near3());
        // The step is in canvas units with y up: −7 lowers the child, so its top goes from 200 to
        // 207 on screen.
        child.Position += new Vector3(5, -7, 0);
        Assert.Equal(new Vector2(15, -27), child.AnchoredPosition, new Near2());
        Assert.Equal(new Vector2(85, 207), child.GetWorldRect().Min, new Near2());
    }

    /// <summary>
    /// A perLine of 0 lets the box decide: three cells need 5 + 3 × 80 + 2 × 10 = 265 of 300, and a
    /// fourth would need 355. The second row starts at 340 + 60 + 5 = 405, the second column at 125
    /// + 80 + 10 = 215.
    /// </summary>
    [Theory]
    [InlineData(GridAxis.Horizontal, 0, 125, 405)] // three cells fit a row: the fourth starts the second row
    [InlineData(GridAxis.Vertical, 2, 215, 405)]   // two cells a column: the fourth is the second column's second
    public void A_grid_lays_active_children_out_in_cells_from_the_top_left(GridAxis axis, int perLine, float x, float y)
    {
        using var f = new UiFixture();
        var canvas = UiFactory.Canvas();
        var box = UiFactory.Rect(canvas.Transform, "Box", UiAnchor.Center, Vector2.Zero, new Vector2(300, 300)); // x 120..420, y 330..630
        var grid = box.SceneObject.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(80, 60);
        grid.Spacing = new Vector2(10, 5);
        grid.PaddingLeft = 5;
        grid.PaddingTop = 10;
        grid.StartAxis = axis;
        grid.ConstraintCount = perLine;
        var cells = Enumerable.Range(0, 5).Select(i => UiFactory.Rect(box, "Cell" + i, UiAnchor.Center)).ToList();
        // The inactive cell takes no place, which makes cells[4] the fourth in line and not the
        // fifth.
        cells[1].SceneObject.SetActive(false);

        // The grid places its children during a frame, so the rectangles are read after it.
        f.Frame();

        Assert.Equal(new Vector2(125, 340), cells[0].GetWorldRect().Min, new Near2());
        var r = cells[4].GetWorldRect();
        Assert.Equal(new[] { x, y, 80f, 60f }, new[] { r.X, r.Y, r.Width, r.Height }, new Near());
    }

    /// <summary>
    /// Values that count as equal must share a hash code. No rounding could promise that for a
    /// tolerance, so the hash is constant here and in the two comparers below.
    /// </summary>
    private sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 0.01f;
        public int GetHashCode(float v) => 0;
    }

    /// <summary>
    /// Compares by distance, so the 0.01 limit covers both axes together.
    /// </summary>
    private sealed class Near2 : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;
        public int GetHashCode(Vector2 v) => 0;
    }

    private sealed class Near3 : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.01f;
        public int GetHashCode(Vector3 v) => 0;
    }
}
