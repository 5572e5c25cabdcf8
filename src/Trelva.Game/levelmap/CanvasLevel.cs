using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Motion;
using Trelva.Engine.UI;

namespace Trelva.Game.LevelMap;

/// <summary>
/// The level map: a scrolling plane of chapter rows, 210 units apart, of which at most one is open. Opening a
/// chapter pushes the rows below it down by 1020 and glides the plane so that the chapter comes to the top;
/// touches wait until the glide is over. Rows outside the visible window give their views back to the pool.
/// </summary>
public sealed class CanvasLevel : Behaviour
{
    public const float RowSpacing = 210;
    public const float CollapsedMargin = 150;
    public const float ExpandedMargin = 1170;
    public const float HiddenScale = 0.0001f;

    public ILevelMapHost? controlMain;

    /// <summary>Makes one chapter row (the row's own node; its view comes from <see cref="imageChapter"/>).</summary>
    public Template? chapterControl;

    /// <summary>Makes one chapter view.</summary>
    public Template? imageChapter;

    /// <summary>The scrolling plane that holds the rows.</summary>
    public Node? imagePlane;

    /// <summary>The visible part of the map (masked, scrolled by dragging).</summary>
    public Node? rect;

    public Node? planeRect;
    public Vector3 planeTarget;
    public Vector3 velocityV3;
    public float planeHeight;
    public float planeHeigetTarget;
    public float velocuty;
    public float smoothTime = 0.1f;
    public bool planeAutoMove;
    public bool planeAutoSize;
    public List<ChapterControl> chapters = new();
    public float top;
    public float bottom;
    public int chapterCount;
    public ScrollView? scroll;
    public LevelPool lp = new();

    /// <summary>Where the first row stands under the top of the plane.</summary>
    public Vector3 rowOrigin = new(0, -75, 0);

    public Vector2 rowSize = new(980, ImageChapter.CollapsedHeight);

    private CanvasGroup? touches;

    /// <summary>Whether the map takes touches now (not while the plane glides after an open).</summary>
    public bool TakesTouches => touches?.BlocksRaycasts ?? true;

    /// <summary>Whether the map is on screen.</summary>
    public bool IsShown => Node.LocalScale.X >= 1;

    protected override void Awake()
    {
        planeRect ??= imagePlane;
        touches = rect?.GetComponent<CanvasGroup>() ?? rect?.AddComponent<CanvasGroup>();
    }

    /// <summary>Builds the rows of <paramref name="chapter"/> chapters, all closed, and hides the map until it is shown.</summary>
    public void RefreshTexts(int chapter, int level)
    {
        chapterCount = Math.Max(0, chapter);
        Node.LocalScale = Vector3.One;
        SetCollapseAllNow();
        for (int i = chapters.Count - 1; i >= 0; i--)
        {
            if (chapters[i].chapter >= chapterCount)
            {
                chapters[i].DestroyImageChapter();
                chapters[i].Node.Destroy();
                chapters.RemoveAt(i);
            }
            else
            {
                chapters[i].RefreshText();
            }
        }

        for (int i = chapters.Count; i < chapterCount; i++)
        {
            chapters.Add(CreateRow(i));
        }

        SetImagePlaneHeight(false);
        if (imagePlane is not null)
        {
            // A new map starts at its first chapter.
            imagePlane.AnchoredPosition = new Vector2(0, MapHeight / 2 - PlaneHeight(false) / 2);
            planeTarget = imagePlane.AnchoredPosition3D;
        }

        Node.LocalScale = new Vector3(HiddenScale, HiddenScale, 1);
    }

    public void Show()
    {
        Node.LocalScale = Vector3.One;
        UpdateWindow();
    }

    public void Hide()
    {
        DisableAutoAll();
        Node.LocalScale = new Vector3(HiddenScale, HiddenScale, 1);
    }

    public void SetExpand(int no)
    {
        SetImagePlaneHeightAutoMove(true);
        ChapterControl? other = chapters.FirstOrDefault(c => c.chapter != no && c.IsExpand());
        if (other is not null)
        {
            other.Collapse();
            foreach (ChapterControl row in chapters.Where(c => c.chapter > other.chapter))
            {
                row.MoveUp();
            }
        }

        foreach (ChapterControl row in chapters.Where(c => c.chapter > no))
        {
            row.MoveDown();
        }

        float h = MapHeight;
        float p = PlaneHeight(true);
        planeTarget = new Vector3(0, MathF.Min(h / 2 - p / 2 + RowSpacing * no, p / 2 - h / 2), 0);
        planeAutoMove = true;
        BlockTouches(true);
    }

    public void SetCollapse(int no)
    {
        SetImagePlaneHeight(false);
        foreach (ChapterControl row in chapters.Where(c => c.chapter > no))
        {
            row.MoveUp();
        }
    }

    public void SetCollapseAllNow()
    {
        SetImagePlaneHeight(false);
        ChapterControl? open = chapters.FirstOrDefault(c => c.IsExpand());
        if (open is null)
        {
            return;
        }

        open.CollapseNow();
        foreach (ChapterControl row in chapters.Where(c => c.chapter > open.chapter))
        {
            row.MoveUpNow();
        }
    }

    /// <summary>The plane's height for all chapters closed or one open; its top stays where it was.</summary>
    public void SetImagePlaneHeight(bool expanded)
    {
        if (imagePlane is null)
        {
            return;
        }

        float target = PlaneHeight(expanded);
        float before = imagePlane.SizeDelta.Y;
        imagePlane.SizeDelta = imagePlane.SizeDelta with { Y = target };
        imagePlane.AnchoredPosition -= new Vector2(0, (target - before) / 2);
        planeHeight = planeHeigetTarget = target;
        planeTarget = imagePlane.AnchoredPosition3D;
        planeAutoSize = false;
    }

