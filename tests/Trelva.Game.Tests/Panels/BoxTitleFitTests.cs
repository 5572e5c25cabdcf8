/*
 * Opens each of four message boxes with an overlong title and checks that the title shrinks onto
 * one line instead of wrapping. Each case pairs a text key with the name of the ControlMain method
 * that opens the box, which is then called by reflection. The altered translation table goes in
 * before the box opens, and the title is measured one second later.
 */
using Trelva.Engine;
using Trelva.Engine.UI;
using Trelva.Game.Content;
using Trelva.Game.Shell;
using Trelva.Game.Tests.Shell;

namespace Trelva.Game.Tests.Panels;

/// <summary>A box's title stays on one line inside its band however long its translation is: it is set smaller instead.</summary>
public sealed class BoxTitleFitTests
{
    public BoxTitleFitTests() => ProcessState.Isolate();

    // Longer than any shipped title (the longest has 26 letters), too long for the band at the title's own size.
    private const string Long = "Je k dispozici aktualizace!";

    /// <summary>
    /// The key serves twice: its text is replaced in the table, and it later picks out the title
    /// among the box's texts, so it must be the title's own key.
    /// </summary>
    public static TheoryData<string, string> Boxes => new()
    {
        { "Settings", nameof(ControlMain.ShowCanvasSettings) },
        { "Shop", nameof(ControlMain.ShowCanvasShop) },
        { "Free Coins", nameof(ControlMain.ShowCanvasFreeCoins) },
        { "Daily Gift", nameof(ControlMain.ShowCanvasCheckin) },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void ALongTitleIsSetOnOneLineWithinItsBand(string key, string open)
    {
        using var stage = new ShellStage(beforeStart: s =>
        {
            s.Host.Settings.SetInt("level", 3);
            s.Host.Settings.SetInt("firstlevel0", 1);
        });
        stage.Advance(4);
        var table = new Localization();
        table.localization[key] = Long;
        LocalizationManager.Instance.SetLocalization(table);
        // Type.EmptyTypes selects the overload without parameters.
        typeof(ControlMain).GetMethod(open, Type.EmptyTypes)!.Invoke(stage.Main, null);
        stage.Advance(1);

        Node box = stage.Main.messageBox!;
        TextLocalization title = Assert.Single(box.GetComponentsInChildren<TextLocalization>(), t => t.key == key);
        title.RefreshText();
        Text text = title.gameText!;

        Assert.Equal(Long, text.Value);
        Assert.Single(text.Lines);
        // The strict comparison proves the text was too long at full size, so the single line is
        // not down to a title that fitted anyway.
        Assert.True(text.UsedFontSize < text.FontSize, $"the title kept its size {text.FontSize}");
        Assert.True(text.RenderedSize.X <= title.Node.Size.X, $"the title is {text.RenderedSize.X} wide in a band of {title.Node.Size.X}");
        // A box without a node named ButtonClose skips this check.
        if (box.GetComponentsInChildren<Button>().Find(b => b.Node.Name == "ButtonClose") is { } close)
        {
            Assert.True(title.Node.WorldBounds.Max.X < close.Node.WorldBounds.Min.X, "the title's box reaches under the close button");
        }
    }
}
