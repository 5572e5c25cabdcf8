using System.Globalization;
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.UI;
using Trelva.Game.Content;
using Trelva.Game.Economy;
using Trelva.Game.Session;
using Trelva.Game.Shell.Sound;
using Trelva.Game.UI;

namespace Trelva.Game.Panels;

/// <summary>
/// The text panel of the game screen: level line, title, the word list with its letter slots and findable
/// badges, and the bubble of selected letters. At a win the same panel becomes the level-complete panel.
/// </summary>
public partial class CanvasGameText : Behaviour, Ads.IRewardedPanel, Session.IWordListPanel
{
    // ---- scene references ----
    public Template? preGold;
    public Node? imageShop;
    public Node? canvasAnimation1;
    public Node? canvasAnimation2;
    public ControlSound? controlSound;
    public CanvasBackground? canvasBackground;
    public Node? canvasGameTextButton;
    public IPanelHost? controlMain;

    private IPanelHost Main => controlMain ?? throw new InvalidOperationException("the word list has no main controller");
    public ControlGame? controlGame;

    public Button? buttonNext;
    public Button? buttonCollect;
    public Button? buttonReward;

    Button? Session.IWordListPanel.buttonNext => buttonNext;
    Button? Session.IWordListPanel.buttonCollect => buttonCollect;
    Button? Session.IWordListPanel.buttonReward => buttonReward;

    public TextLocalization? textLevel;
    public Text? textGameTipsText;
    public TextLocalization? textNext;
    public Text? textCollect;
    public Text? textReward;
    public TextLocalization? textLevelComplete;
    public Text? textProgress;

    public Image? imageProgress1;
    public Image? imageProgress2;
    public Node? imageGoldBig;
    public Image? imageSelect;
    public ImageAmazing? imageUnbelievable;
    public Image? imageVedio;
    public Text? textSelect;

    /// <summary>The small label over the bubble that names a bonus word ("Bonus word!", "Already found").</summary>
    public TextLocalization? textSelectNote;

    public Template? preComplete;
    public Template? preButtonComplete;
    public Template? preCanRemove;

    /// <summary>The gift of every tenth level, with its "GiftInit", "Gift" and "Bonus2" animations.</summary>
    public GiftDisplay? gift;

    /// <summary>The white card behind the level-complete elements.</summary>
    public Node? completeCard;

    /// <summary>The caption over the gift progress bar; it fades with the bar.</summary>
    public TextAlpha? textGiftCaption;

    /// <summary>The win word ("GREAT") shown as jumping tiles on the level-complete card.</summary>
    public ImageLanguageAnimationNew? winWord;

    public Vector2 completeSize = new(WordListLayout.DefaultCellSize, WordListLayout.DefaultCellSize);
    public List<string> completes = new();
    public List<bool> isCompletes = new();
    public List<ImageComplete>[] images = Array.Empty<List<ImageComplete>>();
    public List<Node> buttons = new();
    public List<Node> canRemoves = new();
    public int[] noToIndex = Array.Empty<int>();

    public int chapter;
    public int levelNow;
    public bool isDown;
    public bool isLevelUp;
    public bool isReturn;
    public bool isFinishReward;
    public int collectGold = GiftGold;

    /// <summary>The gift of a tenth level; a watched video doubles it.</summary>
    public const int GiftGold = Session.ControlGame.GiftGold;
    public float moveOffset = 1000;

    /// <summary>Whether the panel has run its first-activation reset.</summary>
    private bool started;

    protected override void Awake()
    {
        buttonNext?.OnClick.AddListener(OnClickButtonNext);
        buttonCollect?.OnClick.AddListener(OnClickButtonCollect);
        buttonReward?.OnClick.AddListener(OnClickButtonReward);
        if (gift is not null)
        {
            gift.onGiftShown = OfferDoubleReward;
        }
    }

    protected override void Start()
    {
        if (!started)
        {
            started = true;
            HideNext();
        }
    }

    protected override void Update()
    {
        if (isFinishReward)
        {
            isFinishReward = false;
            OnRewardComplete();
        }
    }

    // ---- display, called by the main controller ----

    public void SetText(int level, string tips)
    {
        textLevel?.SetInsertStrings(new List<string> { (level + 1).ToString(CultureInfo.InvariantCulture) });
        if (textGameTipsText is not null)
        {
            textGameTipsText.Value = tips;
        }
    }

    public void Display(int level, string tips) => Display();

    public void Display()
    {
        CanvasFade.FadeIn(Node);
        textLevel?.GetComponent<TextAlpha>()?.Display();
        CanvasFade.FadeIn(canvasGameTextButton);
    }

    public void DisplayWithoutTextLevel()
    {
        CanvasFade.FadeIn(Node);
        CanvasFade.FadeIn(canvasGameTextButton);
    }

    public void Disappear()
    {
        CanvasFade.FadeOut(Node);
        CanvasFade.FadeOut(canvasGameTextButton);
    }

    public void HideTextLevel() => textLevel?.GetComponent<TextAlpha>()?.Disappear();

    /// <summary>The title goes above the guide's dimmer while the guide points at it.</summary>
    public void Guide()
    {
        if (textGameTipsText is not null && canvasAnimation2 is not null)
        {
            textGameTipsText.Node.SetParent(canvasAnimation2, keepWorldPosition: true);
        }
    }

    public void ClearGuide() => textGameTipsText?.Node.SetParent(Node, keepWorldPosition: true);

    /// <summary>
    /// Whether the win word rises with the banner, as a word standing on the lower part of the screen must; a word on
    /// a card hung from the top stays where it is (it would rise into the card's header).
    /// </summary>
    public bool winWordFollowsBanner = true;

    public void MoveBottomButton(float f)
    {
        if (winWordFollowsBanner)
        {
            winWord?.MovePositionY(f);
        }
    }

    public void ResetBottomButton(float f)
    {
        if (winWordFollowsBanner)
        {
            winWord?.MovePositionY(-f);
        }
    }

    public void SetLevelUp(bool flag) => isLevelUp = flag;

    public void SetChapters(int i) => chapter = i;

    public bool GetButtonNextInteractable() => buttonNext?.Interactable ?? false;
}
