/*
 * Drives the room camera through simulated pointer, touch, wheel and home input and checks where
 * the view ends up. Input is set on the scene and takes effect in the next step, so each gesture
 * is a series of setting and stepping. Dragging shifts the view by 0.0077 units per pixel within
 * limits, and pinch or wheel changes its size. ShowRoomManager also glides the camera to a target
 * or back home. Each test has its own harness.
 */
using System.Numerics;
using Lyrevale.Engine.Input;
using Lyrevale.Engine.Rendering;
using Lyrevale.Game.Hosting;
using Lyrevale.Game.Room;
using Lyrevale.Game.Ui;
using Lyrevale.Testing;

namespace Lyrevale.Game.Tests.Room;

public sealed class RoomCameraTests : IDisposable
{
    private readonly GameHarness _h = GameHarness.Start();

    public void Dispose() => _h.Dispose();

    private Camera Cam => _h.Find(MainScene.CameraName)!.GetComponent<Camera>()!;

    private Vector3 CamPos => Cam.Transform.Position;

    /// <summary>Presses over the room, then moves the held pointer by each offset, one frame per offset.</summary>
    private Vector2 PressAndMove(params Vector2[] offsets)
    {
        // The press gets a frame of its own, so the first offset already counts as a move of a
        // held pointer. Without offsets the method only presses. The position returned lets a test
        // continue the same drag.
        _h.HoldPointer(true);
        _h.Step();
        var p = _h.Scene.Input.PointerPosition;
        foreach (var d in offsets)
        {
            p += d;
            _h.Scene.Input.SetPointer(p, true);
            _h.Step();
        }

        return p;
    }

    private void MoveHeldTo(Vector2 p)
    {
        _h.Scene.Input.SetPointer(p, true);
        _h.Step();
    }

    /// <summary>One frame of two fingers 1000 px apart that came <paramref name="closeBy"/> px closer this frame.</summary>
    private void Pinch(float closeBy)
    {
        // Each finger travels half the distance towards the other: 25 pixels closer is 12.5 each.
        // The positions stay the same in every call and only the deltas change.
        _h.Scene.Input.SetTouches(
        [
            new Touch(0, new Vector2(-140, 640), new Vector2(closeBy / 2, 0), TouchPhase.Moved),
            new Touch(1, new Vector2(860, 640), new Vector2(-closeBy / 2, 0), TouchPhase.Moved),
        ]);
        _h.Step();
        // Without this the same touches would count again in the next frame.
        _h.Scene.Input.SetTouches([]);
    }

    [Fact]
    public void A_view_dragged_and_zoomed_away_glides_home_after_a_few_idle_seconds_but_not_while_held()
    {
        // One frame runs first, and the place and size after it are taken as home.
        _h.Step();
        var home = CamPos;
        var homeSize = Cam.OrthographicSize;
        PressAndMove(new Vector2(200, 0));
        _h.Run(ShowRoomManager.HomeReturnSeconds + 1); // still held: the player is looking
        Assert.NotEqual(home.X, CamPos.X, 2);

        // The wait starts anew here: the time spent holding must not count, and zooming is an
        // action of its own.
        _h.HoldPointer(false);
        _h.Scene.Input.SetScroll(-2); // and zoomed out
        _h.Step();
        Assert.NotEqual(homeSize, Cam.OrthographicSize, 2);
        // Half a second short of the delay, so the view must still be away.
        _h.Run(ShowRoomManager.HomeReturnSeconds - 0.5f);
        Assert.NotEqual(home.X, CamPos.X, 2);

        // Covers the rest of the delay and the whole glide, with 0.2 seconds to spare.
        _h.Run(0.5f + ShowRoomManager.GlideSeconds + 0.2f);
        Assert.Equal(home.X, CamPos.X, 2);
        Assert.Equal(home.Y, CamPos.Y, 2);
        Assert.Equal(homeSize, Cam.OrthographicSize, 2);
    }

    [Fact]
    public void The_home_action_brings_the_view_home_at_once()
    {
        _h.Step();
        var home = CamPos;
        PressAndMove(new Vector2(-150, 80));
        _h.HoldPointer(false);
        _h.Step();
        // Pressed after the release, so the view glides home without waiting for the idle time.
        _h.Scene.Input.SetHomePressed(true);
        _h.Step();
        _h.Run(ShowRoomManager.GlideSeconds + 0.1f);
        Assert.Equal(home.X, CamPos.X, 2);
        Assert.Equal(home.Y, CamPos.Y, 2);
    }

