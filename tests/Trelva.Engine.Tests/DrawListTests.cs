/*
 * Builds small UI trees in a headless TestScene, steps the host one frame and compares the
 * resulting draw commands, or the layout and coordinates behind them, with values worked out by
 * hand. Commands are in paint order and in window pixels, while nodes are placed in UI units, so
 * many expected numbers come from the scale that ScreenFit picks for the window size. Layout and
 * commands are refreshed by a step, so a test has to step after changing the tree or the window
 * and before reading.
 */
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.Screens;
using Trelva.Engine.UI;

namespace Trelva.Engine.Tests;

public class DrawListTests
{
    /// <summary>
    /// Adds a node with an image and leaves its anchors at their defaults, which put the box in the
    /// middle of its parent.
    /// </summary>
    private static Image Box(Node parent, string name, ColorF color, Vector2 size)
    {
        var node = new Node(name, parent) { SizeDelta = size };
        var image = node.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>
    /// Steps one frame and copies its commands into a list, so that LINQ can be used on them.
    /// </summary>
    private static List<DrawCommand> Frame(TestScene t)
    {
        t.Host.Step();
        return t.Host.LastFrame.Commands.ToArray().ToList();
    }

    [Fact]
    public void Canvases_draw_by_order_and_an_order_of_minus_one_is_not_drawn()
    {
        using var t = new TestScene();
        Box(t.Canvas("High", 7), "H", ColorF.FromRgb(0x0000FF), new Vector2(10, 10));
        Box(t.Canvas("Hidden", -1), "X", ColorF.FromRgb(0x00FF00), new Vector2(10, 10));
        Box(t.Canvas("Low", 3), "L", ColorF.FromRgb(0xFF0000), new Vector2(10, 10));

        List<DrawCommand> frame = Frame(t);
        // Low has the smaller order and comes first although it was made last. The hidden green
        // box would have added another 0.
        Assert.Equal(new[] { 1f, 0f }, frame.Select(c => c.Color.R));
    }

    [Fact]
    public void A_canvas_inside_a_hidden_canvas_is_hidden_too()
    {
        using var t = new TestScene();
        var inner = new Node("Inner", t.Canvas("Hidden", -1));
        // An order of 50 would be drawn under a visible parent; the hidden canvas above it
        // overrules that.
        inner.AddComponent(new Canvas { SortingOrder = 50 });
        Box(inner, "B", ColorF.White, new Vector2(10, 10));
        Assert.Empty(Frame(t));
        // A hidden canvas must not take clicks either. The point is the middle of the 1080 by 1920
        // reference, where the box would lie.
        Assert.Null(t.Host.Ui.HitTest(new Vector2(540, 960)));
    }

    [Fact]
    public void Group_opacities_multiply_into_the_colours_below()
    {
        using var t = new TestScene();
        Node canvas = t.Canvas("C");
        canvas.AddComponent(new CanvasGroup { Alpha = 0.5f });
        var panel = new Node("Panel", canvas);
        panel.AddComponent(new CanvasGroup { Alpha = 0.5f });
        Box(panel, "B", new ColorF(1, 1, 1, 0.8f), new Vector2(10, 10));

        DrawCommand only = Assert.Single(Frame(t));
        // 0.5 * 0.5 * 0.8 = 0.2: both groups and the image's own alpha count.
        Assert.Equal(0.2f, only.Color.A, 4);
    }

    [Fact]
    public void A_shadowed_rounded_box_comes_out_as_shadow_then_box_in_window_pixels()
    {
        using var t = new TestScene(540, 960); // half the reference: 0.5 pixel per unit
        Image image = Box(t.Canvas("C"), "Tile", ColorF.White, new Vector2(200, 100));
        // UI y grows upwards and pixel y downwards. The centre at (640, 760) units from the top
        // left becomes (320, 380) pixels; taking off half of the 100 by 50 pixel box gives the
        // corner (270, 355).
        image.Node.AnchoredPosition = new Vector2(100, 200);
        image.CornerRadius = 20;
        image.Shadow = true;
        image.ShadowOffset = new Vector2(0, -10);

        List<DrawCommand> frame = Frame(t);
        // The shadow has to come first, or it would be painted over the box.
        Assert.Equal(new[] { DrawKind.Shadow, DrawKind.Box }, frame.Select(c => c.Kind));
        // Centre at (540 + 100, 960 - 200) units from the top left, half in pixels.
        Assert.Equal(new RectF(270, 355, 100, 50), frame[1].Rect);
        // The radius is scaled like the lengths: 20 units * 0.5.
        Assert.Equal(10, frame[1].Radius);
        Assert.Equal(360, frame[0].Rect.Y); // 10 units lower = 5 pixels further down
    }

    [Fact]
    public void A_mask_wraps_its_children_in_a_clip()
    {
        using var t = new TestScene();
        Image viewport = Box(t.Canvas("C"), "V", ColorF.White, new Vector2(100, 100));
        viewport.Node.AddComponent<Mask>();
        Box(viewport.Node, "Inner", ColorF.Black, new Vector2(300, 300));

        // The viewport's own box comes before the clip, so only its children are cut. The PopClip
        // ends the clip, so that it does not reach what is drawn later.
        Assert.Equal(new[] { DrawKind.Box, DrawKind.PushClip, DrawKind.Box, DrawKind.PopClip }, Frame(t).Select(c => c.Kind));
    }

    [Fact]
    public void Nodes_outside_any_canvas_and_invisible_groups_draw_nothing()
    {
        using var t = new TestScene();
        // This root has no canvas above it, so nothing gives it a place in the drawing order.
        Box(t.Scene.CreateRoot("Loose"), "B", ColorF.White, new Vector2(10, 10));
        Node canvas = t.Canvas("C");
        canvas.AddComponent(new CanvasGroup { Alpha = 0 });
        Box(canvas, "Hidden", ColorF.White, new Vector2(10, 10));
        Assert.Empty(Frame(t));
    }

    /// <summary>
    /// The scale is the smaller of width / 1080 and height / 1920, and the UI area grows only in
    /// height. For 540 by 1170 the smaller is 0.5, so the area is 1170 / 0.5 = 2340 units high. For
    /// 1920 by 1080 it is 0.5625, and the width stays at 1080 units.
    /// </summary>
    public static TheoryData<int, int, float, float, float> Fits => new()
    {
        // window, UI area in units, pixels per unit
        { 1080, 1920, 1080, 1920, 1 },
        { 540, 960, 1080, 1920, 0.5f },
        { 1080, 2400, 1080, 2400, 1 },       // taller: more height
        { 540, 1170, 1080, 2340, 0.5f },
        { 1920, 1080, 1080, 1920, 0.5625f }, // wider: height kept, bars at the sides
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void The_reference_fits_the_window_keeping_1080_wide_or_1920_high(int w, int h, float uiW, float uiH, float ppu)
    {
        ScreenFit fit = ScreenFit.For(w, h);
        Assert.Equal(uiW, fit.UiSize.X, 2);
        Assert.Equal(uiH, fit.UiSize.Y, 2);
        Assert.Equal(ppu, fit.PixelsPerUnit, 4);
    }

    [Fact]
    public void On_a_wide_window_a_full_screen_view_is_letterboxed_in_the_middle()
    {
        using var t = new TestScene(1920, 1080);
        Image full = Box(t.Canvas("C"), "Full", ColorF.White, Vector2.Zero);
        // The box was made with zero size, so the size it is drawn with comes from stretching
        // alone.
        full.Node.Stretch();
        DrawCommand only = Assert.Single(Frame(t));
        // 607.5 pixels wide, which leaves a bar of 656.25 pixels on each side.
        Assert.Equal(1080 * 0.5625f, only.Rect.Width, 2);
        Assert.Equal((1920 - 1080 * 0.5625f) / 2, only.Rect.X, 2);
        Assert.Equal(1080, only.Rect.Height, 2);
    }

    [Fact]
    public void Resizing_the_window_lays_stretched_views_out_again()
    {
        using var t = new TestScene(1080, 1920);
        Node full = new Node("Full", t.Canvas("C"));
        full.Stretch();
        t.Host.Step();
        t.Host.Resize(1080, 2400);
        // The new size reaches the node only through another step. At 1080 by 2400 the scale is 1,
        // so units and pixels are equal.
        t.Host.Step();
        Assert.Equal(new Vector2(1080, 2400), full.Size);
    }

    [Fact]
    public void Screen_and_camera_conversions_agree_with_the_fit()
    {
        using var t = new TestScene(540, 1200); // taller than 16:9: 0.5 pixel per unit
        Screen s = t.Host.Screen;
        // This comes to 1200, half of the 2400 units that the window is high, so one world unit
        // equals one UI unit. With another value the two conversions below would disagree.
        s.Camera.OrthographicSize = 1200f / 540 * 540; // aspect * 540
        Vector2 pixel = new(540, 1200);
        // The UI origin is the middle of the area, so the window's far corner maps to half of 1080
        // by 2400.
        Assert.Equal(new Vector2(540, 1200), s.ScreenToUi(pixel));
        Assert.Equal(s.ScreenToUi(pixel), s.Camera.ScreenToWorld(pixel));
        // Going to the world and back has to return the same pixel.
        Assert.Equal(pixel, s.Camera.WorldToScreen(s.Camera.ScreenToWorld(pixel)));
    }
}

/// <summary>
/// Checks which shapes are left out of the draw list: an alpha of exactly 0 drops the box, while
/// 0.01 keeps it.
/// </summary>
public class InvisibleCommandTests
{
    [Fact]
    public void Shapes_that_paint_nothing_stay_out_of_the_list_but_masks_and_faint_shapes_stay_in()
    {
        using var t = new TestScene();
        Node canvas = t.Canvas("C");
        foreach ((string name, float alpha) in new[] { ("Clear", 0f), ("Faint", 0.01f), ("Solid", 1f) })
        {
            var node = new Node(name, canvas) { SizeDelta = new Vector2(10, 10) };
            node.AddComponent<Image>().Color = new ColorF(1, 1, 1, alpha);
        }

        // The image is clear and adds no box, but its mask still has to open and close a clip, or
        // children would be drawn uncut.
        var masked = new Node("Masked", canvas) { SizeDelta = new Vector2(10, 10) };
        masked.AddComponent<Image>().Color = ColorF.Clear;
        masked.AddComponent<Mask>();

        t.Host.Step();
        DrawCommand[] frame = t.Host.LastFrame.Commands.ToArray();
        Assert.Equal(
            new[] { DrawKind.Box, DrawKind.Box, DrawKind.PushClip, DrawKind.PopClip },
            frame.Select(c => c.Kind));
        // The first two commands are the faint and the solid box, in the order they were added;
        // the clip pair follows.
        Assert.Equal(new[] { 0.01f, 1f }, frame.Take(2).Select(c => c.Color.A));
    }
}
