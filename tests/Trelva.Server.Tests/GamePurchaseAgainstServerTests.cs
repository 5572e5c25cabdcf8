/*
 * Buys a coin pack in the headless game and follows it through the desktop store, the server's
 * signature check and the game's own purchase counter. Store and server must agree on one key
 * pair, so the keys are made first and the server is started with the store's public key file. The
 * counter is expected to reach 1 after the first report. The receipt is then uploaded twice more,
 * once unchanged and once altered, and neither upload may move the counter.
 */
extern alias game;
using game::Trelva.Game.Content;
using game::Trelva.Game.Economy;
using game::Trelva.Game.Online;
using game::Trelva.Game.Scenes;
using game::Trelva.Game.Shell;
using game::Trelva.Game.Shell.Prefs;
using Trelva.Engine;
using Trelva.Engine.Hosting;
using Trelva.Platform.Purchases;

namespace Trelva.Server.Tests;

/// <summary>A purchase in the game, signed by the desktop store and reported to the real server on loopback.</summary>
[Collection(GameStatics.Name)]
public sealed class GamePurchaseAgainstServerTests
{
    [Fact]
    public async Task ABoughtPackIsGrantedAndCountedOnceTheServerCheckedItsSignatureAndAReplayIsNotCounted()
    {
        string folder = ServerStage.NewFolder();
        var storeSettings = StoreSettings.For(folder, _ => null);
        // The server is given the path of the public key, so the file has to exist before it
        // starts; the returned key itself is not needed and is disposed at once. The full name is
        // required because plain StoreKeys means the test helper in this namespace.
        using (Trelva.Platform.Purchases.StoreKeys.LoadOrCreate(storeSettings))
        {
        }

        await using ServerStage server = await ServerStage.StartAsync(adjust: o => o with { StorePublicKeyFile = storeSettings.PublicKeyPath });
        ControlLoading.SetLanguageOverride("us");
        using var store = new DesktopStore(storeSettings);
        var bought = new List<PurchasedProduct>();
        store.PurchaseCompleted += bought.Add;
        try
        {
            ControlMain? main = null;
            using var host = new HeadlessHost(1080, 1920, new HostOptions { DataFolder = folder, Resources = new PackagedGameContent() });
            host.Settings.SetInt("level", 6);
            host.Settings.SetInt("noads", 1);
            GameLaunch.Start(host, new GameSetup
            {
                Server = ServerAddress.TryParse(server.BaseAddress, out _),
                Purchases = store,
                EnterPlay = false,
                OnGameScene = m => main = m,
            });
            Assert.True(host.StepUntilReal(() => main is not null && host.Scenes.ActiveScene?.Name == GameScene.Name, TimeSpan.FromSeconds(120)));
            CanvasShop shop = main!.Shop!;
            var prefs = new PlayerSettings(host.Settings);
            // Taken before the purchase, so the pack's 2940 coins are checked as a difference,
            // whatever the starting balance.
            int gold = main.gold;

            // Short frames: the report's three seconds of frames are plenty of real time for the loopback answer.
            host.FrameStep = 1.0 / 1000;
            shop.buttons[ShopProducts.IndexOf("com.qel.zaduziziz.tr.10")].OnClick.Invoke();
            store.Complete();
            Assert.True(host.StepUntilReal(() => prefs.Get(PlayerSettings.IapCount) == 1, TimeSpan.FromSeconds(60)));
            Assert.Equal(gold + 2940, main.gold);
            Assert.Empty(store.Unfinished());

            // The same receipt again: the server has seen its order and answers no.
            PurchasedProduct purchase = Assert.Single(bought);
            // Remembered before the upload: the wait below ends only when this count has risen by
            // one and no web request is running.
            int reportsBefore = shop.ReportsSent;
            shop.Upload(purchase);
            Assert.True(host.StepUntilReal(() => host.Web.RunningCount == 0 && shop.ReportsSent == reportsBefore + 1, TimeSpan.FromSeconds(60)));
            // Steps on after the request has ended, so that a wrongly raised count would have time
            // to show.
            host.Step(10);
            Assert.Equal(1, prefs.Get(PlayerSettings.IapCount));

            // A receipt whose order was changed after signing is refused as well.
            string forged = purchase.Receipt.Replace(purchase.OrderId, purchase.OrderId + "X");
            // Only the receipt text changes in this copy, so it no longer matches what the store
            // signed.
            shop.Upload(purchase with { Receipt = forged });
            Assert.True(host.StepUntilReal(() => host.Web.RunningCount == 0, TimeSpan.FromSeconds(60)));
            host.Step(10);
            Assert.Equal(1, prefs.Get(PlayerSettings.IapCount));
            Assert.Equal(gold + 2940, main.gold);
        }
        finally
        {
            ControlLoading.SetLanguageOverride(null);
            try
            {
                // The host is already disposed here, but the store is declared outside the try and
                // goes only after this block. A file still in use may therefore stop the delete,
                // and that must not fail the test.
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
