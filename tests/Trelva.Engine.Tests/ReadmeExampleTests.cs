/*
 * Builds a small scene through the public API, taps its button and checks both the stored setting
 * and the drawn frame. Register only stores the builder; Load runs it, after which the nodes can
 * be found by name. The tap travels through the button's listener into the host's settings.
 */
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.Hosting;
using Trelva.Engine.UI;

namespace Trelva.Engine.Tests;

/// <summary>The example of the engine's README, kept working.</summary>
public class ReadmeExampleTests
{
    [Fact]
    public void The_readme_scene_builds_runs_and_reacts_to_a_tap()
    {
        // A fresh folder per run keeps settings saved by an earlier run from satisfying the level
        // check.
        string dir = Path.Combine(Path.GetTempPath(), "trelva-readme-" + Guid.NewGuid().ToString("N"));
        using var host = new HeadlessHost(1080, 1920, new HostOptions { DataFolder = dir });
        host.Scenes.Register("Game", scene =>
        {
            Node screen = scene.CreateCanvas("CanvasMain", sortingOrder: 3);
            var play = new Node("Play", screen) { SizeDelta = new Vector2(400, 140) };
            play.AddComponent(new Image { Color = ColorF.FromRgb(0x4A90E2), CornerRadius = 70, Shadow = true });
            play.AddComponent<Button>().OnClick.AddListener(() => host.Settings.SetInt("level", 1));
            new Node("Label", play).Stretched().AddComponent(new Text { Value = "<b>Play</b>", FontSize = 64, Color = ColorF.White });
        });
        host.Scenes.Load("Game");
        host.Tap(host.Scenes.FindNode("Play")!);
        host.AdvanceSeconds(2);

        Assert.Equal(1, host.Settings.GetInt("level"));
        // The order is the painting order: the image contributes shadow and box, and the child
        // label is drawn over them.
        Assert.Equal(new[] { DrawKind.Shadow, DrawKind.Box, DrawKind.Text }, host.LastFrame.Commands.ToArray().Select(c => c.Kind));
        Assert.True(host.LastFrame.Commands[2].Bold);
    }
}
