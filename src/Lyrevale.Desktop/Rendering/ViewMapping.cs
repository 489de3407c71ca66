using System.Numerics;
using Lyrevale.Engine.UI;

namespace Lyrevale.Desktop.Rendering;

/// <summary>
/// Letterboxed placement of the 720 × 1280 design space in a window: the largest whole design area that fits,
/// centred, with bars on the other axis. Design points are y up from the lower left; window pixels are y down
/// from the upper left. This is the one place that converts between the two.
/// </summary>
internal readonly record struct ViewMapping(float Scale, float OffsetX, float OffsetY, int WindowWidth, int WindowHeight)
{
    public const float DesignWidth = Canvas.DesignWidth;
    public const float DesignHeight = Canvas.DesignHeight;

    /// <summary>The mapping for a window (or render target) of the given pixel size.</summary>
    public static ViewMapping Fit(int windowWidth, int windowHeight)
    {
        var w = Math.Max(1, windowWidth);
        var h = Math.Max(1, windowHeight);
        var scale = MathF.Min(w / DesignWidth, h / DesignHeight);

        // Whole-pixel offsets keep the bars and the content edges sharp.
        var offsetX = MathF.Floor((w - (DesignWidth * scale)) / 2);
        var offsetY = MathF.Floor((h - (DesignHeight * scale)) / 2);
        return new ViewMapping(scale, offsetX, offsetY, w, h);
    }

    /// <summary>Window pixels covered by the design area: x, y, width, height.</summary>
    public (int X, int Y, int Width, int Height) Viewport =>
        ((int)OffsetX, (int)OffsetY, (int)MathF.Round(DesignWidth * Scale), (int)MathF.Round(DesignHeight * Scale));

    public Vector2 DesignToWindow(Vector2 design) =>
        new(OffsetX + (design.X * Scale), OffsetY + ((DesignHeight - design.Y) * Scale));

    /// <summary>A window pixel as a design point; <c>Inside</c> is false over the bars or outside the window.</summary>
    public (Vector2 Design, bool Inside) WindowToDesign(Vector2 window)
    {
        var x = (window.X - OffsetX) / Scale;
        var y = DesignHeight - ((window.Y - OffsetY) / Scale);
        var inside = x >= 0 && x <= DesignWidth && y >= 0 && y <= DesignHeight;
        return (new Vector2(x, y), inside);
    }
}
