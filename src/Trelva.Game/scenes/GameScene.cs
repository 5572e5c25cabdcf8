using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.Logging;
using Trelva.Engine.Scenes;
using Trelva.Game.Ads;
using Trelva.Game.Economy;
using Trelva.Game.Panels;
using Trelva.Game.Session;
using Trelva.Game.Shell;
using Trelva.Game.Shell.Sound;
using Trelva.Platform.Purchases;

namespace Trelva.Game.Scenes;

/// <summary>
/// Builds the game scene in code: every screen at its draw order (background 0; start screen, title screen and
/// bottom bar 2; game screen, word list and tiles 3; corner button and gold counter 100; guide dimmer 101; guide
/// layer 150; bonus panel 200; message-box dimmer 301; message boxes 302; flying coins 400), the components, and
/// every reference between them.
/// </summary>
public static class GameScene
{
    public const string Name = "Game";
    public const int CoinLayerOrder = 400;

    // The clips are the same for every scene of the process, and the music takes seconds to make: made once.
    private static readonly Lazy<SoundBank> SharedSounds = new(() => new SoundBank());

    private static readonly Lazy<Task> SoundsMade = new(() => Task.WhenAll(
        SharedSounds.Value.PrepareMusicAsync(),
        Task.Run(() => SharedSounds.Value.Effects().Count())));

    /// <summary>The sound bank scenes use unless their setup brings one.</summary>
    public static SoundBank DefaultSounds => SharedSounds.Value;

    /// <summary>Makes every clip of the default bank on workers (once); the scene builds at once after.</summary>
    public static Task PrepareSoundsAsync() => SoundsMade.Value;

    public static ControlMain Build(Scene scene, BackgroundPictures pictures, GameSetup setup)
    {
        int level = Math.Max(0, scene.Host.Settings.GetInt(PlayerSettings.Level, 0));
        ColorF uiColor = ColorSchemes.uiColorByLevel(level);

        var controllers = new Node("ControlMain");
        ControlMain main = new()
        {
            notifications = setup.Notifications,
            developerMode = setup.DeveloperMode,
            now = setup.Now ?? (() => DateTime.Now),
            enterPlayOnStart = setup.EnterPlay,
            level = level,
        };

        var sounds = new Node("ControlSound");
        ControlSound controlSound = sounds.AddComponent<ControlSound>();
        controlSound.Build(setup.Sounds ?? DefaultSounds);
        scene.Add(sounds);
        main.controlSound = controlSound;

        main.canvasBackground = BackgroundView.Build(scene, pictures);
        CanvasMain canvasMain = CanvasMainView.Build(scene, uiColor);
        canvasMain.controlMain = main;
        canvasMain.control = main;
        canvasMain.controlSound = controlSound;
        main.canvasMain = canvasMain;
        main.canvasImagesBottom = BottomBarView.Build(scene);

        // The panels' views hang under one full-screen holder; each is its own canvas at its own order.
        Node panels = scene.CreateRoot("Panels");
        panels.Stretch();
        main.canvasGameTips = TitleScreenView.Build(panels, main);
        CanvasGameText gameText = WordListView.Build(panels, main);
        main.canvasGameText = gameText;
        main.canvasGameTextButton = gameText.canvasGameTextButton;
        main.textUnbelievable = gameText.imageUnbelievable?.Node;
        main.canvasButtonBack = CornerButtonView.Build(panels, main);
        main.canvasButtonShop = GoldCounterView.Build(panels, main, out Node imageShop);
        main.imageShop = imageShop;
        main.preGold = GoldCounterView.CoinTemplate();
        main.canvasBlack2 = DimmerView.BuildBlack2(scene);
        GuideView.Build(scene, main, uiColor);
        main.canvasBonusWord = BonusPanelView.Build(panels, main);
        main.canvasBlack = DimmerView.BuildBlack(scene);
        main.canvasWord = WordBoxView.Build(panels, main);
        SettingsView.Built settings = SettingsView.Build(panels, main, setup.Addresses);
        main.canvasSettings = settings.Box.Node;
        main.canvasRate = RateView.Build(panels, main).Box.Node;
        main.controlParticle = WinParticlesView.Build(panels, main);
        IPurchaseService store = setup.Purchases ?? new DesktopStore(StoreSettings.For(scene.Host.DataPath), log: Log.Info);
        main.canvasCheckin = CheckinView.Build(panels, main).Box.Node;
        main.canvasFreeCoins = FreeCoinsView.Build(panels, main).Box.Node;
        main.canvasShop = ShopView.Build(panels, main, store).Box.Node;
        Node coins = ViewKit.Screen("CanvasAnimation1", CoinLayerOrder);
        scene.Add(coins);
        main.canvasAnimation1 = coins;
        if (setup.DeveloperMode)
        {
            DeveloperPanelView.Build(scene, main);
        }

        StoreDialogView.Build(scene, store);

        main.controlAds = controllers.AddComponent(new ControlAds { ADcover = AdOverlayView.Cover(), controlMain = main });
        controllers.AddComponent(main);
        scene.Add(controllers);
        setup.OnGameScene?.Invoke(main);

        // A test may build the game screen itself (with its own layout seed); otherwise it is built here.
        ControlGame game = main.controlGame ?? GameCanvasView.Build(scene, main, uiColor);
        Connect(main, game);
        ConnectEconomy(main, game, setup);
        if (setup.AutoPlayLevels is int levels && setup.AutoPlayInput is not null)
        {
            controllers.AddComponent(new AutoPlayer
            {
                controlGame = game,
                controlMain = main,
                input = setup.AutoPlayInput,
                levels = levels,
            });
        }

        return main;
    }

