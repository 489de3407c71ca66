using Lyrevale.Engine.Persistence;

namespace Lyrevale.Desktop.Platform;

/// <summary>Where the save and the window placement live unless --data-dir says otherwise.</summary>
internal static class DataFolder
{
    public static string Default() =>
        OperatingSystem.IsWindows()
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Lyrevale")
            : SqlitePreferenceStore.DefaultDataDirectory();
}
