namespace Trelva.Game.Online;

/// <summary>
/// How the document's keys reach the fields. A missing key follows the document's rule (0, null, the group's
/// value); a key whose value is of the wrong kind or out of range leaves its field as it was.
/// </summary>
public partial class GameConfig
{
    private static readonly string[] SecondNetworkIds = ["fb_banner_id", "fb_full_id", "fb_reward_id"];
    private static readonly string[] OrderFlags = ["admob_banner_first", "admob_full_first", "admob_reward_first"];
    private static readonly string[] HighIds =
        ["high_admob_banner_id", "high_admob_full_id", "high_admob_reward_id", "high_fb_banner_id", "high_fb_full_id", "high_fb_reward_id"];

    public static void Apply(ConfigDocument document)
    {
        init_coins = Number(document, "init_coins", init_coins);
        hint_coins = Number(document, "hint_coins", hint_coins);
        hint2_coins = Number(document, "hint2_coins", hint2_coins);
        shuffle_coins = Number(document, "shuffle_coins", shuffle_coins);
        init_boostcnt = Number(document, "init_boostcnt", init_boostcnt);
        star_coins = Number(document, "star_coins", star_coins);
        video_reward_coins = Number(document, "video_reward_coins", video_reward_coins);
        chapter_reward_coins = Number(document, "chapter_reward_coins", chapter_reward_coins);
        sync_every_x = Number(document, "sync_every_x", sync_every_x);
        after_level = Number(document, "after_level", after_level);
        every_level = Number(document, "every_level", every_level);
        after_level_every_one = Number(document, "after_level_every_one", after_level_every_one);

        if (document.TryGetList("review_level", out IReadOnlyList<int> levels))
        {
            review_level.AddRange(levels);
        }

        banner_id = Id(document, "banner_id", banner_id);
        full_id = Id(document, "full_id", full_id);
        reward_id = Id(document, "reward_id", reward_id);

        bool allSecond = Array.TrueForAll(SecondNetworkIds, document.Has);
        fb_banner_id = Grouped(document, allSecond, "fb_banner_id", fb_banner_id);
        fb_full_id = Grouped(document, allSecond, "fb_full_id", fb_full_id);
        fb_reward_id = Grouped(document, allSecond, "fb_reward_id", fb_reward_id);

        bool allFlags = Array.TrueForAll(OrderFlags, document.Has);
        admob_banner_first = Flag(document, allFlags, "admob_banner_first", admob_banner_first);
        admob_full_first = Flag(document, allFlags, "admob_full_first", admob_full_first);
        admob_reward_first = Flag(document, allFlags, "admob_reward_first", admob_reward_first);

        bool allHigh = Array.TrueForAll(HighIds, document.Has);
        high_admob_banner_id = Grouped(document, allHigh, "high_admob_banner_id", high_admob_banner_id);
        high_admob_full_id = Grouped(document, allHigh, "high_admob_full_id", high_admob_full_id);
        high_admob_reward_id = Grouped(document, allHigh, "high_admob_reward_id", high_admob_reward_id);
        high_fb_banner_id = Grouped(document, allHigh, "high_fb_banner_id", high_fb_banner_id);
        high_fb_full_id = Grouped(document, allHigh, "high_fb_full_id", high_fb_full_id);
        high_fb_reward_id = Grouped(document, allHigh, "high_fb_reward_id", high_fb_reward_id);

        // The update block is read only with its version list; a list that is not a text leaves the block alone.
        if (document.TryGetList("update_versions", out IReadOnlyList<int> versions))
        {
            update_versions.AddRange(versions);
            update_type = Number(document, "update_type", update_type);
            update_times = Number(document, "update_times", update_times);
            update_package = Id(document, "update_package", update_package) ?? "";
        }

        if (document.TryGetInt("interad_delay", out int delay))
        {
            interad_delay = delay;
        }
    }

    private static int Number(ConfigDocument document, string key, int current) =>
        document.TryGetInt(key, out int value) ? value : document.IsUnusable(key) ? current : 0;

    private static string? Id(ConfigDocument document, string key, string? current) =>
        document.TryGetText(key, out string value) ? value : document.IsUnusable(key) ? current : null;

    private static string Grouped(ConfigDocument document, bool all, string key, string current) =>
        !all ? "" : document.TryGetText(key, out string value) ? value : current;

    private static bool Flag(ConfigDocument document, bool all, string key, bool current) =>
        !all || (document.TryGetFlag(key, out bool value) ? value : current);
}
