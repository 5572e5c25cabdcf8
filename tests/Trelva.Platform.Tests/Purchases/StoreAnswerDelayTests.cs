using Microsoft.Extensions.Time.Testing;
using Trelva.Platform.Purchases;

namespace Trelva.Platform.Tests.Purchases;

public sealed class StoreAnswerDelayTests
{
    private const string Coins240 = "com.qel.zaduziziz.tr.1";

    private readonly FakeTimeProvider clock = new();

    private static StoreSettings Delayed(StoreFolder folder, string? seconds) =>
        StoreSettings.For(folder.Path, name => name == StoreSettings.AnswerDelayVariable ? seconds : null);

    [Theory]
    [InlineData(null, 0)]
    [InlineData("", 0)]
    [InlineData("0.25", 250)]
    [InlineData("2", 2000)]
    [InlineData("-1", 0)]
    [InlineData("NaN", 0)]
    [InlineData("Infinity", 0)]
    [InlineData("soon", 0)]
    [InlineData("1e9", 60000)]
    public void TheAnswerDelayComesFromItsVariableAndIsBounded(string? seconds, int milliseconds)
    {
        using var folder = new StoreFolder();
        Assert.Equal(TimeSpan.FromMilliseconds(milliseconds), Delayed(folder, seconds).AnswerDelay);
    }

    [Fact]
    public void ADelayedAnswerComesAfterTheOrderIsKeptAndOnlyOnce()
    {
        using var folder = new StoreFolder();
        using var store = new DesktopStore(Delayed(folder, "0.5"), clock: clock);
        var done = new List<PurchasedProduct>();
        store.PurchaseCompleted += done.Add;
        store.Purchase(Coins240);
        store.Complete();

        // The dialog is closed and the order written down before the game hears of it.
        Assert.Null(store.Dialog);
        PurchasedProduct kept = Assert.Single(store.Unfinished());
        Assert.Empty(done);
        clock.Advance(TimeSpan.FromMilliseconds(499));
        Assert.Empty(done);
        clock.Advance(TimeSpan.FromMilliseconds(1));
        Assert.Equal(new[] { kept }, done);
        clock.Advance(TimeSpan.FromSeconds(10));
        Assert.Single(done);
    }

    [Fact]
    public void AStoreClosedBeforeItsAnswerNeverAnswersAndTheNextOneHoldsTheOrder()
    {
        using var folder = new StoreFolder();
        var done = new List<PurchasedProduct>();
        string order;
        using (var store = new DesktopStore(Delayed(folder, "0.5"), clock: clock))
        {
            store.PurchaseCompleted += done.Add;
            store.Purchase(Coins240);
            store.Complete();
            order = Assert.Single(store.Unfinished()).OrderId;
        }

        clock.Advance(TimeSpan.FromSeconds(5));
        Assert.Empty(done);
        using var again = new DesktopStore(Delayed(folder, "0.5"), clock: clock);
        Assert.Equal(order, Assert.Single(again.Unfinished()).OrderId);
    }
}
