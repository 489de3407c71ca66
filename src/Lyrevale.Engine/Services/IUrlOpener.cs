namespace Lyrevale.Engine.Services;

/// <summary>Opens a web address outside the game (the system's browser on the desktop).</summary>
public interface IUrlOpener
{
    /// <summary>
    /// Hands <paramref name="url"/> to the system and returns at once. The job fails when the system could not
    /// open it (no opener, or the opener reported failure); callers that do not care may ignore it.
    /// </summary>
    PlatformJob Open(string url);
}
