/*
 * Checks wrapping that fills each line up to the width, keeps existing breaks and leaves an
 * overlong word whole: "three four" is 10 characters, so width 9 splits it.
 */
using Lyrevale.Desktop.Platform;

namespace Lyrevale.Desktop.Tests.Platform;

public sealed class DesktopMessageBoxTests
{
    [Theory]
    [InlineData("short", 10, "short")]
    [InlineData("one two three four", 9, "one two\nthree\nfour")]
    [InlineData("a /very/long/folder/path b", 5, "a\n/very/long/folder/path\nb")]
    [InlineData("kept\nbreaks", 20, "kept\nbreaks")]
    public void Long_lines_break_at_spaces(string text, int width, string wrapped) =>
        Assert.Equal(wrapped, DesktopMessageBox.Wrap(text, width));
}
