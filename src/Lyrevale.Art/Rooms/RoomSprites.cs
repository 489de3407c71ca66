/*
 * Hands the sprite registry a size and a drawing callback for each room background, room 0's desk
 * and chair and three speech bubbles, with sizes read from RoomLayout and one Bubble method
 * stretching to whatever width and height it is given.
 */
using Lyrevale.Art.Drawing;
using Lyrevale.Art.Products;
using Lyrevale.Game.Art;
using Lyrevale.Game.Room;
using SkiaSharp;

namespace Lyrevale.Art.Rooms;

/// <summary>Room backgrounds, the first room's own table and stool, and the world-space speech bubbles.</summary>
internal static class RoomSprites
{
    public static void Register(SpriteRegistry r)
    {
        for (var room = 0; room < RoomLayout.RoomCount; room++)
        {
            var bg = RoomLayout.Background(room);
            // A for variable is shared by every lambda made in the loop, so each callback needs
            // its own copy to keep its room number.
            var index = room;
            r.World(SpriteNames.RoomBackground(room), bg.Width, bg.Height, (c, w, h) => RoomBackgrounds.Draw(c, index));
        }
        var desk = RoomLayout.Desk(0);
        r.World(SpriteNames.FirstRoomDesk, desk.Width, desk.Height, DeskChairs.FirstDesk);
        var chair = RoomLayout.Chair(0);
        r.World(SpriteNames.FirstRoomChair, chair.Width, chair.Height, DeskChairs.FirstChair);
        var names = new[] { SpriteNames.BubbleSmall, SpriteNames.BubbleMid, SpriteNames.BubbleLarge };
        for (var i = 0; i < 3; i++)
        {
            var size = RoomLayout.BubbleSizes[i];
            r.World(names[i], size.X, size.Y, Bubble);
        }
    }

    /// <summary>A white speech bubble with its tail tip at the bottom centre, leaning toward the head on the left.</summary>
    private static void Bubble(SKCanvas c, float w, float h)
    {
        const float tail = 22;
        var line = new SKColor(0x9C, 0x84, 0x72);
        // The radius cap is half the body height of h - 26, so h = 80 gives 27 on a body 54 high.
        using var body = Ink.RR(4, 3, w - 8, h - tail - 4, MathF.Min(34, (h - tail) / 2 - 2));
        c.ShadowOf(body, 0, 4, 3, 0.18f);
        using var tip = new SKPath();
        // The tail starts 2 units above the body's bottom edge, so the union has an overlap to
        // join and the stroke shows no seam.
        tip.MoveTo(w / 2 + 4, h - tail - 3);
        tip.QuadTo(w / 2 + 2, h - 10, w / 2 - 2, h - 2);
        tip.QuadTo(w / 2 + 12, h - 10, w / 2 + 22, h - tail - 3);
        tip.Close();
        using var shape = body.Op(tip, SKPathOp.Union) ?? new SKPath(body);
        c.Fill(shape, SKColors.White);
        c.Stroke(shape, line, 2.4f);
    }
}
