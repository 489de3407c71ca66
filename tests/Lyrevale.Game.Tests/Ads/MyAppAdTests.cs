/*
 * Checks the promotion panel for another app, from fetching its document and picture to opening
 * the store page. Start registers canned replies before the game runs, and a few steps then let
 * the document arrive, its picture be requested and the panel appear. MyAppAd.OpenedAdFlag keeps
 * the offer to once per process, so the tests distinguish a scene reload from a restart. Failures
 * at any stage must leave the game without a panel.
 */
using Lyrevale.Engine.UI;
using Lyrevale.Game.Ads;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Room;
using Lyrevale.Game.State;
using Lyrevale.Game.Ui;
using Lyrevale.Testing;

namespace Lyrevale.Game.Tests.Ads;

public sealed class MyAppAdTests
{
    private const string Doc = GameHarnessOptions.TestPromotionUrl;
    private const string Img = "https://promo.test/img/ad.png";
    private const string Store = "https://store.test/app/other";

    /// <summary>
    /// adKey is inserted without quotes, so "true" becomes a JSON boolean. The extra member checks
    /// that unknown fields are ignored.
    /// </summary>
    private static string Document(string adKey = "true", string android = Store, string img = Img) =>
        $$"""{ "adKey": {{adKey}}, "iosUrl": "https://ios.test/app", "androidUrl": "{{android}}", "imgUrl": "{{img}}", "extra": 1 }""";

    /// <summary>
    /// The default level of 2 is high enough for the request to be made. Without a web callback no
    /// replies are registered, which suits tests that only look at what was asked.
    /// </summary>
    private static GameHarness Start(float level = 2, LangType lang = LangType.en, Action<FakeWebService>? web = null, string? promotionUrl = Doc) =>
        GameHarness.Start(new GameHarnessOptions(
            Language: lang,
            Saved: new Dictionary<string, object> { [SaveKeys.CreateLevelNum] = level, [SaveKeys.TutoClearFlag] = 1 },
            PromotionUrl: promotionUrl,
            SetUp: f => web?.Invoke(f.Web)));

    private static void Serve(FakeWebService web, string document)
    {
        web.Reply(Doc, 200, document);
        web.Reply(Img, 200, TinyPng.Bytes);
    }

    private static bool PanelShown(GameHarness h) => PanelAnim.IsShown(h.Find(MyAppAdScene.PanelName)!);

    [Fact]
    public void A_good_document_and_picture_show_the_panel_and_a_tap_opens_the_app_page_once_per_process()
    {
        using var h = Start(web: w => Serve(w, Document()));
        h.Step(3);

        Assert.Equal([Doc, Img], h.Fakes.Web.Requests);
        Assert.True(PanelShown(h));
        // The prefix shows that the sprite is the picture downloaded in this run and not one of
        // the game's own images.
        Assert.StartsWith("runtime/myappad/", h.Find("MyAppAdPanel/Window/MyAppAdImg")!.RequireComponent<Image>().Sprite);
        // Taps on the room are blocked while the panel is up, and must be allowed again as soon as
        // the panel is dismissed, before its closing animation ends.
        Assert.True(ShowRoomManager.instance!.ScreenTapNGFlag);

        h.Click("MyAppAdImg");
        Assert.Equal([Store], h.Fakes.UrlOpener.Opened);
        Assert.True(MyAppAd.OpenedAdFlag);
        Assert.False(ShowRoomManager.instance.ScreenTapNGFlag);
        h.Run(0.6f);
        Assert.False(h.Find(MyAppAdScene.PanelName)!.ActiveSelf);
    }

    /// <summary>
    /// Only Japanese adds the query to the address; Chinese stands for the other languages and asks
    /// for the plain document.
    /// </summary>
    [Theory]
    [InlineData(LangType.ja, Doc + "?lang=ja")]
    [InlineData(LangType.zh, Doc)]
    public void Only_a_Japanese_run_asks_for_the_Japanese_document(LangType lang, string asked)
    {
        using var h = Start(lang: lang);
        h.Step(2);
        Assert.Equal([asked], h.Fakes.Web.Requests);
    }

    [Fact]
    public void Ad_key_false_fetches_only_the_document()
    {
        using var h = Start(web: w => Serve(w, Document(adKey: "false")));
        h.Step(5);
        Assert.Equal([Doc], h.Fakes.Web.Requests);
        Assert.False(PanelShown(h));
    }

