using Trelva.Engine;
using Trelva.Engine.UI;
using Trelva.Game.Tests.Shell;
using Trelva.Game.UI;

namespace Trelva.Game.Tests.UI;

/// <summary>Every label the game's screens build takes a size from the type scale.</summary>
public sealed class TypeScaleTests
{
    // The store's dialog looks like the store's, not the game's; the developer panel is for developers; the letters
    // of tiles (the board's and the win word's) follow the tile's side.
    private static readonly string[] OwnLook = ["StoreDialog", "CanvasTest", "ImageQuad", "WinWord"];

    [Fact]
    public void EveryTextOfTheGameSceneIsOnTheScale()
    {
        using var stage = new ShellStage();
        Assert.True(stage.Host.StepUntil(() => stage.Main.IsCanvasGame() && stage.Main.controlGame?.isStart == true, 10));

        var texts = new List<Text>();
        foreach (Engine.Scenes.Scene scene in stage.Host.Scenes.LoadedScenes)
        {
            foreach (Node root in scene.Roots)
            {
                root.GetComponentsInChildren(includeInactive: true, texts);
            }
        }

        List<string> off = texts
            .Where(t => !OwnLook.Any(name => HasAncestor(t.Node, name)))
            .Where(t => !TypeScale.Steps.Contains(t.FontSize))
            .Select(t => $"{Path(t.Node)}: {t.FontSize}")
            .ToList();

        Assert.True(texts.Count > 80, $"only {texts.Count} texts found");
        Assert.True(off.Count == 0, string.Join("\n", off));
    }

    [Fact]
    public void TheScaleRisesInClearSteps()
    {
        // Each step at least an eighth larger than the one before, so two neighbouring sizes never look like a slip.
        for (int i = 1; i < TypeScale.Steps.Length; i++)
        {
            Assert.True(TypeScale.Steps[i] >= TypeScale.Steps[i - 1] * 1.125f, $"{TypeScale.Steps[i - 1]} -> {TypeScale.Steps[i]}");
        }
    }

    private static bool HasAncestor(Node node, string name)
    {
        for (Node? n = node; n is not null; n = n.Parent)
        {
            if (n.Name == name)
            {
                return true;
            }
        }

        return false;
    }

    private static string Path(Node node) => node.Parent is null ? node.Name : Path(node.Parent) + "/" + node.Name;
}
