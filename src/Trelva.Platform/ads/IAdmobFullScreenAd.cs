namespace Trelva.Platform.Ads;

/// <summary>A loaded full-screen ad of the first network: interstitial, rewarded or app-open.</summary>
public interface IAdmobFullScreenAd
{
    event Action? Opened;

    event Action? Closed;

    event Action<string>? FailedToShow;

    event Action? ImpressionRecorded;

    /// <summary>Revenue of the impression, in millionths of the currency, and the currency code.</summary>
    event Action<long, string>? Paid;

    string ResponseInfo { get; }

    bool CanShowAd();

    void Show();

    /// <summary>Shows a rewarded ad; <paramref name="onReward"/> runs when the video has been watched to its end.</summary>
    void Show(Action onReward);

    void Destroy();
}
