using System.Diagnostics;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Services;

namespace Lyrevale.Desktop.Platform;

/// <summary>
/// Opens web pages in the system's browser. Only absolute http and https addresses are handed on, and never
/// through a shell, so an address from the settings file cannot run anything else.
/// </summary>
internal sealed class SystemUrlOpener : IUrlOpener
{
    private readonly GameLog _log;

    public SystemUrlOpener(GameLog log)
    {
        _log = log;
    }

    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);

    public void Open(string url)
    {
        if (!IsWebAddress(url))
        {
            _log.Warning($"Not a web address, not opened: {url}");
            return;
        }

        try
        {
            var start = OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()
                ? new ProcessStartInfo("xdg-open") { UseShellExecute = false, ArgumentList = { url } }
                : new ProcessStartInfo(url) { UseShellExecute = true };
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            _log.Warning($"The browser could not be started for {url}: {e.Message}");
        }
    }
}
