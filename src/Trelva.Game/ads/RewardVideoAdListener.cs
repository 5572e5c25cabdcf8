using Trelva.Engine.Logging;
using Trelva.Platform.Java;

namespace Trelva.Game.Ads;

/// <summary>The rewarded-video listener the maker's Java ad library calls.</summary>
public sealed class RewardVideoAdListener() : JavaProxy("com.utility.ad.rewarded.RewardedAdListener"), IRewardVideoAdListener
{
    public event EventHandler? OnSuccess;

    public event EventHandler? OnFailure;

    public event EventHandler? OnShow;

    public event EventHandler? OnFinishWithReward;

    public event EventHandler? OnClick;

    public event EventHandler? OnDismiss;

    public override void Invoke(string method, params object?[] args)
    {
        switch (method)
        {
            case "onSuccess":
                Log.Info("reward ad loaded");
                OnSuccess?.Invoke(this, EventArgs.Empty);
                break;
            case "onFailure":
                OnFailure?.Invoke(this, EventArgs.Empty);
                break;
            case "onShow":
                OnShow?.Invoke(this, ShowArgs.Of(args));
                break;
            case "onFinishWithReward":
                OnFinishWithReward?.Invoke(this, EventArgs.Empty);
                break;
            case "onClick":
                OnClick?.Invoke(this, EventArgs.Empty);
                break;
            case "onDismiss":
                OnDismiss?.Invoke(this, EventArgs.Empty);
                break;
        }
    }
}
