/*
 * Measures the guide cards in a running scene, comparing the bounds of cards, buttons, pointer and
 * word slots through NodeBounds. The second level's card is reached with a ShellStage whose
 * settings are written before the start; the tutorial's card needs a SessionStage on level 0 with
 * the tutorial still open. Both stages must run frames until the guide is up before anything is
 * measured.
 */
using System.Numerics;
using Trelva.Engine;
using Trelva.Game.Content;
using Trelva.Game.Panels;
using Trelva.Game.Tests.Panels;
using Trelva.Game.Shell;
using Trelva.Game.Tests.GameSession;

namespace Trelva.Game.Tests.Shell;

/// <summary>The second level's guide card: its text, its "Got it!" button and its pointer keep clear of each other and of the word list.</summary>
public sealed class GuideCardLayoutTests
{
    [Fact]
    public void TheSecondGuideCardsPartsDoNotCoverEachOtherOrTheList()
    {
        using var stage = new ShellStage(beforeStart: s =>
        {
            // Stored levels start at 0, so 1 is the second level. The "firstlevel0" mark makes the
            // stage start past the first launch.
            s.Host.Settings.SetInt("level", 1);
            s.Host.Settings.SetInt("firstlevel0", 1);
        });
        stage.Advance(3.7);
        // Makes sure the second guide is really running; otherwise the bounds below would say
        // nothing about the card as a player sees it.
        Assert.True(stage.Main.controlGame!.isGuideMode2);

        Node card = stage.Main.imageGuideText2!;
        Node text = card.Find("TextGuide")!;
        Node gotIt = card.Find("ButtonGotIt")!;
        Node pointer = stage.Main.imageGuide2!;

        Assert.False(NodeBounds.Overlap(text, gotIt), "\"Got it!\" covers the card's text");
        Assert.False(NodeBounds.Overlap(text, pointer), "the pointer sits on the card's text");
        Assert.True(NodeBounds.Inside(gotIt, card), "\"Got it!\" hangs out of the card");

        List<ImageComplete> slots = stage.Main.canvasGameText!.Node.GetComponentsInChildren<ImageComplete>();
        // Assert.All passes on an empty list, so the slots must be shown to exist first.
        Assert.NotEmpty(slots);
        Assert.All(slots, slot =>
        {
            Assert.False(NodeBounds.Overlap(slot.Node, card), "the card covers the word list");
            Assert.False(NodeBounds.Overlap(slot.Node, pointer), "the pointer covers the word list");
        });
    }

    [Fact]
    public void TheSecondGuideCardSpeaksTheLanguageInstalledBeforeItShows()
    {
        using var stage = new ShellStage(beforeStart: s =>
        {
            s.Host.Settings.SetInt("level", 1);
            s.Host.Settings.SetInt("firstlevel0", 1);
        });
        stage.Advance(3.7);
        // The card has already been shown with the earlier table by now. Showing it again must
        // fetch both texts from the table installed last, so they may not be kept from the first
        // time.
        var table = new Trelva.Game.Content.Localization();
        table.localization["Guide2"] = "Das sind die Wörter.";
        table.localization["Got It"] = "Verstanden!";
        Trelva.Game.Content.LocalizationManager.Instance.SetLocalization(table);

        stage.Main.ShowGuide2();

        Node card = stage.Main.imageGuideText2!;
        Assert.Equal("Das sind die Wörter.", card.Find("TextGuide")!.GetComponent<Engine.UI.Text>()!.Value);
        Assert.Equal("Verstanden!", card.Find("ButtonGotIt/Text")!.GetComponent<Engine.UI.Text>()!.Value);
    }

    // The guide text height of a language places the tutorial's card. Low, it is clear of the word list and stays
    // there; high, it would reach into the slots and stands under them instead; in between it depends on the banner.
    [Theory]
    [InlineData(200f, true)]
    [InlineData(450f, null)]
    [InlineData(550f, null)]
    [InlineData(900f, false)]
    public void TheTutorialCardStandsAtItsLanguagesHeightUnlessItWouldCoverTheWordList(float height, bool? kept)
    {
        using var stage = new SessionStage(SavedStateTests.EnglishLevels(2), level: 0, tutorialDone: false);
        stage.WaitForPlay();
        Assert.True(stage.Game.isGuideMode);
        ControlMain main = stage.Main;
        LanguageData english = main.langugeData!;
        // Copies the English data and changes only the height, the Y of the guide position, so a
        // row's outcome depends on that value alone.
        main.langugeData = new LanguageData(0, english.Chapter, english.GuideWord, new Vector3(0, height, 0), english.LevelPath, english.GuideDataPath, english.DictPath);

        main.ShowGuide();
        stage.Host.AdvanceSeconds(0.1);

        Node card = main.imageGuideText!;
        // Rows with null skip this check and rely on the ones below, which hold for each height.
        // At 200 the card's Y must still be 200; at 900 it must differ from 900.
        if (kept is bool stays)
        {
            Assert.Equal(stays, card.AnchoredPosition.Y == height);
        }

        List<ImageComplete> slots = main.canvasGameText!.Node.GetComponentsInChildren<ImageComplete>();
        Assert.NotEmpty(slots);
        Assert.All(slots, slot => Assert.False(NodeBounds.Overlap(slot.Node, card), "the tutorial's card covers the word list"));
        float cardTop = card.WorldBounds.Max.Y;
        // Y grows upwards, so the lowest slot edge is the smallest Min.Y. A moved card must lie
        // wholly below it; standing clear above the list would not do.
        float slotsBottom = slots.Min(slot => slot.Node.WorldBounds.Min.Y);
        Assert.True(card.AnchoredPosition.Y == height || cardTop < slotsBottom, $"the moved card's top {cardTop} is not under the slots' bottom {slotsBottom}");
    }
}
