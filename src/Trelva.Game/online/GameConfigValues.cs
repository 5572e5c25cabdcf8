namespace Trelva.Game.Online;

/// <summary>The values of <see cref="GameConfig"/>, as built into this build (the defaults the configuration document overrides).</summary>
public sealed class GameConfigValues
{
    public int init_coins = 200;
    public int hint_coins = 100;
    public int hint2_coins = 75;
    public int shuffle_coins = 50;
    public int init_boostcnt = 3;
    public int star_coins = 1;
    public int video_reward_coins = 25;
    public int chapter_reward_coins = 25;
    public int sync_every_x = 33;
    public List<int> review_level = new();
    public int after_level = 4;
    public int every_level = 1;
    public int after_level_every_one = 30;

    // Ad units of this build; the desktop ad stand-in only uses them as names.
    public string? banner_id = "ca-app-pub-0000000000000000/1000000001";
    public string? full_id = "ca-app-pub-0000000000000000/1000000002";
    public string? reward_id = "ca-app-pub-0000000000000000/1000000003";
    public string fb_banner_id = "100000000000001_100000000000001";
    public string fb_full_id = "100000000000001_100000000000002";
    public string fb_reward_id = "100000000000001_100000000000003";
    public bool admob_banner_first = true;
    public bool admob_full_first = true;
    public bool admob_reward_first = true;
    public string high_admob_banner_id = "ca-app-pub-0000000000000000/2000000001";
    public string high_admob_full_id = "ca-app-pub-0000000000000000/2000000002";
    public string high_admob_reward_id = "ca-app-pub-0000000000000000/2000000003";
    public string high_fb_banner_id = "100000000000002_100000000000001";
    public string high_fb_full_id = "100000000000002_100000000000002";
    public string high_fb_reward_id = "100000000000002_100000000000003";

    public int update_type;
    public int update_times;
    public List<int> update_versions = new();
    public string update_package = "com.qel.zaduziziz.tr";
    public int interad_delay;
    public int adscnt;

}
