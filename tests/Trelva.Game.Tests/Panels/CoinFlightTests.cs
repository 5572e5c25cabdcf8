/*
 * Tests how gold coins fly to the counter and when their value reaches the player's balance. Coin
 * builds a single coin that rests until a test calls Move; the tests then advance the virtual
 * clock to just before and just after each expected moment. Others check that five coins bring
 * exactly the amount of a gift, and that the counter's coin bounces on a gain but not on a loss.
 */
using Trelva.Game.Shell;
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.UI;
using Trelva.Game.Economy;
using Trelva.Game.Scenes;
using Trelva.Game.Tests.Shell;

namespace Trelva.Game.Tests.Panels;

public sealed class CoinFlightTests
{
    public CoinFlightTests() => ProcessState.Isolate();

    /// <summary>
    /// Places a coin from the template below the counter and gives it its target and value. The
    /// fixed random seed makes each run fly alike. The coin does not start until the caller calls
    /// Move.
    /// </summary>
    private static ImageGold Coin(PanelStage stage, int gold = 7)
    {
        Node node = GoldCounterView.CoinTemplate().Instantiate(stage.Coins);
        node.WorldPosition = new Vector2(0, -400);
        ImageGold coin = node.GetComponent<ImageGold>()!;
        coin.random = new Random(3);
        coin.SetTargetPosition(stage.CounterCoin.WorldPosition);
        coin.SetGold(gold);
        return coin;
    }

    [Fact]
    public void ACoinStartedThirdShowsAtThreeTenthsPaysAtArrivalAndIsGoneAfterItsFade()
    {
        using var stage = new PanelStage();
        int before = stage.Main.gold;
        ImageGold coin = Coin(stage);
        Image image = coin.GetComponent<Image>()!;
        // Counted from here, the coin is hidden at 0.28 s and visible at 0.33, unpaid at 0.83 and
        // paid at 0.88, still there at 1.03 and destroyed by 1.08.
        coin.Move(3);

        stage.Advance(0.28);
        Assert.Equal(0, image.Color.A);
        stage.Advance(0.05);
        Assert.Equal(1, image.Color.A);

        stage.Advance(0.50);
        Assert.Equal(before, stage.Main.gold);
        stage.Advance(0.05);
        Assert.Equal(before + 7, stage.Main.gold);
        // Only the last character is compared, which works as long as the starting balance ends in
        // 0: adding 7 then ends in 7.
        Assert.Equal("7", stage.Counter.textGold!.Value[^1..]);

        stage.Advance(0.15);
        Assert.False(coin.Node.IsDestroyed);
        stage.Advance(0.05);
        Assert.True(coin.Node.IsDestroyed);
        Assert.Equal(before + 7, stage.Main.gold);
    }

    [Fact]
    public void ADailyGiftCoinPaysAFifthOfASecondAfterItStarts()
    {
        using var stage = new PanelStage();
        int before = stage.Main.gold;
        ImageGold coin = Coin(stage);
        coin.SetPlayTime(0.33f);
        coin.Move(0);
        stage.Advance(0.21);
        Assert.Equal(before, stage.Main.gold);
        stage.Advance(0.04);
        Assert.Equal(before + 7, stage.Main.gold);
    }

    [Fact]
    public void AScaledCoinWaitsInvisibleAtItsSizeThenShrinksToOneOnTheWay()
    {
        using var stage = new PanelStage();
        ImageGold coin = Coin(stage);
        // The first argument is the starting scale and the second the wait in seconds, so at 0.15
        // s the coin is still waiting and at 0.55 s it is under way.
        coin.Move(1.5f, 0.2f);
        Assert.Equal(1.5f, coin.Node.LocalScale.X);
        stage.Advance(0.15);
        Assert.Equal(0, coin.GetComponent<Image>()!.Color.A);
        Assert.Equal(1.5f, coin.Node.LocalScale.X);

        stage.Advance(0.4);
        Assert.InRange(coin.Node.LocalScale.X, 1.0f, 1.45f);
        Vector2 p = coin.Node.WorldPosition;
        Assert.NotEqual(new Vector2(0, -400), p);
    }

    [Fact]
    public void ACoinRemovedBeforeItArrivesAddsNothing()
    {
        using var stage = new PanelStage();
        int before = stage.Main.gold;
        ImageGold coin = Coin(stage);
        coin.Move(1);
        stage.Advance(0.3);
        coin.Node.Destroy();
        // Runs well past the arrival time, so a payment that outlived the node would show in the
        // balance.
        stage.Advance(1);
        Assert.Equal(before, stage.Main.gold);
    }

    [Theory]
    [InlineData(24)]
    [InlineData(25)]
    [InlineData(50)]
    [InlineData(3)]
    public void FiveCoinsOfAGiftBringTheWholeAmount(int amount)
    {
        using var stage = new PanelStage();
        int before = stage.Main.gold;
        stage.Panel.collectGold = amount;
        stage.Panel.InstantiateGold();
        // There are five coins even for an amount of 3, where the last two carry nothing.
        Assert.Equal(5, stage.Coins.ChildCount);
        stage.Advance(1.5);
        Assert.Equal(before + amount, stage.Main.gold);
    }

    [Theory]
    [InlineData(25, new[] { 5, 5, 5, 5, 5 })]
    [InlineData(24, new[] { 5, 5, 5, 5, 4 })]
    [InlineData(3, new[] { 1, 1, 1, 0, 0 })]
    [InlineData(0, new[] { 0, 0, 0, 0, 0 })]
    public void SharesOfAGoldRewardAddUpToIt(int amount, int[] shares)
    {
        // What does not divide evenly falls to the first coins: 24 is 4 each with 4 left over,
        // hence 5, 5, 5, 5, 4, and 3 gives 1, 1, 1, 0, 0.
        Assert.Equal(shares, GoldShares.Split(amount));
    }

    [Fact]
    public void TheCounterCoinBouncesWhenGoldArrivesOnly()
    {
        using var stage = new PanelStage();
        stage.Counter.SetGold(stage.Counter.gold + 5);
        // Samples the scale during the bounce; half a second later it must be back at one.
        stage.Advance(0.06);
        Assert.True(stage.CounterCoin.LocalScale.X > 1.1f);
        stage.Advance(0.5);
        Assert.Equal(1, stage.CounterCoin.LocalScale.X, 3);

        stage.Counter.SetGold(stage.Counter.gold - 5);
        stage.Advance(0.06);
        Assert.Equal(1, stage.CounterCoin.LocalScale.X, 3);
    }
}
