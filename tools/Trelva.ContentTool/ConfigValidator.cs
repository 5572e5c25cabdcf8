using System.Text.Json;

namespace Trelva.ContentTool;

/// <summary>Checks Config.json, the built-in configuration: a JSON object with every number the game reads.</summary>
public static class ConfigValidator
{
    // A missing number would silently become 0 in the game.
    public static readonly IReadOnlyList<string> Numbers =
    [
        "init_coins", "hint_coins", "hint2_coins", "shuffle_coins", "init_boostcnt", "star_coins", "video_reward_coins",
        "chapter_reward_coins", "sync_every_x", "after_level", "every_level", "after_level_every_one",
    ];

    public static void Validate(string file, byte[] bytes, ErrorList errors)
    {
        if (JsonCheck.Parse(file, bytes, errors) is not (JsonDocument document, JsonCheck check))
        {
            return;
        }

        using (document)
        {
            if (check.Object(document.RootElement, "$"))
            {
                foreach (string name in Numbers)
                {
                    check.Int(document.RootElement, "$", name);
                }
            }
        }
    }
}
