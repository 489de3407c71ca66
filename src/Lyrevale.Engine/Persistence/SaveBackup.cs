namespace Lyrevale.Engine.Persistence;

/// <summary>One backup file: where it is, when (local time, to the second) and what made it.</summary>
public sealed record SaveBackup(string Path, DateTime Made, BackupReason Reason);
