/*
 * Exercises small view components of the game's UI: the toggle, the looping decorations of
 * donghua, the fitters for screen and parent size, the bottom bar and the press effect of round
 * buttons. Each test puts a node on a fresh UiStage, adds the component, and either calls it
 * directly or steps the host, then reads the node's layout, scale, rotation or colour. Time passes
 * only through Step, at 60 frames per second, so a frame count divided by 60 is the animation time
 * in seconds. Localised texts come from the shared LocalizationManager.Instance, which the toggle
 * tests fill before they build their view.
 */
using Trelva.Game.Shell;
using Trelva.Game.Settings;
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Motion;
using Trelva.Engine.UI;
using Trelva.Game.Content;
using Trelva.Game.UI;

namespace Trelva.Game.Tests.UI;

public class ToggleLoopAndLayoutTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so this call comes before every
    /// one of them.
    /// </summary>
    public ToggleLoopAndLayoutTests() => ProcessState.Isolate();

    [Fact]
    public void UIToggle_builds_its_knob_and_label_and_swaps_sides_and_texts()
    {
        var table = new Localization();
        table.localization["On"] = "An";
        table.localization["Off"] = "Aus";
        // The table has to be in place before Open and Close, which look up their keys in it.
        LocalizationManager.Instance.SetLocalization(table);
        using var stage = new UiStage();
        Node view = stage.View("Music", new Vector2(228, 96));
        UIToggle toggle = view.AddComponent<UIToggle>();
        // The knob is a square as high as the view; the label gets the rest less a gap of 10, here
        // 228 - 96 - 10 = 122 wide.
        Assert.Equal(new Vector2(96, 96), toggle.image!.Node.Size);
        Assert.Equal(new Vector2(228 - 96 - 10, 96), toggle.text!.Node.Size);

        toggle.Open();
        Assert.Equal("On", toggle.text.key);
        Assert.Equal("An", toggle.text.Node.GetComponent<Text>()!.Value);
        // When open, the label hangs on the left edge, 10 units in, and the knob on the right
        // edge. Close mirrors both, with the offset turned to -10. Anchor and pivot must change
        // together, or the offset would be measured from the wrong edge.
        Assert.Equal((new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(10, 0)), (toggle.text.Node.AnchorMin, toggle.text.Node.Pivot, toggle.text.Node.AnchoredPosition));
        Assert.Equal((new Vector2(1, 0.5f), new Vector2(1, 0.5f)), (toggle.image.Node.AnchorMax, toggle.image.Node.Pivot));

        toggle.Close();
        Assert.Equal("Aus", toggle.text.Node.GetComponent<Text>()!.Value);
        Assert.Equal((new Vector2(1, 0.5f), new Vector2(-10, 0)), (toggle.text.Node.Pivot, toggle.text.Node.AnchoredPosition));
        Assert.Equal(new Vector2(0, 0.5f), toggle.image.Node.AnchorMin);
        // World positions confirm that the anchors really place the label to the right of the
        // knob.
        Assert.True(toggle.text.Node.WorldPosition.X > toggle.image.Node.WorldPosition.X);
    }

    [Fact]
    public void A_blinking_donghua_deactivated_and_activated_restarts_its_fade_instead_of_adding_one()
    {
        using var stage = new UiStage();
        Node view = stage.View("Glow", new Vector2(100, 100));
        Image image = view.AddComponent<Image>();
        view.AddComponent(new donghua { Type = 1 });
        // Thirty frames are half a second, and the fade from 1 has then come about halfway; the
        // range leaves room for the exact frame on which the tween starts.
        stage.Host.Step(30);
        Assert.InRange(image.Color.A, 0.45f, 0.55f);

        view.SetActive(false);
        stage.Host.Step(10);
        Assert.InRange(image.Color.A, 0.45f, 0.55f); // paused while inactive
        view.SetActive(true);
        // Activation itself must put the alpha back to 1, as no frame is stepped in between.
        Assert.Equal(1, image.Color.A, 3);            // back at the beginning
        stage.Host.Step(6);
        Assert.InRange(image.Color.A, 0.85f, 0.95f);
        // A second tween on the same node would fight the first over the alpha, so the count has
        // to stay at one through reactivation.
        Assert.Equal(1, stage.Host.Tweens.CountOf(view));
    }

    /// <summary>
    /// Frames are turned into seconds at 60 per second: 36 frames are 0.6 s, and 0.6 / 10 of 360
    /// degrees is 21.6. The third value picks what is read: 0 the rotation, 1 the scale in y,
    /// anything else the scale in x.
    /// </summary>
    [Theory]
    [InlineData(0, 36, 0, 21.6f)]    // spin: 360 degrees in 10 s
    [InlineData(2, 96, 1, 1.01f)]    // breathe: scale y from 0.99 to 1.01 in 1.6 s, then back
    [InlineData(3, 18, 2, 1.05f)]    // pulse: 1.05 after 0.3 s
    [InlineData(3, 36, 2, 0.95f)]    //        0.95 after 0.6 s
    public void Each_donghua_type_drives_its_own_property(int type, int frames, int property, float expected)
    {
        using var stage = new UiStage();
        Node view = stage.View("Deco", new Vector2(100, 100));
        view.AddComponent(new donghua { Type = type });
        stage.Host.Step(frames);
        float actual = property switch { 0 => view.Rotation, 1 => view.LocalScale.Y, _ => view.LocalScale.X };
        Assert.Equal(expected, actual, 2);
    }

    [Fact]
    public void A_pulsing_donghua_runs_one_sequence_through_reactivation()
    {
        using var stage = new UiStage();
        Node view = stage.View("Deco", new Vector2(100, 100));
        donghua loop = view.AddComponent(new donghua { Type = 3 });
        stage.Host.Step(10);
        Tween? first = loop.tween;
        view.SetActive(false);
        view.SetActive(true);
        // The same tween object must be rewound, not replaced, and the scale is back at 1 before
        // any further frame.
        Assert.Same(first, loop.tween);
        Assert.Equal(1, view.LocalScale.X, 3);
        Assert.Equal(1, stage.Host.Tweens.CountOf(view));
    }

    [Fact]
    public void UIToggle_puts_the_label_at_10_0_0_and_minus_10_0_0_whatever_its_depth_was()
    {
        LocalizationManager.Instance.SetLocalization(new Localization());
        using var stage = new UiStage();
        Node view = stage.View("Sound", new Vector2(228, 96));
        UIToggle toggle = view.AddComponent<UIToggle>();
        // A depth of 7 is set on purpose: a layout that wrote only x and y would leave it behind
        // and fail the comparison of all three parts. It is set again before Close so that both
        // directions are tested.
        toggle.text!.Node.AnchoredPosition3D = new Vector3(3, 4, 7);

        toggle.Open();
        Assert.Equal(new Vector3(10, 0, 0), toggle.text.Node.AnchoredPosition3D);
        toggle.text.Node.AnchoredPosition3D = new Vector3(3, 4, 7);
        toggle.Close();
        Assert.Equal(new Vector3(-10, 0, 0), toggle.text.Node.AnchoredPosition3D);
    }

    [Fact]
    public void A_blinking_donghua_on_a_view_without_an_image_does_nothing()
    {
        using var stage = new UiStage();
        Node view = stage.View("Bare", new Vector2(100, 100));
        // Type 1 fades an Image and this node has none, so no tween may be made, neither at the
        // start nor when the view is activated again. The scale is checked to show that no other
        // effect takes its place.
        donghua loop = view.AddComponent(new donghua { Type = 1 });
        stage.Host.Step(30);
        view.SetActive(false);
        view.SetActive(true);
        stage.Host.Step(30);

        Assert.Null(loop.tween);
        Assert.Equal(0, stage.Host.Tweens.CountOf(view));
        Assert.Equal(Vector3.One, view.LocalScale);
    }

    [Fact]
    public void A_donghua_Pause_holds_its_loop_and_Restart_starts_it_again_from_the_beginning()
    {
        using var stage = new UiStage();
        Node view = stage.View("Spin", new Vector2(100, 100));
        donghua loop = view.AddComponent(new donghua { Type = 0, zerotype = -1 });
        stage.Host.Step(60);
        // One second of the ten-second turn is 36 degrees.
        Assert.Equal(-36, view.Rotation, 2); // zerotype -1 turns the other way

        loop.Pause();
        // A whole second passes while paused; a loop still running would reach -72.
        stage.Host.Step(60);
        Assert.Equal(-36, view.Rotation, 2);

        loop.Restart();
        // Restart resets the rotation at once and also ends the pause, so the next half second
        // turns 18 degrees from zero.
        Assert.Equal(0, view.Rotation, 2);
        stage.Host.Step(30);
        Assert.Equal(-18, view.Rotation, 2);
    }

    /// <summary>
    /// The frames fall on the end of each stage of the squash, and frame 40 lies well past the last
    /// one to show that it does not repeat.
    /// </summary>
    [Theory]
    [InlineData(6, 1.05f)]   // 0.1 s
    [InlineData(12, 0.95f)]  // 0.2 s
    [InlineData(18, 1f)]     // 0.3 s
    [InlineData(40, 1f)]     // once only
    public void suDongh_squashes_the_height_once(int frames, float expected)
    {
        using var stage = new UiStage();
        Node view = stage.View("Coin", new Vector2(100, 100));
        donghua loop = view.AddComponent(new donghua { Type = -1 });
        loop.suDongh();
        stage.Host.Step(frames);
        Assert.Equal(expected, view.LocalScale.Y, 3);
        // Compared without a tolerance, since the squash must not touch the width at all.
        Assert.Equal(1, view.LocalScale.X);
    }

    /// <summary>
    /// For the tall window the height decides: 2340 / 1920 = 1.21875, while the width alone would
    /// need only 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 1080, 1920, 1.21875f)]
    [InlineData(1080, 1920, 1080, 1920, 1f)]
    [InlineData(1920, 1080, 1080, 1920, 3.1604938f)] // wide: (1920 / 0.5625) / 1080
    public void RatioFitter_covers_the_screen_in_the_reference(int w, int h, float vw, float vh, float expected)
    {
        // The bare calculation is checked first, then the component, which must apply the same
        // factor to all three axes after one step.
        Assert.Equal(expected, RatioFitter.ScaleFor(w, h, new Vector2(vw, vh)), 4);

        using var stage = new UiStage(w, h);
        Node view = stage.View("Bg", new Vector2(vw, vh));
        view.AddComponent<RatioFitter>();
        stage.Host.Step();
        Assert.Equal(new Vector3(expected, expected, expected), view.LocalScale);
    }

    [Fact]
    public void ExpandView_reaches_one_unit_past_every_edge_of_the_parent()
    {
        using var stage = new UiStage();
        Node parent = stage.View("Parent", new Vector2(400, 300));
        // The starting size of 10 by 10 must be overwritten: one unit on each side makes 400 by
        // 300 into 402 by 302, still centred on the parent.
        var child = new Node("Frame", parent) { SizeDelta = new Vector2(10, 10) };
        child.AddComponent<ExpandView>();
        stage.Host.Step();
        Assert.Equal(new Vector2(402, 302), child.Size);
        Assert.Equal(parent.WorldPosition, child.WorldPosition);
    }

    [Fact]
    public void CanvasImagesBottom_grows_by_1_65_times_the_banner_and_shrinks_back()
    {
        using var stage = new UiStage();
        Node bar = stage.View("Bottom", new Vector2(1080, 330));
        var bottom = bar.AddComponent(new CanvasImagesBottom { ImageBottom = bar });
        // A banner height of 100 adds 100 * 1.65 = 165 to the bar. Reset takes the same amount
        // off, so it needs the height that was passed to Move.
        bottom.MoveBottomButton(100);
        Assert.Equal(330 + 165, bar.Size.Y, 1);
        bottom.ResetBottomButton(100);
        Assert.Equal(330, bar.Size.Y, 1);
        Assert.Equal(1080, bar.Size.X);
    }

    [Fact]
    public void CanvasImagesBottom_fades_through_the_CanvasAlpha_of_its_view()
    {
        using var stage = new UiStage();
        Node bar = stage.View("Bottom", new Vector2(1080, 330));
        CanvasAlpha fade = bar.AddComponent<CanvasAlpha>();
        var bottom = bar.AddComponent(new CanvasImagesBottom { ImageBottom = bar });
        bottom.Display();
        // Only the target of the fade is checked; no frame is stepped, so the visible alpha need
        // not have arrived yet.
        Assert.Equal(1, fade.targetAlpha);
        bottom.Disappear();
        Assert.Equal(0, fade.targetAlpha);
    }

    /// <summary>
    /// Records the press hooks in the order they are called, so that a test can compare the
    /// sequence and not just the counts.
    /// </summary>
    private sealed class CountingPress : ButtonPress
    {
        public List<string> Calls { get; } = new();

        public override void ShowImagePress() => Calls.Add("show");

        public override void HideImagePress() => Calls.Add("hide");
    }

    [Fact]
    public void PressedCircle_turns_off_the_press_tint_and_calls_the_press_hooks()
    {
        using var stage = new UiStage();
        Node view = stage.View("Round", new Vector2(200, 200));
        view.AddComponent<Image>();
        Button button = view.AddComponent<Button>();
        CountingPress press = view.AddComponent(new CountingPress());
        // Added last, so the button and the press handler are already on the node when the circle
        // is attached to them.
        view.AddComponent<PressedCircle>();
        Assert.Equal(ButtonTransition.None, button.Transition);
        Assert.True(press.enable);

        // One tap is a press and a release, hence exactly one show followed by one hide.
        stage.Host.Tap(view);
        Assert.Equal(new[] { "show", "hide" }, press.Calls);
        press.SetEnable(false);
        Assert.False(press.enable);
    }
}
