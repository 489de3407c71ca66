namespace Lyrevale.Desktop.Balance;

/// <summary>What a model player's whole game came to.</summary>
/// <param name="AllOwnedAt">Play seconds until everything bought with money was owned; null when the run stopped first.</param>
/// <param name="Stuck">Why the run stopped early, or empty.</param>
/// <param name="Extensions">Sales runs the player extended (only free extensions).</param>
internal sealed record BalanceResult(
    IReadOnlyList<BalanceSample> Samples,
    IReadOnlyList<BalanceRoom> Rooms,
    int Compositions,
    double? AllOwnedAt,
    string Stuck,
    int Extensions);
