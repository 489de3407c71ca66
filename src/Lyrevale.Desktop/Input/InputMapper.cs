using System.Numerics;
using Lyrevale.Desktop.Platform;
using Lyrevale.Desktop.Rendering;
using Lyrevale.Engine.Input;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using EngineTouch = Lyrevale.Engine.Input.Touch;

namespace Lyrevale.Desktop.Input;

/// <summary>
/// Turns the window's mouse, wheel, touches and keys into the scene's input for one frame. Positions become
/// design points (origin lower left, y up); the first finger, when there is one, is the primary pointer.
/// </summary>
internal sealed class InputMapper
{
    /// <summary>Mouse wheel units per notch.</summary>
    public const float WheelNotch = 120f;

    private readonly List<EngineTouch> _touches = new();
    private readonly Dictionary<int, Vector2> _lastTouch = new();
    private int? _lastWheel;
    private bool _escapeDown;
    private bool _fullScreenDown;

    /// <summary>F11 went down this frame.</summary>
    public bool FullScreenToggled { get; private set; }

    private int _seenPresses;
    private bool _wasHeld;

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
            var (p, inside) = view.WindowToDesign(new Vector2(mouse.X, mouse.Y));
            primary = p;
            primaryInside = inside && mouse.X >= 0 && mouse.Y >= 0 && mouse.X < view.WindowWidth && mouse.Y < view.WindowHeight;
            primaryHeld = mouse.LeftButton == ButtonState.Pressed;

            // A click that went down and up between two frames still counts: held for this one frame.
            var presses = SdlClickWatch.Presses;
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

        var escape = focused && keys.IsKeyDown(Keys.Escape);
        input.SetBackPressed(escape && !_escapeDown);
        _escapeDown = escape;

        var f11 = focused && keys.IsKeyDown(Keys.F11);
        FullScreenToggled = f11 && !_fullScreenDown;
        _fullScreenDown = f11;
    }
}
