/*
 * Buys products in a running shop and checks what is granted, saved, reported to the game server
 * and shown. Most tests open the shop and buy through Purchasing, with ScriptedServer answering
 * the web requests when a report matters. A purchase passes through several stages: the price
 * button opens the store dialog, paying leaves an unfinished order with the store, a later frame
 * grants it, and the report follows. The restart tests cut that path at chosen points to show that
 * an order is granted exactly once. A stage here starts with 200 gold, which is the base of the
 * expected sums.
 */
using System.Numerics;
using Trelva.Game.Ads;
using Trelva.Game.Economy;
using Trelva.Game.Online;
using Trelva.Game.Shell;
using Trelva.Game.Shell.Prefs;
using Trelva.Game.Tests.Ads;
using Trelva.Game.Tests.Shell;
using Trelva.Platform.Purchases;

namespace Trelva.Game.Tests.EconomyFlows;

public sealed class ShopTests
{
    /// <summary>
    /// Nothing needs to listen at this address, because the ScriptedServer handed to the stage
    /// answers in place of the network. What matters is that an address is set at all, since
    /// without one no report is sent.
    /// </summary>
    private static ServerAddress Loopback => ServerAddress.TryParse("http://127.0.0.1:9", out _)!;

    /// <summary>
    /// Taking gold and the three boost counts as one tuple lets a single comparison show that
    /// nothing else among them moved.
    /// </summary>
    private static (int Gold, int Magnifier, int Hint, int Reset) Holdings(ControlMain main) =>
        (main.gold, main.GetMagnifierCount(), main.GetHintCount(), main.GetResetCount());

    /// <summary>
    /// The boosts figure applies to each of the three kinds alike: BigBundle adds 2 magnifiers, 2
    /// hints and 2 resets to its 1340 gold. Plain gold rows must leave all three counts as they
    /// were.
    /// </summary>
    [Theory]
    [InlineData("Gold1340", 1340, 0)]
    [InlineData("BigBundle", 1340, 2)]
    [InlineData("SuperBundle", 2940, 5)]
    [InlineData("UltimetaBundle", 28800, 50)]
    [InlineData("Gold240", 240, 0)]
    public void APurchaseGrantsItsGoldAndOnlyABundleAddsBoosts(string handler, int gold, int boosts)
    {
        using var stage = new ShellStage();
        var before = Holdings(stage.Main);
        Purchasing.OpenShop(stage);
        Purchasing.Buy(stage, Purchasing.Index(handler));
        var after = Holdings(stage.Main);
        Assert.Equal((before.Gold + gold, before.Magnifier + boosts, before.Hint + boosts, before.Reset + boosts), after);
        Assert.Equal((before.Gold + gold).ToString(), stage.Main.canvasButtonShop!.textGold!.Value);
        if (boosts > 0)
        {
            Assert.Equal(after.Hint, stage.Main.controlGame!.buttonHint!.Count);
            Assert.Equal(after.Reset, stage.Main.controlGame.buttonReset!.Count);
            Assert.Equal(after.Magnifier, stage.Main.controlGame.buttonMagnifier!.Count);
        }

        // The restart shows that the holdings were saved and are not merely held in memory.
        stage.Restart();
        Assert.Equal(after, Holdings(stage.Main));
    }

    /// <summary>
    /// SuperBundle is the exception: it sends no request and does not raise the count. For the
    /// others the count rises because the scripted server answers yes unless told otherwise.
    /// </summary>
    [Theory]
    [InlineData("Gold1340", 1)]
    [InlineData("BigBundle", 1)]
    [InlineData("RemoveAds", 1)]
    [InlineData("SuperBundle", 0)]
    public void EveryPurchaseButTheSuperBundleIsReportedToTheGameServer(string handler, int reports)
    {
        var server = new ScriptedServer();
        using var stage = new ShellStage(http: server, server: Loopback);
        Purchasing.OpenShop(stage);
        Purchasing.Buy(stage, Purchasing.Index(handler));
        // The report runs after the grant, so time has to pass before the request and its answer
        // can be counted.
        stage.Advance(0.5);
        Assert.Equal(reports, server.Requests.Count);
        Assert.Equal(reports, stage.Host.Settings.GetInt(PlayerSettings.IapCount.Name));
        if (reports > 0)
        {
            Uri sent = Assert.Single(server.Requests);
            Assert.Equal("/IAP_TrelvaTR.php", sent.AbsolutePath);
            Assert.StartsWith("?inapp_purchase_data=", sent.Query);
            Assert.Contains("&inapp_data_signature=", sent.Query);
        }
    }

