/*
 * Checks that a song's grade and two topics can be recovered from its stored text line and that
 * the history and the sales cards use them. SongDataReader is tested on fixed lines and on lines
 * built from the game's own string tables. The remaining tests run the game itself: one carries a
 * song from composing to release and follows its grade through three views, and the other plays
 * tunes from history rows, one of them with damaged data.
 */
using Lyrevale.Engine.UI;
using Lyrevale.Game.Art;
using Lyrevale.Game.Compose;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Sales;
using Lyrevale.Game.State;
using Lyrevale.Game.Tests.Compose;
using static Lyrevale.Game.Tests.Sales.SalesTestKit;

namespace Lyrevale.Game.Tests.Sales;

public sealed class GradeMarkTests
{
    /// <summary>
    /// A grade of -1 means none was found, and topics of -1 mean the pair can't be read. The two
    /// are read independently: "Love×Nobody" has an unknown topic but still gives grade 2. Labels
    /// and grade word may also come from different languages, as in the Japanese line ending in
    /// "Good".
    /// </summary>
    [Theory]
    [InlineData("Topic:Love×Trust Combo:Great", 3, 0, 1)]
    [InlineData("Topic:Give up×Pain Combo:Normal", 1, 41, 35)]
    [InlineData("テーマ:恋×愛 相性:悪い", 0, 0, 1)]
    [InlineData("主题:开心×亲情 匹配度:好", 2, 29, 8)]
    [InlineData("Topic:Love×Nobody Combo:Good", 2, -1, -1)]
    [InlineData("テーマ:青春×再会 相性:Good", 2, 33, 14)]
    [InlineData("Only words", -1, -1, -1)]
    [InlineData("", -1, -1, -1)]
    public void A_stored_data_line_gives_back_its_grade_and_topics_in_any_language(string line, int grade, int first, int second)
    {
        Assert.Equal(grade, SongDataReader.ReadGrade(line));
        var read = SongDataReader.TryReadTopics(line, out var a, out var b);
        // A negative expected topic stands for a failed read, and then the out values are not
        // compared.
        Assert.Equal(first >= 0, read);
        if (read)
        {
            Assert.Equal((first, second), (a, b));
        }
    }

    [Fact]
    public void Every_line_the_game_writes_reads_back_in_every_language()
    {
        foreach (var lang in (LangType[])[LangType.ja, LangType.en, LangType.zh])
        {
            var names = TopicTables.GetInspiNames(lang);
            for (var grade = 0; grade < 4; grade++)
            {
                // Put together from the same tables the reader has to understand, so a renamed
                // topic or caption in one language shows up here. Topics 7 and 46 must come back
                // in that order.
                var line = $"{StringTable.Lookup("Topic", lang)}:{names[7]}×{names[46]} {StringTable.Lookup("Combo", lang)}:{StringTable.Lookup(TopicTables.AishoCaptionKeys[grade], lang)}";
                Assert.Equal(grade, SongDataReader.ReadGrade(line));
                Assert.True(SongDataReader.TryReadTopics(line, out var a, out var b), line);
                Assert.Equal((7, 46), (a, b));
            }
        }
    }

    [Fact]
    public void A_released_song_shows_its_grade_mark_on_its_card_in_its_data_view_and_in_the_history()
    {
        using var h = ComposeSteps.Start();
        ComposeSteps.BeginSong(h);
        ComposeSteps.RunToCompletion(h);
        ComposeSteps.NameSong(h);
        // Taken from the composer before the release, as the value the card and the history are
        // compared with afterwards.
        var grade = ComposeSteps.Create.CurrentAisho();
        var mark = h.Find("AishoMark")!.RequireComponent<Image>();
        Assert.True(mark.Enabled);
        Assert.Equal(SpriteNames.GradeIcon(grade), mark.Sprite);

        ComposeSteps.Release(h);
        h.Step();
        // Single also requires that exactly one active sales card exists after the release.
        var card = h.Find("SongSalesFooter")!.Children.Single(c => c.ActiveSelf && c.GetComponent<SalesManager>() is not null);
        Assert.Equal(grade, card.FindDeep("SongDataText")!.RequireComponent<GradeMark>().Grade);

        h.Click(SalesScene.OldSongDataBtnName);
        Assert.Equal(grade, h.Find("1/SongDataText")!.RequireComponent<GradeMark>().Grade);
        Assert.True(h.Find("1/SongDataText/GradeMark")!.RequireComponent<Image>().Enabled);
    }

    [Fact]
    public void A_history_row_plays_its_own_song_tune_and_a_row_of_unreadable_data_still_plays_by_its_title()
    {
        var saved = SongsReleased(2);
        // Song index 0 is row "1", since rows are numbered from one.
        saved[SaveKeys.OldSongDataStr(0)] = "damaged";
        using var h = Start(LangType.en, saved);
        h.Click(SalesScene.OldSongDataBtnName);
        Assert.False(h.Find("1/SongDataText/GradeMark")!.RequireComponent<Image>().Enabled);

        // Row 2 is played first, so scores[0] belongs to title index 1. The score names end in a
        // number and the title: 3 for the intact row and 0 for the damaged one, which still gets a
        // tune of its own.
        h.Click("2/" + OldSongListView.PlayButtonName);
        h.Click("1/" + OldSongListView.PlayButtonName);
        var scores = h.Fakes.Audio.Scores;
        Assert.Equal(2, scores.Count);
        Assert.EndsWith("/3/" + h.Prefs.GetString(SaveKeys.OldSongTitle(1)), scores[0].Name);
        Assert.EndsWith("/0/" + h.Prefs.GetString(SaveKeys.OldSongTitle(0)), scores[1].Name);
        Assert.NotEqual(scores[0].Score.Notes, scores[1].Score.Notes);
    }
}
