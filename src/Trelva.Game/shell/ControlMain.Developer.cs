/*
 * Gives the test panel shortcuts into the normal game flow: a bonus with the next background, a
 * level skip, a board test and a level jump. Skip and jump both stop the running game before the
 * level changes, then enter through the usual screens.
 */
using System.Globalization;
using Trelva.Game.Economy;
using Trelva.Game.Shell.Prefs;
using Trelva.Game.Shell.Colors;

namespace Trelva.Game.Shell;

/// <summary>The developer test panel's operations (the panel exists only with the developer option).</summary>
public partial class ControlMain
{
    public int test_bg = ColorSchemes.NoTestBg;

    public void ButtonTest1()
    {
        Bonus(100);
        test_bg += 1;
        canvasBackground.ShowIndex(ColorSchemes.bgIdxByLevel(level, test_bg));
        isBuyAds = true;
        CloseBanner();
    }

    public void ButtonTest2()
    {
        controlGame.GameStop();
        // On the last level the number stays and the same level is entered again.
        if (level + 1 < listStrings.Count)
        {
            SetLevel(level + 1);
        }

        DisplayCanvasGameTips();
        HideGameControls();
    }

    public void ButtonTest3()
    {
        if (testFlag)
        {
            return;
        }

        controlSound.PlayHint();
        controlGame.GameTest();
        // Further presses are ignored until ResetTestFlag runs 1.5 s later.
        testFlag = true;
        Invoke(ResetTestFlag, 1.5f);
    }

    public void ResetTestFlag() => testFlag = false;

    public void ButtonTest4() => ButtonTest2();

    /// <summary>The level jump: a 1-based level number typed into the test field.</summary>
    public void ButtonTest5(string value)
    {
        if (string.IsNullOrEmpty(value) || !int.TryParse(value.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n <= 0)
        {
            return;
        }

        controlGame.GameStop();
        // Typing 5 gives level 4. A number past the end is pulled back to the last level by
        // ClampLevel on the way in.
        level = n - 1;
        Prefs.Set(PlayerSettings.Level, level);
        DisplayCanvasMain();
    }
}
