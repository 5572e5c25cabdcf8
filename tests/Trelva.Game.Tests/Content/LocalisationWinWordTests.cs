/*
 * Checks the animated row of letter tiles that spells out a won word. SetWord builds the tiles and
 * fits the row to its maximum width, Show and Hide colour and fade it, and Play and Stop drive a
 * wave of jumps across the tiles. Make assembles the row with the components it works with, and
 * JumpRow adds a word ready for timing tests. Time moves only through Host.Step, at 60 steps to
 * the second, so the step counts in the tests are exact times.
 */
using Trelva.Game.Panels;
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Animation;
using Trelva.Engine.Backend;
using Trelva.Engine.UI;
using Trelva.Game.Content;
using Trelva.Game.Shell;
using Trelva.Game.Tests.UI;
using Trelva.Game.UI;
using Trelva.Game.Shell.Prefs;
using Trelva.Game.Shell.Colors;

namespace Trelva.Game.Tests.Content;

public class LocalisationWinWordTests
{
    public LocalisationWinWordTests() => ProcessState.Isolate();

    private static ImageLanguageAnimationNew Make(UiStage stage, float tileWidth = 100, float maxWidth = 800)
    {
        Node row = stage.View("WinWord", new Vector2(800, 120));
        // The width of 10 is a throwaway that SetWord replaces with the row's width; the height of
        // 24 is kept.
        var shadow = new Node("Shadow", row) { SizeDelta = new Vector2(10, 24) };
        // The group starts invisible, so an alpha of 1 after Show proves that the fade ran.
        row.AddComponent(new CanvasGroup { Alpha = 0 });
        row.AddComponent<UIAlphaNew>();
        return row.AddComponent(new ImageLanguageAnimationNew
        {
            pre = ImageLanguageAnimationNew.DefaultTile(tileWidth),
            transImageShadow = shadow,
            maxWidth = maxWidth,
        });
    }

    private static ImageLanguageAnimationNew JumpRow(UiStage stage)
    {
        ImageLanguageAnimationNew word = Make(stage);
        word.SetWord("JUMP");
        // Stepping once before the row is returned lets callers count their frames from a row that
        // is already active.
        stage.Host.Step();
        return word;
    }

    /// <summary>
    /// Reads the animator parameter, not the state being played; the two can differ until the next
    /// step.
    /// </summary>
    private static bool[] Jumping(ImageLanguageAnimationNew word) =>
        word.animators.Select(a => a.GetBool(ImageLanguageAnimationNew.JumpParameter)).ToArray();

    private static IEnumerable<string> Letters(ImageLanguageAnimationNew word) =>
        word.allBlocks.Select(b => b.GetComponentInChildren<Text>()!.Value);

    [Fact]
    public void A_four_letter_word_is_a_centred_row_scaled_to_the_full_width()
    {
        using var stage = new UiStage();
        ImageLanguageAnimationNew word = Make(stage);
        Assert.Same(word, ImageLanguageAnimationNew.Instance);
        Assert.Equal(100, word.quadWidth);
        Assert.Equal(24, word.shadowHeight);

        word.SetWord("GUTE");

        // Four tiles of 100 make a row 400 wide, centred on zero: the first centre lies at -200 +
        // 50 = -150. The scale is then 800 / 400 = 2.
        Assert.Equal(new[] { -150f, -50f, 50f, 150f }, word.allBlocks.Select(b => b.AnchoredPosition.X));
        Assert.Equal(new[] { "G", "U", "T", "E" }, Letters(word));
        Assert.Equal(800f / 400, word.Node.LocalScale.X);
        Assert.Equal(new Vector2(400, 24), word.transImageShadow!.Size);
        Assert.Equal(4, word.animators.Count);
    }

    [Fact]
    public void Setting_a_second_word_leaves_only_its_tiles()
    {
        using var stage = new UiStage();
        ImageLanguageAnimationNew word = Make(stage);
        word.SetWord("ABCDEFGH");
        word.SetWord("XY");
        Assert.Equal(new[] { "X", "Y" }, Letters(word));
        // Counting the child nodes as well shows that the old tiles left the tree and not just the
        // allBlocks list.
        Assert.Equal(2, word.Node.Children.Count(c => c.Name == "Tile"));
        // Two tiles are 200 wide, so the scale is 800 / 200 = 4, up from 1 for the eight letters
        // before.
        Assert.Equal(4, word.Node.LocalScale.X);
    }

    [Fact]
    public void An_empty_word_clears_the_row_and_keeps_scale_1()
    {
        using var stage = new UiStage();
        ImageLanguageAnimationNew word = Make(stage);
        word.SetWord("AB");
        word.SetWord("");
        Assert.Empty(word.allBlocks);
        // The row stood at scale 4 after "AB" and must return to 1; dividing the maximum width by
        // an empty row's width of zero would give no usable scale.
        Assert.Equal(Vector3.One, word.Node.LocalScale);
    }

