namespace Trelva.Game.Economy;

/// <summary>The daily gift's draw: a uniform number in [0, 1] picks the kind and the gold.</summary>
public static class GiftDraw
{
    /// <summary>(rewardMode, bonusGoldNow) for the drawn number v.</summary>
    public static (int Mode, int Gold) For(double v) => v switch
    {
        < 0.15 => (3, 25),
        < 0.35 => (3, 50),
        < 0.55 => (3, 80),
        < 0.75 => (3, 100),
        < 0.9 => (4, 125),
        _ => (5, 150),
    };
}
