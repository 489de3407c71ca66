namespace Lyrevale.Game.Room;

/// <summary>
/// Where one sprite sits in the room: its centre and size in world units (y up, origin at the
/// room's centre) and its draw order (lower first).
/// </summary>
public readonly record struct RoomPlacement(float X, float Y, float Width, float Height, int Order)
{
    public float Left => X - Width / 2;
    public float Right => X + Width / 2;
    public float Bottom => Y - Height / 2;
    public float Top => Y + Height / 2;

    /// <summary>True when this placement lies wholly inside <paramref name="outer"/>.</summary>
    public bool IsInside(RoomPlacement outer) =>
        Left >= outer.Left && Right <= outer.Right && Bottom >= outer.Bottom && Top <= outer.Top;
}
