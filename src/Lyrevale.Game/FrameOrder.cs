namespace Lyrevale.Game;

/// <summary>
/// The one place that fixes the order of per-frame updates (lower first). Input has already been read;
/// routines, delayed calls and tweens run after all of these.
/// </summary>
public static class FrameOrder
{
    public const int State = 0;
    public const int Language = 10;

    /// <summary>The advert service's reports are handed on before the managers that react to them update.</summary>
    public const int Adverts = 20;

    /// <summary>Keys move the focus and press before the composition reads this frame's taps.</summary>
    public const int Keyboard = 50;
    public const int Create = 100;
    public const int ShowRoom = 200;
    public const int Coffee = 300;
    public const int VideoAd = 400;
    public const int Typewriter = 500;
    public const int Se = 600;
    public const int Inste = 700;
    public const int Sales = 750;
    public const int Confetti = 800;
    public const int Controllers = 900;
}
