using Lyrevale.Engine.Services;

namespace Lyrevale.Testing;

/// <summary>Records the channels, every scheduled notification and every cancel.</summary>
public sealed class FakeNotificationService : INotificationService
{
    private readonly List<NotificationChannel> _channels = new();
    private readonly List<LocalNotification> _scheduled = new();
    private readonly List<LocalNotification> _pending = new();

    /// <summary>The channels registered, in order (a second registration of an identifier is listed again).</summary>
    public IReadOnlyList<NotificationChannel> Channels => _channels;

    /// <summary>Every notification scheduled in this run, oldest first, cancelled or not.</summary>
    public IReadOnlyList<LocalNotification> Scheduled => _scheduled;

    /// <summary>The notifications scheduled since the last cancel.</summary>
    public IReadOnlyList<LocalNotification> Pending => _pending;

    /// <summary>How often every notification was cancelled.</summary>
    public int CancelAllCount { get; private set; }

    public void RegisterChannel(NotificationChannel channel) => _channels.Add(channel);

    public void Schedule(LocalNotification notification)
    {
        _scheduled.Add(notification);
        _pending.Add(notification);
    }

    public void CancelAll()
    {
        CancelAllCount++;
        _pending.Clear();
    }
}
