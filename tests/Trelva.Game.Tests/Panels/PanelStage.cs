/*
 * Extends the shell stage with the views the panel tests need and wires them to each other and to
 * the main controller. The constructor creates the shell first because Main and Host are read from
 * it, then the root, the coin layer, the counter and the word panel, and ends with one host step.
 */
using Trelva.Engine;
using Trelva.Engine.UI;
using Trelva.Game.Panels;
using Trelva.Game.Scenes;
using Trelva.Game.Shell;
using Trelva.Game.Tests.Shell;

namespace Trelva.Game.Tests.Panels;

/// <summary>The game scene of <see cref="ShellStage"/> with the panels' own views added to it, the coin layer and the gold counter.</summary>
public sealed class PanelStage : IDisposable
{
    public PanelStage()
    {
        Shell = new ShellStage();
        Root = Main.Node.Scene!.CreateRoot("PanelsUnderTest");
        Root.Stretch();
        Coins = new Node("CanvasAnimation1", Root);
        Coins.Stretch();
        Coins.AddComponent<Canvas>().SortingOrder = 250;
        Counter = GoldCounterView.Build(Root, Main, out Node coin);
        CounterCoin = coin;
        Panel = WordListView.Build(Root, Main);
        // The panel needs a coin template, a layer to put coins on and the counter's coin node;
        // gift tests count the children of that layer.
        Panel.preGold = GoldCounterView.CoinTemplate();
        Panel.canvasAnimation1 = Coins;
        Panel.imageShop = coin;
        Main.canvasButtonShop = Counter;
        Host.Step();
    }

    public ShellStage Shell { get; }

    public Engine.Hosting.HeadlessHost Host => Shell.Host;

    public ControlMain Main => Shell.Main;

    public Node Root { get; }

    public Node Coins { get; }

    public Economy.CanvasButtonShop Counter { get; }

    public Node CounterCoin { get; }

    public CanvasGameText Panel { get; }

    public void Advance(double seconds) => Host.AdvanceSeconds(seconds);

    /// <summary>
    /// The added views live in the shell's scene, so only the shell is disposed.
    /// </summary>
    public void Dispose() => Shell.Dispose();
}
