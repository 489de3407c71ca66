using Lyrevale.Art.Drawing;
using Lyrevale.Game.Room;
using SkiaSharp;

namespace Lyrevale.Art.Rooms;

/// <summary>
/// Maps world positions of one room onto its background sprite (1/100 world unit per drawer unit,
/// y down) and gives the room box's outlines in those units.
/// </summary>
internal sealed class RoomBox(RoomShape shape, RoomPlacement background)
{
    public RoomShape Shape { get; } = shape;

    public float X(float worldX) => (worldX - background.Left) * 100f;

    public float Y(float worldY) => (background.Top - worldY) * 100f;

    public SKPoint P(float worldX, float worldY) => new(X(worldX), Y(worldY));

    /// <summary>Perspective scale at a floor height: 1 at the front edge, smaller toward the back.</summary>
    public float ScaleAt(float floorY) => (Shape.VanishY - floorY) / (Shape.VanishY - Shape.FloorFront);

    /// <summary>
    /// A point on a side wall (side -1 left, +1 right) standing on the floor line at height
    /// <paramref name="floorY"/>, <paramref name="height"/> world units up the wall.
    /// </summary>
    public SKPoint SideWall(int side, float floorY, float height)
    {
        var s = ScaleAt(floorY);
        return P(side * Shape.HalfWidth * s, floorY + height * s);
    }

    /// <summary>A point on the floor: <paramref name="across"/> from -1 (left wall) to 1, at floor height <paramref name="floorY"/>.</summary>
    public SKPoint Floor(float across, float floorY) => P(across * Shape.FloorHalfWidthAt(floorY), floorY);

    /// <summary>Floor heights of <paramref name="rows"/> + 1 lines evenly spaced in depth from the front edge to the back wall.</summary>
    public float[] DepthLines(int rows)
    {
        var s = Shape;
        var back = ScaleAt(s.FloorBack);
        var lines = new float[rows + 1];
        for (var j = 0; j <= rows; j++)
        {
            var inv = 1 + j * (1 / back - 1) / rows;
            lines[j] = s.VanishY - (s.VanishY - s.FloorFront) / inv;
        }
        return lines;
    }

    public SKPath BackWall() => Ink.Poly(
        X(-Shape.BackHalfWidth), Y(Shape.Top), X(Shape.BackHalfWidth), Y(Shape.Top),
        X(Shape.BackHalfWidth), Y(Shape.FloorBack), X(-Shape.BackHalfWidth), Y(Shape.FloorBack));

    public SKPath SideWallPath(int side) => Ink.Poly(
        X(side * Shape.HalfWidth), Y(Shape.Top), X(side * Shape.BackHalfWidth), Y(Shape.Top),
        X(side * Shape.BackHalfWidth), Y(Shape.FloorBack), X(side * Shape.HalfWidth), Y(Shape.FloorFront));

    public SKPath FloorPath() => Ink.Poly(
        X(-Shape.HalfWidth), Y(Shape.FloorFront), X(Shape.HalfWidth), Y(Shape.FloorFront),
        X(Shape.BackHalfWidth), Y(Shape.FloorBack), X(-Shape.BackHalfWidth), Y(Shape.FloorBack));

    /// <summary>The whole inside of the box (walls and floor).</summary>
    public SKPath Inside() => Ink.Poly(
        X(-Shape.HalfWidth), Y(Shape.Top), X(Shape.HalfWidth), Y(Shape.Top),
        X(Shape.HalfWidth), Y(Shape.FloorFront), X(-Shape.HalfWidth), Y(Shape.FloorFront));

    /// <summary>A quad on a side wall between two floor heights (front and back) and two heights up the wall.</summary>
    public SKPath SideQuad(int side, float frontY, float backY, float low, float high) => PolyOf(
        SideWall(side, frontY, low), SideWall(side, backY, low), SideWall(side, backY, high), SideWall(side, frontY, high));

    /// <summary>A quad on the floor between two across-values and two floor heights.</summary>
    public SKPath FloorQuad(float a0, float a1, float frontY, float backY) => PolyOf(
        Floor(a0, frontY), Floor(a1, frontY), Floor(a1, backY), Floor(a0, backY));

    public static SKPath PolyOf(params SKPoint[] points)
    {
        var p = new SKPath();
        p.MoveTo(points[0]);
        for (var i = 1; i < points.Length; i++) p.LineTo(points[i]);
        p.Close();
        return p;
    }
}
