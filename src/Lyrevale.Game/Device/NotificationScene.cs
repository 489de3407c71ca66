namespace Lyrevale.Game.Device;

/// <summary>Adds the notification manager to the scene.</summary>
public static class NotificationScene
{
    public static NotificationManager Build(MainSceneContext ctx) => ctx.AddManager<NotificationManager>("NotificationManager");
}
