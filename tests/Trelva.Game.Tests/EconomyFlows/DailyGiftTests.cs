/*
 * Follows the daily gift from the draw through the opening of a box to the payment, on a stage
 * whose clock the tests set. SecondDay starts the game on one day and again on the next, since the
 * first run offers no gift; OpenedAndPicked then waits for the dialog and opens the red box. From
 * there the tests collect, double or kill the game, and compare gold, boost counts and the held
 * reward before and after. A picked reward is held in the preferences until it is paid, which is
 * how it outlives a kill.
 */
using Trelva.Game.Session;
using Trelva.Engine;
using Trelva.Game.Economy;
using Trelva.Game.Shell;
using Trelva.Game.Shell.Prefs;
using Trelva.Game.Ads;
using Trelva.Game.Tests.Ads;
using Trelva.Game.Tests.Shell;

namespace Trelva.Game.Tests.EconomyFlows;

public sealed class DailyGiftTests
{
    private static readonly DateTime Monday = new(2026, 3, 9, 10, 0, 0);

    /// <summary>
    /// A band includes its lower bound: 0.1499 still gives 25 gold, while 0.15 gives 50. The last
    /// band takes in 1.0 as well.
    /// </summary>
    [Theory]
    [InlineData(0.0, 3, 25)]
    [InlineData(0.1499, 3, 25)]
    [InlineData(0.15, 3, 50)]
    [InlineData(0.35, 3, 80)]
    [InlineData(0.55, 3, 100)]
    [InlineData(0.75, 4, 125)]
    [InlineData(0.8999, 4, 125)]
    [InlineData(0.9, 5, 150)]
    [InlineData(1.0, 5, 150)]
    public void TheDrawGivesTheGoldOfItsBand(double v, int mode, int gold) => Assert.Equal((mode, gold), GiftDraw.For(v));

    /// <summary>A second day's start at a level of the player's choosing, with the draw fixed.</summary>
    internal static ShellStage SecondDay(int level, double draw)
    {
        // The first start makes the next one a later day; without it the gift would stay closed.
        var stage = new ShellStage(Monday);
        stage.Now = Monday.AddDays(1);
        // The level is stored before the game starts, so that the start already reads it.
        stage.Restart(s => s.Host.Settings.SetInt(PlayerSettings.Level.Name, level));
        // The fixed draw has to be in place before the gift opens, or the reward would be random.
        stage.Main.Checkin!.random = () => draw;
        return stage;
    }

    /// <summary>
    /// Returns with the red box open and its reward offered but not yet collected. The half-second
    /// pauses let the dialog settle before a tap and before the caller goes on.
    /// </summary>
    internal static CanvasCheckin OpenedAndPicked(ShellStage stage)
    {
        CanvasCheckin checkin = stage.Main.Checkin!;
        Assert.True(stage.Host.StepUntil(() => stage.Main.messageBox == stage.Main.canvasCheckin, 6));
        stage.Advance(0.5);
        stage.Host.Tap(checkin.ButtonGiftRed!.Node);
        Assert.True(stage.Host.StepUntil(() => checkin.ButtonCollect!.Interactable, 3));
        stage.Advance(0.5);
        return checkin;
    }

    /// <summary>
    /// Stored levels count from zero, so 2 is the third level: 1 keeps the gift closed and 2 opens
    /// it.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(9, true)]
    public void TheGiftOpensAtTheFirstLevelEntryOfANewDayFromTheThirdLevelOn(int level, bool opens)
    {
        using ShellStage stage = SecondDay(level, 0.5);
        // The gift is due at each of these levels, so it is the level and not the day that holds
        // it back.
        Assert.True(stage.Main.isShowDailyReward);
        stage.Advance(5);
        Assert.Equal(opens, stage.Main.messageBox == stage.Main.canvasCheckin);
        if (opens)
        {
            Assert.False(stage.Main.canEsc);
            Assert.False(stage.Main.isShowDailyReward);
        }
    }

    /// <summary>
    /// Level 5 is high enough for a gift, so only the missing earlier day can keep it closed.
    /// </summary>
    [Fact]
    public void TheFirstRunOpensNoGift()
    {
        using var stage = new ShellStage(Monday, s => s.Host.Settings.SetInt(PlayerSettings.Level.Name, 5));
        stage.Advance(5);
        Assert.Null(stage.Main.messageBox);
    }

