/*
 * Plays the desktop's side of the notification protocol so that tests can see what really crossed
 * the bus. StartAsync connects, registers the object as handler and claims the service name; from
 * then on the connection passes each request to HandleMethodAsync, which records it and replies.
 * Tests read the two queues from their own thread while requests arrive on another, which is why
 * they are concurrent.
 */
using System.Collections.Concurrent;
using Tmds.DBus.Protocol;

namespace Lyrevale.Desktop.Tests.Platform.Notifications;

/// <summary>
/// A small freedesktop notification server on a test bus: it owns the service name and records each Notify and
/// CloseNotification. A silent one owns the name and never answers, as a hung server would.
/// </summary>
internal sealed class FakeNotificationServer : IPathMethodHandler, IDisposable
{
    private readonly DBusConnection _connection;
    private readonly bool _silent;
    /// <summary>
    /// Incremented before use, so the first notification gets id 41. Zero is never handed out
    /// first, as the specification does not allow it as an id.
    /// </summary>
    private uint _nextId = 40;

    private FakeNotificationServer(DBusConnection connection, bool silent)
    {
        _connection = connection;
        _silent = silent;
    }

    public string Path => "/org/freedesktop/Notifications";

    public bool HandlesChildPaths => false;

    public ConcurrentQueue<ReceivedNotify> Notifies { get; } = new();

    public ConcurrentQueue<uint> Closed { get; } = new();

    public static async Task<FakeNotificationServer> StartAsync(string address, bool silent = false)
    {
        var connection = new DBusConnection(address);
        await connection.ConnectAsync();
        var server = new FakeNotificationServer(connection, silent);
        connection.AddMethodHandler(server);
        // The name is claimed last, so a client that finds an owner for it also finds the handler
        // in place.
        await connection.RequestNameAsync("org.freedesktop.Notifications");
        return server;
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        var request = context.Request;
        if (request.InterfaceAsString != "org.freedesktop.Notifications")
        {
            return default;
        }

        if (_silent)
        {
            // Keep the call open and never reply.
            context.DisposesAsynchronously = true;
            return default;
        }

        // Matching the signature as well as the name means a Notify with wrongly typed arguments
        // is not recorded.
        switch ((request.MemberAsString, request.SignatureAsString))
        {
            case ("Notify", "susssasa{sv}i"):
            {
                // The body can only be read in wire order, so the replaced id and the actions are
                // read and dropped to reach the fields after them.
                var reader = request.GetBodyReader();
                var app = reader.ReadString();
                reader.ReadUInt32();
                var icon = reader.ReadString();
                var summary = reader.ReadString();
                var body = reader.ReadString();
                reader.ReadArrayOfString();
                var hints = reader.ReadDictionaryOfStringToVariantValue();
                var timeout = reader.ReadInt32();
                var id = Interlocked.Increment(ref _nextId);
                // Recorded before the reply goes out, so a client that has its answer can rely on
                // the record being there. A missing urgency becomes 255, outside the defined 0 to
                // 2.
                Notifies.Enqueue(new ReceivedNotify(id, app, icon, summary, body, hints.Keys.ToHashSet(), hints.TryGetValue("urgency", out var u) ? u.GetByte() : (byte)255, timeout));
                using var writer = context.CreateReplyWriter("u");
                writer.WriteUInt32(id);
                context.Reply(writer.CreateMessage());
                break;
            }

            case ("CloseNotification", "u"):
            {
                Closed.Enqueue(request.GetBodyReader().ReadUInt32());
                // CloseNotification returns nothing, so the reply has no signature, but the caller
                // still waits for it.
                using var writer = context.CreateReplyWriter(null);
                context.Reply(writer.CreateMessage());
                break;
            }
        }

        return default;
    }

    public void Dispose() => _connection.Dispose();

    /// <summary>One Notify as the server read it.</summary>
    public sealed record ReceivedNotify(uint Id, string App, string Icon, string Summary, string Body, IReadOnlySet<string> Hints, byte Urgency, int Timeout);
}