    /// <summary>
    /// The answer decides only the count and the analytics event. The gold is paid whatever the
    /// server says, so every row ends at 200 + 240 = 440.
    /// </summary>
    [Theory]
    [InlineData("yes", true)]
    [InlineData("yes ", false)]
    [InlineData("yes\n", false)]
    [InlineData("YES", false)]
    [InlineData("no", false)]
    [InlineData("", false)]
    public void OnlyAnAnswerOfExactlyYesCountsThePurchase(string answer, bool counted)
    {
        var server = new ScriptedServer { Body = answer };
        using var stage = new ShellStage(http: server, server: Loopback);
        Purchasing.OpenShop(stage);
        Purchasing.Buy(stage, Purchasing.Index("Gold240"));
        stage.Advance(0.5);
        Assert.Single(server.Requests);
        Assert.Equal(counted ? 1 : 0, stage.Host.Settings.GetInt(PlayerSettings.IapCount.Name));
        Assert.Equal(200 + 240, stage.Main.gold);
        string events = Path.Combine(stage.DataFolder, Platform.Analytics.DesktopEventAnalytics.FileName);
        // The event file may not exist when nothing has been logged, so a missing file counts as
        // not logged.
        bool logged = File.Exists(events) && File.ReadAllText(events).Contains("\"PurchaseItem\"");
        Assert.Equal(counted, logged);
    }

    [Fact]
    public void AnUnreachableServerOrNoServerChangesNothingAndTheContentStaysGranted()
    {
        var server = new ScriptedServer { Unreachable = true };
        using (var stage = new ShellStage(http: server, server: Loopback))
        {
            Purchasing.OpenShop(stage);
            Purchasing.Buy(stage, Purchasing.Index("Gold720"));
            stage.Advance(4);
            // Exactly one request after four seconds shows that a failed report is not sent again
            // within that time.
            Assert.Single(server.Requests);
            Assert.Equal(0, stage.Host.Settings.GetInt(PlayerSettings.IapCount.Name));
            Assert.Equal(200 + 720, stage.Main.gold);
        }

        // This stage has a handler but no server address. The empty queue shows that the report is
        // skipped altogether, not tried and failed, while the gold is granted all the same.
        var unused = new ScriptedServer();
        using var offline = new ShellStage(http: unused);
        Purchasing.OpenShop(offline);
        Purchasing.Buy(offline, Purchasing.Index("Gold720"));
        offline.Advance(1);
        Assert.Empty(unused.Requests);
        Assert.Equal(200 + 720, offline.Main.gold);
    }

    [Fact]
    public void RemovingAdsClosesTheBannerAtOnceAndSurvivesARestart()
    {
        using var stage = new ShellStage(beforeStart: s => s.Host.Settings.SetInt(PlayerSettings.Level.Name, 8));
        ScriptedAdClient ads = VideoNetwork.Install(stage, c => c.BannerLoaded = true);
        // The banner has to be up and the bottom buttons moved first; otherwise the checks after
        // the purchase would hold without it having done anything.
        stage.Main.CheckBanner();
        Assert.True(ads.BannerVisible);
        Assert.True(stage.Main.isMoveBottom);

        Purchasing.OpenShop(stage);
        Purchasing.Buy(stage, Purchasing.Index("RemoveAds"));
        Assert.False(ads.BannerVisible);
        Assert.False(stage.Main.isMoveBottom);
        Assert.True(stage.Main.isBuyAds);
        Assert.Equal(1, stage.Host.Settings.GetInt(PlayerSettings.NoAds.Name));

        // After the restart the flag can come only from the saved setting, and isShowAds follows
        // it.
        stage.Restart();
        Assert.True(stage.Main.isBuyAds);
        Assert.False(stage.Main.isShowAds());
    }

    [Fact]
    public void ACancelledPurchaseGrantsNothingAndMarksThePauseAsThePurchaseFlows()
    {
        using var stage = new ShellStage();
        var before = Holdings(stage.Main);
        Purchasing.OpenShop(stage);
        // The flag is static and may still be set from earlier, so it is cleared here. Finding it
        // true afterwards then proves that this purchase set it, even though it was cancelled.
        ControlAds.applicationPauseByAd = false;
        Purchasing.Buy(stage, Purchasing.Index("MegaBundle"), pay: false);
        Assert.Equal(before, Holdings(stage.Main));
        Assert.True(ControlAds.applicationPauseByAd);
        Assert.Empty(Purchasing.Store(stage).Unfinished());
    }

