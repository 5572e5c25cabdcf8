using Trelva.Game.Shell;
using System.Numerics;
using Trelva.Engine;
using Trelva.Game.Panels;
using Trelva.Game.Scenes;
using Trelva.Game.Session.Tiles;
using Trelva.Game.Tests.Shell;

namespace Trelva.Game.Tests.Panels;

public sealed class BonusPanelTests
{
    public BonusPanelTests() => ProcessState.Isolate();

    /// <summary>
    /// The panel is assigned to the main controller because the tests read isShowBonusWord there
    /// and send the back key through the host. One step runs before the panel is used.
    /// </summary>
    private static CanvasBonusWord Panel(PanelStage stage)
    {
        CanvasBonusWord panel = BonusPanelView.Build(stage.Root, stage.Main);
        stage.Main.canvasBonusWord = panel;
        stage.Host.Step();
        return panel;
    }

    /// <summary>
    /// Clears the old words before adding new ones, so a second call replaces the list. With no
    /// words given, the panel opens empty.
    /// </summary>
    private static void Open(CanvasBonusWord panel, params string[] words)
    {
        panel.ClearTextBonusWords();
        foreach (string w in words)
        {
            panel.AddTextBonusWords(w);
        }

        panel.MovePlane();
        panel.Show();
    }

    [Fact]
    public void WithNoBonusWordYetThePanelOpensEmptyAtZero()
    {
        using var stage = new PanelStage();
        CanvasBonusWord panel = Panel(stage);
        panel.SetAmount(0, 5);
        Open(panel);
        stage.Advance(0.5);

        Assert.Empty(panel.buttons);
        Assert.True(panel.textNone!.ActiveSelf);
        Assert.Equal(0, panel.imageProgress!.FillAmount);
        Assert.True(stage.Main.isShowBonusWord);
        Assert.Equal(CanvasBonusWord.Order, panel.GetComponent<Engine.UI.Canvas>()!.SortingOrder);
    }

    /// <summary>
    /// Hide leaves the list to be cleared 0.2 s later. Reopening after 0.1 s must cancel that
    /// clearing; the following 0.5 s runs well past the moment at which it would have wiped the
    /// three new buttons.
    /// </summary>
    [Fact]
    public void ReopeningWithinAFifthOfASecondKeepsTheNewList()
    {
        using var stage = new PanelStage();
        CanvasBonusWord panel = Panel(stage);
        Open(panel, "ART", "TAB");
        stage.Advance(0.5);
        panel.Hide();
        stage.Advance(0.1);
        Open(panel, "ART", "TAB", "BAT");
        stage.Advance(0.5);

        Assert.Equal(3, panel.buttons.Count);
        Assert.All(panel.buttons, b => Assert.False(b.IsDestroyed));
        Assert.Equal("BAT", panel.buttons[2].GetComponent<ButtonTextWord>()!.word);
    }

    /// <summary>
    /// The main controller's flag drops at once on Hide, but the button stays: it is still there
    /// after 0.1 s and gone after 0.25 s, on either side of the 0.2 s delay.
    /// </summary>
    [Fact]
    public void ClosingClearsTheListAFifthOfASecondLaterAndTellsTheMainController()
    {
        using var stage = new PanelStage();
        CanvasBonusWord panel = Panel(stage);
        Open(panel, "ART");
        stage.Advance(0.3);
        panel.Hide();
        Assert.False(stage.Main.isShowBonusWord);
        stage.Advance(0.1);
        Assert.Single(panel.buttons);
        stage.Advance(0.15);
        Assert.Empty(panel.buttons);
    }

    [Fact]
    public void BackWhileThePanelIsUpClosesItAndTheGameGoesOn()
    {
        using var stage = new PanelStage();
        stage.Advance(3);
        CanvasBonusWord panel = Panel(stage);
        // Puts the controller in the game rather than on the main screen, so the back key is
        // judged in that state. It must be used up by the panel and not quit the host.
        stage.Main.isCanvasMainNow = false;
        stage.Main.isCanvasGame = true;
        Open(panel, "ART");
        stage.Advance(0.3);
        stage.Host.PressBack();
        stage.Advance(0.3);

        Assert.False(stage.Main.isShowBonusWord);
        Assert.False(stage.Host.HasQuit);
    }

    [Fact]
    public void TheProgressFillsFollowTheirTargets()
    {
        using var stage = new PanelStage();
        CanvasBonusWord panel = Panel(stage);
        ButtonBonusWord button = BonusPanelView.BuildButton(stage.Root, new Vector2(0.5f, 0), new Vector2(0, 100), stage.Main);
        stage.Host.Step();
        button.SetAmount(1, 5);
        panel.SetTextProgress(2, 5);
        button.SetTarget(2, 5);
        // SetTarget does not jump: the fill still shows 1/5 = 0.2 right after the call and reaches
        // 2/5 = 0.4 only as time advances.
        Assert.Equal(0.2f, button.imageProgress!.FillAmount, 3);
        stage.Advance(1);
        Assert.Equal(0.4f, button.imageProgress.FillAmount, 2);
        Assert.Equal(0.4f, panel.imageProgress!.FillAmount, 2);
    }

    /// <summary>
    /// PlayAnimation is ignored while the bonus clip runs, as at 0.5 s. At 1.3 s the clip has
    /// ended, and the same call starts the ping-pong clip.
    /// </summary>
    [Fact]
    public void ARewardAnimationIsNotCutShortByANudge()
    {
        using var stage = new PanelStage();
        ButtonBonusWord button = BonusPanelView.BuildButton(stage.Root, new Vector2(0.5f, 0), new Vector2(0, 100), stage.Main);
        stage.Host.Step();
        button.PlayAnimationBonus();
        stage.Advance(0.5);
        button.PlayAnimation();
        Assert.Equal(ButtonBonusWord.BonusClip, button.buttonAnimation!.CurrentClip);
        stage.Advance(0.8);
        button.PlayAnimation();
        Assert.Equal(ButtonBonusWord.PingPongClip, button.buttonAnimation.CurrentClip);
    }

    /// <summary>
    /// Letters start 100 units apart, from x = -200 to 200, and SetCount gives each its place in
    /// the sequence. At 0.39 s the first two stand exactly on the target while the other three are
    /// still away; by 0.42 s all five are destroyed, arrived or not.
    /// </summary>
    [Fact]
    public void OfFiveFlyingLettersOnlyTheFirstTwoReachTheButton()
    {
        using var stage = new PanelStage();
        var target = new Vector3(300, -800, 0);
        var letters = new List<TextBonus>();
        for (int k = 0; k < 5; k++)
        {
            Node node = BonusPanelView.FlyingLetterTemplate().Instantiate(stage.Coins);
            node.WorldPosition = new Vector2(-200 + 100 * k, 0);
            TextBonus letter = node.GetComponent<TextBonus>()!;
            letter.SetText("ABCDE"[k].ToString());
            letter.SetCount(k);
            letter.SetTargetPosition(target);
            letter.Move();
            letters.Add(letter);
        }

        stage.Advance(0.39);
        Assert.Equal(new[] { true, true, false, false, false }, letters.Select(l => l.Node.WorldPosition == new Vector2(target.X, target.Y)));
        stage.Advance(0.03);
        Assert.All(letters, l => Assert.True(l.Node.IsDestroyed));
    }
}
