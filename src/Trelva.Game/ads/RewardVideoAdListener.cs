/*
 * Turns the Java callback "onFinishWithReward" into the OnFinishWithReward event through the
 * InvokeOther override; any other method name that reaches the override is ignored without an
 * error.
 */
namespace Trelva.Game.Ads;

/// <summary>The rewarded-video listener the maker's Java ad library calls.</summary>
public sealed class RewardVideoAdListener()
    : JavaFullScreenAdListener("com.utility.ad.rewarded.RewardedAdListener", "reward ad loaded", null), IRewardVideoAdListener
{
    public event EventHandler? OnFinishWithReward;

    protected override void InvokeOther(string method)
    {
        if (method == "onFinishWithReward")
        {
            OnFinishWithReward?.Invoke(this, EventArgs.Empty);
        }
    }
}
