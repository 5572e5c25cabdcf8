using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.Scenes;
using Trelva.Engine.UI;
using Trelva.Game.Ads;
using Trelva.Game.Economy;
using Trelva.Game.Shell;

namespace Trelva.Game.Scenes;

/// <summary>
/// The short loading step before play: the chapter picture shows at once with the game's name and a progress bar,
/// the content loaders run and the music is made, then the game scene takes the same picture over.
/// </summary>
public static class LoadingScene
{
    public const string Name = "Loading";
    public const int Order = 10;

    public static void Build(Scene scene, BackgroundPictures pictures)
    {
        LoadingBackground background = BackgroundView.BuildLoading(scene, pictures);
        LoadingStep step = background.Node.AddComponent<LoadingStep>();

        // The name and the bar stand on their own canvas, which stays behind with the loading scene.
        Node front = ViewKit.Screen("CanvasLoading", Order);
        var centre = new Vector2(0.5f, 0.5f);
        Node shade = ViewKit.Child(front, "TitleShade", centre, new Vector2(0, 252), new Vector2(900, 200));
        ViewKit.Label(shade, GameTexts.Get(GameTexts.GameTitle), 170, new ColorF(0.05f, 0.1f, 0.15f, 0.3f)).Wrap = false;
        Node title = ViewKit.Child(front, "Title", centre, new Vector2(0, 260), new Vector2(900, 200));
        Text name = ViewKit.Label(title, GameTexts.Get(GameTexts.GameTitle), 170, ColorF.White);
        name.Wrap = false;
        Node track = ViewKit.Child(front, "Progress", centre, new Vector2(0, -420), new Vector2(620, 36));
        ViewKit.Box(track, new ColorF(1, 1, 1, 0.3f), 18).RaycastTarget = false;
        Node fillNode = ViewKit.Child(track, "Fill", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(620, 36));
        fillNode.Pivot = new Vector2(0, 0.5f);
        Image fill = ViewKit.Box(fillNode, ColorF.White, 18);
        fill.RaycastTarget = false;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        step.progress = fill;
        scene.Add(front);

        // The ads, their layer in the window and the consent question start with the loading step and outlive it.
        AdServices services = AdServices.ForDataFolder(scene.Host.DataPath);
        step.ads = services;
        AdOverlayView.Build(scene, services.Screen);
        background.Node.AddComponent(new ConsentManager { consent = services.Consent, analytics = services.Analytics });
    }
}
