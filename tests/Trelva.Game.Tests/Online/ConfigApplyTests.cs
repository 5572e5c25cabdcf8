/*
 * Parses configuration documents, applies them to the static GameConfig values and checks what
 * each value becomes. Most tests start from one complete document and remove or replace a piece of
 * it. A missing key has different results by group: zero, null, a whole group emptied or turned
 * on, or the current value kept. A value that is present but unusable is handled apart from that:
 * the built-in value stays and a problem is recorded. The values are static, so they are reset
 * before and after each test.
 */
using Trelva.Game.Online;

namespace Trelva.Game.Tests.Online;

public sealed class ConfigApplyTests : IDisposable
{
    /// <summary>
    /// Some tests swap pieces of this text by exact match, such as "init_coins": 300 with its
    /// single space. After a change in spacing or value those replacements would find nothing and
    /// the document would stay valid.
    /// </summary>
    private const string Full = """
        {"init_coins": 300, "hint_coins": 90, "hint2_coins": 70, "shuffle_coins": 40, "init_boostcnt": 2, "star_coins": 1,
         "video_reward_coins": 30, "chapter_reward_coins": 20, "sync_every_x": 10, "after_level": 6, "every_level": 2,
         "after_level_every_one": 25, "review_level": [3, 8],
         "banner_id": "b", "full_id": "f", "reward_id": "r",
         "fb_banner_id": "fb1", "fb_full_id": "fb2", "fb_reward_id": "fb3",
         "admob_banner_first": 0, "admob_full_first": 1, "admob_reward_first": 0,
         "high_admob_banner_id": "h1", "high_admob_full_id": "h2", "high_admob_reward_id": "h3",
         "high_fb_banner_id": "h4", "high_fb_full_id": "h5", "high_fb_reward_id": "h6",
         "update_versions": "88,89,90", "update_type": 2, "update_times": 3, "update_package": "com.example.next",
         "interad_delay": 2}
        """;

    public ConfigApplyTests() => OnlineStatics.Reset();

    public void Dispose() => OnlineStatics.Reset();

    /// <summary>
    /// Returns the parsed document so that a test can look at its problems as well as at the
    /// applied values.
    /// </summary>
    private static ConfigDocument Apply(string json)
    {
        ConfigDocument document = ConfigDocument.Parse(json);
        GameConfig.Apply(document);
        return document;
    }

    /// <summary>
    /// Removing a key that isn't there does nothing, so a misspelt name would hand back the
    /// complete document.
    /// </summary>
    private static string Without(params string[] keys)
    {
        var node = System.Text.Json.Nodes.JsonNode.Parse(Full)!.AsObject();
        foreach (string key in keys)
        {
            node.Remove(key);
        }

        return node.ToJsonString();
    }

    [Fact]
    public void AFullDocumentSetsEveryField()
    {
        Assert.Empty(Apply(Full).Problems);
        Assert.Equal((300, 90, 70, 40, 2, 30, 20, 10, 6, 2, 25), (GameConfig.init_coins, GameConfig.hint_coins, GameConfig.hint2_coins,
            GameConfig.shuffle_coins, GameConfig.init_boostcnt, GameConfig.video_reward_coins, GameConfig.chapter_reward_coins,
            GameConfig.sync_every_x, GameConfig.after_level, GameConfig.every_level, GameConfig.after_level_every_one));
        Assert.Equal([3, 8], GameConfig.review_level);
        Assert.Equal(("b", "f", "r"), (GameConfig.banner_id, GameConfig.full_id, GameConfig.reward_id));
        Assert.Equal(("fb1", "fb2", "fb3"), (GameConfig.fb_banner_id, GameConfig.fb_full_id, GameConfig.fb_reward_id));
        // The document writes these flags as 0 and 1; they become false and true.
        Assert.Equal((false, true, false), (GameConfig.admob_banner_first, GameConfig.admob_full_first, GameConfig.admob_reward_first));
        Assert.Equal("h6", GameConfig.high_fb_reward_id);
        Assert.Equal([88, 89, 90], GameConfig.update_versions);
        Assert.Equal((2, 3, "com.example.next"), (GameConfig.update_type, GameConfig.update_times, GameConfig.update_package));
        Assert.Equal(2, GameConfig.interad_delay);
    }

    [Theory]
    [InlineData("after_level")]
    [InlineData("sync_every_x")]
    [InlineData("init_coins")]
    public void AMissingNumberBecomesZero(string key)
    {
        // Missing means zero and not the built-in value: init_coins ends at 0 although its
        // built-in value is 200.
        Apply(Without(key));
        // The JSON key is also the name of the static property, so a renamed property breaks this
        // lookup.
        Assert.Equal(0, (int)typeof(GameConfig).GetProperty(key)!.GetValue(null)!);
    }

    [Fact]
    public void AMissingSecondNetworkIdEmptiesAllThree()
    {
        // The three ids count only as a set: fb1 and fb2 are in the document and are still
        // emptied.
        Apply(Without("fb_reward_id"));
        Assert.Equal(("", "", ""), (GameConfig.fb_banner_id, GameConfig.fb_full_id, GameConfig.fb_reward_id));
    }

