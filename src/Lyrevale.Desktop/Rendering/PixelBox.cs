namespace Lyrevale.Desktop.Rendering;

/// <summary>An axis-aligned box in window pixels (y down).</summary>
internal readonly record struct PixelBox(float Left, float Top, float Right, float Bottom)
{
    public bool IsEmpty => Right <= Left || Bottom <= Top;

    public bool Intersects(in PixelBox o) => Left < o.Right && o.Left < Right && Top < o.Bottom && o.Top < Bottom;

    public PixelBox Intersect(in PixelBox o) =>
        new(MathF.Max(Left, o.Left), MathF.Max(Top, o.Top), MathF.Min(Right, o.Right), MathF.Min(Bottom, o.Bottom));

    /// <summary>Whole pixels covering the box, for the scissor test: x, y, width, height (never negative).</summary>
    public (int X, int Y, int Width, int Height) ToPixels()
    {
        var l = (int)MathF.Floor(Left);
        var t = (int)MathF.Floor(Top);
        var r = (int)MathF.Ceiling(Right);
        var b = (int)MathF.Ceiling(Bottom);
        return (l, t, Math.Max(0, r - l), Math.Max(0, b - t));
    }
}
