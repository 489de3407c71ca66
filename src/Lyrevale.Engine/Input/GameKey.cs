namespace Lyrevale.Engine.Input;

/// <summary>The keyboard keys the game reads besides the back action: moving the focus, pressing, shortcuts.</summary>
public enum GameKey
{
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
