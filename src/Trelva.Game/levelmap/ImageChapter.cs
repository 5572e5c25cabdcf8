/*
 * Shows one chapter and turns clicks on it into map actions. A ChapterControl row binds the view,
 * gives it a chapter and then sets its marks, height and locks, so one view can serve different
 * rows in turn. Expand and Collapse set a target height and flag1, and Update moves the height
 * there; the Now variants jump at once. A header click toggles the view, updates the row's flag
 * and tells the map, while a click on an unlocked level goes to the host.
 */
using System.Globalization;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.Motion;
using Trelva.Engine.UI;
using Trelva.Game.Content;

namespace Trelva.Game.LevelMap;

/// <summary>
/// The view of one chapter: its header button (name, level range, lock and medal) and, when expanded, its ten
/// level buttons, each with its number and title, a lock while locked and the pulsing mark on the current level.
/// The height grows from 180 to 1200 and back with the smooth-damp step; the view is masked while it is open.
/// </summary>
public sealed class ImageChapter : Behaviour
{
    public const int Levels = 10;
    public const float CollapsedHeight = 180;
    public const float ExpandedHeight = 1200;

    public ChapterControl? chapterControl;
    public ILevelMapHost? control;
    public ILevelMapHost? controlMain;
    public CanvasLevel? canvasLevel;
    public Button? buttonChapter;
    public Text? buttonChapterText1;
    public Text? buttonChapterText2;
    public Node? imageBackgrounds;
    public Button[] buttonChapters = Array.Empty<Button>();
    /// <summary>
    /// Starts all false, so level clicks are ignored until Unlock has run.
    /// </summary>
    public bool[] buttonUnlocks = new bool[Levels];
    public string[] buttonChaptersTexts = new string[Levels];
    public Node? rect;
    public bool flag1;
    public bool flag2;
    public int chapter;
    public float height = CollapsedHeight;
    public float targetHeight = CollapsedHeight;
    public float velocity;
    public float smoothTime = 0.1f;
    public bool isExpand;

    /// <summary>
    /// Guards FindComponent, which both Awake and the row call; a second pass would add the
    /// listeners again, and one header click would then open and close the chapter.
    /// </summary>
    private bool found;

    protected override void Awake() => FindComponent();

    /// <summary>Finds the parts of the view by their names (once) and connects the buttons.</summary>
    public void FindComponent()
    {
        if (found)
        {
            return;
        }

        found = true;
        rect = Node;
        buttonChapter = Node.Find("ButtonChapter")?.GetComponent<Button>();
        buttonChapterText1 = Node.Find("ButtonChapter/TextChapter")?.GetComponent<Text>();
        buttonChapterText2 = Node.Find("ButtonChapter/TextChapterNo")?.GetComponent<Text>();
        imageBackgrounds = Node.Find("ImageBackgrounds");
        // Buttons that are not found are left out, so the array can be shorter than Levels; the
        // loops over buttons therefore run to its length.
        buttonChapters = Enumerable.Range(0, Levels)
            .Select(k => Node.Find("ImageBackgrounds/ButtonLevel" + k)?.GetComponent<Button>())
            .OfType<Button>()
            .ToArray();
        buttonChapter?.OnClick.AddListener(OnClickChapter);
        for (int k = 0; k < buttonChapters.Length; k++)
        {
            // The lambda needs its own copy; capturing k would give all buttons the loop's final
            // value.
            int index = k;
            buttonChapters[k].OnClick.AddListener(() => OnClickLevel(index));
        }
    }

    /// <summary>
    /// Runs again when a view is reused by another row. The click handlers read these fields at
    /// click time, so they need no reconnecting.
    /// </summary>
    public void SetChapterControl(ChapterControl row)
    {
        chapterControl = row;
        canvasLevel = row.canvasLevel;
        controlMain = row.canvasLevel?.controlMain;
        control = controlMain;
    }

    public void SetChapter(int i)
    {
        chapter = i;
        for (int k = 0; k < Levels; k++)
        {
            buttonChaptersTexts[k] = LevelText(i, k);
        }

        RefreshText();
    }

