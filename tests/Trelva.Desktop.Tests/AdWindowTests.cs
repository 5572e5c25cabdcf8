using Trelva.Testing.Window;

namespace Trelva.Desktop.Tests;

/// <summary>
/// The house ads in the window, as the autoplay meets them at level 11 with the consent question answered: the
/// banner under the game screen and the full-screen ads (the app-open ad after loading, one after each level).
/// Places are 1080x1920 reference units of the 540x960 window.
/// </summary>
public sealed class AdWindowTests
{
    private const float Scale = 0.5f;
    private static readonly Rgb BannerWhite = new(0xFA, 0xFA, 0xFC);
    private static readonly Rgb BadgeYellow = new(0xF2, 0xB9, 0x3B);

    private static double Share(GameScreenFrame frame, float left, float top, float right, float bottom, Rgb color, int tolerance = 16)
    {
        int x = (int)(left * Scale), y = (int)(top * Scale);
        int w = (int)(right * Scale) - x, h = (int)(bottom * Scale) - y;
        return (double)frame.CountNear(x, y, w, h, color, tolerance) / (w * h);
    }

    private static double Share(PngImage picture, float left, float top, float right, float bottom, Rgb color, int tolerance = 16)
    {
        int x = (int)(left * Scale), y = (int)(top * Scale);
        int w = (int)(right * Scale) - x, h = (int)(bottom * Scale) - y;
        return (double)picture.CountNear(x, y, w, h, color, tolerance) / (w * h);
    }

    private static string QuickAdsFolder(string path)
    {
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "ads_settings.json"), "{ \"init_seconds\": 0.2, \"load_seconds\": 0.4, \"close_seconds\": 1, \"video_seconds\": 3 }");
        File.WriteAllText(Path.Combine(path, "consent_state.json"), "{ \"personalised_ads\": true }");
        return path;
    }

    private static (PngImage, string) Run(Func<GameScreenFrame, bool> wanted, string name)
    {
        using var data = new GameScreenDataFolder();
        Directory.Delete(data.Path, recursive: true);
        QuickAdsFolder(data.Path);
        return GameScreenRun.WaitFor(wanted, TimeSpan.FromSeconds(120), name,
            "--level", "11", "--language", "us", "--mute", "--data-dir", data.Path, "--autoplay", "3");
    }

    [WindowFact]
    public void A_banner_stands_at_the_bottom_of_the_game_screen_with_its_ad_badge()
    {
        // The banner is 132 units high at the bottom; its text runs over a near-white strip, the badge sits at the right.
        static bool BannerShows(GameScreenFrame f) =>
            Share(f, 160, 1920 - 120, 880, 1920 - 10, BannerWhite) > 0.6 && Share(f, 1080 - 120, 1920 - 84, 1080 - 40, 1920 - 48, BadgeYellow) > 0.6;

        var (picture, file) = Run(BannerShows, "banner");
        Assert.True(Share(picture, 1080 - 120, 1920 - 84, 1080 - 40, 1920 - 48, BadgeYellow) > 0.6, file);
    }

    [WindowFact]
    public void A_full_screen_ad_covers_the_screen_with_its_badge_and_then_its_close_button()
    {
        // The dark backdrop down the left edge, the badge at the top left, the white close cross at the top right.
        static bool AdWithClose(GameScreenFrame f) =>
            Share(f, 10, 400, 70, 1500, new Rgb(0x0A, 0x0D, 0x13), 20) > 0.8
            && Share(f, 70, 90, 150, 130, BadgeYellow) > 0.6
            && Share(f, 960, 100, 980, 120, new Rgb(255, 255, 255), 60) > 0.2;

        var (picture, file) = Run(AdWithClose, "full-screen-ad");
        Assert.True(Share(picture, 70, 90, 150, 130, BadgeYellow) > 0.6, file);
    }
}
