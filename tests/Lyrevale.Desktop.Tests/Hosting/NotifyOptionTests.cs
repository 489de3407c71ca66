/*
 * Checks how the notification options parse: --notify takes two texts, --notify-token a path, and
 * a missing text or a path of the wrong form makes the whole parse invalid.
 */
using Lyrevale.Desktop.Hosting;

namespace Lyrevale.Desktop.Tests.Hosting;

public sealed class NotifyOptionTests
{
    /// <summary>
    /// An absolute path that ends in a pending-notifications folder and a name of 32 lowercase hex
    /// digits, the form the parser accepts.
    /// </summary>
    private const string Token = "/home/p/.local/share/lyrevale/pending-notifications/0123456789abcdef0123456789abcdef";

    [Fact]
    public void Notify_takes_a_title_a_body_and_the_games_token()
    {
        var o = OptionParser.Parse(["--notify", "Composing is done!", "Earn Money!", "--notify-token", Token]).Options!;
        Assert.Equal(new NotifyRequest("Composing is done!", "Earn Money!", Token), o.Notify);
    }

    [Theory]
    [InlineData("--notify", "only a title")]
    [InlineData("--notify-token", Token)]
    public void Notify_without_both_texts_is_a_usage_error(string option, string value) =>
        Assert.False(OptionParser.Parse([option, value]).IsValid);

    /// <summary>
    /// The paths fail for different reasons: outside the folder, climbing out of it with "..",
    /// upper-case hex digits, and relative instead of absolute.
    /// </summary>
    [Theory]
    [InlineData("/home/p/.bashrc")]
    [InlineData("/home/p/pending-notifications/../.bashrc")]
    [InlineData("/home/p/pending-notifications/0123456789ABCDEF0123456789ABCDEF")]
    [InlineData("pending-notifications/0123456789abcdef0123456789abcdef")]
    public void A_token_that_is_not_one_of_the_games_is_refused_so_no_other_file_is_ever_removed(string path) =>
        Assert.False(OptionParser.Parse(["--notify", "t", "b", "--notify-token", path]).IsValid);
}
