namespace Lyrevale.Engine.Services;

/// <summary>Captures the window's pixels after the current frame has been drawn.</summary>
public interface IScreenCapture
{
    /// <summary>
    /// At the end of this frame, writes the window's pixels as a PNG to <paramref name="path"/>, leaving out
    /// <paramref name="cutTop"/> rows at the top and <paramref name="cutBottom"/> rows at the bottom (window pixels).
    /// The job completes once the file is in place.
    /// </summary>
    PlatformJob Capture(string path, int cutTop, int cutBottom);
}
