/*
 * Checks which node a touch at a window point reaches and which button events follow from it.
 * Panel builds nodes with an image, which stops touches unless told otherwise, and Centre gives
 * the middle of the window, where a panel without an offset lies. HitTest is expected to return
 * the topmost node that blocks, or null, so what is drawn later is hit first. The last tests send
 * taps and drags through the host and record what the button reports.
 */
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.UI;

namespace Trelva.Engine.Tests;

public class HitTestTests
{
    private static Node Panel(Node parent, string name, Vector2 size, Vector2 position = default)
    {
        var node = new Node(name, parent) { SizeDelta = size, AnchoredPosition = position };
        node.AddComponent<Image>();
        return node;
    }

    private static Vector2 Centre(TestScene t) => new(t.Host.Screen.Width / 2f, t.Host.Screen.Height / 2f);

    [Fact]
    public void The_canvas_of_higher_order_is_hit_first_whatever_the_creation_order()
    {
        using var t = new TestScene();
        // Created first on purpose: creation order alone would put the other canvas on top.
        Node top = Panel(t.Canvas("Top", 5), "A", new Vector2(200, 200));
        Panel(t.Canvas("Bottom", 2), "B", new Vector2(200, 200));
        Assert.Same(top, t.Host.Ui.HitTest(Centre(t)));
    }

    [Fact]
    public void Within_a_canvas_later_siblings_and_children_lie_on_top()
    {
        using var t = new TestScene();
        Node canvas = t.Canvas("C");
        Node first = Panel(canvas, "First", new Vector2(300, 300));
        Node child = Panel(first, "Child", new Vector2(100, 100));
        // Covers x from 95 to 145, inside First, which reaches 150, and clear of Child, which ends
        // at 50.
        Node second = Panel(canvas, "Second", new Vector2(50, 50), new Vector2(120, 0));

        Assert.Same(child, t.Host.Ui.HitTest(Centre(t)));
        Assert.Same(second, t.Host.Ui.HitTest(Centre(t) + new Vector2(120, 0)));
        // 120 from the centre vertically is past Child (50) and Second (25) but still within First
        // (150).
        Assert.Same(first, t.Host.Ui.HitTest(Centre(t) + new Vector2(0, 120)));
        Assert.Null(t.Host.Ui.HitTest(Centre(t) + new Vector2(400, 0)));
    }

    /// <summary>
    /// The second and third rows belong together: a group lets touches through by BlocksRaycasts,
    /// not by being invisible.
    /// </summary>
    public static TheoryData<string, string> Blockers => new()
    {
        // what is done to the top canvas' panel, and which panel the touch reaches
        { "nothing", "Top" },
        { "group passes touches", "Bottom" },
        { "group transparent but blocking", "Top" },
        { "node inactive", "Bottom" },
        { "canvas order -1", "Bottom" },
        { "image not a raycast target", "Bottom" },
    };

    [Theory]
    [MemberData(nameof(Blockers))]
    public void Touches_pass_through_what_does_not_block(string change, string expected)
    {
        using var t = new TestScene();
        Node topCanvas = t.Canvas("TopCanvas", 10);
        Node top = Panel(topCanvas, "Top", new Vector2(400, 400));
        Panel(t.Canvas("BottomCanvas", 1), "Bottom", new Vector2(400, 400));
        // The strings must match the table above. "nothing" has no case and leaves the scene as
        // built, the baseline which shows that Top blocks at all.
        switch (change)
        {
            case "group passes touches":
                topCanvas.AddComponent(new CanvasGroup { BlocksRaycasts = false });
                break;
            case "group transparent but blocking":
                topCanvas.AddComponent(new CanvasGroup { Alpha = 0 });
                break;
            case "node inactive":
                top.SetActive(false);
                break;
            case "canvas order -1":
                topCanvas.GetComponent<Canvas>()!.SortingOrder = -1;
                break;
            case "image not a raycast target":
                top.GetComponent<Image>()!.RaycastTarget = false;
                break;
        }

        // When nothing is hit the name is null, which fails against either expected value.
        Assert.Equal(expected, t.Host.Ui.HitTest(Centre(t))?.Name);
    }

