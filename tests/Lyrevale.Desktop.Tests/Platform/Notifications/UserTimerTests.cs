using Lyrevale.Desktop.Platform.Notifications;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Persistence;
using Lyrevale.Engine.Services;
using Lyrevale.Game.State;

namespace Lyrevale.Desktop.Tests.Platform.Notifications;

public sealed class UserTimerTests : IDisposable
{
    private static readonly DateTime Noon = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);

    private readonly StandIns _tools = new();
    private readonly GameLog _log = new();

    public void Dispose() => _tools.Dispose();

    [Theory]
    [InlineData("running")]
    [InlineData("degraded")]
    public void A_running_user_systemd_takes_a_transient_timer_that_runs_the_game_with_notify(string state)
    {
        _tools.Systemctl(state);
        var id = Timer(atd: true).Schedule(95, ["/opt/Lyrevale/Lyrevale", "--notify", "Composing is done!", "it's $ready"]);

        Assert.NotNull(id);
        Assert.Matches("^systemd:lyrevale-notify-[0-9a-f]{12}$", id);
        var args = Assert.Single(_tools.Calls("systemd-run"));
        Assert.Equal("--user", args[0]);
        Assert.Contains("--on-active=95", args);
        Assert.Contains("--unit=" + id["systemd:".Length..], args);
        // Everything after "--" is the command. It arrives as separate arguments, so the quote and
        // the dollar sign need no escaping.
        var command = args[(Array.IndexOf(args, "--") + 1)..];
        Assert.Equal(["/opt/Lyrevale/Lyrevale", "--notify", "Composing is done!", "it's $ready"], command);
    }

    [Fact]
    public void Without_systemd_an_at_job_is_used_only_when_atd_runs()
    {
        _tools.Systemctl("offline");
        _tools.At();

        // The at tool is present, but without its daemon a job would never run, so it must not
        // even be called.
        Assert.Null(Timer(atd: false).Schedule(300, ["/g", "--notify", "t", "b"]));
        Assert.Empty(_tools.Calls("at"));
        Assert.Single(_log.Lines, l => l.StartsWith("No user timer on this desktop", StringComparison.Ordinal));

        var id = Timer(atd: true).Schedule(150, ["/g", "--notify", "it's", "b"]);
        Assert.Equal("at:17", id);
        // at counts in whole minutes, so 150 seconds is rounded down to 2 minutes, and the script
        // carries the exact due second, 12:02:30, as Unix time.
        Assert.Equal(["now", "+", "2", "minutes"], Assert.Single(_tools.Calls("at")));
        var script = _tools.Input("at");
        Assert.Contains("due=" + new DateTimeOffset(Noon.AddSeconds(150)).ToUnixTimeSeconds(), script);
        // at takes a shell script, so each argument is single-quoted, and a quote inside one
        // closes the string, adds an escaped quote and opens it again.
        Assert.EndsWith("exec '/g' '--notify' 'it'\\''s' 'b'\n", script);
    }

    [Fact]
    public void Nothing_on_the_desktop_leaves_one_line_and_no_timer()
    {
        Assert.Null(Timer(atd: true).Schedule(10, ["/g"]));
        Assert.Single(_log.Lines);
    }

    [Fact]
    public void Cancel_stops_the_systemd_timer_or_removes_the_at_job_and_ignores_anything_else()
    {
        _tools.Systemctl("running");
        _tools.Atrm();
        var timer = Timer(atd: true);

        timer.Cancel("systemd:lyrevale-notify-0123456789ab");
        timer.Cancel("at:17");
        // This id and the next have a known prefix but a malformed rest, so neither may reach a
        // tool.
        timer.Cancel("systemd:other.service; rm -rf /");
        timer.Cancel("at:1 2");

        // A single recorded call also shows that Cancel does not ask for systemd's state first.
        Assert.Equal(["--user", "stop", "lyrevale-notify-0123456789ab.timer"], Assert.Single(_tools.Calls("systemctl")));
        Assert.Equal(["17"], Assert.Single(_tools.Calls("atrm")));
    }

    [Fact]
    public void Closing_mid_song_hands_the_notification_to_the_timer_and_the_next_start_cancels_it()
    {
        _tools.Systemctl("running");
        var store = new MemoryPreferenceStore();
        var tokens = Path.Combine(_tools.Path, "pending-notifications");
        using (var first = new DesktopNotificationService(_log, store, Timer(atd: false), ["/g"], () => null, tokenFolder: tokens))
        {
            first.Schedule(new LocalNotification("0", "Composing is done!", "Earn Money!", Noon.AddSeconds(42.5), "icon_0", "icon_1"));
            first.HandOff(Noon);
        }

        var run = Assert.Single(_tools.Calls("systemd-run"));
        // 42.5 seconds are rounded up to 43, so the notification never comes early.
        Assert.Contains("--on-active=43", run);
        var token = Assert.Single(Directory.GetFiles(tokens));
        Assert.Equal(["/g", "--notify", "Composing is done!", "Earn Money!", "--notify-token", token], run[(Array.IndexOf(run, "--") + 1)..]);
        // The id in the store is the only link between the two services, as the second one has a
        // new timer object.
        var stored = store.GetString(SaveKeys.NotificationTimer, string.Empty);
        Assert.StartsWith("systemd:lyrevale-notify-", stored);

        using (var next = new DesktopNotificationService(_log, store, Timer(atd: false), ["/g"], () => null, tokenFolder: tokens))
        {
            next.CancelAll();

            // A timer the system will not cancel (an at job already sleeping) finds no token and shows nothing.
            Assert.False(File.Exists(token));
            Assert.False(store.HasKey(SaveKeys.NotificationTimer));
            // The stop call may come after CancelAll has returned, so the test waits for it. A
            // timeout is not checked here, because the assertion below then fails.
            SpinWait.SpinUntil(() => _tools.Calls("systemctl").Any(c => c.Contains("stop")), TimeSpan.FromSeconds(10));
        }

        Assert.Contains(_tools.Calls("systemctl"), c => c.SequenceEqual(["--user", "stop", stored["systemd:".Length..] + ".timer"]));
    }

    /// <summary>
    /// Fixes the three things a real desktop would decide: where tools are found, whether atd runs
    /// and what time it is.
    /// </summary>
    private UserTimer Timer(bool atd) => new(_log, _tools.Path, () => atd, () => Noon);
}
