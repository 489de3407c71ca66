/*
 * Checks the window that lists released songs: opening and closing it, scrolling, switching
 * between copies sold and money earned, and coping with missing or huge saved data. Most tests
 * prepare saved values, start the game with them, click the history button and read the rows by
 * name. A row's name is its song number, one more than the index used in the save keys, and the
 * newest song is on top. Rows are built only once the window opens and are refilled on scrolling,
 * so a row has to be in view before it can be read.
 */
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Services;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Room;
using Lyrevale.Game.Sales;
using Lyrevale.Game.State;
using Lyrevale.Testing;
using static Lyrevale.Game.Tests.Sales.SalesTestKit;

namespace Lyrevale.Game.Tests.Sales;

public sealed class OldSongHistoryTests
{
    private const string Panel = SalesScene.OldSongDataPanelName;

    /// <summary>Names of the rows shown, top first.</summary>
    private static List<string> RowsTopDown(GameHarness h) =>
        h.Find("OldSongListWrap")!.Children
            .Where(r => r.ActiveSelf)
            .OrderByDescending(r => r.Rect!.AnchoredPosition.Y)
            .Select(r => r.Name)
            .ToList();

    private static SceneObject Nothing(GameHarness h) => h.Find(Panel + "/OldSongWindow/" + GameDataManager.NothingTextName)!;

    /// <summary>
    /// The second height falls in the gap between rows, where no row is there to receive the drag.
    /// </summary>
    [Theory]
    [InlineData(380f)]
    [InlineData(421.6f)] // between two rows
    public void A_drag_scrolls_the_list_wherever_in_it_it_starts(float y)
    {
        using var h = Start(saved: SongsReleased(16));
        h.Click(SalesScene.OldSongDataBtnName);
        h.Run(1.5f);
        var content = h.Find("OldSongListWrap")!.Rect!;
        var before = content.AnchoredPosition.Y;
        // Both points share the same X, so this is a purely vertical drag of 500; the content has
        // to follow by more than 100 of it.
        h.Drag(new System.Numerics.Vector2(360, y), new System.Numerics.Vector2(360, y + 500));
        h.Run(0.3f);
        Assert.True(content.AnchoredPosition.Y > before + 100, $"the list moved from {before} to {content.AnchoredPosition.Y}");
    }

    [Fact]
    public void The_history_window_is_as_wide_as_the_shops_and_its_close_button_is_wholly_on_screen()
    {
        using var h = Start(saved: SongsReleased(3));
        h.Click(SalesScene.OldSongDataBtnName);
        h.Run(0.6f);
        var close = h.Find("OldSongCloseBtn")!.Rect!.WorldCorners();
        // World X is zero at the middle of the canvas, so the screen reaches half the design width
        // to either side.
        Assert.All(close, c => Assert.InRange(c.X, -Canvas.DesignWidth / 2, Canvas.DesignWidth / 2));

        Lyrevale.Game.Shop.ShopManager.instance!.PushFooterShopBtn();
        h.Run(0.6f);
        var shop = h.Find("ShopWindow")!.Rect!.WorldCorners();
        var history = h.Find(Panel + "/OldSongWindow")!.Rect!.WorldCorners();
        // Corners 0 and 2 are diagonally opposite, so the difference of their X values is the
        // window's width.
        Assert.Equal(shop[2].X - shop[0].X, history[2].X - history[0].X, 1);
    }

    [Fact]
    public void A_new_player_sees_only_the_nothing_text_until_the_first_release_and_the_panel_blocks_taps_while_open()
    {
        using var h = Start();
        var data = GameDataManager.instance!;
        h.Click(SalesScene.OldSongDataBtnName);
        h.Step();
        Assert.True(Nothing(h).ActiveInHierarchy);
        Assert.Equal("No song data.", Nothing(h).RequireComponent<Text>().Value);
        Assert.Empty(RowsTopDown(h));
        Assert.True(ShowRoomManager.instance!.ScreenTapNGFlag);
        Assert.True(data.AllPanelOpenFlag);

        h.Click("OldSongCloseBtn");
        // The flags that block taps are cleared at once on closing, but the panel object stays
        // active for a while: still there after 0.4 s and gone after 0.6 s.
        Assert.False(ShowRoomManager.instance.ScreenTapNGFlag);
        Assert.False(data.AllPanelOpenFlag);
        h.Run(0.4f);
        Assert.True(h.Find(Panel)!.ActiveSelf);
        h.Run(0.2f);
        Assert.False(h.Find(Panel)!.ActiveSelf);

        // The song is still selling when the history opens again, so its row reads "Counting"
        // instead of a figure.
        Release(h, 100f, "Dawn");
        h.Click(SalesScene.OldSongDataBtnName);
        Assert.False(Nothing(h).ActiveSelf);
        Assert.Equal(["1"], RowsTopDown(h));
        Assert.Equal("#1 Dawn", h.Text("1/SongTitleText"));
        Assert.Equal("Counting", h.Text("1/SongEarningText"));
        Assert.False(h.Find("1/ExtendBtn")!.ActiveSelf);
        Assert.False(h.Find("1/SecText")!.ActiveSelf);
        Assert.False(h.Find("1/ClearPanel")!.ActiveSelf);
        Assert.True(h.Find("1/ShareBtn")!.ActiveSelf);
    }

