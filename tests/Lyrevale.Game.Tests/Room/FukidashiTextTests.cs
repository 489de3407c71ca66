/*
 * Checks the three pure text steps behind a thought bubble: choosing its size by length, wrapping
 * a line by measured width and putting the topics in place of the markers. All are static calls
 * without a scene, and the width comes from a function passed in, so simple counting stands in for
 * a font.
 */
using Lyrevale.Game.Localization;
using Lyrevale.Game.Room;

namespace Lyrevale.Game.Tests.Room;

public class FukidashiTextTests
{
    /// <summary>
    /// A limit belongs to the larger size: with limits 14 and 20, length 13 is small, 14 is middle
    /// and 20 is large. English does not use the passed limits but changes at 24 and 34.
    /// </summary>
    [Theory]
    [InlineData(LangType.en, 23, FukidashiSize.Small)]
    [InlineData(LangType.en, 24, FukidashiSize.Mid)]
    [InlineData(LangType.en, 33, FukidashiSize.Mid)]
    [InlineData(LangType.en, 34, FukidashiSize.Large)]
    [InlineData(LangType.ja, 13, FukidashiSize.Small)]
    [InlineData(LangType.ja, 14, FukidashiSize.Mid)]
    [InlineData(LangType.ja, 19, FukidashiSize.Mid)]
    [InlineData(LangType.ja, 20, FukidashiSize.Large)]
    [InlineData(LangType.zh, 13, FukidashiSize.Small)]
    [InlineData(LangType.zh, 14, FukidashiSize.Mid)]
    [InlineData(LangType.zh, 20, FukidashiSize.Large)]
    public void The_bubble_follows_the_line_length_by_language(LangType lang, int length, FukidashiSize size)
    {
        // The same character serves all languages, since only the length counts and not the
        // script.
        Assert.Equal(size, FukidashiText.ChooseSize(new string('あ', length), lang, 14, 20));
    }

    [Fact]
    public void Length_counts_utf16_code_units_and_the_cjk_limits_are_scene_settings()
    {
        // One character outside the basic plane is two code units.
        Assert.Equal(FukidashiSize.Mid, FukidashiText.ChooseSize(string.Concat(Enumerable.Repeat("😀", 7)), LangType.ja, 14, 20));
        // Length 10 reaches the upper limit of 10 exactly, so the bubble is large; with the usual
        // 14 and 20 it would be small.
        Assert.Equal(FukidashiSize.Large, FukidashiText.ChooseSize(new string('x', 10), LangType.zh, 5, 10));
    }

    /// <summary>Every character one unit wide; with a half-width of 2.5 a line breaks once it would be 6 units wide.</summary>
    private static float Width(string s) => s.Split('\n').Max(l => (float)l.Length);

    /// <summary>
    /// Each word is measured with a space after it. "ab cd " would be 6 wide, so the space before
    /// "cd" becomes a line break, while "abcd " is 5 and fits. A word too wide for a line is not
    /// split but still gets a break before it, even at the very start, as with "abcdef".
    /// </summary>
    [Theory]
    [InlineData("ab", "ab ")]
    [InlineData("a b", "a b ")]
    [InlineData("ab cd", "ab\ncd ")]
    [InlineData("a b c d", "a b\nc d ")]
    [InlineData("abcd", "abcd ")]
    [InlineData("abcdef", "\nabcdef ")]
    [InlineData("a bcdef g", "a\nbcdef\ng ")]
    public void Lines_wrap_at_spaces_by_measured_width(string line, string wrapped)
    {
        Assert.Equal(wrapped, FukidashiText.Wrap(line, Width, 2.5f));
    }

    [Fact]
    public void A_line_without_spaces_is_one_piece()
    {
        // The width limit is left at its default here. The text has no space to break at and only
        // gains the one at its end.
        Assert.Equal("テーマは恋と夏か... ", FukidashiText.Wrap("テーマは恋と夏か...", s => s.Length * 0.2f));
    }

    /// <summary>
    /// Every occurrence is replaced, as the last row shows, and a remark without markers comes back
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData("The theme is T0 and T1", "The theme is love and summer")]
    [InlineData("Let’s think about T0 more", "Let’s think about love more")]
    [InlineData("Speaking of love, that event...", "Speaking of love, that event...")]
    [InlineData("T0T1T0", "lovesummerlove")]
    public void The_markers_name_the_two_topics(string remark, string filled)
    {
        Assert.Equal(filled, FukidashiText.FillTopics(remark, "love", "summer"));
    }
}
