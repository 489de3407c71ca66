/*
 * Checks that ColorMarkup.Split strips a colour tag and returns its colour when the pair wraps the
 * whole text, and returns the text unchanged with a null colour in the other cases tried.
 */
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.UI;

namespace Lyrevale.Engine.Tests.UI;

public class ColorMarkupTests
{
    /// <summary>
    /// The last three cases have no closing tag, an unknown colour name and an opening tag without
    /// its bracket.
    /// </summary>
    [Theory]
    [InlineData("<color=red>Hi-SPD\nx 5</color>", "Hi-SPD\nx 5", true)]
    [InlineData("<color=#00FF00>go</color>", "go", true)]
    [InlineData("Hi-SPD", "Hi-SPD", false)]
    [InlineData("<color=red>open", "<color=red>open", false)]
    [InlineData("<color=plaid>x</color>", "<color=plaid>x</color>", false)]
    [InlineData("<color=red</color>", "<color=red</color>", false)]
    public void Only_a_whole_text_in_a_known_colour_loses_its_tags(string value, string text, bool coloured)
    {
        var (plain, colour) = ColorMarkup.Split(value);
        Assert.Equal(text, plain);
        Assert.Equal(coloured, colour is not null);
    }

    [Fact]
    public void Red_is_red() => Assert.Equal(Color.Red, ColorMarkup.Split("<color=red>a</color>").Colour);
}
