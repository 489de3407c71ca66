/*
 * Checks what the player sees while composing: how the progress bar's fill widens and changes its
 * sprite, and where on the screen the tap notes start once the camera has moved.
 */
using Lyrevale.Game.Art;
using Lyrevale.Game.Room;
using Lyrevale.Game.Ui;
using static Lyrevale.Game.Tests.Compose.ComposeSteps;

namespace Lyrevale.Game.Tests.Compose;

public sealed class ComposingLookTests
{
    [Fact]
    public void The_fill_grows_with_progress_from_its_two_rounded_ends_and_glows_during_a_bonus()
    {
        using var h = Start(level: 3);
        BeginSong(h);
        h.Step();
        var fill = Create.TimeBar!;
        var track = h.Find("TimeBarTrack")!.Rect!.Size.X;
        // One frame in, the progress is almost zero, yet the width holds at the minimum, which
        // leaves room for both rounded ends.
        Assert.Equal(TimeBarFill.MinWidth, fill.Owner.Rect!.Size.X, 3);

        // 90 s of the 180 s at level 3 is half way, so the fill must cover about half of the
        // track.
        h.Run(90f);
        Assert.Equal(track * fill.FillAmount, fill.Owner.Rect.Size.X, 0);
        Assert.InRange(fill.Owner.Rect.Size.X, track * 0.45f, track * 0.55f);
        Assert.Equal(SpriteNames.TimeBarFill, fill.Sprite);

        Create.StartCoffeeBonus();
        // The bonus is started directly, with no cup or advert, and the sprite is read 2 s later.
        h.Run(2f);
        Assert.Equal(SpriteNames.TimeBarFillBonus, fill.Sprite);
    }

    [Fact]
    public void Tap_notes_rise_from_the_musicians_hands_wherever_the_camera_looks()
    {
        using var h = Start();
        var camera = h.Find(MainScene.CameraName)!.GetComponent<Lyrevale.Engine.Rendering.Camera>()!;
        // The camera is shifted and zoomed first, so a hand position fixed on the screen would
        // fail.
        camera.Transform.Position = new System.Numerics.Vector3(1.5f, -2f, camera.Transform.Position.Z);
        camera.OrthographicSize = 4f;
        h.Step();

        var body = h.Find(RoomScene.PlayerBodyName)!.Transform.Position;
        var player = Lyrevale.Game.Room.RoomLayout.Player(0);
        var hands = Lyrevale.Game.Room.RoomLayout.HandPos(0);
        // The layout gives the offset from player to hands, which is added to where the body
        // really stands. Subtracting (360, 640) moves the origin of the screen point to the one
        // HandPos uses.
        var expected = camera.WorldToScreenPoint(body + new System.Numerics.Vector3(hands.X - player.X, hands.Y - player.Y, 0))
            - new System.Numerics.Vector2(360, 640);
        var at = Create.HandPos!.Transform.Position;
        Assert.Equal(expected.X, at.X, 2);
        Assert.Equal(expected.Y, at.Y, 2);
    }
}
