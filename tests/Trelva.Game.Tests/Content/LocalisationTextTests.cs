/*
 * Checks how UI labels get their wording from the shared localisation table. UseTable swaps the
 * table in LocalizationManager, Label builds a node with a Text and the TextLocalization that
 * fills it, and a step of the stage host activates them. After that a label changes through
 * SetInsertStrings or through a CanvasText refresh. The table must be in place before the label is
 * stepped or given values.
 */
using Trelva.Game.Shell;
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Logging;
using Trelva.Engine.UI;
using Trelva.Game.Content;
using Trelva.Game.Tests.UI;

namespace Trelva.Game.Tests.Content;

public class LocalisationTextTests
{
    public LocalisationTextTests() => ProcessState.Isolate();

    private static void UseTable(params (string Key, string Text)[] entries)
    {
        // A fresh table replaces the old one whole, so keys from an earlier call are gone unless
        // they are passed again.
        var table = new Localization();
        foreach (var (key, text) in entries)
        {
            table.localization[key] = text;
        }

        LocalizationManager.Instance.SetLocalization(table);
    }

    private static (TextLocalization Loc, Text Text) Label(UiStage stage, string key)
    {
        Node view = stage.View("Label", new Vector2(600, 100));
        Text text = view.AddComponent<Text>();
        // The key is set in the initialiser, so it is known before the component joins the node.
        TextLocalization loc = view.AddComponent(new TextLocalization { key = key });
        return (loc, text);
    }

    [Theory]
    [InlineData("Return", "Zurück")]
    [InlineData("Empty", "")]
    [InlineData("Nowhere", "TEXT ERROR")]
    [InlineData("Bonus", "{0} coins")] // placeholders without values stay as they are
    public void A_text_shows_its_key_when_first_active(string key, string expected)
    {
        UseTable(("Return", "Zurück"), ("Empty", ""), ("Bonus", "{0} coins"));
        using var stage = new UiStage();
        var (_, text) = Label(stage, key);
        // Adding the component writes nothing yet; the wording arrives with the first step. A
        // missing key then shows TEXT ERROR, while a key whose text is empty shows an empty label.
        Assert.Equal("", text.Value);
        stage.Host.Step();
        Assert.Equal(expected, text.Value);
    }

    [Theory]
    [InlineData("{0} coins", new[] { "25" }, "25 coins")]
    [InlineData("Level {0} of {1}", new[] { "3", "10" }, "Level 3 of 10")]
    [InlineData("Level {0} of {1}", new[] { "3" }, "Level {0} of {1}")] // too few values: shown as written
    [InlineData("no places", new[] { "x" }, "no places")]
    public void Inserted_values_take_their_places(string pattern, string[] values, string expected)
    {
        UseTable(("Key", pattern));
        using var stage = new UiStage();
        var (loc, text) = Label(stage, "Key");
        loc.SetInsertStrings(values.ToList());
        // No step runs here, so SetInsertStrings must write the label itself. Surplus values are
        // ignored, as "no places" shows.
        Assert.Equal(expected, text.Value);
    }

    [Theory]
    [InlineData("Level {0} of {1}", new[] { "3" })]
    [InlineData("Gold {", new[] { "5" })]
    [InlineData("} left", new[] { "5" })]
    [InlineData("{x} coins", new[] { "5" })]
    public void A_text_that_does_not_fit_its_values_shows_as_written_with_a_warning(string pattern, string[] values)
    {
        // The key contains the pattern, so a warning found under it belongs to this case and not
        // to another one.
        string key = "Broken " + pattern;
        UseTable((key, pattern));
        using var stage = new UiStage();
        var (loc, text) = Label(stage, key);
        using var log = Log.Capture();

        loc.SetInsertStrings(values.ToList());

        Assert.Equal(pattern, text.Value);
        Assert.True(log.Contains(LogLevel.Warn, key, "shown unformatted"));
    }

    [Fact]
    public void CanvasText_refreshes_every_listed_text_after_the_table_changes()
    {
        UseTable(("A", "one"), ("B", "two"));
        using var stage = new UiStage();
        var (a, textA) = Label(stage, "A");
        var (b, textB) = Label(stage, "B");
        CanvasText screen = stage.Canvas.AddComponent(new CanvasText { texts = { a.Node, b.Node } });
        // This step shows "one" and "two" first, so the German words checked below can only come
        // from the second table.
        stage.Host.Step();
        UseTable(("A", "eins"), ("B", "zwei"));
        screen.RefreshTexts();
        Assert.Equal(("eins", "zwei"), (textA.Value, textB.Value));
    }
}
