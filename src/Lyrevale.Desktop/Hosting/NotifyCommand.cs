using Lyrevale.Art.Ui;
using Lyrevale.Desktop.Platform.Notifications;
using Lyrevale.Engine.Diagnostics;

namespace Lyrevale.Desktop.Hosting;

/// <summary>
/// <c>--notify TITLE BODY</c>: shows one desktop notification and exits at once, with no window and no save.
/// The user timer runs it when a song composed while the game was closed is done.
/// </summary>
internal static class NotifyCommand
{
    /// <summary>The large icon's size in pixels.</summary>
    public const int IconSize = 64;

    public static int Run(NotifyRequest request, GameLog log)
    {
        if (request.Token is { } token)
        {
            // The game removed the token when it started again: the song is no news any more.
            if (!File.Exists(token))
            {
                return 0;
            }

            File.Delete(token);
        }

        var address = SessionBus.Address();
        if (address is null)
        {
            log.Warning("No session bus: the notification is not shown.");
            return DesktopApp.Failure;
        }

        try
        {
            var icon = AppIcon.Draw(IconSize);
            var notice = new DesktopNotice(request.Title, request.Body, DesktopNotice.UrgencyFor(4), icon.Rgba, IconSize);
            using var connection = FreedesktopNotifications.ConnectAsync(address, FreedesktopNotifications.Deadline).GetAwaiter().GetResult();
            FreedesktopNotifications.NotifyAsync(connection, notice, FreedesktopNotifications.Deadline).GetAwaiter().GetResult();
            return 0;
        }
        catch (Exception e)
        {
            log.Warning($"The notification could not be shown: {e.Message.ReplaceLineEndings(" ")}");
            return DesktopApp.Failure;
        }
    }
}
