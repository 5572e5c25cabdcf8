/*
 * Runs the game's autoplay until it quits and audits the purchases it made on the way. The game
 * writes JSON records into a queue, and after the run these are compared with the shopper's own
 * counters, the stored settings and the store's file of unfinished purchases. Paid, bought and
 * granted records must match one to one and in order.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using Trelva.Game.Economy;
using Trelva.Game.Shell.Prefs;
using Trelva.Game.Tests.Ads;
using Trelva.Game.Tests.Shell;
using Trelva.Platform.Purchases;

namespace Trelva.Game.Tests.EconomyFlows;

public sealed class AutoPlayBuyingTests
{
    [Fact]
    public void The_autoplay_pays_and_cancels_in_the_store_dialog_and_each_paid_purchase_is_granted_once()
    {
        var journal = new ConcurrentQueue<string>();
        // The journal is handed over with the stage's construction, so records from the start are
        // caught too.
        using var stage = new ShellStage(beforeStart: s => s.Host.Settings.SetInt(PlayerSettings.Level.Name, 3), autoPlayLevels: 5, journal: journal.Enqueue);
        AutoShopper player = stage.Main.GetComponent<AutoShopper>() ?? throw new InvalidOperationException("no autoplay shopping in the scene");
        player.every = 1;

        Assert.True(stage.Host.StepUntil(() => stage.Host.HasQuit, 900), "the autoplay did not finish");

        // Each clone stands on its own, apart from the document it was parsed from.
        List<JsonElement> lines = journal.Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
        List<string> paid = Values(lines, "paid");
        // A bought record holds the order under "bought" and the item under "product", so products
        // and orders are read from the same records.
        List<string> bought = lines.Where(l => l.TryGetProperty("bought", out _)).Select(l => l.GetProperty("product").GetString()!).ToList();
        List<string> orders = Values(lines, "bought");
        List<string> cancelled = Values(lines, "failed");
        Assert.True(player.Paid >= 2 && player.Cancelled >= 2, $"paid {player.Paid}, cancelled {player.Cancelled}");
        Assert.Equal(player.Paid, paid.Count);
        // Comparing the lists in order catches a purchase that is lost, repeated or swapped, which
        // a count alone would not.
        Assert.Equal(paid, bought);
        Assert.Equal(Enumerable.Repeat(nameof(PurchaseFailureReason.UserCancelled), player.Cancelled), cancelled);
        Assert.DoesNotContain(paid, p => ShopProducts.All[ShopProducts.IndexOf(p)].RemovesAds);

        // A later purchase was made after a swipe, from a row below the first screenful of the list.
        Assert.Contains(paid, p => ShopProducts.IndexOf(p) >= 6);

        // Each order granted once, its gold the very next record, and the mark of it stored.
        Assert.Equal(orders, Values(lines, "grant"));
        string granted = stage.Host.Settings.GetString(PlayerSettings.GrantedOrders.Name, "");
        foreach (string order in orders)
        {
            // The grant record names the product, and the gold it brought is looked up in the
            // record right after it.
            int at = lines.FindIndex(l => l.TryGetProperty("grant", out JsonElement g) && g.GetString() == order);
            ShopProduct product = ShopProducts.All[ShopProducts.IndexOf(lines[at].GetProperty("product").GetString()!)];
            Assert.Equal(product.Gold, lines[at + 1].GetProperty("gold").GetInt32());
            Assert.Contains(order, granted.Split(' '));
        }

        // The record's last count of each boost is the stored one (a bundle's boosts are recorded too).
        Assert.Contains(lines, l => l.TryGetProperty("boost", out _));
        foreach (string boost in new[] { "hint", "reset", "magnifier" })
        {
            JsonElement last = lines.Last(l => l.TryGetProperty("boost", out JsonElement b) && b.GetString() == boost);
            Assert.Equal(stage.Host.Settings.GetInt(boost), last.GetProperty("count").GetInt32());
        }

        // An empty list means that no purchase is still waiting to be finished.
        Assert.Empty(JsonSerializer.Deserialize<List<PurchasedProduct>>(File.ReadAllText(Path.Combine(stage.DataFolder, StoreSettings.UnfinishedFile)))!);
    }

    /// <summary>
    /// Keeps journal order, which the list comparisons rely on; records without the property are
    /// skipped.
    /// </summary>
    private static List<string> Values(List<JsonElement> lines, string name) =>
        lines.Where(l => l.TryGetProperty(name, out _)).Select(l => l.GetProperty(name).GetString()!).ToList();
}
