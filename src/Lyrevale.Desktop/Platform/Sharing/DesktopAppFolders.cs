using Lyrevale.Engine.Services;

namespace Lyrevale.Desktop.Platform.Sharing;

/// <summary>The save folder for kept files; a cache folder beside it for files that may go.</summary>
internal sealed class DesktopAppFolders : IAppFolders
{
    public DesktopAppFolders(string dataDirectory)
    {
        PersistentDataPath = dataDirectory;
        TemporaryCachePath = Path.Combine(dataDirectory, "cache");
    }

    public string PersistentDataPath { get; }

    public string TemporaryCachePath { get; }
}