    /// <summary>
    /// The rows fail in turn as text that is not JSON, an array instead of an object, a missing
    /// imgUrl, and an adKey that is a string instead of a boolean. In each case the picture must
    /// not be requested.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("""{ "adKey": true, "iosUrl": "a", "androidUrl": "b" }""")]
    [InlineData("""{ "adKey": "true", "iosUrl": "a", "androidUrl": "b", "imgUrl": "c" }""")]
    public void A_reply_that_is_not_a_promotion_document_shows_nothing_quietly(string reply)
    {
        using var h = Start(web: w => w.Reply(Doc, 200, reply));
        h.Step(5);
        Assert.Equal([Doc], h.Fakes.Web.Requests);
        Assert.False(PanelShown(h));
        // A bad reply may be logged at Debug level only, so it raises no warning or error about
        // the promotion.
        Assert.DoesNotContain(h.LogEntries.Entries, e => e.Level != Engine.Diagnostics.LogLevel.Debug && e.Text.Contains("promotion", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failed_document_or_picture_shows_nothing()
    {
        using (var h = Start(web: w => w.Reply(Doc, 500, "oops")))
        {
            h.Step(5);
            Assert.False(PanelShown(h));
        }

        // The picture request succeeds with status 200 but its bytes cannot be decoded, so both
        // addresses are asked and the panel still stays away.
        using (var h = Start(web: w => { w.Reply(Doc, 200, Document()); w.Reply(Img, 200, "not a picture"); }))
        {
            h.Step(5);
            Assert.Equal([Doc, Img], h.Fakes.Web.Requests);
            Assert.False(PanelShown(h));
        }
    }

    [Fact]
    public void Level_1_9_or_no_address_makes_no_request()
    {
        using (var h = Start(level: 1.9f))
        {
            h.Step(3);
            Assert.Empty(h.Fakes.Web.Requests);
        }

        using (var h = Start(promotionUrl: null))
        {
            h.Step(3);
            Assert.Empty(h.Fakes.Web.Requests);
        }
    }

    [Fact]
    public void After_the_close_button_the_main_scene_loaded_again_in_the_same_process_asks_nothing_and_a_new_process_asks_again()
    {
        // Not a using declaration, because h is reassigned below and C# forbids that for a using
        // variable; the last harness is disposed by hand.
        var h = Start(web: w => Serve(w, Document()));
        h.Step(3);
        h.Click("MyAppAdCloseBtn");
        Assert.Empty(h.Fakes.UrlOpener.Opened);

        h = h.ReloadMainScene();
        h.Step(3);
        // The reloaded harness starts with an empty request list, so this shows that the flag
        // outlived the scene. After Restart, which stands for a new process, both addresses are
        // asked again.
        Assert.Empty(h.Fakes.Web.Requests);

        h = h.Restart(TimeSpan.FromMinutes(1));
        h.Step(3);
        Assert.Equal([Doc, Img], h.Fakes.Web.Requests);
        h.Dispose();
    }

    [Theory]
    [InlineData("http://store.test/app")]
    [InlineData("javascript:alert(1)")]
    [InlineData("")]
    public void A_store_address_that_is_not_https_is_never_opened(string android)
    {
        using var h = Start(web: w => Serve(w, Document(android: android)));
        h.Step(3);
        h.Click("MyAppAdImg");
        Assert.Empty(h.Fakes.UrlOpener.Opened);
        // The tap uses up the offer even though nothing was opened, so a bad address does not
        // bring the panel back within the process.
        Assert.True(MyAppAd.OpenedAdFlag);
    }

    [Fact]
    public void A_failed_opener_puts_the_address_on_the_clipboard_and_says_so()
    {
        using var h = Start(web: w => Serve(w, Document()));
        h.Fakes.UrlOpener.Fails = true;
        h.Step(3);
        h.Click("MyAppAdImg");
        h.Step();

        Assert.Equal(Store, h.Fakes.Clipboard.Text);
        var notice = h.Find("MyAppAdNotice")!;
        var noticeText = h.Find("MyAppAdNotice/MyAppAdNoticeText")!;
        Assert.True(notice.ActiveSelf);
        Assert.Equal("The page could not be opened.\nIts address is on the clipboard", noticeText.RequireComponent<Text>().Value);
        // The notice hides by itself, within 3.1 seconds of appearing.
        h.Run(3.1f);
        Assert.False(notice.ActiveSelf);
    }
}
