using Trelva.Engine;
using Trelva.Engine.Scenes;
using Trelva.Engine.Backend;
using Trelva.Game.Ads;
using Trelva.Game.Economy;
using Trelva.Game.Session;
using Trelva.Game.Shell;

namespace Trelva.Game.Scenes;

/// <summary>
/// Builds the game scene in code: every screen at its draw order (background 0; start screen, title screen and
/// bottom bar 2; game screen, word list and tiles 3; corner button 100; guide dimmer 101; bonus panel 200;
/// message-box dimmer 301; message boxes 302), the components, and every reference between them.
/// </summary>
public static class GameScene
{
    public const string Name = "Game";

    public static ControlMain Build(Scene scene, BackgroundPictures pictures, GameSetup setup)
    {
        int level = Math.Max(0, scene.Host.Settings.GetInt(PlayerSettings.Level, 0));
        ColorF uiColor = ColorSchemes.uiColorByLevel(level);

        var controllers = new Node("ControlMain");
        ControlMain main = new()
        {
            notifications = setup.Notifications,
            developerMode = setup.DeveloperMode,
            now = setup.Now ?? (() => DateTime.Now),
            enterPlayOnStart = setup.EnterPlay,
        };

        main.canvasBackground = BackgroundView.Build(scene, pictures);
        CanvasMain canvasMain = CanvasMainView.Build(scene, uiColor);
        canvasMain.controlMain = main;
        canvasMain.control = main;
        main.canvasMain = canvasMain;
        main.canvasBlack2 = DimmerView.BuildBlack2(scene);
        GuideView.Build(scene, main, uiColor);
        main.canvasBlack = DimmerView.BuildBlack(scene);
        if (setup.DeveloperMode)
        {
            DeveloperPanelView.Build(scene, main);
        }

        main.controlAds = controllers.AddComponent<ControlAds>();
        controllers.AddComponent(main);
        scene.Add(controllers);
        setup.OnGameScene?.Invoke(main);

        // A test may build the game screen itself (with its own layout seed); otherwise it is built here.
        if (main.controlGame is null)
        {
            GameCanvasView.Build(scene, main, uiColor);
        }

        if (setup.AutoPlayLevels is int levels && setup.AutoPlayInput is not null && main.controlGame is not null)
        {
            controllers.AddComponent(new AutoPlayer
            {
                controlGame = main.controlGame,
                controlMain = main,
                input = setup.AutoPlayInput,
                levels = levels,
            });
        }

        return main;
    }
}
