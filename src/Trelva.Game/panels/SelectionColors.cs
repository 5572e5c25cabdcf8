using Trelva.Engine.Backend;
using Trelva.Game.Session;

namespace Trelva.Game.Panels;

/// <summary>The bubble's colour for each verdict: distinct at a glance, and each dark enough for white letters.</summary>
public static class SelectionColors
{
    public static readonly ColorF Found = ColorF.FromRgb(0x2FAE66);
    public static readonly ColorF Wrong = ColorF.FromRgb(0xE0525E);
    public static readonly ColorF Bonus = ColorF.FromRgb(0xE59A1C);
    public static readonly ColorF AlreadyFound = ColorF.FromRgb(0x7D8797);

    public static ColorF Of(SelectionVerdict verdict) => verdict switch
    {
        SelectionVerdict.Found => Found,
        SelectionVerdict.Wrong => Wrong,
        SelectionVerdict.Bonus => Bonus,
        _ => AlreadyFound,
    };
}
