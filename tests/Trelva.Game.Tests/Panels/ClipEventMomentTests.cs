/*
 * Measures on the host's virtual clock when animation clips fire their events, and compares the
 * moments with the constants of the views under test. SecondsUntil steps the host frame by frame
 * until a condition holds, and Near compares the time it took with the expected moment.
 * Consecutive waits are added up, so that later events are measured from the same start as the
 * first. The remaining checks look at the end state of an animation: its scale, its position, or
 * whether its node still exists.
 */
using Trelva.Engine;
using Trelva.Engine.Hosting;
using Trelva.Engine.Particles;
using Trelva.Game.Economy;
using Trelva.Game.Panels;
using Trelva.Game.Scenes;
using Trelva.Game.Session;
using Trelva.Game.Shell;
using Trelva.Game.Tests.EconomyFlows;
using Trelva.Game.Tests.Shell;
using Trelva.Game.Tests.UI;

namespace Trelva.Game.Tests.Panels;

/// <summary>
/// The clips whose events the game waits for fire them at their moments, measured frame by frame on the virtual
/// clock: the Next button counts up from its "ButtonNextImage" clip, the chosen gift box bursts and offers its
/// reward from its opening clip, and a revealed letter's sparkle starts its bursts from "ImageItem".
/// </summary>
public sealed class ClipEventMomentTests
{
    public ClipEventMomentTests() => ProcessState.Isolate();

    /// <summary>
    /// Sets the tolerance in Near only; the elapsed time is summed from the host's own FrameStep.
    /// </summary>
    private const double Frame = 1.0 / 60;

    /// <summary>Steps one frame at a time until the condition holds; the virtual seconds that took.</summary>
    private static double SecondsUntil(HeadlessHost host, Func<bool> condition, double limit = 10)
    {
        // A condition that already holds costs no step and gives 0, so callers check first that
        // the event is still to come. The result is a whole number of frames, and running past the
        // limit fails the test instead of looping forever.
        double elapsed = 0;
        while (!condition())
        {
            Assert.True(elapsed < limit, $"nothing happened within {limit} s");
            host.Step();
            elapsed += host.FrameStep;
        }

        return elapsed;
    }

    /// <summary>
    /// Allows two and a half frames either way, about 0.042 s, because an event is only noticed at
    /// the end of a frame. An event expected at 0.200 s passes from about 0.158 to 0.242 s.
    /// </summary>
    private static void Near(double expected, double actual, string what) =>
        Assert.True(Math.Abs(expected - actual) <= 2.5 * Frame, $"{what} at {actual:0.000} s, expected {expected:0.000} s");

    [Fact]
    public void TheNextButtonCountsUpFromItsClipOnceItHasSettledNotBefore()
    {
        using var stage = new PanelStage();
        CanvasGameText panel = stage.Panel;
        panel.controlSound ??= stage.Main.controlSound;
        panel.SetCompleteText(["CAT", "DOG"]);
        panel.isLevelUp = true;
        panel.ShowNext(5);
        // The same list is read before and after the count-up, so the test relies on it growing as
        // sounds are played.
        List<string> played = stage.Host.Headless.Audio.Played;

        // The time is dropped on purpose: this wait only brings the clock to the moment the button
        // becomes usable, from which the count-up is measured.
        SecondsUntil(stage.Host, panel.GetButtonNextInteractable);
        // The player first reads the level just won ...
        Assert.Equal(["5"], panel.textNext!.insertStrings);
        Assert.DoesNotContain("LevelIncrement", played);
        ButtonNext next = panel.buttonNext!.Node.GetComponent<ButtonNext>()!;
        Assert.Equal(ButtonNext.ImageClip, next.buttonAnimation!.CurrentClip);

        // ... and the clip's event turns it into the next one, with its sound and the bounce.
        double counted = SecondsUntil(stage.Host, () => panel.textNext.insertStrings.SequenceEqual(["6"]));
        Near(ButtonNext.CountUpAt, counted, "the count-up");
        Assert.Contains("LevelIncrement", played);
        Assert.Equal(ButtonNext.PingPongClip, next.buttonAnimation.CurrentClip);
    }

    [Fact]
    public void TheChosenGiftBoxBurstsThenOffersItsRewardAtTheMomentsOfItsOpeningClip()
    {
        using ShellStage stage = DailyGiftTests.SecondDay(3, 0.8);
        CanvasCheckin checkin = stage.Main.Checkin!;
        Assert.True(stage.Host.StepUntil(() => stage.Main.messageBox == stage.Main.canvasCheckin, 6));
        stage.Advance(0.5);
        ParticleEmitter burst = checkin.particleSystem55!;
        Assert.False(burst.IsPlaying);
        Assert.False(checkin.ButtonCollect!.Interactable);

        stage.Host.Tap(checkin.ButtonGiftRed!.Node);
        double particles = SecondsUntil(stage.Host, () => burst.IsPlaying);
        Assert.True(checkin.particleSystem66!.IsPlaying, "both bursts start together");
        Assert.False(checkin.ButtonCollect.Interactable, "the burst comes before the reward is offered");
        // Each wait counts from its own start, so the earlier ones are added to get the time since
        // the tap. With the burst at 0.5 s and the offer 0.3 s later, this gives 0.8 s.
        double offered = particles + SecondsUntil(stage.Host, () => checkin.ButtonCollect.Interactable);
        double open = offered + SecondsUntil(stage.Host, () => checkin.ButtonGiftRed.Status == 2);

        Near(CheckinView.BurstAt, particles, "PlayParticleSystem");
        Near(CheckinView.ShowButtonAt, offered, "ShowButton");
        Near(CheckinView.OpenedAt, open, "the box standing open");
    }

