namespace Lyrevale.Engine.Persistence;

/// <summary>What made a backup of the save; it is part of the backup's file name.</summary>
public enum BackupReason
{
    /// <summary>The first start of a day.</summary>
    Daily,

    /// <summary>Just before a move to another room.</summary>
    Move,

    /// <summary>Just before something is bought with diamonds, or diamonds are bought.</summary>
    Diamond,

    /// <summary>Just before another save was restored over this one.</summary>
    Restore,

    /// <summary>Just before a save file was imported over this one.</summary>
    Import,
}
