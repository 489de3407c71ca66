/*
 * Checks what a finished song earns and what releasing it changes on screen and in the saved
 * progress. The first test draws from the earnings formula directly; the others start a game, pick
 * two topics, finish and name the song, and in most cases release it through the steps shared from
 * ComposeSteps. Those steps depend on one another: a song must be completed before it can be
 * named, and named before it can be released.
 */
using Lyrevale.Engine.UI;
using Lyrevale.Game.Localization;
using Lyrevale.Game.State;
using static Lyrevale.Game.Tests.Compose.ComposeSteps;

namespace Lyrevale.Game.Tests.Compose;

public sealed class ReleaseTests
{
    /// <summary>
    /// The upper bound is 1.1 times the lower one. Grade 1 gives 100 to 110; the sales upgrade
    /// (flag 56) multiplies by 1.5, so grade 3 goes from 200 to 300, and the furniture (flag 0) by
    /// 1.3, so grade 1 goes from 100 to 130.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0, 75f, 82.5f)]
    [InlineData(1, false, 0, 100f, 110f)]
    [InlineData(2, false, 0, 150f, 165f)]
    [InlineData(3, false, 0, 200f, 220f)]
    [InlineData(3, true, 0, 300f, 330f)]
    [InlineData(1, false, 1, 130f, 143f)]
    public void Copies_follow_the_grade_the_furniture_and_the_sales_upgrade(int grade, bool salesUp, int mirrors, float min, float max)
    {
        var saved = new Dictionary<string, object>();
        if (salesUp)
        {
            saved[SaveKeys.PurchasedFlagNum(56)] = 1;
        }

        if (mirrors > 0)
        {
            saved[SaveKeys.PurchasedFlagNum(0)] = 1;
        }

        using var h = Start(saved: saved);
        var draws = Enumerable.Range(0, 400).Select(_ => Create.CalcAllEarning(grade)).ToArray();
        Assert.All(draws, c => Assert.InRange(c, min, max));
        // A constant result would pass the range check, so the 400 draws must also spread over
        // more than 80% of the band.
        Assert.True(draws.Max() - draws.Min() > (max - min) * 0.8f);
    }

    [Theory]
    [InlineData(0, 1, "Great")]
    [InlineData(0, 3, "Bad")]
    [InlineData(1, 0, "Great")]
    [InlineData(0, 4, "Normal")]
    [InlineData(0, 10, "Good")]
    public void The_song_data_shows_the_grade_of_the_picked_pair(int first, int second, string caption)
    {
        using var h = Start();
        Create.ThisInspiID = [first, second, 20, 30];
        BeginSong(h);
        RunToCompletion(h);
        NameSong(h);
        Assert.Equal(caption, TextOf(h, "SongDataView/ThemeWrap/Aisho"));
        var grade = Create.CurrentAisho();
        // The circle marks grades 2 and 3 only, so the Good and Great cases expect it and Bad and
        // Normal do not.
        Assert.Equal(grade >= 2, Create.AishoMaruImg!.Enabled);
    }

    [Fact]
    public void A_release_at_level_4_clones_the_sales_card_as_song_5_with_its_data_line()
    {
        using var h = Start(level: 4);
        var template = h.Find("SongSalesFooterBGPre")!;
        Create.ThisInspiID = [0, 1, 2, 3];
        BeginSong(h);
        h.Click("SkipBtn");
        h.Step();
        NameSong(h);
        var title = Create.SongTitle();
        Release(h);

        var footer = h.Find("SongSalesFooter")!;
        // The clone keeps the template's name and sits under the same footer, so the template
        // itself has to be excluded by reference.
        var card = Assert.Single(footer.Children, c => c.Name == template.Name && c != template);
        Assert.True(card.ActiveSelf);
        Assert.Equal("#5 " + title, card.FindDeep("SongTitleText")!.GetComponent<Text>()!.Value);
        Assert.Equal("Topic:Love×Trust Combo:Great", card.FindDeep("SongDataText")!.GetComponent<Text>()!.Value);
        Assert.True(Shown(h, "FooterBGSalingImg"));
        Assert.Equal(5f, Data.CreateLevelNum);
        Assert.Equal(string.Empty, TextOf(h, "SongTitleText0"));
        Assert.Equal([false, false], Create.SongTitleDecisinonFlag);
    }

    [Fact]
    public void A_release_without_a_sales_card_template_is_logged_and_still_completes()
    {
        using var h = Start(lang: LangType.ja);
        h.Scene.Destroy(h.Find("SongSalesFooterBGPre")!);
        h.Step();
        // With the object destroyed and the field cleared, the release has neither a name to find
        // nor a reference to clone.
        Create.SongSalesFooterBGPre = null;
        ComposeAndRelease(h);
        Assert.Contains(h.Log, l => l.StartsWith("SongSalesFooterBGPre not found", StringComparison.Ordinal));
        Assert.Equal(1f, Data.CreateLevelNum);
        Assert.False(Lyrevale.Game.Room.ShowRoomManager.instance!.ScreenTapNGFlag);
    }

    /// <summary>The two texts of a sales card the release fills, on a hidden template as the sales screens have it.</summary>

    [Fact]
    public void A_second_release_within_four_seconds_keeps_its_own_banner_for_four_seconds()
    {
        // Only the first skip is free, so the second song needs diamonds in the save.
        using var h = Start(level: 2, saved: new Dictionary<string, object> { [SaveKeys.DiamondNum] = 10 });
        for (var song = 0; song < 2; song++)
        {
            BeginSong(h);
            h.Step();
            h.Click("SkipBtn");
            h.Step();
            NameSong(h);
            Release(h);
        }

        // If the first release's timer could still hide the banner, it would vanish before 3.9 s,
        // counted from the second release.
        h.Run(3.9f);
        Assert.True(Shown(h, "CompleteRelease"));
        h.Run(0.2f);
        Assert.False(Shown(h, "CompleteRelease"));
    }
}
