using System.Security.Cryptography;

namespace Trelva.Platform.Purchases;

/// <summary>
/// The desktop stand-in of the in-app purchase service. <see cref="Purchase"/> opens a store dialog (the game draws
/// it inside the window from <see cref="Dialog"/>); its buttons call <see cref="Complete"/> or <see cref="Cancel"/>.
/// A completed purchase gets a unique order id and a receipt signed with the store's private key, and is kept in
/// the data folder until the game calls <see cref="Finish"/>.
/// </summary>
public sealed class DesktopStore : IPurchaseService, IDisposable
{
    private readonly StoreSettings settings;
    private readonly TimeProvider clock;
    private readonly Action<string> log;
    private readonly UnfinishedPurchases unfinished;
    private readonly object gate = new();
    private readonly List<ITimer> answers = new();
    private Task<RSA>? key;

    public DesktopStore(StoreSettings settings, IReadOnlyList<StoreProduct>? catalogue = null, TimeProvider? clock = null, Action<string>? log = null)
    {
        this.settings = settings;
        this.clock = clock ?? TimeProvider.System;
        this.log = log ?? (_ => { });
        Catalogue = catalogue ?? StoreCatalogue.Default;
        unfinished = new UnfinishedPurchases(settings.UnfinishedPath, this.log);
    }

    public IReadOnlyList<StoreProduct> Catalogue { get; }

    public StoreProduct? Dialog { get; private set; }

    public event Action<PurchasedProduct>? PurchaseCompleted;

    public event Action<string, PurchaseFailureReason>? PurchaseFailed;

    public StoreProduct? Find(string productId) => Catalogue.FirstOrDefault(p => p.Id == productId);

    public void Purchase(string productId)
    {
        PurchaseFailureReason? refused;
        lock (gate)
        {
            StoreProduct? product = Find(productId);
            refused = Dialog is not null ? PurchaseFailureReason.ExistingPurchasePending
                : product is null ? PurchaseFailureReason.ProductUnavailable
                : null;
            if (refused is null)
            {
                Dialog = product;

                // The signing key is read (or, the first time, made: a second or so of work) while the player
                // looks at the dialog, not when the Pay button is pressed.
                key ??= Task.Run(() => StoreKeys.LoadOrCreate(settings));
            }
        }

        if (refused is { } reason)
        {
            log($"<Store> purchase of {productId} refused: {reason}");
            PurchaseFailed?.Invoke(productId, reason);
        }
    }

    public void Complete()
    {
        StoreProduct? product;
        PurchasedProduct? purchase = null;
        lock (gate)
        {
            product = Dialog;
            Dialog = null;
            if (product is null)
            {
                return;
            }

            try
            {
                key ??= Task.FromResult(StoreKeys.LoadOrCreate(settings));
                RSA signer = SigningKey(key);
                string orderId = "TRV." + Guid.NewGuid().ToString("N").ToUpperInvariant();
                string token = Convert.ToBase64String(RandomNumberGenerator.GetBytes(24)).Replace('+', '-').Replace('/', '_');
                long time = clock.GetUtcNow().ToUnixTimeMilliseconds();
                purchase = new PurchasedProduct(product.Id, orderId, StoreReceipt.Make(signer, settings.PackageName, product.Id, orderId, time, token));
                unfinished.Add(purchase);
            }
            catch (Exception e) when (e is CryptographicException or IOException or UnauthorizedAccessException)
            {
                log($"<Store> purchase of {product.Id} could not be completed: {e.Message}");
            }
        }

        if (purchase is null)
        {
            PurchaseFailed?.Invoke(product.Id, PurchaseFailureReason.StoreUnavailable);
            return;
        }

        log($"<Store> purchase completed: {purchase.Id} order {purchase.OrderId}");
        if (settings.AnswerDelay <= TimeSpan.Zero)
        {
            PurchaseCompleted?.Invoke(purchase);
            return;
        }

        // The answer comes later on the clock's timer thread; the order is already kept should the game end first.
        ITimer? timer = null;
        timer = clock.CreateTimer(_ =>
        {
            lock (gate)
            {
                answers.Remove(timer!);
            }

            timer!.Dispose();
            PurchaseCompleted?.Invoke(purchase);
        }, null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        lock (gate)
        {
            answers.Add(timer);
        }

        timer.Change(settings.AnswerDelay, Timeout.InfiniteTimeSpan);
    }

    // A key that could not be had is asked for again at the next purchase, as the file may be readable by then.
    private RSA SigningKey(Task<RSA> load)
    {
        try
        {
            return load.GetAwaiter().GetResult();
        }
        catch
        {
            key = null;
            throw;
        }
    }

    public void Cancel()
    {
        StoreProduct? product;
        lock (gate)
        {
            product = Dialog;
            Dialog = null;
        }

        if (product is not null)
        {
            log($"<Store> purchase of {product.Id} cancelled");
            PurchaseFailed?.Invoke(product.Id, PurchaseFailureReason.UserCancelled);
        }
    }

    public IReadOnlyList<PurchasedProduct> Unfinished()
    {
        lock (gate)
        {
            return unfinished.Items;
        }
    }

    public void Finish(string orderId)
    {
        lock (gate)
        {
            unfinished.Remove(orderId);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            answers.ForEach(t => t.Dispose());
            answers.Clear();
        }

        // A key still being made is let finish: a key file cut short would be refused at every later start.
        if (key is { } load)
        {
            try
            {
                load.Wait(TimeSpan.FromSeconds(30));
            }
            catch (AggregateException)
            {
            }

            if (load.IsCompletedSuccessfully)
            {
                load.Result.Dispose();
            }
        }
    }
}