    [Fact]
    public void Show_paints_the_tiles_in_the_selection_colour_and_fades_in_and_Hide_fades_out()
    {
        using var stage = new UiStage();
        ImageLanguageAnimationNew word = Make(stage);
        ColorF select = ColorF.FromRgb(0x3366CC);
        // The colour comes from a delegate, which takes precedence over the colour of the stored
        // level.
        word.selectColor = () => select;
        word.SetWord("WIN");
        CanvasGroup group = word.Node.GetComponent<CanvasGroup>()!;

        word.Show();
        stage.Host.Step(60);
        Assert.All(word.allBlocks, b => Assert.Equal(select, b.Find(ImageLanguageAnimationNew.QuadName)!.GetComponent<Image>()!.Color));
        Assert.Equal(1, group.Alpha);
        Assert.False(group.BlocksRaycasts || group.Interactable); // the row never takes touches

        // Both flags are switched on by hand, so the next check proves that Hide clears them and
        // does not just find them off.
        group.BlocksRaycasts = group.Interactable = true;
        word.Hide();
        Assert.False(group.BlocksRaycasts || group.Interactable);
        stage.Host.Step(60);
        Assert.Equal(0, group.Alpha);
    }

    [Fact]
    public void Play_sets_Jump_on_each_tile_in_turn_after_half_a_second_and_Stop_clears_them_all()
    {
        using var stage = new UiStage();
        ImageLanguageAnimationNew word = JumpRow(stage);

        word.Play();
        // The wait is 30 steps, half a second, so after 29 no tile may have started.
        stage.Host.Step(29);
        Assert.Equal(new[] { false, false, false, false }, Jumping(word));
        stage.Host.Step();
        Assert.Equal(new[] { true, false, false, false }, Jumping(word));
        stage.Host.Step(6);
        Assert.Equal(new[] { true, true, false, false }, Jumping(word));
        // The tiles follow 6 steps apart, at 30, 36, 42 and 48, so these 12 steps start the last
        // two.
        stage.Host.Step(12);
        Assert.Equal(new[] { true, true, true, true }, Jumping(word));
        Assert.Equal("Jump", word.animators[0].CurrentState);

        word.Stop();
        Assert.Equal(new[] { false, false, false, false }, Jumping(word));
        // Stop clears the parameters at once, but the animator needs a step to go back to Idle and
        // put the tile at height 0.
        stage.Host.Step();
        Assert.Equal("Idle", word.animators[0].CurrentState);
        Assert.Equal(0, word.allBlocks[0].AnchoredPosition.Y);
    }

    [Fact]
    public void Play_again_during_the_wait_starts_one_fresh_wave()
    {
        using var stage = new UiStage();
        ImageLanguageAnimationNew word = JumpRow(stage);

        word.Play();
        stage.Host.Step(18);
        word.Play();
        stage.Host.Step(12);
        Assert.Equal(new[] { false, false, false, false }, Jumping(word)); // the first wave's wait is over, but it was stopped
        // This is step 48 overall and 30 after the second Play. Had the first wave gone on, all
        // four tiles would be jumping by now.
        stage.Host.Step(18);
        Assert.Equal(new[] { true, false, false, false }, Jumping(word));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(25)]
    [InlineData(137)]
    public void Show_paints_in_the_selection_colour_of_the_stored_level_when_no_screen_sets_one(int level)
    {
        using var stage = new UiStage();
        // The level is stored before Show runs, and selectColor is left unset so that the fallback
        // is used.
        stage.Host.Settings.SetInt(PlayerSettings.Level.Name, level);
        ImageLanguageAnimationNew word = Make(stage);
        word.SetWord("OK");

        word.Show();

        ColorF expected = ColorSchemes.blockSelectColorByLevel(level);
        Assert.All(word.allBlocks, b => Assert.Equal(expected, b.Find(ImageLanguageAnimationNew.QuadName)!.GetComponent<Image>()!.Color));
        if (level > 0)
        {
            // If the levels shared one colour, a Show that ignored the stored level would pass
            // unnoticed.
            Assert.NotEqual(ColorSchemes.blockSelectColorByLevel(0), expected); // the fixture shows the level's part
        }
    }

    [Fact]
    public void MovePositionY_moves_the_row_up_by_the_amount()
    {
        using var stage = new UiStage();
        ImageLanguageAnimationNew word = Make(stage);
        word.MovePositionY(120);
        word.MovePositionY(-20);
        // The calls add up, 120 - 20 = 100, so the amount is a shift and not a target position.
        Assert.Equal(100, word.Node.AnchoredPosition.Y);
    }
}
