using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Lyrevale.Engine.Diagnostics;

namespace Lyrevale.Desktop.Platform.Notifications;

/// <summary>
/// Hands a notification that falls due after the game has closed to the desktop's user timer: a transient
/// systemd user timer where the user's systemd runs, else an at job where atd really runs (at takes jobs without
/// atd and they never fire), else nothing. The timer starts the game's own binary with <c>--notify</c>, which shows
/// the notification and exits. Every helper is started with an argument list and a deadline.
/// </summary>
internal sealed partial class UserTimer
{
    public const string SystemdKind = "systemd";
    public const string AtKind = "at";

    private static readonly TimeSpan HelperDeadline = TimeSpan.FromSeconds(2);

    private readonly GameLog _log;
    private readonly string? _path;
    private readonly Func<bool> _atdRunning;
    private readonly Func<DateTime> _now;

    /// <param name="path">The PATH to find systemctl, systemd-run, at and atrm on (the process's own by default).</param>
    /// <param name="atdRunning">Whether atd runs (by default: a process called atd exists).</param>
    /// <param name="now">The local clock.</param>
    public UserTimer(GameLog log, string? path = null, Func<bool>? atdRunning = null, Func<DateTime>? now = null)
    {
        _log = log;
        _path = path ?? Environment.GetEnvironmentVariable("PATH");
        _atdRunning = atdRunning ?? AtdRunning;
        _now = now ?? (() => DateTime.Now);
    }

    /// <summary>
    /// Schedules <paramref name="command"/> to run <paramref name="seconds"/> from now; returns the timer as
    /// "kind:id" to cancel it by, or null when this desktop has no user timer (logged once per call).
    /// </summary>
    public string? Schedule(int seconds, IReadOnlyList<string> command)
    {
        seconds = Math.Max(1, seconds);
        if (SystemdRuns())
        {
            return ScheduleSystemd(seconds, command);
        }

        if (Find("at") is not null && _atdRunning())
        {
            return ScheduleAt(seconds, command);
        }

        _log.Debug("No user timer on this desktop (no systemd user session, no atd): a song finished after the game closed is not announced.");
        return null;
    }

    /// <summary>Cancels a timer <see cref="Schedule"/> returned; an unknown or fired one is left alone.</summary>
    public void Cancel(string timer)
    {
        var colon = timer.IndexOf(':', StringComparison.Ordinal);
        if (colon <= 0)
        {
            return;
        }

        var kind = timer[..colon];
        var id = timer[(colon + 1)..];
        if (kind == SystemdKind && UnitName().IsMatch(id))
        {
            Run("systemctl", ["--user", "stop", id + ".timer"], null);
        }
        else if (kind == AtKind && id.All(char.IsAsciiDigit) && id.Length > 0)
        {
            Run("atrm", [id], null);
        }
    }

    /// <summary>True when <c>systemctl --user is-system-running</c> says running or degraded.</summary>
    public bool SystemdRuns()
    {
        if (Find("systemctl") is null || Find("systemd-run") is null)
        {
            return false;
        }

        var result = Run("systemctl", ["--user", "is-system-running"], null);
        var state = result?.Output.Trim();
        return state is "running" or "degraded";
    }

    private string? ScheduleSystemd(int seconds, IReadOnlyList<string> command)
    {
        var unit = "lyrevale-notify-" + Guid.NewGuid().ToString("N")[..12];
        var args = new List<string>
        {
            "--user",
            "--on-active=" + seconds.ToString(CultureInfo.InvariantCulture),
            "--timer-property=AccuracySec=1s",
            "--unit=" + unit,
            "--description=Lyrevale: the song is done",
            "--collect",
        };
        if (Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS") is { Length: > 0 } bus)
        {
            args.Add("--setenv=DBUS_SESSION_BUS_ADDRESS=" + bus);
        }

        args.Add("--");
        args.AddRange(command);
        var result = Run("systemd-run", args, null);
        if (result is not { ExitCode: 0 })
        {
            _log.Warning("systemd-run did not take the notification's timer: a song finished after the game closed is not announced.");
            return null;
        }

        _log.Debug($"The notification is handed to the systemd user timer {unit} in {seconds} s.");
        return SystemdKind + ":" + unit;
    }

    private string? ScheduleAt(int seconds, IReadOnlyList<string> command)
    {
        // at counts in whole minutes: the job starts in the minute before the due time and sleeps the rest.
        var due = _now().AddSeconds(seconds);
        var minutes = seconds / 60;
        var when = minutes == 0 ? "now" : "now + " + minutes.ToString(CultureInfo.InvariantCulture) + " minutes";
        var script = AtScript(due, command);
        var args = when.Split(' ');
        var result = Run("at", args, script);
        var match = result is { ExitCode: 0 } ? AtJob().Match(result.Errors + "\n" + result.Output) : Match.Empty;
        if (!match.Success)
        {
            _log.Warning("at did not take the notification's job: a song finished after the game closed is not announced.");
            return null;
        }

        _log.Debug($"The notification is handed to at job {match.Groups[1].Value}, due in {seconds} s.");
        return AtKind + ":" + match.Groups[1].Value;
    }

    /// <summary>The at job: wait for the due second, then run the command. Every word is quoted for the shell.</summary>
    public static string AtScript(DateTime due, IReadOnlyList<string> command)
    {
        var epoch = new DateTimeOffset(due).ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);
        var sb = new StringBuilder();
        sb.Append("due=").Append(epoch).Append('\n');
        sb.Append("now=$(date +%s)\n");
        sb.Append("if [ \"$due\" -gt \"$now\" ]; then sleep $((due - now)); fi\n");
        sb.Append("exec");
        foreach (var word in command)
        {
            sb.Append(' ').Append(ShellQuote(word));
        }

        sb.Append('\n');
        return sb.ToString();
    }

    /// <summary>One shell word that stands for <paramref name="word"/> exactly.</summary>
    public static string ShellQuote(string word) => "'" + word.Replace("'", "'\\''", StringComparison.Ordinal) + "'";

    private string? Find(string program) => ProgramSearch.Find(program, _path);

    private HelperResult? Run(string program, IReadOnlyList<string> args, string? input)
    {
        var file = Find(program);
        if (file is null)
        {
            return null;
        }

        var start = new ProcessStartInfo(file)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            if (input is not null)
            {
                process.StandardInput.Write(input);
            }

            process.StandardInput.Close();
            if (!process.WaitForExit(HelperDeadline))
            {
                process.Kill(entireProcessTree: true);
                _log.Warning($"{program} did not answer within {HelperDeadline.TotalSeconds:0} s.");
                return null;
            }

            process.WaitForExit();
            return new HelperResult(process.ExitCode, output.Result, errors.Result);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            _log.Warning($"{program} could not be run: {e.Message}");
            return null;
        }
    }

    private static bool AtdRunning()
    {
        try
        {
            foreach (var dir in Directory.EnumerateDirectories("/proc"))
            {
                var name = Path.GetFileName(dir);
                if (!name.All(char.IsAsciiDigit))
                {
                    continue;
                }

                try
                {
                    if (File.ReadAllText(Path.Combine(dir, "comm")).Trim() == "atd")
                    {
                        return true;
                    }
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // The process ended while we looked.
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }

        return false;
    }

    [GeneratedRegex(@"^lyrevale-notify-[0-9a-f]{12}$")]
    private static partial Regex UnitName();

    [GeneratedRegex(@"job (\d+) at")]
    private static partial Regex AtJob();

    private sealed record HelperResult(int ExitCode, string Output, string Errors);
}
