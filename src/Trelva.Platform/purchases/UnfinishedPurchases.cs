using System.Text.Json;
using Trelva.Engine.Storage;

namespace Trelva.Platform.Purchases;

/// <summary>
/// Completed purchases whose content is not yet granted, kept in one file of the data folder that is replaced in
/// one step on every change. A damaged file is set aside (not deleted) and the list starts empty.
/// </summary>
public sealed class UnfinishedPurchases
{
    private readonly string path;
    private readonly Action<string> log;
    private readonly List<PurchasedProduct> items;

    public UnfinishedPurchases(string path, Action<string> log)
    {
        this.path = path;
        this.log = log;
        items = Read();
    }

    public IReadOnlyList<PurchasedProduct> Items => items.ToArray();

    public void Add(PurchasedProduct purchase)
    {
        items.Add(purchase);
        Write();
    }

    public bool Remove(string orderId)
    {
        if (items.RemoveAll(p => p.OrderId == orderId) == 0)
        {
            return false;
        }

        Write();
        return true;
    }

    private List<PurchasedProduct> Read()
    {
        if (!File.Exists(path))
        {
            return new List<PurchasedProduct>();
        }

        try
        {
            List<PurchasedProduct>? read = JsonSerializer.Deserialize<List<PurchasedProduct>>(File.ReadAllText(path));
            if (read is not null && read.All(p => p is { Id: not null, OrderId: not null, Receipt: not null }))
            {
                return read;
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log($"<Store> unfinished purchases unreadable: {e.Message}");
        }

        SetAside();
        return new List<PurchasedProduct>();
    }

    private void SetAside()
    {
        try
        {
            string aside = path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);
            File.Move(path, aside, overwrite: true);
            log($"<Store> damaged list of unfinished purchases set aside as {aside}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"<Store> damaged list of unfinished purchases could not be set aside: {e.Message}");
        }
    }

    private void Write()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            SafeFile.WriteText(path, JsonSerializer.Serialize(items));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The purchase is still handed over now; only a kill before the grant would lose it.
            log($"<Store> unfinished purchases not saved: {e.Message}");
        }
    }
}