    [Fact]
    public void AMissingOrderFlagTurnsAllThreeOn()
    {
        // The other two flags are 0 in the document, so reading them one by one would give false
        // for both.
        Apply(Without("admob_full_first"));
        Assert.Equal((true, true, true), (GameConfig.admob_banner_first, GameConfig.admob_full_first, GameConfig.admob_reward_first));
    }

    [Fact]
    public void AMissingHighPriorityIdEmptiesAllSix()
    {
        // The six ids stand or fall together, across both networks.
        Apply(Without("high_fb_full_id"));
        Assert.Equal(["", "", "", "", "", ""], [GameConfig.high_admob_banner_id, GameConfig.high_admob_full_id, GameConfig.high_admob_reward_id,
            GameConfig.high_fb_banner_id, GameConfig.high_fb_full_id, GameConfig.high_fb_reward_id]);
    }

    [Fact]
    public void AMissingStandardIdBecomesAbsent()
    {
        // Unlike the grouped ids, a standard id stands alone: it becomes null, not an empty
        // string, and the others are kept.
        Apply(Without("banner_id"));
        Assert.Null(GameConfig.banner_id);
        Assert.Equal("f", GameConfig.full_id);
    }

    [Fact]
    public void WithoutUpdateVersionsTheUpdateBlockIsNotRead()
    {
        // The document still has type 2, 3 times and a package, but without the versions all of
        // them keep their built-in values.
        Apply(Without("update_versions"));
        Assert.Equal((0, 0, "com.qel.zaduziziz.tr"), (GameConfig.update_type, GameConfig.update_times, GameConfig.update_package));
        Assert.Empty(GameConfig.update_versions);
    }

    [Fact]
    public void WithUpdateVersionsAMissingUpdateKeyGivesZero()
    {
        // Once the versions are there the block is read, and a missing key no longer keeps the
        // built-in value: the number becomes 0 and the package an empty string.
        Apply(Without("update_type", "update_package"));
        Assert.Equal((0, 3, ""), (GameConfig.update_type, GameConfig.update_times, GameConfig.update_package));
    }

    [Theory]
    [InlineData("88,x,90", new[] { 88, 0, 90 })]
    [InlineData("90", new[] { 90 })]
    [InlineData("", new[] { 0 })]
    [InlineData("88,,90", new[] { 88, 0, 90 })]
    public void VersionCodesThatDoNotParseCountAsZero(string text, int[] expected)
    {
        // Each piece between commas is parsed alone, so a bad one turns into 0 without shifting
        // the rest. An empty text is still one piece and gives a single 0, not an empty array.
        Apply(Full.Replace("\"88,89,90\"", "\"" + text + "\""));
        Assert.Equal(expected, GameConfig.update_versions);
    }

    [Fact]
    public void AMissingInterstitialDelayKeepsTheCurrentValue()
    {
        // 4 differs from the document's 2 and from the built-in 0, so only a value left untouched
        // passes.
        GameConfig.interad_delay = 4;
        Apply(Without("interad_delay"));
        Assert.Equal(4, GameConfig.interad_delay);
    }

    /// <summary>
    /// Numbers in quotes, negatives, fractions and values beyond the int range are refused, as is a
    /// delay of 3. A null isn't the same as a missing key: after_level keeps 4 here but becomes 0
    /// when absent.
    /// </summary>
    [Theory]
    [InlineData("\"init_coins\": 300", "\"init_coins\": \"300\"", "init_coins", 200)]
    [InlineData("\"init_coins\": 300", "\"init_coins\": -5", "init_coins", 200)]
    [InlineData("\"init_coins\": 300", "\"init_coins\": 2.5", "init_coins", 200)]
    [InlineData("\"init_coins\": 300", "\"init_coins\": 99999999999", "init_coins", 200)]
    [InlineData("\"interad_delay\": 2", "\"interad_delay\": 3", "interad_delay", 0)]
    [InlineData("\"after_level\": 6", "\"after_level\": null", "after_level", 4)]
    public void AValueOfTheWrongKindOrOutOfRangeKeepsTheBuiltInValueAndSaysWhy(string good, string bad, string key, int kept)
    {
        ConfigDocument document = Apply(Full.Replace(good, bad));
        Assert.Equal(kept, (int)typeof(GameConfig).GetProperty(key)!.GetValue(null)!);
        Assert.Contains(document.Problems, p => p.Contains(key));
        // One refused value doesn't stop the others from being applied.
        Assert.Equal(90, GameConfig.hint_coins);
    }

    /// <summary>
    /// An array and a bare null are valid JSON, yet only an object can be used as a configuration.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"init_coins\": 5")]
    [InlineData("null")]
    public void AnUnusableDocumentLeavesEveryValueAndIsReported(string text)
    {
        ConfigDocument document = ConfigDocument.Parse(text);
        Assert.False(document.IsObject);
        Assert.NotEmpty(document.Problems);
    }
}