    [Fact]
    public void ThePickedBoxOpensAndTheOthersHideThenTheRewardIsOffered()
    {
        using ShellStage stage = SecondDay(3, 0.8);
        CanvasCheckin checkin = stage.Main.Checkin!;
        Assert.True(stage.Host.StepUntil(() => stage.Main.messageBox == stage.Main.canvasCheckin, 6));
        // The picked box goes from status 0 to 1 as it opens and 2 once open; the boxes not picked
        // go to 3.
        Assert.Equal(new[] { 0, 0, 0 }, new[] { checkin.ButtonGiftGreen!.Status, checkin.ButtonGiftRed!.Status, checkin.ButtonGiftYellow!.Status });
        Assert.False(checkin.ButtonCollect!.Interactable);
        Assert.True(checkin.ButtonGiftGreen.particleSystemGifts[0].IsPlaying);

        stage.Host.Tap(checkin.ButtonGiftRed.Node);
        stage.Host.Step();
        Assert.Equal(new[] { 3, 1, 3 }, new[] { checkin.ButtonGiftGreen.Status, checkin.ButtonGiftRed.Status, checkin.ButtonGiftYellow.Status });
        Assert.False(checkin.ButtonGiftGreen.particleSystemGifts[0].IsPlaying);

        // A second box cannot be opened on the way.
        checkin.ButtonGiftGreen.OnClick();
        Assert.Equal(3, checkin.ButtonGiftGreen.Status);

        stage.Advance(1.5);
        Assert.Equal(2, checkin.ButtonGiftRed.Status);
        Assert.True(checkin.ButtonCollect.Interactable);
        // A draw of 0.8 lies between 0.75 and 0.9, the band of 125 gold.
        Assert.Equal("x125", checkin.textReward2!.Value);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void ABoostFromAnOpenedBoxIsCountedCentredAndShownOnItsButtonAtOnce(int mode, bool doubled)
    {
        using ShellStage stage = SecondDay(3, 0.5);
        CanvasCheckin checkin = stage.Main.Checkin!;
        Assert.True(stage.Host.StepUntil(() => stage.Main.messageBox == stage.Main.canvasCheckin, 6));
        // The draw of 0.5 has already chosen gold, so the mode is overwritten and ShowGift is
        // called again to show the boost before a box is picked.
        checkin.rewardMode = mode;
        checkin.ShowGift();
        stage.Advance(0.5);
        stage.Host.Tap(checkin.ButtonGiftRed!.Node);
        Assert.True(stage.Host.StepUntil(() => checkin.ButtonCollect!.Interactable, 3));
        stage.Advance(0.5);

        Assert.Equal("×1", checkin.textReward!.Value);
        Assert.Equal(checkin.text!.Node.WorldPosition.X, checkin.textReward.Node.WorldPosition.X, 0.5f);
        (Boost boost, BoostButton button) = mode switch
        {
            0 => (BoostTable.Magnifier, (BoostButton)stage.Main.controlGame!.buttonMagnifier!),
            1 => (BoostTable.Hint, stage.Main.controlGame!.buttonHint!),
            _ => (BoostTable.Shuffle, stage.Main.controlGame!.buttonReset!),
        };
        // Read before the payment, so that the gain is measured whatever the player starts with.
        int before = stage.Main.GetBoostCount(boost);
        if (doubled)
        {
            // The doubled payment is called directly; only the plain one goes through a tap.
            checkin.GetRewardDouble();
        }
        else
        {
            stage.Host.Tap(checkin.ButtonCollect!.Node);
        }

        stage.Advance(1);
        int expected = before + (doubled ? 2 : 1);
        Assert.Equal(expected, stage.Main.GetBoostCount(boost));
        // The button must show the new count by itself, with no restart or level change in
        // between.
        Assert.Equal(expected, button.Count);
    }

    [Fact]
    public void AGiftOf125CollectedArrivesAsFiveCoinsOf25()
    {
        using ShellStage stage = SecondDay(3, 0.8);
        CanvasCheckin checkin = OpenedAndPicked(stage);
        int before = stage.Main.gold;
        stage.Host.Tap(checkin.ButtonCollect!.Node);

        // Gold is watched frame by frame and each rise is noted, so a payment in one lump would
        // show as a single 125 and two coins in one frame as 50.
        var steps = new List<int>();
        int last = before;
        for (int frame = 0; frame < 120; frame++)
        {
            stage.Host.Step();
            if (stage.Main.gold != last)
            {
                steps.Add(stage.Main.gold - last);
                last = stage.Main.gold;
            }
        }

        Assert.Equal(new[] { 25, 25, 25, 25, 25 }, steps);
        Assert.True(stage.Main.canEsc);
        Assert.False(Session.ControlGame.isShowMessageBox);
    }



    [Fact]
    public void AGiftWhoseCoinsAreStillFlyingWhenTheGameIsKilledIsPaidInFullAtTheNextStart()
    {
        using ShellStage stage = SecondDay(3, 0.8);
        CanvasCheckin checkin = OpenedAndPicked(stage);
        int before = stage.Main.gold;
        stage.Host.Tap(checkin.ButtonCollect!.Node);
        Assert.True(stage.Host.StepUntil(() => stage.Main.gold > before, 3));
        // Both bounds are needed: some coins have landed and some are still in the air when the
        // game is killed.
        Assert.True(stage.Main.gold < before + 125);

        stage.Kill();
        stage.Host.Step(2);
        // Only the rest may be added: if 25 had landed, 100 is still owed, and paying the whole
        // gift again would overshoot.
        Assert.Equal(before + 125, stage.Main.gold);
        stage.Restart();
        // A further start must not pay again.
        Assert.Equal(before + 125, stage.Main.gold);
    }

    /// <summary>
    /// Each row gives the ending, the reward mode (3 is gold, 0 and 1 are boosts) and how many
    /// times the reward is due: twice when doubled, else once.
    /// </summary>
    [Theory]
    [InlineData("kill", 3, 1)]
    [InlineData("collect", 3, 1)]
    [InlineData("double", 3, 2)]
    [InlineData("kill", 0, 1)]
    [InlineData("double", 1, 2)]
    public void APickedGiftIsPaidExactlyOnceWhetherCollectedDoubledOrCutOffByAKill(string end, int mode, int times)
    {
        using ShellStage stage = SecondDay(3, 0.6);
        CanvasCheckin checkin = stage.Main.Checkin!;
        Assert.True(stage.Host.StepUntil(() => stage.Main.messageBox == stage.Main.canvasCheckin, 6));
        checkin.rewardMode = mode;
        checkin.ShowGift();
        Boost? boost = mode switch { 0 => BoostTable.Magnifier, 1 => BoostTable.Hint, 2 => BoostTable.Shuffle, _ => null };
        // Goes through the stage on each call, so after a restart it reads the game then running.
        int Owned() => boost is null ? stage.Main.gold : stage.Main.GetBoostCount(boost);
        // The draw of 0.6 gives 100 gold, and a boost counts as one: doubled gold adds 200, a
        // doubled hint adds 2.
        int unit = boost is null ? 100 : 1;
        int before = Owned();

        stage.Advance(0.5);
        stage.Host.Tap(checkin.ButtonGiftRed!.Node);
        Assert.True(stage.Host.StepUntil(() => checkin.ButtonCollect!.Interactable, 3));
        // The reward is held as soon as the box is open, before any payment, so a kill at this
        // point loses nothing.
        Assert.NotNull(new HeldCheckinReward(stage.Main.Prefs).Held());
        switch (end)
        {
            case "kill":
                stage.Kill();
                break;
            case "collect":
                stage.Host.Tap(checkin.ButtonCollect!.Node);
                break;
            default:
                // Ends the doubled way without a tap.
                checkin.FinishReward();
                break;
        }

        stage.Advance(2);
        Assert.Equal(before + times * unit, Owned());
        // Once paid, the held reward must be gone, or the next start would pay it again.
        Assert.Null(new HeldCheckinReward(stage.Main.Prefs).Held());

        // Nothing of it is paid again: not by a late second payment, not by the next starts.
        if (end != "kill")
        {
            checkin.GetReward();
            stage.Advance(2);
        }

        stage.Kill();
        stage.Restart();
        Assert.Equal(before + times * unit, Owned());
        // The day has not changed, so these starts must not offer another gift either.
        Assert.Null(stage.Main.messageBox);
    }

    [Fact]
    public void TheBackKeyWaitsWhileTheGiftIsOpen()
    {
        using ShellStage stage = SecondDay(3, 0.2);
        CanvasCheckin checkin = OpenedAndPicked(stage);
        stage.Host.PressBack();
        stage.Host.Step(2);
        // The key must neither quit the game nor close the dialog, and the reward can still be
        // collected.
        Assert.False(stage.Host.HasQuit);
        Assert.Equal(stage.Main.canvasCheckin, stage.Main.messageBox);
        Assert.True(checkin.ButtonCollect!.Interactable);
    }
}
