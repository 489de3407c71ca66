namespace Lyrevale.Engine.Services;

/// <summary>The install-attribution service: counts openings of the app and takes custom events.</summary>
public interface IAttributionService
{
    /// <summary>Connects the client for <paramref name="apiKey"/>; the service counts an opening of the app.</summary>
    void Connect(string apiKey);

    /// <summary>Sends the custom event <paramref name="name"/> with the value <paramref name="value"/>.</summary>
    void SendEvent(string apiKey, string name, string value);
}
