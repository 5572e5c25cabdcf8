/*
 * Checks the fade components, which move the alpha of an image, a text or a canvas group toward a
 * target with SmoothDamp. A test puts the component on a view of a UiStage, sets a target and
 * steps frames of 1/60 s, then reads the alpha and the component's own fields. UIAlpha and
 * TextAlpha write into a colour, while UIAlphaNew and CanvasAlpha work through a CanvasGroup and
 * stop exactly on their target. The shared group tests build either of those two through
 * AddGroupFade.
 */
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.Motion;
using Trelva.Engine.UI;
using Trelva.Game.UI;

namespace Trelva.Game.Tests.UI;

public class FadeComponentTests
{
    [Fact]
    public void UIAlpha_fades_the_image_keeping_its_colour_and_switches_the_button()
    {
        using var stage = new UiStage();
        Node view = stage.View("Button", new Vector2(100, 100));
        Image image = view.AddComponent(new Image { Color = new ColorF(0.2f, 0.4f, 0.6f, 0) });
        Button button = view.AddComponent(new Button { Interactable = false });
        UIAlpha fade = view.AddComponent<UIAlpha>();

        fade.Display();
        Assert.True(button.Interactable);
        // From rest with a smoothing time of 0.1, the curve first reaches 0.99 on frame 20, so 19
        // frames must fall short and one more must get there.
        stage.Host.Step(19);
        Assert.True(image.Color.A < 0.99f);
        stage.Host.Step();
        Assert.True(image.Color.A >= 0.99f);
        Assert.Equal((0.2f, 0.4f, 0.6f), (image.Color.R, image.Color.G, image.Color.B));

        fade.Disappear();
        Assert.False(button.Interactable);
        // The image fades in again, but the button stays off as Disappear left it.
        fade.DisplayWithoutInteractable();
        Assert.False(button.Interactable);
        stage.Host.Step(60);
        Assert.Equal(1, image.Color.A, 3);
    }

    [Fact]
    public void UIAlpha_starts_fading_out_and_SetTargetAlpha_picks_any_level()
    {
        using var stage = new UiStage();
        Node view = stage.View("V", new Vector2(100, 100));
        Image image = view.AddComponent<Image>();
        UIAlpha fade = view.AddComponent<UIAlpha>();
        // No method has been called yet: a newly added UIAlpha already has 0 as its target and
        // fades the image out by itself.
        stage.Host.Step(60);
        Assert.Equal(0, image.Color.A, 3);
        fade.SetTargetAlpha(0.5f);
        stage.Host.Step(60);
        Assert.Equal(0.5f, image.Color.A, 3);
    }

    [Fact]
    public void TextAlpha_fades_the_text_colour()
    {
        using var stage = new UiStage();
        Node view = stage.View("T", new Vector2(300, 100));
        Text text = view.AddComponent(new Text { Value = "Ab", Color = new ColorF(1, 0, 0, 1) });
        TextAlpha fade = view.AddComponent<TextAlpha>();
        fade.Disappear();
        stage.Host.Step(60);
        Assert.Equal(0, text.Color.A, 3);
        Assert.Equal(1, text.Color.R);
        fade.Display();
        stage.Host.Step(60);
        Assert.Equal(1, text.Color.A, 3);
    }

