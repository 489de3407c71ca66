using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Persistence;

namespace Lyrevale.Desktop.Hosting;

/// <summary>Opens the save store of a data folder.</summary>
internal static class PreferenceStoreFactory
{
    /// <exception cref="StoreLockedException">Another copy of the game uses this folder.</exception>
    public static IPreferenceStore Open(string dataDirectory, GameLog log) => SqlitePreferenceStore.Open(dataDirectory, log);
}