    public void RefreshText()
    {
        if (buttonChapterText1 is not null)
        {
            buttonChapterText1.Value = LocalizationManager.Instance.GetText(GameTextKeys.Chapter) + " " + (chapter + 1).ToString(CultureInfo.InvariantCulture);
        }

        if (buttonChapterText2 is not null)
        {
            // Level numbers are shown from 1: chapter 2 gives 21-30.
            buttonChapterText2.Value = (10 * chapter + 1).ToString(CultureInfo.InvariantCulture) + "-" + (10 * chapter + 10).ToString(CultureInfo.InvariantCulture);
        }

        for (int k = 0; k < buttonChapters.Length; k++)
        {
            buttonChaptersTexts[k] = LevelText(chapter, k);
            // Locked buttons are passed over so that the text set by Lock stays; their fresh title
            // is still stored for a later Unlock.
            if (buttonUnlocks[k])
            {
                SetButtonText(k, buttonChaptersTexts[k]);
            }
        }
    }

    /// <summary>"Level number: title" of level button <paramref name="k"/> of a chapter; only the number past the level list.</summary>
    public static string LevelText(int chapter, int k)
    {
        // Chapter 2 with k 3 gives index 23, shown as number 24.
        int level = 10 * chapter + k;
        string number = (level + 1).ToString(CultureInfo.InvariantCulture);
        List<string> tips = ContentTables.tips;
        return number + ": " + (level < tips.Count ? tips[level] : "");
    }

    public void SetLockAll()
    {
        SetAlpha(buttonChapter?.Node, 1);
        for (int k = 0; k < buttonChapters.Length; k++)
        {
            Lock(k);
        }

        // The medal is shown by SetUnlockAll alone; the other two lock methods hide it, which also
        // clears it from a reused view.
        SetAlpha(buttonChapter?.Node, 0, "ImageMedal");
    }

    public void SetUnlockAll()
    {
        SetAlpha(buttonChapter?.Node, 0);
        for (int k = 0; k < buttonChapters.Length; k++)
        {
            Unlock(k);
        }

        SetAlpha(buttonChapter?.Node, 1, "ImageMedal");
    }

    public void SetLock(int unlock)
    {
        SetAlpha(buttonChapter?.Node, 0);
        for (int k = 0; k < buttonChapters.Length; k++)
        {
            // The bound is inclusive: unlock 3 opens buttons 0 to 3 and locks 4 to 9.
            if (k > unlock)
            {
                Lock(k);
            }
            else
            {
                Unlock(k);
            }
        }

        SetAlpha(buttonChapter?.Node, 0, "ImageMedal");
    }

    /// <summary>
    /// Walks all the buttons so that the former mark is cleared too; an index outside the array
    /// leaves none marked.
    /// </summary>
    public void SetCurrent(int i)
    {
        for (int k = 0; k < buttonChapters.Length; k++)
        {
            ButtonCurrent? mark = buttonChapters[k].GetComponent<ButtonCurrent>();
            if (k == i)
            {
                mark?.SetCurrent();
            }
            else
            {
                mark?.ClearCurrent();
            }
        }
    }

    public void ClearCurrentAll()
    {
        foreach (Button button in buttonChapters)
        {
            button.GetComponent<ButtonCurrent>()?.ClearCurrent();
        }
    }

    public void Expand()
    {
        isExpand = true;
        targetHeight = ExpandedHeight;
        flag1 = true;
        chapterControl?.SetExpand();
        // The content is switched on before the height grows, so it is already there while the
        // view opens.
        SetActiveAll(true);
    }

    /// <summary>
    /// Leaves the row's flag alone, because the row sets it itself before calling this.
    /// </summary>
    public void ExpandNow()
    {
        isExpand = true;
        targetHeight = height = ExpandedHeight;
        flag1 = false;
        ApplyHeight();
        SetActiveAll(true);
    }

    /// <summary>
    /// The buttons and mask stay active during the shrinking; Update switches them off once the
    /// collapsed height is reached.
    /// </summary>
    public void Collapse()
    {
        isExpand = false;
        targetHeight = CollapsedHeight;
        flag1 = true;
        chapterControl?.SetCollapse();
    }

