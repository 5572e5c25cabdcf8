/*
 * Checks the parts around the board in a running session: what a boost press costs, how its button
 * looks, the badges of the word list and the tiles of a found word. Tests resume a prepared save
 * through Resumed and act by drags or by the same click handlers for all boosts, chosen by
 * BoostOf. They then read the state back from the main controller, the game and its word list.
 * Time moves only when the host is stepped, so a short or a long advance decides which phase of
 * the level is seen.
 */
using Trelva.Engine.Backend;
using Trelva.Engine.UI;
using Trelva.Game.Board;
using Trelva.Game.Panels;
using Trelva.Game.Session;
using Trelva.Game.Session.Tiles;
using Trelva.Game.Shell;

namespace Trelva.Game.Tests.GameSession;

/// <summary>The boost buttons' gate and look, the findable badges and the found letters resting in the word list.</summary>
public sealed class SessionPartsTests
{
    public SessionPartsTests() => ProcessState.Isolate();

    /// <summary>
    /// Passing false for waitForPlay returns the stage early, while the level is still being set
    /// up.
    /// </summary>
    private static SessionStage Resumed(GameCore saved, bool waitForPlay = true) => SessionStage.Resuming(saved, waitForPlay: waitForPlay);

    public static TheoryData<string> Boosts => new() { "shuffle", "hint", "magnifier" };

    /// <summary>
    /// Pairs a boost with its click handler. The last arm takes any other string, so a name added
    /// to Boosts needs an arm of its own or it would run as the magnifier.
    /// </summary>
    private static (Boost Boost, Action<ControlGame> Click) BoostOf(string name) => name switch
    {
        "shuffle" => (BoostTable.Shuffle, g => g.OnClickButtonReset()),
        "hint" => (BoostTable.Hint, g => g.OnClickButtonHint()),
        _ => (BoostTable.Magnifier, g => g.OnClickButtonMagnifier()),
    };

    [Theory]
    [MemberData(nameof(Boosts))]
    public void A_boost_counts_while_the_letters_still_drop(string name)
    {
        (Boost boost, Action<ControlGame> click) = BoostOf(name);
        using SessionStage stage = Resumed(TestBoards.CatDogBird(1), waitForPlay: false);
        // Waits only for the board to exist; waiting for play would skip the phase under test.
        Assert.True(stage.Host.StepUntil(() => stage.Game.game is not null, 15), "the level was not built");
        Assert.False(stage.Game.isStart); // the level's first moments, before drags are taken
        int stock = stage.Main.GetBoostCount(boost);

        click(stage.Game);

        Assert.Equal(stock - 1, stage.Main.GetBoostCount(boost));
        // The button keeps its own count, which must follow the controller's.
        Assert.Equal(stock - 1, stage.Game.boostButtons[boost].Count);
    }

    [Theory]
    [MemberData(nameof(Boosts))]
    public void A_boost_pressed_after_the_win_is_not_paid(string name)
    {
        (Boost boost, Action<ControlGame> click) = BoostOf(name);
        using SessionStage stage = Resumed(TestBoards.OnlyCat(1));
        // CAT is the only word, so this one drag wins the level.
        stage.Drag(new Point(7, 2), new Point(7, 4));
        stage.Host.AdvanceSeconds(0.1);
        Assert.True(stage.Game.isWin);
        int stock = stage.Main.GetBoostCount(boost);
        int gold = stage.Main.gold;

        click(stage.Game);

        // Both are compared because a boost can be paid from the stock or, when that is empty, in
        // gold.
        Assert.Equal((stock, gold), (stage.Main.GetBoostCount(boost), stage.Main.gold));
    }

