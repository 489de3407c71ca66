/*
 * Tests how raw mouse, keyboard and touch state becomes the scene's input. Each test feeds frames
 * through Frame, which calls InputMapper.Map with a fixed view mapping, then reads the scene's
 * Input or the mapper's own flags. The mapper compares each frame with the one before, so the
 * order of the calls matters. It also combines two sources: the state polled once a frame, and the
 * event counts from FakeInputEvents, which catch what polling misses.
 */
using System.Numerics;
using Lyrevale.Desktop.Input;
using Lyrevale.Desktop.Rendering;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Input;
using Lyrevale.Engine.Persistence;
using Lyrevale.Engine.Randomness;
using Lyrevale.Engine.Services;
using Lyrevale.Engine.Timing;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Lyrevale.Desktop.Tests.Input;

public sealed class InputMapperTests : IDisposable
{
    /// <summary>
    /// The design area is 720 by 1280 at scale 1 here, so a window point (x, y) maps to (x - 360,
    /// 1280 - y), with Y pointing up.
    /// </summary>
    private static readonly ViewMapping Wide = ViewMapping.Fit(1440, 1280); // 360-pixel bars left and right
    private static readonly TouchCollection NoTouches = new([]);
    private readonly Scene _scene = new("T", new ServiceRegistry(), new MemoryPreferenceStore(), new ManualLocalClock(default), new SeededRandom(1), new GameLog());
    private readonly FakeInputEvents _events = new();
    private readonly InputMapper _mapper;

    public InputMapperTests() => _mapper = new InputMapper(_events);

    [Fact]
    public void The_mouse_becomes_the_primary_pointer_in_design_space()
    {
        // 1080 - 360 = 720 and 1280 - 0 = 1280: the top right corner, which still counts as
        // inside.
        Frame(Mouse(1080, 0, pressed: true));
        Assert.Equal(new Vector2(720, 1280), _scene.Input.PointerPosition);
        Assert.True(_scene.Input.PrimaryPressed);
        Assert.True(_scene.Input.PointerInside);

        // 100 lies in the left bar, so the pointer is outside, yet the release is still reported
        // and a press cannot get stuck.
        Frame(Mouse(100, 640, pressed: false));
        Assert.True(_scene.Input.PrimaryReleased);
        Assert.False(_scene.Input.PointerInside);
    }

    [Fact]
    public void Escape_is_the_back_action_once_per_press()
    {
        Frame(Mouse(720, 640), new KeyboardState(Keys.Escape));
        Assert.True(_scene.Input.BackPressed);
        // Stepping the scene ends its input frame and clears the one-frame press.
        _scene.Step(0.016f);
        Assert.False(_scene.Input.BackPressed);

        Frame(Mouse(720, 640), new KeyboardState(Keys.Escape)); // still held
        Assert.False(_scene.Input.BackPressed);

        // A frame without focus counts the key as up, so Escape seen down on the next focused
        // frame is a new press.
        Frame(Mouse(720, 640), new KeyboardState(Keys.Escape), focused: false);
        Frame(Mouse(720, 640), new KeyboardState(Keys.Escape));
        Assert.True(_scene.Input.BackPressed);
    }

    [Fact]
    public void Wheel_turns_become_notches_from_the_second_frame()
    {
        // The wheel value is a running total. The first frame only sets the baseline, otherwise
        // the 480 would arrive as a jump of four notches.
        Frame(Mouse(720, 640, wheel: 480));
        Assert.Equal(0, _scene.Input.ScrollDelta);
        Frame(Mouse(720, 640, wheel: 240));
        // 240 - 480 = -240, and one notch is 120 units.
        Assert.Equal(-2, _scene.Input.ScrollDelta);
    }

    [Fact]
    public void F11_asks_for_full_screen_once_per_press()
    {
        Frame(Mouse(0, 0), new KeyboardState(Keys.F11));
        Assert.True(_mapper.FullScreenToggled);
        Frame(Mouse(0, 0), new KeyboardState(Keys.F11));
        Assert.False(_mapper.FullScreenToggled);
    }

    [Fact]
    public void The_first_finger_is_the_primary_pointer_and_every_finger_is_a_touch()
    {
        var touches = new TouchCollection([
            new TouchLocation(7, TouchLocationState.Pressed, new XnaVector2(720, 640)),
            new TouchLocation(8, TouchLocationState.Pressed, new XnaVector2(800, 640)),
        ]);
        Frame(Mouse(0, 0), touches: touches);
        // The first finger at (720, 640) gives (360, 640) and takes precedence over the mouse,
        // which is at (0, 0).
        Assert.Equal(new Vector2(360, 640), _scene.Input.PointerPosition);
        Assert.True(_scene.Input.PrimaryHeld);
        Assert.Equal([TouchPhase.Began, TouchPhase.Began], _scene.Input.Touches.Select(t => t.Phase));

        var moved = new TouchCollection([
            new TouchLocation(7, TouchLocationState.Moved, new XnaVector2(720, 600)),
            new TouchLocation(8, TouchLocationState.Released, new XnaVector2(800, 640)),
        ]);
        Frame(Mouse(0, 0), touches: moved);
        // The finger went up the window from 640 to 600, which is +40 with Y pointing up. Touches
        // are matched to the previous frame to get this difference.
        Assert.Equal(new Vector2(0, 40), _scene.Input.Touches[0].DeltaPosition);
        Assert.Equal(TouchPhase.Moved, _scene.Input.Touches[0].Phase);
        Assert.Equal(TouchPhase.Ended, _scene.Input.Touches[1].Phase);
    }

