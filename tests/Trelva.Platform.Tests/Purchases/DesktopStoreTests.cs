using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Trelva.Platform.Purchases;

namespace Trelva.Platform.Tests.Purchases;

public sealed class DesktopStoreTests
{
    private const string Coins240 = "com.qel.zaduziziz.tr.1";

    private static StoreSettings Settings(StoreFolder folder) => StoreSettings.For(folder.Path, _ => null);

    private static (List<PurchasedProduct> Done, List<(string, PurchaseFailureReason)> Failed) Watch(IPurchaseService store)
    {
        var done = new List<PurchasedProduct>();
        var failed = new List<(string, PurchaseFailureReason)>();
        store.PurchaseCompleted += done.Add;
        store.PurchaseFailed += (id, reason) => failed.Add((id, reason));
        return (done, failed);
    }

    private static PurchasedProduct Buy(DesktopStore store, string id = Coins240)
    {
        PurchasedProduct? bought = null;
        void Take(PurchasedProduct p) => bought = p;
        store.PurchaseCompleted += Take;
        store.Purchase(id);
        store.Complete();
        store.PurchaseCompleted -= Take;
        return bought ?? throw new InvalidOperationException("the purchase did not complete");
    }

    [Fact]
    public void TheDialogNamesTheProductAndItsPriceUntilItIsAnswered()
    {
        using var folder = new StoreFolder();
        using var store = new DesktopStore(Settings(folder));
        Assert.Null(store.Dialog);
        store.Purchase(Coins240);
        Assert.Equal(new StoreProduct(Coins240, "240 Coins", "$0.99"), store.Dialog);
        store.Cancel();
        Assert.Null(store.Dialog);
    }

    [Fact]
    public void TheSigningKeyIsMadeWhileTheDialogShowsAndADisposedStoreLeavesItWhole()
    {
        using var folder = new StoreFolder();
        string publicKey = Path.Combine(folder.Path, StoreSettings.PublicKeyFile);
        using (var store = new DesktopStore(Settings(folder)))
        {
            store.Purchase(Coins240);

            // Nothing pressed yet: the key is on its way (the store's end below waits for it).
            Assert.NotNull(store.Dialog);
        }

        Assert.True(File.Exists(publicKey), "the key made for the open dialog was not finished");
        using var key = RSA.Create();
        key.ImportFromPem(File.ReadAllText(publicKey));
        using var again = new DesktopStore(Settings(folder));
        Assert.Equal(Coins240, Buy(again).Id);
    }