    [Fact]
    public void Dragging_moves_the_view_against_the_pointer()
    {
        var start = CamPos;
        PressAndMove(new Vector2(100, -50));

        // 100 pixels to the right move the view 0.77 to the left, and 50 pixels down move it 0.385
        // up. The depth stays at -10.
        Assert.Equal(start.X - 0.77f, CamPos.X, 4);
        Assert.Equal(start.Y + 0.385f, CamPos.Y, 4);
        Assert.Equal(-10f, CamPos.Z);
    }

    /// <summary>
    /// 3000 pixels would be 23.1 units, far past the limits of 5 sideways and 6 up or down, so the
    /// view must stop at the edge. Null marks an axis that is not dragged.
    /// </summary>
    [Theory]
    [InlineData(-3000, 0, 5f, null)]
    [InlineData(3000, 0, -5f, null)]
    [InlineData(0, -3000, null, 6f)]
    [InlineData(0, 3000, null, -6f)]
    [InlineData(-3000, 3000, 5f, -6f)]
    public void Dragging_beyond_the_limits_pins_the_view_at_the_edge(float dx, float dy, float? x, float? y)
    {
        // An axis the drag does not move keeps the room's framing.
        var start = CamPos;
        PressAndMove(new Vector2(dx, dy));

        Assert.Equal(x ?? start.X, CamPos.X, 4);
        Assert.Equal(y ?? start.Y, CamPos.Y, 4);
    }

    [Fact]
    public void Releasing_ends_the_drag()
    {
        var p = PressAndMove(new Vector2(50, 0));
        var after = CamPos;
        _h.HoldPointer(false);
        _h.Step();
        // The pointer moves 200 pixels but is no longer held, so the view must not follow.
        _h.Scene.Input.SetPointer(p + new Vector2(200, 0), false);
        _h.Step();

        Assert.Equal(after, CamPos);
    }

    [Fact]
    public void A_press_on_the_interface_does_not_drag_the_room()
    {
        // An image stretched over the overlay layer lies under the pointer wherever it presses.
        var blocker = UiKit.Ui(_h.Find("OverlayLayer")!, "TestBlocker");
        blocker.Rect!.Stretch();
        blocker.AddComponent<Lyrevale.Engine.UI.Image>();
        var start = CamPos;
        _h.Scene.Input.SetPointer(new Vector2(360, 640), true);
        _h.Scene.Step(1f / 60);
        // Over the open room these 200 pixels would shift the view by 1.54 units.
        _h.Scene.Input.SetPointer(new Vector2(560, 640), true);
        _h.Scene.Step(1f / 60);

        Assert.Equal(start, CamPos);
    }

    [Theory]
    [InlineData(-10, -0.2f)]
    [InlineData(25, 0.5f)]
    public void Pinching_zooms_by_the_fingers_travel(float closeBy, float change)
    {
        // Fingers closing by m pixels widen the view by m × 0.02.
        var start = Cam.OrthographicSize;
        Pinch(closeBy);

        Assert.Equal(start + change, Cam.OrthographicSize, 4);
    }

    /// <summary>
    /// 1000 pixels would change the size by 20, more than the whole range, so both limits are
    /// reached from the starting size.
    /// </summary>
    [Theory]
    [InlineData(-1000, 3f)]
    [InlineData(1000, 10f)]
    public void Pinching_zooms_within_3_to_10(float closeBy, float size)
    {
        Pinch(closeBy);

        Assert.Equal(size, Cam.OrthographicSize, 4);
    }

    /// <summary>
    /// One notch changes the size by 0.8, as much as a pinch of 40 pixels. Positive notches move
    /// closer.
    /// </summary>
    [Theory]
    [InlineData(1, -0.8f)]
    [InlineData(-2, 1.6f)]
    public void The_mouse_wheel_acts_as_a_pinch(float notches, float change)
    {
        var start = Cam.OrthographicSize;
        _h.Scene.Input.SetScroll(notches);
        _h.Step();

        Assert.Equal(start + change, Cam.OrthographicSize, 4);
    }

    [Fact]
    public void Many_wheel_notches_stop_at_the_closest_zoom()
    {
        // 20 notches would take 16 off the size, so only the limit of 3 can stop it.
        _h.Scene.Input.SetScroll(20);
        _h.Step();

        Assert.Equal(3f, Cam.OrthographicSize, 4);
    }

    [Fact]
    public void A_perspective_view_zooms_its_field_of_view()
    {
        // Without the orthographic view the same 0.02 per pixel goes to the angle: 60 + 2 = 62.
        // The second pinch would reach 262 and is held at 179.9, below the half turn that a
        // perspective view cannot have.
        Cam.Orthographic = false;
        Cam.FieldOfView = 60;
        Pinch(100);
        Assert.Equal(62f, Cam.FieldOfView, 4);

        Pinch(10000);
        Assert.Equal(179.9f, Cam.FieldOfView, 3);
    }

