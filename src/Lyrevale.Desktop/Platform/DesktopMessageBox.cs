using System.Runtime.InteropServices;
using System.Text;

namespace Lyrevale.Desktop.Platform;

/// <summary>
/// A plain system message box through SDL, for failures the player must see before or without the game's window:
/// a game started from a menu has no console to read. Works before SDL is initialised, and does nothing when
/// there is no display to show it on.
/// </summary>
internal static unsafe class DesktopMessageBox
{
    private const uint ErrorFlag = 0x10;
    private const uint WarningFlag = 0x20;

    /// <summary>Shows an error box and waits until the player closes it; false when none could be shown.</summary>
    public static bool ShowError(string title, string message) => Show(ErrorFlag, title, message);

    /// <summary>Shows a warning box and waits until the player closes it; false when none could be shown.</summary>
    public static bool ShowWarning(string title, string message) => Show(WarningFlag, title, message);

    /// <summary>True when a desktop to show a box on is known to be there (a display on Linux; always elsewhere).</summary>
    public static bool HasDisplay() =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    private static bool Show(uint flags, string title, string message)
    {
        ArgumentNullException.ThrowIfNull(title);
        ArgumentNullException.ThrowIfNull(message);
        if (!HasDisplay())
        {
            return false;
        }

        var library = SdlWindowFlags.Library();
        if (library == 0 || !NativeLibrary.TryGetExport(library, "SDL_ShowSimpleMessageBox", out var fn))
        {
            return false;
        }

        var show = (delegate* unmanaged[Cdecl]<uint, byte*, byte*, nint, int>)fn;
        var titleBytes = Utf8z(title);
        var messageBytes = Utf8z(Wrap(message));
        try
        {
            fixed (byte* t = titleBytes)
            fixed (byte* m = messageBytes)
            {
                return show(flags, t, m, 0) == 0;
            }
        }
        catch (Exception e) when (e is SEHException or DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>
    /// Breaks long lines at spaces: SDL's own box on X11 draws each line at full length, off the screen's edge.
    /// A word longer than a line (a long folder path) stays whole.
    /// </summary>
    internal static string Wrap(string text, int width = 72)
    {
        var wrapped = new StringBuilder(text.Length + 16);
        foreach (var line in text.ReplaceLineEndings("\n").Split('\n'))
        {
            var column = 0;
            foreach (var word in line.Split(' '))
            {
                if (column > 0 && column + 1 + word.Length > width)
                {
                    wrapped.Append('\n');
                    column = 0;
                }
                else if (column > 0)
                {
                    wrapped.Append(' ');
                    column++;
                }

                wrapped.Append(word);
                column += word.Length;
            }

            wrapped.Append('\n');
        }

        return wrapped.ToString(0, wrapped.Length - 1);
    }

    // SDL takes NUL-terminated UTF-8; an embedded NUL would cut the text short, so it becomes a space.
    private static byte[] Utf8z(string text) => Encoding.UTF8.GetBytes(text.Replace('\0', ' ') + "\0");
}
