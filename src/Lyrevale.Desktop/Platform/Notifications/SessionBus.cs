namespace Lyrevale.Desktop.Platform.Notifications;

/// <summary>Where the user's session bus is: the address the session exports, else its usual socket.</summary>
internal static class SessionBus
{
    /// <summary>
    /// <c>DBUS_SESSION_BUS_ADDRESS</c> when set; otherwise <c>unix:path=$XDG_RUNTIME_DIR/bus</c> when that socket
    /// exists (systemd's user bus, which sessions started without the variable still have); else null.
    /// </summary>
    public static string? Address(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var given = environment("DBUS_SESSION_BUS_ADDRESS");
        if (!string.IsNullOrWhiteSpace(given))
        {
            return given;
        }

        var runtime = environment("XDG_RUNTIME_DIR");
        if (string.IsNullOrEmpty(runtime) || !Path.IsPathRooted(runtime))
        {
            return null;
        }

        var socket = Path.Combine(runtime, "bus");
        return File.Exists(socket) ? "unix:path=" + EscapeValue(socket) : null;
    }

    // D-Bus address values escape every byte outside a small safe set as %XX.
    private static string EscapeValue(string value)
    {
        var sb = new System.Text.StringBuilder();
        foreach (var b in System.Text.Encoding.UTF8.GetBytes(value))
        {
            var c = (char)b;
            if (char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '/' or '.' or '\\')
            {
                sb.Append(c);
            }
            else
            {
                sb.Append('%').Append(b.ToString("x2", System.Globalization.CultureInfo.InvariantCulture));
            }
        }

        return sb.ToString();
    }
}
