/*
 * Plays a small saved board of CAT, DOG and BIRD and follows the ways into the word box: a found
 * word's button in the list, an entry of the bonus panel, and a direct call. A SessionStage runs
 * the session, input goes in as drags and taps, and the host's clock is advanced after each so
 * animations can finish before anything is read. The box that is open is read from
 * Main.messageBox, and its size and text depend on whether the loaded meaning table knows the
 * word.
 */
using Trelva.Game.Board;
using Trelva.Engine;
using Trelva.Game.Content;
using Trelva.Game.Panels;
using Trelva.Game.Scenes;
using Trelva.Game.Shell;
using Trelva.Game.Tests.Content;
using Trelva.Game.Tests.GameSession;

namespace Trelva.Game.Tests.Panels;

public sealed class WordBoxFlowTests
{
    /// <summary>
    /// DOG and BIRD are left out on purpose for the tests: DOG is the found word without a meaning,
    /// and GOD, with two, is the bonus word.
    /// </summary>
    private const string Table = """
        [{"Word": "cat", "PartOfSpeechMeanings": [{"PartOfSpeech": "noun", "MeaningList": ["a small pet that purrs"]}]},
         {"Word": "god", "PartOfSpeechMeanings": [{"PartOfSpeech": "noun", "MeaningList": ["a deity", "an idol"]}]}]
        """;

    public WordBoxFlowTests() => ProcessState.Isolate();

    /// <summary>
    /// Returns a stage that is already in play with the table loaded. The save is written before
    /// Restart, so the restarted session has it to begin from, and the meanings are loaded last.
    /// The caller owns the stage and disposes it. A load that hangs ends in a TimeoutException
    /// after two minutes.
    /// </summary>
    private static async Task<SessionStage> PlayingWithMeanings()
    {
        var stage = new SessionStage([TestBoards.WordsOf(TestBoards.CatDogBird(1)), TestBoards.WordsOf(TestBoards.CatDogBird(1))]);
        stage.WriteSave(TestBoards.CatDogBird(1), 1);
        stage.Restart();
        stage.WaitForPlay();
        await ControlLoading.LoadMeans(new MemoryResourceStore().Packed(ControlLoading.GetTheMeansFile(), Table)).WaitAsync(TimeSpan.FromMinutes(2));
        return stage;
    }

    private static string Shown(SessionStage stage) => stage.Main.canvasWord!.TextPlaneWord!.Value;

    [Fact]
    public async Task A_found_word_s_button_in_the_word_list_opens_the_word_box_with_its_meanings()
    {
        using SessionStage stage = await PlayingWithMeanings();
        stage.Drag(new Point(7, 0), new Point(7, 2)); // CAT
        stage.Host.AdvanceSeconds(1.5);

        // The list is not in word order, so GetIndex turns word number 0 into the position of its
        // button; the next line confirms that it is CAT's.
        Node button = stage.Main.canvasGameText!.buttons[stage.Main.canvasGameText.GetIndex(0)];
        Assert.Equal("CAT", button.GetComponent<ButtonComplete>()!.word);
        stage.Host.Tap(button);
        stage.Host.AdvanceSeconds(0.5);

        Assert.Same(stage.Main.canvasWord!.Node, stage.Main.messageBox);
        Assert.Equal("CAT", stage.Main.canvasWord.TextWord!.Value);
        // The text opens with a newline, and each numbered meaning has one newline before it and
        // one after. One meaning therefore starts with two newlines, and two meanings have an
        // empty line between them.
        Assert.Equal("\n\n1.(noun)a small pet that purrs\n", Shown(stage));
    }

