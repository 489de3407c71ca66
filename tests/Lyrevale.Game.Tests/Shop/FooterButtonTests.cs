using System.Numerics;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Ui;
using Lyrevale.Testing;
using static Lyrevale.Game.Tests.Shop.ShopRun;

namespace Lyrevale.Game.Tests.Shop;

public sealed class FooterButtonTests
{
    /// <summary>Presses and releases the pointer over the middle of a button, as a player's click does.</summary>
    private static void ClickOnScreen(GameHarness h, string path)
    {
        var c = h.Find(path)!.Rect!.WorldCorners();
        var p = ((c[0] + c[2]) / 2) + new Vector2(Canvas.DesignWidth / 2, Canvas.DesignHeight / 2);
        // The scene's own steps: the harness's step would put its own pointer back.
        h.Scene.Input.SetPointer(p, true);
        h.Scene.Step(1f / 60);
        h.Scene.Input.SetPointer(p, false);
        h.Scene.Step(1f / 60);
    }

    [Theory]
    [InlineData(FooterScene.FooterShopBtnName, "Shop")]
    [InlineData(FooterScene.FooterRoomBtnName, "Room")]
    public void The_shop_and_room_buttons_open_the_shop_when_clicked_on_screen(string button, string title)
    {
        using var h = ShopRun.Start(money: 1_000_000);
        h.Step();

        Assert.True(h.Find(button)!.GetComponent<Button>()!.IsClickable);
        ClickOnScreen(h, button);

        Assert.True(h.Shown("ShopPanel"));
        Assert.Equal(title, Manager.ShopTitleText!.Value);
    }
}
