/*
 * Checks the colour of a win-word row that has been given none of its own. The stage's main
 * controller gets a test chapter, a row is hung under its node, and each block's image must have
 * the colour that chapter gives.
 */
using Trelva.Game.Panels;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.UI;
using Trelva.Game.Board;
using Trelva.Game.Content;
using Trelva.Game.Shell;
using Trelva.Game.Tests.GameSession;
using Trelva.Game.Shell.Colors;

namespace Trelva.Game.Tests.Content;

public sealed class WinWordColourTests
{
    public WinWordColourTests() => ProcessState.Isolate();

    [Fact]
    public void Without_a_colour_of_its_own_the_win_word_row_takes_the_main_controllers()
    {
        GameCore board = TestBoards.OnlyCat(1);
        using var stage = new SessionStage([TestBoards.WordsOf(board), TestBoards.WordsOf(board)], level: 1);
        stage.Main.test_bg = 4; // the developer's chapter: only the main controller knows it
        ColorF expected = ColorSchemes.blockSelectColorByLevel(1, 4);
        // Were the two colours equal, the test would pass even if the row ignored the main
        // controller.
        Assert.NotEqual(ColorSchemes.blockSelectColorByLevel(1), expected);

        Node controllers = stage.Host.Scenes.FindNode("ControlMain")!;
        // The row is a child of the ControlMain node, and no colour is set on it.
        var row = new Node("WinWordProbe", controllers);
        ImageLanguageAnimationNew word = row.AddComponent(new ImageLanguageAnimationNew { pre = ImageLanguageAnimationNew.DefaultTile(100) });
        word.SetWord("AB");
        word.Show();

        Assert.All(word.allBlocks, b => Assert.Equal(expected, b.Find(ImageLanguageAnimationNew.QuadName)!.GetComponent<Image>()!.Color));
    }
}
