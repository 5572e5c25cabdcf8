using System.Text.Json;

namespace Trelva.Bench.Reliability;

/// <summary>
/// The purchases and boost stocks of a soak. Every purchase the store completed must be granted exactly once: at
/// once, or at the next start from the store's list of unfinished orders when the game was killed before it could.
/// A grant is stored when its order id is in the settings' list of granted orders; a grant recorded but not stored
/// (killed before its save) must leave no trace and comes again at the next start. Each boost's stored stock is the
/// last one the game recorded (one change behind after a kill, as the record is written just before the store).
/// </summary>
public sealed class SoakPurchases(string folder)
{
    public const string UnfinishedFile = "purchases_unfinished.json";
    private const string GrantedKey = "iap_granted";

    private readonly Dictionary<string, int> grants = new(StringComparer.Ordinal);
    private readonly HashSet<string> completed = new(StringComparer.Ordinal);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly HashSet<string> boughtThisRun = new(StringComparer.Ordinal);
    private readonly List<(string Order, Dictionary<string, int> StocksBefore)> grantsThisRun = new();
    private readonly Dictionary<string, int> paid = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> refused = new(StringComparer.Ordinal);
    private readonly Dictionary<string, HashSet<string>> ordersOf = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> stocks = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> stocksBehind = new(StringComparer.Ordinal);

    /// <summary>Purchases the store completed.</summary>
    public int Completed => completed.Count;

    /// <summary>Purchases granted at a later start than the one that completed them.</summary>
    public int GrantedAtRestart { get; private set; }

    public int Cancelled { get; private set; }

    public int GrantedTwice { get; private set; }

    public int NeverGranted { get; private set; }

    /// <summary>Before a run: stocks the game created without recording them are taken as stored.</summary>
    public void BeforeRun(IReadOnlyDictionary<string, int> ints)
    {
        boughtThisRun.Clear();
        grantsThisRun.Clear();
        foreach (string boost in SoakState.Boosts)
        {
            if (!stocks.ContainsKey(boost) && ints.TryGetValue(boost, out int stored))
            {
                stocks[boost] = stored;
            }

            if (stocks.TryGetValue(boost, out int stock))
            {
                stocksBehind[boost] = stock;
            }
        }
    }

    /// <summary>Follows one line of the game's record; the moment it stands for, or null when it is not ours.</summary>
    public string? Follow(JsonElement e)
    {
        if (e.TryGetProperty("boost", out JsonElement boost))
        {
            string name = boost.GetString() ?? "";
            int count = e.GetProperty("count").GetInt32();
            stocksBehind[name] = stocks.GetValueOrDefault(name, count);
            stocks[name] = count;
            return "a boost change";
        }

        if (e.TryGetProperty("paid", out JsonElement product))
        {
            Count(paid, product.GetString());
            return "a purchase";
        }

        if (e.TryGetProperty("bought", out JsonElement bought))
        {
            string order = Known(bought.GetString(), e.GetProperty("product").GetString());
            boughtThisRun.Add(order);
            return "a purchase";
        }

        if (e.TryGetProperty("grant", out JsonElement grant))
        {
            string order = Known(grant.GetString(), e.GetProperty("product").GetString());
            grantsThisRun.Add((order, new Dictionary<string, int>(stocks, StringComparer.Ordinal)));
            return "a purchase";
        }

        if (e.TryGetProperty("failed", out JsonElement failed))
        {
            bool cancelled = failed.GetString() == "UserCancelled";
            Cancelled += cancelled ? 1 : 0;
            if (failed.GetString() == "StoreUnavailable")
            {
                Count(refused, e.GetProperty("product").GetString());
            }

            return cancelled ? "a cancelled purchase" : "a purchase";
        }

        return null;
    }

