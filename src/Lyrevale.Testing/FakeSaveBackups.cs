using Lyrevale.Engine.Persistence;

namespace Lyrevale.Testing;

/// <summary>Backups kept in memory: each one is what a restart would have found in the store when it was made.</summary>
public sealed class FakeSaveBackups : ISaveBackups
{
    private readonly List<(BackupReason Reason, IReadOnlyDictionary<string, object> Values)> _made = [];
    private MemoryPreferenceStore? _store;

    /// <summary>Backups fail (a full disk) while this is set.</summary>
    public bool Refuse { get; set; }

    public IReadOnlyList<(BackupReason Reason, IReadOnlyDictionary<string, object> Values)> Made => _made;

    public bool Make(BackupReason reason)
    {
        if (Refuse || _store is null)
        {
            return false;
        }

        _store.Save();
        _made.Add((reason, _store.SavedValues()));
        return true;
    }

    internal void Attach(MemoryPreferenceStore store) => _store = store;
}
