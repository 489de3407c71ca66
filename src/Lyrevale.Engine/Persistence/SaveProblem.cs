using Microsoft.Data.Sqlite;
using static SQLitePCL.raw;

namespace Lyrevale.Engine.Persistence;

/// <summary>
/// What is wrong with a save at open, and whose fault it is: a damaged file may be moved aside, while a problem
/// of the surroundings must leave every file as it is, since the save itself is fine.
/// </summary>
/// <param name="IsDamage">True only when the file itself is damaged or is not a save of this game.</param>
/// <param name="Cause">A short description for the log and the player.</param>
/// <param name="DroppedKeys">When only some rows are damaged: the keys of those rows (the rest read correctly).</param>
internal sealed record SaveProblem(bool IsDamage, string Cause, IReadOnlyList<string>? DroppedKeys = null)
{
    public static SaveProblem Damage(string cause) => new(true, cause);

    public static SaveProblem Environment(string cause) => new(false, cause);

    public static SaveProblem From(SqliteException e) => new(IsDamageCode(e.SqliteErrorCode), e.Message);

    /// <summary>
    /// True for the SQLite result codes that mean the file's content is broken. Every other code (a full disk,
    /// an I/O error, a file that cannot be opened, written or locked, missing permissions) is the surroundings';
    /// an unknown code counts as the surroundings' too, so a save is never moved aside on a guess.
    /// </summary>
    public static bool IsDamageCode(int code) => (code & 0xFF) is SQLITE_CORRUPT or SQLITE_NOTADB;
}
