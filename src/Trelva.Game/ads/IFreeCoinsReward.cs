namespace Trelva.Game.Ads;

/// <summary>The free-coins panel as a rewarded video reaches it.</summary>
public interface IFreeCoinsReward
{
    /// <summary>Starts the claim animation of a watched video.</summary>
    void SetIsShowImageClaim();

    /// <summary>Tells the panel to go back, watched or not.</summary>
    void SetIsBack();
}
