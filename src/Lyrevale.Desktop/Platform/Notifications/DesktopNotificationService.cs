using Lyrevale.Desktop.Hosting;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Persistence;
using Lyrevale.Engine.Services;
using Lyrevale.Game.State;
using Tmds.DBus.Protocol;

namespace Lyrevale.Desktop.Platform.Notifications;

/// <summary>
/// Local notifications on the desktop. While the game runs (minimised too) a scheduled notification waits on the
/// game's own clock and is shown through the desktop's notification server when due; at exit what is still
/// pending goes to the user timer. Every D-Bus call runs off the game thread with a deadline; the first failure
/// turns notifications off for the rest of the run, with one line in the log.
/// </summary>
internal sealed class DesktopNotificationService : INotificationService, IDisposable
{
    private readonly GameLog _log;
    private readonly IPreferenceStore _store;
    private readonly UserTimer _timer;
    private readonly Func<string?> _busAddress;
    private readonly IReadOnlyList<string> _command;
    private readonly TimeSpan _deadline;
    private readonly Dictionary<string, NotificationChannel> _channels = new();
    private readonly List<LocalNotification> _pending = new();
    private readonly Lock _gate = new();
    private readonly List<uint> _shown = new();
    private Task _tail = Task.CompletedTask;
    private Task _cancelling = Task.CompletedTask;
    private DBusConnection? _connection;
    private volatile bool _off;
    private byte[]? _icon;
    private int _iconSize;

    private readonly string? _tokenFolder;

    /// <param name="command">The program and leading arguments that start this game (the timer adds <c>--notify</c>).</param>
    /// <param name="tokenFolder">Where hand-offs leave a token the next start removes, so a timer that could not be cancelled shows nothing.</param>
    public DesktopNotificationService(GameLog log, IPreferenceStore store, UserTimer timer, IReadOnlyList<string> command, Func<string?>? busAddress = null, TimeSpan? deadline = null, string? tokenFolder = null)
    {
        _tokenFolder = tokenFolder;
        _log = log;
        _store = store;
        _timer = timer;
        _command = command;
        _busAddress = busAddress ?? (() => SessionBus.Address());
        _deadline = deadline ?? FreedesktopNotifications.Deadline;
    }

    /// <summary>The large icon's straight RGBA pixels, sent with each notification.</summary>
    public void SetIcon(byte[] rgba, int size)
    {
        _icon = rgba;
        _iconSize = size;
    }

    /// <summary>True once a failure has turned notifications off for this run.</summary>
    public bool IsOff => _off;

    /// <summary>Waits for the calls already started (tests, and the exit path).</summary>
    public bool Drain(TimeSpan limit)
    {
        Task tail;
        lock (_gate)
        {
            tail = _tail;
        }

        return Task.WhenAll(tail, _cancelling).Wait(limit);
    }

    public void RegisterChannel(NotificationChannel channel) => _channels[channel.Id] = channel;

    public void Schedule(LocalNotification notification) => _pending.Add(notification);

    public void CancelAll()
    {
        _pending.Clear();
        if (_tokenFolder is not null)
        {
            NotifyToken.RemoveAll(_tokenFolder, _log);
        }

        var stored = _store.GetString(SaveKeys.NotificationTimer, string.Empty);
        if (stored.Length > 0)
        {
            _store.DeleteKey(SaveKeys.NotificationTimer);
            var timers = stored.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            var earlier = _cancelling;
            _cancelling = Task.Run(async () =>
            {
                await earlier.ConfigureAwait(false);
                foreach (var t in timers)
                {
                    _timer.Cancel(t);
                }
            });
        }

        Enqueue(async connection =>
        {
            uint[] ids;
            lock (_gate)
            {
                ids = [.. _shown];
                _shown.Clear();
            }

            foreach (var id in ids)
            {
                await FreedesktopNotifications.CloseAsync(connection, id, _deadline).ConfigureAwait(false);
            }
        }, onlyIfConnected: true);
    }

    /// <summary>Shows the notifications due at <paramref name="now"/>; called by the host every frame, paused or not.</summary>
    public void Tick(DateTime now)
    {
        for (var i = 0; i < _pending.Count; i++)
        {
            var n = _pending[i];
            if (n.FireAt > now)
            {
                continue;
            }

            _pending.RemoveAt(i--);
            var notice = Notice(n);
            Enqueue(async connection =>
            {
                var id = await FreedesktopNotifications.NotifyAsync(connection, notice, _deadline).ConfigureAwait(false);
                lock (_gate)
                {
                    _shown.Add(id);
                }
            }, onlyIfConnected: false);
        }
    }

    /// <summary>
    /// At exit: hands every notification still pending to the user timer and keeps the timers in the store for
    /// the next start to cancel. Blocks for at most a few seconds per helper; the window is already gone.
    /// </summary>
    public void HandOff(DateTime now)
    {
        var timers = new List<string>();
        foreach (var n in _pending)
        {
            var seconds = (int)Math.Ceiling((n.FireAt - now).TotalSeconds);
            List<string> command = [.. _command, "--notify", n.Title, n.Body];
            if (_tokenFolder is not null && NotifyToken.Create(_tokenFolder, _log) is { } token)
            {
                command.AddRange(["--notify-token", token]);
            }

            if (_timer.Schedule(seconds, command) is { } id)
            {
                timers.Add(id);
            }
        }

        _pending.Clear();
        if (timers.Count > 0)
        {
            var earlier = _store.GetString(SaveKeys.NotificationTimer, string.Empty);
            _store.SetString(SaveKeys.NotificationTimer, string.Join('\n', earlier.Split('\n', StringSplitOptions.RemoveEmptyEntries).Concat(timers)));
        }
    }

    public void Dispose()
    {
        // A cancelled timer must be gone before the process ends, or it fires anyway.
        Drain(_deadline + _deadline + _deadline);
        _connection?.Dispose();
    }

    internal DesktopNotice Notice(LocalNotification n)
    {
        var importance = _channels.TryGetValue(n.ChannelId, out var c) ? c.Importance : 3;
        return new DesktopNotice(n.Title, n.Body, DesktopNotice.UrgencyFor(importance), _icon, _iconSize);
    }

    // One call at a time, in order, off the game thread.
    private void Enqueue(Func<DBusConnection, Task> call, bool onlyIfConnected)
    {
        if (_off)
        {
            return;
        }

        lock (_gate)
        {
            _tail = _tail.ContinueWith(_ => RunCall(call, onlyIfConnected), TaskScheduler.Default).Unwrap();
        }
    }

    private async Task RunCall(Func<DBusConnection, Task> call, bool onlyIfConnected)
    {
        if (_off || (onlyIfConnected && _connection is null))
        {
            return;
        }

        try
        {
            if (_connection is null)
            {
                var address = _busAddress() ?? throw new InvalidOperationException("no session bus (DBUS_SESSION_BUS_ADDRESS is unset and $XDG_RUNTIME_DIR/bus is missing)");
                _connection = await FreedesktopNotifications.ConnectAsync(address, _deadline).ConfigureAwait(false);
            }

            await call(_connection).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            TurnOff(e);
        }
    }

    private void TurnOff(Exception e)
    {
        if (_off)
        {
            return;
        }

        _off = true;
        var reason = e is TimeoutException ? $"the notification server did not answer within {_deadline.TotalSeconds:0.#} s" : e.Message.ReplaceLineEndings(" ");
        _log.Warning($"Desktop notifications are off for this run: {reason}");
        _connection?.Dispose();
        _connection = null;
    }
}
