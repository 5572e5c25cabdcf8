/*
 * Drives a whole headless session through drags on a saved board and checks the player's feedback.
 * A test gets its stage from CatDogBird, releases a drag, then advances the host's clock, since
 * colours and alphas are read at a chosen moment after the release. xUnit builds a new instance
 * for each test case, so the constructor isolates the process-wide state before any stage exists.
 * The stage is disposed when the test ends.
 */
using Trelva.Engine.Backend;
using Trelva.Engine.UI;
using Trelva.Game.Board;
using Trelva.Game.Panels;
using Trelva.Game.Session;
using Trelva.Game.Shell;

namespace Trelva.Game.Tests.GameSession;

/// <summary>What the player sees and hears when a drag is released: the bubble's verdict, its note and the badges.</summary>
public sealed class SelectionFeedbackTests
{
    public SelectionFeedbackTests() => ProcessState.Isolate();

    private static SessionStage CatDogBird()
    {
        // The save goes in before Restart, so that the restarted session comes up on this known
        // board, and WaitForPlay holds the test back until drags are accepted.
        GameCore saved = TestBoards.CatDogBird(1);
        var stage = new SessionStage([TestBoards.WordsOf(saved), TestBoards.WordsOf(saved)]);
        stage.WriteSave(saved, 1);
        stage.Restart();
        stage.WaitForPlay();
        return stage;
    }

    /// <summary>
    /// Drops the alpha from a comparison, so a bubble caught part-way through a fade still matches
    /// by its colour.
    /// </summary>
    private static ColorF Opaque(ColorF c) => c.WithAlpha(1);

    /// <summary>
    /// The alpha is read from the group on the note's parent node, not from the text's own colour.
    /// </summary>
    private static CanvasGroup NoteGroup(SessionStage stage) => stage.Main.canvasGameText!.textSelectNote!.Node.Parent!.GetComponent<CanvasGroup>()!;

    public static TheoryData<int, int, int, int, SelectionVerdict, string?> Releases() => new()
    {
        // CAT along the bottom row: a level word.
        { 7, 0, 7, 2, SelectionVerdict.Found, null },
        // CAT backwards, TAC: no word at all.
        { 7, 2, 7, 0, SelectionVerdict.Wrong, null },
        // DOG upwards, GOD: a dictionary word, new in this level.
        { 7, 3, 5, 3, SelectionVerdict.Bonus, CanvasGameText.BonusFoundKey },
    };

    [Theory]
    [MemberData(nameof(Releases))]
    public void EachVerdictGivesTheBubbleItsOwnColourAndBonusWordsANote(int i0, int j0, int i1, int j1, SelectionVerdict verdict, string? note)
    {
        using SessionStage stage = CatDogBird();
        stage.Drag(new Point(i0, j0), new Point(i1, j1));
        stage.Host.AdvanceSeconds(0.3);

        CanvasGameText panel = stage.Main.canvasGameText!;
        Assert.Equal(Opaque(SelectionColors.Of(verdict)), Opaque(panel.imageSelect!.Color));
        if (verdict == SelectionVerdict.Wrong)
        {
            Assert.Equal(ImageSelect.Vibration, panel.imageSelect.Node.GetComponent<ImageSelect>()!.player!.CurrentClip);
        }

        if (note is null)
        {
            // The text's key is left unchecked here, because a hidden note may still hold one.
            Assert.True(NoteGroup(stage).Alpha < 0.01f, "no note for a level word or a wrong word");
        }
        else
        {
            Assert.Equal(note, panel.textSelectNote!.key);
            Assert.True(NoteGroup(stage).Alpha > 0.9f, "the note shows over the bubble");
        }
    }

    [Fact]
    public void ABonusWordFoundAgainSaysAlreadyFoundAndWobblesInsteadOfBuzzingAsAWrongWord()
    {
        using SessionStage stage = CatDogBird();
        stage.Drag(new Point(7, 3), new Point(5, 3));
        // Lets the first bubble and note leave, so that what is read later belongs to the second
        // release.
        stage.Host.AdvanceSeconds(2.5);
        List<string> played = stage.Host.Headless.Audio.Played;
        // Forgets the sounds of the first release; the same list then collects those of the
        // second.
        played.Clear();

        stage.Drag(new Point(7, 3), new Point(5, 3));
        stage.Host.AdvanceSeconds(0.5);

        CanvasGameText panel = stage.Main.canvasGameText!;
        // The repeated word is not added again: one GOD after two drags.
        Assert.Equal(["GOD"], stage.Game.listBonusWords);
        Assert.Equal(Opaque(SelectionColors.AlreadyFound), Opaque(panel.imageSelect!.Color));
        Assert.Equal(CanvasGameText.BonusAlreadyFoundKey, panel.textSelectNote!.key);
        Assert.True(NoteGroup(stage).Alpha > 0.9f);
        Assert.Contains("SoundShake", played);
        Assert.DoesNotContain("SoundVibration", played);
        Assert.Equal(ImageSelect.Shake, panel.imageSelect.Node.GetComponent<ImageSelect>()!.player!.CurrentClip);

        // The note stays long enough to read, then leaves with the bubble.
        Assert.True(panel.imageSelect.Color.A > 0.9f, "the bubble is still up half a second after release");
        stage.Host.AdvanceSeconds(2);
        Assert.True(NoteGroup(stage).Alpha < 0.01f);
        Assert.True(panel.imageSelect.Color.A < 0.01f);
    }

    [Fact]
    public void AWordJustFoundLosesItsFindableDotWhileTheOthersKeepTheirs()
    {
        using SessionStage stage = CatDogBird();
        CanvasGameText panel = stage.Main.canvasGameText!;
        stage.Host.AdvanceSeconds(1);
        Assert.True(Dot(panel, 0).Color.A > 0.9f, "CAT is findable before it is found");

        stage.Drag(new Point(7, 0), new Point(7, 2));
        stage.Host.AdvanceSeconds(1.5);

        // A found word leaves wordsCount, so three words become two.
        Assert.Equal(2, stage.Game.game!.wordsCount.Count);
        Assert.True(Dot(panel, 0).Color.A < 0.01f, "the found word shows no findable dot");
        Assert.True(Dot(panel, 1).Color.A > 0.9f, "DOG is still findable");
        Assert.True(Dot(panel, 2).Color.A > 0.9f, "BIRD is still findable");
    }

    /// <summary>
    /// Badges lie in list order, not by word number, so GetIndex translates first. Inactive
    /// children are searched too, so a switched-off dot is still returned and its alpha can be
    /// read.
    /// </summary>
    private static Image Dot(CanvasGameText panel, int no) =>
        panel.canRemoves[panel.GetIndex(no)].GetComponentInChildren<Image>(includeInactive: true)!;
}
