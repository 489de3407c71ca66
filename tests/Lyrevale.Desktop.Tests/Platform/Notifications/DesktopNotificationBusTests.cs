/*
 * Exercises desktop notifications end to end over D-Bus, each test having its own private bus and
 * log. In most tests a service gets a notification through Schedule, Tick passes it the game's
 * time, and Drain waits for the bus work to finish before the fake server's records or the log are
 * checked. Two tests start the game itself as a child process with the notify option, and one
 * checks how the bus address is chosen.
 */
using System.Diagnostics;
using Lyrevale.Desktop.Platform.Notifications;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Persistence;
using Lyrevale.Engine.Services;

namespace Lyrevale.Desktop.Tests.Platform.Notifications;

/// <summary>The desktop's notifications against a real bus (a private one) and a fake server on it.</summary>
public sealed class DesktopNotificationBusTests : IDisposable
{
    private static readonly DateTime Noon = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);
    /// <summary>
    /// An upper limit for Drain, not a delay: a working test goes on as soon as the queue is empty.
    /// </summary>
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(10);

    private readonly PrivateBus _bus = new();
    private readonly GameLog _log = new();

    public void Dispose() => _bus.Dispose();

    [Fact]
    public async Task A_notification_is_shown_when_it_falls_due_on_the_games_clock_and_cancel_closes_it()
    {
        using var server = await FakeNotificationServer.StartAsync(_bus.Address);
        using var service = Service(_bus.Address);
        service.RegisterChannel(new NotificationChannel("0", "作曲が完成した時", "作曲が完成したときに通知します", 4));
        // Four bytes for each pixel of a 16 by 16 icon, 1024 in all.
        service.SetIcon(new byte[16 * 16 * 4], 16);
        service.Schedule(new LocalNotification("0", "Composing is done!", "Earn Money! Your song is ready to release.", Noon.AddSeconds(30), "icon_0", "icon_1"));

        // One second early: the tick must send nothing, and draining first makes the empty queue a
        // real result rather than a race.
        service.Tick(Noon.AddSeconds(29));
        Assert.True(service.Drain(Wait));
        Assert.Empty(server.Notifies);

        service.Tick(Noon.AddSeconds(30));
        Assert.True(service.Drain(Wait));
        var shown = Assert.Single(server.Notifies);
        Assert.Equal("Lyrevale", shown.App);
        Assert.Equal("Composing is done!", shown.Summary);
        Assert.Equal("Earn Money! Your song is ready to release.", shown.Body);
        // Urgency 1 is "normal" in the freedesktop specification. The fake server records 255 when
        // the hint is absent, so this also proves that it was sent.
        Assert.Equal(1, shown.Urgency);
        Assert.Contains("image-data", shown.Hints);
        Assert.Contains("desktop-entry", shown.Hints);

        // Shown once only.
        service.Tick(Noon.AddSeconds(60));
        service.CancelAll();
        Assert.True(service.Drain(Wait));
        Assert.Single(server.Notifies);
        // Closing uses the id that the server returned for the notification, which is 41 for the
        // first one.
        Assert.Equal([shown.Id], server.Closed);
        Assert.False(service.IsOff);
    }

    /// <summary>
    /// No server is started here, so any call on the bus would fail, switch the service off and log
    /// a line. IsOff being false and the log being empty are what prove that no call was made.
    /// </summary>
    [Fact]
    public void Cancelling_before_the_due_time_shows_nothing_and_makes_no_call()
    {
        using var service = Service(_bus.Address);
        service.Schedule(new LocalNotification("0", "t", "b", Noon.AddSeconds(5), "icon_0", "icon_1"));
        service.CancelAll();
        service.Tick(Noon.AddHours(1));
        Assert.True(service.Drain(Wait));
        Assert.False(service.IsOff);
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public async Task A_server_that_never_answers_turns_notifications_off_for_the_run_with_one_line()
    {
        using var server = await FakeNotificationServer.StartAsync(_bus.Address, silent: true);
        // The short deadline makes the unanswered call fail within Drain's ten seconds.
        using var service = Service(_bus.Address, TimeSpan.FromMilliseconds(300));
        service.Schedule(new LocalNotification("0", "a", "b", Noon, "icon_0", "icon_1"));
        service.Schedule(new LocalNotification("0", "c", "d", Noon, "icon_0", "icon_1"));

        service.Tick(Noon);
        Assert.True(service.Drain(Wait));
        // Once off, cancelling, scheduling and ticking again must neither switch the service back
        // on nor add to the log.
        service.CancelAll();
        service.Schedule(new LocalNotification("0", "e", "f", Noon, "icon_0", "icon_1"));
        service.Tick(Noon);
        Assert.True(service.Drain(Wait));

        Assert.True(service.IsOff);
        // Three notifications were scheduled and two were due at the same tick, yet the failure is
        // reported only once.
        var line = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.StartsWith("Desktop notifications are off for this run:", line.Text);
    }

    [Fact]
    public void No_notification_server_on_the_bus_turns_notifications_off_quietly()
    {
        // The bus is running but nobody owns the notification name, so the call itself fails,
        // unlike the silent server where it times out.
        using var service = Service(_bus.Address);
        service.Schedule(new LocalNotification("0", "a", "b", Noon, "icon_0", "icon_1"));
        service.Tick(Noon);
        Assert.True(service.Drain(Wait));
        Assert.True(service.IsOff);
        Assert.Single(_log.Entries);
    }

    [Fact]
    public async Task The_notify_option_of_the_game_shows_the_notification_and_exits_without_a_window()
    {
        using var server = await FakeNotificationServer.StartAsync(_bus.Address);
        var game = Path.Combine(AppContext.BaseDirectory, "Lyrevale.dll");
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { game, "--notify", "作曲が完成したよ！", "リリースしてお金を稼ごう" })
        {
            start.ArgumentList.Add(a);
        }

        start.Environment["DBUS_SESSION_BUS_ADDRESS"] = _bus.Address;
        // With no display set, a run that tried to open an X11 window would fail.
        start.Environment.Remove("DISPLAY");
        using var process = Process.Start(start)!;
        // Reading starts before the wait, so a child that writes a lot of errors cannot block on a
        // full pipe. The text becomes the failure message below.
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(30_000), "the notify option did not exit");
        Assert.True(process.ExitCode == 0, await errors);

        var shown = Assert.Single(server.Notifies);
        Assert.Equal("作曲が完成したよ！", shown.Summary);
        Assert.Equal("リリースしてお金を稼ごう", shown.Body);
        Assert.Contains("image-data", shown.Hints);
    }

    [Fact]
    public async Task The_notify_option_shows_nothing_once_its_token_is_gone_and_uses_up_a_token_it_finds()
    {
        using var server = await FakeNotificationServer.StartAsync(_bus.Address);
        // The random parent folder keeps runs apart, and it is this parent that the cleanup
        // deletes.
        var folder = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "lyrevale-tokens-" + Guid.NewGuid().ToString("N"), "pending-notifications")).FullName;
        try
        {
            // The path is never created, which is the state a cancelled notification leaves
            // behind. The game still exits with 0, since having nothing to show is not an error.
            var gone = Path.Combine(folder, new string('a', 32));
            Assert.Equal(0, RunNotify(gone));
            Assert.Empty(server.Notifies);

            var there = Path.Combine(folder, new string('b', 32));
            // An empty file is enough: its presence is the permission to show, and showing it
            // deletes the file so that it cannot count twice.
            File.WriteAllBytes(there, []);
            Assert.Equal(0, RunNotify(there));
            Assert.Single(server.Notifies);
            Assert.False(File.Exists(there));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(folder)!, true);
        }
    }

    [Fact]
    public void Without_the_bus_variable_the_user_bus_socket_is_used()
    {
        var runtime = Directory.CreateTempSubdirectory("lyrevale-run-").FullName;
        try
        {
            // The runtime folder alone is not enough; without a "bus" entry in it there is no
            // address.
            Assert.Null(SessionBus.Address(name => name == "XDG_RUNTIME_DIR" ? runtime : null));
            File.WriteAllText(Path.Combine(runtime, "bus"), string.Empty);
            Assert.Equal("unix:path=" + runtime + "/bus", SessionBus.Address(name => name == "XDG_RUNTIME_DIR" ? runtime : null));
            // The explicit variable wins even though the runtime folder now has a bus entry.
            Assert.Equal("unix:path=/x", SessionBus.Address(name => name switch { "DBUS_SESSION_BUS_ADDRESS" => "unix:path=/x", "XDG_RUNTIME_DIR" => runtime, _ => null }));
        }
        finally
        {
            Directory.Delete(runtime, true);
        }
    }

    /// <summary>
    /// Runs the game with a fixed title and text and the given token path, and returns its exit
    /// code. The exit is awaited first because ExitCode throws while the process is still running.
    /// </summary>
    private int RunNotify(string token)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Lyrevale.dll"), "--notify", "t", "b", "--notify-token", token })
        {
            start.ArgumentList.Add(a);
        }

        start.Environment["DBUS_SESSION_BUS_ADDRESS"] = _bus.Address;
        using var process = Process.Start(start)!;
        Assert.True(process.WaitForExit(30_000));
        return process.ExitCode;
    }

    /// <summary>
    /// Builds a service on this test's log with a fresh in-memory store, so no stored timer carries
    /// over between services. The address is handed over as a function, and a test passes a
    /// deadline only when it needs a short one.
    /// </summary>
    private DesktopNotificationService Service(string address, TimeSpan? deadline = null) =>
        new(_log, new MemoryPreferenceStore(), new UserTimer(_log, path: string.Empty), ["/bin/lyrevale"], () => address, deadline);
}
