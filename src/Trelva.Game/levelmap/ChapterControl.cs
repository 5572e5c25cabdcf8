/*
 * Keeps the lasting state of one chapter row and lends it to a view that comes and goes. The
 * setters store a value first and then pass it to the view if there is one, so a row without a
 * view still remembers it. CreateImageChapter later replays the stored state onto a view, and
 * DestroyImageChapter gives the view up while the row keeps its fields. Update runs two separate
 * jobs: flag1 ties the view to the visible window, and flag2 slides the row. Set the bounds before
 * EnableAuto and the target position before a move, since both start at zero.
 */
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Motion;

namespace Trelva.Game.LevelMap;

/// <summary>
/// One chapter row of the map. It remembers the chapter's lock state, current level and whether it is open, and
/// has a view only while it stands in the visible window (views come from and go back to the map's pool). Rows
/// slide up or down by 1020 when a chapter above them opens or closes.
/// </summary>
public sealed class ChapterControl : Behaviour
{
    /// <summary>
    /// 1200 - 180 = 1020, the height a view gains on opening, so rows below it move by the same
    /// distance.
    /// </summary>
    public const float Shift = ImageChapter.ExpandedHeight - ImageChapter.CollapsedHeight;

    public CanvasLevel? canvasLevel;

    /// <summary>Makes a new chapter view when the pool has none.</summary>
    public Template? imageObject;

    public Node? levelCanvas;
    public Node? imageChapter;
    public int chapter;

    /// <summary>The visible-window check is on.</summary>
    public bool flag1;

    /// <summary>Sliding toward <see cref="targetPosition"/>.</summary>
    public bool flag2;

    public bool isExpand;
    public Node? rect;
    public Vector3 targetPosition;
    public Vector3 velocityV3;
    public float smoothTime = 0.1f;

    /// <summary>-1 unset, 0 all locked, 1 unlocked up to <see cref="unlock"/>, 2 all unlocked.</summary>
    public int unlockStatus = -1;

    /// <summary>
    /// Index of the last open level button, counted from 0; it has meaning while unlockStatus is 1.
    /// </summary>
    public int unlock;
    public float top;
    public float bottom;
    public bool isCurrent;
    public int currentCount;

    protected override void Awake() => rect = Node;

    public ImageChapter? View => imageChapter?.GetComponent<ImageChapter>();

    public void EnableAuto() => flag1 = true;

    public void DisableAuto() => flag1 = false;

    /// <summary>
    /// Returns at once when a view is present, which matters because Update calls this in each
    /// frame the row is inside the window.
    /// </summary>
    public void CreateImageChapter()
    {
        if (imageChapter is not null)
        {
            return;
        }

        // The map is asked first; the template is instantiated when there is no map or it returns
        // null.
        Node? view = canvasLevel?.GetObject() ?? imageObject?.Instantiate(Node);
        if (view is null)
        {
            return;
        }

        view.SetParent(Node);
        view.SetAnchors(new Vector2(0.5f, 1));
        view.Pivot = new Vector2(0.5f, 1);
        view.AnchoredPosition3D = Vector3.Zero;
        // The width comes from the row; the height copied here is replaced by ExpandNow or
        // CollapseNow below.
        view.SizeDelta = Node.SizeDelta;
        imageChapter = view;
        ImageChapter chapterView = view.GetComponent<ImageChapter>() ?? view.AddComponent<ImageChapter>();
        chapterView.FindComponent();
        chapterView.SetChapterControl(this);
        // Must come before the lock state: Unlock writes the titles that SetChapter prepares, and
        // a reused view would otherwise show those of its last chapter.
        chapterView.SetChapter(chapter);
        if (isCurrent)
        {
            chapterView.SetCurrent(currentCount);
        }
        else
        {
            chapterView.ClearCurrentAll();
        }

        if (isExpand)
        {
            chapterView.ExpandNow();
        }
        else
        {
            chapterView.CollapseNow();
        }

        // The initial -1 matches no case, so the view's lock marks stay as they are.
        switch (unlockStatus)
        {
            case 2:
                chapterView.SetUnlockAll();
                break;
            case 1:
                chapterView.SetLock(unlock);
                break;
            case 0:
                chapterView.SetLockAll();
                break;
        }

        view.SetActive(true);
    }

