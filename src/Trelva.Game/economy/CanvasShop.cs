using System.Numerics;
using System.Text.Json;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.Logging;
using Trelva.Engine.UI;
using Trelva.Game.Ads;
using Trelva.Game.Online;
using Trelva.Game.Session;
using Trelva.Platform.Analytics;
using Trelva.Platform.Purchases;

namespace Trelva.Game.Economy;

/// <summary>
/// The shop: thirteen products in a scrolling list. A purchase runs through the purchase service; when it reports
/// a completed purchase the content is granted at once (exactly once per order, also when the service hands the
/// order over again after a restart) and then reported to the game server.
/// </summary>
public partial class CanvasShop : Behaviour
{
    public IEconomyHost? controlMain;
    public IEconomyHost? control;
    public Node? ImagePlaneShop;
    public Node? planeRect;
    public Node? rect;
    public ScrollView? scroll;
    public ButtonMagnifier? buttonMagnifier;
    public ButtonHint? buttonHint;
    public ButtonReset? buttonReset;
    public List<Button> buttons = new();
    public List<Image> allButtonBg = new();
    public string[] androidProductId = Array.Empty<string>();
    public string[] iosProductId = Array.Empty<string>();
    public string serverCheckUrl = PurchaseReport.ServerCheckUrl;

    /// <summary>The price text of each purchase button, filled from the purchase service's catalogue.</summary>
    public List<Text> priceTexts = new();

    /// <summary>The page's card around the list; its bottom follows the list's when a banner takes room.</summary>
    public Node? card;

    /// <summary>The line at the top that says the player has too little gold for what he asked for.</summary>
    public Node? notice;

    public IPurchaseService? store;
    public ServerAddress? server;
    public IEventAnalytics? analytics;

    /// <summary>The product id each purchase button buys (given when the shop is first used).</summary>
    private string[] buttonProducts = Array.Empty<string>();

    private PurchaseLedger? ledger;

    /// <summary>Purchase reports sent to the game server this run.</summary>
    public int ReportsSent { get; private set; }

    private IEconomyHost Main => controlMain ?? control ?? throw new InvalidOperationException("the shop has no main controller");

    protected override void Awake()
    {
        controlMain ??= control;
        control ??= controlMain;
        androidProductId = ShopProducts.All.Select(p => p.Id).ToArray();
        iosProductId = ShopProducts.All.Select(_ => "").ToArray();
        for (int i = 0; i < buttons.Count; i++)
        {
            int index = i;
            buttons[i].OnClick.AddListener(() => OnClickPurchase(index));
        }

        AssignProducts();
        if (store is not null)
        {
            store.PurchaseCompleted += OnPurchaseCompleted;
            store.PurchaseFailed += OnPurchaseFailed;

            // Purchases completed before the last run ended but never granted: granted on the first frame.
            Host.MainThread.Enqueue(RestorePurchases);
        }
    }

    protected override void OnDestroy()
    {
        if (store is not null)
        {
            store.PurchaseCompleted -= OnPurchaseCompleted;
            store.PurchaseFailed -= OnPurchaseFailed;
        }
    }

    /// <summary>Gives purchase button i the product id of row i and shows the price the store lists for it.</summary>
    public void AssignProducts()
    {
        buttonProducts = androidProductId.Take(buttons.Count).ToArray();
        for (int i = 0; i < priceTexts.Count && i < androidProductId.Length; i++)
        {
            priceTexts[i].Value = store?.Find(androidProductId[i])?.Price ?? "-";
        }
    }

    /// <summary>Every completed purchase the service still holds, granted (or only confirmed when it already was).</summary>
    public void RestorePurchases()
    {
        foreach (PurchasedProduct purchase in store?.Unfinished() ?? Array.Empty<PurchasedProduct>())
        {
            Deliver(purchase);
        }
    }

    private void OnClickPurchase(int index)
    {
        ControlAds.applicationPauseByAd = true;
        Main.PlaySoundClick();
        if (index < buttonProducts.Length)
        {
            store?.Purchase(buttonProducts[index]);
        }
    }

    // The service may answer from another thread: the grant runs on the next frame.
    private void OnPurchaseCompleted(PurchasedProduct product)
    {
        Journal("bought", product.OrderId, product.Id);
        Host.MainThread.Enqueue(() => Deliver(product));
    }

    private void OnPurchaseFailed(string productId, PurchaseFailureReason reason)
    {
        Journal("failed", reason.ToString(), productId);
        Host.MainThread.Enqueue(BuyFailed);
    }

    // The autoplay's record: a purchase completed or failed, and each grant just before it is stored.
    private void Journal(string what, string value, string productId) =>
        Main.journal?.Invoke("{" + JsonSerializer.Serialize(what) + ":" + JsonSerializer.Serialize(value) + ",\"product\":" + JsonSerializer.Serialize(productId) + "}");

    public void BuyFailed() => ControlAds.applicationPauseByAd = true;

    /// <summary>
    /// Grants one completed purchase unless its order was granted before. The grant and the mark that it was made
    /// reach the settings file in one save; only after that is the order confirmed to the service.
    /// </summary>
    private void Deliver(PurchasedProduct product)
    {
        ledger ??= new PurchaseLedger(Main.Prefs);
        if (!ledger.IsGranted(product.OrderId))
        {
            int index = ShopProducts.IndexOf(product.Id);
            if (index < 0)
            {
                Log.Warn($"<Shop> completed purchase of an unknown product {product.Id} (order {product.OrderId}): nothing granted");
                return;
            }

            Journal("grant", product.OrderId, product.Id);
            using (Main.Prefs.Store.HoldSaves())
            {
                ledger.MarkGranted(product.OrderId);
                Handle(ShopProducts.All[index], product);
            }
        }

        store?.Finish(product.OrderId);
    }

