using System.Text.Json;
using Trelva.Engine;
using Trelva.Engine.Hosting;
using Trelva.Game.Content;
using Trelva.Game.Online;
using Trelva.Platform.Java;

namespace Trelva.Game.Tests.Online;

public sealed class ReportTests : IDisposable
{
    private readonly ScriptedServer network = new();
    private readonly HeadlessHost host;
    private readonly FacebookModel reporter;

    public ReportTests()
    {
        OnlineStatics.Reset();
        ControlLoading.SetLanguageOverride("us");
        ControlLoading.JavaRuntime = new ScriptedJavaRuntime { BuildProperties = { ["MODEL"] = "Desk 9" } };
        GameConfig.Now = () => new DateTime(2027, 1, 4, 12, 0, 0);
        network.Answer("/cgi-bin/cgi_trelva", "ok");
        host = new HeadlessHost(options: new HostOptions { HttpHandler = network });
        var node = new Node("Reporter");
        node.AddComponent<GameConfig>();
        reporter = node.AddComponent<FacebookModel>();
        reporter.server = ServerAddress.TryParse("https://game.invalid", out _);
        host.LoadEmptyScene().Add(node);
        reporter.storedLevel = () => 6;
        reporter.storedGold = () => 420;
        host.Settings.SetString("countryCode", "tr");
        host.Settings.SetString(GameConfig.DeviceIdKey, "Guest_0b5c7e3a-1d2f-4a6b-9c8d-7e6f5a4b3c2d");
    }

    public void Dispose()
    {
        network.Release();
        host.Dispose();
        OnlineStatics.Reset();
    }

    [Theory]
    [InlineData("abc", "jJWY", "jJWY")]
    [InlineData("ab", "IWY=", "IWY%3D")]
    [InlineData("a", "QY==", "QY%3D%3D")]
    public void ScramblingReversesTheBase64BeforeItsPadding(string text, string scrambled, string sent)
    {
        Assert.Equal(scrambled, ReportCipher.encrypt(text));
        Assert.Equal(sent, ReportCipher.PercentEncode(ReportCipher.encrypt(text)));
        Assert.Equal(text, ReportCipher.decrypt(scrambled));
    }

    [Fact]
    public void PlusAndSlashArePercentEncoded()
    {
        string text = "\u00fb\u00ef\u00bf>?"; // Base64 with "+" and "/"
        string scrambled = ReportCipher.encrypt(text);
        Assert.True(scrambled.Contains('+') || scrambled.Contains('/'), scrambled);
        string sent = ReportCipher.PercentEncode(scrambled);
        Assert.DoesNotContain('+', sent);
        Assert.DoesNotContain('/', sent);
        Assert.Equal(text, ReportCipher.decrypt(Uri.UnescapeDataString(sent)));
    }

    [Fact]
    public void TheReportHoldsItsKeysInOrder()
    {
        string json = reporter.BuildReport("Guest_x", "update");
        using JsonDocument document = JsonDocument.Parse(json);
        Assert.Equal(["id", "level", "fullad", "videoad", "coins", "iap", "country", "model", "days", "type", "version", "point", "language"],
            document.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.StartsWith("{\"id\":\"Guest_x\",\"level\":7,\"fullad\":0,\"videoad\":0,\"coins\":420,\"iap\":0,\"country\":\"tr\",\"model\":\"Desk 9\",\"days\":1,\"type\":\"update\",", json);
        Assert.EndsWith(",\"point\":0,\"language\":\"us\"}", json);
    }

    [Theory]
    [InlineData(3, new[] { 0, 3, 6 })]
    [InlineData(0, new[] { 0, 3, 6 })]
    [InlineData(-2, new[] { 0, 3, 6 })]
    [InlineData(1, new[] { 0, 1, 2, 3, 4, 5, 6, 7 })]
    [InlineData(33, new[] { 0 })]
    public void ReportsGoOutOnTheFirstOccasionAndEverySyncEveryXth(int every, int[] reporting)
    {
        GameConfig.sync_every_x = every;
        var sent = new List<int>();
        for (int occasion = 0; occasion < 8; occasion++)
        {
            int before = network.Count + host.Web.RunningCount;
            reporter.SynchronizeData();
            if (host.Web.RunningCount + network.Count > before)
            {
                sent.Add(occasion);
            }
        }

        Assert.Equal(reporting, sent);
        Assert.True(GameConfig.sync_every_x > 0);
    }

    [Fact]
    public void AReportArrivesScrambledAndDaysAdvanceOnANewDay()
    {
        GameConfig.sync_every_x = 1;
        reporter.SynchronizeData();
        Assert.True(host.StepUntilReal(() => network.Count == 1, TimeSpan.FromSeconds(30)));
        GameConfig.Now = () => new DateTime(2027, 1, 5, 12, 0, 0);
        reporter.SynchronizeData();
        reporter.SynchronizeData();
        Assert.True(host.StepUntilReal(() => network.Count == 3, TimeSpan.FromSeconds(30)));

        int[] days = network.Seen.Select(uri =>
        {
            string info = uri.Query["?info=".Length..];
            using JsonDocument report = JsonDocument.Parse(ReportCipher.decrypt(Uri.UnescapeDataString(info))!);
            return report.RootElement.GetProperty("days").GetInt32();
        }).ToArray();
        Assert.Equal([1, 2, 2], days);
        Assert.All(network.Seen, uri => Assert.Equal("/cgi-bin/cgi_trelva", uri.AbsolutePath));
    }

    [Fact]
    public void WithoutAServerNoReportIsSent()
    {
        reporter.server = null;
        reporter.SynchronizeData();
        host.Step(5);
        Assert.Equal(0, network.Count);
    }

    [Fact]
    public void QuittingSendsTheLastReportButNeverWaitsLongForIt()
    {
        network.Hold();
        reporter.sync_times = 0;
        host.Quit();
        Assert.True(host.HasQuit);
        Assert.Equal(1, network.Count);
    }
}
