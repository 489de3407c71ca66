/*
 * Checks how the room camera is framed. One test redoes the projection by hand from RoomStage and
 * RoomLayout, without starting a game, and the others start a shop run and compare the live main
 * camera with the same RoomStage values. A purchase that moves house drives the camera from one
 * view size to the next, and the speech bubble's scale is checked against the camera size it is
 * seen through.
 */
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Room;
using Lyrevale.Game.Tests.Shop;
using Lyrevale.Testing;
using static Lyrevale.Game.Tests.Shop.ShopRun;

namespace Lyrevale.Game.Tests.Room;

public sealed class RoomFramingTests
{
    private static Camera Cam(GameHarness h) => h.Find(MainScene.CameraName)!.GetComponent<Camera>()!;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_room_is_framed_between_the_header_and_the_footer_as_large_as_fits(int room)
    {
        var size = RoomStage.ViewSize(room);
        var home = RoomStage.CameraHome(room);
        var bg = RoomLayout.Background(room);
        // An orthographic size is half the visible height in world units, so this is design pixels
        // per world unit. The edges below are then heights from the bottom of the canvas, with the
        // camera's Y at half the design height.
        var ppu = Canvas.DesignHeight / (2 * size);
        var top = (Canvas.DesignHeight / 2) + ((bg.Top - home.Y) * ppu);
        var bottom = (Canvas.DesignHeight / 2) - ((home.Y - bg.Bottom) * ppu);
        // The fraction of the room's width that fits on screen; it exceeds 1 when the view is
        // wider than the room.
        var shownWidth = Canvas.DesignWidth / (bg.Width * ppu);

        Assert.InRange(size, 3f, 10f);
        Assert.True(top <= RoomStage.FrameTop + 0.5f, $"the room's top {top} hides under the header");
        Assert.True(bottom >= RoomStage.FrameBottom - 0.5f, $"the room's floor {bottom} hides under the footer");
        Assert.True(shownWidth >= RoomStage.MinWidthShown - 0.001f, $"only {shownWidth:P0} of the room's width shows");

        // Not framed smaller than it must be: the height or the width is what limits it.
        var tight = top >= RoomStage.FrameTop - 1 || bottom <= RoomStage.FrameBottom + 1 || shownWidth <= RoomStage.MinWidthShown + 0.001f;
        Assert.True(tight);
    }

    [Fact]
    public void The_game_opens_on_the_saved_room_in_its_home_view()
    {
        using var h = ShopRun.Start(bought: [8, 21]);
        h.Step();

        Assert.Equal(RoomStage.ViewSize(2), Cam(h).OrthographicSize, 4);
        Assert.Equal(RoomStage.CameraHome(2).X, Cam(h).Transform.Position.X, 4);
        Assert.Equal(RoomStage.CameraHome(2).Y, Cam(h).Transform.Position.Y, 4);
        Assert.Equal(RoomStage.Backdrop(2), Cam(h).Background);
    }

    [Fact]
    public void A_move_eases_the_view_out_to_the_larger_room()
    {
        using var h = ShopRun.Start(bought: EverythingUpTo(2).Append(56), money: 121_130_368);
        h.Step();
        Manager.PushFooterRoomBtn();
        h.Click("ShopPurchaseBtn");
        h.Run(0.4f);

        Assert.InRange(Cam(h).OrthographicSize, RoomStage.ViewSize(2) + 0.01f, RoomStage.ViewSize(3) - 0.01f);
        // The backdrop is already the new room's while the size is still between the two views.
        Assert.Equal(RoomStage.Backdrop(3), Cam(h).Background);

        h.Run(RoomFraming.ResizeSeconds);
        Assert.Equal(RoomStage.ViewSize(3), Cam(h).OrthographicSize, 4);
    }

    [Fact]
    public void The_speech_bubble_keeps_its_size_on_screen_in_the_widest_view_of_a_large_room()
    {
        using var h = ShopRun.Start(bought: [8, 21, 37]);
        h.Prefs.SetInt(Lyrevale.Game.State.SaveKeys.TutoClearFlag, 1);
        var bubble = h.Find(RoomScene.FukidashiName)!;
        // Waits at most 600 steps for a bubble, so a bubble that does not come fails the assert
        // below instead of looping on.
        for (var i = 0; i < 600 && !bubble.ActiveInHierarchy; i++)
        {
            h.Step();
        }

        Assert.True(bubble.ActiveInHierarchy);
        // Size on screen goes with scale divided by orthographic size. Matching 1 / ViewSize(0)
        // means the bubble looks as it would at scale 1 in room 0.
        var onScreen = bubble.Transform.LocalScale.X / Cam(h).OrthographicSize;

        Assert.True(bubble.Transform.LocalScale.X > 1.3f);
        Assert.Equal(1f / RoomStage.ViewSize(0), onScreen, 3);
    }
}
