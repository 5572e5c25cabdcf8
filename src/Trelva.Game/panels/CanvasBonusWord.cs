/*
 * The word list is filled while the panel is hidden, then Show colours the panel for the level,
 * places the inner button and starts the fade and the pop-in. AddTextBonusWords and MovePlane
 * leave the box at almost zero scale, so they belong before Show. Hide tells the controllers the
 * panel is closed, starts the closing motion and clears the entries a moment later. The progress
 * picture follows targetAmount in Update, separately from the inner button's own ring.
 */
using System.Globalization;
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.UI;
using Trelva.Game.Session;
using Trelva.Game.Shell.Sound;
using Trelva.Game.UI;

namespace Trelva.Game.Panels;

/// <summary>
/// The bonus-words panel over the game screen: this level's bonus words, the progress toward the next reward
/// and the gold it pays. While it is up the board takes no touches and Back closes it.
/// </summary>
public partial class CanvasBonusWord : Behaviour, Session.IBonusWordPanel
{
    public const int Order = 200;
    public const float BoxHeight = 850;

    public IPanelHost? controlMain;
    public ControlSound? controlSound;
    public ControlGame? controlGame;
    public Button? buttonBonusClose;

    /// <summary>Marks where the game screen's bonus button is.</summary>
    public Node? imagePosition;

    public ButtonBounsWord2? buttonBounsWord2;
    public Node? imageBonusBox;

    /// <summary>The part of the box that takes the level's tile colour (the box's own picture when none is set).</summary>
    public Image? imageBonusBoxBg;
    public Node? textBonusWords;
    public Template? textWordButton;
    public Text? textBonusGold;
    public Node? imageProgress1;
    public Image? imageProgress;
    public float targetAmount;
    public float velocity;
    public float smoothTime = 0.1f;
    /// <summary>
    /// The entries now in the list, in order; the count gives the cell of the next entry and
    /// decides whether the textNone line shows.
    /// </summary>
    public List<Node> buttons = new();

    /// <summary>The line shown while the level has no bonus word yet.</summary>
    public Node? textNone;

    /// <summary>Entries per row of the list, and the room each takes.</summary>
    public int columns = 3;
    public Vector2 entrySpacing = new(300, 110);

    protected override void Awake()
    {
        imageProgress ??= imageProgress1?.GetComponent<Image>();
        if (imageProgress is not null && controlMain is not null)
        {
            imageProgress.Color = controlMain.blockSelectColorByLevel();
        }

        buttons = new List<Node>();
        if (imageBonusBox is not null)
        {
            // The width follows the panel, less 34: a panel 1080 wide gives a box of 1046 by 850.
            imageBonusBox.SizeDelta = new Vector2(Node.Size.X - 34, BoxHeight);
        }

        buttonBonusClose?.OnClick.AddListener(CanvansClose);
        if (buttonBounsWord2?.GetComponent<Button>() is { } inner)
        {
            // The inner button lies over the game screen's bonus button, so pressing that same
            // spot again closes the panel.
            inner.OnClick.AddListener(CanvansClose);
        }

        UpdateNone();
    }

    protected override void Update() => ProgressFill.Step(imageProgress, targetAmount, ref velocity, smoothTime, Time.DeltaTime);

    public void Show()
    {
        if (controlMain is not null)
        {
            if ((imageBonusBoxBg ?? imageBonusBox?.GetComponent<Image>()) is { } box)
            {
                // The picture and the pieces of it drawn in its colour (such as the seam under a header band).
                ColorF old = box.Color;
                // The old colour is read before the loop because the box's own picture is
                // repainted in it. Parts that matched the old colour follow the box, and pictures
                // of another colour keep theirs.
                ColorF tile = controlMain.blockNormalColorByLevel();
                foreach (Image part in box.Node.GetComponentsInChildren<Image>(includeInactive: true))
                {
                    if (part == box || part.Color == old)
                    {
                        part.Color = tile;
                    }
                }
            }

            if (imageProgress is not null)
            {
                imageProgress.Color = controlMain.blockSelectColorByLevel();
            }

            if (buttonBounsWord2?.GetComponent<Image>() is { } disc)
            {
                disc.Color = controlMain.uiColorByLevel();
            }

            controlMain.SetIsShowBonusWord(true);
        }

        // Over the game screen's bonus button (the main controller knows it when no marker is set).
        if (buttonBounsWord2 is not null && (imagePosition ?? controlMain?.buttonBonusWord) is { } marker)
        {
            // World position is used because the marker and the inner button may sit under
            // different parents.
            buttonBounsWord2.Node.WorldPosition = marker.WorldPosition;
        }

        controlSound?.PlaySoundIn();
        EnableCanvasBonusWord();
        CanvasFade.FadeIn(Node);
        imageBonusBox?.GetComponent<UIScale>()?.Display();
    }

