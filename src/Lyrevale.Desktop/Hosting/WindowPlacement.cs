namespace Lyrevale.Desktop.Hosting;

/// <summary>The window's client size and position on screen, remembered between runs.</summary>
internal sealed record WindowPlacement(int X, int Y, int Width, int Height, bool FullScreen = false)
{
    public const int MinWidth = 270;
    public const int MinHeight = 480;

    /// <summary>Share of the display's height a first window takes, in the design's 9:16.</summary>
    public const float DefaultHeightShare = 0.85f;

    /// <summary>A portrait 9:16 window of 85 % of the display's height (narrower displays: 95 % of the width), centred.</summary>
    public static WindowPlacement Default(int displayWidth, int displayHeight)
    {
        var h = (int)MathF.Round(displayHeight * DefaultHeightShare);
        var w = (int)MathF.Round(h * 9f / 16f);
        var maxW = (int)(displayWidth * 0.95f);
        if (w > maxW)
        {
            w = maxW;
            h = (int)MathF.Round(w * 16f / 9f);
        }

        w = Math.Max(w, Math.Min(MinWidth, displayWidth));
        h = Math.Max(h, Math.Min(MinHeight, displayHeight));
        return new WindowPlacement((displayWidth - w) / 2, (displayHeight - h) / 2, w, h);
    }

    /// <summary>The remembered placement made to fit this display, or the default when nothing usable was remembered.</summary>
    public static WindowPlacement Resolve(WindowPlacement? saved, int displayWidth, int displayHeight)
    {
        if (saved is null || saved.Width <= 0 || saved.Height <= 0)
        {
            return Default(displayWidth, displayHeight);
        }

        var w = Math.Clamp(saved.Width, Math.Min(MinWidth, displayWidth), displayWidth);
        var h = Math.Clamp(saved.Height, Math.Min(MinHeight, displayHeight), displayHeight);

        // Keep the window wholly on the display (a display may have shrunk since).
        var x = Math.Clamp(saved.X, 0, Math.Max(0, displayWidth - w));
        var y = Math.Clamp(saved.Y, 0, Math.Max(0, displayHeight - h));
        return new WindowPlacement(x, y, w, h, saved.FullScreen);
    }
}
