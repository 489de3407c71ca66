namespace Lyrevale.Game.Shop;

/// <summary>
/// The desktop's store: there is no payment service, so a confirmed purchase simply succeeds and no money is
/// taken. It says so: <see cref="IsSimulated"/> puts a note into the confirmation the player answers.
/// </summary>
public sealed class SimulatedDiamondStore : IDiamondStore
{
    public bool IsSimulated => true;

    public StorePurchase Purchase(string productId)
    {
        var purchase = new StorePurchase(new StoreProduct(productId));
        purchase.Succeed();
        return purchase;
    }
}