    public void SetImagePlaneHeightAutoMove(bool expanded)
    {
        if (imagePlane is null)
        {
            return;
        }

        planeHeigetTarget = PlaneHeight(expanded);
        planeTarget = imagePlane.AnchoredPosition3D - new Vector3(0, (planeHeigetTarget - imagePlane.SizeDelta.Y) / 2, 0);
        planeAutoMove = true;
        planeAutoSize = true;
    }

    /// <summary>Blocks touches, and 0.4 seconds later lets every row look after its view and takes touches again.</summary>
    public void EnableAutoAll()
    {
        BlockTouches(true);
        CancelInvoke(EnableAutoAllInvoke);
        Invoke(EnableAutoAllInvoke, 0.4f);
    }

    public void EnableAutoAllInvoke()
    {
        foreach (ChapterControl row in chapters)
        {
            row.EnableAuto();
        }

        BlockTouches(false);
    }

    public void DisableAutoAll()
    {
        CancelInvoke(EnableAutoAllInvoke);
        foreach (ChapterControl row in chapters)
        {
            row.DisableAuto();
        }
    }

    public void ResetAutoMove()
    {
        planeAutoMove = false;
        planeAutoSize = false;
        velocityV3 = Vector3.Zero;
        velocuty = 0;
    }

    /// <summary>Makes room for a banner at the bottom: the map moves up by half of it and becomes that much shorter.</summary>
    public void MoveBottomButton(float f)
    {
        Node.AnchoredPosition += new Vector2(0, f / 2);
        Node.SizeDelta -= new Vector2(0, f);
    }

    public void ResetBottomButton(float f)
    {
        Node.AnchoredPosition -= new Vector2(0, f / 2);
        Node.SizeDelta += new Vector2(0, f);
    }

    public Node? GetObject()
    {
        Node? view = lp.GetObject();
        view?.SetActive(true);
        return view;
    }

    public void SetObject(Node view)
    {
        // A spare view waits beside the plane, not on a row.
        view.SetParent(Node);
        lp.SetObject(view);
    }

    // Kept for the callers of the map; the rows carry this state themselves.
    public void SetChapters(int i)
    {
    }

    public void SetUnlockLevel(int i)
    {
    }

    public void SetLevel(int i)
    {
    }

    public void MovePlane(int i)
    {
    }

    /// <summary>The plane's height with all chapters closed (false) or one open (true).</summary>
    public float PlaneHeight(bool expanded) => chapterCount * RowSpacing + (expanded ? ExpandedMargin : CollapsedMargin);

    /// <summary>The height of the visible part of the map.</summary>
    public float MapHeight => rect?.Size.Y ?? Node.Size.Y;

    protected override void Update()
    {
        if (imagePlane is null)
        {
            return;
        }

        float dt = Time.DeltaTime;
        if (planeAutoSize)
        {
            float height = SmoothDamp.Step(imagePlane.SizeDelta.Y, planeHeigetTarget, ref velocuty, smoothTime, dt);
            if (MathF.Abs(height - planeHeigetTarget) < 1f)
            {
                height = planeHeigetTarget;
                velocuty = 0;
                planeAutoSize = false;
            }

            imagePlane.SizeDelta = imagePlane.SizeDelta with { Y = height };
            planeHeight = height;
        }

        if (planeAutoMove)
        {
            Vector3 position = SmoothDamp.Step(imagePlane.AnchoredPosition3D, planeTarget, ref velocityV3, smoothTime, dt);
            if (MathF.Abs(position.Y - planeTarget.Y) < 1f)
            {
                position = planeTarget;
                velocityV3 = Vector3.Zero;
                planeAutoMove = false;
            }

            imagePlane.AnchoredPosition3D = position;
        }

        // The drag scrolling waits while the plane glides, so that the two never pull against each other.
        if (scroll is not null)
        {
            scroll.Enabled = !planeAutoMove && !planeAutoSize;
        }

        if (!planeAutoMove && !planeAutoSize && !TakesTouches && !IsInvoking(EnableAutoAllInvoke))
        {
            BlockTouches(false);
        }

        UpdateWindow();
    }

    // The window in which rows keep a view: the visible part, reaching one open chapter's height above its top
    // so that a chapter whose header has scrolled away still shows its levels.
    private void UpdateWindow()
    {
        Node window = rect ?? Node;
        var (min, max) = window.WorldBounds;
        top = max.Y + ImageChapter.ExpandedHeight;
        bottom = min.Y;
        foreach (ChapterControl row in chapters)
        {
            row.SetTop(top);
            row.SetBottom(bottom);
        }
    }

    private ChapterControl CreateRow(int i)
    {
        Node node = chapterControl?.Instantiate(imagePlane ?? Node) ?? new Node("ChapterControl", imagePlane ?? Node);
        node.Name = "Chapter" + i;
        node.SetAnchors(new Vector2(0.5f, 1));
        node.Pivot = new Vector2(0.5f, 1);
        node.SizeDelta = rowSize;
        Vector3 position = rowOrigin - new Vector3(0, RowSpacing * i, 0);
        node.AnchoredPosition3D = position;
        ChapterControl row = node.GetComponent<ChapterControl>() ?? node.AddComponent<ChapterControl>();
        row.canvasLevel = this;
        row.imageObject ??= imageChapter;
        row.levelCanvas = Node;
        row.SetTargetPosition(position.X, position.Y, position.Z);
        row.SetChapter(i);
        row.CollapseInit();
        row.SetTop(top);
        row.SetBottom(bottom);
        node.SetActive(true);
        return row;
    }

    private void BlockTouches(bool block)
    {
        if (touches is not null)
        {
            touches.BlocksRaycasts = !block;
            touches.Interactable = !block;
        }
    }
}
