namespace Trelva.Platform.Purchases;

/// <summary>Why the store did not complete a purchase.</summary>
public enum PurchaseFailureReason
{
    UserCancelled,
    ExistingPurchasePending,
    ProductUnavailable,
    StoreUnavailable,
}
