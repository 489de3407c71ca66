using Lyrevale.Game.State;
using Lyrevale.Testing;

namespace Lyrevale.Game.Tests.Shop;

public sealed class FigurePlacementTests
{
    [Fact]
    public void Without_a_tutorial_a_restart_puts_the_figures_in_the_room_the_player_lives_in()
    {
        var saved = new Dictionary<string, object>
        {
            [SaveKeys.PurchasedFlagNum(8)] = 1,
            [SaveKeys.PurchasedFlagNum(21)] = 1,
        };
        using var h = GameHarness.Start(new GameHarnessOptions(Saved: saved));

        Assert.Equal(h.Find("PlayerPos2")!.Transform.Position, h.Find("PlayerBody")!.Transform.Position);
        Assert.Equal(h.Find("CatPos2")!.Transform.Position, h.Find("CatObj")!.Transform.Position);
    }
}