    [Fact]
    public void APurchaseCompletedJustBeforeAKillIsGrantedOnceAtTheNextStart()
    {
        using var stage = new ShellStage();
        Purchasing.OpenShop(stage);
        // The button and the store are used directly because Purchasing.Buy steps two frames after
        // paying, which would let the grant run before the restart.
        Purchasing.Shop(stage).buttons[Purchasing.Index("Gold2940")].OnClick.Invoke();
        Purchasing.Store(stage).Complete();

        // Killed before the next frame: the grant never ran, the store kept the order.
        stage.Restart();
        // One frame after the start is enough for the kept order to be granted, giving 200 + 2940
        // = 3140, and cleared from the store.
        stage.Host.Step();
        Assert.Equal(200 + 2940, stage.Main.gold);
        Assert.Empty(Purchasing.Store(stage).Unfinished());

        // A second start finds no order left, so the gold stays the same.
        stage.Restart();
        stage.Host.Step(3);
        Assert.Equal(200 + 2940, stage.Main.gold);
    }

    [Fact]
    public void AnOrderTheStoreHandsOverAgainAfterItsGrantIsNotPaidTwice()
    {
        using var stage = new ShellStage();
        string unfinished = Path.Combine(stage.DataFolder, StoreSettings.UnfinishedFile);
        Purchasing.OpenShop(stage);
        Purchasing.Shop(stage).buttons[Purchasing.Index("HugeBundle")].OnClick.Invoke();
        Purchasing.Store(stage).Complete();
        // The copy has to be taken between Complete and the next step: the order is already
        // written to the file by then, and the grant that removes it has not run yet.
        string kept = File.ReadAllText(unfinished);
        stage.Host.Step(2);
        var granted = Holdings(stage.Main);
        Assert.Equal(200 + 6240, granted.Gold);

        // Killed after the grant was saved but before the store heard of it: the store still holds the order.
        File.WriteAllText(unfinished, kept);
        stage.Restart();
        stage.Host.Step(3);
        // The order that came back adds nothing, yet it is still finished with the store, so it
        // will not return at every start.
        Assert.Equal(granted, Holdings(stage.Main));
        Assert.Empty(Purchasing.Store(stage).Unfinished());
    }

    [Fact]
    public void TheShopListsTheStoresPricesAndOpensAtTheTopOfItsList()
    {
        using var stage = new ShellStage();
        CanvasShop shop = Purchasing.Shop(stage);
        Purchasing.OpenShop(stage);
        Assert.Equal(13, shop.buttons.Count);
        // Comparing the sequences also fixes their order: row i shows product i of
        // ShopProducts.All, which Purchasing relies on when it presses a button by product index.
        Assert.Equal(ShopProducts.All.Select(p => Purchasing.Store(stage).Find(p.Id)!.Price), shop.priceTexts.Select(t => t.Value));
        Assert.Equal(1, shop.scroll!.VerticalNormalizedPosition, 3);

        // The list is moved to its bottom end first, so that the position of 1 after reopening can
        // only come from the shop resetting it.
        shop.scroll.VerticalNormalizedPosition = 0;
        stage.Host.Step();
        Assert.Equal(0, shop.scroll.VerticalNormalizedPosition, 3);
        stage.Main.CanvasBack();
        stage.Advance(1);
        Purchasing.OpenShop(stage);
        Assert.Equal(1, shop.scroll.VerticalNormalizedPosition, 3);
        // The offset that lines up the tops of the list and its window is half the difference of
        // their heights. For example, a list 1000 high in a window 600 high sits at -(500 - 300) =
        // -200.
        float expected = -(shop.planeRect!.SizeDelta.Y / 2 - shop.rect!.SizeDelta.Y / 2);
        Assert.Equal(new Vector2(0, expected), shop.planeRect.AnchoredPosition);
    }

