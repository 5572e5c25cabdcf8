/*
 * Turns rewarded-video callbacks into .NET events, each onAL method raising its own event on the
 * calling thread with empty arguments. The reward and the dismissal are separate events, so code
 * that grants something must listen to OnFinishWithReward and not take OnDismiss as proof of a
 * reward.
 */
namespace Trelva.Game.Ads;

/// <summary>The adaptor's rewarded-video listener: one handler list per event, raised by the adaptor.</summary>
public sealed class AdmobAdaptorRewardVideoAdListener : IRewardVideoAdListener
{
    public event EventHandler? OnSuccess;

    public event EventHandler? OnFailure;

    public event EventHandler? OnShow;

    public event EventHandler? OnFinishWithReward;

    public event EventHandler? OnClick;

    public event EventHandler? OnDismiss;

    public void onALRewardVideoSuccess() => OnSuccess?.Invoke(this, EventArgs.Empty);

    public void onALRewardVideoFailure() => OnFailure?.Invoke(this, EventArgs.Empty);

    public void onALRewardVideoShow() => OnShow?.Invoke(this, EventArgs.Empty);

    public void onALRewardVideoFinishWithReward() => OnFinishWithReward?.Invoke(this, EventArgs.Empty);

    public void onALRewardVideoClick() => OnClick?.Invoke(this, EventArgs.Empty);

    public void onALRewardVideoDismiss() => OnDismiss?.Invoke(this, EventArgs.Empty);
}
