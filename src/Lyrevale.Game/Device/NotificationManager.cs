using Lyrevale.Engine.Core;
using Lyrevale.Engine.Services;
using Lyrevale.Game.Localization;

namespace Lyrevale.Game.Device;

/// <summary>
/// The one local notification of the game: "your song is done", scheduled when the player leaves mid-composition
/// and cancelled whenever the game starts or comes back. The composition decides when and for how long.
/// </summary>
public sealed class NotificationManager : Behaviour
{
    public const string ChannelName = "作曲が完成した時";
    public const string ChannelDescription = "作曲が完成したときに通知します";

    /// <summary>The high importance of the service's 0 to 4 scale.</summary>
    public const int ChannelImportance = 4;

    public const string SmallIcon = "icon_0";
    public const string LargeIcon = "icon_1";

    /// <summary>The identifier of the one channel.</summary>
    public string m_channelId = "0";

    public static NotificationManager? instance => InstanceSlot<NotificationManager>.Value;

    private INotificationService? Service => Scene.Services.TryGet<INotificationService>();

    protected override void Awake()
    {
        // A second copy still registers the channel (the same one again) before it goes.
        ClaimInstance<NotificationManager>();
        Service?.RegisterChannel(new NotificationChannel(m_channelId, ChannelName, ChannelDescription, ChannelImportance));
    }

    protected override void Start() => CancelNotification();

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            CancelNotification();
        }
    }

    /// <summary>Schedules "the song is done" <paramref name="seconds"/> from the local now, in the run's language.</summary>
    public void SetNotification(int seconds)
    {
        var title = LangManager.Text("NotifComposeDone");
        var body = LangManager.Text("NotifLetsRelease");
        var fireAt = Scene.LocalClock.Now.AddSeconds(seconds);
        Service?.Schedule(new LocalNotification(m_channelId, title, body, fireAt, SmallIcon, LargeIcon));
    }

    /// <summary>Cancels every scheduled and shown notification of the game.</summary>
    public void CancelNotification() => Service?.CancelAll();
}
