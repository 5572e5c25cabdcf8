using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.UI;
using Trelva.Game.Board;
using Trelva.Game.Session.Tiles;
using Trelva.Game.Shell.Sound;
using Trelva.Platform.Analytics;

namespace Trelva.Game.Session;

/// <summary>
/// The controller of the game screen: owns the board of the level in play and its tiles, reads the player's drag,
/// and runs what follows a found, wrong or bonus word and the end of the level. Created once, reused for every level.
/// </summary>
public partial class ControlGame : Behaviour
{
    // ---- scene references ----
    public ISessionHost controlMain = null!;
    // Set by the scene once everything exists; the scene refuses to build without them.
    public ControlSound controlSound = null!;
    public IWordListPanel canvasGameText = null!;
    public IBonusWordPanel canvasBonusWord = null!;
    public IBonusWordButton? buttonBonusWord;
    public IBonusProgress? buttonBounsWord2;
    public ButtonHint? buttonHint;
    public ButtonMagnifier? buttonMagnifier;
    public ButtonReset? buttonReset;

    /// <summary>The button of each boost of <see cref="BoostTable"/> (the three named above among them).</summary>
    public Dictionary<Boost, BoostButton> boostButtons = new();
    public Button? buttonVideo;
    public CanvasGame? canvasGame;
    public CanvasQuad? canvasQuad;
    public TileCursor? tileCursor;
    public Node? canvasQuadPool;
    public IShopButton canvasButtonShop = null!;
    public IShowable canvasButtonBack = null!;
    public Node? imageShop;
    public IShowable? imageUnbelievable;
    public Template? preQuad;
    public Template? preShadow;
    public Template? preShadow2;
    public Template? preItem;
    public Node? canvasAnimation1;
    public Node? canvasAnimation2;
    public Node? bottomButtons;

    // Button backgrounds tinted with the level's UI colour.
    public Image? buttonBonusBg;
    public Image? buttonVideoBg;
    public Image? buttonHint1Bg;
    public Image? buttonHint2Bg;
    public Image? buttonShuffleBg;
    public Image? settingButtonSupportBg;
    public Image? settingButtonPrivacyBg;
    public Image? rateButtonBg;
    public Image? updateButtonBg;
    public Image? guideGotItBg;
    public Image? dailyCollectBg;
    public Image? freecoinsWatchBg;
    public Image? completeNextButtonBg;
    public Image? completeCollectButtonBg;

    /// <summary>Where usage events go; the desktop services in the data folder unless the scene sets others.</summary>
    public IEventAnalytics? analytics;
    public IAttribution? attribution;

    /// <summary>Attribution tokens of the milestone levels 10, 20, 30, 50, 100, 200, 500, 1000, 2000 and 4000.</summary>
    public string[] milestoneTokens = ["tl0010", "tl0020", "tl0030", "tl0050", "tl0100", "tl0200", "tl0500", "tl1000", "tl2000", "tl4000"];

    /// <summary>Lays out new levels and shuffles; tests give it a seeded one.</summary>
    public LevelLayout layout = new();

    // ---- state ----
    public int height = 8;
    public int width = 7;
    public Vector2 size = new(130, 130);
    public float scale = 1;
    public float quadOffset = -200;
    public float canvasQuadOffset;
    public float sizeOffset = 1080;
    public float shadowY = 206;
    public GameCore? game;
    public GameCore? gameStart;
    private Task<GameCore?>? preparing;
    public GameCore? gameReset;
    public List<Word> wordsNo = new();
    public List<Word> listString = new();
    public List<string> listComplete = new();
    public List<ImageQuad> quads = new();
    public List<ImageShadow1> shadows = new();
    public ImageShadow2? shadow2;
    public Point? p1;
    public Point? p2;
    public Point? p3;
    public bool isStart;
    public bool isOperate;
    public bool isAutoMove;
    public bool isAsync;
    public bool isWin;
    public bool isNew;
    public bool isAllComplete;

    /// <summary>The level just won was the last one; Next opens the level map.</summary>
    public bool isLastLevelWon;
    public bool isGuideMode;
    public bool isGuideMode2;
    public bool isShowBonus;
    private static readonly ProcessLocal<bool> MessageBoxInFront = new(() => false);
    private static readonly ProcessLocal<bool> ShopInFront = new(() => false);

    public static bool isShowMessageBox { get => MessageBoxInFront.Value; set => MessageBoxInFront.Value = value; }

    public static bool isShowShop { get => ShopInFront.Value; set => ShopInFront.Value = value; }
    public bool isRemoveQuad;
    public float noOperateTime;
    public int selectCount;
    public int selectCountNow;
    public int invokeCanRemove = -1;
    public int magnifiterNo = -1;
    public int magnifiterCount = -1;
    public int hintCountSave;
    public int magnifiterCountSave;
    public Point? start;
    public Point? end;
    public Dictionary<Point, bool> goldQuadList = new();
    public Dictionary<string, bool> boughtMeanWords = new();

    private QuadPool? pool;
    private FileManager? files;

    public QuadPool? Pool => pool;

    public FileManager Files => files ??= new FileManager(Host.DataPath, Host.Saves);

    protected override void Awake()
    {
        analytics ??= new DesktopEventAnalytics(Host.DataPath);
        attribution ??= new DesktopAttribution(Host.DataPath);
        EnsurePool();
        listBonusWords = new List<string>();
        magnifiterNo = -1;
        magnifiterCount = -1;
        buttonMagnifier?.button?.OnClick.AddListener(OnClickButtonMagnifier);
        buttonHint?.button?.OnClick.AddListener(OnClickButtonHint);
        buttonReset?.button?.OnClick.AddListener(OnClickButtonReset);
        buttonVideo?.OnClick.AddListener(OnClickButtonVideo);
        buttonBonusWord?.Node.GetComponent<Button>()?.OnClick.AddListener(OnClickButtonBonus);
    }

    private void EnsurePool()
    {
        if (pool is null && preQuad is not null && canvasQuadPool is not null)
        {
            pool = new QuadPool(preQuad, canvasQuadPool);
        }
    }

    // ---- flag access ----

    public void SetIsShowMessageBox(bool flag) => isShowMessageBox = flag;

    public void SetIsShowShop(bool flag) => isShowShop = flag;

    public void SetIsStart(bool flag) => isStart = flag;

    public void SetIsGuideMode2(bool flag) => isGuideMode2 = flag;

    public void SetIsShowBonus(bool flag) => isShowBonus = flag;

    public bool IsStart() => isStart;

    public bool IsOperate() => isOperate;

    public bool IsBoughtWordMean(string word) => boughtMeanWords.ContainsKey(word);

    // Bought meanings are kept for this run only.
    public void AddBoughtMeanWords(string word)
    {
    }

    /// <summary>Cancels the pending steps of the win that would otherwise still show.</summary>
    public void ClearInvoke()
    {
        CancelInvoke(nameof(ShowWin));
        CancelInvoke(nameof(Confetti));
    }

    /// <summary>The developer test routine: a few gold tiles on the board.</summary>
    public void GameTest() => RandomGoldQuad();

    private void LogEvent(string name) => analytics?.LogEvent(name);
}
