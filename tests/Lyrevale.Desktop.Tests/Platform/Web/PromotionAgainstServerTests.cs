using Lyrevale.Desktop.Platform.Sharing;
using Lyrevale.Desktop.Platform.Web;
using Lyrevale.Desktop.Rendering;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Services;
using Lyrevale.Game.Ads;
using Lyrevale.Game.State;
using Lyrevale.Game.Ui;
using Lyrevale.Testing;

namespace Lyrevale.Desktop.Tests.Platform.Web;

/// <summary>The desktop's web client and picture decoder against a real local server, alone and under the promotion panel.</summary>
[Collection(nameof(HarnessCollection))]
public sealed class PromotionAgainstServerTests : IAsyncLifetime
{
    private PromotionServer _server = null!;
    private readonly GameLog _log = new();

    public async Task InitializeAsync() => _server = await PromotionServer.StartAsync(TinyPng.Bytes);

    public async Task DisposeAsync() => await _server.DisposeAsync();

    [Fact]
    public async Task A_good_reply_arrives_whole()
    {
        using var web = new HttpWebService(_log);
        var reply = await Done(web.Get(_server.Root + "/img/ad.png", MyAppAd.MaxPictureBytes));
        Assert.True(reply.Succeeded, reply.Error);
        Assert.Equal(TinyPng.Bytes, reply.Body);
        Assert.Equal(200, reply.Status);
    }

    [Theory]
    [InlineData("/huge")]
    [InlineData("/huge-chunked")]
    public async Task A_reply_over_the_cap_fails_whether_or_not_it_says_its_length(string path)
    {
        using var web = new HttpWebService(_log);
        var reply = await Done(web.Get(_server.Root + path, MyAppAd.MaxDocumentBytes));
        Assert.False(reply.Succeeded);
        Assert.Contains("cap", reply.Error);
        Assert.Empty(reply.Body);
    }

    [Fact]
    public async Task A_body_slower_than_the_deadline_fails_at_the_deadline()
    {
        using var web = new HttpWebService(_log, TimeSpan.FromMilliseconds(600));
        var reply = await Done(web.Get(_server.Root + "/slow-body", MyAppAd.MaxDocumentBytes));
        Assert.False(reply.Succeeded);
        Assert.StartsWith("no whole reply within", reply.Error);
    }

    [Theory]
    [InlineData("http://promo.example/myAppAd/LyrevaleAd")]
    [InlineData("ftp://127.0.0.1/x")]
    [InlineData("file:///etc/passwd")]
    [InlineData("https://user:secret@promo.example/")]
    public void Addresses_other_than_https_are_not_fetched(string url)
    {
        using var web = new HttpWebService(_log);
        var reply = web.Get(url, 100);
        Assert.True(reply.IsDone);
        Assert.False(reply.Succeeded);
        Assert.Empty(_server.Asked);
    }

    [Fact]
    public void Pictures_that_do_not_decode_or_are_too_large_are_refused()
    {
        Assert.Throws<InvalidDataException>(() => RuntimePictures.Decode("x", "not a picture"u8.ToArray(), 100));
        Assert.Throws<InvalidDataException>(() => RuntimePictures.Decode("x", PngFiles.Encode(new byte[40 * 30 * 4], 40, 30, SkiaSharp.SKAlphaType.Premul), 40 * 30 - 1));
        var ok = RuntimePictures.Decode("x", PngFiles.Encode(new byte[40 * 30 * 4], 40, 30, SkiaSharp.SKAlphaType.Premul), 40 * 30);
        Assert.Equal((40, 30), (ok.Width, ok.Height));
    }

    [Fact]
    public void The_panel_shows_the_servers_picture_and_after_the_close_button_the_process_asks_no_more()
    {
        var h = Run("/myAppAd/LyrevaleAd");
        Assert.True(WaitFor(h, () => PanelAnim.IsShown(h.Find(MyAppAdScene.PanelName)!)), "the panel did not show");
        Assert.Equal(["/myAppAd/LyrevaleAd", "/img/ad.png"], _server.Asked);

        h.Click("MyAppAdCloseBtn");
        h = h.ReloadMainScene();
        WaitFor(h, () => false, seconds: 1);
        Assert.Equal(2, _server.Asked.Count);
        h.Dispose();
    }

    [Theory]
    [InlineData("/off", new[] { "/off" })]
    [InlineData("/notjson", new[] { "/notjson" })]
    [InlineData("/missing", new[] { "/missing" })]
    [InlineData("/badpicture", new[] { "/badpicture", "/img/bad.png" })]
    [InlineData("/huge", new[] { "/huge" })]
    public void Replies_that_promote_nothing_show_nothing(string document, string[] asked)
    {
        using var h = Run(document);
        WaitFor(h, () => _server.Asked.Count >= asked.Length && !h.Find("Managers/MyAppAd")!.RequireComponent<MyAppAd>().IsAsking);
        Assert.Equal(asked, _server.Asked);
        Assert.False(h.Find(MyAppAdScene.PanelName)!.ActiveSelf);
    }

    [Fact]
    public void A_player_below_level_2_asks_nothing()
    {
        using var h = Run("/myAppAd/LyrevaleAd", level: 1.9f);
        WaitFor(h, () => false, seconds: 0.5);
        Assert.Empty(_server.Asked);
    }

    private GameHarness Run(string document, float level = 2) =>
        GameHarness.Start(new GameHarnessOptions(
            Saved: new Dictionary<string, object> { [SaveKeys.CreateLevelNum] = level, [SaveKeys.TutoClearFlag] = 1 },
            PromotionUrl: _server.Root + document,
            Replace: services =>
            {
                services.Set<IWebService>(new HttpWebService(_log, TimeSpan.FromSeconds(5)));
                services.Set<IPictureService>(new RuntimePictures(DelegateSpriteSource.None, _ => null, _log));
            }));

    // Real replies come in on other threads: step frames until the condition holds or the time is up.
    private static bool WaitFor(GameHarness h, Func<bool> condition, double seconds = 10)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            h.Step();
            if (condition())
            {
                return true;
            }

            Thread.Sleep(10);
        }

        return false;
    }

    private static async Task<T> Done<T>(T job)
        where T : PlatformJob
    {
        for (var i = 0; i < 1000 && !job.IsDone; i++)
        {
            await Task.Delay(10);
        }

        Assert.True(job.IsDone, "the job did not finish");
        return job;
    }
}
