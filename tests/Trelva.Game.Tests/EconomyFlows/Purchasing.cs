using Trelva.Game.Economy;
using Trelva.Game.Tests.Shell;
using Trelva.Platform.Purchases;

namespace Trelva.Game.Tests.EconomyFlows;

/// <summary>Buys a shop product as the player does: the row's price button, then the store dialog's pay button.</summary>
public static class Purchasing
{
    public static CanvasShop Shop(ShellStage stage) => stage.Main.Shop ?? throw new InvalidOperationException("the scene has no shop");

    public static IPurchaseService Store(ShellStage stage) => Shop(stage).store ?? throw new InvalidOperationException("the shop has no store");

    /// <summary>Waits for the game screen of the level in play, then opens the shop over it.</summary>
    public static void OpenShop(ShellStage stage)
    {
        Assert.True(stage.Host.StepUntil(() => stage.Main.IsCanvasGame() && stage.Main.controlGame?.isStart == true, 10));
        stage.Main.ShowCanvasShop();
        stage.Advance(0.5);
        Assert.True(stage.Main.IsCanvasShop());
    }

    /// <summary>Presses row <paramref name="index"/>'s price button and answers the store dialog; the grant comes a frame later.</summary>
    public static void Buy(ShellStage stage, int index, bool pay = true)
    {
        Shop(stage).buttons[index].OnClick.Invoke();
        stage.Host.Step();
        Assert.Equal(ShopProducts.All[index].Id, Store(stage).Dialog?.Id);
        if (pay)
        {
            Store(stage).Complete();
        }
        else
        {
            Store(stage).Cancel();
        }

        stage.Host.Step(2);
    }

    public static int Index(string handler) => ShopProducts.All.ToList().FindIndex(p => p.Handler == handler);
}
