namespace Trelva.Game.Online;

/// <summary>
/// The game's tunable numbers, process-wide, with the values built into this build. The remote configuration
/// document overwrites them once at start-up.
/// </summary>
public partial class GameConfig : SingleInstance<GameConfig>
{
    public static int init_coins = 200;
    public static int hint_coins = 100;
    public static int hint2_coins = 75;
    public static int shuffle_coins = 50;
    public static int init_boostcnt = 3;
    public static int star_coins = 1;
    public static int video_reward_coins = 25;
    public static int chapter_reward_coins = 25;
    public static int sync_every_x = 33;
    public static List<int> review_level = new();
    public static int after_level = 4;
    public static int every_level = 1;
    public static int after_level_every_one = 30;

    // Ad units of this build; the desktop ad stand-in only uses them as names.
    public static string? banner_id = "ca-app-pub-0000000000000000/1000000001";
    public static string? full_id = "ca-app-pub-0000000000000000/1000000002";
    public static string? reward_id = "ca-app-pub-0000000000000000/1000000003";
    public static string fb_banner_id = "100000000000001_100000000000001";
    public static string fb_full_id = "100000000000001_100000000000002";
    public static string fb_reward_id = "100000000000001_100000000000003";
    public static bool admob_banner_first = true;
    public static bool admob_full_first = true;
    public static bool admob_reward_first = true;
    public static string high_admob_banner_id = "ca-app-pub-0000000000000000/2000000001";
    public static string high_admob_full_id = "ca-app-pub-0000000000000000/2000000002";
    public static string high_admob_reward_id = "ca-app-pub-0000000000000000/2000000003";
    public static string high_fb_banner_id = "100000000000002_100000000000001";
    public static string high_fb_full_id = "100000000000002_100000000000002";
    public static string high_fb_reward_id = "100000000000002_100000000000003";

    public static int update_type;
    public static int update_times;
    public static List<int> update_versions = new();
    public static string update_package = "com.qel.zaduziziz.tr";
    public static int interad_delay;
    public static int adscnt;
}
