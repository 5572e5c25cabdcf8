/*
 * Checks what the window remembers and shows of itself: its saved placement and its painted icon.
 * Placements go through real temporary files, because Load has to turn a missing, broken or
 * implausible file into null instead of throwing. Whether a loaded placement still fits the
 * present screens is a separate question, put to TouchesAny with a list of screen rectangles.
 */
namespace Trelva.Engine.Raylib.Tests;

public sealed class WindowPlacementTests
{
    [Theory]
    [InlineData("{\"x\":10,\"y\":20,\"width\":600,\"height\":1000}", true)]
    [InlineData("{\"x\":10,\"y\":20,\"width\":100,\"height\":1000}", false)] // narrower than any window
    [InlineData("{\"x\":10,\"y\":20,\"width\":600,\"height\":99999999}", false)]
    [InlineData("{\"x\":10,\"y\":20,\"width\":600}", false)]
    [InlineData("{\"x\":\"10\",\"y\":20,\"width\":600,\"height\":1000}", false)]
    [InlineData("{\"x\":1e40,\"y\":20,\"width\":600,\"height\":1000}", false)]
    [InlineData("[1,2,3,4]", false)]
    [InlineData("{\"x\":10,", false)]
    [InlineData("", false)]
    public void A_remembered_place_is_used_only_when_it_is_whole_and_sane(string text, bool usable)
    {
        // GetTempFileName creates the file, so even the empty text tests the parsing of an
        // existing file, not the missing-file path.
        string file = Path.GetTempFileName();
        File.WriteAllText(file, text);
        WindowPlacement? placement = WindowPlacement.Load(file);
        // Deleted before the asserts, so a failing case leaves nothing behind.
        File.Delete(file);

        Assert.Equal(usable, placement is not null);
        if (usable)
        {
            Assert.Equal(new WindowPlacement(10, 20, 600, 1000), placement);
        }
    }

    [Fact]
    public void A_saved_place_reads_back_and_a_missing_file_is_no_place()
    {
        string file = Path.Combine(Path.GetTempPath(), $"trelva-window-{Guid.NewGuid():N}.json");
        Assert.Null(WindowPlacement.Load(file));
        // The negative x has to survive the round trip: a window may hang off the left edge.
        new WindowPlacement(-40, 5, 720, 1280).Save(file);
        Assert.Equal(new WindowPlacement(-40, 5, 720, 1280), WindowPlacement.Load(file));
        File.Delete(file);
    }

    /// <summary>
    /// The window is 540 wide, so at x = -480 it keeps 60 pixels on the first screen and is
    /// accepted, while at -500 it keeps 40 and is not. The screens together end at x = 3200, well
    /// short of 4000.
    /// </summary>
    [Theory]
    [InlineData(100, 100, true)]
    [InlineData(-480, 100, true)]      // most of it off to the left, its right end still on the screen
    [InlineData(1900, 100, true)]      // on the second screen
    [InlineData(-500, 100, false)]     // too little of it left to take hold of
    [InlineData(4000, 100, false)]     // the screen it was on is gone
    [InlineData(100, -300, false)]     // its title bar above every screen
    public void A_place_is_kept_only_while_the_window_top_is_on_a_screen(int x, int y, bool kept)
    {
        (int, int, int, int)[] screens = [(0, 0, 1920, 1080), (1920, 0, 1280, 1024)];
        Assert.Equal(kept, new WindowPlacement(x, y, 540, 960).TouchesAny(screens));
    }

    [Fact]
    public void The_icon_is_a_tile_with_see_through_corners_and_a_white_letter()
    {
        byte[] icon = WindowIcon.Paint();
        Assert.Equal(WindowIcon.Size * WindowIcon.Size * 4, icon.Length);
        (byte R, byte G, byte B, byte A) At(int x, int y)
        {
            // Rows follow one another with four bytes per pixel in the order R, G, B, A.
            int i = (y * WindowIcon.Size + x) * 4;
            return (icon[i], icon[i + 1], icon[i + 2], icon[i + 3]);
        }

        Assert.Equal(0, At(0, 0).A);
        Assert.Equal(0, At(63, 63).A);
        Assert.Equal((255, 255, 255, 255), At(32, 40)); // the stem of the T
        var side = At(8, 32);
        Assert.Equal(255, side.A);
        // Only the lead of red over green is fixed, so the exact shade may change.
        Assert.True(side.R > side.G + 80, $"the tile should be the red of the letter tiles, got {side}");
    }
}
