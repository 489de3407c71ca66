using System.Diagnostics;

namespace Lyrevale.Desktop.Tests.Platform.Notifications;

/// <summary>
/// A private session bus for one test, started by dbus-run-session; it lives until disposed. The machine must
/// have dbus-run-session (CI installs dbus): a missing one fails the test, it is never skipped.
/// </summary>
internal sealed class PrivateBus : IDisposable
{
    private readonly Process _session;

    public PrivateBus()
    {
        var start = new ProcessStartInfo("dbus-run-session")
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // The session's command prints the bus address and then holds the bus open until its input closes.
        foreach (var a in new[] { "--", "sh", "-c", "printf '%s\\n' \"$DBUS_SESSION_BUS_ADDRESS\"; exec cat >/dev/null" })
        {
            start.ArgumentList.Add(a);
        }

        _session = Process.Start(start) ?? throw new InvalidOperationException("dbus-run-session did not start");
        Address = _session.StandardOutput.ReadLine() is { Length: > 0 } line
            ? line
            : throw new InvalidOperationException("dbus-run-session gave no bus address: " + _session.StandardError.ReadToEnd());
    }

    public string Address { get; }

    public void Dispose()
    {
        _session.StandardInput.Close();
        if (!_session.WaitForExit(5000))
        {
            _session.Kill(entireProcessTree: true);
        }

        _session.Dispose();
    }
}
