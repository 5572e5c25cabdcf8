namespace Trelva.Game.Shell;

/// <summary>
/// Where the tutorial's card stands: at its language's guide text height, unless a card there would cover the
/// word list (a first level whose words take two rows); then just under the list's lowest row.
/// </summary>
public static class GuideCardPlace
{
    /// <summary>Space kept between the lowest letter slots and the card's top edge, in UI units.</summary>
    public const float Gap = 24;

    /// <param name="guideHeight">The language's guide text height: the card's centre above the layer's centre.</param>
    /// <param name="cardHeight">The card's height.</param>
    /// <param name="screenHeight">The screen's height in UI units.</param>
    /// <param name="layerShift">How far the guide layer stands above the screen's centre.</param>
    /// <param name="listBottom">The word list's lowest slot edge below the top of the screen (negative, y up); null when there is no list.</param>
    public static float Height(float guideHeight, float cardHeight, float screenHeight, float layerShift, float? listBottom)
    {
        if (listBottom is not float bottom)
        {
            return guideHeight;
        }

        float highest = screenHeight / 2 + bottom - Gap - cardHeight / 2 - layerShift;
        return Math.Min(guideHeight, highest);
    }
}
