namespace Lyrevale.Game.Shop;

/// <summary>
/// One purchase in progress. The store settles it once (success or a failure reason; later calls are ignored),
/// from any thread; the game polls <see cref="IsDone"/> on its main thread and hands the outcome on from the
/// next frame on, so a settled purchase is delivered exactly once.
/// </summary>
public sealed class StorePurchase
{
    private const int Pending = 0;
    private const int Settling = 1;
    private const int Succeeded = 2;
    private const int Failed = 3;

    private int _state;
    private StoreFailureReason _reason;

    public StorePurchase(StoreProduct product)
    {
        Product = product;
    }

    public StoreProduct Product { get; }

    public bool IsDone => Volatile.Read(ref _state) >= Succeeded;

    public bool IsSuccess => Volatile.Read(ref _state) == Succeeded;

    /// <summary>Meaningful once the purchase has failed.</summary>
    public StoreFailureReason FailureReason => _reason;

    /// <summary>Settles the purchase as paid; false when it was already settled.</summary>
    public bool Succeed() => Settle(Succeeded, StoreFailureReason.Unknown);

    /// <summary>Settles the purchase as failed; false when it was already settled.</summary>
    public bool Fail(StoreFailureReason reason) => Settle(Failed, reason);

    private bool Settle(int outcome, StoreFailureReason reason)
    {
        if (Interlocked.CompareExchange(ref _state, Settling, Pending) != Pending)
        {
            return false;
        }

        _reason = reason;
        Volatile.Write(ref _state, outcome);
        return true;
    }
}
