namespace Trelva.Game.Ads;

/// <summary>What the ads ask of the main controller.</summary>
public interface IAdsOwner
{
    /// <summary>The bottom controls are moved up to make room for a banner.</summary>
    bool IsMoveBottom();

    /// <summary>No ad removal bought and the level high enough for ads.</summary>
    bool isShowAds();
}
