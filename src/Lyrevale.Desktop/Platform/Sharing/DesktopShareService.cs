using System.Diagnostics;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Services;

namespace Lyrevale.Desktop.Platform.Sharing;

/// <summary>
/// The desktop's side of sharing. There is no share sheet: the game's own share panel shows the share, and this
/// opens the system's file manager on the picture's folder (xdg-open with the folder as one argument).
/// </summary>
internal sealed class DesktopShareService : IShareService
{
    private readonly GameLog _log;
    private readonly string _opener;

    public DesktopShareService(GameLog log, string opener = "xdg-open")
    {
        _log = log;
        _opener = opener;
    }

    public void Share(string text, string url, string imagePath) => _log.Debug($"Sharing {LogText.Clip(url)} with the picture {imagePath}.");

    public PlatformJob ShowFolder(string folder)
    {
        if (!Path.IsPathRooted(folder) || !Directory.Exists(folder))
        {
            return PlatformJob.FailedWith("no such folder");
        }

        var start = OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()
            ? new ProcessStartInfo(_opener) { UseShellExecute = false, ArgumentList = { folder } }
            : new ProcessStartInfo(folder) { UseShellExecute = true };
        return SystemProcess.Run(start, _log, $"The folder {folder} could not be opened");
    }
}