    [Fact]
    public void A_click_that_went_down_and_up_between_two_frames_presses_for_one_frame()
    {
        Frame(Mouse(720, 640));
        _events.LeftPresses++; // a touchpad tap: SDL saw it, the polled button is already up again
        Frame(Mouse(720, 640));
        Assert.True(_scene.Input.PrimaryPressed);
        Frame(Mouse(720, 640));
        // The tap lasts exactly one frame: its release follows although the polled button was up
        // throughout.
        Assert.True(_scene.Input.PrimaryReleased);

        Frame(Mouse(720, 640, pressed: true)); // an ordinary press, also counted: one press, not two
        // The count rises after the polled press has been mapped, so the next frame sees both a
        // new count and a button still down. That must read as held, not as a second press.
        _events.LeftPresses++;
        Assert.True(_scene.Input.PrimaryPressed);
        Frame(Mouse(720, 640, pressed: true));
        Assert.True(_scene.Input.PrimaryHeld);
        Assert.False(_scene.Input.PrimaryPressed);
    }

    [Theory]
    [InlineData((int)WatchedKey.Escape)]
    [InlineData((int)WatchedKey.F11)]
    [InlineData((int)WatchedKey.Home)]
    public void A_key_pressed_and_released_between_two_frames_still_counts_once(int watched)
    {
        var key = (WatchedKey)watched;
        Frame(Mouse(720, 640));
        _events.Press(key);
        Frame(Mouse(720, 640)); // the polled keyboard never saw it down
        Assert.True(Pressed(key));
        Frame(Mouse(720, 640));
        Assert.False(Pressed(key));

        // The count rises as before, but without focus the press must not trigger anything.
        _events.Press(key);
        Frame(Mouse(720, 640), focused: false); // a press meant for another window
        Assert.False(Pressed(key));
    }

    [Fact]
    public void A_drag_follows_the_pointer_events_while_the_polled_position_stays_at_the_press()
    {
        _events.Pointer = (720, 640);
        Frame(Mouse(720, 640, pressed: true));
        _events.Pointer = (820, 440);
        Frame(Mouse(720, 640, pressed: true)); // the polled position stuck where the button went down
        // Taken from the event position: 820 - 360 = 460 and 1280 - 440 = 840.
        Assert.Equal(new Vector2(460, 840), _scene.Input.PointerPosition);
        Assert.True(_scene.Input.PrimaryHeld);

        _events.Pointer = null; // left the window: the polled position is all there is
        Frame(Mouse(-5, 640));
        Assert.False(_scene.Input.PointerInside);
    }

    [Fact]
    public void The_button_events_decide_whether_it_is_held_when_the_polled_state_lags()
    {
        // With LeftHeld set the events decide; while it is null, as in the other tests, the polled
        // button does.
        _events.Pointer = (720, 640);
        _events.LeftPresses++;
        _events.LeftHeld = true; // SDL saw the press; the polled state still says released
        Frame(Mouse(720, 640));
        Assert.True(_scene.Input.PrimaryPressed);
        _events.Pointer = (720, 540);
        Frame(Mouse(720, 640));
        Assert.True(_scene.Input.PrimaryHeld);
        // 720 - 360 = 360 and 1280 - 540 = 740.
        Assert.Equal(new Vector2(360, 740), _scene.Input.PointerPosition);

        _events.LeftHeld = false;
        Frame(Mouse(720, 640, pressed: true)); // and a polled state stuck down does not hold it either
        Assert.True(_scene.Input.PrimaryReleased);
    }

    /// <summary>
    /// Escape is read from the scene's input, while F11 and Home are flags on the mapper itself.
    /// </summary>
    private bool Pressed(WatchedKey key) => key switch
    {
        WatchedKey.Escape => _scene.Input.BackPressed,
        WatchedKey.F11 => _mapper.FullScreenToggled,
        _ => _mapper.HomePressed,
    };

    /// <summary>
    /// Leaving out the arguments means no keys down, no fingers and a focused window.
    /// </summary>
    private void Frame(MouseState mouse, KeyboardState keys = default, TouchCollection? touches = null, bool focused = true) =>
        _mapper.Map(_scene.Input, Wide, mouse, keys, touches ?? NoTouches, focused);

    /// <summary>
    /// The first button state is the left one; the others stay released.
    /// </summary>
    private static MouseState Mouse(int x, int y, bool pressed = false, int wheel = 0) =>
        new(x, y, wheel, pressed ? ButtonState.Pressed : ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released);

    public void Dispose() => _scene.Dispose();
}

/// <summary>
/// A hand-driven event source: tests raise the counts and set the state that the mapper reads on
/// its next frame.
/// </summary>
internal sealed class FakeInputEvents : IInputEvents
{
    /// <summary>
    /// Indexed by the enum's numeric value, which works as long as the values run from 0 without
    /// gaps.
    /// </summary>
    private readonly int[] _keys = new int[Enum.GetValues<WatchedKey>().Length];

    public int LeftPresses { get; set; }

    /// <summary>
    /// Null means that the events say nothing about the button, so the polled state is used.
    /// </summary>
    public bool? LeftHeld { get; set; }

    public (int X, int Y)? Pointer { get; set; }

    /// <summary>
    /// A running total that is never reset, so the mapper has to notice a press by the count having
    /// grown.
    /// </summary>
    public int KeyPresses(WatchedKey key) => _keys[(int)key];

    public void Press(WatchedKey key) => _keys[(int)key]++;
}
