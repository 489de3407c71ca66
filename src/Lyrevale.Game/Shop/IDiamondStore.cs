namespace Lyrevale.Game.Shop;

/// <summary>
/// The platform's store for the consumable diamond packs. The game asks the player to confirm first, then starts a
/// purchase and waits for the store to settle it; diamonds are granted only for a success.
/// </summary>
public interface IDiamondStore
{
    /// <summary>True when no money is taken (the desktop's simulation); the confirmation tells the player so.</summary>
    bool IsSimulated { get; }

    /// <summary>Starts buying one pack by its store identifier and returns at once with the purchase in progress.</summary>
    StorePurchase Purchase(string productId);
}
