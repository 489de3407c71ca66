namespace Lyrevale.Desktop.Platform.Sharing;

/// <summary>The rows of the window a screenshot keeps once the bands at the top and the bottom are cut off.</summary>
internal static class CaptureBand
{
    /// <summary>
    /// The first kept row (from the top) and the number of rows kept. A window too short for the bands (less than
    /// a quarter of it would remain) keeps its middle quarter instead of failing.
    /// </summary>
    public static (int Top, int Rows) For(int height, int cutTop, int cutBottom)
    {
        var keep = height - cutTop - cutBottom;
        var least = Math.Max(1, (height + 3) / 4);
        if (keep >= least)
        {
            return (cutTop, keep);
        }

        var top = (height - least) * cutTop / Math.Max(1, cutTop + cutBottom);
        return (top, least);
    }
}
