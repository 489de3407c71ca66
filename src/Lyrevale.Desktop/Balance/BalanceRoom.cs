namespace Lyrevale.Desktop.Balance;

/// <summary>One room left behind: the songs composed in it, the play time and the money on hand at the move.</summary>
internal sealed record BalanceRoom(int Room, int Compositions, double PlaySecondsAtMove, float MoneyAtMove);
