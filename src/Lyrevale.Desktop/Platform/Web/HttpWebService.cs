using System.Net;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Services;

namespace Lyrevale.Desktop.Platform.Web;

/// <summary>
/// GET requests off the game thread with one deadline for the headers and the whole body together (the client's
/// own timeout stops at the headers), a size cap checked on Content-Length and again while reading, and https only
/// (plain http only to this machine, for a developer's local server).
/// </summary>
internal sealed class HttpWebService : IWebService, IDisposable
{
    public static readonly TimeSpan DefaultDeadline = TimeSpan.FromSeconds(10);

    private readonly TimeSpan _deadline;
    private readonly GameLog _log;
    private readonly Lock _gate = new();
    private HttpMessageHandler? _handler;
    private HttpClient? _client;
    private bool _disposed;

    public HttpWebService(GameLog log, TimeSpan? deadline = null, HttpMessageHandler? handler = null)
    {
        _log = log;
        _deadline = deadline ?? DefaultDeadline;
        _handler = handler;
    }

    // Made at the first request: most sessions fetch nothing, and the HTTP stack is a few MiB of code to load.
    private HttpClient Client()
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (_client is null)
            {
                _client = new HttpClient(_handler ?? new SocketsHttpHandler
                {
                    AllowAutoRedirect = true,
                    MaxAutomaticRedirections = 3,
                    AutomaticDecompression = DecompressionMethods.None,
                    ConnectTimeout = _deadline,
                })
                {
                    // The deadline below covers the whole exchange.
                    Timeout = Timeout.InfiniteTimeSpan,
                };
                _client.DefaultRequestHeaders.UserAgent.ParseAdd("Lyrevale/1.0");
                _handler = null;
            }

            return _client;
        }
    }

    /// <summary>https anywhere, or http to a loopback address.</summary>
    public static bool IsAllowed(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback))
        && string.IsNullOrEmpty(uri.UserInfo);

    public WebReply Get(string url, long maxBytes)
    {
        var reply = new WebReply();
        if (!IsAllowed(url))
        {
            _log.Warning($"Not fetched, only https addresses are: {LogText.Clip(url)}");
            reply.Fail("not an https address");
            return reply;
        }

        // Even the request's first steps (proxy lookup, name resolution) stay off the game thread.
        var uri = new Uri(url);
        _ = Task.Run(() => Fetch(uri, maxBytes, reply));
        return reply;
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _disposed = true;
            _client?.Dispose();
            _handler?.Dispose();
        }
    }

    private async Task Fetch(Uri url, long maxBytes, WebReply reply)
    {
        using var deadline = new CancellationTokenSource(_deadline);
        try
        {
            using var response = await Client().GetAsync(url, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            if (response.RequestMessage?.RequestUri is { } final && !IsAllowed(final.AbsoluteUri))
            {
                reply.Fail("redirected away from https");
                return;
            }

            if (response.Content.Headers.ContentLength is { } length && length > maxBytes)
            {
                reply.Fail($"the reply's {length} bytes are over the cap of {maxBytes}");
                return;
            }

            await using var body = await response.Content.ReadAsStreamAsync(deadline.Token).ConfigureAwait(false);
            var bytes = await ReadCapped(body, maxBytes, deadline.Token).ConfigureAwait(false);
            if (bytes is null)
            {
                reply.Fail($"the reply is over the cap of {maxBytes} bytes");
                return;
            }

            reply.Complete((int)response.StatusCode, bytes);
        }
        catch (OperationCanceledException)
        {
            reply.Fail($"no whole reply within {_deadline.TotalSeconds:0.#} s");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
        {
            reply.Fail(LogText.Clip(e.Message));
        }
    }

    private static async Task<byte[]?> ReadCapped(Stream body, long maxBytes, CancellationToken token)
    {
        using var kept = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = await body.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
        {
            if (kept.Length + read > maxBytes)
            {
                return null;
            }

            kept.Write(buffer, 0, read);
        }

        return kept.ToArray();
    }
}
