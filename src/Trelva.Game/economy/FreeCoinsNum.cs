using System.Globalization;
using Trelva.Engine;
using Trelva.Game.Content;
using Trelva.Game.Online;

namespace Trelva.Game.Economy;

/// <summary>Puts the configured video reward into the localised text on its view (its {0}).</summary>
public partial class FreeCoinsNum : Behaviour
{
    protected override void Start() =>
        GetComponent<TextLocalization>()?.SetInsertStrings(new List<string> { GameConfig.video_reward_coins.ToString(CultureInfo.InvariantCulture) });
}
