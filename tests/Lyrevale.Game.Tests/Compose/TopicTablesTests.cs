/*
 * Guards the static topic data: the names in three languages and the compatibility table that
 * grades a pair of topics from 0 to 3. A topic is an index from 0 to 46 shared by the names and by
 * the rows and columns of the table, and a grade is in turn an index into the caption keys. Adding
 * or moving a topic therefore affects these tables together.
 */
using Lyrevale.Game.Compose;
using Lyrevale.Game.Localization;

namespace Lyrevale.Game.Tests.Compose;

public class TopicTablesTests
{
    private const int TopicCount = 47;

    [Theory]
    [InlineData(LangType.ja, "恋", "片思い", "逃げる")]
    [InlineData(LangType.en, "Love", "One-way love", "Escape")]
    [InlineData(LangType.zh, "恋", "单相思", "逃跑")]
    public void Each_language_names_all_47_topics(LangType lang, string first, string third, string last)
    {
        var names = TopicTables.GetInspiNames(lang);

        Assert.Equal(TopicCount, names.Count);
        Assert.Equal(first, names[0]);
        Assert.Equal(third, names[2]);
        Assert.Equal(last, names[46]);
    }

    [Fact]
    public void Another_language_value_has_no_topics()
    {
        Assert.Empty(TopicTables.GetInspiNames((LangType)3));
    }

    [Fact]
    public void Compatibility_is_square_symmetric_with_minus_one_on_the_diagonal()
    {
        var data = TopicTables.AISHO_DATA;

        Assert.Equal(TopicCount, data.Count);
        Assert.All(data, row => Assert.Equal(TopicCount, row.Count));
        for (var i = 0; i < TopicCount; i++)
        {
            // A topic cannot be paired with itself, and -1 keeps that case apart from the grades.
            Assert.Equal(-1, data[i][i]);
            for (var j = 0; j < TopicCount; j++)
            {
                // Symmetry makes the grade independent of which topic was picked first.
                Assert.Equal(data[i][j], data[j][i]);
                if (i != j)
                {
                    Assert.InRange(data[i][j], 0, 3);
                }
            }
        }
    }

    [Fact]
    public void The_1081_pairs_split_into_94_Bad_729_Normal_218_Good_40_Great()
    {
        var counts = new int[4];
        for (var i = 0; i < TopicCount; i++)
        {
            // Starting at i + 1 counts each pair once, 47 × 46 / 2 = 1081, and skips the diagonal,
            // whose -1 would be an invalid index into the counts.
            for (var j = i + 1; j < TopicCount; j++)
            {
                counts[TopicTables.AISHO_DATA[i][j]]++;
            }
        }

        // The position is the grade, from Bad at 0 to Great at 3.
        Assert.Equal(new[] { 94, 729, 218, 40 }, counts);
    }

    [Theory]
    [InlineData(0, 1, 3)] // Love, Trust
    [InlineData(1, 0, 3)]
    [InlineData(0, 3, 0)] // Love, Job
    [InlineData(2, 15, 3)] // One-way love, Meeting
    [InlineData(45, 46, 2)] // Worry, Escape
    [InlineData(44, 45, 3)] // Jealousy, Worry
    [InlineData(20, 46, 3)] // Fear, Escape
    public void Known_pairs_have_their_grade(int first, int second, int grade)
    {
        Assert.Equal(grade, TopicTables.AISHO_DATA[first][second]);
    }

    [Fact]
    public void Grades_name_their_caption_keys()
    {
        // The order matters: grade 3 must find "Great" at index 3.
        Assert.Equal(new[] { "Bad", "Normal", "Good", "Great" }, TopicTables.AishoCaptionKeys);
    }
}