    [Fact]
    public void ABannerTakesItsHeightFromTheBottomOfTheListAndGivesItBack()
    {
        using var stage = new ShellStage();
        CanvasShop shop = Purchasing.Shop(stage);
        Purchasing.OpenShop(stage);
        // The opening has to be over before the bounds are taken as the reference, or its movement
        // would be mixed into the comparison.
        stage.Advance(1);
        Vector2 position = shop.rect!.AnchoredPosition;
        Vector2 size = shop.rect.SizeDelta;
        (Vector2 listLow, Vector2 listHigh) = shop.rect.WorldBounds;
        (Vector2 cardLow, Vector2 cardHigh) = shop.card!.WorldBounds;
        // Taking 120 off the height and raising the centre by half of that keeps the top in place:
        // the top edge moves by +60 - 60 = 0 and the bottom edge by +60 + 60 = 120.
        shop.MoveBottomButton(120);
        Assert.Equal(position + new Vector2(0, 60), shop.rect.AnchoredPosition);
        Assert.Equal(size - new Vector2(0, 120), shop.rect.SizeDelta);

        // On screen both keep their tops, and the list and the card around it end 120 higher.
        (Vector2 low, Vector2 high) = shop.rect.WorldBounds;
        Assert.Equal((listLow.Y + 120, listHigh.Y), (low.Y, high.Y));
        (low, high) = shop.card.WorldBounds;
        Assert.Equal((cardLow.Y + 120, cardHigh.Y), (low.Y, high.Y));

        // The reset must be given the same height as the move, and it then restores position, size
        // and card exactly.
        shop.ResetBottomButton(120);
        Assert.Equal((position, size), (shop.rect.AnchoredPosition, shop.rect.SizeDelta));
        Assert.Equal((cardLow, cardHigh), shop.card.WorldBounds);
    }

    [Fact]
    public void TheStoreDialogNamesTheProductAndPriceAndItsButtonsAnswerIt()
    {
        using var stage = new ShellStage();
        Purchasing.OpenShop(stage);
        StoreDialog dialog = stage.Host.Scenes.FindNode("StoreDialog")!.GetComponent<StoreDialog>()!;
        Assert.False(dialog.IsShown);
        // Only the price button is invoked directly. The answers come from taps on the dialog's
        // own buttons, a path that Purchasing.Buy passes by when it calls the store.
        Purchasing.Shop(stage).buttons[Purchasing.Index("Gold6240")].OnClick.Invoke();
        stage.Advance(0.5);
        Assert.True(dialog.IsShown);
        Assert.Equal(("6240 Coins", "$19.99"), (dialog.textProduct!.Value, dialog.textPrice!.Value));

        stage.Host.Tap(dialog.buttonCancel!.Node);
        stage.Advance(0.5);
        Assert.False(dialog.IsShown);
        Assert.Equal(200, stage.Main.gold);

        // Buying the same row again shows that a cancelled order does not block the next one.
        Purchasing.Shop(stage).buttons[Purchasing.Index("Gold6240")].OnClick.Invoke();
        stage.Advance(0.5);
        stage.Host.Tap(dialog.buttonPay!.Node);
        stage.Advance(0.5);
        Assert.Equal(200 + 6240, stage.Main.gold);
    }

    [Fact]
    public void TheBackKeyCancelsTheStoreDialogAndLeavesTheShopOpenUnderIt()
    {
        using var stage = new ShellStage(beforeStart: s => s.Host.Settings.SetInt(PlayerSettings.Level.Name, 4));
        VideoNetwork.Install(stage, c => c.RewardReady = true);
        Assert.True(stage.Host.StepUntil(() => stage.Main.IsCanvasGame() && stage.Main.controlGame?.isStart == true, 10));
        Purchasing.OpenShop(stage);
        // Escape has to be allowed at this point, or the shop could stay open merely because the
        // back key was being ignored.
        Assert.True(stage.Main.canEsc);
        StoreDialog dialog = stage.Host.Scenes.FindNode("StoreDialog")!.GetComponent<StoreDialog>()!;
        Purchasing.Shop(stage).buttons[Purchasing.Index("BigBundle")].OnClick.Invoke();
        stage.Advance(0.5);
        Assert.True(dialog.IsShown);

        stage.Host.PressBack();
        stage.Advance(0.5);

        Assert.False(dialog.IsShown);
        Assert.Empty(Purchasing.Store(stage).Unfinished());
        Assert.True(stage.Main.IsCanvasShop(), "Back went past the dialog to the shop under it");
        Assert.Equal(200, stage.Main.gold);
        // The shop is still the current message box, so the next press of Back would reach it and
        // not the dialog.
        Assert.Equal(stage.Main.canvasShop, stage.Main.messageBox);
    }
}
