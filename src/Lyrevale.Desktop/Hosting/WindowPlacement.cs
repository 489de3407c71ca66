using System.Text.Json.Serialization;
using Lyrevale.Desktop.Platform;

namespace Lyrevale.Desktop.Hosting;

/// <summary>
/// The window's client area on screen (its top-left corner and size), remembered between runs, with the frame
/// the window manager last drew around it. The same thing is stored and restored: the client area, never the frame.
/// </summary>
internal sealed record WindowPlacement(int X, int Y, int Width, int Height, bool FullScreen = false,
    int FrameLeft = 0, int FrameTop = 0, int FrameRight = 0, int FrameBottom = 0)
{
    /// <summary>The smallest client area the game stays playable in (the design space at half size).</summary>
    public const int MinWidth = 360;

    public const int MinHeight = 640;

    /// <summary>Share of the display's height a first window takes, in the design's 9:16.</summary>
    public const float DefaultHeightShare = 0.85f;

    [JsonIgnore]
    public FrameExtents Frame => new(FrameLeft, FrameTop, FrameRight, FrameBottom);

    /// <summary>The client area and its frame together.</summary>
    [JsonIgnore]
    public ScreenRect Outer => new(X - FrameLeft, Y - FrameTop, Width + FrameLeft + FrameRight, Height + FrameTop + FrameBottom);

    public WindowPlacement WithFrame(FrameExtents f) =>
        this with { FrameLeft = f.Left, FrameTop = f.Top, FrameRight = f.Right, FrameBottom = f.Bottom };

    /// <summary>A portrait 9:16 window of 85 % of the display's height (narrower displays: 95 % of the width), centred.</summary>
    public static WindowPlacement Default(int displayWidth, int displayHeight) => Default(new ScreenRect(0, 0, displayWidth, displayHeight));

    /// <inheritdoc cref="Default(int, int)"/>
    public static WindowPlacement Default(ScreenRect screen)
    {
        var h = (int)MathF.Round(screen.Height * DefaultHeightShare);
        var w = (int)MathF.Round(h * 9f / 16f);
        var maxW = (int)(screen.Width * 0.95f);
        if (w > maxW)
        {
            w = maxW;
            h = (int)MathF.Round(w * 16f / 9f);
        }

        w = Math.Max(w, Math.Min(MinWidth, screen.Width));
        h = Math.Max(h, Math.Min(MinHeight, screen.Height));
        return new WindowPlacement(screen.X + (screen.Width - w) / 2, screen.Y + (screen.Height - h) / 2, w, h);
    }

    /// <summary>The remembered placement made to fit this display, or the default when nothing usable was remembered.</summary>
    public static WindowPlacement Resolve(WindowPlacement? saved, int displayWidth, int displayHeight) =>
        Resolve(saved, [new ScreenRect(0, 0, displayWidth, displayHeight)]);

    /// <summary>
    /// The remembered placement made to fit the screens there are now: the window, frame and title bar included,
    /// lies wholly on the screen it overlaps most (the first screen when it overlaps none), shrunk if it must be.
    /// Without a usable memory, the default on the first screen.
    /// </summary>
    public static WindowPlacement Resolve(WindowPlacement? saved, IReadOnlyList<ScreenRect> screens)
    {
        if (screens.Count == 0)
        {
            return saved is { Width: > 0, Height: > 0 } ? saved : Default(1280, 720);
        }

        var placement = saved is { Width: > 0, Height: > 0 } ? saved : Default(screens[0]).WithFrame(saved?.Frame ?? FrameExtents.None);
        var outer = placement.Outer;
        var screen = screens[0];
        long best = 0;
        foreach (var s in screens)
        {
            var overlap = s.Overlap(outer);
            if (overlap > best)
            {
                best = overlap;
                screen = s;
            }
        }

        return placement.FitOn(screen);
    }

    /// <summary>This placement moved (and shrunk if it must be) so that the window and its frame lie on the screen.</summary>
    public WindowPlacement FitOn(ScreenRect screen)
    {
        var roomW = Math.Max(1, screen.Width - FrameLeft - FrameRight);
        var roomH = Math.Max(1, screen.Height - FrameTop - FrameBottom);
        var w = Math.Clamp(Width, Math.Min(MinWidth, roomW), roomW);
        var h = Math.Clamp(Height, Math.Min(MinHeight, roomH), roomH);
        var x = Math.Clamp(X, screen.X + FrameLeft, screen.Right - FrameRight - w);
        var y = Math.Clamp(Y, screen.Y + FrameTop, screen.Bottom - FrameBottom - h);
        return this with { X = x, Y = y, Width = w, Height = h };
    }
}