    /// <summary>
    /// The end events belong to full show and full hide. A fade that stops at a level in between
    /// raises neither, so the event list must stay at two entries.
    /// </summary>
    [Fact]
    public void UIAlphaNew_snaps_stops_and_reports_each_end_once()
    {
        using var stage = new UiStage();
        Node view = stage.View("Panel", new Vector2(100, 100));
        CanvasGroup group = view.AddComponent(new CanvasGroup { Alpha = 0 });
        UIAlphaNew fade = view.AddComponent<UIAlphaNew>();
        var events = new List<string>();
        fade.onShowComplete.AddListener(() => events.Add("shown"));
        fade.onHideComplete.AddListener(() => events.Add("hidden"));
        // The group was created with alpha 0 and the component's target agrees with it, so nothing
        // needs to move before Show.
        Assert.Equal(0, fade.targetAlpha);

        fade.Show();
        Assert.True(group.BlocksRaycasts && group.Interactable);
        stage.Host.Step(60);
        Assert.Equal(1, group.Alpha);
        Assert.False(fade.isStart);

        fade.Hide();
        Assert.False(group.BlocksRaycasts || group.Interactable);
        stage.Host.Step(60);
        Assert.Equal(0, group.Alpha);
        Assert.Equal(new[] { "shown", "hidden" }, events);

        // The two flags set raycast blocking and interaction independently of the alpha. The fade
        // ends on exactly 0.5, with no event.
        fade.SetTargetAlpha(0.5f, true, false);
        stage.Host.Step(60);
        Assert.Equal(0.5f, group.Alpha);
        Assert.Equal(new[] { "shown", "hidden" }, events);

        // SetAlpha writes the alpha and the target together, so the values hold without a frame
        // and no later fade pulls them back.
        fade.SetAlpha(0.8f, false, true);
        Assert.Equal((0.8f, 0.8f, false, true), (group.Alpha, fade.targetAlpha, group.BlocksRaycasts, group.Interactable));
    }

    [Fact]
    public void CanvasAlpha_fades_out_from_creation_and_snaps_to_exactly_0_or_1()
    {
        using var stage = new UiStage();
        Node view = stage.View("Panel", new Vector2(100, 100));
        CanvasGroup group = view.AddComponent(new CanvasGroup { Interactable = false });
        CanvasAlpha fade = view.AddComponent<CanvasAlpha>();
        // Adding the component is enough to start the fade-out, and raycasts are blocked no longer
        // from that moment, before the first frame.
        Assert.True(fade.flag);
        Assert.False(group.BlocksRaycasts);

        int frames = 0;
        // The frame limit keeps a fade that never stops from hanging the test; the check on alpha
        // 0 then fails instead.
        while (fade.flag && frames < 120)
        {
            stage.Host.Step();
            frames++;
            Assert.True(group.Alpha == 0 || group.Alpha >= 0.01f, "stops once within 0.01");
        }

        Assert.Equal(0, group.Alpha);
        fade.Display();
        Assert.True(group.BlocksRaycasts);
        Assert.False(group.Interactable); // left alone
        stage.Host.Step(60);
        Assert.Equal(1, group.Alpha);
        Assert.False(fade.flag);
    }

    [Fact]
    public void UIAlpha_and_TextAlpha_keep_the_colour_they_read_before_the_step()
    {
        using var stage = new UiStage();
        Node a = stage.View("A", new Vector2(100, 100));
        Image image = a.AddComponent(new Image { Color = new ColorF(0.2f, 0.4f, 0.6f, 0) });
        UIAlpha imageFade = a.AddComponent<UIAlpha>();
        Node b = stage.View("B", new Vector2(100, 100));
        Text text = b.AddComponent(new Text { Value = "x", Color = new ColorF(0.9f, 0.1f, 0.3f, 0) });
        TextAlpha textFade = b.AddComponent<TextAlpha>();
        imageFade.Display();
        textFade.Display();

        stage.Host.Step();

        // The fields hold what was read before the step, so alpha is still 0 here while the image
        // already shows the new value. They catch up one frame later.
        Assert.Equal((0.2f, 0.4f, 0.6f, 0f), (imageFade.r, imageFade.g, imageFade.b, imageFade.a));
        Assert.Equal((0.9f, 0.1f, 0.3f, 0f), (textFade.r, textFade.g, textFade.b, textFade.alpha));
        // One step from 0 to 1 with w = 2 / 0.1 = 20 and x = 20 / 60 = 0.3333 gives e = 0.71666,
        // and 1 - 1.33333 * 0.71666 = 0.04446.
        Assert.Equal(0.0444592f, image.Color.A, 5);
        Assert.Equal(0.0444592f, text.Color.A, 5);
        stage.Host.Step();
        Assert.Equal(0.0444592f, imageFade.a, 5);
        Assert.Equal(0.0444592f, textFade.alpha, 5);
    }

