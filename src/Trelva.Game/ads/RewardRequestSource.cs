namespace Trelva.Game.Ads;

/// <summary>Which screen asked for a rewarded video, and so which one gets the reward.</summary>
public enum RewardRequestSource
{
    CanvasFreeCoinsClaim = 0,
    CanvasGameReward = 1,
    CanvasCheckinReward = 2,
    CanvasGameTextReward = 3,
}
