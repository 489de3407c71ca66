using System.Numerics;
using Lyrevale.Desktop.Rendering;
using Lyrevale.Engine.Input;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using EngineTouch = Lyrevale.Engine.Input.Touch;

namespace Lyrevale.Desktop.Input;

/// <summary>
/// Turns the window's mouse, wheel, touches and keys into the scene's input for one frame. Positions become
/// design points (origin lower left, y up); the first finger, when there is one, is the primary pointer.
/// The platform's event stream fills in what once-a-frame polling misses: presses that begin and end between
/// two frames, and the pointer's position while a button is held.
/// </summary>
internal sealed class InputMapper
{
    /// <summary>Mouse wheel units per notch.</summary>
    public const float WheelNotch = 120f;

    private readonly IInputEvents _events;
    private readonly List<EngineTouch> _touches = new();
    private readonly int[] _seenKeys = new int[Enum.GetValues<WatchedKey>().Length];
    private readonly Dictionary<int, Vector2> _lastTouch = new();
    private readonly bool[] _gameKeyDown = new bool[GameKeys.Length];

    // The keys the game reads, with the framework's names for them and the event watch's.
    private static readonly (GameKey Key, Keys[] Keys, WatchedKey Watched)[] GameKeys =
    [
        (GameKey.Tab, [Keys.Tab], WatchedKey.Tab),
        (GameKey.Enter, [Keys.Enter], WatchedKey.Enter),
        (GameKey.Space, [Keys.Space], WatchedKey.Space),
        (GameKey.Left, [Keys.Left], WatchedKey.Left),
        (GameKey.Right, [Keys.Right], WatchedKey.Right),
        (GameKey.Up, [Keys.Up], WatchedKey.Up),
        (GameKey.Down, [Keys.Down], WatchedKey.Down),
        (GameKey.F1, [Keys.F1], WatchedKey.F1),
        (GameKey.Question, [Keys.OemQuestion], WatchedKey.Question),
        (GameKey.C, [Keys.C], WatchedKey.C),
        (GameKey.S, [Keys.S], WatchedKey.S),
        (GameKey.R, [Keys.R], WatchedKey.R),
        (GameKey.H, [Keys.H], WatchedKey.H),
        (GameKey.Comma, [Keys.OemComma], WatchedKey.Comma),
    ];
    private int? _lastWheel;
    private bool _escapeDown;
    private bool _fullScreenDown;
    private bool _homeDown;
    private int _seenPresses;
    private bool _wasHeld;

    public InputMapper(IInputEvents events) => _events = events;

    /// <summary>F11 went down this frame.</summary>
    public bool FullScreenToggled { get; private set; }

    /// <summary>Home went down this frame.</summary>
    public bool HomePressed { get; private set; }

    public void Map(InputState input, in ViewMapping view, MouseState mouse, KeyboardState keys, TouchCollection touches, bool focused)
    {
        _touches.Clear();
        var primaryFromTouch = false;
        Vector2 primary = default;
        var primaryHeld = false;
        var primaryInside = true;
        foreach (var t in touches)
        {
            var (p, inside) = view.WindowToDesign(new Vector2(t.Position.X, t.Position.Y));
            var phase = t.State switch
            {
                TouchLocationState.Pressed => TouchPhase.Began,
                TouchLocationState.Released => TouchPhase.Ended,
                _ => _lastTouch.TryGetValue(t.Id, out var last) && last == p ? TouchPhase.Stationary : TouchPhase.Moved,
            };
            var delta = _lastTouch.TryGetValue(t.Id, out var previous) && phase != TouchPhase.Began ? p - previous : Vector2.Zero;
            if (t.State == TouchLocationState.Invalid)
            {
                continue;
            }

            _touches.Add(new EngineTouch(t.Id, p, delta, phase));
            if (phase == TouchPhase.Ended)
            {
                _lastTouch.Remove(t.Id);
            }
            else
            {
                _lastTouch[t.Id] = p;
            }

            if (!primaryFromTouch)
            {
                primaryFromTouch = true;
                primary = p;
                primaryHeld = phase != TouchPhase.Ended;
                primaryInside = inside;
            }
        }

        if (!primaryFromTouch)
        {
            var (mx, my) = _events.Pointer ?? (mouse.X, mouse.Y);
            var (p, inside) = view.WindowToDesign(new Vector2(mx, my));
            primary = p;
            primaryInside = inside && mx >= 0 && my >= 0 && mx < view.WindowWidth && my < view.WindowHeight;
            // The events say whether the button is down; the polled state can lag behind them on some systems.
            primaryHeld = _events.LeftHeld ?? mouse.LeftButton == ButtonState.Pressed;

            // A click that went down and up between two frames still counts: held for this one frame.
            var presses = _events.LeftPresses;
            if (presses != _seenPresses && !primaryHeld && !_wasHeld)
            {
                primaryHeld = true;
            }

            _seenPresses = presses;
        }

        _wasHeld = primaryHeld;

        input.SetPointer(primary, primaryHeld, primaryInside);
        input.SetTouches(_touches);

        var wheel = mouse.ScrollWheelValue;
        var notches = _lastWheel is { } last2 && focused ? (wheel - last2) / WheelNotch : 0;
        _lastWheel = wheel;
        input.SetScroll(notches);

        input.SetBackPressed(KeyWentDown(keys, Keys.Escape, WatchedKey.Escape, focused, ref _escapeDown));
        FullScreenToggled = KeyWentDown(keys, Keys.F11, WatchedKey.F11, focused, ref _fullScreenDown);
        HomePressed = KeyWentDown(keys, Keys.Home, WatchedKey.Home, focused, ref _homeDown);
        input.SetHomePressed(HomePressed);
        for (var i = 0; i < GameKeys.Length; i++)
        {
            var (key, names, watched) = GameKeys[i];
            var down = focused && names.Any(keys.IsKeyDown);
            var pressed = KeyWentDown(down, watched, focused, ref _gameKeyDown[i]);
            input.SetKey(key, pressed, down);
        }

        input.SetShift(focused && (keys.IsKeyDown(Keys.LeftShift) || keys.IsKeyDown(Keys.RightShift)));
    }

    /// <summary>
    /// A key went down since the last frame: held now and not before, or counted by the events (a press released
    /// again before this frame; a key held on auto-repeat is not counted).
    /// </summary>
    private bool KeyWentDown(KeyboardState keys, Keys key, WatchedKey watched, bool focused, ref bool wasDown) =>
        KeyWentDown(focused && keys.IsKeyDown(key), watched, focused, ref wasDown);

    private bool KeyWentDown(bool down, WatchedKey watched, bool focused, ref bool wasDown)
    {
        var count = _events.KeyPresses(watched);
        var counted = count != _seenKeys[(int)watched];
        _seenKeys[(int)watched] = count;
        var pressed = focused && ((down && !wasDown) || counted);
        wasDown = down;
        return pressed;
    }
}
