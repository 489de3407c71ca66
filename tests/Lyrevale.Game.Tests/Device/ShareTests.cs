/*
 * Tests sharing from its text up to the panel: SongMessage is called directly for the wording,
 * then the sales card, the history row and the title button are clicked in a running game. After a
 * share click the tests step a few frames and read what reached the fake share, capture and
 * clipboard services. Song shares carry a song's message, while the title button sends the general
 * text with a fresh screen capture. ShowRoomManager's ScreenTapNGFlag is shared with other panels,
 * so closing the share panel clears it only when nothing else needs it.
 */
using Lyrevale.Game.Ui;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Art;
using Lyrevale.Game.Device;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Room;
using Lyrevale.Game.State;
using Lyrevale.Testing;
using static Lyrevale.Game.Tests.Sales.SalesTestKit;

namespace Lyrevale.Game.Tests.Device;

public sealed class ShareTests
{
    private const string Url = GameHarnessOptions.TestShareUrl;

    [Fact]
    public void Japanese_topics_are_the_data_text_less_its_first_4_and_last_5_characters_and_the_title_sits_in_brackets()
    {
        // Cutting 4 characters removes テーマ: and cutting 5 from the end removes 相性:普通. What is left
        // is 恋×夏 with its trailing space, which is why the expected sentence has a space before が.
        var message = SocialManager.SongMessage("夜のマシーン", "テーマ:恋×夏 相性:普通", LangType.ja);
        Assert.Contains("新曲「夜のマシーン」", message);
        Assert.Contains("\n\n恋×夏 がテーマの曲です。", message);
        Assert.StartsWith("ミュージシャンデビューしました。", message);
    }

    [Theory]
    [InlineData(LangType.en, "Song", "Topic:Love×Trust Combo:Great")]
    [InlineData(LangType.en, "", "")]
    [InlineData(LangType.zh, "歌", "主题:爱×信任 匹配度:普通")]
    public void English_and_Chinese_messages_are_the_share_text_whatever_the_song(LangType lang, string title, string data) =>
        Assert.Equal(StringTable.Lookup("Share0", lang), SocialManager.SongMessage(title, data, lang));

    /// <summary>
    /// The second case has 6 characters, fewer than the 9 that would be cut off, so no topic can be
    /// taken from it. The topic sentence must then vanish whole, without leaving its {1}
    /// placeholder in the message.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("テーマ:恋 ")]
    public void A_song_with_a_missing_or_short_data_text_shares_with_its_title_alone(string data)
    {
        var message = SocialManager.SongMessage("夜", data, LangType.ja);
        Assert.Contains("新曲「夜」", message);
        Assert.DoesNotContain("テーマの曲", message);
        Assert.DoesNotContain("{1}", message);
        Assert.EndsWith("みんなもやってみてね↓\n", message);
    }

    [Fact]
    public void The_sales_card_share_button_shares_its_song_and_the_panel_copies_message_and_address()
    {
        using var h = Start(LangType.ja);
        var sales = Release(h, 100f, "Moon");
        h.Prefs.SetString(SaveKeys.OldSongDataStr(0), "テーマ:恋×夏 相性:普通");

        h.Press(sales.ShareBtn);
        h.Step(2);

        var share = Assert.Single(h.Fakes.Share.Shares);
        Assert.Contains("新曲「Moon」", share.Text);
        Assert.Equal(Url, share.Url);
        Assert.Equal(Path.Combine(h.Fakes.Folders.TemporaryCachePath, "TweetImg.png"), share.ImagePath);
        // Checks the file itself and not just the path, since a share needs a picture that is
        // really on disk.
        Assert.True(File.Exists(share.ImagePath));
        var panel = h.Find("SharePanel")!.RequireComponent<SharePanelCtrl>();
        Assert.True(panel.IsOpen);
        Assert.Equal(SpriteNames.SharePromo, h.Find("SharePanel/Window/SharePictureFrame/SharePicture")!.RequireComponent<Image>().Sprite);
        Assert.Equal(Url, h.Text("SharePanel/Window/ShareUrlText"));
        Assert.True(ShowRoomManager.instance!.ScreenTapNGFlag);

        h.Click("ShareCopyBtn");
        // The message ends in a line break of its own; it is trimmed and one is put back, so the
        // address follows on the very next line without a blank one between.
        Assert.Equal(share.Text.TrimEnd('\n') + "\n" + Url, h.Fakes.Clipboard.Text);
        Assert.Equal("メッセージとURLをコピーしました", h.Text("SharePanel/Window/ShareStatusText"));

        h.Click("ShareFolderBtn");
        Assert.Equal([h.Fakes.Folders.TemporaryCachePath], h.Fakes.Share.FoldersShown);

        h.Click("ShareCloseBtn");
        // Closing takes time, so the panel is given 0.6 seconds before it must count as closed and
        // room taps must be allowed again.
        h.Run(0.6f);
        Assert.False(panel.IsOpen);
        Assert.False(ShowRoomManager.instance.ScreenTapNGFlag);
    }

