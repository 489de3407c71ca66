namespace Lyrevale.Engine.Persistence;

/// <summary>
/// What a check of a save file found: either its values (int, float or string by key) or the problem that
/// makes it unusable, in words for the log and the player.
/// </summary>
public sealed record SaveFileReport(string? Problem, IReadOnlyDictionary<string, object>? Values)
{
    public bool IsGood => Problem is null && Values is not null;

    public static SaveFileReport Bad(string problem) => new(problem, null);
}
