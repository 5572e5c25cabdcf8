using System.Collections;
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Logging;
using Trelva.Engine.Timing;
using Trelva.Engine.UI;
using Trelva.Game.Economy;

namespace Trelva.Game.Session;

/// <summary>
/// The autoplay's shopping: now and then it opens the shop from the gold counter, scrolls the list, presses a
/// product's price button and answers the store dialog, paying one time and cancelling the next, as a player would.
/// The ad removal is never bought, so the ads go on for the rest of the run.
/// </summary>
public partial class AutoPlayer
{
    private const float ShopPatience = 4f;

    /// <summary>The shop page and the store's dialog; without them the autoplay buys nothing.</summary>
    public CanvasShop? shop;

    public StoreDialog? storeDialog;

    /// <summary>A purchase is tried on each level whose number is a multiple of this (0: never).</summary>
    public int buyEvery = 5;

    private int shoppedAtLevel = -1;
    private int purchaseTries;

    /// <summary>Store dialogs answered with Buy.</summary>
    public int PurchasesPaid { get; private set; }

    /// <summary>Store dialogs answered with Cancel.</summary>
    public int PurchasesCancelled { get; private set; }

    private bool WantsToShop =>
        buyEvery > 0 && shop is not null && storeDialog is not null && controlMain.level > 0
        && controlMain.level % buyEvery == 0 && shoppedAtLevel != controlMain.level
        && controlMain.canvasButtonShop?.buttonShop is { } counter && counter.Node.ActiveInHierarchy && counter.IsInteractable();

    private IEnumerator Shop()
    {
        shoppedAtLevel = controlMain.level;
        bool pay = purchaseTries % 2 == 0;
        bool scrollFirst = purchaseTries / 2 % 2 == 1;
        purchaseTries++;
        yield return Tap(controlMain.canvasButtonShop!.buttonShop!.Node);
        yield return Until(() => controlMain.IsCanvasShop(), ShopPatience);
        if (!controlMain.IsCanvasShop())
        {
            yield break;
        }

        yield return Wait.Seconds(1f); // the page scales in
        if (scrollFirst && shop!.ImagePlaneShop is { } view)
        {
            // A swipe up from the lower part of the list brings the rows below into view.
            yield return Drag(Host.Screen.UiToScreen(view.WorldPosition - new Vector2(0, 400)), Host.Screen.UiToScreen(view.WorldPosition + new Vector2(0, 500)));
            yield return Wait.Seconds(1.5f); // the list glides to a stop
        }

        if (VisibleProduct(purchaseTries) is not { } row)
        {
            input.PressBack();
            yield break;
        }

        yield return Tap(row.Node);
        yield return Until(() => storeDialog!.IsShown, ShopPatience);
        if (storeDialog!.IsShown && (pay ? storeDialog.buttonPay : storeDialog.buttonCancel) is { } answer)
        {
            yield return Wait.Seconds(0.6f); // the dialog's card scales in
            yield return Tap(answer.Node);
            PurchasesPaid += pay ? 1 : 0;
            PurchasesCancelled += pay ? 0 : 1;
            Log.Info("<AutoPlay> store dialog answered: " + (pay ? "Buy" : "Cancel"));
            yield return Until(() => !storeDialog.IsShown, ShopPatience);
        }

        yield return Wait.Seconds(1f);
        input.PressBack();
        yield return Wait.Seconds(Pause);
    }

    /// <summary>A price button wholly inside the list's viewport, not the ad removal; the n-th of them, round.</summary>
    private Button? VisibleProduct(int n)
    {
        if (shop?.ImagePlaneShop is not { } view)
        {
            return null;
        }

        (Vector2 min, Vector2 max) = view.WorldBounds;
        var visible = new List<Button>();
        for (int i = 0; i < shop.buttons.Count && i < ShopProducts.All.Count; i++)
        {
            (Vector2 lo, Vector2 hi) = shop.buttons[i].Node.WorldBounds;
            if (!ShopProducts.All[i].RemovesAds && lo.Y >= min.Y && hi.Y <= max.Y && lo.X >= min.X && hi.X <= max.X)
            {
                visible.Add(shop.buttons[i]);
            }
        }

        return visible.Count == 0 ? null : visible[n % visible.Count];
    }

    private IEnumerator Until(Func<bool> done, float seconds)
    {
        double until = Time.Time + seconds;
        while (!done() && Time.Time < until)
        {
            yield return null;
        }
    }
}
