using Trelva.Platform.Notifications;
using Trelva.Engine;
using Trelva.Engine.Logging;
using Trelva.Game.Ads;
using Trelva.Game.Content;
using Trelva.Game.Economy;
using Trelva.Game.Panels;
using Trelva.Game.Session;
using Trelva.Game.Shell.Sound;
using Trelva.Game.UI;
using Trelva.Game.Shell.Prefs;

namespace Trelva.Game.Shell;

/// <summary>
/// The one controller of the game scene that owns the player's state and switches screens. The other components
/// reach it through the host interface of their folder. Scene references are set once by the scene builder; the
/// ones the scene must have are required (the build stops naming a missing one), the others (a screen this build
/// may not have) are nullable and skipped where they are used.
/// </summary>
public partial class ControlMain : Behaviour, LevelMap.ILevelMapHost, IAdsOwner, Panels.IPanelHost, Settings.ISettingsHost
{
    /// <summary>The version code the update prompt compares with the configured versions.</summary>
    public const int VersionCode = 90;

    // ---- scene references, in the order of the scene ----
    public Node? inputFieldTest;
    public ControlAds controlAds = null!;
    public ControlSound controlSound = null!;
    public CanvasBackground canvasBackground = null!;
    public CanvasButtonBack canvasButtonBack = null!;
    public CanvasButtonShop canvasButtonShop = null!;
    public Node? canvasCheckin;
    public CanvasMain canvasMain = null!;
    public CanvasGameTips canvasGameTips = null!;
    public Node? canvasGame;
    public Node? canvasQuad;
    public Node? canvasQuadPool;
    public CanvasImagesBottom canvasImagesBottom = null!;
    public CanvasGameText canvasGameText = null!;
    public Node? canvasGameTextButton;
    public CanvasBlack canvasBlack = null!;
    public CanvasBlack2 canvasBlack2 = null!;
    public Node? canvasRate;
    public Node? canvasSettings;
    public Node? canvasShop;
    public Node? canvasFreeCoins;
    public CanvasBonusWord canvasBonusWord = null!;
    public CanvasWord canvasWord = null!;
    public Node? canvasAnimation1;
    public Node? canvasAnimation2;
    public Node? canvasTest;
    public ControlGame controlGame = null!;
    public ControlParticle controlParticle = null!;
    public Node? buttonBonusWord;
    public Node? textUnbelievable;
    public Node? imageGuide;
    public Node? imageGuideText;
    public Node? textGuide;
    public Node? imageGuide2;
    public Node? imageGuideText2;

    /// <summary>Makes one flying coin (the coin template).</summary>
    public Template? preGold;

    public Node? imageShop;

    // ---- settings of the scene ----
    public int fps = 60;
    public bool multiTouch;

    /// <summary>The analytics key; a setting of the build, never written into the code that uses it.</summary>
    public string androidKey = "";

    public float scale;
    public float cameraSize;

    // ---- player state ----
    public int level;
    public int gold;
    public int resetCount { get => BoostCount(BoostTable.Shuffle); set => boostCounts[BoostTable.Shuffle] = value; }
    public int hintCount { get => BoostCount(BoostTable.Hint); set => boostCounts[BoostTable.Hint] = value; }
    public int magnifierCount { get => BoostCount(BoostTable.Magnifier); set => boostCounts[BoostTable.Magnifier] = value; }

    // ---- other state ----
    public bool[] newTheme = Array.Empty<bool>();
    public bool testFlag;
    public bool isShowDailyReward;
    public DateTime timeEnterGame;
    public string hintWord = "";
    public bool isFirst;
    public bool isGuide;
    public bool canEsc = true;
    public bool hasGameSave;
    public LanguageData? langugeData;
    public int pauseCnt;
    public bool updatefirstflag = true;

    /// <summary>The bottom controls are moved up for a banner.</summary>
    public bool isMoveBottom;

    /// <summary>The player bought the removal of ads.</summary>
    public bool isBuyAds;

    /// <summary>The session controller under its second name (the same reference as <see cref="controlGame"/>).</summary>
    public ControlGame game => controlGame;

    /// <summary>Where the return reminders go.</summary>
    public ILocalNotifications notifications = new NoLocalNotifications();

    /// <summary>The local time; tests replace it.</summary>
    public Func<DateTime> now = () => DateTime.Now;

    /// <summary>Shows the developer test panel (never on for players).</summary>
    public bool developerMode;

    /// <summary>The notice that the data folder cannot be written; null in scenes without one.</summary>
    public SaveNotice? saveNotice;

