namespace Lyrevale.Engine.Services;

/// <summary>Opens a web address outside the game (the system's browser on the desktop).</summary>
public interface IUrlOpener
{
    /// <summary>Hands <paramref name="url"/> to the system and returns at once; failures are the platform's to log.</summary>
    void Open(string url);
}
