using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Persistence;

namespace Lyrevale.Desktop.Hosting;

/// <summary>Opens the save store of a data folder.</summary>
internal static class PreferenceStoreFactory
{
    public static IPreferenceStore Open(string dataDirectory, GameLog log)
    {
        _ = dataDirectory;
        _ = log;

        // SWAP when the SQLite store is merged: return SqlitePreferenceStore.Open(dataDirectory, log);
        return new MemoryPreferenceStore();
    }
}
