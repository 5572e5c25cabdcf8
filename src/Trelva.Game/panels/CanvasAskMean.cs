/*
 * Word must be set before the box is answered: Yes steps back from this box, then either opens the
 * shop when gold is short or shows the word, takes the price and records the purchase.
 */
using Trelva.Engine;
using Trelva.Game.Economy;
using Trelva.Game.Session;

namespace Trelva.Game.Panels;

/// <summary>Asks whether to pay for a word's meaning.</summary>
public partial class CanvasAskMean : Behaviour
{
    public const int Price = 100;

    public IPanelHost? controlMain;
    public ControlGame? controlGame;
    public CanvasButtonShop? canvasButtonShop;

    public string Word { get; set; } = "";

    public void OnClickButtonYes()
    {
        if (controlMain is null)
        {
            return;
        }

        controlMain.CanvasBack();
        // Exactly 100 gold is enough; with 99 the shop opens and nothing is paid or recorded.
        if (controlMain.GetGold() < Price)
        {
            canvasButtonShop?.OnClickButtonShop();
            return;
        }

        controlMain.ShowCanvasWord(Word);
        controlMain.Pay(Price);
        controlGame?.AddBoughtMeanWords(Word);
    }

    public void OnClickButtonNo() => controlMain?.CanvasBack();
}
