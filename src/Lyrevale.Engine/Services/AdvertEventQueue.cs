namespace Lyrevale.Engine.Services;

/// <summary>
/// The reports of an advert service waiting for the game's next delivery. A service may post from any thread;
/// <see cref="Deliver"/> hands on, in order, only what was posted before it began, so a report posted while
/// one is being handled waits for the next frame.
/// </summary>
public sealed class AdvertEventQueue
{
    private readonly Queue<AdvertEvent> _waiting = new();
    private readonly object _gate = new();

    public int Count
    {
        get
        {
            lock (_gate)
            {
                return _waiting.Count;
            }
        }
    }

    public void Post(AdvertEvent e)
    {
        lock (_gate)
        {
            _waiting.Enqueue(e);
        }
    }

    /// <summary>Hands each report that was waiting to <paramref name="handler"/>.</summary>
    public void Deliver(Action<AdvertEvent> handler)
    {
        int count;
        lock (_gate)
        {
            count = _waiting.Count;
        }

        for (var i = 0; i < count; i++)
        {
            AdvertEvent e;
            lock (_gate)
            {
                e = _waiting.Dequeue();
            }

            handler(e);
        }
    }
}