    public void DestroyImageChapter()
    {
        if (imageChapter is null)
        {
            return;
        }

        Node view = imageChapter;
        // Clearing the field makes View null, so later setters no longer reach a view that may be
        // serving another row.
        imageChapter = null;
        if (canvasLevel is not null)
        {
            canvasLevel.SetObject(view);
        }
        else
        {
            view.Destroy();
        }
    }

    public void SetCurrent(int i)
    {
        isCurrent = true;
        currentCount = i;
        View?.SetCurrent(i);
    }

    /// <summary>
    /// currentCount keeps its old value, which is not read while isCurrent is false.
    /// </summary>
    public void ClearCurrentAll()
    {
        isCurrent = false;
        View?.ClearCurrentAll();
    }

    /// <summary>
    /// Stores the state without touching a view; CreateImageChapter applies it later.
    /// </summary>
    public void ExpandInit() => isExpand = true;

    public void CollapseInit() => isExpand = false;

    /// <summary>
    /// The view calls back SetExpand on this row, which just sets the flag again, so the two do not
    /// loop.
    /// </summary>
    public void Expand()
    {
        isExpand = true;
        View?.Expand();
    }

    public void ExpandNow()
    {
        isExpand = true;
        View?.ExpandNow();
    }

    public void Collapse()
    {
        isExpand = false;
        View?.Collapse();
    }

    public void CollapseNow()
    {
        isExpand = false;
        View?.CollapseNow();
    }

    /// <summary>Marks the row open (its view reports it).</summary>
    public void SetExpand() => isExpand = true;

    public void SetCollapse() => isExpand = false;

    public bool IsExpand() => isExpand;

    public void SetLockAll()
    {
        unlockStatus = 0;
        View?.SetLockAll();
    }

    public void SetLock(int i)
    {
        unlockStatus = 1;
        unlock = i;
        View?.SetLock(i);
    }

    public void SetUnlockAll()
    {
        unlockStatus = 2;
        View?.SetUnlockAll();
    }

    /// <summary>
    /// Adds to the target, not to the present position, so calls made during a slide add up: two
    /// MoveUp calls from 0 aim at 2040.
    /// </summary>
    public void MoveUp()
    {
        targetPosition += new Vector3(0, Shift, 0);
        flag2 = true;
    }

    public void MoveDown()
    {
        targetPosition -= new Vector3(0, Shift, 0);
        flag2 = true;
    }

    public void MoveUpNow()
    {
        targetPosition += new Vector3(0, Shift, 0);
        Node.AnchoredPosition3D = targetPosition;
        flag2 = false;
    }

    public void MoveDownNow()
    {
        targetPosition -= new Vector3(0, Shift, 0);
        Node.AnchoredPosition3D = targetPosition;
        flag2 = false;
    }

    public void SetTargetPosition(float x, float y, float z) => targetPosition = new Vector3(x, y, z);

    public void SetChapter(int i) => chapter = i;

    public int GetChapter() => chapter;

    public void SetTop(float f) => top = f;

    public void SetBottom(float f) => bottom = f;

    public void RefreshText() => View?.RefreshText();

    /// <summary>Whether the row is still sliding.</summary>
    public bool IsMoving => flag2;

    protected override void Update()
    {
        if (flag1)
        {
            float y = Node.WorldPosition.Y;
            // Both bounds are exclusive, so a row exactly on top or bottom gives up its view.
            if (y > bottom && y < top)
            {
                CreateImageChapter();
            }
            else
            {
                DestroyImageChapter();
            }
        }

        if (flag2)
        {
            Vector3 position = SmoothDamp.Step(Node.AnchoredPosition3D, targetPosition, ref velocityV3, smoothTime, Time.DeltaTime);
            // Smooth damping approaches its target gradually, so within one unit the row snaps
            // onto it and the slide ends. Clearing the velocity lets the next slide start from
            // rest.
            if (MathF.Abs(position.Y - targetPosition.Y) < 1f)
            {
                position = targetPosition;
                velocityV3 = Vector3.Zero;
                flag2 = false;
            }

            Node.AnchoredPosition3D = position;
        }
    }
}
