namespace Lyrevale.Desktop.Hosting;

/// <summary>What <c>--install</c> or <c>--uninstall</c> asked of the desktop menu entry.</summary>
internal enum InstallAction
{
    Install,
    Uninstall,
}
