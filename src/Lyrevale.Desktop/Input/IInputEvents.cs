namespace Lyrevale.Desktop.Input;

/// <summary>Keys whose presses are counted as they happen, not only seen in the polled state.</summary>
internal enum WatchedKey
{
    Escape,
    F11,
    Home,
    Tab,
    Enter,
    Space,
    Left,
    Right,
    Up,
    Down,
    F1,
    Question,
    C,
    S,
    R,
    H,
    Comma,
}

/// <summary>
/// What the platform's event stream saw, as running counts and the latest pointer position. The mouse and keys
/// are polled once a frame, so a click or key press that goes down and up between two frames is never seen
/// there, and on some systems the polled pointer stops following while a button is held; the events are not.
/// </summary>
internal interface IInputEvents
{
    /// <summary>Left-button presses seen so far (only grows).</summary>
    int LeftPresses { get; }

    /// <summary>Whether the left button is down by the events (a press not yet released), or null before any press.</summary>
    bool? LeftHeld { get; }

    /// <summary>Presses of the key seen so far, auto-repeats left out (only grows).</summary>
    int KeyPresses(WatchedKey key);

    /// <summary>The pointer's latest position in window pixels, or null before any or after it left the window.</summary>
    (int X, int Y)? Pointer { get; }
}

/// <summary>No event stream: only the polled state counts.</summary>
internal sealed class NoInputEvents : IInputEvents
{
    public static readonly NoInputEvents Instance = new();

    public int LeftPresses => 0;

    public bool? LeftHeld => null;

    public (int X, int Y)? Pointer => null;

    public int KeyPresses(WatchedKey key) => 0;
}