    [Fact]
    public void ACompletedPurchaseCarriesAReceiptTheStoresPublicKeyVerifies()
    {
        using var folder = new StoreFolder();
        using var store = new DesktopStore(Settings(folder), clock: new FixedClock(new DateTimeOffset(2027, 1, 4, 10, 0, 0, TimeSpan.Zero)));
        PurchasedProduct bought = Buy(store);

        using JsonDocument receipt = JsonDocument.Parse(bought.Receipt);
        string payloadText = receipt.RootElement.GetProperty("Payload").GetString()!;
        using JsonDocument payload = JsonDocument.Parse(payloadText);
        string json = payload.RootElement.GetProperty("json").GetString()!;
        byte[] signature = Convert.FromBase64String(payload.RootElement.GetProperty("signature").GetString()!);

        using var publicKey = RSA.Create();
        publicKey.ImportFromPem(File.ReadAllText(Path.Combine(folder.Path, StoreSettings.PublicKeyFile)));
        Assert.True(publicKey.VerifyData(Encoding.UTF8.GetBytes(json), signature, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1));
        byte[] tampered = Encoding.UTF8.GetBytes(json.Replace(Coins240, "com.qel.zaduziziz.tr.80"));
        Assert.False(publicKey.VerifyData(tampered, signature, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1));

        using JsonDocument order = JsonDocument.Parse(json);
        JsonElement o = order.RootElement;
        Assert.Equal(bought.OrderId, o.GetProperty("orderId").GetString());
        Assert.Equal(Coins240, o.GetProperty("productId").GetString());
        Assert.Equal("com.qel.zaduziziz.tr", o.GetProperty("packageName").GetString());
        Assert.Equal(new DateTimeOffset(2027, 1, 4, 10, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds(), o.GetProperty("purchaseTime").GetInt64());
        Assert.False(string.IsNullOrEmpty(o.GetProperty("purchaseToken").GetString()));
    }

    [Fact]
    public void EveryOrderHasItsOwnIdAlsoAfterARestart()
    {
        using var folder = new StoreFolder();
        var ids = new HashSet<string>();
        for (int run = 0; run < 2; run++)
        {
            using var store = new DesktopStore(Settings(folder));
            for (int i = 0; i < 5; i++)
            {
                PurchasedProduct bought = Buy(store);
                Assert.True(ids.Add(bought.OrderId), bought.OrderId);
                store.Finish(bought.OrderId);
            }
        }

        Assert.Equal(10, ids.Count);
    }

    [Fact]
    public void ThePrivateKeyIsMadeOnFirstUseReadableByItsOwnerOnly()
    {
        using var folder = new StoreFolder();
        string key = Path.Combine(folder.Path, StoreSettings.DefaultPrivateKeyFile);
        using var store = new DesktopStore(Settings(folder));
        Assert.False(File.Exists(key));
        Buy(store);
        Assert.True(File.Exists(key));
        Assert.Contains("PRIVATE KEY", File.ReadAllText(key));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(key));
        }
    }

    [Fact]
    public void TheKeyNamedByTheEnvironmentSignsAndIsKeptAsItIs()
    {
        using var folder = new StoreFolder();
        string keyPath = Path.Combine(folder.Path, "elsewhere", "my.pem");
        Directory.CreateDirectory(Path.GetDirectoryName(keyPath)!);
        using var rsa = RSA.Create(2048);
        File.WriteAllText(keyPath, rsa.ExportPkcs8PrivateKeyPem());
        StoreSettings settings = StoreSettings.For(folder.Path, name => name == StoreSettings.PrivateKeyVariable ? keyPath : null);
        Assert.Equal(keyPath, settings.PrivateKeyPath);

        using var store = new DesktopStore(settings);
        PurchasedProduct bought = Buy(store);
        using JsonDocument payload = JsonDocument.Parse(JsonDocument.Parse(bought.Receipt).RootElement.GetProperty("Payload").GetString()!);
        byte[] data = Encoding.UTF8.GetBytes(payload.RootElement.GetProperty("json").GetString()!);
        byte[] signature = Convert.FromBase64String(payload.RootElement.GetProperty("signature").GetString()!);
        Assert.True(rsa.VerifyData(data, signature, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1));
        Assert.False(File.Exists(Path.Combine(folder.Path, StoreSettings.DefaultPrivateKeyFile)));
    }

    [Fact]
    public void ADamagedKeyFailsThePurchaseAndIsNeitherReplacedNorLogged()
    {
        using var folder = new StoreFolder();
        string key = Path.Combine(folder.Path, StoreSettings.DefaultPrivateKeyFile);
        File.WriteAllText(key, "-----BEGIN PRIVATE KEY-----\nbm90IGEga2V5\n-----END PRIVATE KEY-----\n");
        var lines = new List<string>();
        using var store = new DesktopStore(Settings(folder), log: lines.Add);
        var (done, failed) = Watch(store);
        store.Purchase(Coins240);
        store.Complete();
        Assert.Empty(done);
        Assert.Equal(new[] { (Coins240, PurchaseFailureReason.StoreUnavailable) }, failed);
        Assert.Empty(store.Unfinished());
        Assert.Contains("bm90IGEga2V5", File.ReadAllText(key));
        Assert.DoesNotContain(lines, l => l.Contains("bm90IGEga2V5"));
    }

    [Fact]
    public void NoLogLineShowsTheKey()
    {
        using var folder = new StoreFolder();
        var lines = new List<string>();
        using var store = new DesktopStore(Settings(folder), log: lines.Add);
        Buy(store);
        string[] keyLines = File.ReadAllLines(Path.Combine(folder.Path, StoreSettings.DefaultPrivateKeyFile)).Where(l => !l.StartsWith("-----")).ToArray();
        Assert.NotEmpty(lines);
        Assert.DoesNotContain(lines, l => l.Contains("PRIVATE") || keyLines.Any(k => l.Contains(k)));
    }

    [Theory]
    [InlineData("cancel")]
    [InlineData("unknown")]
    [InlineData("second")]
    public void APurchaseThatDoesNotCompleteRaisesTheFailedEventOnly(string how)
    {
        using var folder = new StoreFolder();
        using var store = new DesktopStore(Settings(folder));
        var (done, failed) = Watch(store);
        switch (how)
        {
            case "cancel":
                store.Purchase(Coins240);
                store.Cancel();
                Assert.Equal(new[] { (Coins240, PurchaseFailureReason.UserCancelled) }, failed);
                break;
            case "unknown":
                store.Purchase("com.qel.zaduziziz.tr.999");
                Assert.Equal(new[] { ("com.qel.zaduziziz.tr.999", PurchaseFailureReason.ProductUnavailable) }, failed);
                Assert.Null(store.Dialog);
                break;
            default:
                store.Purchase(Coins240);
                store.Purchase("com.qel.zaduziziz.tr.3");
                Assert.Equal(new[] { ("com.qel.zaduziziz.tr.3", PurchaseFailureReason.ExistingPurchasePending) }, failed);
                Assert.Equal(Coins240, store.Dialog?.Id);
                break;
        }

        Assert.Empty(done);
        Assert.Empty(store.Unfinished());
    }

    [Fact]
    public void ACompletedPurchaseStaysUnfinishedAcrossARestartUntilItIsFinished()
    {
        using var folder = new StoreFolder();
        PurchasedProduct bought;
        using (var store = new DesktopStore(Settings(folder)))
        {
            bought = Buy(store);
        }

        using (var again = new DesktopStore(Settings(folder)))
        {
            Assert.Equal(new[] { bought }, again.Unfinished());
            again.Finish(bought.OrderId);
            Assert.Empty(again.Unfinished());
        }

        using var third = new DesktopStore(Settings(folder));
        Assert.Empty(third.Unfinished());
        Assert.False(File.Exists(Path.Combine(folder.Path, StoreSettings.UnfinishedFile + ".tmp")));
    }

    [Fact]
    public void ADamagedListOfUnfinishedPurchasesIsSetAsideNotDeleted()
    {
        using var folder = new StoreFolder();
        string file = Path.Combine(folder.Path, StoreSettings.UnfinishedFile);
        File.WriteAllText(file, "[{\"Id\":\"com.qel");
        using var store = new DesktopStore(Settings(folder));
        Assert.Empty(store.Unfinished());
        string aside = Assert.Single(Directory.GetFiles(folder.Path, StoreSettings.UnfinishedFile + ".damaged-*"));
        Assert.Equal("[{\"Id\":\"com.qel", File.ReadAllText(aside));
        PurchasedProduct bought = Buy(store);
        using var again = new DesktopStore(Settings(folder));
        Assert.Equal(bought.OrderId, Assert.Single(again.Unfinished()).OrderId);
    }

    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