    /// <summary>
    /// The checks after a run, on the stored settings; returns what a kill fell between when it hit a purchase on its
    /// way (completed but not granted, granted but not confirmed to the store, granted but not stored), else null.
    /// </summary>
    public string? AfterRun(string run, bool killed, IReadOnlyDictionary<string, int> ints, Action<string> lose)
    {
        HashSet<string> ledger = Ledger();
        Dictionary<string, string> pendingProducts = Pending();
        HashSet<string> pending = pendingProducts.Keys.ToHashSet(StringComparer.Ordinal);
        foreach ((string order, string product) in pendingProducts)
        {
            Known(order, product);
        }

        // Every purchase paid in the store dialog is known by its order: kept, reported to the game or granted.
        foreach ((string product, int times) in paid)
        {
            int known = ordersOf.GetValueOrDefault(product)?.Count ?? 0;
            int missing = times - known - refused.GetValueOrDefault(product);
            if (missing > 0)
            {
                NeverGranted += missing;
                paid[product] = times - missing;
                lose($"{run}: {missing} purchase(s) of {product} paid in the store dialog were neither kept nor granted");
            }
        }

        string? moment = null;
        Dictionary<string, int>? rolledBack = null;
        foreach ((string order, Dictionary<string, int> before) in grantsThisRun)
        {
            if (!ledger.Contains(order))
            {
                if (!killed)
                {
                    lose($"{run}: the grant of purchase {order} was never stored");
                }

                rolledBack ??= before;
                moment = "a grant before its save";
                continue;
            }

            int times = grants[order] = grants.GetValueOrDefault(order) + 1;
            GrantedAtRestart += boughtThisRun.Contains(order) ? 0 : 1;
            if (times > 1)
            {
                GrantedTwice++;
                lose($"{run}: purchase {order} was granted {times} times");
            }
        }

        foreach (string order in ledger.Where(o => !grants.ContainsKey(o)))
        {
            if (reported.Add(order))
            {
                lose($"{run}: purchase {order} is marked granted, but no grant of it was recorded");
            }
        }

        foreach (string order in completed.Where(o => grants.GetValueOrDefault(o) == 0 && !pending.Contains(o)))
        {
            if (reported.Add(order))
            {
                NeverGranted++;
                lose($"{run}: purchase {order} was completed, but it was neither granted nor kept for the next start");
            }
        }

        if (!killed)
        {
            foreach (string order in pending.Where(reported.Add))
            {
                lose($"{run}: purchase {order} is still unfinished after a run that ended by itself");
            }
        }

        CheckStocks(run, killed, ints, rolledBack, lose);
        if (killed && moment is null)
        {
            moment = pending.Any(o => !ledger.Contains(o)) ? "between a purchase's completion and its grant"
                : pending.Any(ledger.Contains) ? "between a grant and the store's confirmation"
                : null;
        }

        return killed ? moment : null;
    }

    private void CheckStocks(string run, bool killed, IReadOnlyDictionary<string, int> ints, Dictionary<string, int>? rolledBack, Action<string> lose)
    {
        foreach (string boost in SoakState.Boosts)
        {
            if (!ints.TryGetValue(boost, out int stored) || !stocks.TryGetValue(boost, out int recorded))
            {
                continue;
            }

            // A grant not stored leaves every stock where it stood before it; any other kill at most one change back.
            if (rolledBack is not null && rolledBack.TryGetValue(boost, out int before))
            {
                if (stored != before)
                {
                    lose($"{run}: {stored} {boost} stored after a grant that was not stored, {before} before it");
                }
            }
            else if (stored != recorded && !(killed && stored == stocksBehind.GetValueOrDefault(boost, recorded)))
            {
                lose($"{run}: {stored} {boost} stored, the game's record of changes says {recorded}");
            }

            stocks[boost] = stored;
        }
    }

    private HashSet<string> Ledger()
    {
        string path = Path.Combine(folder, "settings.json");
        try
        {
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(path));
            return doc.RootElement.TryGetProperty("strings", out JsonElement strings) && strings.TryGetProperty(GrantedKey, out JsonElement ids)
                ? ids.GetString()!.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToHashSet(StringComparer.Ordinal)
                : new HashSet<string>(StringComparer.Ordinal);
        }
        catch (Exception e) when (e is IOException or JsonException or InvalidOperationException)
        {
            return new HashSet<string>(StringComparer.Ordinal); // an unreadable file is the folder check's finding
        }
    }

    private static void Count(Dictionary<string, int> counts, string? product) => counts[product ?? ""] = counts.GetValueOrDefault(product ?? "") + 1;

    private string Known(string? order, string? product)
    {
        order ??= "";
        completed.Add(order);
        if (!ordersOf.TryGetValue(product ?? "", out HashSet<string>? orders))
        {
            ordersOf[product ?? ""] = orders = new HashSet<string>(StringComparer.Ordinal);
        }

        orders.Add(order);
        return order;
    }

    /// <summary>The store's unfinished orders, with their products.</summary>
    private Dictionary<string, string> Pending()
    {
        string path = Path.Combine(folder, UnfinishedFile);
        var orders = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            using JsonDocument doc = JsonDocument.Parse(File.Exists(path) ? File.ReadAllText(path) : "[]");
            foreach (JsonElement purchase in doc.RootElement.EnumerateArray())
            {
                orders[purchase.GetProperty("OrderId").GetString()!] = purchase.GetProperty("Id").GetString()!;
            }
        }
        catch (Exception e) when (e is IOException or JsonException or InvalidOperationException or KeyNotFoundException)
        {
            // The folder check reports a file that does not read back.
        }

        return orders;
    }
}
