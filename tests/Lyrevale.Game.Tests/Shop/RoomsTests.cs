/*
 * Covers the rooms that the shop furnishes: which one is current, which pieces stand in it and
 * what moves after a purchase. The current room follows from the bought moves 8, 21 and 37, so
 * tests choose a room by starting with those products bought. Animation tests advance time with
 * Run and look at positions partway and at the end; their times add up from the purchase click, so
 * the order of the Run calls matters. Ordinary pieces and diamond pieces are held in separate
 * lists for each room.
 */
using Lyrevale.Game.Shop;
using Lyrevale.Game.State;
using static Lyrevale.Game.Tests.Shop.ShopRun;

namespace Lyrevale.Game.Tests.Shop;

public sealed class RoomsTests
{
    [Fact]
    public void A_fresh_game_shows_room_0_with_only_the_base_pieces()
    {
        using var h = ShopRun.Start();
        Assert.Equal(0, Manager.CurrentRoom);
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, h.Prefs.GetInt(SaveKeys.CurrentRoom, -1));
        Assert.Equal([true, false, false, false], Manager.RoomBGObj.Select(bg => bg.ActiveSelf));

        var rooms = new[] { Manager.Room0InteriorList, Manager.Room1InteriorList, Manager.Room2InteriorList, Manager.Room3InteriorList };
        // These are the slot counts of the catalogue, where products 9 to 20, for example, fill
        // the 12 slots of room 1.
        Assert.Equal([8, 12, 15, 16], rooms.Select(r => r.Count));
        foreach (var piece in rooms.SelectMany(r => r))
        {
            // A piece with an upgraded look stands in its old look from the start, while other
            // pieces stay hidden until bought. Upgrades have slots of their own: product 14
            // belongs to piece 9 of room 1.
            var upgradable = piece!.upgradeSpr is not null;
            Assert.Equal(upgradable, piece.Owner.ActiveSelf);
            Assert.Equal(upgradable, piece.interiorSpr!.ActiveSelf);
            Assert.False(piece.upgradeSpr?.ActiveSelf ?? false);
        }