    private void Handle(ShopProduct row, PurchasedProduct product)
    {
        switch (row.Handler)
        {
            case nameof(RemoveAds): RemoveAds(product); break;
            case nameof(BigBundle): BigBundle(product); break;
            case nameof(SuperBundle): SuperBundle(product); break;
            case nameof(HugeBundle): HugeBundle(product); break;
            case nameof(MegaBundle): MegaBundle(product); break;
            case nameof(UltimetaBundle): UltimetaBundle(product); break;
            case nameof(Gold240): Gold240(product); break;
            case nameof(Gold720): Gold720(product); break;
            case nameof(Gold1340): Gold1340(product); break;
            case nameof(Gold2940): Gold2940(product); break;
            case nameof(Gold6240): Gold6240(product); break;
            case nameof(Gold13440): Gold13440(product); break;
            case nameof(Gold28800): Gold28800(product); break;
        }
    }

    public void RemoveAds(PurchasedProduct product)
    {
        ControlAds.applicationPauseByAd = true;
        Main.SetIsBuyAds(true);
        Main.CheckBanner();
        Upload(product);
    }

    public void BigBundle(PurchasedProduct product) => Bundle(product, 1340, 2, report: true);

    public void SuperBundle(PurchasedProduct product) => Bundle(product, 2940, 5, report: false);

    public void HugeBundle(PurchasedProduct product) => Bundle(product, 6240, 11, report: true);

    public void MegaBundle(PurchasedProduct product) => Bundle(product, 13440, 24, report: true);

    public void UltimetaBundle(PurchasedProduct product) => Bundle(product, 28800, 50, report: true);

    public void Gold240(PurchasedProduct product) => Gold(product, 240);

    public void Gold720(PurchasedProduct product) => Gold(product, 720);

    public void Gold1340(PurchasedProduct product) => Gold(product, 1340);

    public void Gold2940(PurchasedProduct product) => Gold(product, 2940);

    public void Gold6240(PurchasedProduct product) => Gold(product, 6240);

    public void Gold13440(PurchasedProduct product) => Gold(product, 13440);

    public void Gold28800(PurchasedProduct product) => Gold(product, 28800);

    private void Bundle(PurchasedProduct product, int gold, int boosts, bool report)
    {
        ControlAds.applicationPauseByAd = true;
        IEconomyHost main = Main;
        main.Bonus(gold);
        main.SetMagnifierCount(main.GetMagnifierCount() + boosts);
        main.SetHintCount(main.GetHintCount() + boosts);
        main.SetResetCount(main.GetResetCount() + boosts);
        buttonMagnifier?.SetCount(main.GetMagnifierCount());
        buttonHint?.SetCount(main.GetHintCount());
        buttonReset?.SetCount(main.GetResetCount());
        if (report)
        {
            Upload(product);
        }
    }

    private void Gold(PurchasedProduct product, int gold)
    {
        ControlAds.applicationPauseByAd = true;
        Main.Bonus(gold);
        Upload(product);
    }

    /// <summary>Colours the rows, stops the list and scrolls it to its top; done each time the shop opens.</summary>
    public void ResetPlaneShop()
    {
        ColorF? ui = Main.uiColorByLevel();
        if (ui is { } color)
        {
            // Each keeps its own opacity: the rows are a light wash of the colour, the price buttons solid.
            foreach (Image bg in allButtonBg)
            {
                bg.Color = color.WithAlpha(bg.Color.A);
            }
        }

        if (scroll is not null)
        {
            scroll.Velocity = Vector2.Zero;
        }

        ResetPlaneShopLayout();
        AssignProducts();
    }

    /// <summary>The list at its top: its centre below the view's by half of what it is taller.</summary>
    public void ResetPlaneShopLayout()
    {
        if (planeRect is not null && rect is not null)
        {
            planeRect.AnchoredPosition = new Vector2(0, -(planeRect.SizeDelta.Y / 2 - rect.SizeDelta.Y / 2));
        }
    }

    /// <summary>The room the notice takes at the top of the list when shown.</summary>
    public float noticeHeight;

    private bool noticeShown;

    /// <summary>
    /// Shows or hides the line that tells the player why the shop opened (too little gold for a boost); without
    /// it the list rises into its room, so no gap stays under the header.
    /// </summary>
    public void SetNotice(bool shortOfGold)
    {
        notice?.SetActive(shortOfGold);
        if (rect is null || noticeShown == shortOfGold)
        {
            return;
        }

        noticeShown = shortOfGold;
        float f = shortOfGold ? noticeHeight : -noticeHeight;
        rect.AnchoredPosition -= new Vector2(0, f / 2);
        rect.SizeDelta -= new Vector2(0, f);
        ResetPlaneShopLayout();
    }

    /// <summary>Makes room for a bottom banner of height f: the list moves up by half and gets f shorter.</summary>
    public void MoveBottomButton(float f) => Resize(f);

    public void ResetBottomButton(float f) => Resize(-f);

    private void Resize(float f)
    {
        if (rect is null)
        {
            return;
        }

        rect.AnchoredPosition += new Vector2(0, f / 2);
        rect.SizeDelta -= new Vector2(0, f);

        // The card keeps its top and ends under the list, above the banner instead of behind it.
        if (card is not null)
        {
            card.AnchoredPosition += new Vector2(0, f / 2);
            card.SizeDelta -= new Vector2(0, f);
        }
    }
}
