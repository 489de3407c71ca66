/*
 * Checks the drawing order around the musician after a saved game is opened: chair, body, desk,
 * then hands, from back to front. Each case starts a game with the purchases that lead to one room
 * and compares the sorting orders of the renderers.
 */
using Lyrevale.Engine.Rendering;
using Lyrevale.Game.Tests.Shop;

namespace Lyrevale.Game.Tests.Room;

public sealed class FigureDepthTests
{
    /// <summary>
    /// Each list holds the purchases made so far, so room 2 needs both 8 and 21.
    /// </summary>
    public static TheoryData<int, int[]> SavedRooms => new()
    {
        { 0, [] },
        { 1, [8] },
        { 2, [8, 21] },
        { 3, [8, 21, 37] },
    };

    [Theory]
    [MemberData(nameof(SavedRooms))]
    public void A_game_opened_in_any_room_seats_the_musician_between_its_chair_and_desk(int room, int[] moves)
    {
        using var h = ShopRun.Start(bought: moves);
        h.Step();
        int Order(string path) => h.Find(path)!.GetComponent<SpriteRenderer>()!.SortingOrder;

        var body = Order("PlayerBody/PlayerSprites/Body");
        var hands = Order("PlayerBody/PlayerSprites/HandsNormal/LHandNormal");
        // Room 0 has a named chair and desk, while later rooms use numbered slots: 9 and 10 in
        // room 1, 12 and 13 in rooms 2 and 3.
        var (chair, desk) = room == 0
            ? (Order("RoomBG0/Chair"), Order("RoomBG0/Desk"))
            : (Order($"Room{room}Interior{DeskSlot(room) - 1}/InteriorSpr"), Order($"Room{room}Interior{DeskSlot(room)}/InteriorSpr"));

        Assert.True(chair < body, $"chair {chair} is not behind the body {body}");
        Assert.True(body < desk, $"desk {desk} is not in front of the body {body}");
        Assert.True(desk < hands, $"hands {hands} are not on the desk {desk}");
    }

    /// <summary>The desk's slot in rooms 1 to 3; the chair's is the one before.</summary>
    private static int DeskSlot(int room) => room == 1 ? 10 : 13;
}
