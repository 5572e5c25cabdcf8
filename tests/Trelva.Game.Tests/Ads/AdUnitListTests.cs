/*
 * Pins the JSON that AdUnitList.Build makes from three id lists, for banner, interstitial and
 * rewarded ads, each list followed by the flag that puts the first network ahead. The tests parse
 * the result and flatten a kind's entries to "type:id" pairs, so that both the choice and the
 * order of entries can be compared as one string.
 */
using System.Text.Json;
using Trelva.Game.Ads;

namespace Trelva.Game.Tests.Ads;

public sealed class AdUnitListTests
{
    private const string Admob = "ca-app-pub-0000000000000000/1111111111";
    private const string High = "ca-app-pub-0000000000000000/2222222222";
    private const string Fb = "100000000000001_100000000000001";
    private const string HighFb = "100000000000002_100000000000002";

    private static JsonElement Kind(string json, string kind) => JsonDocument.Parse(json).RootElement.GetProperty("ad").GetProperty(kind);

    private static string Entries(JsonElement kind) =>
        string.Join(",", kind.GetProperty("ad").EnumerateArray().Select(e => e.GetProperty("type").GetString() + ":" + e.GetProperty("id").GetString()));

    [Fact]
    public void Ids_of_ten_characters_or_fewer_absent_or_null_make_the_lists_json_null()
    {
        // The third id has exactly ten characters, the longest length that is still left out.
        string?[] none = [null, "", "0123456789", "short"];
        string json = AdUnitList.Build(none, true, none, false, none, true);
        Assert.Equal("{\"ad\":{\"banner\":{\"type\":\"priority\",\"ad\":null},\"inter\":{\"type\":\"priority\",\"ad\":null},\"_rewarded\":{\"type\":\"priority\",\"ad\":null}}}", json);
    }

    [Fact]
    public void With_admob_second_and_two_ids_set_the_high_second_network_entry_comes_first()
    {
        // Slots run high first network, high second network, normal first network, normal second
        // network. Here slots 1 and 2 are filled, and the flag for the interstitial list is false.
        string?[] ids = ["", HighFb, Admob, ""];
        JsonElement inter = Kind(AdUnitList.Build(ids, true, ids, false, ids, true), "inter");
        Assert.Equal("priority", inter.GetProperty("type").GetString());
        Assert.Equal("facebook:" + HighFb + ",google:" + Admob, Entries(inter));
    }

    [Theory]
    [InlineData(true, "google:H,facebook:HF,google:A,facebook:F")]
    [InlineData(false, "facebook:HF,google:H,facebook:F,google:A")]
    public void The_order_flag_swaps_the_networks_within_each_priority(bool admobFirst, string expected)
    {
        // Priority outranks the network flag: both high ids come before both normal ones, and the
        // flag only swaps the pair inside each priority.
        string?[] ids = [High, HighFb, Admob, Fb];
        string json = AdUnitList.Build(ids, admobFirst, ids, true, ids, true);
        string shortened = Entries(Kind(json, "banner")).Replace(HighFb, "HF").Replace(High, "H").Replace(Admob, "A").Replace(Fb, "F");
        Assert.Equal(expected, shortened);
        Assert.Equal(["banner", "inter", "_rewarded"], JsonDocument.Parse(json).RootElement.GetProperty("ad").EnumerateObject().Select(p => p.Name));
    }
}
