namespace Lyrevale.Game.Compose;

/// <summary>
/// How many composing seconds one tap adds: a (normal, bonus) pair per row of the level, a gentler table with the
/// composing-speed upgrade, and one pair of each for the last two rooms.
/// </summary>
public sealed class TapSpeed
{
    /// <summary>Row of the tables; the level (at most 8) whenever a duration is computed.</summary>
    public int Row { get; set; }

    public float[][] Normal { get; set; } = [];

    /// <summary>The gentler table used with the composing-speed upgrade.</summary>
    public float[][] Half { get; set; } = [];

    /// <summary>Rooms 2 and 3 use these instead of the rows.</summary>
    public float[] Last { get; set; } = [];

    public float[] LastHalf { get; set; } = [];

    public void Fill()
    {
        Normal =
        [
            [0.1f, 0.5f], [0.1f, 0.5f], [0.1f, 0.5f], [0.15f, 0.9f], [0.15f, 1.3f],
            [0.2f, 2f], [0.5f, 3f], [0.5f, 5f], [0.5f, 5f],
        ];
        Half =
        [
            [0.1f, 0.5f], [0.1f, 0.5f], [0.1f, 0.5f], [0.1f, 0.7f], [0.15f, 0.9f],
            [0.15f, 1.3f], [0.2f, 2f], [0.3f, 3f], [0.3f, 3f],
        ];
        Last = [1f, 10f];
        LastHalf = [0.5f, 5f];
    }

    /// <summary>Seconds one tap adds: by row and bonus, by room 2 and 3, and gentler with the speed upgrade.</summary>
    public float Worth(int bonus, int room, bool speedUp)
    {
        if (Normal.Length == 0)
        {
            Fill();
        }

        var b = Math.Clamp(bonus, 0, 1);
        var r = Math.Clamp(Row, 0, Normal.Length - 1);
        var lastRooms = room is 2 or 3;
        var v = lastRooms ? Last[b] : Normal[r][b];
        if (speedUp)
        {
            v = lastRooms ? LastHalf[b] : Half[r][b];
        }

        return v;
    }
}
