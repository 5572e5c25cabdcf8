/*
 * Drives the live word list panel of a PanelStage: its letter slots, word buttons, badges and
 * selection bubble. SetCompleteText must come first, since it builds the per-word lists that the
 * other calls use. Those lists are in display order while callers name words by number, so
 * GetIndex or GetImages stands between the two. Fades and delayed clearing are checked by
 * advancing the stage's time.
 */
using Trelva.Game.Shell;
using Trelva.Engine.UI;
using Trelva.Game.Board;
using Trelva.Game.Panels;
using Trelva.Game.Tests.Shell;

namespace Trelva.Game.Tests.Panels;

public sealed class WordListPanelTests
{
    public WordListPanelTests() => ProcessState.Isolate();

    private static readonly List<string> Words = new() { "CAT", "DOG", "BIRD" };
    /// <summary>
    /// A word's number is its position in Words: CAT 0, DOG 1, BIRD 2.
    /// </summary>
    private static readonly List<Word> Level = Words.Select((w, i) => new Word(w, i)).ToList();

    [Fact]
    public void TheListHasASlotPerLetterAndAButtonAndBadgePerWord()
    {
        using var stage = new PanelStage();
        stage.Panel.SetCompleteText(Words);

        Assert.Equal(new[] { "DOG", "CAT", "BIRD" }, stage.Panel.completes);
        Assert.Equal(new[] { 3, 3, 4 }, stage.Panel.images.Select(c => c.Count));
        Assert.Equal(3, stage.Panel.buttons.Count);
        Assert.Equal(3, stage.Panel.canRemoves.Count);
        // CAT, number 0, is displayed second, so its slots are the list at place 1.
        Assert.Same(stage.Panel.images[1], stage.Panel.GetImages(0));
    }

    [Fact]
    public void HintsRevealTheTargetWordLetterByLetterAndAShownWordChangesNothing()
    {
        using var stage = new PanelStage();
        stage.Panel.SetCompleteText(Words);
        // Starts at -1, which is no word's number. The panel writes the chosen word back through
        // the ref, and the same variable is passed on each call so the hints stay on that word.
        int target = -1;
        // BIRD has four letters, so the fifth call meets a word already shown in full and must
        // neither fail nor move on to another word.
        for (int i = 0; i < 5; i++)
        {
            stage.Panel.ShowCompleteWordHintWithoutAnimation(Level, 2, ref target);
        }

        Assert.Equal(2, target);
        Assert.Equal(new[] { "B", "I", "R", "D" }, stage.Panel.GetImages(2).Select(c => c.textComplete!.Value));
        Assert.All(stage.Panel.GetImages(0), c => Assert.False(c.HasText()));

        stage.Panel.HideCompleteWordHint(Level, 2);
        Assert.All(stage.Panel.GetImages(2), c => Assert.False(c.HasText()));
    }

    [Fact]
    public void AListClearedJustBeforeTheNextLevelDoesNotTakeTheNewOneWithIt()
    {
        using var stage = new PanelStage();
        stage.Panel.SetCompleteText(Words);
        stage.Panel.ClearCompleteText();
        // The new list is set only 0.1 seconds after the clear, and the wait that follows lets any
        // delayed removal run. If that removal took whatever the panel holds at that moment, the
        // new buttons would be destroyed.
        stage.Advance(0.1);
        stage.Panel.SetCompleteText(new List<string> { "SUN", "MOON" });
        stage.Advance(0.5);

        Assert.Equal(2, stage.Panel.buttons.Count);
        Assert.All(stage.Panel.buttons, b => Assert.False(b.IsDestroyed));
        // The counts are sorted because only the number of slots matters here, not which word is
        // displayed first.
        Assert.Equal(new[] { 3, 4 }, stage.Panel.images.Select(c => c.Count).OrderBy(n => n));
    }

    [Fact]
    public void AFoundWordShowsItsButtonAndBadgesFollowTheBoard()
    {
        using var stage = new PanelStage();
        stage.Panel.SetCompleteText(Words);
        // The badge is for DOG and the button for CAT, so the two effects are seen on different
        // words.
        stage.Panel.ShowCanRemove(1);
        stage.Panel.ShowButton(0);
        stage.Advance(1);

        ButtonComplete found = stage.Panel.buttons[stage.Panel.GetIndex(0)].GetComponent<ButtonComplete>()!;
        Assert.Equal(1, found.group!.Alpha, 2);
        Assert.Equal("CAT", found.text!.Value);
        Image dot = DotOf(stage.Panel, 1);
        Assert.Equal(1, dot.Color.A, 2);
        stage.Panel.HideAllCanRemove();
        stage.Advance(1);
        Assert.Equal(0, DotOf(stage.Panel, 1).Color.A, 2);
    }

    [Fact]
    public void TheBubbleShowsTheSelectionAndFadesHalfASecondAfterRelease()
    {
        using var stage = new PanelStage();
        stage.Panel.SetCompleteText(Words);
        stage.Panel.SetSelectText("DO");
        stage.Advance(0.5);
        Assert.Equal("DO", stage.Panel.textSelect!.Value);
        Assert.Equal(1, stage.Panel.imageSelect!.Color.A, 2);

        stage.Panel.HideSelectText();
        stage.Advance(0.4);
        // At 0.4 seconds the bubble must still be almost opaque, which a fade starting at the
        // release would break; one second after the release it is gone.
        Assert.True(stage.Panel.imageSelect.Color.A > 0.9f);
        stage.Advance(0.6);
        Assert.Equal(0, stage.Panel.imageSelect.Color.A, 2);
    }

    /// <summary>
    /// Inactive children are included so that the dot is also found while its badge is switched
    /// off.
    /// </summary>
    private static Engine.UI.Image DotOf(CanvasGameText panel, int no) =>
        panel.canRemoves[panel.GetIndex(no)].GetComponentInChildren<Engine.UI.Image>(includeInactive: true)!;
}
