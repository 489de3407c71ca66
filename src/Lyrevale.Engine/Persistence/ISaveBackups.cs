namespace Lyrevale.Engine.Persistence;

/// <summary>
/// Rolling backups of the save. A backup that fails is logged and reported as false; it never changes the live save.
/// </summary>
public interface ISaveBackups
{
    /// <summary>Saves what is pending, then keeps a copy of the save as it now stands.</summary>
    /// <returns>False when the copy could not be made.</returns>
    bool Make(BackupReason reason);
}
