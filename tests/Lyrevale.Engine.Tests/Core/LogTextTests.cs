/*
 * Checks that LogText.Clip turns any value into one bounded log line: null becomes a marker, a
 * line feed becomes the visible text \x0a, and a long value is cut and ends with its full length.
 */
using Lyrevale.Engine.Diagnostics;

namespace Lyrevale.Engine.Tests.Core;

public sealed class LogTextTests
{
    [Theory]
    [InlineData("short", "short")]
    [InlineData("two\nlines", "two\\x0alines")]
    [InlineData(null, "(null)")]
    public void Short_values_stay_whole_on_one_line(string? value, string logged) =>
        Assert.Equal(logged, LogText.Clip(value));

    [Fact]
    public void A_long_value_is_cut_and_says_how_long_it_was()
    {
        var clipped = LogText.Clip(new string('x', 100_000));
        Assert.True(clipped.Length < LogText.MaxLength + 40);
        Assert.EndsWith("(100000 characters)", clipped);
    }

    [Fact]
    public void A_cut_never_splits_a_surrogate_pair()
    {
        // The limit of 10 falls between the two halves of the first emoji, so the cut has to step
        // back to 9 characters.
        var clipped = LogText.Clip(new string('x', 9) + "😀😀", 10);
        Assert.StartsWith(new string('x', 9) + "…", clipped);
    }
}
