using System.Numerics;
using Trelva.ContentTool;
using Trelva.Engine.Resources;

namespace Trelva.Bench;

/// <summary>
/// The game's screens held still, for the frames that repeat while a player looks at one: the level's title card (its
/// clock stopped), the board at rest, the board with a finger held still on a tile (a selection of one letter), and
/// each box over it once its opening has played.
/// </summary>
public static class SteadyScreens
{
    public static readonly string[] Names = ["title", "board", "board-held", "settings", "shop", "free-coins", "level-map", "check-in", "word-box", "rating"];

    public static GameScreenStage Open(string screen)
    {
        var stage = new GameScreenStage(autoplay: false, resources: PackagedResources());
        if (!stage.Host.StepUntil(() => stage.Host.Scenes.ActiveScene?.Name == "Game", 30))
        {
            throw new InvalidOperationException("the game scene did not open");
        }

        if (screen == "title")
        {
            stage.Host.AdvanceSeconds(0.7);
            stage.Host.FrameStep = 0;
            stage.Host.Step(60);
            return stage;
        }

        if (!stage.Host.StepUntil(() => stage.Main.controlGame is { isStart: true, game: not null } && TilesAtRest(stage), 30))
        {
            throw new InvalidOperationException("the level did not get into play");
        }

        stage.Host.AdvanceSeconds(3);
        Action? open = screen switch
        {
            "board" => null,
            "board-held" => () => stage.Host.TouchDown(stage.Host.ScreenPointOf(stage.Game.quads.First(q => q.isCanOp).Node)),
            "settings" => stage.Main.ShowCanvasSettings,
            "shop" => stage.Main.ShowCanvasShop,
            "free-coins" => stage.Main.ShowCanvasFreeCoins,
            "level-map" => stage.Main.ShowCanvasLevel,
            "check-in" => stage.Main.ShowCanvasCheckin,
            "word-box" => () => stage.Main.ShowCanvasWord(stage.Game.game!.words[0].word),
            "rating" => () => stage.Main.ShowCanvasRate(true),
            _ => throw new ArgumentException($"no screen \"{screen}\"; the screens are {string.Join(", ", Names)}"),
        };
        open?.Invoke();
        stage.Host.AdvanceSeconds(4);
        return stage;
    }

    /// <summary>The desktop program's packaged resources, as its last build left them (texts show as the player sees them).</summary>
    private static FolderResourceStore? PackagedResources()
    {
        string root = RepositoryFolder.Find();
        foreach (string configuration in new[] { "Release", "Debug" })
        {
            string folder = Path.Combine(root, "src", "Trelva.Desktop", "bin", configuration, "net10.0", "resources");
            if (Directory.Exists(folder))
            {
                return new FolderResourceStore(folder);
            }
        }

        return null;
    }

    private static bool TilesAtRest(GameScreenStage stage) =>
        stage.Game.quads.TrueForAll(q => !q.isCanOp || (q.moveMode == 0 && Vector3.Distance(q.rect.AnchoredPosition3D, q.targetPosition) < 1f));
}
