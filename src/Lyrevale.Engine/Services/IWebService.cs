namespace Lyrevale.Engine.Services;

/// <summary>Plain GET requests to web servers, off the main thread.</summary>
public interface IWebService
{
    /// <summary>
    /// Starts a GET of <paramref name="url"/> and returns at once. The body may be at most
    /// <paramref name="maxBytes"/> bytes; a larger one fails the reply. Only http and https addresses are fetched.
    /// </summary>
    WebReply Get(string url, long maxBytes);
}
