/*
 * Checks the look of secondary buttons, a coloured label on a pale fill, both derived from a
 * scheme's interface colour. One test computes contrast and brightness for each scheme; the other
 * compares the buttons of two real boxes with the colours PanelLook gives for the current level.
 */
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.UI;
using Trelva.Game.Scenes;
using Trelva.Game.Shell.Colors;
using Trelva.Game.Tests.EconomyFlows;
using Trelva.Game.Tests.Shell;

namespace Trelva.Game.Tests.Panels;

public sealed class SecondaryButtonLookTests
{
    /// <summary>
    /// The second argument of Range is a count, so the indexes run from 0 to MAX_COLOR - 1.
    /// </summary>
    public static TheoryData<int> Schemes => new(Enumerable.Range(0, ColorSchemes.MAX_COLOR));

    [Theory]
    [MemberData(nameof(Schemes))]
    public void A_secondary_label_reads_clearly_on_its_pale_fill_in_every_scheme(int index)
    {
        ColorF ui = ColorSchemes.SchemeAt(index).Ui;
        float fill = PanelLook.Luminance(PanelLook.SecondaryFill(ui));
        ColorF label = PanelLook.SecondaryText(ui);

        Assert.True(PanelLook.Contrast(fill, PanelLook.Luminance(label)) >= PanelLook.SecondaryContrast);
        // The fill is pale (a disabled grey pill is darker and the label white on it), the label keeps some of the
        // scheme's colour rather than falling back to the plain dark text.
        Assert.True(fill > 0.6f, $"fill luminance {fill}");
        Assert.NotEqual(ViewKit.DarkText, label);
    }

    [Fact]
    public void The_later_buttons_of_the_free_coins_and_update_boxes_have_the_secondary_look_of_the_level()
    {
        using ShellStage stage = FreeCoinsTests.OnGameScreen();
        ColorF ui = ColorSchemes.uiColorByLevel(stage.Main.level);
        Button later = FreeCoinsTests.Open(stage).buttonCloseFree2!;
        // The update box is not opened: its button is found by name in the tree under canvasRate.
        Node? update = Descendant(stage.Main.canvasRate!, "UpdateClose");
        Assert.NotNull(update);

        foreach (Node button in new[] { later.Node, update })
        {
            Assert.Equal(PanelLook.SecondaryFill(ui), button.GetComponent<Image>()!.Color);
            Assert.Equal(PanelLook.SecondaryText(ui), button.Find("Text")!.GetComponent<Text>()!.Color);
            Assert.True(button.GetComponent<Button>()!.Interactable);
        }
    }

    /// <summary>
    /// Searches depth first, starting with the node itself. The children are visited lazily, so the
    /// search stops at the first match, and it gives null when no node has the name.
    /// </summary>
    private static Node? Descendant(Node node, string name) =>
        node.Name == name ? node : node.Children.Select(c => Descendant(c, name)).FirstOrDefault(n => n is not null);
}
