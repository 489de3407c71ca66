/*
 * Pins the room layout to the catalogue: which product sits in which slot, what must lie inside a
 * room's background, and how the desk, chair and player stack. CatalogueSlots is the expected
 * table; it feeds the slot theory row by row and is read again as a whole to prove that no slot is
 * shared. The remaining tests compare placements with each other, so moving one piece of furniture
 * can break a rule about the player or the floor.
 */
using Lyrevale.Game.Room;

namespace Lyrevale.Art.Tests;

public sealed class RoomLayoutTests
{
    /// <summary>Room and slot of every furniture and upgrade product, as the catalogue lists them.</summary>
    public static TheoryData<int, int, int> CatalogueSlots => new()
    {
        { 0, 0, 1 }, { 1, 0, 7 }, { 2, 0, 4 }, { 3, 0, 3 }, { 4, 0, 0 }, { 5, 0, 5 }, { 6, 0, 6 }, { 7, 0, 2 },
        { 9, 1, 8 }, { 10, 1, 7 }, { 11, 1, 2 }, { 12, 1, 3 }, { 13, 1, 6 }, { 14, 1, 9 }, { 15, 1, 4 }, { 16, 1, 5 },
        { 17, 1, 10 }, { 18, 1, 11 }, { 19, 1, 1 }, { 20, 1, 0 },
        { 22, 2, 6 }, { 23, 2, 14 }, { 24, 2, 2 }, { 25, 2, 11 }, { 26, 2, 5 }, { 27, 2, 12 }, { 28, 2, 13 }, { 29, 2, 4 },
        { 30, 2, 3 }, { 31, 2, 8 }, { 32, 2, 7 }, { 33, 2, 1 }, { 34, 2, 10 }, { 35, 2, 9 }, { 36, 2, 0 },
        { 38, 3, 1 }, { 39, 3, 15 }, { 40, 3, 12 }, { 41, 3, 2 }, { 42, 3, 0 }, { 43, 3, 13 }, { 44, 3, 5 }, { 45, 3, 3 },
        { 46, 3, 14 }, { 47, 3, 6 }, { 48, 3, 4 }, { 49, 3, 7 }, { 50, 3, 8 }, { 51, 3, 11 }, { 52, 3, 9 }, { 53, 3, 10 },
    };

    [Theory]
    [MemberData(nameof(CatalogueSlots))]
    public void Furniture_products_sit_in_their_catalogue_slot_inside_the_background(int product, int room, int slot)
    {
        Assert.True(RoomLayout.TryGetSlotOfProduct(product, out var r, out var s));
        // Product 17, for instance, must come back as room 1, slot 10.
        Assert.Equal((room, slot), (r, s));
        var place = RoomLayout.ForProduct(product);
        // The lookup by product and the lookup by room and slot must give equal placements.
        Assert.Equal(RoomLayout.Slot(room, slot), place);
        Assert.True(place.Width > 0 && place.Height > 0);
        Assert.True(place.IsInside(RoomLayout.Background(room)), $"product {product} leaves room {room}");
    }

    /// <summary>
    /// These numbers are absent from CatalogueSlots; for them the Try method answers false, while
    /// ForProduct throws.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(21)]
    [InlineData(37)]
    [InlineData(54)]
    [InlineData(57)]
    public void Moves_and_diamond_items_have_no_furniture_slot(int product)
    {
        Assert.False(RoomLayout.TryGetSlotOfProduct(product, out _, out _));
        Assert.Throws<ArgumentOutOfRangeException>(() => RoomLayout.ForProduct(product));
    }