        // Keeps the loop above from passing on lists without a single upgradable piece.
        Assert.Equal(6, rooms.SelectMany(r => r).Count(p => p!.upgradeSpr is not null));
        Assert.All(Manager.Room0InteriorSpList, sp => Assert.False(sp!.Owner.ActiveSelf));
    }

    [Fact]
    public void The_room_comes_from_the_bought_moves_whatever_was_stored()
    {
        // The stored room 0 contradicts the bought moves, and the moves win: 21 leads to room 2,
        // and the stored value is rewritten to match.
        using var h = ShopRun.Start(bought: [8, 21, 14, 55], storedRoom: 0);
        Assert.Equal(2, Manager.CurrentRoom);
        Assert.Equal(2, h.Prefs.GetInt(SaveKeys.CurrentRoom, -1));
        Assert.Equal([false, false, true, false], Manager.RoomBGObj.Select(bg => bg.ActiveSelf));
        // Room 1 itself is hidden now, but ActiveSelf reads only the object's own switch, so its
        // pieces can still be checked.
        Assert.True(Manager.Room1InteriorList[9]!.upgradeSpr!.ActiveSelf);
        Assert.False(Manager.Room1InteriorList[9]!.interiorSpr!.ActiveSelf);
        Assert.True(Manager.hasCompSpdUp);
        // Diamond item 55 has slot 1, and its piece stands in whichever room is current; slot 0
        // belongs to 54, which is not bought.
        Assert.True(h.Shown("Room2InteriorSp1"));
        Assert.False(h.Shown("Room2InteriorSp0"));
    }

    /// <summary>
    /// Each pair of amounts straddles a price by 1. In room 1 the chair upgrade at 3,300,000 is
    /// unbought, yet 10,579,999 shows no badge, so an affordable upgrade does not raise it. Room 3
    /// has no further move, so even two billion shows nothing.
    /// </summary>
    public static TheoryData<int, float, bool> BadgeCases => new()
    {
        { 0, 2_999, false },
        { 0, 3_000, true },
        { 1, 10_579_999, false },
        { 1, 10_580_000, true },
        { 3, 2_000_000_000, false },
    };

    [Theory]
    [MemberData(nameof(BadgeCases))]
    public void The_badge_tells_whether_something_of_the_room_or_the_next_move_is_affordable(int room, float money, bool shown)
    {
        // Room 0 with nothing bought; rooms 1 and 3 with every furniture item but no upgrade.
        using var h = ShopRun.Start(bought: room == 0 ? [] : EverythingUpTo(room), money: money);
        Assert.Equal(room, Manager.CurrentRoom);
        Manager.CheckRoomBadge();
        Assert.Equal(shown, Manager.roomBadge!.ActiveSelf);
    }

    [Fact]
    public void The_last_move_is_sold_for_the_float_price_and_the_rooms_slide()
    {
        // Buys everything but the upgrades in rooms 0 to 2, which leaves move 37 as the next step.
        // The money equals its stored float price, so the balance must end at exactly 0. Item 56
        // adds the special piece of slot 2.
        using var h = ShopRun.Start(bought: EverythingUpTo(2).Append(56), money: 121_130_368);
        Manager.PushFooterRoomBtn();
        Assert.True(h.Shown("KakuninPopup"));
        h.Click("ShopPurchaseBtn");

        // The room number and its stored value change at the click, and the slide only catches up
        // with them afterwards.
        Assert.Equal(3, Manager.CurrentRoom);
        Assert.Equal(3, h.Prefs.GetInt(SaveKeys.CurrentRoom, -1));
        Assert.Equal(0, Data.MoneyNum);
        Assert.True(Manager.isMoving);

        // The special pieces owned so far already stand in the room sliding in.
        Assert.True(Manager.Room3InteriorSpList[2]!.Owner.ActiveSelf);
        Assert.False(Manager.Room3InteriorSpList[0]!.Owner.ActiveSelf);

        h.Run(0.5f);
        // The slide has two halves: first the old room leaves to the left with the new one still
        // hidden, then the new one comes in from the right.
        Assert.True(Manager.RoomBGObj[2].Transform.LocalPosition.X < 0);
        Assert.False(Manager.RoomBGObj[3].ActiveSelf);
        h.Run(1.0f);
        Assert.False(Manager.RoomBGObj[2].ActiveSelf);
        // The old room is put back at 0 once hidden, so it is not left displaced.
        Assert.Equal(0, Manager.RoomBGObj[2].Transform.LocalPosition.X);
        Assert.True(Manager.RoomBGObj[3].Transform.LocalPosition.X > 0);
        h.Run(0.55f);
        // 2.05 s after the click the new room has arrived, and only then does the completion
        // message show.
        Assert.Equal(0, Manager.RoomBGObj[3].Transform.LocalPosition.X);
        Assert.False(Manager.isMoving);
        Assert.True(h.Shown("CompleteHikkoshi"));
        h.Run(4.1f);
        Assert.False(h.Shown("CompleteHikkoshi"));
    }

    [Fact]
    public void An_upgrade_drops_in_while_the_old_look_sinks_and_fades()
    {
        // Not one furniture item of room 1 is bought, so the upgrade is on sale without them. The
        // money is exactly its price.
        using var h = ShopRun.Start(bought: EverythingUpTo(0).Append(8), money: 3_300_000);
        var chair = Manager.Room1InteriorList[9]!;
        Manager.PushFooterRoomBtn();
        h.Press(14);
        h.Click("ShopPurchaseBtn");
        Assert.Equal(Manager.interiorHeight, chair.upgradeSpr!.Transform.LocalPosition.Y, 2);

        h.Run(0.3f);
        // Partway down: the old look has left 0 but may not pass SinkDepth.
        Assert.InRange(chair.interiorSpr!.Transform.LocalPosition.Y, -InteriorCtrl.SinkDepth, -0.01f);
        Assert.True(chair.interiorSpr.GetComponent<Lyrevale.Engine.Rendering.SpriteRenderer>()!.Color.A < 1);

        h.Run(0.35f);
        Assert.Equal(0, chair.upgradeSpr.Transform.LocalPosition.Y);
        Assert.False(chair.interiorSpr.ActiveSelf);
        // Once hidden, the old look gets its height and full opacity back, so the animation leaves
        // no trace on it.
        Assert.Equal(0, chair.interiorSpr.Transform.LocalPosition.Y);
        Assert.Equal(1, chair.interiorSpr.GetComponent<Lyrevale.Engine.Rendering.SpriteRenderer>()!.Color.A);
    }

    [Fact]
    public void Buying_the_last_piece_of_the_last_room_opens_the_all_clear_panel_after_2_s()
    {
        // EverythingUpTo leaves out upgrades and diamond items, so the panel must open without any
        // of them bought.
        var allButPool = EverythingUpTo(3).Where(i => i != 53);
        using var h = ShopRun.Start(bought: allButPool, money: 2_000_000_000);
        Manager.PushFooterRoomBtn();
        h.Press(53);
        h.Click("ShopPurchaseBtn");
        // 1.9 s and then 2.1 s after the click bracket the delay of 2 s.
        h.Run(1.9f);
        Assert.False(h.Shown("AllClearPanel"));
        h.Run(0.2f);
        Assert.True(h.Shown("AllClearPanel"));

        h.Click("AllClearCloseBtn");
        Assert.False(h.Shown("AllClearPanel"));

        // From then on the room button leads there directly.
        Manager.PushFooterRoomBtn();
        Assert.True(h.Shown("AllClearPanel"));
        Assert.False(h.Shown("ShopPanel"));
    }

    [Theory]
    [InlineData(9)]
    [InlineData(55)]
    public void A_piece_bought_while_the_new_room_slides_in_brings_the_camera_to_where_it_will_stand(int product)
    {
        using var h = ShopRun.Start(bought: EverythingUpTo(0), money: 10_000_000, diamonds: 500);
        Manager.PushFooterRoomBtn();
        h.Click("ShopPurchaseBtn");
        h.Run(1.3f);
        Assert.True(Manager.isMoving);
        // Makes sure the purchase falls while room 1 is still right of its place. Otherwise the
        // piece's position at that moment and its final one would be the same, and the camera
        // check would prove nothing.
        Assert.True(Manager.RoomBGObj[1].Transform.LocalPosition.X > 0);

        if (product == 55)
        {
            Manager.PushFooterShopBtn();
        }
        else
        {
            Manager.PushFooterRoomBtn();
        }

        h.Press(product);
        h.Click("ShopPurchaseBtn");
        h.Run(1.5f);

        Assert.False(Manager.isMoving);
        // Product 9 stands in slot 8 of room 1, and diamond item 55 in special slot 1.
        var piece = product == 55 ? Manager.Room1InteriorSpList[1]! : Manager.Room1InteriorList[8]!;
        var cam = Lyrevale.Game.Room.ShowRoomManager.instance!._camera!.Transform.Position;
        // The piece's position is read after the slide has ended, so a camera sent to where the
        // piece was at the purchase would miss it.
        Assert.Equal(piece.Transform.Position.X, cam.X, 3);
        Assert.Equal(piece.Transform.Position.Y, cam.Y, 3);
    }

    [Theory]
    [InlineData(1, new[] { 8 })]
    [InlineData(2, new[] { 8, 21 })]
    [InlineData(3, new[] { 8, 21, 37 })]
    public void A_restart_puts_the_figures_in_the_room_at_its_depth(int room, int[] moves)
    {
        using var h = ShopRun.Start(bought: moves);
        var figures = h.Find(MainScene.RoomName)!.GetComponent<Lyrevale.Game.Room.RoomFigures>()!;
        Assert.Equal(room, Manager.CurrentRoom);
        Assert.Equal(figures.PlayerPos[room].Position, Manager.PlayerBody!.Position);
        Assert.Equal(figures.CatPos[room].Position, Manager.CatObj!.Position);
        // The drawing order is chosen by room as well as the position, since it decides which
        // furniture a figure stands in front of.
        Assert.Equal(figures.PlayerOrder[room], Manager.playerOutfit!.bodySR!.SortingOrder);
        Assert.Equal(figures.CatOrder[room], h.Find("CatObj")!.GetComponent<Lyrevale.Engine.Rendering.SpriteRenderer>()!.SortingOrder);
    }
}
