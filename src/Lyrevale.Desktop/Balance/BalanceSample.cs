namespace Lyrevale.Desktop.Balance;

/// <summary>The state of the model player's game at one moment of play time (seconds of game time).</summary>
internal sealed record BalanceSample(double PlaySeconds, float Money, float Level, int Room);
