using Trelva.Game.Content;
using Trelva.Game.Online;

namespace Trelva.Game.Tests.Online;

/// <summary>
/// Tests of the process-wide configuration, counters and start-up state run one at a time; each puts the
/// built-in values back before and after.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class OnlineStatics
{
    public const string Name = "online statics";

    public static void Reset()
    {
        ControlLoading.completeflag = 0;
        ControlLoading.initflag = 0;
        ControlLoading.currentprogress = 0;
        ControlLoading.tik = 0;
        ControlLoading.maxtik = 60;
        ControlLoading.JavaRuntime = new Trelva.Platform.Java.DesktopJavaRuntime();
        ControlLoading.SetLanguageOverride(null);
        GameConfig.prefs = null;
        GameConfig.Now = () => DateTime.Now;
        GameConfig.init_coins = 200;
        GameConfig.hint_coins = 100;
        GameConfig.hint2_coins = 75;
        GameConfig.shuffle_coins = 50;
        GameConfig.init_boostcnt = 3;
        GameConfig.star_coins = 1;
        GameConfig.video_reward_coins = 25;
        GameConfig.chapter_reward_coins = 25;
        GameConfig.sync_every_x = 33;
        GameConfig.review_level = new List<int>();
        GameConfig.after_level = 4;
        GameConfig.every_level = 1;
        GameConfig.after_level_every_one = 30;
        GameConfig.banner_id = "ca-app-pub-0000000000000000/1000000001";
        GameConfig.full_id = "ca-app-pub-0000000000000000/1000000002";
        GameConfig.reward_id = "ca-app-pub-0000000000000000/1000000003";
        GameConfig.fb_banner_id = "100000000000001_100000000000001";
        GameConfig.fb_full_id = "100000000000001_100000000000002";
        GameConfig.fb_reward_id = "100000000000001_100000000000003";
        GameConfig.admob_banner_first = true;
        GameConfig.admob_full_first = true;
        GameConfig.admob_reward_first = true;
        GameConfig.high_admob_banner_id = "ca-app-pub-0000000000000000/2000000001";
        GameConfig.high_admob_full_id = "ca-app-pub-0000000000000000/2000000002";
        GameConfig.high_admob_reward_id = "ca-app-pub-0000000000000000/2000000003";
        GameConfig.high_fb_banner_id = "100000000000002_100000000000001";
        GameConfig.high_fb_full_id = "100000000000002_100000000000002";
        GameConfig.high_fb_reward_id = "100000000000002_100000000000003";
        GameConfig.update_type = 0;
        GameConfig.update_times = 0;
        GameConfig.update_versions = new List<int>();
        GameConfig.update_package = "com.qel.zaduziziz.tr";
        GameConfig.interad_delay = 0;
        GameConfig.adscnt = 0;
        Economy.LoadingBackground.bgidx = -1;
        Trelva.Game.Ads.ControlAds.ResetProcessState();
    }
}
