/*
 * Tries GameHarness.Click on a row scrolled out of its list and on a button covered by a notice.
 * Each refused click must throw with a message that names the row or the notice, and must leave
 * the game as it was. The same target is then clicked again once it is reachable, which shows that
 * the obstacle was the only reason.
 */
using Lyrevale.Engine.UI;
using Lyrevale.Game.Shop;
using Lyrevale.Game.State;
using Lyrevale.Game.Tests.Shop;
using Lyrevale.Testing;

namespace Lyrevale.Game.Tests.Hosting;

/// <summary>The harness clicks only where a player's pointer could land, and says why when it cannot.</summary>
public sealed class HarnessClickTests
{
    [Fact]
    public void A_shop_row_below_the_visible_list_is_refused_until_the_list_is_dragged_to_it()
    {
        using var h = ShopRun.Start(money: 1_000_000);
        h.Click("FooterRoomBtn");
        h.Run(0.5f);
        var row = ShopRun.Row(7)!.Owner.GetComponent<Button>()!;
        var selecting = ShopManager.instance!.SelectingItemNum;

        var refused = Assert.Throws<InvalidOperationException>(() => h.Click(row));
        Assert.Contains(row.Owner.Path, refused.Message, StringComparison.Ordinal);
        // Either reason is accepted, since a row far enough down can lie outside the screen as
        // well as outside the list.
        Assert.Matches("off the screen|scrolled or masked out of view", refused.Message);
        // An unchanged selection shows that the refused click never reached the row's handler.
        Assert.Equal(selecting, ShopManager.instance.SelectingItemNum);

        h.ScrollIntoView(row);
        Assert.Null(h.WhyNotClickable(row));

        // Dragging the list is not a press of the rows under the finger.
        Assert.Equal(selecting, ShopManager.instance.SelectingItemNum);
        Assert.False(h.Shown("KakuninPopup"));
        h.Click(row);
        Assert.True(h.Shown("KakuninPopup"));
    }

    [Fact]
    public void A_button_under_an_open_notice_is_refused_naming_the_notice_and_its_handlers_do_not_run()
    {
        using var h = GameHarness.Start();
        GameDataManager.instance!.ShowNoDiaPanel();
        h.Run(0.5f);

        var refused = Assert.Throws<InvalidOperationException>(() => h.Click("CreateBtn"));
        Assert.Contains("NoDiaPanel", refused.Message, StringComparison.Ordinal);
        Assert.False(ShopRun.Shown(h, "CreatePanel"));

        h.Click("NoDiaPanel/Window/CancelBtn");
        h.Run(0.5f);
        h.Click("CreateBtn");
        Assert.True(ShopRun.Shown(h, "CreatePanel"));
    }
}
