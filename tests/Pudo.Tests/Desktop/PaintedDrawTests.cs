using Pudo.Engine;
using Pudo.Engine.Raylib;

namespace Pudo.Tests.Desktop;

/// <summary>The CPU side of drawing: outline glyphs grown in the atlas, and sprites trimmed to their coverage.</summary>
public class PaintedDrawTests
{
    [Fact]
    public void An_outline_grows_a_glyph_by_a_round_pen_with_a_soft_rim()
    {
        var atlas = new GlyphAtlas();
        // A one-pixel glyph at full coverage.
        var (page, x, y) = atlas.Place(1, 1);
        atlas.Blit(page, x, y, 1, 1, new byte[] { 255 });

        var (op, ox, oy, ow, oh) = atlas.Dilate(page, x, y, 1, 1, radius: 2f, margin: 3);
        Assert.Equal((7, 7), (ow, oh));
        int At(int dx, int dy) => atlas.Coverage(op, ox + 3 + dx, oy + 3 + dy);
        Assert.Equal(255, At(0, 0));
        Assert.Equal(255, At(1, 1));      // inside the pen
        Assert.Equal(128, At(2, 0));      // on the rim: half covered
        Assert.Equal(128, At(0, -2));
        Assert.Equal(0, At(2, 2));        // beyond the pen's round edge, though inside its square
        Assert.Equal(0, At(3, 0));
        Assert.True(atlas.Dirty);
    }

    [Theory]
    [InlineData(0, 0, 10, 10, 3, 4, 5, 6, 2, 3, 4, 4)]     // a covered block inside, one pixel to spare each side
    [InlineData(0, 0, 10, 10, 0, 0, 10, 10, 0, 0, 10, 10)] // fully covered: nothing to trim
    [InlineData(10, 0, 10, 10, 12, 1, 13, 9, 11, 0, 3, 10)] // a sprite at an offset in a shared picture
    public void A_sprite_is_drawn_only_over_its_covered_part(int sx, int sy, int sw, int sh,
        int cx0, int cy0, int cx1, int cy1, int ex, int ey, int ew, int eh)
    {
        var img = new PixelImage(20, 10);
        for (int y = cy0; y < cy1; y++)
            for (int x = cx0; x < cx1; x++)
                img.SetPixel(x, y, Color.white);
        var sprite = new Sprite("t", img, sx, sy, sw, sh);
        using var cache = new TextureCache();
        Assert.Equal((ex, ey, ew, eh), cache.Trim(sprite));
    }

    [Fact]
    public void A_trim_follows_a_repainted_picture_and_an_empty_one_draws_nothing()
    {
        var img = new PixelImage(8, 8);
        var sprite = new Sprite("t", img);
        using var cache = new TextureCache();
        Assert.Equal(0, cache.Trim(sprite).W);
        img.SetPixel(4, 4, Color.white);
        img.MarkChanged();
        Assert.Equal((3, 3, 3, 3), cache.Trim(sprite));
    }
}

/// <summary>Pictures sharing texture pages.</summary>
public class TexturePageTests
{
    [Fact]
    public void Shelves_fill_left_to_right_then_downward_and_a_full_page_says_no()
    {
        var packer = new ShelfPacker(100, reservedRows: 4);
        Assert.True(packer.TryPlace(60, 30, out int x, out int y));
        Assert.Equal((0, 4), (x, y));
        Assert.True(packer.TryPlace(40, 10, out x, out y));
        Assert.Equal((60, 4), (x, y));
        // No room left on the shelf: the next one starts under its tallest picture.
        Assert.True(packer.TryPlace(10, 50, out x, out y));
        Assert.Equal((0, 34), (x, y));
        Assert.False(packer.TryPlace(101, 1, out _, out _));
        Assert.False(packer.TryPlace(95, 20, out _, out _));
        packer.Reset();
        Assert.True(packer.IsEmpty);
        Assert.True(packer.TryPlace(100, 96, out x, out y));
        Assert.Equal((0, 4), (x, y));
    }

    [Fact]
    public void A_picture_on_a_page_is_ringed_by_copies_of_its_edge_texels_premultiplied()
    {
        var img = new PixelImage(2, 2);
        img.SetPixel(0, 0, new Color(1, 0, 0, 1));
        img.SetPixel(1, 0, new Color(0, 1, 0, 0.5f));
        img.SetPixel(0, 1, new Color(0, 0, 1, 1));
        img.SetPixel(1, 1, Color.clear);
        using var cache = new TextureCache();
        var ringed = cache.Pixels(img, 0, 2);
        (byte, byte, byte, byte) At(int x, int y) { int i = (y * 6 + x) * 4; return (ringed[i], ringed[i + 1], ringed[i + 2], ringed[i + 3]); }
        Assert.Equal((255, 0, 0, 255), At(0, 0));        // the corner repeats the corner texel
        Assert.Equal((255, 0, 0, 255), At(2, 2));
        Assert.Equal((0, 128, 0, 128), At(5, 0));        // half covered green, premultiplied
        Assert.Equal((0, 0, 255, 255), At(1, 5));
        Assert.Equal((0, 0, 0, 0), At(4, 4));
        Assert.Equal((0, 0, 0, 0), At(5, 5));
    }

    [Theory]
    [InlineData(1f, 0)]
    [InlineData(3f, 0)]
    [InlineData(0.75f, 0)]     // not far under its size: the picture itself
    [InlineData(0.70f, 1)]
    [InlineData(0.36f, 1)]
    [InlineData(0.35f, 2)]
    [InlineData(0.01f, 3)]     // no smaller than a texel: 8×4 halves three times
    public void A_picture_drawn_small_is_drawn_from_its_nearest_halving(float pixelsPerTexel, int level)
        => Assert.Equal(level, TextureCache.LevelFor(pixelsPerTexel, 8, 4));

    [Fact]
    public void A_halving_averages_premultiplied_texels_about_the_centre_each_texel_maps_to()
    {
        var img = new PixelImage(3, 2);
        img.SetPixel(0, 0, new Color(1, 0, 0, 1));
        img.SetPixel(1, 0, new Color(1, 0, 0, 1));
        img.SetPixel(2, 0, Color.clear);
        img.SetPixel(0, 1, new Color(0, 0, 1, 1));
        img.SetPixel(1, 1, new Color(0, 0, 1, 1));
        img.SetPixel(2, 1, new Color(0, 1, 0, 0.5f));
        using var cache = new TextureCache();
        Assert.Equal((1, 1), TextureCache.LevelSize(3, 2, 1));
        // Across, the one texel's centre falls on the middle column; down, between the two rows.
        Assert.Equal(new byte[] { 128, 0, 128, 255 }, cache.Pixels(img, 1, 0));
        var even = new PixelImage(2, 2);
        even.SetPixel(0, 0, new Color(1, 0, 0, 1));
        even.SetPixel(1, 1, new Color(0, 1, 0, 0.5f));
        // Four texels: red, clear, clear and half-covered green, averaged premultiplied.
        Assert.Equal(new byte[] { 64, 32, 0, 96 }, cache.Pixels(even, 1, 0));
    }
}
