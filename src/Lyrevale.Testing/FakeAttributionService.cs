using Lyrevale.Engine.Services;

namespace Lyrevale.Testing;

/// <summary>Counts the connects and lists the custom events.</summary>
public sealed class FakeAttributionService : IAttributionService
{
    private readonly List<AttributionEvent> _events = new();

    /// <summary>How often the game connected.</summary>
    public int Connects { get; private set; }

    /// <summary>The custom events sent, oldest first.</summary>
    public IReadOnlyList<AttributionEvent> Events => _events;

    /// <summary>The key of the last call (null before any).</summary>
    public string? LastApiKey { get; private set; }

    public void Connect(string apiKey)
    {
        LastApiKey = apiKey;
        Connects++;
    }

    public void SendEvent(string apiKey, string name, string value)
    {
        LastApiKey = apiKey;
        _events.Add(new AttributionEvent(name, value));
    }
}
