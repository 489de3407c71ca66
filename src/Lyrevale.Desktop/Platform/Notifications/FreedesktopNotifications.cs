using Tmds.DBus.Protocol;

namespace Lyrevale.Desktop.Platform.Notifications;

/// <summary>
/// The two calls of the freedesktop notification service the game makes, each bounded by a deadline: a server that
/// owns the name but never answers would otherwise hold a call for more than a minute.
/// </summary>
internal static class FreedesktopNotifications
{
    public const string Service = "org.freedesktop.Notifications";
    public const string ObjectPath = "/org/freedesktop/Notifications";
    public const string Interface = "org.freedesktop.Notifications";

    public static readonly TimeSpan Deadline = TimeSpan.FromSeconds(2);

    /// <summary>Connects to the bus at <paramref name="address"/> within <paramref name="deadline"/>.</summary>
    public static async Task<DBusConnection> ConnectAsync(string address, TimeSpan deadline)
    {
        var connection = new DBusConnection(address);
        try
        {
            await connection.ConnectAsync().AsTask().WaitAsync(deadline).ConfigureAwait(false);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Shows <paramref name="notice"/>; returns the server's id for it.</summary>
    public static Task<uint> NotifyAsync(DBusConnection connection, DesktopNotice notice, TimeSpan deadline)
    {
        return connection.CallMethodAsync(CreateMessage(), (Message m, object? s) => m.GetBodyReader().ReadUInt32()).WaitAsync(deadline);

        MessageBuffer CreateMessage()
        {
            using var writer = connection.GetMessageWriter();
            writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Interface, signature: "susssasa{sv}i", member: "Notify");
            writer.WriteString(DesktopNotice.AppName);
            writer.WriteUInt32(0);
            writer.WriteString(string.Empty);
            writer.WriteString(notice.Title);
            writer.WriteString(EscapeMarkup(notice.Body));
            writer.WriteArray(Array.Empty<string>());
            var hints = writer.WriteDictionaryStart();
            writer.WriteDictionaryEntryStart();
            writer.WriteString("urgency");
            writer.WriteVariantByte(notice.Urgency);
            writer.WriteDictionaryEntryStart();
            writer.WriteString("desktop-entry");
            writer.WriteVariantString(DesktopNotice.DesktopEntry);
            if (notice.Icon is { } pixels && notice.IconSize > 0)
            {
                writer.WriteDictionaryEntryStart();
                writer.WriteString("image-data");
                writer.WriteVariant(Struct.Create(notice.IconSize, notice.IconSize, notice.IconSize * 4, true, 8, 4, new Array<byte>(pixels)));
            }

            writer.WriteDictionaryEnd(hints);
            writer.WriteInt32(-1);
            return writer.CreateMessage();
        }
    }

    /// <summary>Takes the notification <paramref name="id"/> away.</summary>
    public static Task CloseAsync(DBusConnection connection, uint id, TimeSpan deadline)
    {
        return connection.CallMethodAsync(CreateMessage()).WaitAsync(deadline);

        MessageBuffer CreateMessage()
        {
            using var writer = connection.GetMessageWriter();
            writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Interface, signature: "u", member: "CloseNotification");
            writer.WriteUInt32(id);
            return writer.CreateMessage();
        }
    }

    // Servers may read the body as a small markup language; the game's texts are plain.
    private static string EscapeMarkup(string text) =>
        text.Replace("&", "&amp;", StringComparison.Ordinal).Replace("<", "&lt;", StringComparison.Ordinal).Replace(">", "&gt;", StringComparison.Ordinal);
}
