/*
 * Checks the player's values that live in the settings: boosts, gold, level and the day of the
 * last gift, and also the bonus word lookup. Values are planted through beforeStart, which runs
 * after the process state is reset and before the scene loads. Restart opens a new host on the
 * same folder, so what is read afterwards was really stored.
 */
using System.Globalization;
using Trelva.Game.Online;
using Trelva.Game.Shell;

namespace Trelva.Game.Tests.Shell;

public sealed class PlayerStateTests
{
    public PlayerStateTests() => ProcessState.Isolate();

    [Fact]
    public void AFirstLaunchGrantsThreeOfEachBoostAndNoDailyGift()
    {
        GameConfig.init_boostcnt = 7; // the first-launch grant is 3 whatever the configured count
        // Set again here because the stage's constructor isolates the process state before it
        // calls beforeStart.
        using var stage = new ShellStage(beforeStart: _ => GameConfig.init_boostcnt = 7);
        ControlMain main = stage.Main;
        Assert.Equal((3, 3, 3), (main.resetCount, main.hintCount, main.magnifierCount));
        Assert.True(main.isFirst);
        // The stage stores the current day before its first start, so no day has passed and no
        // gift is due.
        Assert.False(main.isShowDailyReward);
        Assert.Equal(1, stage.Host.Settings.GetInt("firstlevel0"));
        Assert.Equal(200, main.gold);
        Assert.Equal(stage.Now.DayOfYear, stage.Host.Settings.GetInt("daily"));
    }

    [Fact]
    public void ALaterLaunchCreatesMissingCountsWithTheConfiguredValue()
    {
        using var stage = new ShellStage();
        stage.Restart(s =>
        {
            // Only the hint count is removed. It comes back with the configured 5, while the
            // stored reset count keeps the 3 of the first launch.
            s.Host.Settings.DeleteKey("hint");
            GameConfig.init_boostcnt = 5;
        });
        Assert.Equal(5, stage.Main.hintCount);
        Assert.Equal(3, stage.Main.resetCount);
    }

    /// <summary>
    /// Only the day of the year counts: 10 March is day 69 in 2026 and in 2027, so exactly one year
    /// later no gift is due, while 11 March is day 70 and brings one.
    /// </summary>
    public static TheoryData<DateTime, DateTime, bool> Days() => new()
    {
        { new DateTime(2026, 3, 10, 9, 0, 0), new DateTime(2026, 3, 10, 23, 0, 0), false },
        { new DateTime(2026, 3, 10, 9, 0, 0), new DateTime(2026, 3, 11, 8, 0, 0), true },
        { new DateTime(2026, 3, 10, 9, 0, 0), new DateTime(2027, 3, 10, 9, 0, 0), false },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void TheDailyGiftIsDueOnAnotherDayOfTheYearOnly(DateTime first, DateTime second, bool due)
    {
        using var stage = new ShellStage(first);
        stage.Now = second;
        stage.Restart();
        Assert.Equal(due, stage.Main.isShowDailyReward);
        Assert.Equal(second.DayOfYear, stage.Host.Settings.GetInt("daily"));
    }

    /// <summary>
    /// Sums beyond the int range stop at its ends. Within it gold may go below zero: 10 less 30 is
    /// stored as -20.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 100, int.MaxValue)]
    [InlineData(int.MinValue + 5, -100, int.MinValue)]
    [InlineData(10, -30, -20)]
    public void GoldChangesAreStoredAndNeverWrapAround(int start, int change, int expected)
    {
        using var stage = new ShellStage(beforeStart: s => s.Host.Settings.SetInt("gold", start));
        if (change >= 0)
        {
            stage.Main.Bonus(change);
        }
        else
        {
            stage.Main.Pay(-change);
        }

        Assert.Equal(expected, stage.Main.GetGold());
        stage.Restart();
        Assert.Equal(expected, stage.Main.GetGold());
    }

    /// <summary>
    /// The level is clamped to 0 through 39, the last index of the stage's list, and the clamped
    /// value is also written back to the settings.
    /// </summary>
    [Theory]
    [InlineData(-7, 0)]
    [InlineData(5, 5)]
    [InlineData(1_000_000, ShellStage.LevelCount - 1)]
    [InlineData(int.MaxValue, ShellStage.LevelCount - 1)]
    [InlineData(int.MinValue, 0)]
    public void AnImpossibleStoredLevelStillEntersAPlayableLevel(int stored, int played)
    {
        using var stage = new ShellStage(beforeStart: s =>
        {
            s.Host.Settings.SetInt("level", stored);
            s.Host.Settings.SetInt("firstlevel0", 1);
            s.Host.Settings.DeleteKey("gold");
        });
        stage.Advance(2.2);
        Assert.True(stage.Main.isCanvasGame);
        Assert.Equal(played, stage.Main.level);
        Assert.Equal(played, stage.Host.Settings.GetInt("level"));
        Assert.NotEmpty(stage.Main.CurrentWords());
    }

    /// <summary>
    /// The stage's dictionary holds act, god and cat. "CAT" is refused as a word of the level, "go"
    /// because the start of an entry is not an entry, and "ACT" passes because case is ignored.
    /// </summary>
    [Theory]
    [InlineData("act", true)]
    [InlineData("ACT", true)]
    [InlineData("CAT", false)]
    [InlineData("go", false)]
    [InlineData("zzz", false)]
    public void ABonusWordIsADictionaryWordThatIsNotALevelWord(string word, bool bonus)
    {
        using var stage = new ShellStage();
        Assert.Equal(bonus, stage.Main.CompareListBonusWord(word));
    }

    [Fact]
    public void BonusWordsAreFoundWhateverTheMachinesCulture()
    {
        using var stage = new ShellStage();
        ControlMain.bonusDictionary["pig"] = true;
        CultureInfo before = CultureInfo.CurrentCulture;
        try
        {
            // Turkish lower-casing turns "I" into a dotless letter, so a lookup that followed the
            // culture would miss "pig".
            CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
            Assert.True(stage.Main.CompareListBonusWord("PIG"));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