    /// <summary>
    /// The type names double as the kind argument that AddGroupFade compares, so a new entry needs
    /// its own branch there; otherwise it would be tested as a CanvasAlpha.
    /// </summary>
    public static TheoryData<string> GroupFades => new() { nameof(UIAlphaNew), nameof(CanvasAlpha) };

    /// <summary>
    /// Hides the differing interfaces of the two components behind a start action and a running
    /// check. CanvasAlpha knows only its two ends, so a target other than 1 means fading to 0.
    /// </summary>
    private static (Action Start, Func<bool> Running) AddGroupFade(Node view, string kind, float target)
    {
        if (kind == nameof(UIAlphaNew))
        {
            UIAlphaNew fade = view.AddComponent<UIAlphaNew>();
            return (() => fade.SetTargetAlpha(target, true, true), () => fade.isStart);
        }

        CanvasAlpha panel = view.AddComponent<CanvasAlpha>();
        return (() => { if (target == 1) { panel.Display(); } else { panel.Disappear(); } }, () => panel.flag);
    }

    [Theory]
    [MemberData(nameof(GroupFades))]
    public void A_group_fade_on_a_view_without_a_group_adds_one_and_works_through_it(string kind)
    {
        using var stage = new UiStage();
        Node view = stage.View("Panel", new Vector2(100, 100));
        var (start, running) = AddGroupFade(view, kind, 0);
        // Looked up before any frame has run, so the group must have been added together with the
        // fade component.
        CanvasGroup? group = view.GetComponent<CanvasGroup>();
        Assert.NotNull(group);

        start();
        stage.Host.Step(60);
        Assert.False(running());
        Assert.Equal(0, group.Alpha);
    }

    [Theory]
    [MemberData(nameof(GroupFades))]
    public void A_group_fade_stops_in_the_first_frame_within_0_01_of_its_target(string kind)
    {
        // The law itself says when that frame is.
        int expected = 0;
        float value = 1;
        float velocity = 0;
        // Repeats the fade outside the component, with the same smoothing time and frame length,
        // and counts the steps until the value is within 0.01 of 0. A changed smoothing time in
        // the components must be changed here too.
        while (MathF.Abs(value) >= 0.01f)
        {
            value = SmoothDamp.Step(value, 0, ref velocity, 0.1f, 1f / 60);
            expected++;
        }

        using var stage = new UiStage();
        Node view = stage.View("Panel", new Vector2(100, 100));
        CanvasGroup group = view.AddComponent(new CanvasGroup { Alpha = 1 });
        var (start, running) = AddGroupFade(view, kind, 0);
        start();
        // Runs one frame fewer than expected, each of which must leave the fade running. The
        // single step after the loop is the one that must stop it and snap to 0.
        for (int frame = 1; frame < expected; frame++)
        {
            stage.Host.Step();
            Assert.True(running(), $"still fading in frame {frame}");
            Assert.True(group.Alpha >= 0.01f);
        }

        stage.Host.Step();
        Assert.False(running());
        Assert.Equal(0, group.Alpha);
    }

    [Fact]
    public void A_new_target_starts_from_the_velocity_the_fade_has()
    {
        using var stage = new UiStage();
        Node view = stage.View("Panel", new Vector2(100, 100));
        view.AddComponent(new CanvasGroup { Alpha = 1 });
        CanvasAlpha fade = view.AddComponent<CanvasAlpha>();
        // The fade-out that starts on creation gives a negative velocity after five frames.
        stage.Host.Step(5);
        float velocity = fade.velocity;
        Assert.True(velocity < 0);

        fade.Display();

        // Display changes the target but not the velocity. Resetting it to zero would make the
        // alpha halt abruptly before turning round.
        Assert.Equal(velocity, fade.velocity);
    }
}
