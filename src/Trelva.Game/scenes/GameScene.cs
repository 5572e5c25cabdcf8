/*
 * Assembles the game scene in one pass and hands back its main controller. Build creates that
 * controller first, lets each view builder add its canvas and store the result in a field of it,
 * then builds the session's tiles and buttons. Connect and ConnectEconomy run last, because they
 * only copy references between objects that must already exist. The default sound bank is shared
 * by the whole process and can be prepared ahead of Build through PrepareSoundsAsync.
 */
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
using Trelva.Game.Shell.Prefs;
using Trelva.Game.Shell.Colors;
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
    /// <summary>
    /// GameLaunch registers Build under this key.
    /// </summary>
    public const string Name = "Game";
    public const int CoinLayerOrder = 400;

    // The clips are the same for every scene of the process, and the music takes seconds to make: made once.
    private static readonly Lazy<SoundBank> SharedSounds = new(() => new SoundBank());

    /// <summary>
    /// The first read of Value starts both jobs, and later reads get the same task, so a failed run
    /// is kept and not tried again. The bank itself is constructed on the caller's thread. Count()
    /// is there to run through Effects(); its number is dropped.
    /// </summary>
    private static readonly Lazy<Task> SoundsMade = new(() => Task.WhenAll(
        SharedSounds.Value.PrepareMusicAsync(),
        Task.Run(() => SharedSounds.Value.Effects().Count())));

    /// <summary>The sound bank scenes use unless their setup brings one.</summary>
    public static SoundBank DefaultSounds => SharedSounds.Value;

    /// <summary>Makes every clip of the default bank on workers (once); the scene builds at once after.</summary>
    public static Task PrepareSoundsAsync() => SoundsMade.Value;

    /// <summary>
    /// The order of the steps matters: a view may read the controller's fields while it is being
    /// built, and the two connecting methods at the end read what the earlier steps stored.
    /// </summary>
    public static ControlMain Build(Scene scene, BackgroundPictures pictures, GameSetup setup)
    {
        // The stored level counts from 0: GameLaunch saves a jump to level 5 as 4. A negative
        // stored value becomes 0.
        int level = Math.Max(0, new PlayerSettings(scene.Host.Settings).Get(PlayerSettings.Level));
        ColorF uiColor = ColorSchemes.uiColorByLevel(level);

        var controllers = new Node("ControlMain");
        // Created before any view, since the builders take it as an argument, but attached to its
        // node only further down. The level has to be set here already: GoldCounterView, for one,
        // picks its colour from main.level.
        ControlMain main = new()
        {
            notifications = setup.Notifications,
            developerMode = setup.DeveloperMode,
            journal = setup.Journal,
            now = setup.Now ?? (() => DateTime.Now),
            enterPlayOnStart = setup.EnterPlay,
            level = level,
        };

        var sounds = new Node("ControlSound");
        ControlSound controlSound = sounds.AddComponent<ControlSound>();
        // The shared bank is touched here only when the setup brings none.
        controlSound.Build(setup.Sounds ?? DefaultSounds);
        scene.Add(sounds);
        main.controlSound = controlSound;

        main.canvasBackground = BackgroundView.Build(scene, pictures);
        CanvasMain canvasMain = CanvasMainView.Build(scene, uiColor);
        canvasMain.controlMain = main;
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
        // Stays null when the word list has no such image; the final check in Connect does not ask
        // for it.
        main.textUnbelievable = gameText.imageUnbelievable?.Node;
        main.canvasButtonBack = CornerButtonView.Build(panels, main);
        // The coin picture inside the counter, where flying coins land. It is kept on main so that
        // Connect and ConnectEconomy can give the same target to the panels that pay out gold.
        main.canvasButtonShop = GoldCounterView.Build(panels, main, out Node imageShop);
        main.imageShop = imageShop;
        // One template serves all the coin senders below; its picture is painted once, in this
        // call.
        main.preGold = GoldCounterView.CoinTemplate();
        main.canvasBlack2 = DimmerView.BuildBlack2(scene);
        GuideView.Built guide = GuideView.Build(scene, main, uiColor);
        main.canvasBonusWord = BonusPanelView.Build(panels, main);
        main.canvasBlack = DimmerView.BuildBlack(scene);
        main.canvasWord = WordBoxView.Build(panels, main);
        SettingsView.Built settings = SettingsView.Build(panels, main, setup.Addresses);
        main.canvasSettings = settings.Box.Node;
        main.canvasRate = RateView.Build(panels, main).Box.Node;
        LevelMapView.Built levelMap = LevelMapView.Build(scene, main);
        main.canvasLevel = levelMap.Map;
        levelMap.Close.OnClick.AddListener(main.CloseCanvasLevel);
        settings.LevelMap.OnClick.AddListener(main.ShowCanvasLevelFromSettings);
        // The map has two ways in, each with its own handler on main. If the start screen has no
        // map button, only the one in the settings is wired.
        canvasMain.buttonLevelMap?.OnClick.AddListener(main.ShowCanvasLevelFromStart);
        main.controlParticle = WinParticlesView.Build(panels, main);
        main.saveNotice = SaveNoticeView.Build(scene);
        // The shop page and the store dialog must get this same instance, or the dialog would be
        // attached to a different store from the one the shop buys through.
        IPurchaseService store = setup.Purchases ?? new DesktopStore(StoreSettings.For(scene.Host.DataPath), log: Log.Info);
        CheckinView.Built checkin = CheckinView.Build(panels, main);
        main.canvasCheckin = checkin.Box.Node;
        FreeCoinsView.Built freeCoins = FreeCoinsView.Build(panels, main);
        main.canvasFreeCoins = freeCoins.Box.Node;
        ShopView.Built shopPage = ShopView.Build(panels, main, store);
        main.canvasShop = shopPage.Box.Node;
        Node coins = ViewKit.Screen("CanvasAnimation1", CoinLayerOrder);
        scene.Add(coins);
        main.canvasAnimation1 = coins;
        if (setup.DeveloperMode)
        {
            DeveloperPanelView.Build(scene, main);
        }

        StoreDialog storeDialog = StoreDialogView.Build(scene, store);
        storeDialog.journal = setup.Journal;
        main.storeDialog = storeDialog;
        main.controlAds = controllers.AddComponent(new ControlAds { ADcover = AdOverlayView.Cover(), controlMain = main });
        // From here main is on its node, yet controlGame and the guide's nodes are still unset
        // until Connect runs.
        controllers.AddComponent(main);
        scene.Add(controllers);

        GameCanvasView.Built session = GameCanvasView.Build(scene, main, uiColor);
        // The callback may set values on the controller, but its sound, word list and panel
        // references are still empty at this point.
        setup.OnSessionController?.Invoke(session.Game);
        Connect(main, session, guide);
        ConnectEconomy(main, session, new EconomyViews(checkin.Checkin, freeCoins.FreeCoins, shopPage.Shop), setup);
        // Runs after both connecting steps, so the callback sees the wired controller; the
        // autoplay components are not added yet.
        setup.OnGameScene?.Invoke(main);
        // Autoplay needs both a level count and an input driver; a count alone adds nothing. A
        // count of 0 still passes this test, as only null fails it.
        if (setup.AutoPlayLevels is int levels && setup.AutoPlayInput is not null)
        {
            // Made before the player, which holds it as its shopping helper; both drive the same
            // input.
            AutoShopper shopper = controllers.AddComponent(new AutoShopper
            {
                input = setup.AutoPlayInput,
                shopButton = main.canvasButtonShop.buttonShop,
                shop = shopPage.Shop,
                storeDialog = storeDialog,
            });
            controllers.AddComponent(new AutoPlayer
            {
                controlGame = session.Game,
                controlMain = main,
                input = setup.AutoPlayInput,
                levels = levels,
                shopping = shopper,
            });
        }

        return main;
    }

    // Everything that points at something else of the scene, once all of it exists: each reference is set here once.
    private static void Connect(ControlMain main, GameCanvasView.Built session, GuideView.Built guide)
    {
        // First main is filled from the session and the guide, then the other objects are filled
        // from main. Moving a copy above its source would hand on null: shop.canvasGame, for
        // example, reads the main.canvasGame set just below.
        ControlGame game = session.Game;
        main.controlGame = game;
        main.canvasGame = session.CanvasGame;
        main.canvasQuad = session.CanvasQuad;
        main.canvasQuadPool = session.PoolHolder;
        main.buttonBonusWord = session.BonusButton;
        main.canvasAnimation2 = guide.Layer;
        main.imageGuide = guide.Hand;
        main.imageGuideText = guide.Card;
        main.textGuide = guide.Text;
        main.imageGuide2 = guide.Pointer;
        main.imageGuideText2 = guide.Card2;

        // These four are fetched through the check before use, as their own fields are written
        // below.
        CanvasGameText text = Required(main.canvasGameText, nameof(main.canvasGameText));
        CanvasBonusWord bonus = Required(main.canvasBonusWord, nameof(main.canvasBonusWord));
        CanvasButtonShop shop = Required(main.canvasButtonShop, nameof(main.canvasButtonShop));
        CanvasButtonBack back = Required(main.canvasButtonBack, nameof(main.canvasButtonBack));

        game.controlSound = Required(main.controlSound, nameof(main.controlSound));
        game.canvasGameText = text;
        game.canvasBonusWord = bonus;
        // This button sits in the bonus panel; the one in the bottom group was given to the game
        // by GameCanvasView.
        game.buttonBounsWord2 = bonus.buttonBounsWord2;
        game.canvasButtonShop = shop;
        game.canvasButtonBack = back;
        game.imageShop = main.imageShop;
        game.imageUnbelievable = text.imageUnbelievable;
        game.canvasAnimation1 = main.canvasAnimation1;
        game.canvasAnimation2 = main.canvasAnimation2;

        text.controlGame = game;
        text.controlSound = main.controlSound;
        text.canvasBackground = main.canvasBackground;
        text.canvasAnimation1 = main.canvasAnimation1;
        text.canvasAnimation2 = main.canvasAnimation2;
        text.preGold = main.preGold;
        text.imageShop = main.imageShop;

        bonus.controlSound = main.controlSound;
        bonus.controlGame = game;

        shop.canvasMain = main.CanvasMainNode;
        shop.canvasGame = main.canvasGame;

        back.control = main;
        Required(main.canvasWord, nameof(main.canvasWord)).controlMain = main;
        Required(main.controlParticle, nameof(main.controlParticle)).controlMain = main;
        // A static field, so it outlives the scene: the scene built last decides it, and one
        // without a journal sets it back to null.
        ControlAds.journal = main.journal;

        // Has to stay after the assignments above, since it looks at their results. A new
        // reference that the scene cannot do without belongs in this list.
        RequiredReferences.Check(
            "the game scene",
            (nameof(main.controlGame), main.controlGame),
            (nameof(main.controlSound), main.controlSound),
            (nameof(main.canvasBackground), main.canvasBackground),
            (nameof(main.canvasMain), main.canvasMain),
            (nameof(main.canvasImagesBottom), main.canvasImagesBottom),
            (nameof(main.canvasGameTips), main.canvasGameTips),
            (nameof(main.canvasBlack), main.canvasBlack),
            (nameof(main.canvasBlack2), main.canvasBlack2),
            (nameof(main.canvasSettings), main.canvasSettings),
            (nameof(main.canvasRate), main.canvasRate),
            (nameof(main.canvasAnimation1), main.canvasAnimation1),
            (nameof(main.imageShop), main.imageShop),
            (nameof(main.preGold), main.preGold));
    }

    /// <summary>
    /// Carries the panels' components to ConnectEconomy, because main keeps only their nodes.
    /// </summary>
    private sealed record EconomyViews(CanvasCheckin Checkin, CanvasFreeCoins FreeCoins, CanvasShop Shop);

    // The economy's panels fly their coins on the coin layer to the counter; the shop refreshes the boost buttons;
    // the ad orchestration reports videos to the screen that asked.
    private static void ConnectEconomy(ControlMain main, GameCanvasView.Built session, EconomyViews economy, GameSetup setup)
    {
        ControlGame game = session.Game;
        main.buttonRewardVideo = session.RewardVideo;

        CanvasCheckin checkin = economy.Checkin;
        checkin.preGold = main.preGold;
        // The names differ here: this panel's canvasAnimation2 takes the coin layer (order 400),
        // while main.canvasAnimation2 is the guide layer (order 150).
        checkin.canvasAnimation2 = main.canvasAnimation1;
        checkin.imageShop = main.imageShop;
        checkin.controlSound = main.controlSound;

        CanvasFreeCoins freeCoins = economy.FreeCoins;
        freeCoins.preGold = main.preGold;
        freeCoins.canvasAnimation1 = main.canvasAnimation1;
        freeCoins.imageShop = main.imageShop;
        freeCoins.controlSound = main.controlSound;

        ButtonRewardVideo video = session.RewardVideo;
        // The button itself stands on the game canvas at order 3; its coins go to the coin layer,
        // above the panels.
        video.preGold = main.preGold;
        video.canvasAnimation1 = main.canvasAnimation1;
        video.imageShop = main.imageShop;
        video.controlSound = main.controlSound;

        CanvasShop shop = economy.Shop;
        // The same button objects the session uses, so a change the shop makes to them shows on
        // the game screen.
        shop.buttonMagnifier = game.buttonMagnifier;
        shop.buttonHint = game.buttonHint;
        shop.buttonReset = game.buttonReset;
        shop.server = setup.Server;

        // Comes last, so the panels and the video button already have their coin references when
        // the ads controller receives them.
        Required(main.controlAds, nameof(main.controlAds)).Connect(main, Required(main.canvasGameText, nameof(main.canvasGameText)), checkin, freeCoins, video);
    }

    /// <summary>
    /// Turns a nullable field into a non-null local. The null-forgiving mark does nothing at run
    /// time, so rejecting a null rests entirely on Check, which also gets the field's name.
    /// </summary>
    private static T Required<T>(T? reference, string name)
        where T : class
    {
        RequiredReferences.Check("the game scene", (name, reference));
        return reference!;
    }
}
