/*
 * Receives the Java library's banner callbacks by method name and raises the matching .NET event.
 * ConfigUtilityClient creates it in initialize and hands it over when a banner is loaded.
 */
using Trelva.Engine.Logging;
using Trelva.Platform.Java;

namespace Trelva.Game.Ads;

/// <summary>The banner listener the maker's Java ad library calls.</summary>
public sealed class BannerAdListener() : JavaProxy("com.utility.ad.view.AdViewListener"), IBannerAdListener
{
    public event EventHandler? OnSuccess;

    public event EventHandler? OnFailure;

    public event EventHandler? OnClick;

    /// <summary>
    /// Names are matched exactly, including case; an unknown one is ignored, and args are not read.
    /// Handlers run on the thread that makes the call.
    /// </summary>
    public override void Invoke(string method, params object?[] args)
    {
        switch (method)
        {
            case "onSuccess":
                Log.Info("banner ad loaded");
                OnSuccess?.Invoke(this, EventArgs.Empty);
                break;
            case "onFailure":
                OnFailure?.Invoke(this, EventArgs.Empty);
                break;
            case "onClick":
                OnClick?.Invoke(this, EventArgs.Empty);
                break;
        }
    }
}
