using System.Numerics;

namespace Lyrevale.Engine.Input;

/// <summary>
/// The pointer and touches of the current frame, in design-space pixels with the origin at the lower left
/// (y up, 0..720 × 0..1280). The host writes it before each frame; the game only reads it.
/// </summary>
public sealed class InputState
{
    private readonly List<Touch> _touches = new();
    private readonly bool[] _keysPressed = new bool[Enum.GetValues<GameKey>().Length];
    private readonly bool[] _keysHeld = new bool[Enum.GetValues<GameKey>().Length];
    private bool _wasDown;

    /// <summary>Primary pointer (left mouse button or first finger) held this frame.</summary>
    public bool PrimaryHeld { get; private set; }

    /// <summary>Primary pointer went down this frame.</summary>
    public bool PrimaryPressed { get; private set; }

    /// <summary>Primary pointer was released this frame.</summary>
    public bool PrimaryReleased { get; private set; }

    public Vector2 PointerPosition { get; private set; }

    /// <summary>Movement of the pointer since the last frame.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>Whether the pointer is over the window's drawing area at all.</summary>
    public bool PointerInside { get; private set; } = true;

    /// <summary>Wheel notches this frame (positive: away from the player). The room treats it as a pinch.</summary>
    public float ScrollDelta { get; private set; }

    /// <summary>Fingers on the screen beyond the primary pointer's emulation; empty on a mouse-only desktop.</summary>
    public IReadOnlyList<Touch> Touches => _touches;

    public int TouchCount => _touches.Count;

    /// <summary>The platform's back action (Escape on the desktop) happened this frame.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>The platform's home-view action (Home on the desktop) happened this frame.</summary>
    public bool HomePressed { get; private set; }

    /// <summary>True when the pointer went down this frame over an interface element that catches it.</summary>
    public bool PressedOverUI { get; internal set; }

    /// <summary>True when the pointer is over an interface element that catches it.</summary>
    public bool PointerOverUI { get; internal set; }

    /// <summary>Sets this frame's pointer state; pressed and released are derived from the previous frame.</summary>
    public void SetPointer(Vector2 position, bool held, bool inside = true)
    {
        PointerDelta = position - PointerPosition;
        PointerPosition = position;
        PointerInside = inside;
        PrimaryPressed = held && !_wasDown;
        PrimaryReleased = !held && _wasDown;
        PrimaryHeld = held;
        _wasDown = held;
    }

    public void SetScroll(float notches) => ScrollDelta = notches;

    /// <summary>Reports the back action for this frame; it is cleared at the end of the frame.</summary>
    public void SetBackPressed(bool pressed) => BackPressed = pressed;

    /// <summary>Reports the home-view action for this frame; it is cleared at the end of the frame.</summary>
    public void SetHomePressed(bool pressed) => HomePressed = pressed;
    /// <summary>Whether a Shift key is held this frame (Shift+Tab moves the focus back).</summary>
    public bool ShiftHeld { get; private set; }

    /// <summary>The key went down this frame (a press released again before the frame still counts).</summary>
    public bool WasPressed(GameKey key) => _keysPressed[(int)key];

    /// <summary>The key is held down this frame.</summary>
    public bool IsHeld(GameKey key) => _keysHeld[(int)key];

    /// <summary>Reports a key for this frame; the press is cleared at the end of the frame, the hold is not.</summary>
    public void SetKey(GameKey key, bool pressed, bool held)
    {
        _keysPressed[(int)key] = pressed;
        _keysHeld[(int)key] = held;
    }

    public void SetShift(bool held) => ShiftHeld = held;

    /// <summary>The characters typed since the last frame, as the keyboard layout made them ('\b' a backspace, '\r' Enter).</summary>
    public string TypedText { get; private set; } = string.Empty;

    public void SetTypedText(string text) => TypedText = text ?? string.Empty;

    public void SetTouches(IEnumerable<Touch> touches)
    {
        _touches.Clear();
        _touches.AddRange(touches);
    }

    /// <summary>Clears the one-frame edges so a frame without new input sees none.</summary>
    internal void EndFrame()
    {
        PrimaryPressed = false;
        PrimaryReleased = false;
        PointerDelta = Vector2.Zero;
        ScrollDelta = 0;
        BackPressed = false;
        HomePressed = false;
        Array.Clear(_keysPressed);
    }
}
