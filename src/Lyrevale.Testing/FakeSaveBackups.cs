using System.Globalization;
using Lyrevale.Engine.Persistence;
using Lyrevale.Engine.Timing;

namespace Lyrevale.Testing;

/// <summary>
/// Backups kept in memory: each one is what a restart would have found in the store when it was made. Files a test
/// puts in <see cref="Files"/> (by path) are what an inspection of that path reports.
/// </summary>
public sealed class FakeSaveBackups : ISaveBackups
{
    private readonly List<(BackupReason Reason, IReadOnlyDictionary<string, object> Values, DateTime Made)> _made = [];
    private MemoryPreferenceStore? _store;
    private ILocalClock? _clock;

    /// <summary>Backups fail (a full disk) while this is set.</summary>
    public bool Refuse { get; set; }

    /// <summary>The damage the store found at open, handed to the game once.</summary>
    public SaveDamage? Damage { get; set; }

    /// <summary>What an inspection of a path other than a backup's finds.</summary>
    public Dictionary<string, SaveFileReport> Files { get; } = new(StringComparer.Ordinal);

    /// <summary>The saves exported, by path.</summary>
    public Dictionary<string, IReadOnlyDictionary<string, object>> Exported { get; } = new(StringComparer.Ordinal);

    public IReadOnlyList<(BackupReason Reason, IReadOnlyDictionary<string, object> Values)> Made =>
        _made.Select(m => (m.Reason, m.Values)).ToList();

    public bool Make(BackupReason reason)
    {
        if (Refuse || _store is null)
        {
            return false;
        }

        _store.Save();
        _made.Add((reason, _store.SavedValues(), _clock?.Now ?? DateTime.MinValue));
        return true;
    }

    /// <summary>Adds a backup as an earlier run would have left it.</summary>
    public void Plant(BackupReason reason, DateTime made, IReadOnlyDictionary<string, object> values) => _made.Add((reason, values, made));

    public IReadOnlyList<SaveBackup> List() =>
        _made.Select((m, i) => new SaveBackup(PathOf(i), m.Made, m.Reason)).OrderByDescending(b => b.Made).ToList();

    public SaveFileReport Inspect(string path)
    {
        for (var i = 0; i < _made.Count; i++)
        {
            if (PathOf(i) == path)
            {
                return new SaveFileReport(null, _made[i].Values);
            }
        }

        return Files.TryGetValue(path, out var report) ? report : SaveFileReport.Bad("no such file");
    }

    public string? Replace(IReadOnlyDictionary<string, object> values, BackupReason reason)
    {
        if (_store is null || !Make(reason))
        {
            return "the current save could not be backed up first";
        }

        _store.DeleteAll();
        foreach (var (key, value) in values)
        {
            switch (value)
            {
                case int i:
                    _store.SetInt(key, i);
                    break;
                case float f:
                    _store.SetFloat(key, f);
                    break;
                default:
                    _store.SetString(key, (string)value);
                    break;
            }
        }

        _store.Save();
        return null;
    }

    public string? Export(string path)
    {
        if (_store is null || Refuse)
        {
            return "refused";
        }

        _store.Save();
        Exported[path] = _store.SavedValues();
        return null;
    }

    public SaveDamage? TakeDamage()
    {
        var damage = Damage;
        Damage = null;
        return damage;
    }

    internal void Attach(MemoryPreferenceStore store, ILocalClock clock)
    {
        _store = store;
        _clock = clock;
    }

    private static string PathOf(int index) => "backups/fake-" + index.ToString(CultureInfo.InvariantCulture) + ".db";
}
