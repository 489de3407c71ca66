using Lyrevale.Game.Shop;

namespace Lyrevale.Testing;

/// <summary>
/// A store that sells at once unless told otherwise: <see cref="FailNext"/> makes the next purchase fail with a
/// reason, and <see cref="HoldPurchases"/> leaves purchases open until the test settles them.
/// </summary>
public sealed class FakeDiamondStore : IDiamondStore
{
    private readonly List<StorePurchase> _purchases = new();
    private StoreFailureReason? _failNext;

    public bool IsSimulated { get; set; }

    /// <summary>When set, purchases stay pending; settle them through <see cref="Purchases"/>.</summary>
    public bool HoldPurchases { get; set; }

    /// <summary>Every purchase started, oldest first.</summary>
    public IReadOnlyList<StorePurchase> Purchases => _purchases;

    public void FailNext(StoreFailureReason reason) => _failNext = reason;

    public StorePurchase Purchase(string productId)
    {
        var purchase = new StorePurchase(new StoreProduct(productId));
        _purchases.Add(purchase);
        if (_failNext is { } reason)
        {
            _failNext = null;
            purchase.Fail(reason);
        }
        else if (!HoldPurchases)
        {
            purchase.Succeed();
        }

        return purchase;
    }
}
