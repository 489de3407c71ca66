using Lyrevale.Desktop.Text;

namespace Lyrevale.Desktop.Tests.Text;

public sealed class TextLayoutTests
{
    private static readonly FixedWidths Widths = new();

    private static string[] Lines(string text, float maxWidth, float size = 10)
    {
        var lines = new List<TextLine>();
        LineBreaker.Break(text, Widths, size, maxWidth, lines);
        return lines.Select(l => text.Substring(l.Start, l.Length)).ToArray();
    }

    [Theory]
    [InlineData("one two three", 50, new[] { "one two", "three" })] // "one two" is 35 wide, "one two three" 65
    [InlineData("one  two", 20, new[] { "one", "two" })] // the spaces at the break vanish
    [InlineData("abcdefghij", 30, new[] { "abcdef", "ghij" })] // a word wider than the line breaks where it overflows
    [InlineData("first\nsecond", 1000, new[] { "first", "second" })]
    [InlineData("a\n\nb", 1000, new[] { "a", "", "b" })]
    [InlineData("one-way love", 30, new[] { "one-", "way", "love" })] // a hyphen may end a line
    public void Latin_breaks_at_spaces(string text, float width, string[] expected) => Assert.Equal(expected, Lines(text, width));

    [Theory]
    [InlineData("作曲中です", 30, new[] { "作曲中", "です" })]
    [InlineData("作曲中。です", 30, new[] { "作曲", "中。", "です" })] // the full stop never starts a line, nor is "す" left alone
    [InlineData("自動でタップ", 50, new[] { "自動で", "タップ" })] // "ッ" may not start a line: "タ" comes down too
    [InlineData("作曲中です", 40, new[] { "作曲中", "です" })] // "す" alone at the end takes one from above
    [InlineData("曲「夏」です", 30, new[] { "曲", "「夏」", "です" })] // an opening bracket never ends one
    [InlineData("Songs曲名", 30, new[] { "Songs", "曲名" })] // Latin and CJK may break where they meet
    public void Cjk_breaks_between_characters_but_not_around_marks(string text, float width, string[] expected) =>
        Assert.Equal(expected, Lines(text, width));

    [Fact]
    public void Line_widths_leave_out_trailing_spaces()
    {
        var lines = new List<TextLine>();
        LineBreaker.Break("ab  \ncd 作", Widths, 10, float.PositiveInfinity, lines);
        Assert.Equal([10f, 25f], lines.Select(l => l.Width));
    }

    [Fact]
    public void Without_best_fit_the_size_is_kept_even_when_the_text_overflows()
    {
        var block = TextLayout.Layout(Request("作曲作曲作曲作曲", size: 40, bestFit: false, width: 100, height: 40), Widths, new());
        Assert.Equal(40, block.FontSize);
        Assert.Equal(4, block.Lines.Length);
    }

    [Theory]
    [InlineData("作曲作曲作曲作曲", 40, 10, 100, 40, 20)] // two lines of five at 20 fill 100 × 40
    [InlineData("作曲作曲作曲作曲", 40, 10, 100, 100, 33)] // three lines of three at 33 fit in 100 × 100
    [InlineData("作曲作曲作曲作曲", 40, 20, 100, 40, 20)] // never below the minimum
    [InlineData("作曲", 40, 10, 100, 60, 40)] // already fits: the size stays
    [InlineData("abcdefghij", 20, 5, 60, 100, 12)] // shrinks until the word fits on one line rather than splitting it
    public void Best_fit_takes_the_largest_whole_size_that_fits(string text, float size, float min, float width, float height, float expected)
    {
        var block = TextLayout.Layout(Request(text, size, min, true, width, height), Widths, new());
        Assert.Equal(expected, block.FontSize);
    }

    [Fact]
    public void Layout_runs_at_window_pixels_so_a_bigger_window_keeps_the_same_breaks()
    {
        var small = TextLayout.Layout(Request("one two three", 10, width: 50, rasterScale: 1), Widths, new());
        var big = TextLayout.Layout(Request("one two three", 10, width: 50, rasterScale: 2.5f), Widths, new());
        Assert.Equal(small.LineTexts, big.LineTexts);
        Assert.Equal(25, big.PixelSize);
        Assert.Equal(small.PixelWidth * 2.5f, big.PixelWidth);
    }

    [Fact]
    public void Block_height_is_one_size_plus_the_spacing_of_each_further_line()
    {
        var block = TextLayout.Layout(Request("a\nb\nc", 20, lineSpacing: 1.5f), Widths, new());
        Assert.Equal(20 + (2 * 30), block.PixelHeight);
    }

    private static TextBlockRequest Request(string text, float size, float min = 10, bool bestFit = false, float width = 1000, float height = 1000, float lineSpacing = 1, float rasterScale = 1) =>
        new(text, size, min, bestFit, true, lineSpacing, width, height, rasterScale);
}
