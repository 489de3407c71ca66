namespace Lyrevale.Engine.Persistence;

/// <summary>
/// The save folder or file cannot be used because of its surroundings (a full disk, missing permissions, a failing
/// device), not because the save is damaged. Nothing in the folder was changed: once the cause is fixed the game
/// starts with the save as it was. The desktop shows the message to the player and stops.
/// </summary>
public sealed class SaveUnavailableException : IOException
{
    public SaveUnavailableException(string dataDirectory, string cause, Exception? innerException = null)
        : base($"Lyrevale cannot use its save folder {dataDirectory}: {cause.TrimEnd('.', ' ')}. Nothing in the folder was changed; the game starts with this save again once the cause is fixed.", innerException)
    {
        DataDirectory = dataDirectory;
        Cause = cause;
    }

    public string DataDirectory { get; }

    /// <summary>What went wrong, in the system's words.</summary>
    public string Cause { get; }
}