    [Fact]
    public void A_history_row_shares_the_song_it_shows_and_closing_the_share_keeps_the_history_blocking_taps()
    {
        using var h = Start(LangType.en, SongsReleased(3));
        h.Click(Game.Sales.SalesScene.OldSongDataBtnName);
        h.Step();

        h.Click("2/ShareBtn");
        h.Step(2);

        Assert.Equal(StringTable.Lookup("Share0", LangType.en), Assert.Single(h.Fakes.Share.Shares).Text);
        Assert.Contains(h.Log, l => l == StringTable.Lookup("Share0", LangType.en));
        h.Click("ShareCloseBtn");
        // The history list is still open beneath the share panel and needs the flag too, so unlike
        // after the sales card share it must stay set.
        Assert.True(ShowRoomManager.instance!.ScreenTapNGFlag);
    }

    [Fact]
    public void The_game_share_captures_the_screen_less_300_pixels_top_and_bottom_then_opens_the_panel_with_it()
    {
        using var h = Start(LangType.zh);
        h.Click("TitleShareBtn");
        h.Step(2);

        var capture = Assert.Single(h.Fakes.ScreenCapture.Captures);
        Assert.Equal(new ScreenCaptureRecord(Path.Combine(h.Fakes.Folders.PersistentDataPath, "ScreenShot.png"), 300, 300), capture);
        var share = Assert.Single(h.Fakes.Share.Shares);
        Assert.Equal(StringTable.Lookup("Share1", LangType.zh), share.Text);
        Assert.Equal(capture.Path, share.ImagePath);
        // The runtime sprite name shows that the panel displays the new capture and not the
        // SharePromo picture used for song shares.
        Assert.Equal("runtime/screenshot/1", h.Find("SharePanel/Window/SharePictureFrame/SharePicture")!.RequireComponent<Image>().Sprite);
        Assert.True(h.Find("SharePanel")!.RequireComponent<SharePanelCtrl>().IsOpen);
        Assert.Equal("分享", h.Text("SharePanel/Window/ShareTitleText"));
    }

    [Fact]
    public void The_share_buttons_name_under_the_pointer_is_not_in_the_captured_picture()
    {
        using var h = Start(LangType.ja);
        var button = h.Find("TitleShareBtn")!.RequireComponent<Lyrevale.Engine.UI.Button>();
        h.Scene.Input.SetPointer(GameHarness.ScreenCentre(button), false);
        h.Step(2);
        var caption = h.Find("TitleShareBtn/Label")!.RequireComponent<Lyrevale.Engine.UI.CanvasGroup>();
        // The caption has to be fully visible first, or an alpha of 0 at the capture would prove
        // nothing.
        Assert.Equal(1f, caption.Alpha);

        float? alphaAtCapture = null;
        // Samples the alpha at the moment of the capture, because the caption may be back by the
        // time the click has been handled. If no capture happens the value stays null and the
        // comparison with 0 fails.
        h.Fakes.ScreenCapture.Capturing = () => alphaAtCapture = caption.Alpha;
        h.Click("TitleShareBtn");
        h.Step(2);

        Assert.Equal(0f, alphaAtCapture);
        Assert.False(h.Find("TitleShareBtn")!.RequireComponent<HoverCaption>().Hidden);
    }

    [Fact]
    public void A_refused_clipboard_says_so_and_the_panel_stays_open()
    {
        using var h = Start(LangType.en);
        h.Fakes.Clipboard.Refuses = true;
        h.Click("TitleShareBtn");
        h.Step(2);
        h.Click("ShareCopyBtn");
        Assert.Equal("Could not copy", h.Text("SharePanel/Window/ShareStatusText"));
        Assert.True(h.Find("SharePanel")!.RequireComponent<SharePanelCtrl>().IsOpen);
    }
}

/// <summary>
/// Walks a finished song through the title roulette and makes a detour into sharing before the
/// title is confirmed. The share button must be inactive before the roulette stops and again after
/// OK.
/// </summary>
public sealed class TitleShareTests
{
    [Fact]
    public void The_roulettes_share_button_shows_with_OK_and_shares_the_game_then_the_song_is_still_released()
    {
        using var h = Compose.ComposeSteps.Start(level: 2, lang: LangType.en);
        Compose.ComposeSteps.BeginSong(h);
        Compose.ComposeSteps.RunToCompletion(h);
        Assert.False(h.Find("CreateTitleShareBtn")!.ActiveSelf);
        h.Run(0.5f);
        h.Click("StopBtn");
        h.Step(3);
        h.Click("StopBtn");
        h.Run(1.05f);

        h.Click("CreateTitleShareBtn");
        h.Step(2);
        Assert.Equal(StringTable.Lookup("Share1", LangType.en), Assert.Single(h.Fakes.Share.Shares).Text);
        h.Click("ShareCloseBtn");
        h.Run(0.6f);

        h.Click("CreateTitleOKBtn");
        Assert.False(h.Find("CreateTitleShareBtn")!.ActiveSelf);
        Compose.ComposeSteps.Release(h);
        // The level going from 2 to 3 shows that the release went through in spite of the share
        // panel opened in between.
        Assert.Equal(3f, GameDataManager.instance!.CreateLevelNum);
    }
}
