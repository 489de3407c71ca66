namespace Lyrevale.Engine.Services;

/// <summary>
/// The reply to a web request. It succeeds when the server answered with a 2xx status and a body within the
/// size cap; anything else (no connection, the deadline passed, another status, too large) fails.
/// </summary>
public sealed class WebReply : PlatformJob
{
    private byte[] _body = [];

    /// <summary>The HTTP status (0 when no reply arrived).</summary>
    public int Status { get; private set; }

    /// <summary>The body of a successful reply; empty otherwise.</summary>
    public byte[] Body => Succeeded ? _body : [];

    /// <summary>Completes the reply with what the server sent: success for a 2xx status.</summary>
    public void Complete(int status, byte[] body)
    {
        Status = status;
        _body = body;
        if (status is >= 200 and <= 299)
        {
            Succeed();
        }
        else
        {
            Fail($"HTTP status {status}");
        }
    }
}
