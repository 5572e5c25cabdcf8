/*
 * Runs the game headless against a server started on loopback and checks both directions of their
 * traffic: the configuration the game downloads and the usage reports it sends back. The test
 * gives the server its own configuration before launching the game, steps the host until the game
 * scene is active, then spends coins and quits. The reports that arrived are read straight from
 * the server's SQLite file. Game configuration and language live in static members, so tests that
 * drive the game join one collection that does not run in parallel with others.
 */
extern alias game;
using game::Trelva.Game.Content;
using game::Trelva.Game.Online;
using game::Trelva.Game.Scenes;
using game::Trelva.Game.Shell;
using Microsoft.Data.Sqlite;
using Trelva.Engine;
using Trelva.Engine.Hosting;
using Trelva.Engine.Resources;

namespace Trelva.Server.Tests;

/// <summary>Tests that drive the game itself share its process-wide state: one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStatics
{
    public const string Name = "the game's process-wide state";
}

/// <summary>The game's start, reports and quit against the real server on loopback.</summary>
[Collection(GameStatics.Name)]
public sealed class GameAgainstServerTests
{

    /// <summary>
    /// The figures differ from the packaged configuration (init_coins 350 against 200, sync_every_x
    /// 1 against 33), so seeing 350 in the game rules out the packaged copy.
    /// </summary>
    private const string Served = """
        {"init_coins": 350, "hint_coins": 100, "hint2_coins": 75, "shuffle_coins": 50, "init_boostcnt": 3, "star_coins": 1,
         "video_reward_coins": 25, "chapter_reward_coins": 25, "sync_every_x": 1, "review_level": [], "after_level": 4,
         "every_level": 1, "after_level_every_one": 30, "interad_delay": 2}
        """;

    [Fact]
    public async Task TheGameFetchesCachesAndAppliesTheConfigurationAndItsReportsArriveDecoded()
    {
        await using ServerStage server = await ServerStage.StartAsync();
        // Written after the server has started, so the Reload below is needed before it hands out
        // this text.
        await File.WriteAllTextAsync(server.Options.ConfigPath, Served);
        server.Server.Config.Reload();

        string folder = ServerStage.NewFolder();
        ControlLoading.SetLanguageOverride("us");
        try
        {
            ControlMain? main = null;
            var host = new HeadlessHost(1080, 1920, new HostOptions { DataFolder = folder, Resources = new PackagedGameContent() });
            host.Settings.SetInt("level", 6);
            host.Settings.SetInt("noads", 1); // no app-open ad to wait for
            GameLaunch.Start(host, new GameSetup
            {
                Server = ServerAddress.TryParse(server.BaseAddress, out _),
                EnterPlay = false,
                OnGameScene = m => main = m,
            });
            Assert.True(host.StepUntilReal(() => main is not null && host.Scenes.ActiveScene?.Name == GameScene.Name, TimeSpan.FromSeconds(120)));

            Assert.Equal(350, GameConfig.init_coins);
            Assert.Equal(2, GameConfig.interad_delay);
            Assert.Equal(Served, await File.ReadAllTextAsync(Path.Combine(folder, GameConfig.CacheFileName)));

            // The served 350 coins minus 10 leave the 340 that the first report must carry.
            main!.Pay(10);
            Assert.True(host.StepUntilReal(() => Reports(server).Count == 1, TimeSpan.FromSeconds(60)));
            host.Quit();
            host.Dispose();
            // Read once, without polling: the report sent on quitting has to be stored by the time
            // Dispose returns.
            Assert.Equal(2, Reports(server).Count);

            (string device, int level, int coins, string language) = Reports(server)[0];
            Assert.StartsWith("Guest_", device);
            // The stored setting 6 arrives as level 7.
            Assert.Equal(7, level);
            Assert.Equal(340, coins);
            Assert.Equal("us", language);
        }
        finally
        {
            ControlLoading.SetLanguageOverride(null);
            Directory.Delete(folder, recursive: true);
        }
    }

    private static List<(string Device, int Level, int Coins, string Language)> Reports(ServerStage server)
    {
        // Read-only mode cannot create or change the database, and without pooling the file is
        // closed on dispose, so no idle connection holds it when the server's folder is deleted.
        using var connection = new SqliteConnection($"Data Source={server.Options.SqlitePath};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using SqliteCommand read = connection.CreateCommand();
        read.CommandText = "SELECT device_id, level, coins, language FROM usage_reports ORDER BY id";
        using SqliteDataReader reader = read.ExecuteReader();
        var rows = new List<(string, int, int, string)>();
        while (reader.Read())
        {
            rows.Add((reader.GetString(0), reader.GetInt32(1), reader.GetInt32(2), reader.GetString(3)));
        }

        return rows;
    }
}