    /// <summary>The store's purchase sheet, which stands over every screen while a purchase waits for an answer.</summary>
    public StoreDialog? storeDialog;

    /// <summary>Where the program records gold, level and level starts for a soak run to check; null records nothing.</summary>
    public Action<string>? journal;

    /// <summary>The scene enters play through the start screen once the controller is first active.</summary>
    public bool enterPlayOnStart;

    private PlayerSettings? prefs;
    private readonly Dictionary<Boost, int> boostCounts = new();

    /// <summary>The player's stored settings.</summary>
    public PlayerSettings Prefs => prefs ??= new PlayerSettings(Host.Settings);

    public ControlMain() => EnterBackRules();

    protected override void Awake() => CreationSequence();

    protected override void Start()
    {
        FirstActivationSequence();
        if (enterPlayOnStart)
        {
            DisplayCanvasMain();
        }
    }

    protected override void Update()
    {
        CheckBackKey();
        CheckSelectKey();
        notifications.DeliverDue();
    }

    protected override void OnApplicationPause(bool pause)
    {
        if (pause)
        {
            // A game in the background may never come back: the level in play is saved now, not in a moment.
            SaveLevelInPlay();
            OpenNotification();
            return;
        }

        CancelNotification();
        if (ControlAds.applicationPauseByAd)
        {
            ControlAds.applicationPauseByAd = false;
        }
        else if (isShowAds() && pauseCnt > 0)
        {
            controlAds.showPauseAd();
        }

        pauseCnt++;
    }

    protected override void OnApplicationQuit()
    {
        SaveLevelInPlay();
        Host.Settings.Save();
    }

    // A word found just before leaving would otherwise wait for the session's delayed save.
    private void SaveLevelInPlay()
    {
        if (controlGame is { isStart: true, isWin: false, game: not null })
        {
            controlGame.GameSave(false);
        }
    }

    private void CreationSequence()
    {
        Host.Settings.SaveFailed += _ => SaveFailed();
        LanguageDatasInit();
        LocalizationInit();
        timeEnterGame = now();
        CancelNotification();
        Log.Info("<Analytics> started");
        level = Prefs.Get(PlayerSettings.Level);
        gold = LoadGold();
        Log.Info("before load words");
        Log.Info("after load words");
        Host.Screen.TargetFrameRate = fps;
        ScreenFit();
    }

    /// <summary>A save of the player's state failed: the player is told once, and play goes on in memory.</summary>
    public void SaveFailed() => saveNotice?.Show(Host.DataPath);

    private void FirstActivationSequence()
    {
        controlGame.Files.WriteFailed += _ => SaveFailed();

        Log.Info("in start");
        // A save still on its way to the disk counts as one.
        hasGameSave = controlGame?.Files.Exists(ControlGame.GameDataFile) ?? File.Exists(Path.Combine(Host.DataPath, "game_game_data.txt"));
        hintWord = LoadHintWord();
        controlAds.SetBannerVisibility(false);
        Node? loading = Host.Scenes.FindNode(LoadingBackground.NodeName);
        canvasBackground.SetBackground(loading?.GetComponent<LoadingBackground>());
        isBuyAds = LoadIsBuyAds();
        level = Math.Max(0, Prefs.Get(PlayerSettings.Level));
        Prefs.Set(PlayerSettings.Level, level);
        if (IsFirstEnterLevel(0))
        {
            if (!hasGameSave)
            {
                isFirst = true;
                foreach (Boost boost in BoostTable.All)
                {
                    Prefs.Set(boost.Stock, boost.FirstLaunchStock);
                }
            }

            SaveFirstEnterLevel(0);
        }

        CheckBanner();
        gold = LoadGold();
        PayOwedGift();
        PayHeldCheckinReward();
        foreach (Boost boost in BoostTable.All)
        {
            boostCounts[boost] = Prefs.Get(boost.Stock);
        }
        canvasButtonShop.SetGold(gold);
        isCanvasGame = true;
        int daily = LoadDailyRewardTime();
        int today = now().DayOfYear;
        if (daily != today && !isFirst)
        {
            isShowDailyReward = true;
        }

        SaveDailyRewardTime(today);
        canvasShop?.GetComponent<CanvasMessageMox>()?.DisenableMessageBox();
        canvasBackground.Display();
        DisableCanvasButtonBack();
        if (canvasTest is not null)
        {
            canvasTest.SetActive(developerMode);
        }
    }
}
