namespace Lyrevale.Engine.Persistence;

/// <summary>
/// Another running copy of the game holds the save folder. Two writers would undo each other's saves,
/// so the second one stops before touching the file; the desktop shows the message to the player.
/// </summary>
public sealed class StoreLockedException : Exception
{
    public StoreLockedException(string dataDirectory, Exception? innerException = null)
        : base($"Lyrevale is already running with this save folder: {dataDirectory}", innerException)
    {
        DataDirectory = dataDirectory;
    }

    public string DataDirectory { get; }
}