    public void Hide()
    {
        controlMain?.SetIsShowBonusWord(false);
        controlSound?.PlaySoundOut();
        controlGame?.SetIsShowBonus(false);
        CanvasFade.FadeOut(Node);
        imageBonusBox?.GetComponent<UIScale>()?.Disappear();
        Invoke(DisableCanvasBonusWord, 0.1f);
        // The entries outlive the start of the fade by 0.2 seconds, so the list does not visibly
        // empty as the panel closes.
        Invoke(ClearTextBonusWords, 0.2f);
    }

    public void CanvansClose()
    {
        controlMain?.PlaySoundClick();
        Hide();
    }

    public void Nothing()
    {
    }

    public void AddTextBonusWords(string s)
    {
        // A clear left pending by a recent Hide would wipe the new entry, so it is cancelled
        // before anything is added.
        CancelInvoke(nameof(ClearTextBonusWords));
        if (textWordButton is null || textBonusWords is null)
        {
            return;
        }

        // The entry is laid out at full box scale, and the box is shrunk again below, ready for
        // the pop-in.
        SetBoxScale(1);
        Node entry = textWordButton.Instantiate(textBonusWords);
        int k = buttons.Count;
        int rows = k / columns + 1;
        float left = -(columns - 1) / 2f * entrySpacing.X;
        entry.SetAnchors(new Vector2(0.5f, 1));
        // Cells fill row by row, centred on the top middle of the list. With 3 columns and 300 by
        // 110 spacing, the fifth entry (k = 4) falls in column 1 of row 1: x = -300 + 300 = 0 and
        // y = -110 * 1.5 = -165.
        entry.AnchoredPosition = new Vector2(left + k % columns * entrySpacing.X, -entrySpacing.Y * (k / columns + 0.5f));
        // The height grows to hold the rows and never shrinks here: five entries need 2 * 110 =
        // 220.
        textBonusWords.SizeDelta = new Vector2(textBonusWords.SizeDelta.X, Math.Max(textBonusWords.SizeDelta.Y, rows * entrySpacing.Y));
        if (entry.GetComponent<Image>() is { } pill && controlMain is not null)
        {
            pill.Color = controlMain.uiColorByLevel();
        }

        // The template may carry either component; whichever is present receives the word.
        entry.GetComponent<ButtonTextWord>()?.SetWord(s);
        entry.GetComponent<TextWordButton>()?.SetWord(s);
        entry.SetActive(true);
        buttons.Add(entry);
        SetBoxScale(0.0001f);
        UpdateNone();
    }

    public void ClearTextBonusWords()
    {
        foreach (Node entry in buttons)
        {
            entry.Destroy();
        }

        buttons.Clear();
        UpdateNone();
    }

    /// <summary>Scrolls the list to its start, with the box shrunk for its pop-in.</summary>
    public void MovePlane()
    {
        SetBoxScale(1);
        if (textBonusWords is not null)
        {
            textBonusWords.AnchoredPosition3D = Vector3.Zero;
        }

        // Tiny rather than zero, so the box keeps a scale that can be inverted.
        SetBoxScale(0.0001f);
    }

    public void SetAmount(int i, int j)
    {
        // Moves the target with the picture, so Update has nothing left to ease.
        targetAmount = ProgressFill.Fraction(i, j);
        ProgressFill.SetNow(imageProgress, targetAmount);
    }

    public void SetTarget(int i, int j) => targetAmount = ProgressFill.Fraction(i, j);

    public void SetTextProgress(int i, int j) => SetTarget(i, j);

    public void SetTextBonusGold(int count)
    {
        if (textBonusGold is not null)
        {
            textBonusGold.Value = count.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void EnableCanvasBonusWord()
    {
        if (GetComponent<Canvas>() is { } canvas)
        {
            canvas.SortingOrder = Order;
        }
    }

    public void DisableCanvasBonusWord()
    {
    }

    public void MoveBottomButton(float f) => Raise(f);

    /// <summary>
    /// Undoes MoveBottomButton only when given the same f, since each call adds to the current
    /// position.
    /// </summary>
    public void ResetBottomButton(float f) => Raise(-f);

    private void Raise(float f)
    {
        foreach (Node? node in new[] { imageBonusBox, buttonBounsWord2?.Node })
        {
            if (node is not null)
            {
                node.AnchoredPosition += new Vector2(0, f);
            }
        }
    }

    private void SetBoxScale(float s)
    {
        if (imageBonusBox is not null)
        {
            imageBonusBox.LocalScale = new Vector3(s, s, s);
        }
    }

    /// <summary>
    /// Has to run after each change to buttons, as nothing else refreshes the line.
    /// </summary>
    private void UpdateNone() => textNone?.SetActive(buttons.Count == 0);
}
