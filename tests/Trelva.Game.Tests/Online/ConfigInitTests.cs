/*
 * Runs the start-up of GameConfig inside a headless host: choosing between cached and packaged
 * document, applying it and announcing completion. Stage builds the host with the component in a
 * scene, and each test disposes that host. Two tests need no host and try the status check and the
 * parser with Apply directly. The static values are reset around each test, because init leaves
 * its results there.
 */
using Trelva.Engine;
using Trelva.Engine.Hosting;
using Trelva.Game.Content;
using Trelva.Game.Online;
using Trelva.Game.Tests.Content;

namespace Trelva.Game.Tests.Online;

public sealed class ConfigInitTests : IDisposable
{
    public ConfigInitTests() => OnlineStatics.Reset();

    public void Dispose() => OnlineStatics.Reset();

    /// <summary>
    /// A null packaged text means that no such resource exists, which differs from an empty one.
    /// The cache is written last because its path comes from the component.
    /// </summary>
    private static (HeadlessHost Host, GameConfig Config) Stage(string? packaged, string? cache = null)
    {
        var resources = new MemoryResourceStore();
        if (packaged is not null)
        {
            resources.Text(GameConfig.PackagedConfig, packaged);
        }

        var host = new HeadlessHost(options: new HostOptions { Resources = resources });
        var node = new Node("Config");
        GameConfig config = node.AddComponent<GameConfig>();
        host.LoadEmptyScene().Add(node);
        if (cache is not null)
        {
            File.WriteAllText(config.onlineFilePath, cache);
        }

        return (host, config);
    }

    [Theory]
    [InlineData("{ broken")]
    [InlineData("\u0000\u0001")]
    [InlineData("")]
    [InlineData(null)]
    public void AnUnusableDocumentStillCompletesWithTheBuiltInValues(string? packaged)
    {
        (HeadlessHost host, GameConfig config) = Stage(packaged);
        using (host)
        {
            int raised = 0;
            // The handler is added before Init because the event is raised during that call; no
            // frame runs in between.
            config.onInitCompleted += () => raised++;
            config.Init();
            Assert.Equal(1, raised);
            Assert.True(config.Ready);
            Assert.Equal(200, GameConfig.init_coins);
            Assert.Equal(4, GameConfig.after_level);
        }
    }

    [Fact]
    public void TheCacheWinsOverThePackagedDocument()
    {
        (HeadlessHost host, GameConfig config) = Stage("""{"init_coins": 111}""", cache: """{"init_coins": 222}""");
        using (host)
        {
            Assert.True(config.isOnlineFileExist);
            config.Init();
            Assert.Equal(222, GameConfig.init_coins);
        }
    }

    [Fact]
    public void ExactlyOneOfDownloadAndTimeOutCountsTheFetchAndRunsInit()
    {
        (HeadlessHost host, GameConfig config) = Stage("""{"init_coins": 111}""");
        using (host)
        {
            int inits = 0;
            config.onInitCompleted += () => inits++;
            int failed = 0;
            config.downloadFailed += () => failed++;
            // Five seconds of frames leave room for both the failed download and the time-out. If
            // each of them finished the fetch, the counts below would be 2 instead of 1.
            config.TryFetchConfigFileWithInit();
            host.AdvanceSeconds(5);
            Assert.Equal(1, inits);
            Assert.Equal(1, failed);
            Assert.Equal(1, ControlLoading.completeflag);
            // The fetch brought nothing, so init fell back on the packaged document.
            Assert.Equal(111, GameConfig.init_coins);
        }
    }

    [Fact]
    public void OnlyAStatusLineWith200CountsAsASuccess()
    {
        // The status line is looked up under the STATUS key. A 204 is refused although HTTP counts
        // it as a success, and a missing line gives false without throwing.
        Assert.True(GameConfig.IsStatusOk(new Dictionary<string, string> { ["STATUS"] = "HTTP/1.1 200 OK" }));
        Assert.False(GameConfig.IsStatusOk(new Dictionary<string, string> { ["STATUS"] = "HTTP/1.1 204 No Content" }));
        Assert.False(GameConfig.IsStatusOk(new Dictionary<string, string> { ["Content-Type"] = "application/json" }));
        Assert.False(GameConfig.IsStatusOk(new Dictionary<string, string>()));
    }

    [Fact]
    public void RandomDamageToADocumentNeverStopsStartUp()
    {
        string valid = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Online", "Config.json"));
        // The fixed seed repeats the same damage on each run, and the assertions print the damaged
        // text.
        var random = new Random(20270104);
        const string noise = "{}[]\",:0123456789-.eE \ntruefalsenull\\u";
        for (int i = 0; i < 2000; i++)
        {
            char[] text = valid.ToCharArray();
            int edits = 1 + random.Next(8);
            for (int e = 0; e < edits; e++)
            {
                text[random.Next(text.Length)] = noise[random.Next(noise.Length)];
            }

            // About one document in four is also cut short, to anything from no characters to one
            // less than the full length.
            string damaged = random.Next(4) == 0 ? new string(text, 0, random.Next(text.Length)) : new string(text);
            // Without a reset, values from an earlier round would remain and blur which document
            // caused a failure.
            OnlineStatics.Reset();
            ConfigDocument document = ConfigDocument.Parse(damaged);
            if (document.IsObject)
            {
                GameConfig.Apply(document);
            }

            Assert.True(GameConfig.init_coins >= 0, damaged);
            // The delay is limited to a few values: 3 is refused, and 0 is what remains when the
            // document gives nothing usable.
            Assert.True(GameConfig.interad_delay is 0 or 1 or 2 or 4, damaged);
        }
    }
}
