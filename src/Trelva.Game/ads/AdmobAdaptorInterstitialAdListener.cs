/*
 * Turns interstitial callbacks into .NET events: each onAL method raises its own event on the
 * calling thread, with this object as sender and empty arguments. Without handlers a call does
 * nothing, and a handler that throws keeps the later ones from running.
 */
namespace Trelva.Game.Ads;

/// <summary>The adaptor's interstitial listener: one handler list per event, raised by the adaptor.</summary>
public sealed class AdmobAdaptorInterstitialAdListener : IInterstitialAdListener
{
    public event EventHandler? OnSuccess;

    public event EventHandler? OnFailure;

    public event EventHandler? OnShow;

    public event EventHandler? OnClick;

    public event EventHandler? OnDismiss;

    public void onALInterstitialSuccess() => OnSuccess?.Invoke(this, EventArgs.Empty);

    public void onALInterstitialFailure() => OnFailure?.Invoke(this, EventArgs.Empty);

    public void onALInterstitialShow() => OnShow?.Invoke(this, EventArgs.Empty);

    public void onALInterstitialClick() => OnClick?.Invoke(this, EventArgs.Empty);

    public void onALInterstitialDismiss() => OnDismiss?.Invoke(this, EventArgs.Empty);
}
