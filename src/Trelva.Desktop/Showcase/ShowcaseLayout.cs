/*
 * Holds the positions, texts and colours that ShowcaseScene builds from, kept apart from the
 * building code so that other code can look up where things are. Rectangles are measured from the
 * top left of the 1080x1920 stage, and ShowcaseScene.Place converts them to the engine's upward y
 * axis.
 */
using Trelva.Engine.Backend;

namespace Trelva.Desktop.Showcase;

/// <summary>
/// Where the showcase puts things, in the 1080x1920 reference (top-left origin, y down), and its colours.
/// The window tests read the same numbers.
/// </summary>
public static class ShowcaseLayout
{
    public static readonly ColorF SkyTop = ColorF.FromRgb(0x8EC5FC);
    public static readonly ColorF SkyBottom = ColorF.FromRgb(0xE0C3FC);
    public static readonly ColorF TileTop = ColorF.FromRgb(0xFF9D4D);
    public static readonly ColorF TileBottom = ColorF.FromRgb(0xF4762A);
    public static readonly ColorF TileEdge = ColorF.FromRgb(0xD35E1A);
    public static readonly ColorF Accent = ColorF.FromRgb(0x5B6CF0);
    public static readonly ColorF Card = ColorF.White;
    public static readonly ColorF Ink = ColorF.FromRgb(0x3A3F4B);
    public static readonly ColorF RingTrack = ColorF.FromRgb(0xFFFFFF, 0.55f);
    public static readonly ColorF RingFill = ColorF.FromRgb(0xFFC83D);

    /// <summary>
    /// These replace the particle emitter's own colour list in ShowcaseScene.Confetti.
    /// </summary>
    public static readonly ColorF[] Confetti =
    [
        ColorF.FromRgb(0xFF5D73),
        ColorF.FromRgb(0xFFC83D),
        ColorF.FromRgb(0x4CD4A0),
        ColorF.FromRgb(0x5B6CF0),
        ColorF.FromRgb(0xFFFFFF),
    ];

    public static readonly RectF Title = new(60, 60, 960, 150);
    public const string TitleText = "Trelva";
    /// <summary>
    /// Six tiles of 140 with five gaps of 24 take exactly the 960 units of TileRow. A longer word
    /// at these sizes would stick out on both sides, as the scene centres it.
    /// </summary>
    public const string TileWord = "TRELVA";
    public const float TileSize = 140;
    public const float TileGap = 24;
    public static readonly RectF TileRow = new(60, 250, 960, 140);

    public static readonly RectF Panel = new(60, 450, 960, 520);
    public const float PanelHeader = 110;
    public const string PanelTitle = "Three scripts";
    /// <summary>
    /// The three text lines are given in stage coordinates although their nodes are children of the
    /// panel, so the scene subtracts the panel's corner. To move the panel with its text, change
    /// these too.
    /// </summary>
    public static readonly RectF LatinLine = new(100, 600, 880, 100);
    public static readonly RectF GreekLine = new(100, 710, 880, 100);
    public static readonly RectF CyrillicLine = new(100, 820, 880, 100);
    public const string LatinText = "Žluťoučký kůň úpěl ódy";
    public const string GreekText = "Γειά σου, Κόσμε!";
    public const string CyrillicText = "Съешь же ещё этих булок";

    public static readonly RectF Picture = new(60, 1030, 300, 300);
    public static readonly RectF Ring = new(400, 1050, 260, 260);
    public static readonly RectF List = new(700, 1030, 320, 300);
    /// <summary>
    /// The distance from one row's top to the next. The row itself is 16 units shorter, which
    /// leaves the gap.
    /// </summary>
    public const float ListRowHeight = 92;
    public static readonly string[] ListWords = ["APPLE", "BREAD", "CLOUD", "DREAM", "EARTH", "FLAME", "GRAPE", "HONEY", "IVORY", "JUICE"];

    /// <summary>
    /// Also places the confetti, whose emitter stands at this rectangle's centre, (540, 1495).
    /// </summary>
    public static readonly RectF Button = new(240, 1420, 600, 150);
    public const string ButtonText = "Fade the panel";
    public static readonly RectF Hint = new(60, 1780, 960, 80);
    public const string HintText = "Drag the list · Esc or Backspace goes back";

    /// <summary>The panel's opacity after the button faded it.</summary>
    public const float FadedAlpha = 0.2f;
}
