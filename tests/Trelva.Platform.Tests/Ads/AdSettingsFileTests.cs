using Trelva.Platform.Ads;
using Trelva.Platform.Consent;

namespace Trelva.Platform.Tests.Ads;

public sealed class AdSettingsFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("trelva-ad-settings-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Answers null for every name, so variables set on the machine running the tests cannot change
    /// a result.
    /// </summary>
    private static string? NoEnvironment(string name) => null;

    [Fact]
    public void The_file_gives_the_values_and_the_environment_wins()
    {
        File.WriteAllText(Path.Combine(folder, AdStandInSettings.FileName), "{ \"fill_rate\": 0.25, \"load_seconds\": 4, \"video_seconds\": 6, \"fault\": \"twice\" }");
        AdStandInSettings fromFile = AdStandInSettings.Load(File.ReadAllText(Path.Combine(folder, AdStandInSettings.FileName)), NoEnvironment);
        Assert.Equal((0.25, 4.0, 6.0, AdFault.Twice), (fromFile.FillRate, fromFile.LoadSeconds, fromFile.VideoSeconds, fromFile.Fault));
        // The variables override single values: fill goes from 0.25 to 0 and the fault from twice
        // to silent, while the load time, which has no variable here, keeps the file's 4.
        AdStandInSettings both = AdStandInSettings.Load(File.ReadAllText(Path.Combine(folder, AdStandInSettings.FileName)), name => name == "TRELVA_AD_FILL" ? "0" : name == "TRELVA_AD_FAULT" ? "silent" : null);
        Assert.Equal((0.0, AdFault.Silent, 4.0), (both.FillRate, both.Fault, both.LoadSeconds));
    }

    // Whatever the file holds, the settings come out usable: no negative or endless delay, a fill rate in 0..1.
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"fill_rate\": \"lots\" }")]
    [InlineData("{ \"fill_rate\": 7, \"load_seconds\": -3, \"init_seconds\": 1e308, \"fault\": \"explode\" }")]
    [InlineData("{ \"video_seconds\": null, \"close_seconds\": {} }")]
    [InlineData("\u0000\u0001\u0002")]
    public void A_damaged_file_never_gives_an_unusable_setting(string text)
    {
        File.WriteAllText(Path.Combine(folder, AdStandInSettings.FileName), text);
        AdStandInSettings s = AdStandInSettings.Load(File.ReadAllText(Path.Combine(folder, AdStandInSettings.FileName)), NoEnvironment);
        Assert.InRange(s.FillRate, 0, 1);
        foreach (double seconds in new[] { s.InitSeconds, s.LoadSeconds, s.VideoSeconds, s.CloseSeconds })
        {
            // The upper bound is one day in seconds, which 1e308 from the file would break.
            Assert.InRange(seconds, 0, 86400);
        }

        // An unknown name such as "explode" must still end as a member of the enum.
        Assert.True(Enum.IsDefined(s.Fault));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("{ \"region\": 5, \"seconds\": -1 }")]
    [InlineData("{ \"region\": \"EEA\", \"seconds\": 1e99 }")]
    public void A_damaged_consent_settings_file_gives_usable_settings(string text)
    {
        File.WriteAllText(Path.Combine(folder, ConsentStandInSettings.FileName), text);
        ConsentStandInSettings s = ConsentStandInSettings.Load(File.ReadAllText(Path.Combine(folder, ConsentStandInSettings.FileName)), NoEnvironment);
        Assert.InRange(s.Seconds, 0, 60);
    }
}
