using Trelva.Engine;
using Trelva.Game.Panels;
using Trelva.Game.Tests.Panels;

namespace Trelva.Game.Tests.GameSession;

public sealed class SaveNoticePlacementTests
{
    /// <summary>
    /// The unsaved-progress notice shows for its few seconds over a level in play: on a short board, on the tallest
    /// boards and under the longest word lists it covers no line of the title, no word slot and no tile.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(150)]
    [InlineData(300)]
    public void TheUnsavedProgressNoticeCoversNothingOfTheLevelInPlay(int level)
    {
        using var stage = new SessionStage(SavedStateTests.EnglishLevels(level + 1), level: level);
        stage.WaitForPlay();
        stage.Main.saveNotice!.Show(stage.Host.DataPath);
        stage.Host.Step();

        Node strip = stage.Main.saveNotice.Node.Find("Strip")!;
        Assert.True(strip.ActiveInHierarchy);
        Node panel = ((CanvasGameText)stage.Game.canvasGameText!).Node;
        var play = new List<Node> { panel.Find("TextLevel")!, panel.Find("TextGameTipsText")! };
        play.AddRange(panel.Find("CanvasGameTextButton")!.Children.Where(n => n.ActiveInHierarchy));
        play.AddRange(stage.Game.quads.Where(q => q.rect.ActiveInHierarchy).Select(q => q.rect));
        Assert.True(play.Count > 2 + stage.Game.quads.Count / 2, "the level shows too little to judge");

        Assert.Empty(play.Where(n => NodeBounds.Overlap(strip, n)).Select(n => n.Name));
    }
}