    public void CollapseNow()
    {
        isExpand = false;
        targetHeight = height = CollapsedHeight;
        flag1 = false;
        ApplyHeight();
        SetActiveAll(false);
    }

    public bool IsExpand() => isExpand;

    /// <summary>The level buttons and their background are shown only while the view is open; so is its mask.</summary>
    public void SetActiveAll(bool active)
    {
        imageBackgrounds?.SetActive(active);
        if (GetComponent<Mask>() is { } mask)
        {
            mask.Enabled = active;
        }
    }

    public void SetTargetPosition(float x, float y, float z) => chapterControl?.SetTargetPosition(x, y, z);

    public void MoveUp() => chapterControl?.MoveUp();

    public void MoveDown() => chapterControl?.MoveDown();

    /// <summary>Whether the view is still changing its height.</summary>
    public bool IsResizing => flag1;

    protected override void Update()
    {
        if (!flag1)
        {
            return;
        }

        height = SmoothDamp.Step(height, targetHeight, ref velocity, smoothTime, Time.DeltaTime);
        // Within one unit the height snaps to its target and the motion ends, for example from
        // 180.6 to 180.
        if (MathF.Abs(height - targetHeight) < 1f)
        {
            height = targetHeight;
            velocity = 0;
            flag1 = false;
            // Tells a finished closing from a finished opening. If the view is reopened halfway,
            // the target is 1200 again and the content stays on.
            if (targetHeight <= CollapsedHeight)
            {
                SetActiveAll(false);
            }
        }

        ApplyHeight();
    }

    private void ApplyHeight() => Node.SizeDelta = Node.SizeDelta with { Y = height };

    private void OnClickChapter()
    {
        controlMain?.PlaySoundClick();
        // Tests the wanted state, not the height, so a click during the motion reverses it. Expand
        // and Collapse update the row; the map is told separately, by chapter index.
        if (isExpand)
        {
            Collapse();
            canvasLevel?.SetCollapse(chapter);
        }
        else
        {
            Expand();
            canvasLevel?.SetExpand(chapter);
        }
    }

    private void OnClickLevel(int k)
    {
        // The unlock flag is checked here as well as through Interactable, and without a host
        // there is nobody to enter the level.
        if (!buttonUnlocks[k] || controlMain is null)
        {
            return;
        }

        controlMain.PlaySoundClick();
        // Passes the 0-based index over all chapters: chapter 2, button 3 is level 23.
        controlMain.PlayLevelFromMap(10 * chapter + k);
    }

    /// <summary>
    /// Text, lock mark, Interactable and buttonUnlocks must change together, since RefreshText and
    /// OnClickLevel rely on the flag. The stored title is kept for Unlock.
    /// </summary>
    private void Lock(int k)
    {
        SetButtonText(k, "");
        SetAlpha(buttonChapters[k].Node, 1);
        buttonChapters[k].Interactable = false;
        buttonUnlocks[k] = false;
    }

    private void Unlock(int k)
    {
        // Uses the stored title, so SetChapter or RefreshText must have filled it for the present
        // chapter.
        SetButtonText(k, buttonChaptersTexts[k]);
        SetAlpha(buttonChapters[k].Node, 0);
        buttonChapters[k].Interactable = true;
        buttonUnlocks[k] = true;
    }

    private void SetButtonText(int k, string value)
    {
        if (k < buttonChapters.Length && buttonChapters[k].Node.Find("Text")?.GetComponent<Text>() is { } text)
        {
            text.Value = value;
        }
    }

    // The lock (or medal) mark of a button: white at the given opacity.
    private static void SetAlpha(Node? button, float alpha, string name = "ImageUnlock")
    {
        // Changes just the opacity, so the image stays active at 0; a missing button or image is
        // passed over.
        if (button?.Find(name)?.GetComponent<Image>() is { } image)
        {
            image.Color = ColorF.White.WithAlpha(alpha);
        }
    }
}
