using System.Globalization;
using Trelva.Engine;
using Trelva.Engine.UI;
using Trelva.Game.Online;

namespace Trelva.Game.LevelMap;

/// <summary>The coins a chapter pays when its ten levels are done, as the configuration says.</summary>
public sealed class ChapterCoins : Behaviour
{
    protected override void Start()
    {
        if (GetComponent<Text>() is { } text)
        {
            text.Value = GameConfig.chapter_reward_coins.ToString(CultureInfo.InvariantCulture);
        }
    }
}
