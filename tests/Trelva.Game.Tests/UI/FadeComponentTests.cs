using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Backend;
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
        stage.Host.Step(19);
        Assert.True(image.Color.A < 0.99f);
        stage.Host.Step();
        Assert.True(image.Color.A >= 0.99f);
        Assert.Equal((0.2f, 0.4f, 0.6f), (image.Color.R, image.Color.G, image.Color.B));

        fade.Disappear();
        Assert.False(button.Interactable);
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

        fade.SetTargetAlpha(0.5f, true, false);
        stage.Host.Step(60);
        Assert.Equal(0.5f, group.Alpha);
        Assert.Equal(new[] { "shown", "hidden" }, events);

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
        Assert.True(fade.flag);
        Assert.False(group.BlocksRaycasts);

        int frames = 0;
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
}
