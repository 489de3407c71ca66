using Lyrevale.Engine.Services;

namespace Lyrevale.Testing;

/// <summary>
/// Answers the requests a test set with <see cref="Reply(string, int, byte[])"/>; any other address fails as an unreachable host
/// would. Replies are complete at once.
/// </summary>
public sealed class FakeWebService : IWebService
{
    private readonly Dictionary<string, (int Status, byte[] Body)> _replies = new(StringComparer.Ordinal);
    private readonly List<string> _requests = new();

    /// <summary>Every address asked for, oldest first.</summary>
    public IReadOnlyList<string> Requests => _requests;

    /// <summary>From now on <paramref name="url"/> answers with <paramref name="status"/> and <paramref name="bytes"/>.</summary>
    public void Reply(string url, int status, byte[] bytes) => _replies[url] = (status, bytes);

    /// <summary>The same with a UTF-8 text body.</summary>
    public void Reply(string url, int status, string text) => Reply(url, status, System.Text.Encoding.UTF8.GetBytes(text));

    public WebReply Get(string url, long maxBytes)
    {
        _requests.Add(url);
        var reply = new WebReply();
        if (!_replies.TryGetValue(url, out var r))
        {
            reply.Fail("no such host");
        }
        else if (r.Body.LongLength > maxBytes)
        {
            reply.Fail($"the reply is larger than {maxBytes} bytes");
        }
        else
        {
            reply.Complete(r.Status, r.Body);
        }

        return reply;
    }
}
