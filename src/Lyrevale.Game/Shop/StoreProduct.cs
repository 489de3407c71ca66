namespace Lyrevale.Game.Shop;

/// <summary>A product of the store as its outcome reports it; the game reads only the identifier.</summary>
public sealed record StoreProduct(string Id);
