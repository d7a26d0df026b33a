using System.Numerics;
using Pudo.Engine;
using Pudo.Engine.Raylib;

namespace Pudo.Tests.Desktop;

/// <summary>Skipping the fill of what an opaque band across the window will cover anyway.</summary>
public class HiddenRowsTests
{
    [Theory]
    // A row is hidden only when its centre lies inside a band: 10.6–20.4 hides rows 11 to 19.
    [InlineData(0f, 15f, true, 0f, 11f)]
    [InlineData(15f, 30f, true, 20f, 30f)]
    [InlineData(12f, 18f, false, 0f, 0f)]
    // A band in the middle of a box is drawn over, not cut out.
    [InlineData(0f, 30f, true, 0f, 30f)]
    // A box ending just where the band's first hidden row starts keeps all of itself.
    [InlineData(0f, 11f, true, 0f, 11f)]
    public void A_box_loses_the_hidden_rows_at_its_ends(float top, float bottom, bool shows, float visibleTop, float visibleBottom)
    {
        var rows = new HiddenRows();
        rows.Hide(10.6f, 20.4f);
        Assert.Equal(shows, rows.Visible(top, bottom, out float t, out float b));
        if (shows) Assert.Equal((visibleTop, visibleBottom), (t, b));
    }

    [Fact]
    public void Overlapping_and_touching_bands_merge_and_a_box_is_cut_through_all_of_them()
    {
        var rows = new HiddenRows();
        rows.Hide(300, 400);
        rows.Hide(100, 200);
        rows.Hide(600, 700);
        Assert.Equal(3, rows.Count);
        rows.Hide(190, 310);           // joins the first two
        rows.Hide(700.5f, 800);        // touches the last: rows 700 and 701 meet
        Assert.Equal(2, rows.Count);
        Assert.False(rows.Visible(150, 350, out _, out _));
        Assert.True(rows.Visible(50, 650, out float t, out float b));
        Assert.Equal((50f, 600f), (t, b));
        Assert.False(rows.Visible(650, 790, out _, out _));
        rows.Clear();
        Assert.True(rows.Visible(150, 350, out t, out b));
        Assert.Equal((150f, 350f), (t, b));
    }

    [Fact]
    public void The_opaque_rows_of_a_sprite_are_its_longest_run_fully_opaque_across_its_width()
    {
        var img = new PixelImage(12, 10);
        for (int y = 0; y < 10; y++)
            for (int x = 0; x < 12; x++)
                img.SetPixel(x, y, Color.white);
        // Row 3 has a soft pixel inside the sprite (columns 2–9), row 8 one outside it.
        img.SetPixel(5, 3, Color.white.WithAlpha(0.5f));
        img.SetPixel(0, 8, Color.clear);
        img.SetPixel(11, 8, Color.clear);
        using var cache = new TextureCache();
        Assert.Equal((4, 9), cache.OpaqueRows(new Sprite("t", img, 2, 0, 8, 10)));
        // Over the whole picture row 8 breaks the run as well.
        Assert.Equal((4, 7), cache.OpaqueRows(new Sprite("w", img)));
        var empty = new PixelImage(4, 4);
        Assert.Equal((0, -1), cache.OpaqueRows(new Sprite("e", empty)));
    }

    // A 540×960 window: interface items land on window pixels one to one.
    private static (DrawRenderer Renderer, DrawList List) Frame(params DrawItem[] items)
    {
        var renderer = new DrawRenderer(new TextureCache(), new FontService(new Log(), new FontFiles(null, null, null)));
        var list = new DrawList();
        list.Items.AddRange(items);
        renderer.Plan(list, new ScreenState(540, 960));
        return (renderer, list);
    }

    private static readonly PixelImage Solid = Painted(4, 4, 0, 4);
    private static readonly PixelImage HillTop = Painted(4, 8, 4, 8); // soft top half, opaque bottom half

    private static PixelImage Painted(int w, int h, int opaqueFrom, int opaqueTo)
    {
        var img = new PixelImage(w, h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                img.SetPixel(x, y, y >= opaqueFrom && y < opaqueTo ? Color.white : Color.white.WithAlpha(0.4f));
        return img;
    }

    private static DrawItem Ui(PixelImage image, float x, float y, float w, float h, float alpha = 1f, float rotation = 0f, bool clip = false) => new()
    {
        Kind = DrawKind.Sprite, Space = DrawSpace.UI, Sprite = new Sprite("s", image), Position = new Vector2(x, y),
        Size = new Vector2(w, h), Tint = Color.white.WithAlpha(alpha), Rotation = rotation,
        HasClip = clip, Clip = new Vector4(0, 0, 540, 960),
    };

    [Fact]
    public void Opaque_ground_hides_the_sky_behind_it_and_a_hill_fully_under_it_is_not_drawn()
    {
        var (r, _) = Frame(
            Ui(Solid, 0, 0, 540, 960),          // sky
            Ui(Solid, 0, 850, 540, 100),        // a hill wholly under the ground
            Ui(HillTop, -20, 600, 580, 360),    // ground: opaque from window row 780 down
            Ui(Solid, 100, 500, 200, 200));     // the girl, not full width
        var sky = r.CutOf(0);
        Assert.Equal(DrawRenderer.Shows.Part, sky.Shows);
        // The ground's opaque rows start at texel 4 of 8 (window 780); half a texel (22.5 px) on,
        // its filtering samples only opaque texels, and down to the picture's own bottom edge.
        Assert.Equal((0f, 802f), (sky.Top, sky.Bottom));
        Assert.Equal(DrawRenderer.Shows.None, r.CutOf(1).Shows);
        Assert.Equal(DrawRenderer.Shows.Whole, r.CutOf(2).Shows);
        Assert.Equal(DrawRenderer.Shows.Whole, r.CutOf(3).Shows);
    }

    [Theory]
    [InlineData(0.99f, 0f, false, 0f)]   // see-through
    [InlineData(1f, 5f, false, 0f)]      // turned
    [InlineData(1f, 0f, true, 0f)]       // clipped to a scroll view
    [InlineData(1f, 0f, false, 40f)]     // short of the window's left edge
    public void Only_an_opaque_unturned_unclipped_band_across_the_window_hides_anything(float alpha, float rotation, bool clip, float left)
    {
        var (r, _) = Frame(
            Ui(Solid, 0, 0, 540, 960),
            Ui(Solid, left, 500, 540, 460, alpha, rotation, clip));
        Assert.Equal(DrawRenderer.Shows.Whole, r.CutOf(0).Shows);
    }

    [Fact]
    public void A_band_hides_only_what_is_drawn_before_it()
    {
        var (r, _) = Frame(
            Ui(Solid, 0, 600, 540, 100),
            Ui(Solid, 0, 500, 540, 460));
        Assert.Equal(DrawRenderer.Shows.None, r.CutOf(0).Shows);
        (r, _) = Frame(
            Ui(Solid, 0, 500, 540, 460),
            Ui(Solid, 0, 600, 540, 100));
        Assert.Equal(DrawRenderer.Shows.Whole, r.CutOf(0).Shows);
        Assert.Equal(DrawRenderer.Shows.Whole, r.CutOf(1).Shows);
    }
}
