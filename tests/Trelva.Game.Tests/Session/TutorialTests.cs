using Trelva.Game.Shell;
using Trelva.Game.Board;

namespace Trelva.Game.Tests.GameSession;

public sealed class TutorialTests
{
    public TutorialTests() => ProcessState.Isolate();

    [Fact]
    public void The_first_start_plays_the_guide_board_with_all_but_the_guide_word_dimmed_until_it_is_found()
    {
        using var stage = new SessionStage(SavedStateTests.EnglishLevels(4), level: 0, tutorialDone: false);
        stage.WaitForPlay();

        Assert.True(stage.Game.isGuideMode);
        Assert.Equal(["DOG", "CAT", "HORSE"], stage.Game.game!.words.Select(w => w.word));
        Assert.All(stage.Game.quads, q => Assert.Equal(q.no != 0, q.isGuide));
        Assert.All(stage.Game.quads.Where(q => q.no == 0), q => Assert.True(q.canvas!.SortingOrder > 101));

        // The drag finds DOG; the 0.3 seconds let guide mode end before the asserts.
        stage.Drag(new Point(5, 3), new Point(7, 3));
        stage.Host.AdvanceSeconds(0.3);

        Assert.False(stage.Game.isGuideMode);
        Assert.DoesNotContain(stage.Game.game!.wordsCount, w => w.word == "DOG");
        Assert.All(stage.Game.quads.Where(q => q.isCanOp), q => Assert.False(q.isGuide));
        Assert.All(stage.Game.quads.Where(q => q.isCanOp), q => Assert.True(q.canvas!.SortingOrder < 100));
    }

    [Fact]
    public void A_tutorial_level_with_a_save_of_its_own_resumes_it_with_its_found_word()
    {
        using var stage = new SessionStage(SavedStateTests.EnglishLevels(4), level: 0, tutorialDone: false);
        stage.WaitForPlay();
        stage.Drag(new Point(5, 3), new Point(7, 3)); // DOG, the guide word
        stage.Host.AdvanceSeconds(2); // the level is saved 1.5 s after a found word

        // The store loses its mark of the tutorial (a damaged settings file); the saved level is still there.
        stage.Restart(settings => settings.DeleteKey("guide"));
        stage.WaitForPlay();

        Assert.Equal(0, stage.Main.level);
        Assert.Equal(["DOG", "CAT", "HORSE"], stage.Game.game!.words.Select(w => w.word));
        Assert.DoesNotContain(stage.Game.game.wordsCount, w => w.word == "DOG");
        Assert.All(stage.Game.quads.Where(q => q.isCanOp), q => Assert.False(q.isGuide));
    }
}
