/*
 * Builds an in-memory set of saved values with three fixed entries plus four per song, numbered
 * from 0, so a benchmark can start from a history of any chosen length.
 */
using System.Globalization;
using Lyrevale.Game.State;

namespace Lyrevale.Benchmarks;

/// <summary>Saved values of a player who has released a number of songs, past the tutorial.</summary>
internal static class SongHistorySaves
{
    public static Dictionary<string, object> Released(int songs)
    {
        var saved = new Dictionary<string, object>
        {
            [SaveKeys.CreateLevelNum] = (float)songs,
            [SaveKeys.TutoClearFlag] = 1,
            [SaveKeys.MoneyNum] = 123456789f,
        };
        // Zero songs skips the loop and leaves just the fixed values; song 2 gets 1502 and 150200
        // as its amounts.
        for (var i = 0; i < songs; i++)
        {
            var index = i.ToString(CultureInfo.InvariantCulture);
            saved[SaveKeys.OldSongTitle(i)] = "Midnight Serenade " + index;
            saved[SaveKeys.OldSongDataStr(i)] = "Topic:Love×Trust Combo:Great";
            saved[SaveKeys.OldSongAllEarning(i)] = 1500f + i;
            saved[SaveKeys.OldSongMoney(i)] = 150000f + (100f * i);
        }

        return saved;
    }
}
