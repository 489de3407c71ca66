/*
 * Checks the state a harness gives a new player, and that Restart carries the store over while
 * moving the clock on.
 */
using Lyrevale.Game.Localization;
using Lyrevale.Game.State;
using Lyrevale.Testing;

namespace Lyrevale.Game.Tests.Hosting;

public sealed class HarnessStartTests
{
    [Fact]
    public void A_new_player_starts_with_nothing_and_a_restart_keeps_the_store()
    {
        using var h = GameHarness.Start(new GameHarnessOptions(Language: LangType.ja));
        var data = GameDataManager.instance!;
        Assert.Equal(0f, data.MoneyNum);
        Assert.Equal(0, data.DiamondNum);
        Assert.Equal(LangType.ja, data.CrntLangType);

        data.PlusDiamond(12);
        using var h2 = h.Restart(TimeSpan.FromHours(1));
        // The static now belongs to the restarted game, so the 12 diamonds must have come through
        // the store.
        Assert.Equal(12, GameDataManager.instance!.DiamondNum);
        Assert.Equal(h.Now.AddHours(1), h2.Now);
    }
}
