/*
 * Checks the table that ties a boost to its stock setting, tap event, price and starting stock.
 * The order of the table matters here: shuffle, hint, magnifier, and the expected lists follow it.
 * Prices are functions that read the static GameConfig when called, so the tests change its fields
 * first and ask afterwards.
 */
using Trelva.Game.Online;
using Trelva.Game.Session;
using Trelva.Game.Shell;
using Trelva.Game.Shell.Prefs;

namespace Trelva.Game.Tests.GameSession;

public sealed class BoostTableTests
{
    public BoostTableTests() => ProcessState.Isolate();

    [Fact]
    public void Each_boost_has_its_own_stock_key_and_tap_event()
    {
        Assert.Equal(BoostTable.All.Count, BoostTable.All.Select(b => b.Stock.Name).Distinct().Count());
        Assert.Equal(["TapBoost3", "TapBoost2", "TapBoost1"], BoostTable.All.Select(b => b.TapEvent));
        Assert.Equal(["reset", "hint", "magnifier"], BoostTable.All.Select(b => b.Stock.Name));
    }

    [Fact]
    public void The_prices_follow_the_configuration_as_it_is_when_asked()
    {
        GameConfig.shuffle_coins = 11;
        GameConfig.hint2_coins = 22;
        GameConfig.hint_coins = 33;

        Assert.Equal([11, 22, 33], BoostTable.All.Select(b => b.Price()));
    }

    [Fact]
    public void A_new_players_stock_is_the_configured_count_until_the_first_launch_grant()
    {
        GameConfig.init_boostcnt = 5;
        // The random name gives the settings a store with nothing saved in it, so Get has to fall
        // back to the configured 5, which differs from the first-launch 3.
        string file = Path.Combine(Path.GetTempPath(), "trelva-boosts-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            var prefs = new PlayerSettings(new Engine.Storage.SettingsStore(file));

            Assert.All(BoostTable.All, b => Assert.Equal(5, prefs.Get(b.Stock)));
            Assert.All(BoostTable.All, b => Assert.Equal(3, b.FirstLaunchStock));
        }
        finally
        {
            File.Delete(file);
        }
    }
}
