/*
 * Carries a rewarded video's events; the earned reward is reported apart from the dismissal.
 */
namespace Trelva.Game.Ads;

public interface IRewardVideoAdListener
{
    event EventHandler OnSuccess;

    event EventHandler OnFailure;

    event EventHandler OnShow;

    event EventHandler OnFinishWithReward;

    event EventHandler OnClick;

    event EventHandler OnDismiss;
}
