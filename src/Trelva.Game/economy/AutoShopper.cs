using System.Collections;
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Logging;
using Trelva.Engine.Timing;
using Trelva.Engine.UI;
using Trelva.Game.Session;

namespace Trelva.Game.Economy;

/// <summary>
/// The autoplay's shopping: on every few levels it opens the shop from the gold counter, now and then swipes the
/// list, presses a product's price button and answers the store dialog, paying one time and cancelling the next,
/// as a player would. The ad removal is never bought, so the ads go on for the rest of the run.
/// </summary>
public sealed class AutoShopper : Behaviour, IAutoPlayShopping
{
    private const float Patience = 4f;
    private const float Pause = 0.35f;

    public IInputDriver input = null!;

    /// <summary>The gold counter's button, which opens the shop.</summary>
    public Button? shopButton;

    public CanvasShop? shop;

    public StoreDialog? storeDialog;

    /// <summary>A visit is due on each level whose number is a multiple of this (0: never).</summary>
    public int every = 5;

    private int visitedAtLevel = -1;
    private int visits;

    /// <summary>Store dialogs answered with Buy.</summary>
    public int Paid { get; private set; }

    /// <summary>Store dialogs answered with Cancel.</summary>
    public int Cancelled { get; private set; }

    public bool Due(int level) =>
        every > 0 && level > 0 && level % every == 0 && visitedAtLevel != level && shop is not null && storeDialog is not null
        && shopButton is { } counter && counter.Node.ActiveInHierarchy && counter.IsInteractable();

    public IEnumerator Visit()
    {
        visitedAtLevel = shop!.controlMain?.level ?? -1;
        bool pay = visits % 2 == 0;
        bool swipeFirst = visits / 2 % 2 == 1;
        visits++;
        yield return Gestures.Tap(input, shopButton!.Node);
        yield return Until(() => ControlGame.isShowShop, Patience);
        if (!ControlGame.isShowShop)
        {
            yield break;
        }

        yield return Wait.Seconds(1f); // the page scales in
        if (swipeFirst && shop.ImagePlaneShop is { } view)
        {
            // A swipe up from the lower part of the list brings the rows below into view.
            yield return Gestures.Drag(input, Host.Screen.UiToScreen(view.WorldPosition - new Vector2(0, 400)), Host.Screen.UiToScreen(view.WorldPosition + new Vector2(0, 500)));
            yield return Wait.Seconds(1.5f); // the list glides to a stop
        }

        if (VisibleProduct(visits) is { } row)
        {
            yield return Gestures.Tap(input, row.Node);
            yield return Until(() => storeDialog!.IsShown, Patience);
        }

        if (storeDialog!.IsShown && (pay ? storeDialog.buttonPay : storeDialog.buttonCancel) is { } answer)
        {
            yield return Wait.Seconds(0.6f); // the dialog's card scales in
            yield return Gestures.Tap(input, answer.Node);
            Paid += pay ? 1 : 0;
            Cancelled += pay ? 0 : 1;
            Log.Info("<AutoPlay> store dialog answered: " + (pay ? "Buy" : "Cancel"));
            yield return Until(() => !storeDialog.IsShown, Patience);
            yield return Wait.Seconds(1f);
        }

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
