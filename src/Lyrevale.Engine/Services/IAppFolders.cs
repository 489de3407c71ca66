namespace Lyrevale.Engine.Services;

/// <summary>The app's own folders.</summary>
public interface IAppFolders
{
    /// <summary>Kept between runs (the save folder on the desktop).</summary>
    string PersistentDataPath { get; }

    /// <summary>May be emptied by the system between runs.</summary>
    string TemporaryCachePath { get; }
}
