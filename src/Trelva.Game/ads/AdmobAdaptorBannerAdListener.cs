namespace Trelva.Game.Ads;

/// <summary>The adaptor's banner listener: one handler list per event, raised by the adaptor.</summary>
public sealed class AdmobAdaptorBannerAdListener : IBannerAdListener
{
    public event EventHandler? OnSuccess;

    public event EventHandler? OnFailure;

    public event EventHandler? OnClick;

    public void onALBannerSuccess() => OnSuccess?.Invoke(this, EventArgs.Empty);

    public void onALBannerFailure() => OnFailure?.Invoke(this, EventArgs.Empty);

    public void onALBannerClick() => OnClick?.Invoke(this, EventArgs.Empty);
}