    [Fact]
    public void After_a_pinch_one_finger_does_not_drag_for_0_3_seconds()
    {
        // Pressed without moving, so the finger is already down when the pinch starts the lock.
        var p = PressAndMove();
        Pinch(20);
        var afterPinch = CamPos;

        // 15 frames = 0.25 s: still locked.
        for (var i = 0; i < 15; i++)
        {
            // The finger moves 300 pixels in all during the lock, which would shift the view by
            // 2.31 units if it counted.
            p += new Vector2(20, 0);
            MoveHeldTo(p);
        }

        Assert.Equal(afterPinch, CamPos);

        // Four frames with a resting finger bring the time to 19 frames, about 0.32 seconds, just
        // past the lock.
        for (var i = 0; i < 4; i++)
        {
            MoveHeldTo(p);
        }

        // Unlocked: the finger drags from where it now is, without a jump.
        Assert.Equal(afterPinch, CamPos);
        // Only these 100 pixels count, giving 0.77; the 300 made during the lock are not added
        // afterwards.
        MoveHeldTo(p + new Vector2(100, 0));
        Assert.Equal(afterPinch.X - 0.77f, CamPos.X, 4);
    }

    [Fact]
    public void While_a_panel_covers_the_room_neither_drag_nor_pinch_moves_the_view()
    {
        var room = ShowRoomManager.instance!;
        // This flag shuts off drag, pinch and wheel together, so all three are tried below.
        room.ScreenTapNGFlag = true;
        var start = CamPos;
        var size = Cam.OrthographicSize;

        PressAndMove(new Vector2(300, 300));
        Pinch(200);
        _h.Scene.Input.SetScroll(3);
        _h.Step();

        Assert.Equal(start, CamPos);
        // Compared without a tolerance: the input must have no effect at all, not just a small
        // one.
        Assert.Equal(size, Cam.OrthographicSize);
    }

    [Fact]
    public void MoveCameraTo_glides_over_0_6_seconds_beyond_the_drag_limits()
    {
        var target = _h.Scene.CreateObject("Target");
        // Lies outside the drag limits of 5 and 6, which must not bind a glide. Its depth of 0 is
        // not taken over either: the camera stays at -10.
        target.Transform.Position = new Vector3(8, -7, 0);
        var start = CamPos;

        ShowRoomManager.instance!.MoveCameraTo(target.Transform);
        _h.Run(0.3f);
        // Halfway through, the camera has left its start but is not yet at the target, so it
        // neither jumps nor waits.
        Assert.NotEqual(start, CamPos);
        Assert.NotEqual(new Vector3(8, -7, -10), CamPos);

        _h.Run(0.35f);
        Assert.Equal(new Vector3(8, -7, -10), CamPos);
    }

    [Fact]
    public void A_tap_during_a_glide_does_not_stop_it_but_a_drag_takes_over()
    {
        var target = _h.Scene.CreateObject("Target");
        target.Transform.Position = new Vector3(3, 2, 0);
        ShowRoomManager.instance!.MoveCameraTo(target);
        // Five frames in, the glide is still under way when the tap comes.
        _h.Step(5);
        _h.TapScreen();
        _h.Run(0.6f);
        Assert.Equal(new Vector3(3, 2, -10), CamPos);

        ShowRoomManager.instance.MoveCameraTo(_h.Find(RoomScene.PlayerBodyName)!);
        _h.Step(5);
        var p = PressAndMove();
        var taken = CamPos;
        // The first 10 pixels take the camera away from the glide; only the 100 after them move
        // the view.
        MoveHeldTo(p + new Vector2(10, 0));
        MoveHeldTo(p + new Vector2(110, 0));
        _h.Run(0.6f);

        // 0.77 is the shift for 100 pixels, where all 110 would give 0.847. The wait before it
        // shows that the glide does not resume once the drag has taken over.
        Assert.Equal(taken.X - 0.77f, CamPos.X, 3);
    }

    [Fact]
    public void With_reduced_motion_the_camera_is_put_in_place_at_once()
    {
        _h.Scene.Services.Set(new GameLaunchOptions(ReducedMotion: true));
        var target = _h.Scene.CreateObject("Target");
        target.Transform.Position = new Vector3(2, 1, 0);

        ShowRoomManager.instance!.MoveCameraTo(target.Transform);

        // No frame is run after the call, so the camera must already be in place when MoveCameraTo
        // returns.
        Assert.Equal(new Vector3(2, 1, -10), CamPos);
    }
}