    [Fact]
    public void Rows_list_newest_first_and_the_money_view_is_remembered_across_a_restart()
    {
        var saved = SongsReleased(3);
        // Index 1 is row "2", whose money text is checked below. In Japanese, 12345 is grouped by
        // ten thousands as 1万2345円.
        saved[SaveKeys.OldSongMoney(1)] = 12345f;
        using var h = Start(LangType.ja, saved);
        h.Click(SalesScene.OldSongDataBtnName);
        Assert.Equal(["3", "2", "1"], RowsTopDown(h));
        Assert.Equal("#3 Song 2", h.Text("3/SongTitleText"));
        Assert.Equal("売上:102枚", h.Text("2/SongEarningText"));
        Assert.Equal(DataLine, h.Text("2/SongDataText"));
        Assert.Equal("売上金額", h.Text("OldSongDispText"));

        h.Click("OldSongDispBtn");
        // A stored 0 stands for the money view. The button's caption names the view it would
        // switch to, so it changes to the copies caption once money is shown.
        Assert.Equal(0, SavedValues(h)[SaveKeys.OldSongDispFlag]);
        Assert.Equal("売上枚数", h.Text("OldSongDispText"));
        Assert.False(h.Find("2/SongEarningText")!.ActiveSelf);
        Assert.False(h.Find("2/SongDataText")!.ActiveSelf);
        Assert.Equal("売上:1万2345円", h.Text("2/SongMoneyText/CostText"));
        // The Japanese text carries its own currency sign, so the money icon is off; the English
        // row in the test of missing records keeps it on.
        Assert.False(h.Find("2/SongMoneyText/MoneyImg")!.ActiveSelf);
        h.Click("OldSongCloseBtn");

        // Two hours away bring up the welcome-back window, which has to be closed before the
        // history button is clicked.
        using var h2 = h.Restart(TimeSpan.FromHours(2));
        Compose.ComposeSteps.CloseWelcomeBack(h2);
        h2.Click(SalesScene.OldSongDataBtnName);
        Assert.False(GameDataManager.instance!.isSalesNum);
        Assert.True(h2.Find("3/SongMoneyText")!.ActiveSelf);
        Assert.Equal("売上枚数", h2.Text("OldSongDispText"));
    }

    [Fact]
    public void Missing_and_short_records_show_empty_texts_and_zero_figures()
    {
        // Fixes the culture that number formatting may depend on. Declared first, it is disposed
        // last, after the harness.
        using var culture = new CultureScope("en-US");
        // A level number of 4 gives four rows, whatever records exist. Index 0 has only a title,
        // index 2 has a number where its title should be, which reads as empty, and indexes 1 and
        // 3 have nothing at all.
        using var h = Start(saved: new()
        {
            [SaveKeys.CreateLevelNum] = 4f,
            [SaveKeys.OldSongTitle(0)] = "Only Title",
            [SaveKeys.OldSongTitle(2)] = 7f,
            [SaveKeys.OldSongMoney(2)] = 500f,
        });
        h.Click(SalesScene.OldSongDataBtnName);
        Assert.Equal(["4", "3", "2", "1"], RowsTopDown(h));
        Assert.Equal("#4 ", h.Text("4/SongTitleText"));
        Assert.Equal("#3 ", h.Text("3/SongTitleText"));
        Assert.Equal("0 Sales", h.Text("3/SongEarningText"));
        Assert.Equal(string.Empty, h.Text("2/SongDataText"));
        Assert.Equal("#1 Only Title", h.Text("1/SongTitleText"));

        h.Click("OldSongDispBtn");
        Assert.Equal("500", h.Text("3/SongMoneyText/CostText"));
        Assert.Equal("0", h.Text("4/SongMoneyText/CostText"));
        Assert.True(h.Find("4/SongMoneyText/MoneyImg")!.ActiveSelf);
        AssertNoErrors(h);
    }

