/*
 * Checks where the player and the cat stand after the game starts. The harness loads a save, and
 * each figure's position is compared with a marker object in the scene whose number stands for a
 * room. Purchase flags in the save decide the room, with or without the tutorial flag.
 */
using Lyrevale.Game.State;
using Lyrevale.Testing;

namespace Lyrevale.Game.Tests.Shop;

public sealed class FigurePlacementTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_restart_puts_the_figures_in_the_room_the_player_lives_in_with_or_without_the_tutorial_flag(bool firstRun)
    {
        // Without the flag this is a save from before the game had its tutorial: the player moved house all the same.
        var saved = new Dictionary<string, object>
        {
            [SaveKeys.PurchasedFlagNum(8)] = 1,
            [SaveKeys.PurchasedFlagNum(21)] = 1,
        };
        using var h = GameHarness.Start(new GameHarnessOptions(Saved: saved, FirstRun: firstRun));

        Assert.Equal(h.Find("PlayerPos2")!.Transform.Position, h.Find("PlayerBody")!.Transform.Position);
        Assert.Equal(h.Find("CatPos2")!.Transform.Position, h.Find("CatObj")!.Transform.Position);
    }

    /// <summary>
    /// Like the row above with no tutorial flag, but without any purchases, so both figures stay at
    /// marker 0. Together the two tests show that a missing flag alone must not send a player who
    /// has moved back to the first room.
    /// </summary>
    [Fact]
    public void Before_the_tutorial_is_done_the_figures_keep_their_places_in_the_first_room()
    {
        using var h = GameHarness.Start(new GameHarnessOptions(FirstRun: true));

        Assert.Equal(h.Find("PlayerPos0")!.Transform.Position, h.Find("PlayerBody")!.Transform.Position);
        Assert.Equal(h.Find("CatPos0")!.Transform.Position, h.Find("CatObj")!.Transform.Position);
    }
}
