using Trelva.Engine;

namespace Trelva.Game.Economy;

/// <summary>What the main controller calls on the gold counter and shop button.</summary>
public partial class CanvasButtonShop : Behaviour
{
    public int gold;

    public void SetGold(int i) => gold = i;

    public void Display() => Shell.CanvasFade.FadeIn(Node);

    public void DisplayWithoutButtonShopEnable() => Shell.CanvasFade.FadeIn(Node);

    public void Disappear() => Shell.CanvasFade.FadeOut(Node);
}
