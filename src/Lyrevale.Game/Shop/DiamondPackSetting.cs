namespace Lyrevale.Game.Shop;

/// <summary>One diamond pack of the diamond shop.</summary>
/// <param name="ProductId">The store's identifier of the pack.</param>
/// <param name="DiaNum">Diamonds granted.</param>
/// <param name="BonusNum">Bonus advertised on the button (shown only; 0 or less shows none).</param>
/// <param name="Price">The price as the store words it ("$0.99").</param>
public sealed record DiamondPackSetting(string ProductId, int DiaNum, int BonusNum, string Price);
