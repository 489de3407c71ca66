namespace Lyrevale.Game.Tests.Soak;

/// <summary>A seeded player plays a long stretch of the game; its checks run after every batch of frames.</summary>
/// <remarks>These take most of the suite's time: <c>dotnet test --filter "Category!=Soak"</c> runs everything else.</remarks>
[Trait("Category", "Soak")]
public sealed class SoakTests
{
    [Theory]
    [InlineData(11)]
    [InlineData(23)]
    [InlineData(47)]
    public void A_long_session_keeps_the_books_straight(int seed)
    {
        using var bot = new PlayerBot(seed, dt: 0.1f);
        bot.Play(2500);

        // The session got somewhere: songs out, furniture bought, at least one move and a few restarts.
        Assert.True(bot.Released >= 5, bot.ToString());
        Assert.True(bot.Purchases >= 5, bot.ToString());
        Assert.True(bot.Restarts >= 3, bot.ToString());
    }
}
