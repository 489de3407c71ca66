namespace Lyrevale.Game.Room;

/// <summary>
/// The box of one room as the background draws it, in world units: an open front of half width
/// <see cref="HalfWidth"/> from the front edge of the floor up to <see cref="Top"/>, a back wall
/// standing on the floor at <see cref="FloorBack"/>, and side walls and floor boards running to a
/// vanishing point on the centre line at height <see cref="VanishY"/>.
/// </summary>
public sealed record RoomShape(float HalfWidth, float FloorFront, float Top, float FloorBack, float VanishY)
{
    /// <summary>Half width of the floor (between the side walls) at height <paramref name="y"/>.</summary>
    public float FloorHalfWidthAt(float y) => HalfWidth * (VanishY - y) / (VanishY - FloorFront);

    /// <summary>Half width of the back wall.</summary>
    public float BackHalfWidth => FloorHalfWidthAt(FloorBack);
}
