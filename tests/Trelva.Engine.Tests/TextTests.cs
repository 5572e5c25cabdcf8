/*
 * Checks text layout and drawing in a headless scene: wrapping, best fit, bold runs, and reuse of
 * a finished layout when nothing relevant changed. Make builds one text in a box of known size,
 * and expected values follow from the fixed character widths. Layout results are read from the
 * component itself, drawn results from the last frame's commands after a step.
 */
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.UI;

namespace Trelva.Engine.Tests;

/// <summary>The headless measurer makes a character 0.55 of the size wide (0.6 bold): size 20 gives 11 units per character.</summary>
public class TextTests
{
    private static Text Make(TestScene t, string value, Vector2 box, Action<Text>? configure = null)
    {
        var node = new Node("T", t.Canvas("C")) { SizeDelta = box };
        var text = node.AddComponent(new Text { Value = value, FontSize = 20 });
        // Runs before anything is measured here, so options such as best fit already apply to the
        // first layout a test reads.
        configure?.Invoke(text);
        return text;
    }

    [Theory]
    [InlineData("one two three", 100, new[] { "one two", "three" })]
    [InlineData("one two three", 1000, new[] { "one two three" })]
    [InlineData("one\ntwo", 1000, new[] { "one", "two" })]
    [InlineData("abcdefghijkl", 55, new[] { "abcde", "fghij", "kl" })]
    public void Lines_wrap_at_spaces_and_a_word_wider_than_the_box_is_broken(string value, float width, string[] lines)
    {
        using var t = new TestScene();
        // At 11 units a character, "one two" takes 77 and fits 100, while all 13 characters would
        // take 143. A box of 55 holds exactly five letters, so the long word splits 5, 5, 2.
        Text text = Make(t, value, new Vector2(width, 500));
        Assert.Equal(lines, text.Lines);
    }

    // The letters of a selection, built anew each frame as the game builds them.
    private static string Built() => new(['W', 'O', 'R', 'D']);

    private static long Allocated(Action frame)
    {
        frame(); // once before counting: nothing made the first time is counted
        // Counts this thread's allocations only, so tests running on other threads do not disturb
        // the difference.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            frame();
        }

        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void A_label_set_to_the_same_characters_every_frame_is_not_laid_out_anew()
    {
        using var t = new TestScene();
        Text text = Make(t, "WORD", new Vector2(1000, 100));
        // Kept to show later that assigning equal text leaves the first string instance in place.
        string held = text.Value;
        t.Host.Step();
        Assert.Equal(44, text.PreferredWidth); // 4 characters * 0.55 * 20

        // The same ten frames with and without the label: what the label adds is nothing.
        long withLabel = Allocated(() =>
        {
            // Equal characters in a new string each time, so a check by reference alone would not
            // recognise the text as unchanged.
            text.Value = Built();
            _ = text.PreferredWidth;
            _ = text.RenderedSize;
        });
        long withoutLabel = Allocated(() => _ = Built());
        Assert.Same(held, text.Value);
        // Both runs pay for the strings from Built, so equal totals mean that setting and
        // measuring the label allocated nothing.
        Assert.Equal(withoutLabel, withLabel);

        // A real change must still get through: five characters of 11 units make 55.
        text.Value = "WORDS";
        Assert.Equal("WORDS", text.Value);
        Assert.Equal(55, text.PreferredWidth);
    }

    [Fact]
    public void Best_fit_shrinks_the_font_until_the_text_fits_without_breaking_words()
    {
        using var t = new TestScene();
        Text text = Make(t, "fitting", new Vector2(55, 100), x => { x.BestFit = true; x.MinFontSize = 4; });
        // Size 15 would need 7 * 0.55 * 15 = 57.75 and overflow the box, so 14 is the largest
        // whole size that fits.
        Assert.Equal(14, text.UsedFontSize); // 7 characters * 0.55 * 14 = 53.9 <= 55
        Assert.Single(text.Lines);
    }

    [Fact]
    public void Bold_markup_draws_its_part_bold_and_the_tags_are_not_shown()
    {
        using var t = new TestScene();
        Make(t, "a <b>bold</b> word", new Vector2(1000, 100));
        t.Host.Step();
        DrawCommand[] runs = t.Host.LastFrame.Commands.ToArray();
        // Each change of weight starts a new draw command. The spaces stay with the plain parts,
        // so the runs join up to the visible text.
        Assert.Equal(new[] { "a ", "bold", " word" }, runs.Select(r => r.Text));
        Assert.Equal(new[] { false, true, false }, runs.Select(r => r.Bold));
        Assert.True(runs[1].Rect.X > runs[0].Rect.X && runs[2].Rect.X > runs[1].Rect.X);
    }

    [Fact]
    public void A_steady_text_is_not_laid_out_again_and_its_colour_fades_in_the_draw_list()
    {
        using var t = new TestScene();
        Text text = Make(t, "fade", new Vector2(300, 100));
        t.Host.Step();
        string first = t.Host.LastFrame.Commands[0].Text!;
        // Only the alpha changes, which does not affect where the letters go.
        text.Color = text.Color.WithAlpha(0.25f);
        t.Host.Step();
        DrawCommand c = t.Host.LastFrame.Commands[0];
        // The same string instance in both frames shows that the line was reused, while the new
        // alpha still reached the command.
        Assert.Same(first, c.Text);
        Assert.Equal(0.25f, c.Color.A);
    }
}