    [Fact]
    public void Ten_thousand_songs_build_only_the_rows_in_view_and_scrolling_refills_them()
    {
        using var h = Start(saved: SongsReleased(10_000));
        var list = h.Find("OldSongScroll")!.RequireComponent<OldSongListView>();
        var scroll = h.Find("OldSongScroll")!.RequireComponent<ScrollRect>();
        // Loading the save builds no rows; that waits until the window is opened.
        Assert.Equal(0, list.BuiltRowCount);

        h.Click(SalesScene.OldSongDataBtnName);
        Assert.InRange(list.BuiltRowCount, 5, 8);
        Assert.Equal(list.BuiltRowCount, h.Find("OldSongListWrap")!.Children.Count);
        Assert.Equal("10000", RowsTopDown(h)[0]);
        var stride = list.RowHeight + list.RowSpacing;
        // Each row takes its height plus one spacing, but no spacing follows the last row, so one
        // is taken off. The content is sized for all 10,000 songs although only a few rows exist.
        Assert.Equal(list.PaddingTop + list.PaddingBottom + (10_000 * stride) - list.RowSpacing, scroll.Content!.Rect!.Size.Y, 0);

        // Scrolls past the top padding and 5000 rows. With 10000 on top, the first row in view is
        // 10000 - 5000 = 5000, which holds song index 4999.
        scroll.ScrollBy(list.PaddingTop + (5000 * stride));
        h.Step();
        Assert.Equal("5000", RowsTopDown(h)[0]);
        Assert.Equal("#5000 Song 4999", h.Text("5000/SongTitleText"));

        // 0 is the bottom end of the list, where the oldest song is the last row.
        scroll.VerticalNormalizedPosition = 0;
        h.Step();
        Assert.Equal("1", RowsTopDown(h)[^1]);
        Assert.Equal("101 Sales", h.Text("1/SongEarningText"));
        // The count of child objects is unchanged after both jumps, so rows are reused and not
        // added.
        Assert.Equal(list.BuiltRowCount, h.Find("OldSongListWrap")!.Children.Count);
    }

    [Fact]
    public void A_stored_title_of_any_length_opens_the_history_with_a_bounded_number_of_short_measures()
    {
        var saved = SongsReleased(2);
        // Eight characters repeated 12,500 times make 100,000, with spaces to break at. The other
        // title has no spaces and ends in a surrogate pair, 100,001 UTF-16 units in all.
        saved[SaveKeys.OldSongTitle(0)] = string.Concat(Enumerable.Repeat("Endless ", 12_500));
        saved[SaveKeys.OldSongTitle(1)] = new string('W', 99_999) + "😀";
        using var h = Start(saved: saved);
        var measurer = new CountingMeasurer();
        // Swapped in before the window opens, so the measuring done to fit the titles is counted.
        h.Scene.Services.Set<ITextMeasurer>(measurer);

        h.Click(SalesScene.OldSongDataBtnName);
        h.Step(2);

        foreach (var row in new[] { "1", "2" })
        {
            var title = h.Find(row + "/SongTitleText")!.RequireComponent<Text>();
            Assert.EndsWith("…", title.Value);
            Assert.InRange(title.Value.Length, 5, 200);
            // Measured at the smallest font size the text may shrink to, where the shortened title
            // has to fit the width of its box.
            Assert.True(new ApproximateTextMeasurer().Measure(title.Value, title.Font, title.MinFontSize).X <= title.Owner.Rect!.Size.X);
        }

        // A one-character-at-a-time fit measured 100,000 candidates of up to 100,000 characters per row.
        Assert.InRange(measurer.Calls, 1, 100);
        // Bounds the length of a single measured string as well, since a few calls on the whole
        // title would still be slow.
        Assert.InRange(measurer.Longest, 1, 600);
    }

    /// <summary>
    /// Passes each call on to the approximate measurer, so the layout is the usual one, and records
    /// the number of calls and the longest text.
    /// </summary>
    private sealed class CountingMeasurer : ITextMeasurer
    {
        private readonly ApproximateTextMeasurer _inner = new();

        public int Calls { get; private set; }

        public int Longest { get; private set; }

        public System.Numerics.Vector2 Measure(string text, FontFace face, float fontSize, float lineSpacing = 1f)
        {
            Calls++;
            Longest = Math.Max(Longest, text.Length);
            return _inner.Measure(text, face, fontSize, lineSpacing);
        }
    }
}