    [Theory]
    [InlineData(true, WordBoxView.FullHeight)]  // CAT has a meaning: the full card, the meanings' window shown
    [InlineData(false, WordBoxView.WordOnlyHeight)] // DOG has none in this table: a short card with the word alone
    public async Task The_word_box_is_as_tall_as_what_it_has_to_show(bool cat, float height)
    {
        using SessionStage stage = await PlayingWithMeanings();
        if (cat)
        {
            stage.Drag(new Point(7, 0), new Point(7, 2));
        }
        else
        {
            // DOG runs down column 3 from row 5 to row 7; CAT above lies along row 7.
            stage.Drag(new Point(5, 3), new Point(7, 3));
        }

        stage.Host.AdvanceSeconds(1.5);
        Node button = stage.Main.canvasGameText!.buttons[stage.Main.canvasGameText.GetIndex(cat ? 0 : 1)];
        stage.Host.Tap(button);
        stage.Host.AdvanceSeconds(0.5);

        CanvasWord box = stage.Main.canvasWord!;
        Assert.Same(box.Node, stage.Main.messageBox);
        // Height and window must agree: a short card with the window still active, or a full one
        // without it, fails one of these two assertions.
        Assert.Equal(height, box.box!.SizeDelta.Y);
        Assert.Equal(cat, box.meaningsWindow!.ActiveSelf);
    }

    [Fact]
    public void Without_any_table_a_word_gets_the_short_card()
    {
        // No table at all (a language without one): the meanings are one empty line.
        var stage = new SessionStage([TestBoards.WordsOf(TestBoards.CatDogBird(1)), TestBoards.WordsOf(TestBoards.CatDogBird(1))]);
        using (stage)
        {
            stage.WriteSave(TestBoards.CatDogBird(1), 1);
            stage.Restart();
            stage.WaitForPlay();
            // The box is opened by a direct call, so CAT need not be found first.
            stage.Main.ShowCanvasWord("CAT");
            stage.Host.AdvanceSeconds(0.5);
            Assert.Equal(WordBoxView.WordOnlyHeight, stage.Main.canvasWord!.box!.SizeDelta.Y);

            // The meanings' window is hidden with it.
            Assert.True(stage.Main.canvasWord.meaningsWindow is { ActiveSelf: false });
        }
    }

    /// <summary>
    /// The same tap that opens the box for a found word must do nothing before the word is found,
    /// so nothing is dragged here.
    /// </summary>
    [Fact]
    public async Task A_word_not_found_yet_opens_no_box()
    {
        using SessionStage stage = await PlayingWithMeanings();
        Node button = stage.Main.canvasGameText!.buttons[stage.Main.canvasGameText.GetIndex(0)];
        stage.Host.Tap(button);
        stage.Host.AdvanceSeconds(0.5);

        Assert.Null(stage.Main.messageBox);
    }

    [Fact]
    public async Task A_bonus_panel_entry_opens_the_word_box_and_Back_returns_to_the_panel()
    {
        using SessionStage stage = await PlayingWithMeanings();
        // The same three cells as DOG, dragged from the bottom up, spell GOD.
        stage.Drag(new Point(7, 3), new Point(5, 3)); // GOD, a bonus word
        stage.Host.AdvanceSeconds(0.5);
        stage.Host.Tap(stage.Game.buttonBonusWord!.Node);
        stage.Host.AdvanceSeconds(0.5);

        // Assert.Single checks that the panel lists exactly one word and hands back its node for
        // the tap.
        Node entry = Assert.Single(stage.Main.canvasBonusWord!.buttons);
        stage.Host.Tap(entry);
        stage.Host.AdvanceSeconds(0.5);

        Assert.Same(stage.Main.canvasWord!.Node, stage.Main.messageBox);
        Assert.Equal("\n\n1.(noun)a deity\n\n2.(noun)an idol\n", Shown(stage));

        // One press of Back closes only the word box. The bonus panel beneath stays open and the
        // press does not go on to quit the game.
        stage.Host.PressBack();
        stage.Host.AdvanceSeconds(0.5);
        Assert.Null(stage.Main.messageBox);
        Assert.True(stage.Main.isShowBonusWord);
        Assert.False(stage.Host.HasQuit);
    }
}
