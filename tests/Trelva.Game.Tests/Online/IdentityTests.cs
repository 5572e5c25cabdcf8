using Trelva.Engine.Storage;
using Trelva.Game.Content;
using Trelva.Game.Online;
using Trelva.Platform.Java;

namespace Trelva.Game.Tests.Online;

public sealed class IdentityTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "trelva-identity-" + Guid.NewGuid().ToString("N"));
    private readonly ScriptedJavaRuntime java = new() { NextUuid = "5b3e1a2c-4d5e-4f60-8a7b-9c0d1e2f3a4b" };

    public IdentityTests()
    {
        OnlineStatics.Reset();
        Directory.CreateDirectory(folder);
        GameConfig.prefs = new SettingsStore(Path.Combine(folder, "settings.json"));
        ControlLoading.JavaRuntime = java;
    }

    public void Dispose()
    {
        OnlineStatics.Reset();
        TestFolders.Delete(folder);
    }

    [Theory]
    [InlineData("")]
    [InlineData("Guest_1234")]
    public void AMissingOrShortIdIsReplacedByANewOne(string stored)
    {
        GameConfig.prefs!.SetString(GameConfig.DeviceIdKey, stored);
        string id = GameConfig.GetDeviceId();
        Assert.Equal("Guest_5b3e1a2c-4d5e-4f60-8a7b-9c0d1e2f3a4b", id);
        Assert.Equal(id, GameConfig.prefs.GetString(GameConfig.DeviceIdKey));
    }

    [Fact]
    public void AStoredIdLongerThanTenCharactersIsKept()
    {
        GameConfig.prefs!.SetString(GameConfig.DeviceIdKey, "Guest_12345");
        Assert.Equal("Guest_12345", GameConfig.GetDeviceId());
    }

    [Fact]
    public void ALongSerialGivesTheSameIdFromTheDeviceProperties()
    {
        foreach (string name in new[] { "BOARD", "BRAND", "CPU_ABI", "DEVICE", "MANUFACTURER", "MODEL", "PRODUCT" })
        {
            java.BuildProperties[name] = "desk";
        }

        java.BuildProperties["SERIAL"] = "SN-0123456789";
        string first = GameConfig.GetDeviceId();
        GameConfig.prefs!.DeleteKey(GameConfig.DeviceIdKey);
        Assert.Equal(first, GameConfig.GetDeviceId());
        int most = GameConfig.StringHash("354444444");
        Assert.Equal("Guest_" + GameConfig.FromHalves(most, GameConfig.StringHash("SN-0123456789")), first);
        Assert.Matches("^Guest_[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", first);
    }

    [Fact]
    public void DaysOfUseAdvanceOnceADayOfTheYear()
    {
        GameConfig.Now = () => new DateTime(2027, 1, 4, 9, 0, 0);
        Assert.Equal(1, GameConfig.GetUserDays());
        Assert.Equal(1, GameConfig.GetUserDays());
        GameConfig.Now = () => new DateTime(2027, 1, 5, 0, 1, 0);
        Assert.Equal(2, GameConfig.GetUserDays());
        // Only the day of the year is compared: the same day a year later counts as the same day.
        GameConfig.Now = () => new DateTime(2028, 1, 5, 8, 0, 0);
        Assert.Equal(2, GameConfig.GetUserDays());
    }

    [Fact]
    public void AdCountersAreStoredAndFlushedAtOnce()
    {
        GameConfig.AddFulladCnt(1);
        GameConfig.AddFulladCnt(1);
        GameConfig.AddVideoadCnt(1);
        var reread = new SettingsStore(Path.Combine(folder, "settings.json"));
        Assert.Equal((2, 1), (reread.GetInt(GameConfig.FullAdCountKey), reread.GetInt(GameConfig.VideoAdCountKey)));
        Assert.Equal((2, 1), (GameConfig.GetFulladCnt(), GameConfig.GetVideoadCnt()));
    }
}
