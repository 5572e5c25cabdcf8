using Trelva.Game.Economy;

namespace Trelva.Game.Shell;

/// <summary>The economy's panels as the main controller reaches them.</summary>
public partial class ControlMain
{
    /// <summary>The game screen's video button (shown, hidden and paid out by the ad orchestration).</summary>
    public ButtonRewardVideo? buttonRewardVideo;

    public CanvasShop? Shop => canvasShop?.GetComponent<CanvasShop>();

    public CanvasCheckin? Checkin => canvasCheckin?.GetComponent<CanvasCheckin>();

    public CanvasFreeCoins? FreeCoins => canvasFreeCoins?.GetComponent<CanvasFreeCoins>();

    /// <summary>Opens the shop; when a boost asked for more gold than the player has, the shop says so.</summary>
    public void ShowCanvasShop(bool shortOfGold)
    {
        shopShortOfGold = shortOfGold;
        ShowCanvasShop();
    }

    private bool shopShortOfGold;
}
