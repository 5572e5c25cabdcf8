using Trelva.Engine;

namespace Trelva.Game.Online;

/// <summary>
/// The game's tunable numbers, process-wide, with the values built into this build (<see cref="GameConfigValues"/>).
/// The remote configuration document overwrites them once at start-up; <see cref="ResetValues"/> puts the built-in
/// ones back.
/// </summary>
public partial class GameConfig : SingleInstance<GameConfig>
{
    private static readonly ProcessLocal<GameConfigValues> Current = new(() => new GameConfigValues());

    private static GameConfigValues Values => Current.Value;

    public static void ResetValues() => Current.Reset();

    public static int init_coins { get => Values.init_coins; set => Values.init_coins = value; }
    public static int hint_coins { get => Values.hint_coins; set => Values.hint_coins = value; }
    public static int hint2_coins { get => Values.hint2_coins; set => Values.hint2_coins = value; }
    public static int shuffle_coins { get => Values.shuffle_coins; set => Values.shuffle_coins = value; }
    public static int init_boostcnt { get => Values.init_boostcnt; set => Values.init_boostcnt = value; }
    public static int star_coins { get => Values.star_coins; set => Values.star_coins = value; }
    public static int video_reward_coins { get => Values.video_reward_coins; set => Values.video_reward_coins = value; }
    public static int chapter_reward_coins { get => Values.chapter_reward_coins; set => Values.chapter_reward_coins = value; }
    public static int sync_every_x { get => Values.sync_every_x; set => Values.sync_every_x = value; }
    public static List<int> review_level { get => Values.review_level; set => Values.review_level = value; }
    public static int after_level { get => Values.after_level; set => Values.after_level = value; }
    public static int every_level { get => Values.every_level; set => Values.every_level = value; }
    public static int after_level_every_one { get => Values.after_level_every_one; set => Values.after_level_every_one = value; }

    // Ad units of this build; the desktop ad stand-in only uses them as names.
    public static string? banner_id { get => Values.banner_id; set => Values.banner_id = value; }
    public static string? full_id { get => Values.full_id; set => Values.full_id = value; }
    public static string? reward_id { get => Values.reward_id; set => Values.reward_id = value; }
    public static string fb_banner_id { get => Values.fb_banner_id; set => Values.fb_banner_id = value; }
    public static string fb_full_id { get => Values.fb_full_id; set => Values.fb_full_id = value; }
    public static string fb_reward_id { get => Values.fb_reward_id; set => Values.fb_reward_id = value; }
    public static bool admob_banner_first { get => Values.admob_banner_first; set => Values.admob_banner_first = value; }
    public static bool admob_full_first { get => Values.admob_full_first; set => Values.admob_full_first = value; }
    public static bool admob_reward_first { get => Values.admob_reward_first; set => Values.admob_reward_first = value; }
    public static string high_admob_banner_id { get => Values.high_admob_banner_id; set => Values.high_admob_banner_id = value; }
    public static string high_admob_full_id { get => Values.high_admob_full_id; set => Values.high_admob_full_id = value; }
    public static string high_admob_reward_id { get => Values.high_admob_reward_id; set => Values.high_admob_reward_id = value; }
    public static string high_fb_banner_id { get => Values.high_fb_banner_id; set => Values.high_fb_banner_id = value; }
    public static string high_fb_full_id { get => Values.high_fb_full_id; set => Values.high_fb_full_id = value; }
    public static string high_fb_reward_id { get => Values.high_fb_reward_id; set => Values.high_fb_reward_id = value; }

    public static int update_type { get => Values.update_type; set => Values.update_type = value; }
    public static int update_times { get => Values.update_times; set => Values.update_times = value; }
    public static List<int> update_versions { get => Values.update_versions; set => Values.update_versions = value; }
    public static string update_package { get => Values.update_package; set => Values.update_package = value; }
    public static int interad_delay { get => Values.interad_delay; set => Values.interad_delay = value; }
    public static int adscnt { get => Values.adscnt; set => Values.adscnt = value; }
}
