namespace Trelva.Platform.Purchases;

/// <summary>
/// The in-app purchase service: a catalogue by product id, a purchase that runs the store's own dialog, and the
/// completed or failed event at its end. A completed purchase stays unfinished until the game says its content
/// was granted, so that a purchase completed just before the app was killed is handed over again at the next start.
/// </summary>
public interface IPurchaseService
{
    IReadOnlyList<StoreProduct> Catalogue { get; }

    /// <summary>The product whose store dialog is open, or null.</summary>
    StoreProduct? Dialog { get; }

    event Action<PurchasedProduct>? PurchaseCompleted;

    event Action<string, PurchaseFailureReason>? PurchaseFailed;

    StoreProduct? Find(string productId);

    /// <summary>Opens the store dialog for the product (another dialog open or an unknown product fails at once).</summary>
    void Purchase(string productId);

    /// <summary>The dialog's pay button: the purchase completes with a signed receipt.</summary>
    void Complete();

    /// <summary>The dialog's cancel button: the purchase fails as cancelled by the player.</summary>
    void Cancel();

    /// <summary>Completed purchases whose content the game has not yet confirmed, oldest first.</summary>
    IReadOnlyList<PurchasedProduct> Unfinished();

    /// <summary>The game granted the content of this order: the store forgets it.</summary>
    void Finish(string orderId);
}