    [Fact]
    public void Each_room_has_the_catalogue_slot_count_and_every_slot_is_used_once()
    {
        // The counts match the table's rows: products 0 to 7 fill room 0, 9 to 20 room 1, 22 to 36
        // room 2 and 38 to 53 room 3.
        Assert.Equal([8, 12, 15, 16], Enumerable.Range(0, RoomLayout.RoomCount).Select(RoomLayout.SlotCount));
        // Slot numbers restart in each room, so the pair of room and slot is what must be unique.
        // Two products in one slot would leave 50 distinct pairs out of 51.
        var used = CatalogueSlots.Select(row => ((int)row[1], (int)row[2])).ToList();
        Assert.Equal(used.Count, used.Distinct().Count());
        Assert.Equal(8 + 12 + 15 + 16, used.Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Figures_specials_and_gift_stand_inside_each_room(int room)
    {
        var bg = RoomLayout.Background(room);
        // Each background starts at the origin, so placements in different rooms share the same
        // reference point.
        Assert.Equal(0f, bg.X);
        Assert.Equal(0f, bg.Y);
        for (var k = 0; k < 4; k++) Assert.True(RoomLayout.Special(room, k).IsInside(bg), $"special {k}");
        foreach (var place in new[] { RoomLayout.Player(room), RoomLayout.Cat(room), RoomLayout.Desk(room), RoomLayout.Chair(room), RoomLayout.GiftBox(room), RoomLayout.GiftBubble(room) })
        {
            Assert.True(place.IsInside(bg), place.ToString());
        }
        // The player group draws flames, chair, body, desk, hands in that order.
        Assert.True(RoomLayout.FireEffect(room).Order < RoomLayout.Chair(room).Order);
        // A lower Order is drawn earlier. The four strict comparisons chain together, so a tie
        // between neighbours fails as well.
        Assert.True(RoomLayout.Chair(room).Order < RoomLayout.Player(room).Order);
        Assert.True(RoomLayout.Player(room).Order < RoomLayout.Desk(room).Order);
        Assert.True(RoomLayout.Desk(room).Order < RoomLayout.Hands(room).Order);
        // Standing feet rest on the floor of the box.
        var shape = RoomLayout.Shape(room);
        foreach (var place in new[] { RoomLayout.Desk(room), RoomLayout.Cat(room) })
        {
            // The front edge is the lower bound because y grows upwards: nearer the viewer means
            // lower in the picture.
            Assert.InRange(place.Bottom, shape.FloorFront, shape.FloorBack);
        }
    }

    [Fact]
    public void Each_room_is_larger_than_the_one_before()
    {
        for (var room = 1; room < RoomLayout.RoomCount; room++)
        {
            var before = RoomLayout.Background(room - 1);
            var now = RoomLayout.Background(room);
            // Both dimensions must grow strictly; a room that is wider but equally high fails.
            Assert.True(now.Width > before.Width && now.Height > before.Height, $"room {room}");
        }
    }

    [Fact]
    public void Rooms_1_to_3_compose_at_their_desk_product()
    {
        // The desk and chair the player is composed with must equal the furniture product's whole
        // placement, or the seated figure would part from the furniture. By the table, the desks
        // are slots 10, 13 and 13 of rooms 1 to 3, and the chairs slots 9, 12 and 12.
        Assert.Equal(RoomLayout.ForProduct(17), RoomLayout.Desk(1));
        Assert.Equal(RoomLayout.ForProduct(28), RoomLayout.Desk(2));
        Assert.Equal(RoomLayout.ForProduct(43), RoomLayout.Desk(3));
        Assert.Equal(RoomLayout.ForProduct(14), RoomLayout.Chair(1));
        Assert.Equal(RoomLayout.ForProduct(27), RoomLayout.Chair(2));
        Assert.Equal(RoomLayout.ForProduct(40), RoomLayout.Chair(3));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_chair_with_a_back_shows_it_behind_the_seated_players_shoulders(int room)
    {
        var chair = RoomLayout.Chair(room);
        var player = RoomLayout.Player(room);
        // ChairBackTop is a height above the player's Y that the top of the chair must reach; the
        // 0.001 absorbs float rounding.
        Assert.True(chair.Top >= player.Y + RoomLayout.ChairBackTop - 0.001f, $"the chair of room {room} hides behind the player");
    }
}
