namespace Lyrevale.Desktop.Platform.Notifications;

/// <summary>What the desktop's notification server is sent: the game's name, texts, urgency and icon.</summary>
/// <param name="Title">The summary line.</param>
/// <param name="Body">The body text (plain; markup characters are escaped before sending).</param>
/// <param name="Urgency">0 low, 1 normal, 2 critical.</param>
/// <param name="Icon">Straight RGBA pixels of the large icon, or null.</param>
/// <param name="IconSize">Width and height of <paramref name="Icon"/>.</param>
internal sealed record DesktopNotice(string Title, string Body, byte Urgency, byte[]? Icon = null, int IconSize = 0)
{
    public const string AppName = "Lyrevale";

    /// <summary>The desktop entry the notifications belong to (the one the installer writes).</summary>
    public const string DesktopEntry = "lyrevale";

    /// <summary>
    /// The channel's importance (0 to 4) in the server's three urgencies. The server has no channels: high (4) and
    /// default (3) are normal, a notice that still expires; lower ones are low. Critical is kept for what must not
    /// expire, which a finished song is not.
    /// </summary>
    public static byte UrgencyFor(int importance) => importance >= 3 ? (byte)1 : (byte)0;
}
