/*
 * Keeps the registered canvases and turns each Dispatch call's input into handler calls on UI
 * nodes. Dispatch runs HitTest to find the node under the pointer, and HandlerNode climbs from
 * there to the nearest node that can take the event. The targets found when a touch begins stay in
 * fields until it ends, so a later move or release reaches the nodes first pressed, wherever the
 * pointer is by then. Send makes the calls, handing every handler the same PointerEventData
 * object. Touch phases must arrive in order, since Moved and Ended rely on what Began stored.
 */
using System.Numerics;
using Trelva.Engine.Input;
using Trelva.Engine.Logging;

namespace Trelva.Engine.UI;

/// <summary>
/// The canvases of a host, in draw order, and the touch dispatch: a press goes to the topmost input-receiving
/// graphic under the pointer (canvases by order, later siblings above earlier ones, groups that pass touches
/// skipped, masks clipping), then up to the nearest node with a handler.
/// </summary>
public sealed class UiSystem
{
    private readonly GameHost host;
    private readonly List<Canvas> canvases = new();
    /// <summary>
    /// Scratch list that OrderedCanvases clears, refills and returns, so a result is only good
    /// until the next call.
    /// </summary>
    private readonly List<Canvas> ordered = new();
    private readonly PointerEventData pointer = new();
    /// <summary>
    /// The three targets are looked up separately at Began, so one press can serve different nodes:
    /// a button may take the down and the click while a scrolling ancestor takes the drag.
    /// </summary>
    private Node? downTarget;
    private Node? clickTarget;
    private Node? dragTarget;
    private bool eligibleForClick;
    private long nextCanvas;

    internal UiSystem(GameHost host) => this.host = host;

    /// <summary>How far (UI units) a press must move to become a drag.</summary>
    public float DragThreshold { get; set; } = 12;

    /// <summary>The topmost input-receiving node under the pointer this frame (null over nothing).</summary>
    public Node? PointerHit { get; private set; }

    /// <summary>True when the pointer is over a view that catches touches.</summary>
    public bool IsPointerOverUi => PointerHit is not null;