    // Everything that points at something else of the scene, once all of it exists.
    private static void Connect(ControlMain main, ControlGame game)
    {
        game.controlSound ??= main.controlSound;
        game.canvasGameText ??= main.canvasGameText;
        game.canvasBonusWord ??= main.canvasBonusWord;
        game.buttonBounsWord2 ??= main.canvasBonusWord?.buttonBounsWord2;
        game.canvasButtonShop ??= main.canvasButtonShop;
        game.canvasButtonBack ??= main.canvasButtonBack;
        game.imageShop ??= main.imageShop;
        game.imageUnbelievable ??= main.canvasGameText?.imageUnbelievable;
        game.canvasAnimation1 ??= main.canvasAnimation1;
        game.canvasAnimation2 ??= main.canvasAnimation2;

        if (main.canvasGameText is { } text)
        {
            text.controlMain ??= main;
            text.controlGame ??= game;
            text.controlSound ??= main.controlSound;
            text.canvasBackground ??= main.canvasBackground;
            text.canvasAnimation1 ??= main.canvasAnimation1;
            text.canvasAnimation2 ??= main.canvasAnimation2;
            text.preGold ??= main.preGold;
            text.imageShop ??= main.imageShop;
        }

        if (main.canvasBonusWord is { } bonus)
        {
            bonus.controlMain ??= main;
            bonus.controlSound ??= main.controlSound;
            bonus.controlGame ??= game;
        }

        if (main.canvasButtonShop is { } shop)
        {
            shop.controlMain ??= main;
            shop.control ??= main;
            shop.canvasMain ??= main.CanvasMainNode;
            shop.canvasGame ??= main.canvasGame;
        }

        if (main.canvasButtonBack is { } back)
        {
            back.control ??= main;
            back.ControlMain ??= main.Node;
        }

        if (main.canvasWord is { } word)
        {
            word.controlMain ??= main;
        }

        if (main.controlParticle is { } particles)
        {
            particles.controlMain ??= main;
        }

        main.controlAds?.Connect(main, main.canvasGameText, main.Checkin, main.FreeCoins, main.buttonRewardVideo);
    }

    // The economy's panels fly their coins on the coin layer to the counter, and the shop refreshes the boosts.
    private static void ConnectEconomy(ControlMain main, ControlGame game, GameSetup setup)
    {
        if (main.Checkin is { } checkin)
        {
            checkin.preGold ??= main.preGold;
            checkin.canvasAnimation2 ??= main.canvasAnimation1;
            checkin.imageShop ??= main.imageShop;
            checkin.controlSound ??= main.controlSound;
        }

        if (main.FreeCoins is { } freeCoins)
        {
            freeCoins.preGold ??= main.preGold;
            freeCoins.canvasAnimation1 ??= main.canvasAnimation1;
            freeCoins.imageShop ??= main.imageShop;
            freeCoins.controlSound ??= main.controlSound;
        }

        if (main.buttonRewardVideo is { } video)
        {
            video.preGold ??= main.preGold;
            video.canvasAnimation1 ??= main.canvasAnimation1;
            video.imageShop ??= main.imageShop;
            video.controlSound ??= main.controlSound;
        }

        if (main.Shop is { } shop)
        {
            shop.buttonMagnifier ??= game.buttonMagnifier;
            shop.buttonHint ??= game.buttonHint;
            shop.buttonReset ??= game.buttonReset;
            shop.server ??= setup.Server;
        }
    }
}
