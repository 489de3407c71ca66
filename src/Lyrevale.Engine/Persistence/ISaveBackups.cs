namespace Lyrevale.Engine.Persistence;

/// <summary>
/// Rolling backups of the save, and the checked ways a whole save comes in or goes out. A backup that fails is
/// logged and reported as false; it never changes the live save.
/// </summary>
public interface ISaveBackups
{
    /// <summary>Saves what is pending, then keeps a copy of the save as it now stands.</summary>
    /// <returns>False when the copy could not be made.</returns>
    bool Make(BackupReason reason);

    /// <summary>The backups kept, newest first.</summary>
    IReadOnlyList<SaveBackup> List();

    /// <summary>Checks a save file (a backup or one to import) without changing anything, and reads its values.</summary>
    SaveFileReport Inspect(string path);

    /// <summary>
    /// Replaces the whole save with <paramref name="values"/> (from a good <see cref="Inspect"/>), after a backup of
    /// the current save made for <paramref name="reason"/>. Nothing changes when that backup cannot be made.
    /// </summary>
    /// <returns>Null when done, else why nothing changed.</returns>
    string? Replace(IReadOnlyDictionary<string, object> values, BackupReason reason);

    /// <summary>Writes the whole save to a new file at <paramref name="path"/> (owner-only), never over an existing file.</summary>
    /// <returns>Null when done, else why nothing was written.</returns>
    string? Export(string path);

    /// <summary>The damage found when the save was opened this run, once: a second call returns null.</summary>
    SaveDamage? TakeDamage();
}
