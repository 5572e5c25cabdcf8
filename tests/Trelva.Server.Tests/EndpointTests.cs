using System.Net;
using Trelva.Server.Storage;

namespace Trelva.Server.Tests;

/// <summary>The server's requests over real HTTP on loopback.</summary>
public class EndpointTests
{
    private static async Task<(HttpStatusCode Status, string Body)> Get(ServerStage stage, string pathAndQuery)
    {
        using HttpResponseMessage response = await stage.Http.GetAsync(pathAndQuery);
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    [SkippableTheory]
    [InlineData(Backend.Sqlite)]
    [InlineData(Backend.Postgres)]
    public async Task AReportArrivesDecodedAsOneRow(Backend backend)
    {
        Needs.Backend(backend);
        await using ServerStage stage = await ServerStage.StartAsync(backend);
        Assert.Equal(HttpStatusCode.OK, (await Get(stage, Reports.Path(Reports.Json(level: 7)))).Status);
        Assert.Equal(HttpStatusCode.OK, (await Get(stage, Reports.Path(Reports.Json(device: "Guest_other", level: 31, country: "")))).Status);

        Totals totals = await stage.Store.GetTotalsAsync();
        Assert.Equal(2, totals.Reports);
        Assert.Equal(2, totals.Players);
        Assert.Equal([(0, 1L), (3, 1L)], totals.PlayersByLevelBand);
    }

    [SkippableTheory]
    [InlineData(Backend.Sqlite)]
    [InlineData(Backend.Postgres)]
    public async Task ASignedReceiptIsVerifiedOnceAndItsReplayRefused(Backend backend)
    {
        Needs.Backend(backend);
        await using ServerStage stage = await ServerStage.StartAsync(backend);
        string query = "/IAP_TrelvaTR.php?" + StoreKeys.SignedQuery("GPA.3312-5521-0001");
        Assert.Equal((HttpStatusCode.OK, "yes"), await Get(stage, query));
        Assert.Equal("no", (await Get(stage, query)).Body);
        Assert.Equal("yes", (await Get(stage, "/IAP_TrelvaTR.php?" + StoreKeys.SignedQuery("GPA.3312-5521-0002"))).Body);
        Assert.Equal(2, (await stage.Store.GetTotalsAsync()).PurchaseCount);
    }

    [Fact]
    public async Task AReceiptWithAForgedOrAlteredSignatureIsRefused()
    {
        await using ServerStage stage = await ServerStage.StartAsync();
        string json = StoreKeys.ReceiptJson("GPA.forged");
        string signature = StoreKeys.Sign(json);
        string altered = json.Replace("tr.10", "tr.80");
        (HttpStatusCode status, string body) = await Get(stage, "/IAP_TrelvaTR.php?" + StoreKeys.Query(altered, signature));
        Assert.Equal((HttpStatusCode.Forbidden, "no"), (status, body));

        using var other = System.Security.Cryptography.RSA.Create(2048);
        string foreign = Convert.ToBase64String(other.SignData(System.Text.Encoding.UTF8.GetBytes(json), System.Security.Cryptography.HashAlgorithmName.SHA256, System.Security.Cryptography.RSASignaturePadding.Pkcs1));
        Assert.Equal("no", (await Get(stage, "/IAP_TrelvaTR.php?" + StoreKeys.Query(json, foreign))).Body);
        Assert.Equal(0, (await stage.Store.GetTotalsAsync()).PurchaseCount);

        // The genuine receipt is still new afterwards.
        Assert.Equal("yes", (await Get(stage, "/IAP_TrelvaTR.php?" + StoreKeys.Query(json, signature))).Body);
    }

    [Fact]
    public async Task WithoutTheStoreKeyNoReceiptIsAccepted()
    {
        await using ServerStage stage = await ServerStage.StartAsync(withKey: false);
        Assert.Equal((HttpStatusCode.ServiceUnavailable, "no"), await Get(stage, "/IAP_TrelvaTR.php?" + StoreKeys.SignedQuery("GPA.nokey")));
        Assert.Equal(0, (await stage.Store.GetTotalsAsync()).PurchaseCount);
    }

    public static TheoryData<string, string> Hostile() => new()
    {
        { "report that is not Base64", "/cgi-bin/cgi_trelva?info=%%%not-base64" },
        { "report without info", "/cgi-bin/cgi_trelva" },
        { "report given twice", Reports.Path(Reports.Json()) + "&info=abc" },
        { "report with another query field", Reports.Path(Reports.Json()) + "&admin=1" },
        { "report that is not JSON", Reports.Path("level=7;coins=9") },
        { "report that is a JSON array", Reports.Path("[1,2,3]") },
        { "report with an unknown field", Reports.Path(Reports.Json().Replace("\"point\":0", "\"point\":0,\"admin\":true")) },
        { "report missing a field", Reports.Path(Reports.Json().Replace(",\"point\":0", "")) },
        { "report with a negative level", Reports.Path(Reports.Json(level: -3)) },
        { "report with a text level", Reports.Path(Reports.Json().Replace("\"level\":7", "\"level\":\"7\"")) },
        { "report with a huge id", Reports.Path(Reports.Json(device: new string('x', 200))) },
        { "report with a query over 8 KB", "/cgi-bin/cgi_trelva?info=" + new string('A', 9000) },
        { "receipt that is not Base64", "/IAP_TrelvaTR.php?inapp_purchase_data=@@@&inapp_data_signature=@@@" },
        { "receipt without a signature", "/IAP_TrelvaTR.php?inapp_purchase_data=e30%3D" },
        { "receipt that is not JSON", "/IAP_TrelvaTR.php?" + StoreKeys.Query("not json", StoreKeys.Sign("not json")) },
        { "receipt without an order id", "/IAP_TrelvaTR.php?" + StoreKeys.Query("{\"productId\":\"x\"}", StoreKeys.Sign("{\"productId\":\"x\"}")) },
        { "configuration with a query", "/trelva_tr.json?x=1" },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public async Task HostileRequestsGetA4xxAndChangeNothing(string what, string pathAndQuery)
    {
        await using ServerStage stage = await ServerStage.StartAsync();
        (HttpStatusCode status, string body) = await Get(stage, pathAndQuery);
        Assert.True((int)status is >= 400 and < 500, $"{what}: {(int)status}");
        Assert.NotEqual("yes", body);
        Totals totals = await stage.Store.GetTotalsAsync();
        Assert.Equal((0L, 0L), (totals.Reports, totals.PurchaseCount));
    }

    [Fact]
    public async Task AFloodFromOneAddressIsCutOffWith429()
    {
        await using ServerStage stage = await ServerStage.StartAsync(adjust: o => o with { RateLimit = 5, RateWindow = TimeSpan.FromMinutes(10) });
        var statuses = new List<HttpStatusCode>();
        for (int i = 0; i < 8; i++)
        {
            statuses.Add((await Get(stage, Reports.Path(Reports.Json()))).Status);
        }

        Assert.Equal(Enumerable.Repeat(HttpStatusCode.OK, 5), statuses.Take(5));
        Assert.All(statuses.Skip(5), s => Assert.Equal(HttpStatusCode.TooManyRequests, s));
        Assert.Equal(5, (await stage.Store.GetTotalsAsync()).Reports);
    }

    [Fact]
    public async Task TheConfigurationDocumentIsTheWatchedFileAndABrokenEditKeepsTheLastGoodOne()
    {
        await using ServerStage stage = await ServerStage.StartAsync();
        (HttpStatusCode status, string first) = await Get(stage, "/trelva_tr.json");
        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Contains("\"init_coins\": 200", first);

        string path = stage.Options.ConfigPath;
        await File.WriteAllTextAsync(path, first.Replace("\"init_coins\": 200", "\"init_coins\": 350"));
        Assert.True(await Eventually(async () => (await Get(stage, "/trelva_tr.json")).Body.Contains("\"init_coins\": 350")));

        await File.WriteAllTextAsync(path, "{\"init_coins\": 999, ");
        stage.Server.Config.Reload();
        await File.WriteAllTextAsync(path, "{\"init_coins\": \"lots\"}");
        stage.Server.Config.Reload();
        Assert.Contains("\"init_coins\": 350", (await Get(stage, "/trelva_tr.json")).Body);
    }

    /// <summary>Waits for the file watcher (real work in the background), with a generous bound.</summary>
    private static async Task<bool> Eventually(Func<Task<bool>> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            if (await condition())
            {
                return true;
            }

            await Task.Delay(20);
        }

        return false;
    }
}
