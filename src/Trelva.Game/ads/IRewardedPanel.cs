namespace Trelva.Game.Ads;

/// <summary>A panel that asked for a rewarded video and is told when its reward is earned (check-in, level complete).</summary>
public interface IRewardedPanel
{
    void FinishReward();
}
