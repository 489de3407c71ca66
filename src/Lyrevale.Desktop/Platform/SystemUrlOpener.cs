using System.Diagnostics;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Services;

namespace Lyrevale.Desktop.Platform;

/// <summary>
/// Opens web pages in the system's browser. Only absolute http and https addresses are handed on, as one
/// argument and never through a shell, so an address from a file or a server cannot run anything else.
/// </summary>
internal sealed class SystemUrlOpener : IUrlOpener
{
    private readonly GameLog _log;
    private readonly string _opener;

    /// <param name="opener">The opener program (found on PATH); xdg-open on Linux.</param>
    public SystemUrlOpener(GameLog log, string opener = "xdg-open")
    {
        _log = log;
        _opener = opener;
    }

    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);

    public PlatformJob Open(string url)
    {
        if (!IsWebAddress(url))
        {
            _log.Warning($"Not a web address, not opened: {LogText.Clip(url)}");
            return PlatformJob.FailedWith("not a web address");
        }

        var start = OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()
            ? new ProcessStartInfo(_opener) { UseShellExecute = false, ArgumentList = { url } }
            : new ProcessStartInfo(url) { UseShellExecute = true };
        return SystemProcess.Run(start, _log, $"The browser could not be started for {LogText.Clip(url)}");
    }
}
