using System.Numerics;

namespace Lyrevale.Desktop.Rendering;

/// <summary>
/// Maps an object's local coordinates (y up) to window pixels (y down): the window point of the local origin and
/// the window vectors of one local unit along x and y. Rotation and scale of every ancestor are in the axes.
/// </summary>
internal readonly struct DrawFrame
{
    public DrawFrame(Vector2 origin, Vector2 axisX, Vector2 axisY)
    {
        Origin = origin;
        AxisX = axisX;
        AxisY = axisY;
    }

    public Vector2 Origin { get; }

    public Vector2 AxisX { get; }

    public Vector2 AxisY { get; }

    /// <summary>The frame of a local-to-space matrix whose space maps to design points with one scale on both axes.</summary>
    public static DrawFrame From(in Matrix4x4 localToSpace, float unitsToDesign, Vector2 designOffset, in ViewMapping view) =>
        From(localToSpace, new Vector2(unitsToDesign), designOffset, view);

    /// <summary>
    /// The frame of a local-to-space matrix, where the space maps to design points as
    /// design = space × <paramref name="unitsToDesign"/> + <paramref name="designOffset"/> (per axis).
    /// </summary>
    public static DrawFrame From(in Matrix4x4 localToSpace, Vector2 unitsToDesign, Vector2 designOffset, in ViewMapping view)
    {
        var origin = new Vector2(localToSpace.M41, localToSpace.M42) * unitsToDesign + designOffset;
        var k = unitsToDesign * view.Scale;
        return new DrawFrame(
            view.DesignToWindow(origin),
            new Vector2(localToSpace.M11 * k.X, -localToSpace.M12 * k.Y),
            new Vector2(localToSpace.M21 * k.X, -localToSpace.M22 * k.Y));
    }

    public Vector2 this[float x, float y] => Origin + (AxisX * x) + (AxisY * y);

    /// <summary>True when the frame shows its content mirrored (a negative scale on one axis).</summary>
    public bool IsMirrored => (AxisX.Y * AxisY.X) - (AxisX.X * AxisY.Y) < 0;

    /// <summary>Clockwise rotation of the local x axis on screen, in radians.</summary>
    public float Rotation => MathF.Atan2(AxisX.Y, AxisX.X);

    public bool IsAxisAligned => MathF.Abs(AxisX.Y) < 1e-4f && MathF.Abs(AxisY.X) < 1e-4f;

    /// <summary>True when an axis has (almost) no length: a scale of zero, nothing to draw.</summary>
    public bool IsFlat => AxisX.LengthSquared() < 1e-10f || AxisY.LengthSquared() < 1e-10f;

    public float ScaleX => AxisX.Length();

    public float ScaleY => AxisY.Length();

    /// <summary>The window-pixel bounding box of a local rectangle: left, top, right, bottom.</summary>
    public PixelBox Bounds(float x0, float y0, float x1, float y1)
    {
        var a = this[x0, y0];
        var b = this[x1, y0];
        var c = this[x0, y1];
        var d = this[x1, y1];
        return new PixelBox(
            MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)),
            MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)),
            MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }
}
