namespace Lyrevale.Game.Shop;

/// <summary>Why a store purchase did not go through; only its name is written to the log.</summary>
public enum StoreFailureReason
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    PaymentDeclined,
    UserCancelled,
    Unknown,
}