    internal void Register(Canvas canvas)
    {
        // The index is not reused after Unregister, so canvases of equal order keep the order in
        // which they registered.
        canvas.CreationIndex = nextCanvas++;
        canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>The active canvases with an order of 0 or more, lowest first (equal orders by creation).</summary>
    internal List<Canvas> OrderedCanvases()
    {
        ordered.Clear();
        foreach (Canvas c in canvases)
        {
            // A negative order hides a canvas together with the canvases nested below it, which
            // would otherwise be listed in their own right.
            if (c.IsActiveAndEnabled && c.SortingOrder >= 0 && !UnderHiddenCanvas(c.Node))
            {
                ordered.Add(c);
            }
        }

        // Insertion sort: stable, allocation-free, and there are few canvases.
        for (int i = 1; i < ordered.Count; i++)
        {
            Canvas item = ordered[i];
            int j = i - 1;
            // Only strictly greater entries move up. Orders 5, 0, 5 become 0, 5, 5, with the two
            // fives in creation order.
            while (j >= 0 && Compare(ordered[j], item) > 0)
            {
                ordered[j + 1] = ordered[j];
                j--;
            }

            ordered[j + 1] = item;
        }

        return ordered;
    }

    private static bool UnderHiddenCanvas(Node node)
    {
        for (Node? n = node.Parent; n is not null; n = n.Parent)
        {
            if (n.Canvas is { Enabled: true, SortingOrder: < 0 })
            {
                return true;
            }
        }

        return false;
    }

    private static int Compare(Canvas a, Canvas b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.CreationIndex.CompareTo(b.CreationIndex);

    /// <summary>The topmost node at a screen point (window pixels, y up) whose graphic catches touches, or null.</summary>
    public Node? HitTest(Vector2 screenPoint)
    {
        Vector2 ui = host.Screen.ScreenToUi(screenPoint);
        List<Canvas> list = OrderedCanvases();
        // The list runs from lowest to highest, so the search starts at its end and the first hit
        // is the topmost.
        for (int i = list.Count - 1; i >= 0; i--)
        {
            Node root = list[i].Node;
            if (!GroupsAboveBlock(root))
            {
                continue;
            }

            Node? hit = HitNode(root, root, ui);
            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>
    /// HitNode starts at the canvas root and never sees a group above it, so a nested canvas has
    /// its ancestors' groups checked here.
    /// </summary>
    private static bool GroupsAboveBlock(Node root)
    {
        for (Node? n = root.Parent; n is not null; n = n.Parent)
        {
            if (n.Group is { BlocksRaycasts: false })
            {
                return false;
            }
        }

        return true;
    }

    private static Node? HitNode(Node node, Node canvasRoot, Vector2 ui)
    {
        // A nested canvas that is disabled is not skipped: its nodes then count as part of the
        // surrounding canvas.
        if (!node.ActiveInHierarchy || (node != canvasRoot && node.Canvas is { Enabled: true }))
        {
            return null; // inactive, or a canvas of its own (tested in its own layer)
        }

        // Returning before the children are visited closes the whole subtree, including nodes with
        // groups of their own.
        if (node.Group is { BlocksRaycasts: false })
        {
            return null;
        }

        // Outside an enabled mask nothing below it can be hit, even a child whose own area
        // contains the point.
        if (node.Mask is { Enabled: true } && !node.ContainsWorldPoint(ui))
        {
            return null;
        }

        // Last child first, because later siblings lie above earlier ones; the node's own graphic
        // is tested only after its children, which lie above it.
        for (int i = node.ChildCount - 1; i >= 0; i--)
        {
            Node? hit = HitNode(node.GetChild(i), canvasRoot, ui);
            if (hit is not null)
            {
                return hit;
            }
        }

        return node.Graphic is { RaycastTarget: true, IsActiveAndEnabled: true } && node.ContainsWorldPoint(ui) ? node : null;
    }

    internal void Dispatch(InputState input)
    {
        bool wheel = input.ScrollDelta != 0;
        // The condition covers all three inputs. With no touch, press or wheel movement no hit
        // test runs and PointerHit becomes null.
        PointerHit = input.TouchCount > 0 || input.PointerDown || wheel ? HitTest(input.PointerPosition) : null;
        if (wheel)
        {
            pointer.Position = input.PointerPosition;
            pointer.ScrollDelta = input.ScrollDelta;
            pointer.Hit = PointerHit;
            // The wheel is handled before the touch check below, so scrolling works with no touch
            // present.
            Send<IScrollHandler>(HandlerNode<IScrollHandler>(PointerHit), static (h, p) => h.OnScroll(p));
        }

        if (input.TouchCount == 0)
        {
            return;
        }

        Touch touch = input.Touch;
        pointer.Position = touch.Position;
        pointer.Delta = touch.DeltaPosition;
        pointer.Hit = PointerHit;
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                pointer.PressPosition = touch.Position;
                pointer.Dragging = false;
                downTarget = HandlerNode<IPointerDownHandler>(PointerHit);
                clickTarget = HandlerNode<IPointerClickHandler>(PointerHit);
                dragTarget = HandlerNode<IDragHandler>(PointerHit);
                eligibleForClick = true;
                Send<IPointerDownHandler>(downTarget, static (h, p) => h.OnPointerDown(p));
                break;
            case TouchPhase.Moved:
                // Distance is measured from the press position, so slow movement adds up over
                // frames. The threshold is in UI units and positions are in pixels: 12 units at 2
                // pixels per unit means 24 pixels.
                if (dragTarget is not null && !pointer.Dragging
                    && Vector2.Distance(touch.Position, pointer.PressPosition) >= DragThreshold * host.Screen.PixelsPerUnit)
                {
                    pointer.Dragging = true;
                    eligibleForClick = false;
                    // The target was chosen for having an IDragHandler; a node that implements
                    // only IBeginDragHandler is not found. The first OnDrag follows in the same
                    // dispatch.
                    Send<IBeginDragHandler>(dragTarget, static (h, p) => h.OnBeginDrag(p));
                }

                if (pointer.Dragging)
                {
                    Send<IDragHandler>(dragTarget, static (h, p) => h.OnDrag(p));
                }

                break;
            case TouchPhase.Ended:
                // On release the order is up, click, end of drag. The up goes to the node that
                // took the down, even if the pointer has left it.
                Send<IPointerUpHandler>(downTarget, static (h, p) => h.OnPointerUp(p));
                // A click needs the release to resolve to the same handler node as the press.
                // Different children of one button still count, because both lead up to that
                // button.
                if (eligibleForClick && clickTarget is not null && HandlerNode<IPointerClickHandler>(PointerHit) == clickTarget)
                {
                    Send<IPointerClickHandler>(clickTarget, static (h, p) => h.OnPointerClick(p));
                }

                if (pointer.Dragging)
                {
                    Send<IEndDragHandler>(dragTarget, static (h, p) => h.OnEndDrag(p));
                }

                downTarget = clickTarget = dragTarget = null;
                pointer.Dragging = false;
                break;
        }
    }

    /// <summary>Drops a press in progress without events (the app was paused mid-press).</summary>
    internal void CancelPress()
    {
        // With the targets cleared and Dragging false, the rest of this touch sends nothing: Moved
        // cannot start a drag and Ended finds no node to call.
        downTarget = clickTarget = dragTarget = null;
        pointer.Dragging = false;
    }

    private static Node? HandlerNode<T>(Node? start) where T : class
    {
        for (Node? n = start; n is not null; n = n.Parent)
        {
            foreach (Behaviour b in n.Components)
            {
                // A node whose only matching component is inactive or disabled is passed over, and
                // the search goes on with its parent.
                if (b is T && b.IsActiveAndEnabled)
                {
                    return n;
                }
            }
        }

        return null;
    }

    private void Send<T>(Node? target, Action<T, PointerEventData> call) where T : class
    {
        // Targets are held across frames, so a node may have been destroyed since the press.
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        IReadOnlyList<Behaviour> components = target.Components;
        // Each matching component on the node is called, not just the first. Count is read again
        // on every turn, as a handler may change the components.
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                try
                {
                    // The catch is inside the loop, so one failing handler is logged and the
                    // others still get the event.
                    call(handler, pointer);
                }
                catch (Exception e)
                {
                    Log.Error($"{typeof(T).Name} of {components[i].GetType().Name} on {target.Path} failed", e);
                }
            }
        }
    }
}