    [Fact]
    public void A_mask_clips_touches_to_its_rectangle()
    {
        using var t = new TestScene();
        Node viewport = Panel(t.Canvas("C"), "Viewport", new Vector2(200, 200));
        viewport.AddComponent<Mask>();
        Node inside = Panel(viewport, "Big", new Vector2(1000, 1000));
        Assert.Same(inside, t.Host.Ui.HitTest(Centre(t)));
        // The child reaches 500 from the centre and would be hit at 300, but the mask ends at 100.
        Assert.Null(t.Host.Ui.HitTest(Centre(t) + new Vector2(300, 0)));
    }

    [Fact]
    public void A_rotated_and_scaled_view_is_hit_inside_its_turned_rectangle_only()
    {
        using var t = new TestScene();
        Node bar = Panel(t.Canvas("C"), "Bar", new Vector2(400, 40));
        bar.Rotation = 90;
        // The scale works along the bar's own axes: X is its length, so 400 becomes 200 and, once
        // turned, is the height.
        bar.LocalScale = new Vector3(0.5f, 1, 1);
        // Turned upright and halved in length: 40 wide, 200 tall on screen.
        Assert.Same(bar, t.Host.Ui.HitTest(Centre(t) + new Vector2(0, 90)));
        // The turned bar reaches 100 up and 20 sideways, so 90 hits while 110 misses. The point 30
        // to the side would hit a bar that was scaled but not turned.
        Assert.Null(t.Host.Ui.HitTest(Centre(t) + new Vector2(0, 110)));
        Assert.Null(t.Host.Ui.HitTest(Centre(t) + new Vector2(30, 0)));
    }

    [Fact]
    public void A_tap_clicks_a_button_and_a_non_interactable_group_stops_the_click_but_still_blocks()
    {
        using var t = new TestScene();
        // This larger button lies beneath the tapped one and would be the hit if the upper canvas
        // let touches through.
        Panel(t.Canvas("Under", 0), "Under", new Vector2(400, 400)).AddComponent<Button>();
        Node canvas = t.Canvas("C", 3);
        Node node = Panel(canvas, "B", new Vector2(200, 100));
        Button button = node.AddComponent<Button>();
        var events = new List<string>();
        button.OnPress.AddListener(() => events.Add("press"));
        button.OnRelease.AddListener(() => events.Add("release"));
        button.OnClick.AddListener(() => events.Add("click"));

        t.Host.Tap(node);
        // The order counts too: the release is reported before the click.
        Assert.Equal(new[] { "press", "release", "click" }, events);

        events.Clear();
        // The group sits on the canvas, not on the button, so the setting has to reach down to
        // nodes below it.
        CanvasGroup group = canvas.AddComponent(new CanvasGroup { Interactable = false });
        t.Host.Tap(node);
        Assert.Empty(events);
        // Interactable stops the button's events but not the blocking; otherwise Under would be
        // returned here.
        Assert.Same(node, t.Host.Ui.HitTest(t.Host.ScreenPointOf(node)));
    }

    [Fact]
    public void Releasing_away_from_the_button_or_dragging_is_no_click()
    {
        using var t = new TestScene();
        Node node = Panel(t.Canvas("C"), "B", new Vector2(200, 100));
        int clicks = 0;
        node.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        Vector2 at = t.Host.ScreenPointOf(node);

        // The button reaches 100 from its centre, so a release 500 to the right is well outside.
        t.Host.Drag(at, at + new Vector2(500, 0));
        Assert.Equal(0, clicks);
        // A plain tap afterwards shows that the listener works and that the drag left the button
        // usable.
        t.Host.Tap(node);
        Assert.Equal(1, clicks);
    }
}
