using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Lyrevale.Desktop.Tests.Platform.Web;

/// <summary>
/// A real local web server (Kestrel on 127.0.0.1, a free port) that plays the developer's promotion host: the
/// documents and pictures each test needs, and a log of the paths asked for.
/// </summary>
internal sealed class PromotionServer : IAsyncDisposable
{
    private readonly WebApplication _app;

    private PromotionServer(WebApplication app, string root)
    {
        _app = app;
        Root = root;
    }

    /// <summary>The server's address, "http://127.0.0.1:PORT".</summary>
    public string Root { get; }

    public ConcurrentQueue<string> Asked { get; } = new();

    public static async Task<PromotionServer> StartAsync(byte[] picture)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        var app = builder.Build();
        PromotionServer? server = null;
        app.Use(async (context, next) =>
        {
            server!.Asked.Enqueue(context.Request.Path + context.Request.QueryString);
            await next(context);
        });

        string Doc(HttpContext c, string adKey, string img) =>
            $$"""{ "adKey": {{adKey}}, "iosUrl": "https://ios.test/app", "androidUrl": "https://store.test/app", "imgUrl": "{{server!.Root}}{{img}}" }""";

        app.MapGet("/myAppAd/LyrevaleAd", (HttpContext c) => Results.Text(Doc(c, "true", "/img/ad.png"), "application/json"));
        app.MapGet("/off", (HttpContext c) => Results.Text(Doc(c, "false", "/img/ad.png"), "application/json"));
        app.MapGet("/badpicture", (HttpContext c) => Results.Text(Doc(c, "true", "/img/bad.png"), "application/json"));
        app.MapGet("/notjson", () => Results.Text("<html>hello</html>", "text/html"));
        app.MapGet("/missing", () => Results.Text("""{ "adKey": true, "iosUrl": "a" }""", "application/json"));
        app.MapGet("/img/ad.png", () => Results.Bytes(picture, "image/png"));
        app.MapGet("/img/bad.png", () => Results.Bytes("not a picture at all"u8.ToArray(), "image/png"));
        app.MapGet("/huge", () => Results.Bytes(new byte[(1 << 20) + 1], "application/json"));
        app.MapGet("/huge-chunked", async (HttpContext c) =>
        {
            // No Content-Length: only the read can tell it is too large.
            c.Response.ContentType = "application/json";
            var block = new byte[64 * 1024];
            for (var i = 0; i < 40; i++)
            {
                await c.Response.Body.WriteAsync(block);
                await c.Response.Body.FlushAsync();
            }
        });
        app.MapGet("/slow-body", async (HttpContext c) =>
        {
            // Headers at once, then a body that trickles past any deadline.
            c.Response.ContentType = "application/json";
            await c.Response.StartAsync();
            for (var i = 0; i < 100 && !c.RequestAborted.IsCancellationRequested; i++)
            {
                await c.Response.Body.WriteAsync(" "u8.ToArray());
                await c.Response.Body.FlushAsync();
                await Task.Delay(100, c.RequestAborted).ContinueWith(_ => { });
            }
        });

        await app.StartAsync();
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        server = new PromotionServer(app, address.TrimEnd('/'));
        return server;
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }
}
