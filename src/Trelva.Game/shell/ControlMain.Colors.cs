using Trelva.Engine.Backend;
using Trelva.Game.Shell.Prefs;
using Trelva.Game.Shell.Colors;

namespace Trelva.Game.Shell;

/// <summary>
/// The chapter look by level. Every colour is taken from the level stored under "level" at the moment it is asked
/// for, so a view coloured after a level change takes the new chapter's colours.
/// </summary>
public partial class ControlMain
{
    public const int MAX_BG = ColorSchemes.MAX_BG;
    public const int MAX_COLOR = ColorSchemes.MAX_COLOR;

    /// <summary>The background index of a level (the developer's <c>test_bg</c> wins when set).</summary>
    public int bgIdxByLevel(int level) => ColorSchemes.bgIdxByLevel(level, test_bg);

    public ColorF blockNormalColorByLevel() => ColorSchemes.blockNormalColorByLevel(StoredLevel(), test_bg);

    public ColorF blockSelectColorByLevel() => ColorSchemes.blockSelectColorByLevel(StoredLevel(), test_bg);

    public ColorF blockHintColorByLevel() => ColorSchemes.blockHintColorByLevel(StoredLevel(), test_bg);

    public ColorF uiColorByLevel() => ColorSchemes.uiColorByLevel(StoredLevel(), test_bg);

    public ColorF nonstaticUiColorByLevel() => uiColorByLevel();

    public static ColorF colorByInteger(int value) => ColorSchemes.colorByInteger(value);

    private int StoredLevel() => new PlayerSettings(Host.Settings).Get(PlayerSettings.Level);
}
