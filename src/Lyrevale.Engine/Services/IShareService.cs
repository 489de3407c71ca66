namespace Lyrevale.Engine.Services;

/// <summary>
/// The platform's side of a share: told of each share (a phone's share sheet would open here; the desktop has
/// none and keeps to the game's own share panel), and it shows the folder that holds a shared picture.
/// </summary>
public interface IShareService
{
    /// <summary>Shares <paramref name="text"/>, <paramref name="url"/> and the picture file at <paramref name="imagePath"/>.</summary>
    void Share(string text, string url, string imagePath);

    /// <summary>Opens the system's file manager on the folder <paramref name="folder"/>.</summary>
    PlatformJob ShowFolder(string folder);
}