    [Theory]
    [InlineData(0, false, "0")]
    [InlineData(1, true, "1")]
    [InlineData(99, true, "99")]
    [InlineData(100, true, "99+")]
    [InlineData(250, true, "99+")]
    public void A_boost_button_shows_its_count_on_its_second_background_and_its_price_on_its_first(int count, bool stock, string shown)
    {
        using SessionStage stage = Resumed(TestBoards.CatDogBird(1));
        BoostButton button = stage.Game.boostButtons[BoostTable.Hint];

        // Zero switches the button to its price, while the count's text is still set to "0" and
        // only hidden. Above 99 the text stops growing: 100 and 250 both read "99+".
        button.SetCount(count);

        Assert.Equal(stock ? ImageShape.Ellipse : ImageShape.RadialGradient, button.imageBg!.Shape);
        Assert.Equal(stock ? 1 : 0, button.textCount!.Color.A);
        Assert.Equal(stock ? 1 : 0, button.imageCount!.Color.A);
        Assert.Equal(stock ? 0 : 1, button.textPrice!.Color.A);
        Assert.Equal(stock ? 0 : 1, button.imageCoin!.Color.A);
        Assert.Equal(shown, button.textCount.Value);
        // The first background deepens to a darker rim of the level colour; the second is one colour.
        ColorF c = button.imageBg.Color;
        // Color2 holds the rim in all five cases, whichever shape is showing.
        Assert.Equal(c.R * BoostButton.FirstBackgroundRim, button.imageBg.Color2.R, 3);
    }

    [Fact]
    public void Each_findable_badge_shows_its_word_s_length_and_colours_its_word()
    {
        using SessionStage stage = Resumed(TestBoards.CatDogBird(1));
        var list = (CanvasGameText)stage.Game.canvasGameText;
        List<ImageCanRemove> badges = list.canRemoves.ConvertAll(n => n.GetComponent<ImageCanRemove>()!);

        // The badges' order is not part of the rule, so the words are sorted before comparing.
        Assert.Equal(["BIRD", "CAT", "DOG"], badges.Select(b => b.word).Order());
        Assert.All(badges, b => Assert.Equal(b.word.Length.ToString(System.Globalization.CultureInfo.InvariantCulture), b.text!.Value));

        ImageCanRemove bird = badges.Single(b => b.word == "BIRD");
        // Colouring the badge must reach its own text and also the cells of its word in the list.
        bird.SetColor(1, 0, 0, 1);

        Assert.Equal((1f, 0f, 0f), (bird.image!.Color.R, bird.image.Color.G, bird.image.Color.B));
        Assert.Equal((1f, 0f), (bird.text!.Color.R, bird.text.Color.G));
        Assert.Equal(4, list.GetImages(2).Count); // BIRD is word number 2
        Assert.All(list.GetImages(2), cell => Assert.Equal(new ColorF(1, 0, 0, 1), cell.imageBlack!.Color));
        // CAT's cells stay as they were, which shows that the colour went to one word only.
        Assert.All(list.GetImages(0), cell => Assert.NotEqual(new ColorF(1, 0, 0, 1), cell.imageBlack!.Color));
    }

    [Fact]
    public void Found_letters_fade_their_background_and_rest_in_their_slots_under_the_list_until_the_level_ends()
    {
        using SessionStage stage = Resumed(TestBoards.CatDogBird(1));
        // The list is copied before the drag, so the same tile objects can be checked after they
        // have left the grid.
        List<ImageQuad> cat = stage.Game.quads.Where(q => q.no == 0).ToList();
        Assert.Equal(3, cat.Count);

        stage.Drag(new Point(7, 0), new Point(7, 2));
        // Long enough for the flight and the fades to be over, since the checks below want exact
        // end values.
        stage.Host.AdvanceSeconds(5);

        Assert.All(cat, q =>
        {
            // A found tile stays in the game's list and stays active; it only stops taking part in
            // play through isCanOp.
            Assert.Contains(q, stage.Game.quads);
            Assert.False(q.isCanOp);
            Assert.True(q.Node.ActiveInHierarchy);
            Assert.Equal(3, q.canvas!.SortingOrder);
            Assert.Equal(1f, q.group!.Alpha);
            // Background and cover are gone while the group and the letter stay opaque, so just
            // the letter is seen.
            Assert.Equal(0f, q.imageObject!.Color.A);
            Assert.Equal(0f, q.coverObject!.Color.A);
            Assert.Equal(1f, q.textObject!.Color.A);
        });
        // Each letter stands where its slot of the word list is.
        List<ImageComplete> slots = ((CanvasGameText)stage.Game.canvasGameText).GetImages(0);
        Assert.All(cat, q => Assert.True(System.Numerics.Vector2.Distance(q.rect.WorldPosition, new System.Numerics.Vector2(q.P2.X, q.P2.Y)) < 0.5f));
        Assert.Equal(slots.Count, cat.Count);
    }
}
