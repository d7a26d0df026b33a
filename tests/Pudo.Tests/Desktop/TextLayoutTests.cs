using Pudo.Engine.Raylib;

namespace Pudo.Tests.Desktop;

public class TextLayoutTests
{
    /// <summary>Every character 0.5 em wide, East Asian ones 1 em: easy widths to reason about.</summary>
    private sealed class FixedAdvances : IAdvanceSource
    {
        public float Advance(int style, int cp) => TextLayout.IsEastAsian(cp) ? 1f : 0.5f;
    }

    private static List<string> Lines(string text, float width, bool wrap = true, float size = 10)
    {
        var layout = new TextLayout();
        layout.Layout(text, 0, size, width, wrap, new FixedAdvances());
        return layout.Lines.Select(l => text[l.Start..l.End]).ToList();
    }

    [Theory]
    [InlineData("one two three", 40, new[] { "one two", "three" })]      // 5 px a letter: "one two" is 35
    [InlineData("one two three", 1000, new[] { "one two three" })]
    [InlineData("one  two", 20, new[] { "one", "two" })]                  // a run of spaces is one break
    [InlineData("abcdefghij", 25, new[] { "abcde", "fghij" })]            // a word longer than the box is cut
    [InlineData("first\nsecond line", 1000, new[] { "first", "second line" })]
    [InlineData("あいうえお", 30, new[] { "あいう", "えお" })]                 // East Asian text breaks anywhere
    [InlineData("あいう。えお", 30, new[] { "あい", "う。え", "お" })]         // but never before a full stop
    [InlineData("abc「あ", 25, new[] { "abc", "「あ" })]                      // nor after an opening bracket
    [InlineData("x ab\u00A0cd", 30, new[] { "x", "ab\u00A0cd" })]                // a no-break space holds its words together
    [InlineData("あい\u00A0う", 25, new[] { "あ", "い\u00A0う" })]                  // in East Asian text too
    public void Wrapping_breaks_where_a_reader_expects(string text, float width, string[] expected)
        => Assert.Equal(expected, Lines(text, width));

    [Fact]
    public void Without_wrapping_only_line_feeds_break()
        => Assert.Equal(["a long line that overflows", "next"], Lines("a long line that overflows\r\nnext", 10, wrap: false));

    [Fact]
    public void Line_widths_and_block_height_follow_the_glyphs()
    {
        var layout = new TextLayout();
        layout.Layout("ab cd\nあい", 0, 20, 1000, true, new FixedAdvances());
        Assert.Equal([50f, 40f], layout.Lines.Select(l => l.Width));
        Assert.Equal(20 + 20 * TextLayout.LineSpacing, layout.Height(20), 3);
    }
}
