/*
 * Checks when RepeatedFrame lets a frame be skipped because the window already shows it. Painted
 * records a list with its window size and time, and IsRepeat compares a new list with that record.
 * The tests record the same list twice first, because one paint leaves the window's other buffer
 * behind.
 */
using Trelva.Engine.Backend;
using Trelva.Engine.Raylib.Rendering;

namespace Trelva.Engine.Raylib.Tests;

public class RepeatedFrameTests
{
    /// <summary>
    /// Shared by the lists, so two lists built separately still refer to the same picture object.
    /// </summary>
    private static readonly TextureData Picture = new("p", 1, 1, new byte[4]);

    private static DrawList List(ColorF color, string text = "A", TextureData? picture = null)
    {
        var list = new DrawList();
        list.Add(new DrawCommand { Kind = DrawKind.Box, Rect = new RectF(1, 2, 3, 4), Color = color });
        list.Add(new DrawCommand { Kind = DrawKind.Texture, Rect = new RectF(0, 0, 9, 9), Color = ColorF.White, Texture = picture ?? Picture });
        // Copying the letters makes a new string object each time, so a comparison by reference
        // would fail the "same" case.
        list.Add(new DrawCommand { Kind = DrawKind.Text, Text = new string(text.ToCharArray()), FontSize = 20, Color = ColorF.White });
        return list;
    }

    /// <summary>
    /// Each case departs from the recorded frame (white, 540 wide, time 0) in one respect. An equal
    /// list repeats at 0.1 but not at 0.6, so even a still picture is painted again after a while.
    /// </summary>
    public static TheoryData<string, Func<DrawList>, int, double, bool> Cases => new()
    {
        // An equal list (its text a different string object with the same letters) shows the same picture.
        { "same", () => List(ColorF.White), 540, 0.1, true },
        { "another colour", () => List(ColorF.Black), 540, 0.1, false },
        { "another text", () => List(ColorF.White, "B"), 540, 0.1, false },
        { "one command more", () => { DrawList l = List(ColorF.White); l.Add(new DrawCommand { Kind = DrawKind.PopClip }); return l; }, 540, 0.1, false },
        { "another window size", () => List(ColorF.White), 600, 0.1, false },
        { "time for a refresh", () => List(ColorF.White), 540, 0.6, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_frame_is_a_repeat_only_when_it_paints_what_the_window_shows(string name, Func<DrawList> next, int width, double at, bool repeat)
    {
        var frames = new RepeatedFrame();
        frames.Painted(List(ColorF.White), 540, 960, 0);
        Assert.False(frames.IsRepeat(List(ColorF.White), 540, 960, 0.05)); // the window's other buffer is not painted yet
        // The second equal paint covers the other buffer; from here the case alone decides the
        // answer.
        frames.Painted(List(ColorF.White), 540, 960, 0);
        Assert.True(repeat == frames.IsRepeat(next(), width, 960, at), name);
    }

    [Fact]
    public void A_picture_whose_pixels_changed_is_painted_again_and_nothing_repeats_before_a_first_paint()
    {
        var frames = new RepeatedFrame();
        var picture = new TextureData("q", 1, 1, new byte[4]);
        Assert.False(frames.IsRepeat(List(ColorF.White, picture: picture), 540, 960, 0));

        frames.Painted(List(ColorF.White, picture: picture), 540, 960, 0);
        frames.Painted(List(ColorF.White, picture: picture), 540, 960, 0);
        // The list still holds the same picture object, so only the mark can reveal the change.
        picture.MarkChanged();
        Assert.False(frames.IsRepeat(List(ColorF.White, picture: picture), 540, 960, 0.1));

        frames.Painted(List(ColorF.White), 540, 960, 0.1);
        frames.Forget();
        Assert.False(frames.IsRepeat(List(ColorF.White), 540, 960, 0.2));
    }
}
