/*
 * Carries an interstitial's events to subscribers, from load result to dismissal.
 */
namespace Trelva.Game.Ads;

public interface IInterstitialAdListener
{
    event EventHandler OnSuccess;

    event EventHandler OnFailure;

    event EventHandler OnShow;

    event EventHandler OnClick;

    event EventHandler OnDismiss;
}
