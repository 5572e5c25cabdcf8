using Trelva.Game.Economy;
using Trelva.Game.Panels;
using Trelva.Game.Settings;

namespace Trelva.Game.Tests.Wiring;

/// <summary>A panel that the scene must hand its main controller says so when it is used without one, instead of doing nothing.</summary>
public sealed class RequiredHostTests
{
    public static TheoryData<string, Action> Panels => new()
    {
        { "the daily gift", () => new CanvasCheckin().OnClickButtonReward() },
        { "the free-coins panel", () => new CanvasFreeCoins().ShowRewardVideo() },
        { "the word list", () => new CanvasGameText().OnClickButtonReward() },
        { "the settings box", () => new CanvasSettings().OpenMusic() },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void A_panel_without_its_main_controller_names_what_is_missing(string panel, Action use)
    {
        var e = Assert.Throws<InvalidOperationException>(use);
        Assert.Equal(panel + " has no main controller", e.Message);
    }
}
