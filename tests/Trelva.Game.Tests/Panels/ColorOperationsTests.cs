/*
 * Checks which background and block colours belong to a level, and that they are looked up anew
 * from the stored level at each call. A background chosen through test_bg takes precedence over
 * the level.
 */
using Trelva.Engine.Backend;
using Trelva.Game.Shell;
using Trelva.Game.Tests.Shell;

namespace Trelva.Game.Tests.Panels;

public sealed class ColorOperationsTests
{
    public ColorOperationsTests() => ProcessState.Isolate();

    /// <summary>
    /// The background moves on every ten levels and starts again after 70: 449 gives 44, and 700
    /// gives 70, which wraps to 0. Level 455 gives background 45, one past the last colour scheme,
    /// and gets the same colours as background 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0x00BFD1, 0xFF45FF, 0xFFB300, 0x00BC8F)]
    [InlineData(9, 0, 0x00BFD1, 0xFF45FF, 0xFFB300, 0x00BC8F)]
    [InlineData(10, 1, 0x0093FF, 0xFF16FF, 0x5ED02A, 0x003DAE)]
    [InlineData(455, 45, 0x00BFD1, 0xFF45FF, 0xFFB300, 0x00BC8F)]
    [InlineData(700, 0, 0x00BFD1, 0xFF45FF, 0xFFB300, 0x00BC8F)]
    [InlineData(449, 44, 0xE33044, 0x641CB6, 0xFF991E, 0xE60E1E)]
    public void TheColoursFollowTheLevelInTheStoreAtEachCall(int stored, int background, int normal, int select, int hint, int ui)
    {
        using var stage = new ShellStage();
        ControlMain main = stage.Main;
        // Written after the shell has started and without telling it, so the colours can only be
        // right if they are read from the store.
        stage.Host.Settings.SetInt("level", stored);

        Assert.Equal(background, main.bgIdxByLevel(stored));
        Assert.Equal(ColorF.FromRgb(normal), main.blockNormalColorByLevel());
        Assert.Equal(ColorF.FromRgb(select), main.blockSelectColorByLevel());
        Assert.Equal(ColorF.FromRgb(hint), main.blockHintColorByLevel());
        Assert.Equal(ColorF.FromRgb(ui), main.uiColorByLevel());
        Assert.Equal(main.uiColorByLevel(), main.nonstaticUiColorByLevel());
    }

    [Fact]
    public void TheDevelopersBackgroundChoiceWinsOverTheLevel()
    {
        using var stage = new ShellStage();
        ControlMain main = stage.Main;
        stage.Host.Settings.SetInt("level", 123);
        main.test_bg = 3;

        // Level 123 on its own would give background 12.
        Assert.Equal(3, main.bgIdxByLevel(123));
        Assert.Equal(ColorF.FromRgb(0xFF10AC), main.blockNormalColorByLevel());
        // A chosen background beyond the 45 colour schemes takes the first scheme's block colour.
        main.test_bg = 50;
        Assert.Equal(ColorF.FromRgb(0x00BFD1), main.blockNormalColorByLevel());
    }

    [Fact]
    public void AnIntegerBecomesItsOpaqueColour()
    {
        Assert.Equal(new ColorF(1, 0, 0, 1), ControlMain.colorByInteger(0xFF0000));
        Assert.Equal((70, 45), (ControlMain.MAX_BG, ControlMain.MAX_COLOR));
    }
}
