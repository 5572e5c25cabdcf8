using Trelva.Engine.Logging;
using Trelva.Engine.Storage;
using Trelva.Game.Shell;
using Trelva.Game.Session;
using Trelva.Game.Shell.Prefs;

namespace Trelva.Game.Tests.GameSession;

/// <summary>A stored number of the right kind but out of range gives way to its first value, and only it.</summary>
public sealed class StoredRangeTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "trelva-storedrange-" + Guid.NewGuid().ToString("N"));

    public StoredRangeTests()
    {
        ProcessState.Isolate();
        Directory.CreateDirectory(folder);
    }

    public void Dispose() => TestFolders.Delete(folder);

    private string SettingsFile => Path.Combine(folder, "settings.json");

    // Values stored as the game stores them, read back by a new store as at the next start.
    private void Store(params (string Name, int Value)[] values)
    {
        var store = new SettingsStore(SettingsFile);
        foreach ((string name, int value) in values)
        {
            store.SetInt(name, value);
        }

        store.Save();
    }

    public static TheoryData<string, int> OutOfRange => new()
    {
        { "level", -1 },
        { "level", int.MinValue },
        { "maxlevel", -5 },
        { "hint", -1 },
        { "reset", int.MaxValue },
        { "magnifier", PlayerSettings.MaxBoosts + 1 },
        { "giftgold", -25 },
        { "hintuse", PlayerSettings.MaxWordLetters + 1 },
        { "magicuse", -1 },
        { "magnifiterno", -2 },
        { "music", 2 },
        { "sound", -1 },
        { "player_iap_count", -3 },
    };

    private static IntKey KeyOf(string name) => name switch
    {
        "level" => PlayerSettings.Level,
        "maxlevel" => PlayerSettings.MaxLevel,
        "gold" => PlayerSettings.Gold,
        "hint" => PlayerSettings.Hint,
        "reset" => PlayerSettings.Reset,
        "magnifier" => PlayerSettings.Magnifier,
        "giftgold" => PlayerSettings.GiftGold,
        "hintuse" => PlayerSettings.HintUse,
        "magicuse" => PlayerSettings.MagicUse,
        "magnifiterno" => PlayerSettings.MagnifiterNo,
        "music" => PlayerSettings.Music,
        "sound" => PlayerSettings.Sound,
        "player_iap_count" => PlayerSettings.IapCount,
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void An_out_of_range_value_reads_as_its_first_value_is_logged_and_the_rest_is_kept(string name, int stored)
    {
        // Another key with a value of its own, well inside its range, beside the damaged one.
        string other = name == "level" ? "gold" : "level";
        Store((name, stored), (other, 7));
        IntKey key = KeyOf(name);
        int expected = key.Created?.Invoke() ?? key.Default;
        using LogCapture log = Log.Capture();

        var prefs = new PlayerSettings(new SettingsStore(SettingsFile));

        Assert.Equal(expected, prefs.Get(key));
        Assert.Equal(7, prefs.Get(KeyOf(other)));
        Assert.True(log.Contains(LogLevel.Error, name, stored.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        // The first value is what is kept from now on.
        Assert.Equal(expected, new SettingsStore(SettingsFile).GetInt(name, int.MinValue + 1));
    }

    [Theory]
    [InlineData("level", 2_000_000)] // a level past the last plays the last level, so a large level is kept
    [InlineData("gold", -20)] // paying may leave a balance below zero
    [InlineData("gold", int.MaxValue)]
    [InlineData("giftgold", PlayerSettings.MaxGift)]
    [InlineData("hint", 0)]
    [InlineData("magnifiterno", -1)]
    [InlineData("music", 0)]
    public void A_value_at_the_edge_of_its_range_is_kept(string name, int stored)
    {
        Store((name, stored));
        using LogCapture log = Log.Capture();

        Assert.Equal(stored, new PlayerSettings(new SettingsStore(SettingsFile)).Get(KeyOf(name)));
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(SessionSave.BonusCountFile, "-4", 0)]
    [InlineData(SessionSave.BonusCountFile, "100001", 0)]
    [InlineData(SessionSave.BonusCountFile, "100000", 100_000)]
    [InlineData(SessionSave.BonusNeedFile, "2147483647", SessionSave.DefaultBonusNeed)]
    [InlineData(SessionSave.BonusNeedFile, "20", 20)]
    [InlineData(SessionSave.BonusGoldFile, "0", SessionSave.DefaultBonusGold)]
    [InlineData(SessionSave.BonusGoldFile, "100001", SessionSave.DefaultBonusGold)]
    [InlineData(SessionSave.BonusGoldFile, "30", 30)]
    public void The_bonus_numbers_are_bounded_on_read(string file, string stored, int expected)
    {
        File.WriteAllText(Path.Combine(folder, file.TrimStart('/')), stored);
        var save = new SessionSave(new FileManager(folder), new PlayerSettings(new SettingsStore(SettingsFile)));
        using LogCapture log = Log.Capture();

        int read = file == SessionSave.BonusCountFile ? save.LoadBonusCount() : file == SessionSave.BonusNeedFile ? save.LoadBonusNeed() : save.LoadBonusGold();

        Assert.Equal(expected, read);
        Assert.Equal(read.ToString(System.Globalization.CultureInfo.InvariantCulture) != stored, log.Contains(LogLevel.Error, stored));
    }
}
