/*
 * Writes the ad units as JSON: a root object whose "ad" member holds the sections banner, inter
 * and _rewarded, each a list in order of priority. getLocalConfig collects ids and flags from
 * GameConfig, Build frames the document, and Kind orders, filters and writes one section.
 * ConfigUtilityClient.initialize passes the text to the Java library.
 */
using System.Text;
using System.Text.Json;
using Trelva.Game.Online;

namespace Trelva.Game.Ads;

/// <summary>The ad-unit list handed to the maker's ad library, built from the configuration of the moment.</summary>
public static class AdUnitList
{
    /// <summary>
    /// Kind picks ids by index, so the place in each array decides which network type an id is
    /// written under.
    /// </summary>
    public static string getLocalConfig() => Build(
        [GameConfig.high_admob_banner_id, GameConfig.high_fb_banner_id, GameConfig.banner_id, GameConfig.fb_banner_id], GameConfig.admob_banner_first,
        [GameConfig.high_admob_full_id, GameConfig.high_fb_full_id, GameConfig.full_id, GameConfig.fb_full_id], GameConfig.admob_full_first,
        [GameConfig.high_admob_reward_id, GameConfig.high_fb_reward_id, GameConfig.reward_id, GameConfig.fb_reward_id], GameConfig.admob_reward_first);

    /// <summary>
    /// Each kind gives its ids as high AdMob, high second network, AdMob, second network; with the AdMob-first
    /// flag off the two of each priority swap places.
    /// </summary>
    public static string Build(string?[] banner, bool bannerFirst, string?[] inter, bool interFirst, string?[] rewarded, bool rewardedFirst)
    {
        using var stream = new MemoryStream();
        // The inner using ends the writer first, which flushes its buffer; the stream would
        // otherwise lack text when it is read below.
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            json.WriteStartObject("ad");
            Kind(json, "banner", banner, bannerFirst);
            Kind(json, "inter", inter, interFirst);
            Kind(json, "_rewarded", rewarded, rewardedFirst);
            json.WriteEndObject();
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>
    /// Ids A, B, C, D come out as A, B, C, D with admobFirst on and as B, A, D, C with it off, so
    /// the high pair stays ahead. Fewer than four ids throw.
    /// </summary>
    private static void Kind(Utf8JsonWriter json, string name, string?[] ids, bool admobFirst)
    {
        (string type, string? id)[] order = admobFirst
            ? [("google", ids[0]), ("facebook", ids[1]), ("google", ids[2]), ("facebook", ids[3])]
            : [("facebook", ids[1]), ("google", ids[0]), ("facebook", ids[3]), ("google", ids[2])];
        // Drops ids that are null or at most 10 characters long; 11 characters pass. The order is
        // kept.
        var entries = order.Where(e => (e.id ?? "").Length > 10).ToList();
        json.WriteStartObject(name);
        json.WriteString("type", "priority");
        json.WritePropertyName("ad");
        if (entries.Count == 0)
        {
            // A section with no ids left is still written, with "ad" as null instead of an empty
            // array.
            json.WriteNullValue();
        }
        else
        {
            json.WriteStartArray();
            foreach ((string type, string? id) in entries)
            {
                json.WriteStartObject();
                json.WriteString("type", type);
                json.WriteString("id", id);
                json.WriteEndObject();
            }

            json.WriteEndArray();
        }

        json.WriteEndObject();
    }
}
