using Lyrevale.Engine.Persistence;
using Lyrevale.Game.Compose;

namespace Lyrevale.Game.State;

/// <summary>
/// The player's statistics, as counters in the save store. Each is changed where its event happens and saved with
/// that event's own save; a save from before the counters existed has them rebuilt from its song history once.
/// </summary>
public static class GameStats
{
    public const int GradeCount = 4;
    public const int RoomCount = 4;

    /// <summary>A release: one more song, of its grade (−1 when its line names none), made in <paramref name="room"/>.</summary>
    public static void Released(IPreferenceStore prefs, int grade, int room)
    {
        Add(prefs, SaveKeys.StatsSongsReleased, 1);
        if (grade is >= 0 and < GradeCount)
        {
            Add(prefs, SaveKeys.StatsGrade(grade), 1);
        }

        if (room is >= 0 and < RoomCount)
        {
            Add(prefs, SaveKeys.StatsRoomSongs(room), 1);
        }
    }

    /// <summary>
    /// Copies sold and money earned by song <paramref name="songIndex"/> (record index), which has now sold
    /// <paramref name="songCopies"/> in all.
    /// </summary>
    public static void Sold(IPreferenceStore prefs, int songIndex, float copies, float money, float songCopies)
    {
        AddFloat(prefs, SaveKeys.StatsTotalCopies, copies);
        AddFloat(prefs, SaveKeys.StatsTotalMoney, money);
        if (float.IsFinite(songCopies) && songCopies > prefs.GetFloat(SaveKeys.StatsBestCopies, 0f))
        {
            prefs.SetFloat(SaveKeys.StatsBestCopies, songCopies);
            prefs.SetInt(SaveKeys.StatsBestSong, songIndex);
        }
    }

    /// <summary>A composition finished after <paramref name="seconds"/> of composing.</summary>
    public static void Composed(IPreferenceStore prefs, float seconds) => AddFloat(prefs, SaveKeys.StatsComposeSeconds, seconds);

    public static void DiamondsEarned(IPreferenceStore prefs, int diamonds) => Add(prefs, SaveKeys.StatsDiamondsEarned, diamonds);

    public static void DiamondsSpent(IPreferenceStore prefs, int diamonds) => Add(prefs, SaveKeys.StatsDiamondsSpent, diamonds);

    /// <summary>
    /// Rebuilds the counters of a save that has none from its song history (records 0 to <paramref name="songCount"/>
    /// − 1): the releases, grades, copies, money and best seller. The history does not say in which room a song was
    /// made, how long it took or what diamonds went where, so those start from here.
    /// </summary>
    /// <returns>True when the counters were rebuilt (the caller saves).</returns>
    public static bool EnsureKept(IPreferenceStore prefs, int songCount)
    {
        if (prefs.GetInt(SaveKeys.StatsKept, 0) == 1)
        {
            return false;
        }

        foreach (var key in AllKeys())
        {
            prefs.DeleteKey(key);
        }

        var best = -1;
        var bestCopies = 0f;
        var copies = 0d;
        var money = 0d;
        var released = 0;
        var grades = new int[GradeCount];
        for (var i = 0; i < songCount; i++)
        {
            if (!prefs.HasKey(SaveKeys.OldSongTitle(i)))
            {
                continue;
            }

            released++;
            var grade = SongDataReader.ReadGrade(prefs.GetString(SaveKeys.OldSongDataStr(i), string.Empty));
            if (grade >= 0)
            {
                grades[grade]++;
            }

            var sold = Finite(prefs.GetFloat(SaveKeys.OldSongAllEarning(i), 0f));
            copies += sold;
            money += Finite(prefs.GetFloat(SaveKeys.OldSongMoney(i), 0f));
            if (sold > bestCopies)
            {
                bestCopies = sold;
                best = i;
            }
        }

        // Only what is not zero: an absent counter reads as zero.
        Add(prefs, SaveKeys.StatsSongsReleased, released);
        for (var g = 0; g < GradeCount; g++)
        {
            Add(prefs, SaveKeys.StatsGrade(g), grades[g]);
        }

        AddFloat(prefs, SaveKeys.StatsTotalCopies, (float)Math.Min(copies, float.MaxValue));
        AddFloat(prefs, SaveKeys.StatsTotalMoney, (float)Math.Min(money, float.MaxValue));
        if (best >= 0)
        {
            prefs.SetInt(SaveKeys.StatsBestSong, best);
            prefs.SetFloat(SaveKeys.StatsBestCopies, bestCopies);
        }

        prefs.SetInt(SaveKeys.StatsKept, 1);
        return true;
    }

    /// <summary>Every statistics key but <see cref="SaveKeys.StatsKept"/>.</summary>
    public static IEnumerable<string> AllKeys()
    {
        yield return SaveKeys.StatsSongsReleased;
        for (var g = 0; g < GradeCount; g++)
        {
            yield return SaveKeys.StatsGrade(g);
        }

        yield return SaveKeys.StatsBestSong;
        yield return SaveKeys.StatsBestCopies;
        yield return SaveKeys.StatsTotalCopies;
        yield return SaveKeys.StatsTotalMoney;
        yield return SaveKeys.StatsComposeSeconds;
        for (var r = 0; r < RoomCount; r++)
        {
            yield return SaveKeys.StatsRoomSongs(r);
        }

        yield return SaveKeys.StatsDiamondsEarned;
        yield return SaveKeys.StatsDiamondsSpent;
    }

    private static float Finite(float value) => float.IsFinite(value) && value > 0 ? value : 0f;

    // Counters saturate rather than wrap: a count that turned negative would be plainly wrong.
    private static void Add(IPreferenceStore prefs, string key, int amount)
    {
        if (amount <= 0)
        {
            return;
        }

        prefs.SetInt(key, (int)Math.Min((long)Math.Max(prefs.GetInt(key, 0), 0) + amount, int.MaxValue));
    }

    private static void AddFloat(IPreferenceStore prefs, string key, float amount)
    {
        if (!float.IsFinite(amount) || amount <= 0)
        {
            return;
        }

        var sum = Finite(prefs.GetFloat(key, 0f)) + amount;
        prefs.SetFloat(key, float.IsFinite(sum) ? sum : float.MaxValue);
    }
}
