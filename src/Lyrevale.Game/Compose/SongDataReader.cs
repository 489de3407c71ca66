using Lyrevale.Game.Localization;

namespace Lyrevale.Game.Compose;

/// <summary>
/// Reads back a song's stored data line ("Topic:Love×Trust Combo:Great", written in the language of the run that
/// released it): its grade and its two topics, whatever language it was written in. The records hold only this
/// line, so the history's grade marks and tunes come from it.
/// </summary>
public static class SongDataReader
{
    private static readonly LangType[] Languages = [LangType.ja, LangType.en, LangType.zh];

    /// <summary>The grade named after the line's last colon, 0..3, or −1 when the line names none.</summary>
    public static int ReadGrade(string? line)
    {
        if (string.IsNullOrEmpty(line))
        {
            return -1;
        }

        var word = line[(line.LastIndexOf(':') + 1)..].Trim();
        for (var grade = 0; grade < TopicTables.AishoCaptionKeys.Count; grade++)
        {
            foreach (var lang in Languages)
            {
                if (word == StringTable.Lookup(TopicTables.AishoCaptionKeys[grade], lang))
                {
                    return grade;
                }
            }
        }

        return -1;
    }

    /// <summary>The two topics between the first colon and the "×", and after it up to the space; false when either is unknown.</summary>
    public static bool TryReadTopics(string? line, out int first, out int second)
    {
        first = second = -1;
        if (string.IsNullOrEmpty(line))
        {
            return false;
        }

        var start = line.IndexOf(':');
        var times = line.IndexOf('×', start + 1);
        var end = times < 0 ? -1 : line.LastIndexOf(' ');
        if (start < 0 || times < 0 || end <= times)
        {
            return false;
        }

        first = TopicOf(line[(start + 1)..times]);
        second = TopicOf(line[(times + 1)..end]);
        return first >= 0 && second >= 0;
    }

    private static int TopicOf(string name)
    {
        foreach (var lang in Languages)
        {
            var names = TopicTables.GetInspiNames(lang);
            for (var i = 0; i < names.Count; i++)
            {
                if (names[i] == name)
                {
                    return i;
                }
            }
        }

        return -1;
    }
}