    [Fact]
    public void ASparkleStartsItsFirstBurstFromItsClipAndTheOtherFourAFifthOfASecondLater()
    {
        using var ui = new UiStage();
        Node node = TileCanvasView.ItemTemplate().Instantiate(ui.Canvas);
        ImageItem item = node.GetComponent<ImageItem>()!;
        Assert.Equal(4, item.particleSystems.Count);
        ui.Host.Step();

        item.Play(2);
        double first = SecondsUntil(ui.Host, () => item.particles!.IsPlaying);
        // The list holds the four later emitters, apart from the first one in particles, so none
        // of them may run yet.
        Assert.All(item.particleSystems, p => Assert.False(p.IsPlaying));
        // The condition is turned round here: the wait ends when the first emitter stops, which
        // also shows that it does not keep running until the others start.
        double stopped = first + SecondsUntil(ui.Host, () => !item.particles!.IsPlaying);
        double others = stopped + SecondsUntil(ui.Host, () => item.particleSystems.TrueForAll(p => p.IsPlaying));

        Near(ImageItem.SparksAt, first, "the first burst");
        Near(ImageItem.SparksAt + 0.1, stopped, "the first burst's stop");
        // The four start 0.1 s after the first burst stops, which makes 0.2 s after it began.
        Near(ImageItem.SparksAt + 0.2, others, "the four others");
        Assert.True(node.LocalScale.X > 2, "the star pops past its letter's size");

        // The item removes its own node once it has played; nothing in the test destroys it.
        ui.Host.AdvanceSeconds(5);
        Assert.True(node.IsDestroyed);
    }

    [Fact]
    public void ALetterOfTheJumpTitleHopsOnItsJump8ClipAndLandsWhereItStarted()
    {
        using var ui = new UiStage();
        Node letter = ui.View("Letter", new System.Numerics.Vector2(100, 100));
        // The start lies away from the origin, so a hop that wrote absolute positions instead of
        // moving from where the letter stands would fail the checks on X and on the landing.
        letter.AnchoredPosition = new System.Numerics.Vector2(30, -200);
        ImageAnimation hop = letter.AddComponent<ImageAnimation>();
        ui.Host.Step();

        hop.Play(8);
        // The peak may fall between two frames, so coming within one unit of the full height
        // counts as the top.
        double top = SecondsUntil(ui.Host, () => letter.AnchoredPosition.Y >= -200 + ImageAnimation.HopHeight - 1);
        Assert.InRange(top, 0.15, 0.3);
        Assert.Equal(30, letter.AnchoredPosition.X, 2);
        // A whole hop's length is added after the top, more than the hop has left, so the letter
        // must have landed.
        ui.Host.AdvanceSeconds(ImageAnimation.HopSeconds);

        Assert.Equal(-200, letter.AnchoredPosition.Y, 2);
        Assert.Equal(1, letter.LocalScale.Y, 2);
        Assert.False(hop.imageAnimation!.IsPlaying);
    }

    [Fact]
    public void TheTenthLevelGiftOffersItsRewardOnceItHasPoppedInAndBurstsAsItOpens()
    {
        using var ui = new UiStage();
        Node node = ui.View("Gift", new System.Numerics.Vector2(240, 240));
        ParticleEmitter sparkle = new Node("Sparkle", node).AddComponent<ParticleEmitter>();
        bool shown = false;
        GiftDisplay gift = node.AddComponent(new GiftDisplay { particleSystems = [sparkle], onGiftShown = () => shown = true });
        ui.Host.Step();

        gift.Play(GiftDisplay.GiftInit);
        ui.Host.Step(2);
        // The initial clip holds the gift at scale zero, so it stays unseen until the next clip
        // pops it in.
        Assert.Equal(0, node.LocalScale.X, 3);

        gift.Play(GiftDisplay.Gift);
        double offered = SecondsUntil(ui.Host, () => shown);
        Near(GiftDisplay.ShownAt, offered, "the reward offer");
        Assert.Equal(1, node.LocalScale.X, 2);

        gift.Play(GiftDisplay.Bonus2);
        double burst = SecondsUntil(ui.Host, () => sparkle.IsPlaying);
        Near(GiftDisplay.SparkleAt, burst, "the opening burst");
        // The opening clip also shrinks the gift away, and a second after the burst it must be
        // back at scale zero.
        ui.Host.AdvanceSeconds(1);
        Assert.Equal(0, node.LocalScale.X, 2);
    }

    [Fact]
    public void ARevealedLetterPopsInOnItsTextCompleteClipAndSettlesAtItsSize()
    {
        using var stage = new PanelStage();
        stage.Panel.SetCompleteText(["CAT", "DOG"]);
        stage.Advance(0.5);
        ImageComplete cell = stage.Panel.GetImages(0)[0];
        Engine.Animation.AnimationPlayer pop = cell.textComplete!.Node.GetComponent<Engine.Animation.AnimationPlayer>()!;

        cell.SetTextComplete("C");
        stage.Host.Step();
        Assert.Equal(ImageComplete.TextCompleteClip, pop.CurrentClip);
        Assert.True(cell.textComplete.Node.LocalScale.X < 1, "the letter starts small");
        // The overshoot is brief, so it is looked for frame by frame. The returned value can be
        // ignored because the next assertion fails if the 0.3 s run out without it.
        stage.Host.StepUntil(() => cell.textComplete.Node.LocalScale.X > 1.1f, 0.3);
        Assert.True(cell.textComplete.Node.LocalScale.X > 1.1f, "and overshoots");
        stage.Advance(0.4);

        Assert.Equal(1, cell.textComplete.Node.LocalScale.X, 2);
        Assert.Equal("C", cell.textComplete.Value);
    }
}
