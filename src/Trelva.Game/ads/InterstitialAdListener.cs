using Trelva.Engine.Logging;
using Trelva.Platform.Java;

namespace Trelva.Game.Ads;

/// <summary>The interstitial listener the maker's Java ad library calls.</summary>
public sealed class InterstitialAdListener() : JavaProxy("com.utility.ad.interstitial.InterstitialAdListener"), IInterstitialAdListener
{
    public event EventHandler? OnSuccess;

    public event EventHandler? OnFailure;

    public event EventHandler? OnShow;

    public event EventHandler? OnClick;

    public event EventHandler? OnDismiss;

    public override void Invoke(string method, params object?[] args)
    {
        switch (method)
        {
            case "onSuccess":
                Log.Info("inter ad loaded");
                OnSuccess?.Invoke(this, EventArgs.Empty);
                break;
            case "onFailure":
                Log.Info("inter ad failed to load");
                OnFailure?.Invoke(this, EventArgs.Empty);
                break;
            case "onShow":
                OnShow?.Invoke(this, ShowArgs.Of(args));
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
